/*
 * Turns schedule lines into 564 tab-separated rows, 4 areas times 141 rounds. Expand fills two
 * grids with defaults, lets Apply overwrite cells line by line in source order, then writes the
 * rows out area by area. CheckOnePlaceADay runs on the finished grid, since a later line may move
 * someone an earlier line placed. The first fault stops the expansion with a ContentError.
 */
using System.Globalization;

namespace Inkblade.Content.Story;

/// <summary>
/// Expands the compact schedule of who stands where into the map table: a row for every town area
/// and every round. A schedule line reads "area first-last[/step]: npc@slot ... [| f1 f2 f3]";
/// later lines override earlier ones, "-@slot" empties a slot.
/// </summary>
public static class MapSchedule
{
    /// <summary>
    /// Rounds count from 1, so the grids are sized Rounds + 1 and index 0 stays unused.
    /// </summary>
    public const int Rounds = 141;
    private const int Areas = 4;
    private const int Slots = 6;

    public static List<string> Expand(string file, string text)
    {
        var people = new int[Areas, Rounds + 1, Slots];
        var facilities = new int[Areas, Rounds + 1, 3];
        // Facility flags start at 1, so rounds that no line gives flags for keep all three set.
        // People start at 0, the empty slot.
        for (var a = 0; a < Areas; a++)
            for (var r = 1; r <= Rounds; r++)
                for (var f = 0; f < 3; f++)
                    facilities[a, r, f] = 1;
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.Contains('\r'))
                throw new ContentError(file, i + 1, "carriage return; write LF only");
            if (line.Trim().Length == 0 || line.StartsWith('#'))
                continue;
            Apply(file, i + 1, line, people, facilities);
        }
        var rows = new List<string>();
        for (var a = 0; a < Areas; a++)
        {
            for (var r = 1; r <= Rounds; r++)
            {
                // A row is round, area, six npc and slot pairs, then three flags: 2 + 12 + 3 = 17
                // cells, the width TableShapes states for MapData. Changing Slots changes that
                // width.
                var cells = new List<int> { r, a };
                for (var s = 0; s < Slots; s++)
                {
                    cells.Add(people[a, r, s]);
                    cells.Add(s);
                }
                for (var f = 0; f < 3; f++)
                    cells.Add(facilities[a, r, f]);
                rows.Add(string.Join('\t', cells.Select(c => c.ToString(CultureInfo.InvariantCulture))));
            }
        }
        CheckOnePlaceADay(file, people);
        return rows;
    }

    private static void Apply(string file, int n, string line, int[,,] people, int[,,] facilities)
    {
        var colon = line.IndexOf(':');
        if (colon < 0)
            throw new ContentError(file, n, "a schedule line is \"area first-last: npc@slot ...\"");
        var head = line[..colon].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (head.Length != 2)
            throw new ContentError(file, n, "area and rounds before the colon");
        var area = Number(file, n, head[0]);
        if (area is < 0 or >= Areas)
            throw new ContentError(file, n, "town areas are 0-3");
        var (first, last, step) = Range(file, n, head[1]);
        var body = line[(colon + 1)..].Split('|');
        if (body.Length > 2)
            throw new ContentError(file, n, "one | before the facilities");
        var pairs = body[0].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Null means the line has no | part and leaves the facilities as they are; a | must be
        // followed by exactly three numbers.
        int[]? flags = null;
        if (body.Length == 2)
        {
            flags = body[1].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(f => Number(file, n, f)).ToArray();
            if (flags.Length != 3)
                throw new ContentError(file, n, "three facility flags");
        }
        for (var r = first; r <= last; r += step)
        {
            foreach (var pair in pairs)
            {
                var at = pair.Split('@');
                if (at.Length != 2)
                    throw new ContentError(file, n, $"\"{pair}\" is not npc@slot");
                var slot = Number(file, n, at[1]);
                if (slot is < 0 or >= Slots)
                    throw new ContentError(file, n, "slots are 0-5");
                // The dash is tested before parsing because Number accepts digits only.
                people[area, r, slot] = at[0] == "-" ? 0 : Number(file, n, at[0]);
            }
            if (flags is not null)
                for (var f = 0; f < 3; f++)
                    facilities[area, r, f] = flags[f];
        }
    }

    private static void CheckOnePlaceADay(string file, int[,,] people)
    {
        for (var r = 1; r <= Rounds; r++)
        {
            var seen = new HashSet<int>();
            for (var a = 0; a < Areas; a++)
                for (var s = 0; s < Slots; s++)
                    if (people[a, r, s] != 0 && !seen.Add(people[a, r, s]))
                        throw new ContentError(file, 0, $"NPC {people[a, r, s]} stands in two places in round {r}");
        }
    }

    /// <summary>
    /// Reads "first-last/step", both ends included. "5" gives (5, 5, 1) and "3-9/2" gives rounds 3,
    /// 5, 7 and 9. A step below 1 is refused because the loop in Apply would not advance.
    /// </summary>
    private static (int First, int Last, int Step) Range(string file, int n, string token)
    {
        var step = 1;
        var slash = token.Split('/');
        if (slash.Length == 2)
            step = Number(file, n, slash[1]);
        var ends = slash[0].Split('-');
        var first = Number(file, n, ends[0]);
        var last = ends.Length == 2 ? Number(file, n, ends[1]) : first;
        if (first < 1 || last > Rounds || first > last || step < 1)
            throw new ContentError(file, n, $"rounds are 1-{Rounds}");
        return (first, last, step);
    }

    private static int Number(string file, int n, string token) =>
        int.TryParse(token, NumberStyles.None, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new ContentError(file, n, $"not a number: {token}");
}
