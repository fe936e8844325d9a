/*
 * Computes both textures once per process and keeps them. Make asks a function for the alpha of
 * each pixel, in coordinates from 0 up to 1, and the pixels are white, so only alpha carries the
 * pattern.
 */
using SkiaSharp;
using static Inkblade.Content.Paint.Ink.Palette;

namespace Inkblade.Content.Paint.Ink;

/// <summary>Two tiling alpha textures: a warped blot for washes and a fine grain for paper.</summary>
public static class Tiles
{
    private const int Size = 512;

    public static readonly SKImage Blot = Make((x, y) => Step(.42f, .7f, Warped(x, y)));

    /// <summary>
    /// 128 cells over 512 pixels make 4-pixel grains. The period equals the scale, which is what
    /// lets the tile repeat.
    /// </summary>
    public static readonly SKImage Grain = Make((x, y) => Step(.45f, .8f, Noise.Fbm(x * 128, y * 128, 3, 128, .8f)));

    /// <summary>
    /// Two noise fields push the sample point by up to .7 of a cell. Each scale equals its period,
    /// so the warped result repeats too.
    /// </summary>
    private static float Warped(float x, float y) => Noise.Fbm(
        (x * 4) + (Noise.Fbm(x * 8, (y * 8) + 3, 3, 8) * .7f),
        (y * 4) + (Noise.Fbm((x * 8) + 5, y * 8, 3, 8) * .7f), 7, 4, .62f);

    private static SKImage Make(Func<float, float, float> alpha)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Bgra8888, SKAlphaType.Premul));
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var a = (byte)(Math.Clamp(alpha(x / (float)Size, y / (float)Size), 0, 1) * 255);
                bitmap.SetPixel(x, y, new SKColor(255, 255, 255, a));
            }
        }
        return SKImage.FromBitmap(bitmap);
    }
}
