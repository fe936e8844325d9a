using System.Numerics;
using Inkblade.Engine.Figures;
using SkiaSharp;

namespace Inkblade.Engine.Tests.Figures;

/// <summary>
/// A small figure: hip, torso and two legs like a baked one (the hips twist), and one-quad pieces on a four-pixel atlas: red drawn
/// unflipped and blue flipped (lapels), higher up green when calm and black when hurt (faces).
/// </summary>
internal static class FigureFixture
{
    public static readonly float[] Bind = [0, 354, 0, 0, 55, 0, 55, 0, 0, -85, 0, 62, 0, .3f, 0];

    public static Skeleton Skeleton()
    {
        Bone[] bones =
        [
            new(-1, 0, -354),
            new(0, 0, -354, Channel.Lean),
            new(1, 20, -354, Foot: Channel.FrontX, Slide: Channel.Twist, SlideGain: 1),
            Knee(2, new(20, -354), new(62, -26)),
            new(3, 62, -26),
            new(1, -20, -354, Foot: Channel.BackX, Slide: Channel.Twist, SlideGain: -1),
            Knee(5, new(-20, -354), new(-85, -26)),
            new(6, -85, -26),
        ];
        return new Skeleton(1, Bind, [.. Bind], bones, [Quad("red", 1, 0, -400), Quad("blue", -1, 1, -400),
            Quad("calm", 0, 2, -500) with { Mood = Piece.Calm }, Quad("hurt", 0, 3,
                -500) with { Mood = Piece.Hurt }], "fist");
    }

    /// <summary>A knee 169 units from hip and ankle, as the painted legs have it.</summary>
    private static Bone Knee(int parent, Vector2 top, Vector2 ankle)
    {
        var d = ankle - top;
        var half = d.Length() / 2;
        var across = Vector2.Normalize(new Vector2(d.Y, -d.X)) * MathF.Sqrt((169 * 169) - (half * half));
        var knee = top + (d / 2) + across;
        return new Bone(parent, knee.X, knee.Y);
    }

    private static Piece Quad(string name, int facing, int texel, float top) => new(name, facing, [1],
        [-50, top, 50, top, 50, top + 100, -50, top + 100],
        [texel + .5f, .5f, texel + .5f, .5f, texel + .5f, .5f, texel + .5f, .5f],
        [1, 1, 1, 1], [0, 1, 2, 0, 2, 3]);

    public static SKImage Atlas()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(4, 1, SKColorType.Bgra8888, SKAlphaType.Premul));
        bitmap.SetPixel(0, 0, SKColors.Red);
        bitmap.SetPixel(1, 0, SKColors.Blue);
        bitmap.SetPixel(2, 0, SKColors.Lime);
        bitmap.SetPixel(3, 0, SKColors.Black);
        return SKImage.FromBitmap(bitmap);
    }
}
