namespace Inkblade.Engine.Hosting;

/// <summary>What the game asks of its host (to quit) and what the host tells it (whether it has the focus).</summary>
public static class Application
{
    /// <summary>Set when the game asked to quit; the host ends its loop.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>The window has the input focus; a host without a window counts as focused.</summary>
    public static bool HasFocus { get; set; } = true;

    public static void Quit() => QuitRequested = true;

    internal static void Reset()
    {
        QuitRequested = false;
        HasFocus = true;
    }
}
