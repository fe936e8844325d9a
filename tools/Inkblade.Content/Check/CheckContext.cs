namespace Inkblade.Content.Check;

/// <summary>What the checks share: the assets folder, the tables loaded in both scripts, and the findings.</summary>
public sealed class CheckContext(string assetsRoot)
{
    private TableSnapshot? _traditional;
    private TableSnapshot? _simplified;

    public string AssetsRoot { get; } = Path.GetFullPath(assetsRoot);

    public List<Finding> Findings { get; } = [];

    /// <summary>The check now running; findings are filed under it.</summary>
    public string CurrentCheck { get; set; } = "";

    /// <summary>The tables read in Traditional, loaded at first use.</summary>
    public TableSnapshot Traditional => _traditional ??= TableSnapshot.Load(AssetsRoot, VYK.QX.GameSetting.Traditional);

    /// <summary>The tables read in Simplified, loaded at first use.</summary>
    public TableSnapshot Simplified => _simplified ??= TableSnapshot.Load(AssetsRoot, VYK.QX.GameSetting.Simplified);

    public void Report(string file, int line, string message) =>
        Findings.Add(new Finding(CurrentCheck, DisplayPath(file), line, message));

    /// <summary>A path as the reader knows it: relative to the working folder when inside it.</summary>
    public string DisplayPath(string file)
    {
        var full = Path.IsPathRooted(file) ? file : Path.Combine(AssetsRoot, file);
        var relative = Path.GetRelativePath(Directory.GetCurrentDirectory(), full);
        return (relative.StartsWith("..", StringComparison.Ordinal) ? full : relative).Replace('\\', '/');
    }
}
