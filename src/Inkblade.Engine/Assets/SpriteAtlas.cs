using System.Text.Json;
using System.Text.Json.Serialization;
using Inkblade.Engine.Core;
using SkiaSharp;

namespace Inkblade.Engine.Assets;

/// <summary>One named rectangle of an atlas picture, with its nine-slice borders (left, top, right, bottom).</summary>
public sealed record SpriteFrame(string Name, SKImage Image, SKRectI Rect, SKRectI Border)
{
    private SKImage? _subset;

    /// <summary>The sprite cut out of its atlas once, for nine-slicing.</summary>
    public SKImage? Subset => _subset ??= Image.Subset(Rect);
}

/// <summary>
/// Sprites by name from every atlas in the "gametexture" package: a picture "Atlas/X.png" (or .webp) beside
/// "Atlas/X.json", a list of {name, x, y, w, h, border}. A loose picture "Sprites/NAME.png" is a sprite too.
/// Names are global; the atlas pictures start decoding on workers when the names are first read.
/// </summary>
public static class SpriteAtlas
{
    private static readonly Dictionary<string, (string Atlas, Entry Entry)> Index = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, SpriteFrame?> Frames = new(StringComparer.Ordinal);
    private static bool _indexed;

    public const string PackageName = "gametexture";

    public static SpriteFrame? Find(string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }
        if (Frames.TryGetValue(name, out var frame))
        {
            return frame;
        }
        EnsureIndex();
        var package = Packages.Get(PackageName);
        if (Index.TryGetValue(name, out var found))
        {
            var image = package.LoadImage(found.Atlas);
            var e = found.Entry;
            frame = image == null ? null : new SpriteFrame(name, image, SKRectI.Create(e.X, e.Y, e.W, e.H),
                e.Border is { Length: 4 } b ? new SKRectI(b[0], b[1], b[2], b[3]) : SKRectI.Empty);
        }
        else
        {
            var image = package.LoadImage("Sprites/" + name + ".png") ?? package.LoadImage("Sprites/" + name + ".webp");
            frame = image == null ? null : new SpriteFrame(name, image, SKRectI.Create(0, 0, image.Width, image.Height),
                SKRectI.Empty);
        }
        if (frame == null)
        {
            Log.Warn($"sprite '{name}' not found");
        }
        Frames[name] = frame;
        return frame;
    }

    public static bool Exists(string name)
    {
        EnsureIndex();
        return Index.ContainsKey(name) || Packages.Get(PackageName).Contains("Sprites/" + name + ".png")
            || Packages.Get(PackageName).Contains("Sprites/" + name + ".webp");
    }

    public static void Reset()
    {
        Index.Clear();
        Frames.Clear();
        _indexed = false;
    }

    private static void EnsureIndex()
    {
        if (_indexed)
        {
            return;
        }
        _indexed = true;
        var package = Packages.Get(PackageName);
        foreach (var file in package.List("Atlas").Where(f => f.EndsWith(".json", StringComparison.Ordinal)))
        {
            var stem = file[..^5];
            var picture = package.Contains(stem + ".webp") ? stem + ".webp" : stem + ".png";
            // Every screen draws from the atlases: decoding them on workers now spares the first frame of each.
            package.Preload(picture);
            try
            {
                var entries = JsonSerializer.Deserialize(package.ReadText(file) ?? "[]", AtlasJson.Default.ListEntry);
                foreach (var e in entries ?? [])
                {
                    Index.TryAdd(e.Name, (picture, e));
                }
            }
            catch (JsonException ex)
            {
                Log.Warn($"atlas {file} unreadable: {ex.Message}");
            }
        }
    }

    internal sealed record Entry(
        [property: JsonPropertyName("name")] string Name,
        [property: JsonPropertyName("x")] int X,
        [property: JsonPropertyName("y")] int Y,
        [property: JsonPropertyName("w")] int W,
        [property: JsonPropertyName("h")] int H,
        [property: JsonPropertyName("border")] int[]? Border);
}

[JsonSerializable(typeof(List<SpriteAtlas.Entry>))]
internal sealed partial class AtlasJson : JsonSerializerContext;
