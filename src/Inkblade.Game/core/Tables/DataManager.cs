namespace VYK.QX;

/// <summary>A table with a Simplified twin, read again on a language switch.</summary>
public interface ILanguageTable
{
    /// <summary>The table's own asset name, without the "CN" suffix.</summary>
    string TableName { get; }

    void ReLoadData();
}

/// <summary>
/// The pattern of every table manager: one process-wide instance, made at first use, which reads its table in
/// its constructor. A manager says only how one line becomes rows and where they go.
/// </summary>
public abstract class DataManager<TSelf>
    where TSelf : DataManager<TSelf>, new()
{
    private static TSelf? instance;

    protected DataManager(string tableName)
    {
        TableName = tableName;
        LoadFile(tableName);
    }

    /// <summary>The one manager; creating it loads the table.</summary>
    public static TSelf Singleton
    {
        get
        {
            if (instance == null)
            {
                TableRegistry.Track(() => instance = null);
                instance = new TSelf();
            }
            return instance;
        }
    }

    /// <summary>The table's own asset name, without a language suffix.</summary>
    public string TableName { get; }

    /// <summary>Empties the lists, then reads the asset (its "CN" variant where the table has one).</summary>
    public void LoadFile(string assetName)
    {
        var name = AssetNameFor(assetName);
        Clear();
        TableFile.Read(Game.ExtractTextFile(name), name, ReadLine);
        AfterLoad();
    }

    protected virtual string AssetNameFor(string assetName) => assetName;

    /// <summary>Empties every list the manager fills.</summary>
    protected abstract void Clear();

    /// <summary>Reads one line into its row and list; returns the row, or null when it has none of its own.</summary>
    protected abstract object? ReadLine(TableLine line);

    protected virtual void AfterLoad()
    {
    }
}

/// <summary>A table with a Simplified twin (its name + "CN"), read again when the language changes.</summary>
public abstract class LanguageDataManager<TSelf>(string tableName) : DataManager<TSelf>(tableName), ILanguageTable
    where TSelf : LanguageDataManager<TSelf>, new()
{
    /// <summary>Reads the table again in the current language; rows handed out before keep their texts.</summary>
    public virtual void ReLoadData() => LoadFile(TableName);

    protected override string AssetNameFor(string assetName) =>
        GameSetting.IsSimplified ? assetName + "CN" : assetName;
}

/// <summary>Forgets every manager made so far, so that the next use reads its table afresh.</summary>
public static class TableRegistry
{
    private static readonly List<Action> Resets = [];

    internal static void Track(Action reset) => Resets.Add(reset);

    public static void Reset()
    {
        foreach (var reset in Resets)
        {
            reset();
        }
        Resets.Clear();
    }
}
