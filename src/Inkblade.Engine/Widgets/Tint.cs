using SkiaSharp;

namespace Inkblade.Engine.Widgets;

/// <summary>
/// A multiplying tint on a paint, with an optional colour that black is lifted to (a dark tint that keeps the
/// lights); the filter is made only when a colour changes, not every frame.
/// </summary>
internal sealed class Tint
{
    private SKColor _colour = SKColors.White;
    private SKColor _black = SKColors.Black;

    public void Apply(SKPaint paint, SKColor colour) => Apply(paint, colour, SKColors.Black);

    public void Apply(SKPaint paint, SKColor colour, SKColor black)
    {
        if (colour == _colour && black == _black)
        {
            return;
        }
        _colour = colour;
        _black = black;
        var old = paint.ColorFilter;
        paint.ColorFilter = black != SKColors.Black ? Lifted(colour, black)
            : colour == SKColors.White ? null
            : SKColorFilter.CreateBlendMode(colour, SKBlendMode.Modulate);
        old?.Dispose();
    }

    // Each channel runs from the black colour at 0 to the tint at 1.
    private static SKColorFilter Lifted(SKColor colour, SKColor black)
    {
        float Low(byte c) => c / 255f;
        float Span(byte c, byte b) => (c - b) / 255f;
        return SKColorFilter.CreateColorMatrix(
        [
            Span(colour.Red, black.Red), 0, 0, 0, Low(black.Red),
            0, Span(colour.Green, black.Green), 0, 0, Low(black.Green),
            0, 0, Span(colour.Blue, black.Blue), 0, Low(black.Blue),
            0, 0, 0, 1, 0,
        ]);
    }
}
