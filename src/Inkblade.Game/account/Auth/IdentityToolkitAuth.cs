/*
 * Signs users in, links and unlinks providers, refreshes tokens and edits profiles by sending JSON
 * calls through a transport. Sign-ins run through SignInAsync, which posts the call, lets
 * FinishAsync fill a user from the reply and a lookup, and then makes that user current. Calls on
 * an existing user first obtain a valid ID token from GetIdTokenAsync, then change the same
 * AuthUser object in place. The current user is written to the store when its tokens or profile
 * change, so the sign-in survives a restart.
 */
using System.Text.Json.Nodes;
using Inkblade.Engine.Core;

namespace VYK;

/// <summary>
/// The authentication service spoken through its REST calls; the transport decides whether the
/// hosted service (or its emulator) or the local server answers.
/// </summary>
public sealed class IdentityToolkitAuth : IAuthService
{
    private const string ContinueUri = "http://localhost";

    // Refusals after which the kept user can no longer be used: it is signed out, as the hosted client does.
    private static readonly HashSet<string> SignOutCodes =
        ["USER_NOT_FOUND", "INVALID_REFRESH_TOKEN", "TOKEN_EXPIRED", "USER_DISABLED", "INVALID_ID_TOKEN"];

    private readonly IIdentityTransport _transport;
    private readonly RememberedSignIn? _store;
    /// <summary>
    /// Guards the _current reference; it is not held during transport calls or file access.
    /// </summary>
    private readonly Lock _gate = new();
    private readonly TimeProvider _clock;
    private AuthUser? _current;

    public IdentityToolkitAuth(IIdentityTransport transport, RememberedSignIn? store, TimeProvider? clock = null)
    {
        _transport = transport;
        _store = store;
        _clock = clock ?? TimeProvider.System;
        // The store returns a user only if it was saved for this service key, and with a blank ID
        // token. The first call that needs a token therefore refreshes it; nothing is sent from
        // here.
        _current = store?.Load(transport.ServiceKey);
    }

    public AuthUser? CurrentUser
    {
        get
        {
            lock (_gate)
            {
                return _current;
            }
        }
    }

    public Task<bool> CheckDependenciesAsync() => Task.FromResult(true);

    public Task<AuthUser> SignInAnonymouslyAsync() =>
        SignInAsync("signUp", new JsonObject { ["returnSecureToken"] = true }, anonymous: true);

    public Task<AuthUser> SignInWithEmailAndPasswordAsync(string email, string password) =>
        SignInAsync("signInWithPassword", EmailBody(email, password), anonymous: false);

    public Task<AuthUser> CreateUserWithEmailAndPasswordAsync(string email, string password) =>
        SignInAsync("signUp", EmailBody(email, password), anonymous: false);

    public Task<AuthUser> SignInWithCredentialAsync(AuthCredential credential) =>
        credential.Provider == ProviderID.Email
            ? SignInWithEmailAndPasswordAsync(credential.Email, credential.Password)
            : SignInAsync("signInWithIdp", IdpBody(credential, null), anonymous: false);

    public Task<AuthUser> SignInWithCustomTokenAsync(string token) =>
        SignInAsync("signInWithCustomToken", new JsonObject { ["token"] = token, ["returnSecureToken"] = true },
            anonymous: false);

    public async Task<AuthUser> LinkWithCredentialAsync(AuthUser user, AuthCredential credential)
    {
        // The ID token ties the new credential to the existing account. Without it the same two
        // calls would carry nothing that names the user to link to.
        var idToken = await GetIdTokenAsync(user, forceRefresh: false);
        JsonObject reply;
        if (credential.Provider == ProviderID.Email)
        {
            var body = EmailBody(credential.Email, credential.Password);
            body["idToken"] = idToken;
            reply = await _transport.CallAsync("update", body);
        }
        else
        {
            reply = await _transport.CallAsync("signInWithIdp", IdpBody(credential, idToken));
        }
        // Passing the user makes FinishAsync update that object, so a linked current user stays
        // current. With anonymous false, the link also ends its anonymous state.
        var linked = await FinishAsync(reply, user, anonymous: false);
        return linked;
    }

    public async Task<AuthUser> UnlinkAsync(AuthUser user, string providerId)
    {
        var idToken = await GetIdTokenAsync(user, forceRefresh: false);
        var reply = await _transport.CallAsync("update",
            new JsonObject { ["idToken"] = idToken, ["deleteProvider"] = new JsonArray(providerId) });
        // The old flag is passed on because removing a provider must not turn a regular user into
        // an anonymous one.
        return await FinishAsync(reply, user, anonymous: user.IsAnonymous);
    }

    public async Task<string> GetIdTokenAsync(AuthUser user, bool forceRefresh)
    {
        // The cached token is used while it is non-empty and before its expiry, which Expiry() has
        // already moved forward by a minute. A restored user has no ID token and goes on to the
        // refresh.
        if (!forceRefresh && user.IdToken.Length > 0 && _clock.GetUtcNow() < user.IdTokenExpiry)
        {
            return user.IdToken;
        }
        JsonObject reply;
        try
        {
            reply = await _transport.CallAsync("token", new JsonObject
            {
                ["grant_type"] = "refresh_token",
                ["refresh_token"] = user.RefreshToken,
            });
        }
        catch (AuthException e) when (SignOutCodes.Contains(e.Code))
        {
            // Another user may have become current while the call was under way; a stale user's
            // refusal must not sign that one out.
            if (ReferenceEquals(CurrentUser, user))
            {
                Log.Warn("the remembered sign-in is no longer valid; signed out");
                SignOut();
            }
            throw;
        }
        // The token call answers with snake_case names, unlike the camelCase ones FinishAsync
        // reads. If the reply brings no new refresh token, the old one is kept.
        user.IdToken = Text(reply, "id_token");
        user.RefreshToken = Text(reply, "refresh_token", user.RefreshToken);
        user.IdTokenExpiry = Expiry(Text(reply, "expires_in", "3600"));
        if (user.IdToken.Length == 0)
        {
            throw new AuthException("MALFORMED_REPLY");
        }
        Remember(user);
        return user.IdToken;
    }

    public async Task<IReadOnlyList<string>> FetchProvidersForEmailAsync(string email)
    {
        var reply = await _transport.CallAsync("createAuthUri",
            new JsonObject { ["identifier"] = email, ["continueUri"] = ContinueUri });
        // Both lists are merged and duplicates dropped: ["google.com","password"] and ["password"]
        // give two entries. If neither names a provider but the address is registered, e-mail is
        // assumed.
        var found = new List<string>();
        foreach (var key in new[] { "allProviders", "signinMethods" })
        {
            if (reply[key] is JsonArray list)
            {
                found.AddRange(list.Select(x => x?.GetValue<string>() ?? "").Where(x => x.Length > 0));
            }
        }
        if (found.Count == 0 && reply["registered"]?.GetValue<bool>() == true)
        {
            found.Add(ProviderID.Email);
        }
        return found.Distinct().ToList();
    }

    public async Task SendPasswordResetEmailAsync(string email) =>
        await _transport.CallAsync("sendOobCode",
            new JsonObject { ["requestType"] = "PASSWORD_RESET", ["email"] = email });

    public async Task UpdateUserProfileAsync(AuthUser user, string displayName, string photoUrl)
    {
        var idToken = await GetIdTokenAsync(user, forceRefresh: false);
        await _transport.CallAsync("update", new JsonObject
        {
            ["idToken"] = idToken,
            ["displayName"] = displayName,
            ["photoUrl"] = photoUrl,
        });
        // The local copy changes only after the service has accepted the update, since a refusal
        // throws above.
        user.DisplayName = displayName;
        user.PhotoUrl = photoUrl;
        Remember(user);
    }

    /// <summary>
    /// Works locally: the service is not called, and the remembered file is deleted so that the
    /// next start finds no user.
    /// </summary>
    public void SignOut()
    {
        lock (_gate)
        {
            _current = null;
        }
        _store?.Clear();
    }

    private static JsonObject EmailBody(string email, string password) => new()
    {
        ["email"] = email,
        ["password"] = password,
        ["returnSecureToken"] = true,
    };

    private static JsonObject IdpBody(AuthCredential credential, string? idToken)
    {
        // An ID token is preferred and the access token is the fallback. The proof is a
        // form-encoded string inside the JSON body, hence the escaping: ID token "a+b" for
        // "google.com" gives "id_token=a%2Bb&providerId=google.com".
        var proof = credential.IdToken.Length > 0
            ? "id_token=" + Uri.EscapeDataString(credential.IdToken)
            : "access_token=" + Uri.EscapeDataString(credential.AccessToken);
        var body = new JsonObject
        {
            ["postBody"] = proof + "&providerId=" + Uri.EscapeDataString(credential.Provider),
            ["requestUri"] = ContinueUri,
            ["returnIdpCredential"] = true,
            ["returnSecureToken"] = true,
        };
        // With an ID token the call links to that user; without one it is a plain sign-in.
        if (idToken != null)
        {
            body["idToken"] = idToken;
        }
        return body;
    }

    private async Task<AuthUser> SignInAsync(string call, JsonObject body, bool anonymous)
    {
        var reply = await _transport.CallAsync(call, body);
        var user = await FinishAsync(reply, null, anonymous);
        // The user becomes current only once its profile has been read, so a failed sign-in leaves
        // the previous user in place. The save has to follow, because Remember() ignores a user
        // that is not current.
        lock (_gate)
        {
            _current = user;
        }
        Remember(user);
        return user;
    }

    // Takes the tokens of a reply, then the profile from a lookup, into the user (a new one when none is given).
    private async Task<AuthUser> FinishAsync(JsonObject reply, AuthUser? user, bool anonymous)
    {
        user ??= new AuthUser { IsAnonymous = anonymous };
        var idToken = Text(reply, "idToken");
        // A reply may lack a token, and the user then keeps the one it has. For a new user that
        // leaves none, which is reported as malformed.
        if (idToken.Length > 0)
        {
            user.IdToken = idToken;
            user.RefreshToken = Text(reply, "refreshToken", user.RefreshToken);
            user.IdTokenExpiry = Expiry(Text(reply, "expiresIn", "3600"));
        }
        if (user.IdToken.Length == 0)
        {
            throw new AuthException("MALFORMED_REPLY");
        }
        var lookup = await _transport.CallAsync("lookup", new JsonObject { ["idToken"] = user.IdToken });
        if (lookup["users"] is not JsonArray { Count: > 0 } users || users[0] is not JsonObject found)
        {
            throw new AuthException("USER_NOT_FOUND");
        }
        user.UserId = Text(found, "localId");
        user.DisplayName = Text(found, "displayName");
        user.Email = Text(found, "email");
        user.PhoneNumber = Text(found, "phoneNumber");
        user.PhotoUrl = Text(found, "photoUrl");
        user.ProviderIds = found["providerUserInfo"] is JsonArray infos
            ? infos.Select(x => x?["providerId"]?.GetValue<string>() ?? "").Where(x => x.Length > 0).ToList()
            : [];
        // Anonymous holds only if the caller asked for it and the lookup shows neither a provider
        // nor an e-mail address.
        user.IsAnonymous = anonymous && user.ProviderIds.Count == 0 && user.Email.Length == 0;
        // Takes effect when linking or unlinking the current user; a new sign-in is saved later by
        // SignInAsync.
        Remember(user);
        return user;
    }

    private void Remember(AuthUser user)
    {
        // Compares by reference, so work on any other user object cannot overwrite the stored
        // sign-in.
        if (ReferenceEquals(CurrentUser, user))
        {
            _store?.Save(_transport.ServiceKey, user);
        }
    }

    /// <summary>
    /// Ends the token 60 seconds early so that it does not run out on the way. "3600" gives 3540
    /// seconds, "30" gives 0 and so an immediate refresh, and unreadable text counts as 3600.
    /// </summary>
    private DateTimeOffset Expiry(string seconds) =>
        _clock.GetUtcNow().AddSeconds(Math.Max(0, (int.TryParse(seconds, System.Globalization.NumberStyles.Integer,
            System.Globalization.CultureInfo.InvariantCulture, out var s) ? s : 3600) - 60));

    /// <summary>
    /// A key that is missing, null or not a JSON string gives the fallback instead of an exception.
    /// </summary>
    private static string Text(JsonObject obj, string key, string fallback = "") =>
        obj[key] is JsonValue value && value.TryGetValue<string>(out var text) ? text : fallback;
}
