/*
 * Holds the named colours and the small maths that blends them. Hex makes opaque colours, A, Mix
 * and Dark derive new ones, and Lerp and Step serve the noise and the width profiles as well.
 */
using SkiaSharp;

namespace Inkblade.Content.Paint.Ink;

/// <summary>The blue-green landscape palette on warm paper.</summary>
public static class Palette
{
    public static readonly SKColor Paper = Hex(0xF0E6CF);
    public static readonly SKColor Shell = Hex(0xFAF5E8);
    public static readonly SKColor Soot = Hex(0x1E2126);
    public static readonly SKColor Vermilion = Hex(0xB8352A);
    public static readonly SKColor Gold = Hex(0xD2A650);
    public static readonly SKColor Azurite = Hex(0x25607F);
    public static readonly SKColor Malachite = Hex(0x5A9C86);
    public static readonly SKColor Ochre = Hex(0xC39A62);
    public static readonly SKColor Slate = Hex(0x4A5B66);
    public static readonly SKColor Wood = Hex(0x6E432E);
    public static readonly SKColor Peach = Hex(0xE58F92);
    public static readonly SKColor SkinLight = Hex(0xFAE6D0);
    public static readonly SKColor SkinDark = Hex(0xCB9265);
    public static readonly SKColor Night = Hex(0x1D3040);
    public static readonly SKColor NightAir = Hex(0xC9D3CB);
    public static readonly SKColor Jade = Hex(0x7DBB9A);
    public static readonly SKColor Steel = Hex(0xDDE5E6);

    /// <summary>Shadows darken towards a violet soot, never to black.</summary>
    public static readonly SKColor Shade = Hex(0x1A1626);

    public static SKColor Hex(uint rgb) => new(0xFF000000 | rgb);

    /// <summary>
    /// Replaces the alpha rather than scaling it, so A(.5f) gives 127 whatever the colour had
    /// before.
    /// </summary>
    public static SKColor A(this SKColor c, float alpha) => c.WithAlpha((byte)(Math.Clamp(alpha, 0, 1) * 255));

    /// <summary>
    /// Keeps the alpha of a and ignores that of b. t is not clamped and must stay in 0 to 1, or a
    /// channel can leave the range of a byte.
    /// </summary>
    public static SKColor Mix(this SKColor a, SKColor b, float t) => new(
        (byte)Lerp(a.Red, b.Red, t), (byte)Lerp(a.Green, b.Green, t), (byte)Lerp(a.Blue, b.Blue, t), a.Alpha);

    public static SKColor Dark(this SKColor c, float t) => c.Mix(Shade, t);

    public static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    /// <summary>
    /// A smooth ramp from 0 at a to 1 at b, level at both ends: Step(0, 1, .25f) is .15625. a and b
    /// must differ, since their difference is the divisor.
    /// </summary>
    public static float Step(float a, float b, float x)
    {
        x = Math.Clamp((x - a) / (b - a), 0, 1);
        return x * x * (3 - (2 * x));
    }
}
