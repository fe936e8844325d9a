/*
 * Reads the text of the piece list into one immutable style per block. ParseAll collects a block's
 * keys and values as plain strings, and its local Flush hands them to FromBlock when the next
 * header or the end of the text closes the block. FromBlock converts the values and fills in the
 * missing ones. Layout errors name the line, while bad values name the block.
 */
using System.Globalization;

namespace Inkblade.Content.Compose;

/// <summary>What a piece is made of, as written in content/music/pieces.txt: one [Name] block of key = value lines.
/// Programs are General MIDI numbers counted from 0; -1 leaves a part out.</summary>
internal sealed record PieceStyle
{
    public required string Name { get; init; }
    public int Seed { get; init; }
    public int Mode { get; init; }
    public int Tonic { get; init; } = 62;
    /// <summary>
    /// PieceComposer accepts only passes that are a multiple of 640 ms. A section has 32 beats, so
    /// a beat that is a multiple of 20 ms fits a form of any length.
    /// </summary>
    public int BeatMilliseconds { get; init; } = 800;
    public int Density { get; init; } = 1;
    /// <summary>
    /// One letter per eight-bar section, separated by spaces. A repeated letter brings its material
    /// back ornamented, and B also gets the contrasting accompaniment.
    /// </summary>
    public string Form { get; init; } = "A B A";
    public int[] Lead { get; init; } = [73];
    public int LeadOctave { get; init; } = 1;
    public int Double { get; init; } = -1;
    public int DoubleOctave { get; init; }
    public int Arp { get; init; } = 107;
    public int Pad { get; init; } = -1;
    public int Bass { get; init; } = -1;
    public string Drums { get; init; } = "none";

    public static List<PieceStyle> ParseAll(string text, string file)
    {
        var styles = new List<PieceStyle>();
        Dictionary<string, string>? block = null;
        string? name = null;
        var lineNumber = 0;
        void Flush()
        {
            if (name != null && block != null)
            {
                styles.Add(FromBlock(name, block, file));
            }
        }
        foreach (var raw in text.Split('\n'))
        {
            lineNumber++;
            // A # starts a comment anywhere in a line, so no value can contain one. Trim also
            // removes the carriage return left by Windows line endings.
            var line = raw.Split('#')[0].Trim();
            if (line.Length == 0)
            {
                continue;
            }
            if (line.StartsWith('[') && line.EndsWith(']'))
            {
                Flush();
                name = line[1..^1];
                block = [];
                continue;
            }
            var eq = line.IndexOf('=');
            if (eq < 0 || block == null)
            {
                throw new FormatException($"{file}:{lineNumber}: expected [Name] or key = value");
            }
            // Only the first equals sign separates, so a value may contain more. A key repeated
            // within a block keeps its last value.
            block[line[..eq].Trim()] = line[(eq + 1)..].Trim();
        }
        Flush();
        return styles;
    }

    private static PieceStyle FromBlock(string name, Dictionary<string, string> b, string file)
    {
        // These fallbacks repeat the property defaults above. Parsed styles use the ones here, so
        // change both together.
        int Int(string key, int fallback) =>
            b.TryGetValue(key, out var v)
                ? int.Parse(v, NumberStyles.Integer, CultureInfo.InvariantCulture)
                : fallback;
        try
        {
            return new PieceStyle
            {
                Name = name,
                Seed = Int("seed", 1),
                Mode = Pentatonic.ModeOf(b.GetValueOrDefault("mode", "gong")),
                Tonic = Int("tonic", 62),
                BeatMilliseconds = Int("beat", 800),
                Density = Int("density", 1),
                Form = b.GetValueOrDefault("form", "A B A"),
                Lead = b.GetValueOrDefault("lead", "73").Split(' ', StringSplitOptions.RemoveEmptyEntries)
                    .Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray(),
                LeadOctave = Int("leadOctave", 1),
                Double = Int("double", -1),
                DoubleOctave = Int("doubleOctave", 0),
                Arp = Int("arp", 107),
                Pad = Int("pad", -1),
                Bass = Int("bass", -1),
                Drums = b.GetValueOrDefault("drums", "none"),
            };
        }
        catch (FormatException e)
        {
            // Adds the file and block to messages from number parsing and Pentatonic.ModeOf, which
            // know neither.
            throw new FormatException($"{file}: [{name}]: {e.Message}", e);
        }
    }
}
