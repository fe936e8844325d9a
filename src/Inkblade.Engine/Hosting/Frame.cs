using Inkblade.Engine.Core;
using Inkblade.Engine.Input;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;

namespace Inkblade.Engine.Hosting;

/// <summary>
/// One loop, two hosts: a host calls <see cref="Tick"/> once a frame with the time that passed, then paints with
/// <see cref="Renderer"/>. Order: input, fixed steps, updates, routines, late updates, pumps, destruction, draw list.
/// </summary>
public static class Frame
{
    private const int MaxFixedSteps = 5;
    private static readonly List<Action> Pumps = [];
    private static float _fixedAccumulator;

    /// <summary>Adds work run once a frame after the components (main-thread dispatchers).</summary>
    public static void AddPump(Action pump) => Pumps.Add(pump);

    public static void RemovePump(Action pump) => Pumps.Remove(pump);

    public static void Tick(float unscaledDelta)
    {
        GameTime.BeginFrame(Math.Clamp(unscaledDelta, 0f, 0.25f));
        Pointer.Dispatch();
        _fixedAccumulator += GameTime.DeltaTime;
        var steps = 0;
        GameTime.EnterFixedStep(true);
        while (_fixedAccumulator >= GameTime.FixedDeltaTime && steps < MaxFixedSteps)
        {
            _fixedAccumulator -= GameTime.FixedDeltaTime;
            steps++;
            World.Walk(static c => c.RunFixedUpdate(), FrameHooks.FixedUpdate, "FixedUpdate", start: true);
        }
        GameTime.EnterFixedStep(false);
        if (steps == MaxFixedSteps)
        {
            _fixedAccumulator = 0;
        }
        World.Walk(static c => c.RunUpdate(), FrameHooks.Update, "Update", start: true);
        Routines.Resume();
        World.Walk(static c => c.RunLateUpdate(), FrameHooks.LateUpdate, "LateUpdate", start: false);
        for (var i = 0; i < Pumps.Count; i++)
        {
            try
            {
                Pumps[i]();
            }
            catch (Exception e)
            {
                Log.Error("frame pump failed", e);
            }
        }
        World.ApplyPending();
        Renderer.Build();
    }

    internal static void Reset()
    {
        Pumps.Clear();
        _fixedAccumulator = 0;
    }
}
