using SkiaSharp;

namespace Inkblade.Display;

/// <summary>Where a frame is drawn: the window's GL framebuffer or its CPU pixels.</summary>
public interface IFrameSurface : IDisposable
{
    /// <summary>"GL" or "CPU", for the log.</summary>
    string Kind { get; }

    /// <summary>A canvas of the window's current pixel size, or null when there is nothing to draw on now.</summary>
    SKCanvas? Begin(int pixelWidth, int pixelHeight);

    /// <summary>The picture drawn since <see cref="Begin"/>, before it is shown.</summary>
    SKImage Snapshot();

    void Present();
}
