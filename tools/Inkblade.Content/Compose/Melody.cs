using Inkblade.Engine.Core;

namespace Inkblade.Content.Compose;

/// <summary>A melody note in scale degrees; start and length in beats.</summary>
internal readonly record struct Tone(double Start, double Length, int Degree);

/// <summary>
/// Writes melodies the way the old songs are built: a two-bar motif, answered and led to a resting tone; phrases
/// pair up as question (ending on the fifth or the second) and answer (ending on the tonic).
/// </summary>
internal static class Melody
{
    private static readonly double[][] Calm = [[2, 1, 1], [1.5, 0.5, 2], [1, 1, 2], [3, 1], [2, 2], [1, 0.5, 0.5, 2]];
    private static readonly double[][] Flowing =
        [[1, 0.5, 0.5, 1, 1], [1.5, 0.5, 1, 1], [1, 1, 1, 1], [0.5, 0.5, 1, 2], [2, 0.5, 0.5, 1], [1, 1, 2]];
    private static readonly double[][] Lively =
        [[0.5, 0.5, 1, 0.5, 0.5, 1], [1, 0.5, 0.5, 1, 1], [0.5, 0.5, 0.5, 0.5, 1, 1], [1.5, 0.5, 1, 1],
         [0.75, 0.25, 0.5, 0.5, 1, 1], [1, 1, 0.5, 0.5, 1]];
    private static readonly double[][] Cadence = [[1, 1, 2], [1.5, 0.5, 2], [4], [1, 3], [0.5, 0.5, 1, 2]];

    /// <summary>A motif: two bars of rhythm and degrees around a centre.</summary>
    public static List<Tone> Motif(int density, int centre)
    {
        var rhythm = Bar(density, 0).Concat(Bar(density, 4)).ToList();
        var tones = new List<Tone>();
        var degree = centre + Pick(new[] { 0, 2, -1, 3 });
        var peak = GameRandom.Range(rhythm.Count / 3, rhythm.Count);
        for (var i = 0; i < rhythm.Count; i++)
        {
            tones.Add(rhythm[i] with { Degree = degree });
            var up = i < peak ? 1 : -1;
            degree = Clamp(degree + (up * Step()), centre - 3, centre + 4);
        }
        return tones;
    }

    /// <summary>Four bars from <paramref name="start"/>: the motif shifted by some degrees, then a walk that lands
    /// on <paramref name="end"/> with a long note.</summary>
    public static List<Tone> Phrase(List<Tone> motif, int shift, int density, int centre, int end, double start)
    {
        var tones = motif.Select(t => new Tone(start + t.Start, t.Length, t.Degree + shift)).ToList();
        var rhythm = Bar(density, 8).Concat(CadenceBar(density, 12)).ToList();
        var degree = tones[^1].Degree;
        var target = Nearest(end, centre);
        for (var i = 0; i < rhythm.Count; i++)
        {
            var left = rhythm.Count - 1 - i;
            if (left == 0)
            {
                degree = target;
            }
            else if (Math.Abs(target - degree) > left * 1.5)
            {
                degree += Math.Sign(target - degree) * Math.Min(2, Math.Abs(target - degree));
            }
            else
            {
                degree = Clamp(degree + (Pick(new[] { -1, 1 }) * Step()), centre - 3, centre + 4);
            }
            tones.Add(new Tone(start + rhythm[i].Start, rhythm[i].Length, degree));
        }
        return tones;
    }

    /// <summary>The phrase sung again, with passing tones between leaps and turns on long notes.</summary>
    public static List<Tone> Ornament(List<Tone> phrase)
    {
        var result = new List<Tone>();
        for (var i = 0; i < phrase.Count; i++)
        {
            var t = phrase[i];
            var next = i + 1 < phrase.Count ? phrase[i + 1].Degree : t.Degree;
            var last = i == phrase.Count - 1;
            if (!last && t.Length >= 1 && Math.Abs(next - t.Degree) == 2 && GameRandom.Value < 0.6f)
            {
                var half = t.Length / 2;
                result.Add(t with { Length = half });
                result.Add(new Tone(t.Start + half, half, (t.Degree + next) / 2));
            }
            else if (!last && t.Length >= 2 && GameRandom.Value < 0.5f)
            {
                result.Add(t with { Length = t.Length - 0.5 });
                result.Add(new Tone(t.Start + t.Length - 0.5, 0.25, t.Degree + 1));
                result.Add(new Tone(t.Start + t.Length - 0.25, 0.25, t.Degree));
            }
            else
            {
                result.Add(t);
            }
        }
        return result;
    }

    private static List<Tone> Bar(int density, double start) => Rhythm(
        density switch { 0 => Calm, 1 => Flowing, _ => Lively }, start);

    private static List<Tone> CadenceBar(int density, double start) =>
        Rhythm(density == 0 ? Cadence[2..4] : Cadence, start);

    private static List<Tone> Rhythm(double[][] library, double start)
    {
        var pattern = library[GameRandom.Range(0, library.Length)];
        var tones = new List<Tone>();
        var at = start;
        foreach (var length in pattern)
        {
            tones.Add(new Tone(at, length, 0));
            at += length;
        }
        return tones;
    }

    private static int Step()
    {
        var r = GameRandom.Value;
        return r < 0.55f ? 1 : r < 0.8f ? 2 : r < 0.92f ? 0 : 3;
    }

    private static int Nearest(int degree, int centre)
    {
        var d = degree;
        while (d < centre - 2)
        {
            d += 5;
        }
        while (d > centre + 3)
        {
            d -= 5;
        }
        return d;
    }

    private static int Clamp(int degree, int low, int high) =>
        degree < low ? low + 1 : degree > high ? high - 1 : degree;

    private static T Pick<T>(T[] choices) => choices[GameRandom.Range(0, choices.Length)];
}
