/*
 * Adds a drum part to a score by repeating the two bar patterns of a style. Add looks the style
 * up, opens one part and walks the bars from 0, choosing the ordinary bar or the fill and placing
 * each hit at the bar's start plus its beat. Bar and section lengths come from PieceComposer, so
 * the beats in the patterns have to fit within its BarBeats.
 */
namespace Inkblade.Content.Compose;

/// <summary>Percussion patterns on the General MIDI kit, one bar at a time, with a fill closing each phrase.
/// </summary>
internal static class Drums
{
    private const int Kick = 36;
    private const int LowTom = 41;
    private const int MidTom = 45;
    private const int HighTom = 48;
    private const int ChineseCymbal = 52;
    private const int Claves = 75;
    private const int HighWood = 76;
    private const int LowWood = 77;

    /// <summary>(beat, key, velocity) per bar; the last bar of each four is the fill.</summary>
    private static readonly Dictionary<string, ((double, int, int)[] Bar, (double, int, int)[] Fill)> Patterns = new()
    {
        ["soft"] = ([(0, LowTom, 58), (1, HighWood, 34), (3, HighWood, 30)],
            [(0, LowTom, 58), (2, LowTom, 46), (3, MidTom, 40), (3.5, MidTom, 36)]),
        ["market"] = ([(0, LowWood, 62), (1, HighWood, 46), (1.5, HighWood, 36), (2, LowWood, 56), (3, HighWood, 46),
            (3.5, Claves, 40)],
            [(0, LowWood, 62), (1, HighWood, 46), (2, MidTom, 56), (2.5, MidTom, 50), (3, HighTom, 56),
            (3.5, HighTom, 60)]),
        ["march"] = ([(0, LowTom, 84), (1.5, MidTom, 52), (2, LowTom, 74), (3, MidTom, 58)],
            [(0, LowTom, 84), (2, MidTom, 64), (2.5, MidTom, 64), (3, HighTom, 70), (3.5, HighTom, 76)]),
        ["battle"] = ([(0, Kick, 96), (0, LowTom, 80), (0.5, MidTom, 50), (1, LowWood, 64), (1.5, MidTom, 56),
            (2, Kick, 90), (2, LowTom, 74), (2.5, MidTom, 52), (2.75, MidTom, 44), (3, LowWood, 64),
            (3.5, MidTom, 60)],
            [(0, Kick, 96), (0, LowTom, 80), (1, LowWood, 64), (2, HighTom, 70), (2.25, HighTom, 62),
            (2.5, MidTom, 70), (2.75, MidTom, 64), (3, LowTom, 80), (3.25, LowTom, 74), (3.5, LowTom, 84),
            (3.75, Kick, 90)]),
    };

    public static void Add(Score score, string style, int bars)
    {
        // Returns before AddDrums, so a piece without percussion gets no empty drum part.
        if (style == "none")
        {
            return;
        }
        if (!Patterns.TryGetValue(style, out var pattern))
        {
            throw new FormatException($"{score.Name}: unknown drums {style}");
        }
        var kit = score.AddDrums("drums", volume: 100);
        for (var bar = 0; bar < bars; bar++)
        {
            // Outside battle the first section is left to the melody; the drums come in with its last fill.
            if (style != "battle" && bar < PieceComposer.SectionBars - 1)
            {
                continue;
            }
            var start = bar * PieceComposer.BarBeats;
            // Bars count from 0, so fills fall on bars 3, 7, 11 and so on, measured from the start
            // of the piece and not from where the drums enter.
            foreach (var (beat, key, velocity) in bar % 4 == 3 ? pattern.Fill : pattern.Bar)
            {
                kit.Add(start + beat, 0.25, key, velocity);
            }
            // A cymbal marks bars 0, 8, 16 and so on. A march skips its opening bars above, so
            // with SectionBars above 1 only battle reaches the louder 70 at bar 0.
            if (style is "march" or "battle" && bar % 8 == 0)
            {
                kit.Add(start, 2, ChineseCymbal, bar == 0 ? 70 : 58);
            }
        }
    }
}
