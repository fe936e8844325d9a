/*
 * Implements sign-up, sign-in, linking and token refresh on the tables users, providers and
 * tokens. Call picks a method by name; each reads its fields with Text, works inside store.Run and
 * returns JSON, with refusals as values instead of exceptions. Successful sign-ins end in Tokens,
 * which issues an ID and a refresh token through Issue, and later calls turn a token back into its
 * user through Subject. Issue and Subject take the ServerStore of the running callback, so
 * AccountHandlers uses them for its server tokens as well. Email addresses are put in lower case
 * on both writing and lookup.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using System.Web;

namespace Inkblade.Services.Local;

/// <summary>
/// The local authentication service: the calls of the hosted service's REST API that the game makes,
/// answered from the store with the same JSON. Tokens are random and kept only as hashes.
/// </summary>
public sealed class LocalIdentity(ServerStore store, TimeProvider clock, Outbox outbox)
{
    /// <summary>
    /// Also reported to the client, in seconds, as the string 3600.
    /// </summary>
    public static readonly TimeSpan IdTokenLife = TimeSpan.FromHours(1);
    public static readonly TimeSpan CustomTokenLife = TimeSpan.FromMinutes(10);

    /// <summary>
    /// Names are matched exactly, including case. An unknown name gives an error object, so the
    /// caller always has JSON to send back.
    /// </summary>
    public JsonObject Call(string call, JsonObject body) => call switch
    {
        "signUp" => SignUp(body),
        "signInWithPassword" => SignInWithPassword(body),
        "signInWithIdp" => SignInWithIdp(body),
        "signInWithCustomToken" => SignInWithCustomToken(body),
        "lookup" => Lookup(body),
        "update" => Update(body),
        "token" => Refresh(body),
        "createAuthUri" => CreateAuthUri(body),
        "sendOobCode" => SendOobCode(body),
        _ => Error("UNSUPPORTED_CALL"),
    };

    /// <summary>The user an ID token belongs to, or null when it is unknown or has run out.</summary>
    public string? VerifyIdToken(string? idToken) =>
        string.IsNullOrEmpty(idToken) ? null : store.Run(s => Subject(s, "id", idToken));

    /// <summary>A one-use token with which the user signs in, as the account server hands it out.</summary>
    public string IssueCustomToken(string uid) =>
        store.Run(s => Issue(s, "custom", uid, CustomTokenLife));

    public static JsonObject Error(string message) => new() { ["error"] = new JsonObject { ["message"] = message } };

    private JsonObject SignUp(JsonObject body)
    {
        var email = Text(body, "email");
        var password = Text(body, "password");
        return store.Run(s =>
        {
            var uid = Secrets.NewUserId();
            // Without an email an anonymous user is made and a password is ignored. Such a user
            // can get credentials or a provider later and keeps the same uid.
            if (email.Length == 0)
            {
                s.Execute("INSERT INTO users (uid, anonymous) VALUES ($u, 1)", ("$u", uid));
                return Tokens(s, uid);
            }
            // The length and the duplicate address are checked before the insert, so a refusal
            // leaves no row behind.
            if (password.Length < 6)
            {
                return Error("WEAK_PASSWORD : Password should be at least 6 characters");
            }
            if (s.Scalar("SELECT uid FROM users WHERE email = $e", ("$e", email.ToLowerInvariant())) != null)
            {
                return Error("EMAIL_EXISTS");
            }
            var (hash, salt) = Secrets.HashPassword(password);
            s.Execute("INSERT INTO users (uid, email, password_hash, password_salt) VALUES ($u, $e, $h, $s)",
                ("$u", uid), ("$e", email.ToLowerInvariant()), ("$h", hash), ("$s", salt));
            return Tokens(s, uid);
        });
    }

    private JsonObject SignInWithPassword(JsonObject body)
    {
        var email = Text(body, "email").ToLowerInvariant();
        var password = Text(body, "password");
        return store.Run(s =>
        {
            var row = s.Rows("SELECT uid, password_hash, password_salt FROM users WHERE email = $e", ("$e", email));
            // An unknown address, a user without a password and a wrong password all give the same
            // answer, so the reply does not tell which it was. The type patterns catch NULL
            // columns.
            if (row.Count == 0 || row[0][1] is not string hash || row[0][2] is not string salt
                || !Secrets.CheckPassword(password, hash, salt))
            {
                return Error("INVALID_LOGIN_CREDENTIALS");
            }
            return Tokens(s, (string)row[0][0]!);
        });
    }

    // A provider proves a profile with {"sub":…}; with an ID token the profile is linked to that user.
    private JsonObject SignInWithIdp(JsonObject body)
    {
        // The body field holds a form-encoded string, which ParseQueryString splits and unescapes.
        // An id_token wins over an access_token when both are present.
        var post = HttpUtility.ParseQueryString(Text(body, "postBody"));
        var provider = post["providerId"] ?? "";
        var proof = post["id_token"] ?? post["access_token"] ?? "";
        if (provider.Length == 0 || !TryProfile(proof, out var federatedId, out var name))
        {
            return Error("INVALID_IDP_RESPONSE");
        }
        var linkTo = Text(body, "idToken");
        return store.Run(s =>
        {
            var owner = s.Scalar("SELECT uid FROM providers WHERE provider = $p AND federated_id = $f",
                ("$p", provider), ("$f", federatedId)) as string;
            // With an ID token this is a link to that user, without one a sign-in. A bad token is
            // refused and does not fall back to a sign-in, which could create a second user.
            if (linkTo.Length > 0)
            {
                if (Subject(s, "id", linkTo) is not { } uid)
                {
                    return Error("INVALID_ID_TOKEN");
                }
                if (owner != null && owner != uid)
                {
                    // This refusal comes as errorMessage and not in the error object that Error
                    // builds, so a caller has to look for both.
                    return new JsonObject { ["errorMessage"] = "FEDERATED_USER_ID_ALREADY_LINKED" };
                }
                Link(s, uid, provider, federatedId, name);
                return Tokens(s, uid);
            }
            // Only an unknown profile creates a user and a link; a known one goes straight to new
            // tokens, and its stored name stays.
            if (owner == null)
            {
                owner = Secrets.NewUserId();
                s.Execute("INSERT INTO users (uid, display_name) VALUES ($u, $n)", ("$u", owner), ("$n", name));
                Link(s, owner, provider, federatedId, name);
            }
            return Tokens(s, owner);
        });
    }

    private JsonObject SignInWithCustomToken(JsonObject body)
    {
        var token = Text(body, "token");
        return store.Run(s =>
        {
            if (token.Length == 0 || Subject(s, "custom", token) is not { } uid)
            {
                return Error("INVALID_CUSTOM_TOKEN");
            }
            // Deleting the row makes the token one-use: a second sign-in finds no subject and gets
            // INVALID_CUSTOM_TOKEN.
            s.Execute("DELETE FROM tokens WHERE hash = $h", ("$h", Secrets.Hash(token)));
            var reply = Tokens(s, uid);
            // This reply carries no user id; a client can ask for it with lookup and the new ID
            // token.
            reply.Remove("localId");
            return reply;
        });
    }

    private JsonObject Lookup(JsonObject body) => store.Run(s =>
    {
        if (Subject(s, "id", Text(body, "idToken")) is not { } uid)
        {
            return Error("INVALID_ID_TOKEN");
        }
        var row = s.Rows("SELECT email, display_name, photo_url FROM users WHERE uid = $u", ("$u", uid));
        if (row.Count == 0)
        {
            return Error("USER_NOT_FOUND");
        }
        var providers = new JsonArray();
        // The rowid order keeps the list stable from call to call.
        foreach (var p in s.Rows("SELECT provider, federated_id FROM providers WHERE uid = $u ORDER BY rowid",
            ("$u", uid)))
        {
            providers.Add(new JsonObject { ["providerId"] = (string)p[0]!, ["federatedId"] = (string)p[1]! });
        }
        var user = new JsonObject
        {
            ["localId"] = uid,
            ["displayName"] = row[0][1] as string ?? "",
            ["photoUrl"] = row[0][2] as string ?? "",
            ["providerUserInfo"] = providers,
        };
        // The email key is left out when the user has none, while a missing name or photo is sent
        // as an empty string.
        if (row[0][0] is string email)
        {
            user["email"] = email;
        }
        return new JsonObject { ["users"] = new JsonArray(user) };
    });

    private JsonObject Update(JsonObject body) => store.Run(s =>
    {
        if (Subject(s, "id", Text(body, "idToken")) is not { } uid)
        {
            return Error("INVALID_ID_TOKEN");
        }
        // Removals come before the new credentials, so one request can drop the password provider
        // and set another address and password. A null entry becomes an empty name, which is
        // treated like any other provider name.
        if (body["deleteProvider"] is JsonArray gone)
        {
            foreach (var provider in gone.Select(x => x?.GetValue<string>() ?? ""))
            {
                s.Execute("DELETE FROM providers WHERE uid = $u AND provider = $p", ("$u", uid), ("$p", provider));
                if (provider == "password")
                {
                    // The password lives in the user's row and not in providers, so removing the
                    // link alone would leave the password sign-in working.
                    s.Execute("UPDATE users SET email = NULL, password_hash = NULL, password_salt = NULL " +
                        "WHERE uid = $u", ("$u", uid));
                }
            }
        }
        var email = Text(body, "email").ToLowerInvariant();
        var password = Text(body, "password");
        // Both fields are needed; an address or a password on its own changes nothing.
        if (email.Length > 0 && password.Length > 0)
        {
            var taken = s.Scalar("SELECT uid FROM users WHERE email = $e", ("$e", email)) as string;
            // The user's own address is not a conflict, so a new password can be set with the same
            // email.
            if (taken != null && taken != uid)
            {
                return Error("EMAIL_EXISTS");
            }
            var (hash, salt) = Secrets.HashPassword(password);
            s.Execute("UPDATE users SET email = $e, password_hash = $h, password_salt = $s, anonymous = 0 " +
                "WHERE uid = $u", ("$e", email), ("$h", hash), ("$s", salt), ("$u", uid));
            // An empty name is passed because an address and password bring no profile name; Link
            // then leaves the display name as it is.
            Link(s, uid, "password", email, "");
        }
        // A missing or null field leaves the column alone, while an empty string overwrites it.
        // The photo below follows the same rule.
        if (body["displayName"] is JsonValue name)
        {
            s.Execute("UPDATE users SET display_name = $n WHERE uid = $u", ("$n", name.GetValue<string>()), ("$u", uid));
        }
        if (body["photoUrl"] is JsonValue photo)
        {
            s.Execute("UPDATE users SET photo_url = $p WHERE uid = $u", ("$p", photo.GetValue<string>()), ("$u", uid));
        }
        return Tokens(s, uid);
    });

    private JsonObject Refresh(JsonObject body) => store.Run(s =>
    {
        var refresh = Text(body, "refresh_token");
        // Both the grant type and a refresh token in the store are required; an ID token fails
        // here because Subject also compares the kind.
        if (Text(body, "grant_type") != "refresh_token" || Subject(s, "refresh", refresh) is not { } uid)
        {
            return Error("INVALID_REFRESH_TOKEN");
        }
        // A refresh token has no end of life, so it can outlast its user's row; without this check
        // an ID token would be issued for nobody.
        if (s.Scalar("SELECT uid FROM users WHERE uid = $u", ("$u", uid)) == null)
        {
            return Error("USER_NOT_FOUND");
        }
        // Only the ID token is new, and the refresh token goes back unchanged. The keys use
        // underscores here, unlike those of Tokens.
        return new JsonObject
        {
            ["id_token"] = Issue(s, "id", uid, IdTokenLife),
            ["refresh_token"] = refresh,
            ["expires_in"] = ((int)IdTokenLife.TotalSeconds).ToString(CultureInfo.InvariantCulture),
            ["user_id"] = uid,
        };
    });

    private JsonObject CreateAuthUri(JsonObject body)
    {
        var email = Text(body, "identifier").ToLowerInvariant();
        var registered = store.Run(s => s.Scalar("SELECT uid FROM users WHERE email = $e", ("$e", email)) != null);
        // The answer rests on the address in users alone, so password is the only method it can
        // list; providers are not consulted.
        var methods = registered ? new JsonArray("password") : new JsonArray();
        return new JsonObject { ["registered"] = registered, ["signinMethods"] = methods };
    }

    private JsonObject SendOobCode(JsonObject body)
    {
        var email = Text(body, "email").ToLowerInvariant();
        // An unknown address is refused before any mail is sent.
        if (!store.Run(s => s.Scalar("SELECT uid FROM users WHERE email = $e", ("$e", email)) != null))
        {
            return Error("EMAIL_NOT_FOUND");
        }
        outbox.Send(email, "Password reset",
            "A password reset was asked for this address. The local service keeps no reset page: " +
            "sign up again with a verification code, or sign in with the password you chose.");
        return new JsonObject { ["email"] = email };
    }

    /// <summary>
    /// Adds two token rows per call. The zero life given to the refresh token means that it does
    /// not expire, while the ID token lasts an hour.
    /// </summary>
    private JsonObject Tokens(ServerStore s, string uid) => new()
    {
        ["localId"] = uid,
        ["idToken"] = Issue(s, "id", uid, IdTokenLife),
        ["refreshToken"] = Issue(s, "refresh", uid, TimeSpan.Zero),
        ["expiresIn"] = ((int)IdTokenLife.TotalSeconds).ToString(CultureInfo.InvariantCulture),
    };

    private static void Link(ServerStore s, string uid, string provider, string federatedId, string name)
    {
        s.Execute("INSERT OR REPLACE INTO providers (uid, provider, federated_id) VALUES ($u, $p, $f)",
            ("$u", uid), ("$p", provider), ("$f", federatedId));
        // A linked user is no longer anonymous, and the profile's name only fills an empty one:
        // after a first link with "Ann", a second provider with "Bea" leaves "Ann" in place.
        s.Execute("UPDATE users SET anonymous = 0, display_name = CASE WHEN display_name = '' THEN $n " +
            "ELSE display_name END WHERE uid = $u", ("$u", uid), ("$n", name));
    }

    /// <summary>Issues a token of a kind; a zero life never runs out.</summary>
    public string Issue(ServerStore s, string kind, string subject, TimeSpan life)
    {
        var token = Secrets.NewToken(kind);
        // Zero becomes the largest long, which is later than any clock value Subject compares
        // with. Otherwise the life is added to now: ten minutes at second 1000 gives 1600.
        var expires = life == TimeSpan.Zero ? long.MaxValue : clock.GetUtcNow().Add(life).ToUnixTimeSeconds();
        // The clear token exists only in the return value; a caller that loses it has to issue
        // another.
        s.Execute("INSERT INTO tokens (hash, kind, subject, expires) VALUES ($h, $k, $s, $e)",
            ("$h", Secrets.Hash(token)), ("$k", kind), ("$s", subject), ("$e", expires));
        return token;
    }

    /// <summary>Who a token of a kind belongs to, or null when unknown or expired.</summary>
    public string? Subject(ServerStore s, string kind, string? token)
    {
        if (string.IsNullOrEmpty(token))
        {
            return null;
        }
        // The kind is part of the condition, so a token works only for the purpose it was issued
        // for. The comparison is strict: a token that carries 1600 is already refused at 1600.
        return s.Scalar("SELECT subject FROM tokens WHERE hash = $h AND kind = $k AND expires > $now",
            ("$h", Secrets.Hash(token)), ("$k", kind), ("$now", clock.GetUtcNow().ToUnixTimeSeconds())) as string;
    }

    private static bool TryProfile(string proof, out string federatedId, out string name)
    {
        federatedId = "";
        name = "";
        try
        {
            // The proof itself is read as a JSON profile. A non-empty sub is required, and a
            // missing name becomes an empty string.
            if (JsonNode.Parse(proof) is JsonObject profile && profile["sub"] is JsonValue sub)
            {
                federatedId = sub.GetValue<string>();
                name = profile["name"] is JsonValue n ? n.GetValue<string>() : "";
                return federatedId.Length > 0;
            }
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException)
        {
        }
        return false;
    }

    /// <summary>
    /// A missing key, null, a number and a nested object all give an empty string, so callers need
    /// only test the length and never meet null.
    /// </summary>
    private static string Text(JsonObject obj, string key) =>
        obj[key] is JsonValue value && value.TryGetValue<string>(out var text) ? text : "";
}
