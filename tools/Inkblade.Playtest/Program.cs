/*
 * Chooses the command from the first argument, runs it and returns its result as the exit code.
 * The seed is read once here for the commands that take it as a number, while play and bench get
 * the whole argument list. An exception that escapes a command is printed and becomes exit code 1.
 * The killsave-child command is the one KillSave starts for itself, and its folder has to be the
 * second argument.
 */
using System.Globalization;
using Inkblade.Engine.Core;

namespace Inkblade.Playtest;

/// <summary>Drives the real game without a window. Every command exits non-zero on an error and prints its seed.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        // Keeps number formats and parsing the same on every machine, for threads that set no
        // culture of their own.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        var seed = Option(args, "--seed", 1);
        try
        {
            var code = args.FirstOrDefault() switch
            {
                "play" => PlayRun.Run(PlayOptions.Parse(args)),
                "monkey" => Monkey.Run(seed, Option(args, "--frames", 20_000)),
                "shots" => Shots.Run(args.Length > 1 ? args[1] : "shots"),
                "bench" => Bench.Run(args),
                "killsave" => KillSave.Run(seed, Option(args, "--kills", 20)),
                "killsave-child" => KillSave.Child(args[1], seed),
                _ => Usage(),
            };
            // PlayRun has already printed a summary with the seed and outcome.
            if (args[0] == "play")
            {
                return code;
            }
            Console.WriteLine(code == 0 ? $"{args[0]}: seed {seed} passed" : $"{args.FirstOrDefault()}: seed {seed} FAILED");
            return code;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine(e);
            Console.WriteLine($"{args[0]}: seed {seed} FAILED: {e.Message}");
            return 1;
        }
    }

    private static int Option(string[] args, string name, int fallback)
    {
        var i = Array.IndexOf(args, name);
        // A missing name, a name without a value and a value that is no whole number all give the
        // fallback.
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var v)
            ? v
            : fallback;
    }

    private static int Usage()
    {
        Console.Error.WriteLine("usage: play [--seed N] [--camp 0|1|2] [--language zh-cn] [--style sensible|idle]");
        Console.Error.WriteLine("            [--runs K] [--frames N] [--pictures DIR] [--trace]");
        Console.Error.WriteLine("       monkey [--seed N] [--frames N]");
        Console.Error.WriteLine("       shots DIR");
        Console.Error.WriteLine("       bench [--seed N] [--cpu]   (under xvfb-run to measure the GL window)");
        Console.Error.WriteLine("       killsave [--seed N] [--kills N]");
        // Differs from 1, so a script can tell a mistyped command from a failed test.
        return 2;
    }
}
