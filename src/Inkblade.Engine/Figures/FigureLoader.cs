using Inkblade.Engine.Assets;
using Inkblade.Engine.Core;
using SkiaSharp;

namespace Inkblade.Engine.Figures;

/// <summary>
/// Reads a figure from a package: "name.json" holds the skeleton, "name.webp" its atlas.
/// </summary>
public static class FigureLoader
{
    public static Figure? Load(AssetPackage package, string name)
    {
        var json = package.ReadText(name + ".json");
        if (json == null)
        {
            return null;
        }
        var skeleton = Skeleton.FromJson(json);
        // Decoded here rather than through the package's picture cache, which would keep every atlas ever shown.
        var bytes = package.ReadBytes(name + ".webp");
        using var bitmap = bytes == null ? null : SKBitmap.Decode(bytes);
        var atlas = bitmap == null ? null : SKImage.FromBitmap(bitmap);
        if (skeleton == null || atlas == null)
        {
            atlas?.Dispose();
            Log.Warn($"figure {name}: {(skeleton == null ? "unreadable skeleton" : "missing atlas")}");
            return null;
        }
        return new Figure(skeleton, atlas, ownsAtlas: true);
    }
}
