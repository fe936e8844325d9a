using Inkblade.Engine.Assets;
using Inkblade.Engine.Core;
using SkiaSharp;

namespace Inkblade.Engine.Figures;

/// <summary>
/// Reads a figure from a package: "name.json" holds the skeleton, "name.webp" its atlas. A figure is loaded anew for
/// each talk line and each battle, so skeletons and atlases are shared by name: the last few atlases stay decoded
/// (an atlas is 7-10 MB, and decoding one stalled the frame), older ones live on only in the figures that draw them.
/// </summary>
public static class FigureLoader
{
    /// <summary>Atlases kept decoded after their figures are gone.</summary>
    internal const int Kept = 8;

    private static readonly Dictionary<string, (Skeleton Skeleton, SKImage Atlas)> Cache = new(StringComparer.Ordinal);
    private static readonly LinkedList<string> Recent = new();

    /// <summary>Atlases decoded so far.</summary>
    internal static int Decodes { get; private set; }

    public static Figure? Load(AssetPackage package, string name)
    {
        var key = package.Folder + "/" + name;
        if (!Cache.TryGetValue(key, out var entry))
        {
            if (Read(package, name) is not { } read)
            {
                return null;
            }
            entry = read;
            Cache[key] = entry;
            if (Recent.Count == Kept)
            {
                // Figures hold the atlas through their own shader: only the cache's hold ends here.
                Cache.Remove(Recent.Last!.Value, out var old);
                old.Atlas.Dispose();
                Recent.RemoveLast();
            }
        }
        else
        {
            Recent.Remove(key);
        }
        Recent.AddFirst(key);
        return new Figure(entry.Skeleton, entry.Atlas);
    }

    /// <summary>Forgets the shared skeletons and atlases, for the next test.</summary>
    internal static void Reset()
    {
        foreach (var (_, atlas) in Cache.Values)
        {
            atlas.Dispose();
        }
        Cache.Clear();
        Recent.Clear();
    }

    private static (Skeleton, SKImage)? Read(AssetPackage package, string name)
    {
        var json = package.ReadText(name + ".json");
        if (json == null)
        {
            return null;
        }
        var skeleton = Skeleton.FromJson(json);
        var bytes = package.ReadBytes(name + ".webp");
        using var bitmap = bytes == null ? null : SKBitmap.Decode(bytes);
        var atlas = bitmap == null ? null : SKImage.FromBitmap(bitmap);
        if (skeleton == null || atlas == null)
        {
            atlas?.Dispose();
            Log.Warn($"figure {name}: {(skeleton == null ? "unreadable skeleton" : "missing atlas")}");
            return null;
        }
        Decodes++;
        MemoryPressure.Track(atlas, (long)atlas.Width * atlas.Height * atlas.Info.BytesPerPixel);
        return (skeleton, atlas);
    }
}
