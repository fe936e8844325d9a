/*
 * Turns lines of text into Score objects. ParseAll numbers and strips the lines, skips those left
 * empty, and adds file and line to a FormatException; Parse splits one line into notes, gets each
 * pitch from Key, and gathers the notes into one part per program. Numbers are read in the
 * invariant culture, so the machine's regional settings do not change the result.
 */
using System.Globalization;

namespace Inkblade.Content.Compose;

/// <summary>
/// A short sound written as notes, one line of content/music/cues.txt:
/// <c>Name = program key start length velocity ; …</c>, times in seconds, keys as names (A5, C#4) or numbers,
/// program "kit" for the percussion kit.
/// </summary>
internal static class CueStyle
{
    private static readonly Dictionary<char, int> Steps = new()
    {
        ['C'] = 0,
        ['D'] = 2,
        ['E'] = 4,
        ['F'] = 5,
        ['G'] = 7,
        ['A'] = 9,
        ['B'] = 11,
    };

    public static List<Score> ParseAll(string text, string file)
    {
        var scores = new List<Score>();
        var number = 0;
        foreach (var raw in text.Split('\n'))
        {
            // Counted before empty lines are skipped, so the number in an error matches the line
            // in the file, starting at 1.
            number++;
            var line = raw.Split('#')[0].Trim();
            if (line.Length == 0)
            {
                continue;
            }
            try
            {
                scores.Add(Parse(line));
            }
            catch (FormatException e)
            {
                throw new FormatException($"{file}:{number}: {e.Message}", e);
            }
        }
        return scores;
    }

    /// <summary>A key name such as "A5" (A above middle C is A4) or a plain number.</summary>
    public static int Key(string text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
        {
            return number;
        }
        // Note letters must be capitals. The length test also guarantees that rest[0] exists
        // below.
        if (text.Length < 2 || !Steps.TryGetValue(text[0], out var step))
        {
            throw new FormatException($"bad key {text}");
        }
        var rest = text[1..];
        if (rest[0] is '#' or 'b')
        {
            step += rest[0] == '#' ? 1 : -1;
            rest = rest[1..];
        }
        // Octave -1 starts at key 0, hence the + 1: "A5" is 9 + 12 × 6 = 81, and "Bb3" is 10 + 12
        // × 4 = 58.
        return step + (12 * (int.Parse(rest, CultureInfo.InvariantCulture) + 1));
    }

    private static Score Parse(string line)
    {
        var eq = line.IndexOf('=');
        if (eq < 0)
        {
            throw new FormatException("expected Name = notes");
        }
        var notes = new List<(string Program, Note Note)>();
        foreach (var item in line[(eq + 1)..].Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var cells = item.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (cells.Length != 5)
            {
                throw new FormatException($"expected program key start length velocity, got \"{item.Trim()}\"");
            }
            double Number(string s) => double.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);
            // The text puts the key before start and length, Note takes it after them. Velocity
            // loses any fraction: 90.7 becomes 90.
            notes.Add((cells[0], new Note(Number(cells[2]), Number(cells[3]), Key(cells[1]), (int)Number(cells[4]))));
        }
        // The length is the latest note end, not that of the last note written: ends of 0.9 and
        // 0.4 give 0.9.
        var score = new Score(line[..eq].Trim(), 60, notes.Max(n => n.Note.Start + n.Note.Length));
        var parts = new Dictionary<string, Part>();
        foreach (var (program, note) in notes)
        {
            if (!parts.TryGetValue(program, out var part))
            {
                part = program == "kit" ? score.AddDrums("kit")
                    : score.AddPart(program, int.Parse(program, CultureInfo.InvariantCulture));
                parts[program] = part;
            }
            part.Add(note.Start, note.Length, note.Pitch, note.Velocity);
        }
        return score;
    }
}
