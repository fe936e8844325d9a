using System.Globalization;

namespace Inkblade.Playtest;

/// <summary>
/// Speed and memory figures as ratios within one run, so that they mean the same on a fast machine and a slow one,
/// each against its target: frame cost of the busiest screens against the floor, managed bytes a frame, the longest
/// frame when a screen opens, the map changes or the game saves, the first frame against an empty window's, the
/// resident size and its growth over the runs, and game speed without drawing. On the game's GL window when there is
/// a display (run under xvfb-run for one), else on a CPU raster; the first line says which. Nothing here fails on a
/// figure: a missed target is printed as such.
/// </summary>
public static class Bench
{
    private const int Runs = 3;
    private const double MaxRatio = 3;
    private const double MaxStallMs = 100;
    private const double MaxFirstFrameRatio = 3;
    private const double MaxResidentMb = 600;
    private const double MaxGrowth = 0.10;
    private const double MinSpeed = 300;
    private const double MaxBattleBytes = 1024;
    private const double FigureBytes = 80;

    private static readonly string[] Busiest = ["town", "talk with three figures", "battle", "status"];

    public static int Run(string[] args)
    {
        var cpu = args.Contains("--cpu");
        var first = Array.IndexOf(args, BenchFirstFrame.Option);
        if (first >= 0 && first + 1 < args.Length)
        {
            return BenchFirstFrame.Child(args[first + 1], cpu);
        }
        var seed = Option(args, "--seed", 1);
        var (game, empty) = BenchFirstFrame.Compare(cpu);
        using var target = BenchTarget.Open(cpu);
        Console.WriteLine($"drawing on {target.Name}");
        Say(F($"first frame: {game:0} ms against {empty:0} ms for an empty window, {game / empty:0.00} x"),
            game / empty <= MaxFirstFrameRatio, F($"at most {MaxFirstFrameRatio} x"));

        var tour = new BenchTour(target, seed, Runs);
        var output = Console.Out;
        tour.Measured += s => output.WriteLine(ScreenLine(s));
        tour.RunEnded += bytes =>
            output.WriteLine(F($"run {tour.ResidentAfterRun.Count} ended: {bytes / (1024.0 * 1024):0} MB resident"));
        tour.Run();
        Console.WriteLine($"tour, seed {seed}: {tour.Outcome}");
        foreach (var name in Busiest.Where(n => tour.Screens.All(s => s.Name != n)))
        {
            Console.WriteLine($"{name}: not reached on this tour  [NOT MEASURED]");
        }
        Say(F($"running battle: {tour.BattleBytesPerFrame:0} managed bytes a tick over {tour.BattleFrames} ticks"),
            tour.BattleBytesPerFrame < MaxBattleBytes, F($"under {MaxBattleBytes} B"));
        foreach (var cause in new[] { "screen", "map", "save" })
        {
            var found = tour.Stalls.TryGetValue(cause, out var stall);
            Say(found ? F($"longest frame when the {cause} changed: {stall.Ms:0.0} ms (at {stall.Where})")
                : $"no {cause} change seen", found && stall.Ms <= MaxStallMs, F($"at most {MaxStallMs} ms"));
        }
        Console.WriteLine("longest frames: "
            + string.Join(", ", tour.Longest.Select(l => F($"{l.Ms:0} ms at {l.Where}"))));
        var mb = tour.ResidentAfterRun.Select(b => b / (1024.0 * 1024)).ToList();
        var peak = Math.Max(tour.PeakResident, tour.ResidentAfterRun.DefaultIfEmpty().Max()) / (1024.0 * 1024);
        Say(F($"resident: peak {peak:0} MB; after each run {string.Join(", ", mb.Select(m => F($"{m:0}")))} MB"),
            peak < MaxResidentMb, F($"under {MaxResidentMb} MB"));
        if (mb.Count >= Runs)
        {
            var growth = (mb[Runs - 1] - mb[0]) / mb[0];
            Say(F($"growth from the first run to the third: {growth * 100:0.0} %"), growth <= MaxGrowth,
                F($"at most {MaxGrowth * 100:0} %"));
        }
        else
        {
            Console.WriteLine($"growth over {Runs} runs: only {mb.Count} run(s) finished  [NOT MEASURED]");
        }
        Say(F($"game speed without drawing: {tour.Speed:0} x real time"), tour.Speed >= MinSpeed,
            F($"at least {MinSpeed} x"));
        return 0;
    }

    private static string ScreenLine(BenchScreen s)
    {
        var busy = Busiest.Contains(s.Name);
        var idle = s.Name != "battle";
        var line = F($"{s.Name}: {s.FrameMs:0.00} ms a frame against a floor of {s.FloorMs:0.00}, {s.Ratio:0.00} x; ")
            + F($"{s.StepBytes:0} managed bytes a frame without drawing, {s.FrameBytes:0} with; ")
            + F($"{s.Draws} draws, {s.Figures} figures");
        var bytesOk = !idle || s.FrameBytes <= FigureBytes * s.Figures;
        return Verdict(line, (!busy || s.Ratio <= MaxRatio) && bytesOk,
            (busy ? F($"at most {MaxRatio} x") : "no frame target")
            + (idle ? ", no garbage but Skia's 80 B a figure" : ""));
    }

    private static void Say(string line, bool met, string target) => Console.WriteLine(Verdict(line, met, target));

    private static string Verdict(string line, bool met, string target) =>
        $"{line}  [{(met ? "met" : "MISSED")}: {target}]";

    private static int Option(string[] args, string name, int fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var v)
            ? v
            : fallback;
    }

    private static string F(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
