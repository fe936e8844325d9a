/*
 * Stores a rectangle as corner and size, deriving the far edges for hit tests, clipping and Skia.
 */
namespace Inkblade.Engine.Widgets;

/// <summary>An axis-aligned rectangle in drawing units (y down).</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public bool Contains(float x, float y) => x >= X && x <= Right && y >= Y && y <= Bottom;

    public RectF Intersect(RectF other)
    {
        var x = MathF.Max(X, other.X);
        var y = MathF.Max(Y, other.Y);
        var r = MathF.Min(Right, other.Right);
        var b = MathF.Min(Bottom, other.Bottom);
        // Rectangles that do not meet get size 0, not a negative one: spans 0..10 and 20..30 give
        // X 20, Width 0.
        return new RectF(x, y, MathF.Max(0, r - x), MathF.Max(0, b - y));
    }

    public SkiaSharp.SKRect ToSk() => new(X, Y, Right, Bottom);
}
