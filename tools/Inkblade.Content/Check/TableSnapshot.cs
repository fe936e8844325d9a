using Inkblade.Engine.Assets;
using VYK.QX;
using GameRoot = VYK.QX.Game;

namespace Inkblade.Content.Check;

/// <summary>
/// Every table of one script, read by the game's own managers, with what went wrong while reading and the file
/// line each row came from.
/// </summary>
public sealed class TableSnapshot
{
    private readonly Dictionary<Type, object> _managers = [];
    private readonly Dictionary<object, (string Table, int Line)> _rows = new(ReferenceEqualityComparer.Instance);

    private TableSnapshot(string language, AssetPackage package)
    {
        Language = language;
        Package = package;
    }

    public string Language { get; }

    public AssetPackage Package { get; }

    public List<TableFault> Faults { get; } = [];

    /// <summary>Managers that threw while being made, with the failure.</summary>
    public List<(string Table, string Failure)> Crashes { get; } = [];

    public T Get<T>()
        where T : class => (T)_managers[typeof(T)];

    public bool Has<T>() => _managers.ContainsKey(typeof(T));

    /// <summary>The managers in accessor order.</summary>
    public IEnumerable<object> Managers => _managers.Values;

    /// <summary>Where a row came from: the package file and its line, when the row is one the loader read.</summary>
    public (string File, int Line)? Locate(object row) =>
        _rows.TryGetValue(row, out var at) ? (FileOf(at.Table), at.Line) : null;

    /// <summary>
    /// The package file of a table as this script reads it (its "CN" twin in Simplified), or its bare name when
    /// missing.
    /// </summary>
    public string FileOf(string table)
    {
        var builtin = table.StartsWith(StringDataManager.PreStringName, StringComparison.Ordinal);
        var package = builtin ? Packages.Get(StringDataManager.BuiltinPackage) : Package;
        var twin = Language == GameSetting.Simplified
            && _managers.Values.OfType<ILanguageTable>().Any(t => t.TableName == table);
        var name = builtin ? StringDataManager.PreStringAssetName(Language) : twin ? table + "CN" : table;
        var file = package.IsPresent ? TableFile.FindAsset(package, name) ?? name : name;
        return Path.Combine(package.Folder, file);
    }

    public static TableSnapshot Load(string assetsRoot, string language)
    {
        Packages.Root = assetsRoot;
        GameRoot.g_TextFiles = null;
        GameRoot.LoadTextPackage();
        TableRegistry.Reset();
        GameSetting.m_Instance = new GameSetting { m_strWordStyle = language };
        var snapshot = new TableSnapshot(language, GameRoot.g_TextFiles!);
        void OnFault(TableFault fault) => snapshot.Faults.Add(fault);
        void OnRow(string table, int line, object row) => snapshot._rows.TryAdd(row, (table, line));
        TableFile.Faulted += OnFault;
        TableFile.RowRead += OnRow;
        try
        {
            foreach (var (name, create) in GameRoot.TableAccessors)
            {
                try
                {
                    var manager = create();
                    snapshot._managers[manager.GetType()] = manager;
                }
                catch (Exception e)
                {
                    snapshot.Crashes.Add((name, e.Message));
                }
            }
            GameRoot.StringData.LoadPreString();
        }
        finally
        {
            TableFile.Faulted -= OnFault;
            TableFile.RowRead -= OnRow;
        }
        return snapshot;
    }
}
