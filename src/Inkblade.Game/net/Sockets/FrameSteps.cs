namespace VYK;

/// <summary>
/// The per-frame queues of the network and account layers (socket invokers, chain dispatchers).
/// The frame loop calls <see cref="RunFrame"/> once per frame; each queue then runs at most one item.
/// </summary>
public static class FrameSteps
{
    private static readonly Lock Gate = new();
    private static readonly List<IFrameStep> Steps = [];

    // What a frame runs; rebuilt only when a queue comes or goes, so a frame allocates nothing.
    private static IFrameStep[] _now = [];

    public static int Count
    {
        get
        {
            lock (Gate)
            {
                return Steps.Count;
            }
        }
    }

    public static void Add(IFrameStep step)
    {
        lock (Gate)
        {
            Steps.Add(step);
            _now = [.. Steps];
        }
    }

    public static void Remove(IFrameStep step)
    {
        lock (Gate)
        {
            Steps.Remove(step);
            _now = [.. Steps];
        }
    }

    public static void RunFrame()
    {
        IFrameStep[] now;
        lock (Gate)
        {
            now = _now;
        }
        foreach (var step in now)
        {
            step.Update();
        }
    }

    /// <summary>Forgets every queue, for the next test.</summary>
    public static void Reset()
    {
        lock (Gate)
        {
            Steps.Clear();
            _now = [];
        }
    }
}
