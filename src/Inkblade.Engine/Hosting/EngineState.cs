using Inkblade.Engine.Assets;
using Inkblade.Engine.Core;
using Inkblade.Engine.Figures;
using Inkblade.Engine.Input;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Storage;
using Inkblade.Engine.Widgets;

namespace Inkblade.Engine.Hosting;

/// <summary>The one place that resets every process-wide singleton, engine and game alike, for the next test.</summary>
public static class EngineState
{
    private static readonly List<Action> Resets = [];

    /// <summary>Adds a reset of a singleton outside the engine (the game's tables, screens, record).</summary>
    public static void RegisterReset(Action reset)
    {
        if (!Resets.Contains(reset))
        {
            Resets.Add(reset);
        }
    }

    public static void ResetAll()
    {
        World.Reset();
        Audio.Mixer.Shared.StopAll();
        foreach (var reset in Resets)
        {
            reset();
        }
        Routines.Reset();
        Pointer.Reset();
        Frame.Reset();
        Application.Reset();
        Renderer.Reset();
        GameTime.Reset();
        WallClock.Source = static () => DateTime.Now;
        SpriteAtlas.Reset();
        FigureLoader.Reset();
        Fonts.Reset();
        Packages.Reset();
        Preferences.Reset();
        Log.Reset();
    }
}
