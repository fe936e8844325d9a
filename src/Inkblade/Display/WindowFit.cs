using Inkblade.Engine.Widgets;

namespace Inkblade.Display;

/// <summary>The first window size: the canvas's shape, as large as the usable display area allows, at most 1080p.</summary>
public static class WindowFit
{
    /// <summary>Room left for a title bar when the desktop has panels (and so a window manager drawing frames).</summary>
    public const int TitleBar = 40;

    public static (int Width, int Height) Initial(int usableWidth, int usableHeight, int displayWidth,
        int displayHeight)
    {
        if (usableWidth <= 0 || usableHeight <= 0)
        {
            return ((int)Renderer.CanvasWidth, (int)Renderer.CanvasHeight);
        }
        // A desktop without panels (a bare X server) draws no frame: the whole area is the window's.
        var framed = usableWidth != displayWidth || usableHeight != displayHeight;
        var height = framed ? usableHeight - TitleBar : usableHeight;
        var scale = MathF.Min(1f, MathF.Min(usableWidth / Renderer.CanvasWidth, height / Renderer.CanvasHeight));
        return (Math.Max(320, (int)(Renderer.CanvasWidth * scale)), Math.Max(180, (int)(Renderer.CanvasHeight * scale)));
    }
}
