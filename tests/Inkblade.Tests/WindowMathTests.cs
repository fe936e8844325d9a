using System.Numerics;
using Inkblade.Display;

namespace Inkblade.Tests;

public sealed class WindowMathTests
{
    [Theory]
    [InlineData(1920, 1080, 1920, 1080)] // exact fit
    [InlineData(1600, 1200, 1600, 1200)] // bars above and below
    [InlineData(2560, 1080, 2560, 1080)] // bars left and right
    [InlineData(1280, 720, 2560, 1440)] // dense display: points are half the pixels
    public void The_letterboxed_canvas_corners_and_centre_map_to_canvas_units(int w, int h, int pw, int ph)
    {
        var mapping = new CanvasMapping(w, h, pw, ph);
        var (x, y, width, height) = mapping.ToWindow(0, 0, 1920, 1080);

        AssertNear(new Vector2(0, 0), mapping.ToCanvas(x, y));
        AssertNear(new Vector2(1920, 1080), mapping.ToCanvas(x + width, y + height));
        AssertNear(new Vector2(960, 540), mapping.ToCanvas(w / 2f, h / 2f));
        Assert.Equal(w - width, 2 * x);
        Assert.Equal(h - height, 2 * y);
    }

    [Theory]
    [InlineData(1920, 1080, 1920, 1080, 1920, 1080)] // a bare X server: the whole display
    [InlineData(2560, 1400, 2560, 1440, 1920, 1080)] // never above the canvas size
    [InlineData(1366, 728, 1366, 768, 1223, 688)] // a panel and a title bar to leave room for
    [InlineData(0, 0, 0, 0, 1920, 1080)] // display unknown
    public void The_first_window_keeps_the_canvas_shape_inside_the_usable_area(int uw, int uh, int dw, int dh,
        int width, int height)
    {
        Assert.Equal((width, height), WindowFit.Initial(uw, uh, dw, dh));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1.5f, $"expected {expected}, got {actual}");
}
