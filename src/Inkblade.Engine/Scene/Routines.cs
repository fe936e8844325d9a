/*
 * Steps coroutines, each a stack of enumerators owned by a component. Start runs a routine to its
 * first wait at once, and Running keeps it until it ends. Each Resume ends routines whose owner
 * went inactive or was destroyed, skips those still waiting and steps the others. Finished ties
 * the paths together: Stop and Step set it, Resume checks it, and one routine waits on another
 * through it.
 */
using System.Collections;
using Inkblade.Engine.Core;

namespace Inkblade.Engine.Scene;

/// <summary>A running stepwise routine; yield null for the next frame, a wait object for a timed wait.</summary>
public sealed class Coroutine
{
    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    internal Component Owner { get; }

    /// <summary>
    /// The innermost routine is on top and runs to its end before the one that yielded it goes on.
    /// </summary>
    internal Stack<IEnumerator> Stack { get; } = new();

    internal IWait? Waiting { get; set; }

    public bool Finished { get; internal set; }
}

/// <summary>Something a routine can yield to wait on.</summary>
public interface IWait
{
    bool KeepWaiting { get; }
}

/// <summary>Waits a span of game (scaled) time.</summary>
public sealed class WaitForSeconds(float seconds) : IWait
{
    /// <summary>
    /// Negative means not begun: the deadline is set when KeepWaiting is first read, not at
    /// construction. With 2 seconds first read at time 10, it waits until 12. The deadline is not
    /// reset, so an instance serves one wait.
    /// </summary>
    private float _until = -1;

    public bool KeepWaiting
    {
        get
        {
            if (_until < 0)
            {
                _until = GameTime.Time + seconds;
            }
            return GameTime.Time < _until;
        }
    }
}

/// <summary>Waits a span of unscaled time.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : IWait
{
    private float _until = -1;

    public bool KeepWaiting
    {
        get
        {
            if (_until < 0)
            {
                _until = GameTime.UnscaledTime + seconds;
            }
            return GameTime.UnscaledTime < _until;
        }
    }
}

/// <summary>Waits until a condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : IWait
{
    public bool KeepWaiting => !condition();
}

/// <summary>Resumes every routine once a frame, after the components' updates.</summary>
public static class Routines
{
    private static readonly List<Coroutine> Running = [];
    /// <summary>
    /// Resume walks this copy because a step can start or stop routines and so change Running;
    /// those started meanwhile are first resumed on the next call.
    /// </summary>
    private static readonly List<Coroutine> Snapshot = [];

    public static int Count => Running.Count;

    internal static Coroutine Start(Component owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        // Added before the step, so a routine that ends at once is removed again by Step.
        Running.Add(co);
        // Like the engine it stands for, a routine runs to its first yield at once.
        Step(co);
        return co;
    }

    internal static void Stop(Coroutine co)
    {
        // The flag is needed besides the removal: Snapshot may still hold the routine, and others
        // may be waiting for it to finish.
        co.Finished = true;
        Running.Remove(co);
    }

    internal static void StopAll(Component owner)
    {
        for (var i = Running.Count - 1; i >= 0; i--)
        {
            if (Running[i].Owner == owner)
            {
                Running[i].Finished = true;
                Running.RemoveAt(i);
            }
        }
    }

    internal static void Resume()
    {
        Snapshot.Clear();
        Snapshot.AddRange(Running);
        foreach (var co in Snapshot)
        {
            if (co.Finished)
            {
                continue;
            }
            // && binds first: inactivity ends a routine only while the owner's node is in the
            // world, destruction ends it regardless.
            if (!co.Owner.IsActiveAndEnabled && co.Owner.Node.InWorld || co.Owner.Destroyed)
            {
                // An inactive object's routines end, as in the engine the game was written for.
                Stop(co);
                continue;
            }
            if (co.Waiting != null && co.Waiting.KeepWaiting)
            {
                continue;
            }
            co.Waiting = null;
            Step(co);
        }
    }

    private static void Step(Coroutine co)
    {
        try
        {
            while (co.Stack.Count > 0)
            {
                var top = co.Stack.Peek();
                if (!top.MoveNext())
                {
                    // The outer routine goes on in the same step, without losing a frame.
                    co.Stack.Pop();
                    continue;
                }
                switch (top.Current)
                {
                    case IEnumerator nested:
                        co.Stack.Push(nested);
                        continue;
                    case IWait wait:
                        // A wait already over costs no frame: WaitForSeconds(0) falls straight
                        // through.
                        if (wait.KeepWaiting)
                        {
                            co.Waiting = wait;
                            return;
                        }
                        continue;
                    case Coroutine other:
                        // Finished is also set by a stop or a failure, so the waiting routine
                        // resumes then too.
                        co.Waiting = new WaitUntil(() => other.Finished);
                        return;
                    // Null or any other value leaves Waiting null, so the next Resume steps the
                    // routine again.
                    default:
                        return;
                }
            }
        }
        catch (Exception e)
        {
            // A failure in any nested level ends the whole routine below; other routines carry on.
            Log.Error($"routine of {co.Owner.GetType().Name} on '{co.Owner.Node.Path}' failed", e);
        }
        co.Finished = true;
        Running.Remove(co);
    }

    internal static void Reset()
    {
        Running.Clear();
        Snapshot.Clear();
    }
}
