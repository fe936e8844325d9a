using System.Text;
using Inkblade.Engine.Assets;
using Inkblade.Engine.Storage;
using VYK.QX;

namespace Inkblade.Game.Tests.Tables;

/// <summary>Tests that touch the process-wide tables run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class TablesCollection
{
    public const string Name = "Tables";
}

/// <summary>
/// A scratch assets folder with small tables written by the test; the tables and the language start afresh,
/// and every fault the loaders report is collected.
/// </summary>
public sealed class TableFixture : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "inkblade-tables-" + Guid.NewGuid().ToString("N"));
    private readonly Action<TableFault> _collect;
    private readonly string _shippedRoot = Packages.Root;

    public TableFixture(string language = GameSetting.Traditional)
    {
        Directory.CreateDirectory(Path.Combine(_root, "Package", "textfiles"));
        Packages.Root = _root;
        VYK.QX.Game.g_TextFiles = null;
        VYK.QX.Game.LoadTextPackage();
        TableRegistry.Reset();
        GameSetting.Reset();
        DataFolder.Path = Path.Combine(_root, "data");
        Preferences.Reset();
        SetLanguage(language);
        _collect = Faults.Add;
        TableFile.Faulted += _collect;
    }

    public List<TableFault> Faults { get; } = [];

    /// <summary>The scratch assets folder.</summary>
    public string Root => _root;

    public static void SetLanguage(string word)
    {
        var setting = GameSetting.m_Instance ?? new GameSetting();
        GameSetting.m_Instance = setting;
        setting.m_strWordStyle = word;
    }

    /// <summary>Writes a table from its lines, joined by LF.</summary>
    public TableFixture Table(string name, params string[] lines)
    {
        File.WriteAllText(Path.Combine(_root, "Package", "textfiles", name), string.Join("\n", lines),
            new UTF8Encoding(false));
        return this;
    }

    public TableFixture Builtin(string name, params string[] lines)
    {
        var path = Path.Combine(_root, "Package", "builtin", name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, string.Join("\n", lines), new UTF8Encoding(false));
        return this;
    }

    /// <summary>A line of cells joined by TAB.</summary>
    public static string Row(params object[] cells) =>
        string.Join("\t", cells.Select(c => Convert.ToString(c, System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>A line of <paramref name="count"/> cells "0", with some cells set.</summary>
    public static string Wide(int count, params (int Column, object Value)[] set)
    {
        var cells = Enumerable.Repeat((object)"0", count).ToArray();
        foreach (var (column, value) in set)
        {
            cells[column] = value;
        }
        return Row(cells);
    }

    public void Dispose()
    {
        TableFile.Faulted -= _collect;
        // Later tests load the shipped assets again.
        Packages.Root = _shippedRoot;
        TableRegistry.Reset();
        GameSetting.Reset();
        Preferences.Reset();
        VYK.QX.Game.g_TextFiles = null;
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
