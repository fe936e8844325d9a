using System.Globalization;
using System.Text;
using Inkblade.Content.Check;
using Inkblade.Engine.Assets;
using VYK.QX;

namespace Inkblade.Content.Tests.Story;

/// <summary>The story checks load the process-wide tables, so their tests run one at a time.</summary>
[CollectionDefinition(nameof(StoryTables), DisableParallelization = true)]
public sealed class StoryTablesCollection;

/// <summary>A scratch text package with a few small tables, and the findings of one check over it.</summary>
public sealed class StoryTables : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "inkblade-story-" + Guid.NewGuid().ToString("N"));
    private readonly string _shipped = Packages.Root;

    public StoryTables() => Directory.CreateDirectory(Path.Combine(_root, "Package", "textfiles"));

    public StoryTables Table(string name, params string[] lines)
    {
        File.WriteAllText(Path.Combine(_root, "Package", "textfiles", name), string.Join("\n", lines),
            new UTF8Encoding(false));
        return this;
    }

    public List<Finding> Run(ICheck check)
    {
        var context = new CheckContext(_root);
        CheckCommand.RunAll(context, [check]);
        return context.Findings;
    }

    public static string Row(params object[] cells) =>
        string.Join("\t", cells.Select(c => Convert.ToString(c, CultureInfo.InvariantCulture)));

    /// <summary>A main event: fixed (type 4) or free (type 3), its round, talk and marks.</summary>
    public static string Event(int id, int round, int type, int talk, int needs = 0, int gives = 0) =>
        Row(id, round, 1, type, talk, needs, gives, 0, 0, 0, 0, 0, 0, 0, 0, 0);

    /// <summary>A playable hero, always offered, of a gender (0 male).</summary>
    public static string Hero(int id, int gender) => Row(id, 0, 0, 0, gender, "char9001", 0, 0, 0, 0, 0, 0, 0, 0);

    /// <summary>A line of talk, narrated, with some of its 33 cells set.</summary>
    public static string Talk(int group, params (int Column, object Value)[] set)
    {
        var cells = Enumerable.Repeat((object)"0", 33).ToArray();
        cells[0] = group;
        cells[1] = 9999;
        cells[2] = "……";
        foreach (var (column, value) in set)
        {
            cells[column] = value;
        }
        return Row(cells);
    }

    public static bool Has(List<Finding> findings, string file, int line, string text) =>
        findings.Any(f => f.File.EndsWith("/" + file, StringComparison.Ordinal) && f.Line == line
            && f.Message.Contains(text, StringComparison.Ordinal));

    public void Dispose()
    {
        Packages.Root = _shipped;
        TableRegistry.Reset();
        GameSetting.m_Instance = null;
        VYK.QX.Game.g_TextFiles = null;
        Directory.Delete(_root, recursive: true);
    }
}
