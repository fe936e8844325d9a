namespace VYK;

/// <summary>
/// The game's dialog that asks for the name of a local profile in place of a provider's own sign-in.
/// It says that the profile is local, never asks for a password, and calls back exactly once: with the
/// name, or with null when cancelled (the sign-in waits until then, and takes only the first answer).
/// </summary>
public interface ILocalProfilePrompt
{
    /// <param name="provider">"Google", "Facebook" or "WeChat".</param>
    void AskProfileName(string provider, Action<string?> done);
}

public sealed record GoogleSignInUser(string DisplayName, string IdToken, string AuthCode);

/// <summary>The Google sign-in: completes with the user, fails, or is cancelled.</summary>
public interface IGoogleSignIn
{
    Task<GoogleSignInUser> SignIn(GoogleSignInConfiguration configuration);

    void SignOut();
}

/// <summary>The Facebook login. The callback of a login runs once, on any thread.</summary>
public interface IFacebookLogin
{
    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    string CurrentAccessToken { get; }

    void Init(Action onInitComplete, Action<bool> onHideUnity);

    void ActivateApp();

    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action onResult);

    void LogOut();
}

/// <summary>What the WeChat bridge calls back: 0 with a code, 2 not installed, 3 cancelled, else failure.</summary>
public interface IWeChatLoginCallback
{
    void onLoginResult(int iResult, string szCode);
}

public interface IWeChatBridge
{
    void init(string appId);

    void login(IWeChatLoginCallback callback);
}
