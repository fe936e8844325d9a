using Inkblade.Content.Paint.Ink;
using SkiaSharp;

namespace Inkblade.Content.Paint;

/// <summary>Paints on a raster surface and encodes the result.</summary>
public static class Canvas
{
    /// <summary>WebP quality of opaque backdrops: high enough that washes do not band.</summary>
    private const int BackdropQuality = 84;

    public static SKImage Paint(int width, int height, int seed, Action<Ink.Ink> paint, SKColor? ground = null)
    {
        var info = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(ground ?? SKColors.Transparent);
        Ink.Ink.Seed(seed);
        paint(new Ink.Ink(surface.Canvas));
        return surface.Snapshot();
    }

    /// <summary>A full backdrop on paper, with the paper grain laid over everything last.</summary>
    public static OutputFile Backdrop(string name, int seed, Action<Ink.Ink> paint, int width = 1920, int height = 1080)
    {
        using var image = Paint(width, height, seed, ink =>
        {
            paint(ink);
            ink.PaperGrain();
        }, Palette.Paper);
        return new OutputFile(name + ".webp", WebP(image, BackdropQuality));
    }

    public static byte[] WebP(SKImage image, int quality)
    {
        using var data = image.Encode(SKEncodedImageFormat.Webp, quality);
        return data.ToArray();
    }

    public static byte[] Png(SKImage image)
    {
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
