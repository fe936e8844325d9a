using System.Diagnostics;
using System.Globalization;

namespace Inkblade.Playtest;

/// <summary>
/// The time from a process's start to its first frame on screen, for the game and for an empty window of the same
/// libraries, each in a fresh process (best of a few), so that loading and compiling count as a player sees them.
/// </summary>
public static class BenchFirstFrame
{
    public const string Option = "--first-frame";
    private const string Answer = "first frame after ";
    private const int Tries = 3;

    /// <summary>Best milliseconds of the game's first frame and of an empty one; NaN when a child failed.</summary>
    public static (double Game, double Empty) Compare(bool cpu) => (Best("game", cpu), Best("empty", cpu));

    /// <summary>In the child: draws the first frame, says when, and ends.</summary>
    public static int Child(string kind, bool cpu)
    {
        using (var target = BenchTarget.Open(cpu))
        {
            if (kind == "game")
            {
                using var session = new Session(1);
                target.Paint();
            }
            else
            {
                target.PaintEmpty();
            }
            using var self = Process.GetCurrentProcess();
            var ms = (DateTime.Now - self.StartTime).TotalMilliseconds;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Answer}{ms:0.0} ms on {target.Name}"));
        }
        return 0;
    }

    private static double Best(string kind, bool cpu)
    {
        var best = double.NaN;
        for (var i = 0; i < Tries; i++)
        {
            var ms = Once(kind, cpu);
            best = double.IsNaN(best) || ms < best ? ms : best;
        }
        return best;
    }

    private static double Once(string kind, bool cpu)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        var program = typeof(BenchFirstFrame).Assembly.Location;
        if (!Path.GetFileNameWithoutExtension(Environment.ProcessPath!).Equals(
            Path.GetFileNameWithoutExtension(program), StringComparison.Ordinal))
        {
            start.ArgumentList.Add(program);
        }
        foreach (var arg in new[] { "bench", Option, kind }.Concat(cpu ? ["--cpu"] : []))
        {
            start.ArgumentList.Add(arg);
        }
        using var child = Process.Start(start)!;
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        var line = output.Split('\n').FirstOrDefault(l => l.StartsWith(Answer, StringComparison.Ordinal));
        return line != null && double.TryParse(line[Answer.Length..].Split(' ')[0], NumberStyles.Float,
            CultureInfo.InvariantCulture, out var ms) ? ms : double.NaN;
    }
}
