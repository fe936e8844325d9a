using System.Text.Json;
using Inkblade.Engine.Core;
using Inkblade.Engine.Storage;

namespace VYK;

/// <summary>
/// The cloud save text of the four slots: per slot the title file's text, "*" and the player file's text
/// ("{}" for a missing file), the slots joined by "@". Inside a file's text both separators are written
/// as JSON escapes, so a hero's name may hold them. Reading checks every piece before touching a file.
/// </summary>
public static class CloudSaveText
{
    public const int SlotCount = 4;
    public const string Missing = "{}";

    /// <summary>One slot as downloaded: empty, or the two texts to write.</summary>
    public sealed record Slot(int Index, string Title, string Player)
    {
        public bool IsEmpty => Title == Missing;
    }

    public static string TitlePath(string dataFolder, int slot) =>
        Path.Combine(dataFolder, "Config", "SaveData", "SaveTitleData" + slot + ".Save");

    public static string PlayerPath(string dataFolder, int slot) =>
        Path.Combine(dataFolder, "Config", "SaveData", "SaveData" + slot + ".Save");

    /// <summary>"@" and "*" as JSON escapes; a JSON reader reads the same text back.</summary>
    public static string Escape(string fileText) => fileText.Replace("@", "\\u0040").Replace("*", "\\u002A");

    /// <summary>The text of the four slots, or null when a save file exists but cannot be read.</summary>
    public static string? Compose(string dataFolder)
    {
        var pieces = new List<string>(SlotCount);
        for (var i = 0; i < SlotCount; i++)
        {
            var title = ReadOrMissing(TitlePath(dataFolder, i));
            var player = ReadOrMissing(PlayerPath(dataFolder, i));
            if (title == null || player == null)
            {
                return null;
            }
            pieces.Add(title + "*" + player);
        }
        return string.Join("@", pieces);
    }

    /// <summary>
    /// Every piece of a downloaded text, or null when any is malformed or there are more than four.
    /// <paramref name="normalize"/> turns a record's JSON into the text to write (null: unreadable);
    /// by default a JSON object is kept as it stands.
    /// </summary>
    public static IReadOnlyList<Slot>? Parse(string? text, Func<string, string?>? normalizeTitle = null,
        Func<string, string?>? normalizePlayer = null)
    {
        if (string.IsNullOrEmpty(text))
        {
            Log.Error("cloud save text is empty");
            return null;
        }
        var pieces = text.Split('@');
        if (pieces.Length > SlotCount)
        {
            Log.Error("cloud save text has " + pieces.Length + " slots");
            return null;
        }
        var slots = new List<Slot>(pieces.Length);
        for (var i = 0; i < pieces.Length; i++)
        {
            var parts = pieces[i].Split('*');
            if (parts.Length < 2)
            {
                Log.Error("cloud save slot " + i + " has no separator");
                return null;
            }
            if (parts[0] == Missing)
            {
                slots.Add(new Slot(i, Missing, Missing));
                continue;
            }
            var title = (normalizeTitle ?? KeepObject)(parts[0]);
            var player = parts[1] == Missing ? Missing : (normalizePlayer ?? KeepObject)(parts[1]);
            if (title == null || player == null)
            {
                Log.Error("cloud save slot " + i + " does not read as a save");
                return null;
            }
            slots.Add(new Slot(i, title, player));
        }
        return slots;
    }

    /// <summary>
    /// Writes parsed slots into the save files, each replaced through a temporary file. An empty slot
    /// deletes both files when its title file exists; a slot with a title but no player record keeps its
    /// local files. False when a file could not be written or deleted.
    /// </summary>
    public static bool Apply(string dataFolder, IReadOnlyList<Slot> slots)
    {
        try
        {
            foreach (var slot in slots)
            {
                var titlePath = TitlePath(dataFolder, slot.Index);
                var playerPath = PlayerPath(dataFolder, slot.Index);
                if (slot.IsEmpty)
                {
                    if (File.Exists(titlePath))
                    {
                        File.Delete(titlePath);
                        File.Delete(playerPath);
                    }
                    continue;
                }
                if (slot.Player == Missing)
                {
                    Log.Warn("cloud save slot " + slot.Index + " has a title but no player record; kept local");
                    continue;
                }
                var folder = Path.GetDirectoryName(titlePath)!;
                if (!Directory.Exists(folder))
                {
                    Directory.CreateDirectory(folder);
                    Log.Warn("建立資料夾 : " + folder);
                }
                SafeFile.WriteAllText(titlePath, slot.Title);
                SafeFile.WriteAllText(playerPath, slot.Player);
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("cloud save not written: " + e.Message);
            return false;
        }
    }

    /// <summary>Parse, then apply: false (and no file touched on a parse fault) when the text cannot be used.</summary>
    public static bool Restore(string dataFolder, string? text, Func<string, string?>? normalizeTitle = null,
        Func<string, string?>? normalizePlayer = null) =>
        Parse(text, normalizeTitle, normalizePlayer) is { } slots && Apply(dataFolder, slots);

    private static string? ReadOrMissing(string path)
    {
        if (!File.Exists(path) && !Directory.Exists(path))
        {
            return Missing;
        }
        try
        {
            return Escape(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("save file unreadable, nothing uploaded: " + path + ": " + e.Message);
            return null;
        }
    }

    private static string? KeepObject(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            return document.RootElement.ValueKind == JsonValueKind.Object ? json : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
