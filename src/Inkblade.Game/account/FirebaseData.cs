namespace VYK;

/// <summary>The shared state of the authentication service.</summary>
public sealed class FirebaseData
{
    public enum DependencyStatus
    {
        Available = 0,
        UnavailableOther = 1,
    }

    public readonly GoogleSignInConfiguration m_GoogleSignInConfiguration;
    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;
    public IAuthService? m_auth;

    // Set by the start-up, a successful server sign-in or unlink, and cleared by a sign-out; any thread.
    private volatile AuthUser? m_AuthedUser;
    private volatile bool m_bRememberMe;

    public FirebaseData() => m_GoogleSignInConfiguration = createGoogleConfiguration();

    public GoogleSignInConfiguration getGoogleSignInConfig() => m_GoogleSignInConfiguration;

    public void setDependencyStatus(DependencyStatus status) => dependencyStatus = status;

    public DependencyStatus getDepencencyStatus() => dependencyStatus;

    public void setAuth(IAuthService? auth) => m_auth = auth;

    public IAuthService? getAuth() => m_auth;

    public void setAuthUser(AuthUser? user) => m_AuthedUser = user;

    public AuthUser? getAuthUser() => m_AuthedUser;

    public void rememberMe(bool bRememberMe) => m_bRememberMe = bRememberMe;

    public bool isRemberMe() => m_bRememberMe;

    public string? getAuthUserID() => m_AuthedUser?.UserId;

    public List<string> getCurrentUserProviders() => m_AuthedUser?.ProviderIds.ToList() ?? [];

    private static GoogleSignInConfiguration createGoogleConfiguration() =>
        new() { WebClientId = FirebaseConfig.WebClientID, RequestIdToken = true };
}

public sealed class GoogleSignInConfiguration
{
    public string WebClientId { get; set; } = "";

    public bool RequestIdToken { get; set; }

    public bool UseGameSignIn { get; set; }
}
