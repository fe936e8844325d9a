using System.Globalization;

namespace Inkblade.Content.Paint.Icons;

/// <summary>A row of a hand-written table that an icon is painted for.</summary>
public sealed record IconRow(int Id, string Name, int Kind, int Colour, int Debuff, bool Heal, bool Bad, string Text);

/// <summary>
/// Reads the rows that need icons from the table sources in content/tables: items, kung-fu (named by the string
/// table, kind 3) and talents. A missing table gives no rows.
/// </summary>
public static class ContentRows
{
    public static IReadOnlyList<IconRow> Items(string root) =>
        Rows(root, "ItemData", 4).Select(c => new IconRow(Int(c[0]), c[1], Int(c[3]), 0, 0, false, false,
            c[2])).ToList();

    public static IReadOnlyList<IconRow> KungFu(string root)
    {
        var names = Rows(root, "StringData", 3).Where(c => c[0].Trim() == "3")
            .GroupBy(c => Int(c[1])).ToDictionary(g => g.Key, g => g.First()[2]);
        return Rows(root, "KofuData", 24).Select(c =>
        {
            var id = Int(c[0]);
            return new IconRow(id, names.GetValueOrDefault(id, ""), Int(c[3]), Int(c[23]), Int(c[4]), Int(c[5]) == 1,
                false, c[21]);
        }).ToList();
    }

    public static IReadOnlyList<IconRow> Talents(string root) =>
        Rows(root, "TalentData", 9).Select(c => new IconRow(Int(c[0]), c[1], 0, 0, 0, false, Int(c[4]) != 0, c[8]))
            .ToList();

    private static IEnumerable<string[]> Rows(string root, string table, int cells)
    {
        var path = Path.Combine(root, "content", "tables", table + ".tsv");
        if (!File.Exists(path))
        {
            yield break;
        }
        foreach (var line in File.ReadLines(path))
        {
            var c = line.Split('\t');
            if (line.Length == 0 || line[0] == '#' || c.Length < cells || !int.TryParse(c[0], out _))
            {
                continue;
            }
            yield return c;
        }
    }

    private static int Int(string cell) => int.Parse(cell.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture);
}
