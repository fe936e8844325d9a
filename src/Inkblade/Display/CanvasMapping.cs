using System.Numerics;
using Inkblade.Engine.Widgets;

namespace Inkblade.Display;

/// <summary>
/// Maps window points to top-left canvas units through the same letterbox that paints the canvas. Points and pixels
/// differ on dense displays, so the window's size in both is needed.
/// </summary>
public readonly record struct CanvasMapping(int WindowWidth, int WindowHeight, int PixelWidth, int PixelHeight)
{
    public float Scale => MathF.Min(PixelWidth / Renderer.CanvasWidth, PixelHeight / Renderer.CanvasHeight);

    public Vector2 ToCanvas(float x, float y)
    {
        var scale = Scale;
        if (WindowWidth <= 0 || WindowHeight <= 0 || scale <= 0)
        {
            return new Vector2(Renderer.CanvasWidth / 2, Renderer.CanvasHeight / 2);
        }
        var px = x * PixelWidth / WindowWidth;
        var py = y * PixelHeight / WindowHeight;
        return new Vector2(((px - (PixelWidth / 2f)) / scale) + (Renderer.CanvasWidth / 2),
            ((py - (PixelHeight / 2f)) / scale) + (Renderer.CanvasHeight / 2));
    }

    /// <summary>The window rectangle (points) of a canvas rectangle given in top-left canvas units.</summary>
    public (int X, int Y, int Width, int Height) ToWindow(float x, float y, float width, float height)
    {
        var scale = Scale;
        if (PixelWidth <= 0 || PixelHeight <= 0)
        {
            return (0, 0, 0, 0);
        }
        var toPoints = WindowWidth / (float)PixelWidth;
        var left = (((x - (Renderer.CanvasWidth / 2)) * scale) + (PixelWidth / 2f)) * toPoints;
        var top = (((y - (Renderer.CanvasHeight / 2)) * scale) + (PixelHeight / 2f)) * toPoints;
        return ((int)MathF.Round(left), (int)MathF.Round(top), (int)MathF.Round(width * scale * toPoints),
            (int)MathF.Round(height * scale * toPoints));
    }
}
