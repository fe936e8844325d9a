/*
 * Merges closed shapes one at a time and walks the result, returning the contour with the most
 * sample points; holes and smaller separate islands are dropped.
 */
using SkiaSharp;
using static Inkblade.Content.Paint.Ink.Shape;

namespace Inkblade.Content.Paint.Ink;

/// <summary>Shapes made of other shapes.</summary>
public static class Contours
{
    /// <summary>The outer contour of the union of closed shapes, sampled every 2 units.</summary>
    public static V[] Union(params V[][] shapes)
    {
        var union = Path(shapes[0]);
        foreach (var shape in shapes.Skip(1))
        {
            using var next = Path(shape);
            // Op gives null when the operation fails; union then stays as it was and that shape is
            // left out.
            var joined = union.Op(next, SKPathOp.Union);
            if (joined != null)
            {
                union.Dispose();
                union = joined;
            }
        }
        using var measure = new SKPathMeasure(union, true);
        V[] best = [];
        do
        {
            var length = measure.Length;
            // The added 1 keeps a contour shorter than 2 units from asking for zero steps.
            var contour = Gen((int)(length / 2) + 1, t =>
            {
                var q = measure.GetPosition(t * length);
                return P(q.X, q.Y);
            });
            if (contour.Length > best.Length)
            {
                best = contour;
            }
        }
        while (measure.NextContour());
        union.Dispose();
        return best;
    }
}
