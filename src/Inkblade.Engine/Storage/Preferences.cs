/*
 * Holds settings as strings in one dictionary that is read from a JSON file on first use and then
 * served from memory. The typed getters parse the stored text and the setters format it, both with
 * the invariant culture, so a file reads the same under any system locale. Setters and DeleteKey
 * change memory only; nothing reaches the disk until Save is called. Reset drops the dictionary,
 * including unsaved changes.
 */
using System.Globalization;
using System.Text.Json;
using Inkblade.Engine.Core;

namespace Inkblade.Engine.Storage;

/// <summary>Key-value settings kept as one JSON file in the data folder. A damaged file gives defaults.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private static Dictionary<string, string>? _values;

    private static Dictionary<string, string> Values => _values ??= Load();

    /// <summary>
    /// Built on each access, so Save writes to the current data folder even if the values were
    /// loaded from an earlier one; call Reset when the folder changes.
    /// </summary>
    private static string FilePath => System.IO.Path.Combine(DataFolder.Path, FileName);

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") =>
        Values.TryGetValue(key, out var v) ? v : fallback;

    /// <summary>
    /// Text that is not a whole number in int range gives the fallback, as a missing key does: a
    /// stored "1.5" with fallback 3 returns 3.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        Values.TryGetValue(key, out var v) && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i)
            ? i
            : fallback;

    public static float GetFloat(string key, float fallback = 0f) =>
        Values.TryGetValue(key, out var v) && float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f)
            ? f
            : fallback;

    public static void SetString(string key, string value) => Values[key] = value;

    public static void SetInt(string key, int value) => Values[key] = value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// "R" writes enough digits for GetFloat to parse back the same float.
    /// </summary>
    public static void SetFloat(string key, float value) => Values[key] = value.ToString("R", CultureInfo.InvariantCulture);

    public static void DeleteKey(string key) => Values.Remove(key);

    /// <summary>Writes the file; a failure is logged and the values stay in memory.</summary>
    public static void Save()
    {
        try
        {
            SafeFile.WriteAllText(FilePath, JsonSerializer.Serialize(Values, PrefsJson.Default.DictionaryStringString));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"preferences: cannot write {FilePath}: {e.Message}");
        }
    }

    /// <summary>Forgets what is loaded so that the next read comes from the file (new data folder, next test).</summary>
    public static void Reset() => _values = null;

    private static Dictionary<string, string> Load()
    {
        var path = FilePath;
        if (!File.Exists(path))
        {
            return new Dictionary<string, string>(StringComparer.Ordinal);
        }
        try
        {
            // A value that is not a JSON string, as in {"a":1}, throws JsonException, so one such
            // entry sends the whole file to defaults.
            var loaded = JsonSerializer.Deserialize(File.ReadAllText(path), PrefsJson.Default.DictionaryStringString);
            // Null means the file held the JSON literal null.
            if (loaded != null)
            {
                return new Dictionary<string, string>(loaded, StringComparer.Ordinal);
            }
            Log.Warn("preferences: empty file, using defaults");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warn($"preferences: damaged file, using defaults: {e.Message}");
        }
        return new Dictionary<string, string>(StringComparer.Ordinal);
    }
}

[System.Text.Json.Serialization.JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class PrefsJson : System.Text.Json.Serialization.JsonSerializerContext;
