using Inkblade.Engine.Core;
using Inkblade.Engine.Hosting;
using Inkblade.Engine.Storage;
using Inkblade.Services.Local;
using VYK;

namespace Inkblade.Services;

/// <summary>
/// What the game calls at start: hooks the network and account queues into the frame, reads the online
/// settings and, when they name no host, starts the local server in this process on port 12810 (or a
/// free one) and points the settings in force at it.
/// </summary>
public static class OnlineStartup
{
    private static readonly Action Pump = FrameSteps.RunFrame;

    /// <summary>The local server when one was started, for the caller to dispose at exit; else null.</summary>
    public static LocalServer? Start()
    {
        Frame.RemovePump(Pump);
        Frame.AddPump(Pump);
        var settings = OnlineSettings.Load();
        if (settings.TimeoutSeconds != 10)
        {
            VYKNet.TimeLimitOverride = TimeSpan.FromSeconds(Math.Max(1, settings.TimeoutSeconds));
        }
        if (!settings.UsesLocalServer)
        {
            OnlineSettings.Current = settings;
            return null;
        }
        var server = LocalServer.StartOnWantedOrFree(new LocalServerOptions(DataFolder.Path, settings.Port)
        {
            AuthApiKey = settings.AuthApiKey,
            AuthEndpoint = settings.AuthEndpoint,
        });
        OnlineSettings.Current = settings.WithLocalServer(server.port);
        Log.Info("local server on loopback port " + server.port);
        return server;
    }
}
