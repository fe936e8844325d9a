/*
 * Gives the data folder path: the assigned one, or a per-user default worked out on first read and
 * then kept.
 */
namespace Inkblade.Engine.Storage;

/// <summary>The player's data folder: saves, preferences, log, local services. Set once at start.</summary>
public static class DataFolder
{
    private static string? _path;

    public static string Path
    {
        get => _path ??= DefaultPath();
        // Made absolute, so a later change of working directory does not move the folder.
        set => _path = System.IO.Path.GetFullPath(value);
    }

    private static string DefaultPath()
    {
        var root = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData,
            Environment.SpecialFolderOption.DoNotVerify);
        // GetFolderPath gives an empty string when the system has no such folder.
        if (string.IsNullOrEmpty(root))
        {
            root = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        }
        return System.IO.Path.Combine(root, "Inkblade");
    }
}
