using System.Diagnostics;
using System.Text;

namespace Inkblade.Content.Story;

/// <summary>
/// Derives the Simplified tables: the converter's character and phrase mapping first, then our word
/// list, which mends the few words it renders wrongly or in a mainland idiom we do not want.
/// </summary>
public sealed class Simplifier(Func<string, string> convert, IReadOnlyList<(string From, string To)> words)
{
    public static IReadOnlyList<(string From, string To)> ReadWords(string file, string text)
    {
        var words = new List<(string, string)>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            if (lines[i].Length == 0 || lines[i].StartsWith('#'))
                continue;
            var cells = lines[i].Split('\t');
            if (cells.Length != 2 || cells[0].Length == 0)
                throw new ContentError(file, i + 1, "a word line is \"simplified as converted<TAB>as it should be\"");
            words.Add((cells[0], cells[1]));
        }
        return words;
    }

    public string Convert(string traditional)
    {
        var text = convert(traditional);
        foreach (var (from, to) in words)
            text = text.Replace(from, to, StringComparison.Ordinal);
        return text;
    }

    /// <summary>The converter shipped with the OpenCC package, Taiwan standard to Simplified.</summary>
    public static string OpenCc(string text)
    {
        var input = Path.GetTempFileName();
        var output = Path.GetTempFileName();
        try
        {
            File.WriteAllText(input, text, new UTF8Encoding(false));
            using var process = Process.Start("opencc", ["-c", "tw2s", "-i", input, "-o", output])
                ?? throw new InvalidOperationException("opencc did not start");
            process.WaitForExit();
            if (process.ExitCode != 0)
                throw new InvalidOperationException("opencc failed with exit code " + process.ExitCode);
            return File.ReadAllText(output, Encoding.UTF8);
        }
        finally
        {
            File.Delete(input);
            File.Delete(output);
        }
    }
}
