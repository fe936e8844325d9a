namespace Inkblade.Engine.Core;

/// <summary>The one door to the local date and time (save stamps); tests set a fixed moment.</summary>
public static class WallClock
{
    public static Func<DateTime> Source { get; set; } = static () => DateTime.Now;

    public static DateTime Now => Source();
}
