namespace Inkblade.Content.Story;

/// <summary>
/// A hand-written table: the game's own line format, plus "#" comments and blank lines that the
/// build drops so the shipped table holds rows only.
/// </summary>
public static class TableSource
{
    public static List<string> Read(string file, string text, int cells)
    {
        var rows = new List<string>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.Contains('\r'))
                throw new ContentError(file, i + 1, "carriage return; write LF only");
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            var count = line.Split('\t').Length;
            if (count != cells)
                throw new ContentError(file, i + 1, $"{count} cells, the table has {cells}");
            if (line.Split('\t').Any(c => c.Length == 0))
                throw new ContentError(file, i + 1, "empty cell");
            rows.Add(line);
        }
        return rows;
    }
}
