using SkiaSharp;

namespace Inkblade.Content.Paint.Ink;

/// <summary>The game's own faces, read from assets/Fonts of the repository.</summary>
public static class Fonts
{
    private static readonly Dictionary<string, SKTypeface> Loaded = [];

    public static string Folder { get; set; } = "assets/Fonts";

    public static SKTypeface Body => Load("LXGWWenKai-Regular.ttf");

    public static SKTypeface Bold => Load("LXGWWenKai-Bold.ttf");

    /// <summary>Brush face for Traditional titles.</summary>
    public static SKTypeface BrushTraditional => Load("kouzan-mouhitsu.ttf");

    /// <summary>Brush face for Simplified titles.</summary>
    public static SKTypeface BrushSimplified => Load("MaShanZheng-Regular.ttf");

    /// <summary>The brush face when it has every glyph of the text, else WenKai Bold.</summary>
    public static SKTypeface BrushFor(string text, bool simplified)
    {
        var face = simplified ? BrushSimplified : BrushTraditional;
        using var font = new SKFont(face);
        return font.GetGlyphs(text).Any(g => g == 0) ? Bold : face;
    }

    private static SKTypeface Load(string file)
    {
        if (!Loaded.TryGetValue(file, out var face))
        {
            var path = Path.Combine(Folder, file);
            face = SKTypeface.FromFile(path) ?? throw new FileNotFoundException("font missing", path);
            Loaded[file] = face;
        }
        return face;
    }
}
