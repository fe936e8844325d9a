/*
 * Times a screen's step and paint against the target's bare floor in the same run, then counts
 * managed bytes on this thread, first for steps alone and then with painting.
 */
using System.Diagnostics;
using Inkblade.Engine.Hosting;
using Inkblade.Engine.Widgets;

namespace Inkblade.Playtest;

/// <summary>One screen's figures: a frame's cost against the floor beside it, and managed bytes a frame.</summary>
public sealed record BenchScreen(string Name, double FrameMs, double FloorMs, double StepBytes, double FrameBytes,
    int Draws, int Figures)
{
    private const int Frames = 120;

    public double Ratio => FrameMs / FloorMs;

    /// <summary>
    /// Moves the game on by 30 + 121 + 120 + 120 = 391 steps; BenchTour's _measuring flag keeps
    /// these out of the tour's own figures.
    /// </summary>
    public static BenchScreen Measure(string name, HeadlessHost host, BenchTarget target, int figures)
    {
        host.Step(30);
        target.Paint();
        var cost = Best(() =>
        {
            host.Step();
            target.Paint();
        });
        var floor = Best(target.PaintFloor);
        var draws = Renderer.DrawCount;
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(Frames);
        // The cast keeps fractions: 60 bytes over 120 frames is 0.5, not 0.
        var stepBytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
        before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
        {
            host.Step();
            target.Paint();
        }
        var frameBytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
        return new BenchScreen(name, cost, floor, stepBytes, frameBytes, draws, figures);
    }

    /// <summary>One frame's cost in the quickest of several batches: other work on the machine only adds.</summary>
    public static double Best(Action frame)
    {
        const int Batches = 5;
        // An untimed call first, so that one-time work, such as PaintFloor creating its picture,
        // stays out of the batches.
        frame();
        var best = double.MaxValue;
        for (var b = 0; b < Batches; b++)
        {
            var clock = Stopwatch.StartNew();
            // 120 / 5 gives 24 frames a batch; the same quotient divides the elapsed time below.
            for (var i = 0; i < Frames / Batches; i++)
            {
                frame();
            }
            best = Math.Min(best, clock.Elapsed.TotalMilliseconds / (Frames / Batches));
        }
        return best;
    }
}
