using Inkblade.Engine.Hosting;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using Inkblade.Services;
using Inkblade.Services.Local;
using VYK.QX;

namespace Inkblade.Playtest;

/// <summary>
/// The real game with the real assets on the headless host, with its own local server and data folder. Input goes
/// only to widgets a player can see and reach. Any logged error or exception ends the run.
/// </summary>
public sealed class Session : IDisposable
{
    private readonly List<Node> _hittable = [];
    private readonly LocalServer? _server;

    public Session(int seed, string? language = null)
    {
        Seed = seed;
        Host = new HeadlessHost(seed, failOnError: true);
        if (language != null)
        {
            Inkblade.Engine.Storage.Preferences.SetString(GameSetting.PreferenceKey, language);
            Inkblade.Engine.Storage.Preferences.Save();
        }
        _server = OnlineStartup.Start();
        MapScene.Register();
        World.LoadSceneNow(MapScene.Name);
        Host.Step();
    }

    public int Seed { get; }

    public HeadlessHost Host { get; }

    /// <summary>What a player could press now, topmost last.</summary>
    public IReadOnlyList<Node> Pressable()
    {
        Renderer.Hittable(_hittable);
        _hittable.RemoveAll(n => !Renderer.IsReachable(n));
        return _hittable;
    }

    /// <summary>The first pressable node of that name, or null.</summary>
    public Node? Find(string name)
    {
        foreach (var node in Pressable())
        {
            if (node.Name == name)
            {
                return node;
            }
        }
        return null;
    }

    /// <summary>Waits up to the given seconds for a pressable node of that name and presses it.</summary>
    public bool Press(string name, float seconds = 10) => WaitFor(() => Find(name) != null, seconds)
        && Host.Click(Find(name)!);

    /// <summary>
    /// Runs frames until the condition holds, at most the given seconds of game time and of wall time alike: the
    /// local server answers on its own threads, in real time.
    /// </summary>
    public bool WaitFor(Func<bool> condition, float seconds)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        for (var frame = 0; frame < seconds * 60 || DateTime.UtcNow < until; frame++)
        {
            if (condition())
            {
                return true;
            }
            Host.Step();
            if (frame >= seconds * 60)
            {
                Thread.Sleep(2);
            }
            else if (frame % 4 == 0)
            {
                Thread.Sleep(1);
            }
        }
        return condition();
    }

    public void Dispose()
    {
        Host.Dispose();
        _server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }
}
