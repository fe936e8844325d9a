/*
 * Reads the options of a play command from its arguments, by name and in whatever order, with a
 * default for each one that is missing or malformed.
 */
using System.Globalization;

namespace Inkblade.Playtest;

public enum PlayStyle
{
    Sensible,
    Idle,
}

/// <summary>The options of one `play` command.</summary>
public sealed record PlayOptions(int Seed, int Camp, string? Language, PlayStyle Style, int Runs, int Frames,
    string PictureFolder, bool Trace)
{
    /// <summary>Frames when no budget is given: far more than a whole run needs.</summary>
    public const int WholeRunFrames = 3_000_000;

    /// <summary>
    /// Decides what running out of frames means: PlayRun passes when a given budget is spent and
    /// fails when this default is.
    /// </summary>
    public bool Budgeted => Frames != WholeRunFrames;

    /// <summary>
    /// Out-of-range numbers are pulled in, not refused: camp 7 becomes 2 and runs 0 becomes 1.
    /// </summary>
    public static PlayOptions Parse(string[] args) => new(
        Int(args, "--seed", 1),
        Math.Clamp(Int(args, "--camp", 0), 0, 2),
        Text(args, "--language"),
        Text(args, "--style") == "idle" ? PlayStyle.Idle : PlayStyle.Sensible,
        Math.Max(1, Int(args, "--runs", 1)),
        Int(args, "--frames", WholeRunFrames),
        Text(args, "--pictures") ?? "playtest-failures",
        args.Contains("--trace"));

    private static string? Text(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        // A name that stands last has no value and counts as absent.
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    private static int Int(string[] args, string name, int fallback) =>
        int.TryParse(Text(args, name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : fallback;
}
