namespace VYK;

/// <summary>A user of the authentication service as the client knows it.</summary>
public sealed class AuthUser
{
    public string UserId { get; set; } = "";

    public string DisplayName { get; set; } = "";

    public string Email { get; set; } = "";

    public string PhoneNumber { get; set; } = "";

    public string PhotoUrl { get; set; } = "";

    public bool IsAnonymous { get; set; }

    public List<string> ProviderIds { get; set; } = [];

    public string IdToken { get; set; } = "";

    public string RefreshToken { get; set; } = "";

    /// <summary>When the ID token runs out, on the service's clock as the client saw it.</summary>
    public DateTimeOffset IdTokenExpiry { get; set; }
}

/// <summary>What a sign-in or link proves: a provider token, or an e-mail and password.</summary>
public sealed record AuthCredential(string Provider, string IdToken = "", string AccessToken = "",
    string Email = "", string Password = "")
{
    public override string ToString() => "AuthCredential(" + Provider + ")";
}

/// <summary>A refusal of the service; the code is its error text, such as "EMAIL_EXISTS".</summary>
public sealed class AuthException(string code, Exception? inner = null)
    : Exception("authentication service: " + code, inner)
{
    public string Code { get; } = code;
}

/// <summary>
/// The authentication service: a local form that the local server answers, and a client of the hosted
/// service's REST API. Every call ends completed, failed (an exception) or cancelled.
/// </summary>
public interface IAuthService
{
    /// <summary>The user kept signed in, restored at start from the remembered sign-in.</summary>
    AuthUser? CurrentUser { get; }

    /// <summary>Whether the service can be used with the settings given.</summary>
    Task<bool> CheckDependenciesAsync();

    Task<AuthUser> SignInAnonymouslyAsync();

    Task<AuthUser> SignInWithEmailAndPasswordAsync(string email, string password);

    Task<AuthUser> CreateUserWithEmailAndPasswordAsync(string email, string password);

    Task<AuthUser> SignInWithCredentialAsync(AuthCredential credential);

    Task<AuthUser> SignInWithCustomTokenAsync(string token);

    Task<AuthUser> LinkWithCredentialAsync(AuthUser user, AuthCredential credential);

    Task<AuthUser> UnlinkAsync(AuthUser user, string providerId);

    Task<string> GetIdTokenAsync(AuthUser user, bool forceRefresh);

    Task<IReadOnlyList<string>> FetchProvidersForEmailAsync(string email);

    Task SendPasswordResetEmailAsync(string email);

    Task UpdateUserProfileAsync(AuthUser user, string displayName, string photoUrl);

    void SignOut();
}
