using Inkblade.Engine.Hosting;

namespace VYK;

/// <summary>Resets the network and account layers' process-wide state, with the engine's, for the next test.</summary>
public static class OnlineState
{
    /// <summary>Joins the engine's reset; called when the socket manager is first made.</summary>
    public static void Register() => EngineState.RegisterReset(Reset);

    public static void Reset()
    {
        IClientSocketManager.g_Instance?.shutdown();
        IClientSocketManager.g_Instance = null;
        FrameSteps.Reset();
        Account.Reset();
        AuthServices.Reset();
        ProviderStandIns.Reset();
        TaskWeChat.Reset();
        VYKNet.TimeLimitOverride = null;
        OnlineSettings.Current = new OnlineSettings();
    }
}
