namespace Inkblade.Engine.Hosting;

/// <summary>What the game asks of its host: to quit.</summary>
public static class Application
{
    /// <summary>Set when the game asked to quit; the host ends its loop.</summary>
    public static bool QuitRequested { get; private set; }

    public static void Quit() => QuitRequested = true;

    internal static void Reset() => QuitRequested = false;
}
