using System.Globalization;

namespace Inkblade.Engine.Figures;

/// <summary>
/// How a fighting style moves its arms and prop in the moments of a walk and an attack. The legs and travel are
/// shared: a clip made for a style lays these arms over a shared leg track, so a fan flicks and a bow draws on
/// the same feet that a sword lunges on.
/// </summary>
/// <param name="Arms">Per moment: near upper arm, near forearm, far upper arm, far forearm, prop (null: rest).</param>
public sealed record FightingStyle(string Name, IReadOnlyDictionary<string, float?[]> Arms)
{
    public const int ArmChannels = 5;

    /// <summary>The moment a leg track names when the arms keep the figure's own guard.</summary>
    public const string Rest = "rest";

    /// <summary>Halfway from the windup to the blow, for a lunge keyed between them.</summary>
    public const string Swing = "swing";

    private static readonly string[] Moments = ["near", "far", "windup", "blow", "follow", "recover"];

    /// <summary>
    /// A style from six lines in moment order: near leg forward (the far arm swings forward), far leg forward,
    /// windup, blow, follow-through, recovery. Each line holds five angles; "_" keeps the rest value.
    /// </summary>
    public static FightingStyle Parse(string name, string table)
    {
        var rows = Rows(table);
        if (rows.Length != Moments.Length || rows.Any(row => row.Length != ArmChannels))
        {
            throw new FormatException($"style {name}: {Moments.Length} lines of {ArmChannels} angles");
        }
        var arms = Moments.Zip(rows).ToDictionary(m => m.First, m => m.Second, StringComparer.Ordinal);
        arms[Rest] = new float?[ArmChannels];
        arms[Swing] = [.. arms["windup"].Zip(arms["blow"], (a, b) => a + b is { } sum ? sum / 2 : (float?)null)];
        return new FightingStyle(name, arms);
    }

    /// <summary>
    /// A clip of this style over a leg track: one key a line, "time X Hip Lean Head BackX BackLift FrontX FrontLift
    /// Wind Twist moment". The plain style's clip has the plain name, another style's the name and its own.
    /// </summary>
    public Clip Over(string name, bool loops, string legs)
    {
        var lines = legs.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var times = new float[lines.Length];
        var keys = new float?[lines.Length][];
        for (var i = 0; i < lines.Length; i++)
        {
            var cells = lines[i].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (cells.Length != 12 || !Arms.TryGetValue(cells[^1], out var arms))
            {
                throw new FormatException($"clip {name}: line {i + 1} needs eleven numbers and a moment");
            }
            var v = cells[..^1].Select(c => (float?)float.Parse(c, CultureInfo.InvariantCulture)).ToArray();
            times[i] = v[0]!.Value;
            keys[i] = [v[1], v[2], v[3], v[4], .. arms, v[5], v[6], v[7], v[8], v[9], v[10]];
        }
        return new Clip(Name.Length == 0 ? name : name + "." + Name, loops, times, keys);
    }

    private static float?[][] Rows(string table) => [.. table
        .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(cell => cell == "_" ? (float?)null : float.Parse(cell, CultureInfo.InvariantCulture))
            .ToArray())];
}
