using System.Numerics;
using Inkblade.Engine.Scene;
using SkiaSharp;

namespace Inkblade.Engine.Widgets;

/// <summary>
/// Something drawn at its node: a rectangle of Width × Height around the pivot (0..1 each, y up: (0.5, 1) is the top
/// centre). Alpha multiplies down the tree, through panels and graphics alike.
/// </summary>
public abstract class Graphic : Component
{
    private float _alpha = 1f;

    public float Width { get; set; } = 100;

    public float Height { get; set; } = 100;

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Tint; its alpha multiplies <see cref="Alpha"/>.</summary>
    public SKColor Color { get; set; } = SKColors.White;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public Vector2 Size
    {
        get => new(Width, Height);
        set
        {
            Width = value.X;
            Height = value.Y;
        }
    }

    /// <summary>The rectangle in local drawing units (y down, origin at the node).</summary>
    public RectF LocalRect => new(-Pivot.X * Width, -(1 - Pivot.Y) * Height, Width, Height);

    /// <summary>Draws in local units; <paramref name="alpha"/> already includes the ancestors'.</summary>
    public abstract void Draw(SKCanvas canvas, float alpha);

    /// <summary>Colour with an alpha applied, for paints.</summary>
    protected static SKColor Fade(SKColor color, float alpha) =>
        color.WithAlpha((byte)Math.Clamp(MathF.Round(color.Alpha * alpha), 0, 255));
}

/// <summary>A graphic that draws nothing: a size for layout, hit areas and alpha groups.</summary>
public sealed class Frame : Graphic
{
    public override void Draw(SKCanvas canvas, float alpha)
    {
    }
}
