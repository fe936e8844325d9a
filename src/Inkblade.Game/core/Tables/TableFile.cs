using Inkblade.Engine.Assets;
using Inkblade.Engine.Core;

namespace VYK.QX;

/// <summary>What went wrong while a table was read: a missing package or asset, or a dropped line.</summary>
/// <param name="Table">Asset name as read, with the "CN" suffix when the Simplified variant was read.</param>
/// <param name="Line">1-based line number of a dropped line; 0 when the whole table is missing.</param>
public sealed record TableFault(string Table, int Line, string Text, string Reason);

/// <summary>The loop that reads every table: LF lines, empty and "#" lines skipped, bad lines dropped.</summary>
public static class TableFile
{
    /// <summary>Extensions an asset file may carry beside the bare table name.</summary>
    private static readonly string[] Extensions = ["", ".txt", ".tsv"];

    /// <summary>Raised for every fault, so that the content check can collect them without reading the log.</summary>
    public static event Action<TableFault>? Faulted;

    /// <summary>Raised for every row a line produced, with the table and line it came from.</summary>
    public static event Action<string, int, object>? RowRead;

    /// <summary>The file of a text asset in a package, trying the bare name first.</summary>
    public static string? FindAsset(AssetPackage package, string name)
    {
        foreach (var extension in Extensions)
        {
            if (package.Contains(name + extension))
            {
                return name + extension;
            }
        }
        return null;
    }

    /// <summary>The asset's text split at each LF (a final LF gives an empty last line), or null.</summary>
    public static string[]? Extract(AssetPackage? package, string name)
    {
        if (package == null || !package.IsPresent)
        {
            Log.Warn("包檔讀取失敗 !! ( " + name + " ) 未包檔");
            Report(new TableFault(name, 0, "", "text package not loaded"));
            return null;
        }
        var file = FindAsset(package, name);
        if (file == null)
        {
            Log.Warn("包檔讀取失敗 !! ( " + name + " ) 不存在");
            Report(new TableFault(name, 0, "", "table missing"));
            return null;
        }
        var text = package.ReadText(file);
        if (text == null)
        {
            Log.Error("包檔讀取失敗 !! ( " + name + " )");
            Report(new TableFault(name, 0, "", "table unreadable"));
            return null;
        }
        return text.Split('\n');
    }

    /// <summary>
    /// Reads every row line through <paramref name="readLine"/>, which returns the row it built (or null when the
    /// line only added to a group). A line whose cells fail is logged under <paramref name="logName"/> and dropped.
    /// </summary>
    public static void Read(string[]? lines, string logName, Func<TableLine, object?> readLine)
    {
        if (lines == null)
        {
            return;
        }
        for (var i = 0; i < lines.Length; i++)
        {
            var text = lines[i];
            if (text.Length == 0 || text[0] == '#')
            {
                continue;
            }
            var line = new TableLine(text, i + 1);
            object? row;
            try
            {
                row = readLine(line);
            }
            catch (TableCellException e)
            {
                Log.Error("解析 " + logName + " 時發生錯誤 : " + text);
                Report(new TableFault(logName, i + 1, text, e.Message));
                continue;
            }
            if (row != null)
            {
                RowRead?.Invoke(logName, i + 1, row);
            }
        }
    }

    private static void Report(TableFault fault) => Faulted?.Invoke(fault);
}
