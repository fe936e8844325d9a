namespace VYK;

/// <summary>The process's authentication service, made from the settings in force on first use.</summary>
public static class AuthServices
{
    private static IAuthService? _shared;

    /// <summary>Replaces how the service is made (tests).</summary>
    public static Func<OnlineSettings, IAuthService>? Factory { get; set; }

    public static IAuthService Shared => _shared ??= (Factory ?? Create)(OnlineSettings.Current);

    public static IAuthService Create(OnlineSettings settings)
    {
        var limit = TimeSpan.FromSeconds(Math.Max(1, settings.TimeoutSeconds));
        IIdentityTransport transport = settings.UsesLocalAuth
            ? new LocalIdentityTransport(settings.AccountHost, settings.Port, VYKNet.TimeLimitOverride ?? limit)
            : new HttpIdentityTransport(settings.AuthEndpoint, settings.AuthApiKey, limit);
        return new IdentityToolkitAuth(transport, RememberedSignIn.InDataFolder(settings.KeyPrefix));
    }

    /// <summary>Forgets the service, for the next test or after the settings changed.</summary>
    public static void Reset()
    {
        _shared = null;
        Factory = null;
    }
}
