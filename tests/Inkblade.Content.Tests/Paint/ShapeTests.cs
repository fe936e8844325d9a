/*
 * Checks how outline text becomes points and a curve, and how a line is resampled at even steps.
 */
using System.Numerics;
using Inkblade.Content.Paint.Ink;

namespace Inkblade.Content.Tests.Paint;

public class ShapeTests
{
    [Fact]
    public void A_bang_makes_a_corner_that_the_curve_passes_through_sharply()
    {
        // The bang doubles its point, so three written points give four; the repeat is what pulls
        // the curve into the corner.
        var points = Shape.Parse("0 0, 10 0!, 10 10");
        Assert.Equal([new Vector2(0, 0), new Vector2(10, 0), new Vector2(10, 0), new Vector2(10, 10)], points);

        var curve = Shape.Curve("0 0, 10 0!, 10 10");
        Assert.Contains(new Vector2(10, 0), curve);
        Assert.Equal(new Vector2(0, 0), curve[0]);
        Assert.Equal(new Vector2(10, 10), curve[^1]);
        // a sharp corner: the curve never bulges past it
        Assert.All(curve, q => Assert.True(q.X <= 10.001f && q.Y >= -.001f));
    }

    [Fact]
    public void Even_resampling_keeps_both_ends_and_the_spacing()
    {
        var line = Shape.Even([new Vector2(0, 0), new Vector2(10, 0)], 2.5f);
        // Ten units at 2.5 make four gaps, hence five points.
        Assert.Equal([0f, 2.5f, 5f, 7.5f, 10f], line.Select(q => q.X));
    }
}
