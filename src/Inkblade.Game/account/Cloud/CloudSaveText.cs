using Inkblade.Engine.Core;

namespace VYK;

/// <summary>
/// The cloud save text of the four slots: per slot the title file's text, "*" and the player file's text
/// ("{}" for a missing file), the slots joined by "@". Inside a file's text both separators are written
/// as JSON escapes, so a hero's name may hold them. Reading checks every piece whole before touching a file.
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
    /// Every piece of a downloaded text, or null when any is malformed, is not a whole save, or there are more than
    /// four. <paramref name="normalizeTitle"/> and <paramref name="normalizePlayer"/> turn a record's JSON into the
    /// text to write (null: not such a record).
    /// </summary>
    public static IReadOnlyList<Slot>? Parse(string? text, Func<string, string?> normalizeTitle,
        Func<string, string?> normalizePlayer)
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
            // A title without its player record would list a slot that cannot be loaded.
            var title = normalizeTitle(parts[0]);
            var player = parts[1] == Missing ? null : normalizePlayer(parts[1]);
            if (title == null || player == null)
            {
                Log.Error("cloud save slot " + i + " does not read as a whole save");
                return null;
            }
            slots.Add(new Slot(i, title, player));
        }
        return slots;
    }

    /// <summary>
    /// Writes a downloaded text into the save slots: every slot is first read as the two records and checked whole,
    /// then all go through the save files' writer together. False, with no slot changed, when the text is not a
    /// whole save or cannot be written.
    /// </summary>
    public static bool Restore(string? text)
    {
        if (Parse(text, SaveFiles.NormalTitle, SaveFiles.NormalPlayer) is not { } slots)
        {
            return false;
        }
        var texts = slots.Select(s => (s.Index, s.IsEmpty ? null : s.Title, s.IsEmpty ? null : (string?)s.Player));
        return SaveFiles.WriteTexts([.. texts]) == null;
    }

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
}
