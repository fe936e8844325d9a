using Inkblade.Engine.Scene;
using Inkblade.Services;
using Inkblade.Services.Local;
using VYK.QX;

namespace Inkblade;

/// <summary>Where the window hands over to the game, once SDL, the canvas and the sound are up.</summary>
public static class GameEntry
{
    private static LocalServer? _server;

    public static void Start(LaunchOptions options)
    {
        _server = OnlineStartup.Start();
        cPureConsole.Allowed = options.Console;
        MapScene.Register();
        VYK.AccountScenes.Register();
        var scene = options.Scene != null && World.HasScene(options.Scene) ? options.Scene : MapScene.Name;
        World.LoadSceneNow(scene);
    }

    public static void Stop()
    {
        _server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _server = null;
    }
}
