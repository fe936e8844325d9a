namespace Inkblade.Engine.Core;

/// <summary>The one clock of the game. Hosts advance it; nothing else reads the wall clock.</summary>
public static class GameTime
{
    public const float FixedDeltaTime = 1f / 60f;

    /// <summary>Scaled seconds since start.</summary>
    public static float Time { get; private set; }

    public static float DeltaTime { get; private set; }

    public static float UnscaledTime { get; private set; }

    public static float UnscaledDeltaTime { get; private set; }

    public static float TimeScale { get; set; } = 1f;

    public static int FrameCount { get; private set; }

    /// <summary>True while fixed-step callbacks run; DeltaTime is then the fixed step.</summary>
    public static bool InFixedStep { get; private set; }

    internal static void BeginFrame(float unscaledDelta)
    {
        UnscaledDeltaTime = unscaledDelta;
        UnscaledTime += unscaledDelta;
        DeltaTime = unscaledDelta * TimeScale;
        Time += DeltaTime;
        FrameCount++;
    }

    internal static void EnterFixedStep(bool on) => InFixedStep = on;

    internal static void Reset()
    {
        Time = DeltaTime = UnscaledTime = UnscaledDeltaTime = 0;
        TimeScale = 1;
        FrameCount = 0;
        InFixedStep = false;
    }
}
