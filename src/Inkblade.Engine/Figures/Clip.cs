using System.Globalization;

namespace Inkblade.Engine.Figures;

/// <summary>
/// Keys shared by every figure. A null value stands for the figure's own rest value. Clips carry their travel:
/// a walk-in ends where the walk-back begins.
/// </summary>
public sealed record Clip(string Name, bool Loops, float[] Times, float?[][] Keys)
{
    public float Length => Times[^1];

    /// <summary>
    /// A cubic through the keys whose slopes never overshoot, so a foot keyed twice in one place stays planted.
    /// </summary>
    public void Sample(float time, float[] rest, Span<float> pose)
    {
        time = Loops ? PositiveModulo(time, Length) : Math.Clamp(time, 0, Length);
        var i = 0;
        while (i < Times.Length - 2 && time > Times[i + 1])
        {
            i++;
        }
        float span = Times[i + 1] - Times[i], t = (time - Times[i]) / span, u = 1 - t;
        for (var c = 0; c < pose.Length; c++)
        {
            float a = Value(i, c, rest), b = Value(i + 1, c, rest);
            pose[c] = (u * u * (1 + (2 * t)) * a) + (t * t * (3 - (2 * t)) * b)
                + (span * t * u * ((u * Slope(i, c, rest)) - (t * Slope(i + 1, c, rest))));
        }
    }

    private static float PositiveModulo(float time, float length) => ((time % length) + length) % length;

    private float Value(int key, int channel, float[] rest) => Keys[key][channel] ?? rest[channel];

    private float Chord(int key, int channel, float[] rest) => key < 0 || key > Times.Length - 2
        ? 0
        : (Value(key + 1, channel, rest) - Value(key, channel, rest)) / (Times[key + 1] - Times[key]);

    private float Slope(int key, int channel, float[] rest)
    {
        float a = Chord(key - 1, channel, rest), b = Chord(key, channel, rest);
        return a * b > 0 ? 2 * a * b / (a + b) : 0;
    }

    /// <summary>
    /// A clip from a table: one key a line, the time first, then one column per channel; "_" is the rest value.
    /// The last channel, the twist, may be left off: the body stays as it rests.
    /// </summary>
    public static Clip Parse(string name, bool loops, string table)
    {
        var rows = table.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(cell => cell == "_" ? (float?)null : float.Parse(cell, CultureInfo.InvariantCulture))
                .ToArray())
            .Select(row => row.Length == (int)Channel.Count ? row.Append(null).ToArray() : row)
            .ToArray();
        if (rows.Any(row => row.Length != (int)Channel.Count + 1 || row[0] is null))
        {
            throw new FormatException($"clip {name}: each key needs a time and {(int)Channel.Count} values");
        }
        return new Clip(name, loops, [.. rows.Select(row => row[0]!.Value)], [.. rows.Select(row => row[1..])]);
    }
}
