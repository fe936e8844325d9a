using System.Text;
using Inkblade.Engine.Core;
using Inkblade.Engine.Storage;

/// <summary>
/// The four save slots' files. A save writes both files beside the old ones, flushes them, then replaces the player
/// file and then the title file, so a crash at any moment leaves a slot that loads as the old game or the new one.
/// Reading never writes, and a damaged file is reported, never half applied.
/// </summary>
public static class SaveFiles
{
    public const int SlotCount = 4;

    public static string Folder => Path.Combine(DataFolder.Path, "Config", "SaveData");

    public static string TitlePath(int slot) => Path.Combine(Folder, "SaveTitleData" + slot + ".Save");

    public static string PlayerPath(int slot) => Path.Combine(Folder, "SaveData" + slot + ".Save");

    /// <summary>Writes slot s; on failure returns the reason and leaves the old files whole.</summary>
    public static string? Write(int slot, SaveDataTitleNode title, SavePlayerDataNode player)
    {
        var titleTemp = TitlePath(slot) + ".tmp";
        var playerTemp = PlayerPath(slot) + ".tmp";
        try
        {
            EnsureFolder();
            WriteFlushed(titleTemp, SaveJson.ToFileBytes(title));
            WriteFlushed(playerTemp, SaveJson.ToFileBytes(player));
            File.Move(playerTemp, PlayerPath(slot), overwrite: true);
            File.Move(titleTemp, TitlePath(slot), overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"存檔失敗 ({slot}): {e.Message}");
            TryDelete(titleTemp);
            TryDelete(playerTemp);
            return e.Message;
        }
    }

    /// <summary>
    /// Replaces slots with texts already checked whole (the cloud download); a slot without texts is emptied. Every
    /// text is written beside the old files first, and only when all are there are they moved in, each player file
    /// before its title, so a failure leaves every slot as it was. On failure returns the reason.
    /// </summary>
    public static string? WriteTexts(IReadOnlyList<(int Slot, string? Title, string? Player)> slots)
    {
        var written = new List<string>();
        try
        {
            EnsureFolder();
            foreach (var (slot, title, player) in slots)
            {
                if (title != null && player != null)
                {
                    WriteFlushed(Written(written, PlayerPath(slot) + ".tmp"), Bom(player));
                    WriteFlushed(Written(written, TitlePath(slot) + ".tmp"), Bom(title));
                }
            }
            foreach (var (slot, title, player) in slots)
            {
                if (title != null && player != null)
                {
                    File.Move(PlayerPath(slot) + ".tmp", PlayerPath(slot), overwrite: true);
                    File.Move(TitlePath(slot) + ".tmp", TitlePath(slot), overwrite: true);
                }
                else if (File.Exists(TitlePath(slot)))
                {
                    File.Delete(TitlePath(slot));
                    File.Delete(PlayerPath(slot));
                }
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"存檔失敗: {e.Message}");
            written.ForEach(TryDelete);
            return e.Message;
        }
    }

    /// <summary>A title file's text as the title record writes it, or null when it is not one (logged).</summary>
    public static string? NormalTitle(string text)
    {
        var title = SaveJson.Deserialize<SaveDataTitleNode>(text, out var error);
        if (title == null)
        {
            Log.Warn($"存檔標題無法讀取: {error}");
        }
        return title == null ? null : SaveJson.Serialize(title);
    }

    /// <summary>A player file's text as the record writes it, or null when it is not a whole record (logged).</summary>
    public static string? NormalPlayer(string text) =>
        ParsePlayer(text, "download") is { } player ? SaveJson.Serialize(player) : null;

    /// <summary>A file's text without its byte-order mark, or null when absent or unreadable.</summary>
    public static string? ReadText(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8).TrimStart('\uFEFF') : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"讀檔失敗 {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>The title of slot s; null when there is none or it is damaged (logged).</summary>
    public static SaveDataTitleNode? ReadTitle(int slot)
    {
        var text = ReadText(TitlePath(slot));
        if (text == null)
        {
            return null;
        }
        var title = SaveJson.Deserialize<SaveDataTitleNode>(text, out var error);
        if (title == null)
        {
            Log.Warn($"存檔標題 {slot} 無法讀取: {error}");
        }
        return title;
    }

    /// <summary>The player file of slot s, parsed and checked whole; null when absent or damaged (logged).</summary>
    public static SavePlayerDataNode? ReadPlayer(int slot)
    {
        var text = ReadText(PlayerPath(slot));
        return text == null ? null : ParsePlayer(text, "slot " + slot);
    }

    /// <summary>A player file's text as a record whose lists are all present, or null (logged).</summary>
    public static SavePlayerDataNode? ParsePlayer(string text, string what)
    {
        var node = SaveJson.Deserialize<SavePlayerDataNode>(text, out var error);
        if (node != null && !IsWhole(node))
        {
            error = "lists missing";
            node = null;
        }
        if (node == null)
        {
            Log.Warn($"存檔 {what} 無法讀取: {error}");
        }
        return node;
    }

    private static bool IsWhole(SavePlayerDataNode n) =>
        n.m_MissionIDList != null && n.m_TemporarilyMissionList != null && n.m_NpcStatusNodeList != null
        && n.m_WuGongList != null && n.m_CarryItemList != null && n.m_TalentList != null && n.m_EquipWugong != null
        && n.m_FieldList != null && n.m_Field2List != null && n.m_StudyDataList != null
        && n.m_StoreOneItemList != null && n.m_FixedMainData != null && n.m_FreeMainData != null
        && n.m_AdventurePlace1 != null && n.m_AdventurePlace2 != null && n.m_AdventurePlace3 != null
        && n.m_AdventurePlace4 != null && n.m_LastBattleIDList != null && n.m_strName != null
        && n.m_PlayerIconName != null;

    private static void EnsureFolder()
    {
        if (!Directory.Exists(Folder))
        {
            Directory.CreateDirectory(Folder);
            Log.Warn("建立資料夾 : " + Folder);
        }
    }

    private static string Written(List<string> written, string path)
    {
        written.Add(path);
        return path;
    }

    private static byte[] Bom(string text)
    {
        var encoding = new UTF8Encoding(true);
        return [.. encoding.GetPreamble(), .. encoding.GetBytes(text)];
    }

    private static void WriteFlushed(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
