using System.Text.Json.Nodes;

namespace VYK;

/// <summary>
/// The providers as this game has them: their own services cannot be reached, so each asks the
/// profile dialog for a local name and proves it with a token that the local server (or an emulator
/// of the authentication service) accepts. Nothing here talks to a provider.
/// </summary>
public static class ProviderStandIns
{
    /// <summary>The dialog; set by the game at start. Without it every provider sign-in is cancelled.</summary>
    public static ILocalProfilePrompt? Prompt { get; set; }

    public static IGoogleSignIn Google { get; set; } = new LocalGoogleSignIn();

    public static IFacebookLogin Facebook { get; set; } = new LocalFacebookLogin();

    /// <summary>The WeChat bridge; null when there is none, which a login reports as not installed.</summary>
    public static IWeChatBridge? WeChat { get; set; } = new LocalWeChatBridge();

    /// <summary>The token text a local profile signs in with: {"sub":"…"}, as the emulator also takes it.</summary>
    public static string ProfileToken(string provider, string name) =>
        new JsonObject { ["sub"] = provider + ":" + name.Trim(), ["name"] = name.Trim() }.ToJsonString();

    internal static void Ask(string provider, Action<string?> done)
    {
        if (Prompt is not { } prompt)
        {
            done(null);
            return;
        }
        var answered = 0;
        prompt.AskProfileName(provider, name =>
        {
            if (Interlocked.Exchange(ref answered, 1) == 0)
            {
                done(string.IsNullOrWhiteSpace(name) ? null : name.Trim());
            }
        });
    }

    /// <summary>Back to the stand-ins with no dialog, for the next test.</summary>
    public static void Reset()
    {
        Prompt = null;
        Google = new LocalGoogleSignIn();
        Facebook = new LocalFacebookLogin();
        WeChat = new LocalWeChatBridge();
    }
}

public sealed class LocalGoogleSignIn : IGoogleSignIn
{
    public Task<GoogleSignInUser> SignIn(GoogleSignInConfiguration configuration)
    {
        var done = new TaskCompletionSource<GoogleSignInUser>(TaskCreationOptions.RunContinuationsAsynchronously);
        ProviderStandIns.Ask("Google", name =>
        {
            if (name == null)
            {
                done.TrySetCanceled();
                return;
            }
            var token = ProviderStandIns.ProfileToken("google", name);
            done.TrySetResult(new GoogleSignInUser(name, token, token));
        });
        return done.Task;
    }

    public void SignOut()
    {
    }
}

public sealed class LocalFacebookLogin : IFacebookLogin
{
    private string _token = "";

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => _token.Length > 0;

    public string CurrentAccessToken => _token;

    public void Init(Action onInitComplete, Action<bool> onHideUnity)
    {
        IsInitialized = true;
        onInitComplete();
    }

    public void ActivateApp()
    {
    }

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action onResult) =>
        ProviderStandIns.Ask("Facebook", name =>
        {
            _token = name == null ? "" : ProviderStandIns.ProfileToken("facebook", name);
            onResult();
        });

    public void LogOut() => _token = "";
}

public sealed class LocalWeChatBridge : IWeChatBridge
{
    /// <summary>The code a local WeChat profile brings; the local server turns it into a custom token.</summary>
    public const string CodePrefix = "local-wechat:";

    public void init(string appId)
    {
    }

    public void login(IWeChatLoginCallback callback) =>
        ProviderStandIns.Ask("WeChat", name =>
            callback.onLoginResult(name == null ? 3 : 0, name == null ? "" : CodePrefix + name));
}
