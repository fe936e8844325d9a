/*
 * Compiles the content sources into one text file per table, plus a CN twin for the localised
 * ones. Run calls Compile, which reads plain tables through TableSource, the map through
 * MapSchedule and the talks through CompileTalks. The talks are checked as a whole once every file
 * is parsed, because a jump may lead into another file. Compilation ends before the first write,
 * so a fault in a table source leaves the output folder untouched.
 */
using System.Text;
using Inkblade.Engine.Storage;

namespace Inkblade.Content.Story;

/// <summary>
/// Builds the text package from content/: hand-written tables, the map schedule and the talk
/// screenplays, each Traditional table with its derived Simplified twin.
/// </summary>
public static class StoryBuild
{
    public const string Output = "assets/Package/textfiles";

    /// <summary>
    /// Returns 0 on success and 1 on a content fault, whose message goes to standard error. Other
    /// exceptions, such as a converter that fails, pass through to the caller.
    /// </summary>
    public static int Run(string root, Func<string, string> convert)
    {
        try
        {
            var tables = Compile(root);
            var wordsFile = Path.Combine(root, "content", "simplified-words.tsv");
            var simplifier = new Simplifier(convert, Simplifier.ReadWords(wordsFile, Read(wordsFile)));
            var folder = Path.Combine(root, Output);
            foreach (var (name, rows) in tables)
            {
                var text = string.Concat(rows.Select(r => r + "\n"));
                Write(Path.Combine(folder, name), text);
                // The twin is derived from the finished text in one call, so the converter runs
                // once per table rather than once per row.
                if (TableShapes.Localised.Contains(name))
                    Write(Path.Combine(folder, name + "CN"), simplifier.Convert(text));
            }
            Console.WriteLine($"built {tables.Count} tables into {Output}");
            return 0;
        }
        catch (ContentError e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    /// <summary>Every table's rows, by table name, in a fixed order.</summary>
    public static SortedDictionary<string, List<string>> Compile(string root)
    {
        var content = Path.Combine(root, "content");
        var castFile = Path.Combine(content, "cast.tsv");
        var cast = Cast.Read(castFile, Read(castFile));
        var tables = new SortedDictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var (name, cells) in TableShapes.Cells)
        {
            // These two have no .tsv source; they are added below from the schedule and the
            // screenplays.
            if (name is "TalkData" or "MapData")
                continue;
            var file = Path.Combine(content, "tables", name + ".tsv");
            if (!File.Exists(file))
                throw new ContentError(Relative(root, file), 0, "missing table source");
            tables[name] = TableSource.Read(Relative(root, file), Read(file), cells);
        }
        var schedule = Path.Combine(content, "tables", "MapData.schedule");
        tables["MapData"] = MapSchedule.Expand(Relative(root, schedule), Read(schedule));
        tables["TalkData"] = CompileTalks(root, cast).Select(r => r.ToLine()).ToList();
        return tables;
    }

    /// <summary>
    /// Parses all .talk files with a single Screenplay, so that its Origins covers every row when
    /// the targets are checked.
    /// </summary>
    public static List<TalkRow> CompileTalks(string root, Cast cast)
    {
        var screenplay = new Screenplay(cast);
        var rows = new List<TalkRow>();
        var folder = Path.Combine(root, "content", "talks");
        // Sorted by relative path with ordinal comparison, as the order of GetFiles is not
        // guaranteed and the row order of TalkData follows from it.
        var files = Directory.GetFiles(folder, "*.talk", SearchOption.AllDirectories)
            .Select(f => Relative(root, f)).Order(StringComparer.Ordinal);
        var firstLine = new Dictionary<int, (string File, int Line)>();
        foreach (var file in files)
        {
            var parsed = screenplay.Parse(file, Read(Path.Combine(root, file)));
            foreach (var row in parsed)
            {
                var origin = screenplay.Origins[row];
                // TryAdd fails for every row after a group's first, so the file comparison
                // decides: a group may have many rows in one file, but not be spread over two.
                if (!firstLine.TryAdd(row.Group, origin) && firstLine[row.Group].File != origin.File)
                    throw new ContentError(origin.File, origin.Line,
                        $"group {row.Group} is also written in {firstLine[row.Group].File}");
            }
            rows.AddRange(parsed);
        }
        CheckTargets(rows, screenplay.Origins, firstLine.Keys.ToHashSet());
        return rows;
    }

    /// <summary>Every group that a talk jumps to by number must be written somewhere.</summary>
    private static void CheckTargets(List<TalkRow> rows, Dictionary<TalkRow, (string File, int Line)> origins,
        HashSet<int> groups)
    {
        foreach (var row in rows)
        {
            var targets = new List<int>();
            // Which field holds a group number depends on the end type: EndValue for next,
            // AllEndTalk for scene, both results for a check.
            if (row.EndType == 1)
                targets.Add(row.EndValue);
            if (row.EndType == 3)
                targets.Add(row.AllEndTalk);
            if (row.EndType == 8)
                targets.AddRange([row.SuccessTalk, row.FailTalk]);
            // The random ends cover a run of groups: EndValue is the count and AllEndTalk the
            // first, so 3 and 500 require 500, 501 and 502.
            if (row.EndType is 17 or 20 or 21)
                targets.AddRange(Enumerable.Range(row.AllEndTalk, row.EndValue));
            // The count is 0 for quiz answers, whose 1 or 0 would otherwise be taken for a group
            // number. Of real choices, only types 0 and 4 carry a group.
            if (row.ButtonCount > 0)
                targets.AddRange(row.Buttons.Where(b => b.Caption != "0" && b.Type is 0 or 4).Select(b => b.Value));
            // A target of 0 counts as no jump, as with a meal choice written without a number.
            foreach (var target in targets.Where(t => t != 0 && !groups.Contains(t)))
            {
                var (file, line) = origins[row];
                throw new ContentError(file, line, $"group {target} is not written");
            }
        }
    }

    /// <summary>
    /// Leaves a file alone when its bytes already match, so a rebuild touches only tables that
    /// changed. The text is UTF-8 without a byte order mark.
    /// </summary>
    private static void Write(string path, string text)
    {
        var bytes = new UTF8Encoding(false).GetBytes(text);
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            return;
        SafeFile.WriteAllBytes(path, bytes);
    }

    private static string Read(string path) =>
        File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : throw new ContentError(path, 0, "missing file");

    /// <summary>
    /// Forward slashes keep messages and the sort order of the talks the same on every platform.
    /// </summary>
    private static string Relative(string root, string path) => Path.GetRelativePath(root, path).Replace('\\', '/');
}
