/*
 * Expands each line of a voice list into a set of short scores, one for each kind of utterance its
 * name prefix calls for. ParseAll reads the program, middle key and percussion word, finds the
 * kinds in KindsByPrefix, and has Figure combine them with the shared phrase from Figures. The
 * phrases hold scale degrees instead of pitches, so one table serves every voice.
 */
using System.Globalization;

namespace Inkblade.Content.Compose;

/// <summary>
/// Every voice kind as a figure in the five-tone scale, played by each character of voices.txt on its instrument.
/// Figures are (seconds, length, degree); degree 0 is the voice's middle.
/// </summary>
internal static class Voices
{
    /// <summary>
    /// Beat chooses the drum hit: none, soft or strong. Notes may overlap or start together, as in
    /// crit1, where degrees 5 and 0 sound at once.
    /// </summary>
    private static readonly Dictionary<string, (int Velocity, string Beat, (double, double, int)[] Figure)> Figures =
        new()
        {
            ["select"] = (92, "soft", [(0, 0.25, 0), (0.2, 0.7, 2)]),
            ["hello1"] = (80, "none", [(0, 0.3, 2), (0.25, 0.7, 1)]),
            ["hello2"] = (80, "none", [(0, 0.2, 1), (0.18, 0.6, 3)]),
            ["battle"] = (108, "strong", [(0, 0.2, 0), (0.15, 0.2, 2), (0.3, 0.8, 4)]),
            ["atk1"] = (104, "soft", [(0, 0.3, 3)]),
            ["atk2"] = (100, "soft", [(0, 0.12, 2), (0.1, 0.35, 4)]),
            ["hit1"] = (100, "soft", [(0, 0.1, 4), (0.08, 0.3, 2)]),
            ["dodge"] = (84, "none", [(0, 0.08, 0), (0.06, 0.08, 2), (0.12, 0.3, 5)]),
            ["crit1"] = (118, "strong", [(0, 0.5, 5), (0, 0.5, 0)]),
            ["win1"] = (100, "soft", [(0, 0.2, 0), (0.18, 0.2, 2), (0.36, 1.0, 5)]),
            ["win2"] = (100, "soft", [(0, 0.15, 2), (0.13, 0.15, 3), (0.26, 0.15, 4), (0.39, 0.9, 5)]),
            ["lose1"] = (86, "none", [(0, 0.3, 2), (0.28, 0.3, 1), (0.56, 1.1, -1)]),
            ["lose2"] = (84, "none", [(0, 0.4, 1), (0.38, 1.0, -2)]),
            ["counter"] = (104, "soft", [(0, 0.15, 2), (0.12, 0.5, 4)]),
            ["counter1"] = (104, "soft", [(0, 0.15, 1), (0.12, 0.5, 3)]),
            ["counter2"] = (104, "soft", [(0, 0.15, 2), (0.12, 0.5, 4)]),
            ["counter3"] = (104, "soft", [(0, 0.15, 3), (0.12, 0.5, 5)]),
            ["counter4"] = (104, "soft", [(0, 0.15, 4), (0.12, 0.5, 6)]),
        };

    private static readonly Dictionary<string, string[]> KindsByPrefix = new()
    {
        ["hero"] = ["hit1", "counter1", "counter2", "counter3", "counter4", "lose1", "lose2", "win1", "win2", "select",
            "crit1", "dodge1", "atk1", "atk2"],
        ["npc"] = ["hello1", "hello2", "battle", "atk1", "atk2", "counter", "dodge"],
        ["foe"] = ["battle", "atk1", "dodge"],
    };

    public static List<Score> ParseAll(string text, string file)
    {
        var scores = new List<Score>();
        var number = 0;
        foreach (var raw in text.Split('\n'))
        {
            // Counted before blank and comment lines are skipped, so an error names the real line.
            number++;
            var line = raw.Split('#')[0].Trim();
            if (line.Length == 0)
            {
                continue;
            }
            var eq = line.IndexOf('=');
            var cells = eq < 0 ? [] : line[(eq + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (cells.Length != 3 || !int.TryParse(cells[0], CultureInfo.InvariantCulture, out var program) ||
                !int.TryParse(cells[1], CultureInfo.InvariantCulture, out var middle))
            {
                throw new FormatException($"{file}:{number}: expected Name = program key percussion");
            }
            var name = line[..eq].Trim();
            // The match is case-sensitive and looks only at the start, so hero_a and hero2 both
            // take the hero kinds.
            var prefix = KindsByPrefix.Keys.FirstOrDefault(p => name.StartsWith(p, StringComparison.Ordinal)) ??
                throw new FormatException($"{file}:{number}: a voice name starts with hero, npc or foe");
            scores.AddRange(KindsByPrefix[prefix].Select(k => Figure(name, program, middle, cells[2], k)));
        }
        return scores;
    }

    private static Score Figure(string name, int program, int middle, string percussion, string kindName)
    {
        // Only the lookup is redirected; the score keeps the name ending in _dodge1.
        var kind = Figures[kindName == "dodge1" ? "dodge" : kindName];
        var scale = new Pentatonic(Pentatonic.ModeOf("yu"), middle);
        // The latest note end, not the sum of the lengths: win2 ends at 0.39 + 0.9 = 1.29.
        var length = kind.Figure.Max(f => f.Item1 + f.Item2);
        var score = new Score($"{name}_{kindName}", 60, length);
        var part = score.AddPart("voice", program);
        foreach (var (start, duration, degree) in kind.Figure)
        {
            part.Add(start, duration, scale.Pitch(degree), kind.Velocity);
        }
        // A none on either side silences the drum. Otherwise wood ignores the beat, tom gives 41
        // for battle (strong) and 45 for atk1 (soft), and any other word falls to the last arm
        // instead of being refused.
        var hit = (percussion, kind.Beat) switch
        {
            ("none", _) or (_, "none") => 0,
            ("wood", _) => 76,
            ("tom", _) => kind.Beat == "strong" ? 41 : 45,
            _ => kind.Beat == "strong" ? 52 : 77,
        };
        if (hit != 0)
        {
            // The drum part is added only when there is a hit, and it sounds with the first note.
            score.AddDrums("kit").Add(0, 0.3, hit, kind.Beat == "strong" ? 100 : 70);
        }
        return score;
    }
}
