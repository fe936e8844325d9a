namespace Inkblade.Engine.Assets;

/// <summary>Finds the shipped <c>assets/</c> folder and hands out its packages by name ("/Package/textfiles").</summary>
public static class Packages
{
    private static readonly Dictionary<string, AssetPackage> Loaded = new(StringComparer.Ordinal);
    private static string? _root;

    /// <summary>The assets folder; found beside the program or above the working folder unless set.</summary>
    public static string Root
    {
        get => _root ??= FindRoot();
        set
        {
            _root = Path.GetFullPath(value);
            Loaded.Clear();
        }
    }

    /// <summary>A package by its name, with or without the leading "/Package/".</summary>
    public static AssetPackage Get(string name)
    {
        var key = name.StartsWith("/Package/", StringComparison.Ordinal) ? name["/Package/".Length..] : name.TrimStart('/');
        if (!Loaded.TryGetValue(key, out var package))
        {
            package = new AssetPackage(key, Path.Combine(Root, "Package", key));
            Loaded[key] = package;
        }
        return package;
    }

    internal static void Reset()
    {
        foreach (var package in Loaded.Values)
        {
            package.StopDecodingAhead();
        }
        Loaded.Clear();
    }

    private static string FindRoot()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "assets");
                if (Directory.Exists(Path.Combine(candidate, "Package")) || Directory.Exists(Path.Combine(candidate, "Fonts")))
                {
                    return candidate;
                }
            }
        }
        return Path.Combine(AppContext.BaseDirectory, "assets");
    }
}
