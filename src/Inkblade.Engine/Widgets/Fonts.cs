using Inkblade.Engine.Assets;
using Inkblade.Engine.Core;
using SkiaSharp;

namespace Inkblade.Engine.Widgets;

/// <summary>The faces a label can use.</summary>
public enum FontFace
{
    Body,
    Bold,

    /// <summary>Brush face for titles; characters it lacks fall back to Bold.</summary>
    Brush,
}

/// <summary>Typefaces from <c>assets/Fonts</c>, loaded once. Missing files fall back to Skia's default face.</summary>
public static class Fonts
{
    private static readonly Dictionary<FontFace, SKTypeface> Loaded = [];
    private static readonly Dictionary<FontFace, string> Files = new()
    {
        [FontFace.Body] = "LXGWWenKai-Regular.ttf",
        [FontFace.Bold] = "LXGWWenKai-Bold.ttf",
        [FontFace.Brush] = "kouzan-mouhitsu.ttf",
    };

    /// <summary>Raised when a face's file changes (the brush face follows the script); labels rebuild.</summary>
    public static event Action? Changed;

    public static int Version { get; private set; }

    /// <summary>Chooses the file of a face, e.g. another brush font for Simplified Chinese.</summary>
    public static void SetFile(FontFace face, string fileName)
    {
        if (Files.TryGetValue(face, out var old) && old == fileName)
        {
            return;
        }
        Files[face] = fileName;
        Loaded.Remove(face);
        Version++;
        Changed?.Invoke();
    }

    public static SKTypeface Get(FontFace face)
    {
        if (Loaded.TryGetValue(face, out var tf))
        {
            return tf;
        }
        var path = Path.Combine(Packages.Root, "Fonts", Files[face]);
        tf = File.Exists(path) ? SKTypeface.FromFile(path) : null!;
        if (tf == null)
        {
            // Not kept: the assets may be found later (a test's scratch folder, a changed root).
            Log.Warn($"font {Files[face]} missing; using the default face");
            return face == FontFace.Body ? SKTypeface.Default : Get(face == FontFace.Brush ? FontFace.Bold : FontFace.Body);
        }
        Loaded[face] = tf;
        return tf;
    }

    /// <summary>Forgets loaded faces and text caches, for the next test.</summary>
    internal static void Reset()
    {
        Loaded.Clear();
        Version++;
    }

    /// <summary>Notifies labels that the script (and so the text caches) changed.</summary>
    public static void Invalidate()
    {
        Version++;
        Changed?.Invoke();
    }
}
