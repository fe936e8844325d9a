/*
 * Turns the tab-separated cast list into a lookup from name to id, which Screenplay uses to
 * resolve speakers and figures.
 */
using System.Globalization;

namespace Inkblade.Content.Story;

/// <summary>Names of the cast list, so screenplays can name speakers and figures as people.</summary>
public sealed class Cast
{
    private readonly Dictionary<string, int> _ids = new(StringComparer.Ordinal);

    /// <summary>
    /// Skips empty lines, # lines and lines whose first cell starts with P. Ids are bare digits,
    /// without sign or spaces. A repeated name throws, but two names may share one id, so Ids can
    /// repeat values.
    /// </summary>
    public static Cast Read(string file, string text)
    {
        var cast = new Cast();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var cells = lines[i].Split('\t');
            if (lines[i].Length == 0 || lines[i].StartsWith('#') || cells[0].StartsWith('P'))
                continue;
            if (cells.Length < 2 || !int.TryParse(cells[0], NumberStyles.None, CultureInfo.InvariantCulture, out var id))
                throw new ContentError(file, i + 1, "a cast line starts with an id and a name");
            if (!cast._ids.TryAdd(cells[1], id))
                throw new ContentError(file, i + 1, $"name {cells[1]} twice");
        }
        return cast;
    }

    public bool TryGetId(string name, out int id) => _ids.TryGetValue(name, out id);

    public IEnumerable<int> Ids => _ids.Values;
}
