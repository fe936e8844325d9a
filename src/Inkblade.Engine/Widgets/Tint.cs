using SkiaSharp;

namespace Inkblade.Engine.Widgets;

/// <summary>A multiplying tint on a paint, whose filter is made only when the colour changes, not every frame.</summary>
internal sealed class Tint
{
    private SKColor _colour = SKColors.White;

    public void Apply(SKPaint paint, SKColor colour)
    {
        if (colour == _colour)
        {
            return;
        }
        _colour = colour;
        var old = paint.ColorFilter;
        paint.ColorFilter = colour == SKColors.White ? null : SKColorFilter.CreateBlendMode(colour, SKBlendMode.Modulate);
        old?.Dispose();
    }
}
