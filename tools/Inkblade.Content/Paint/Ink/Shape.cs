/*
 * Builds the point arrays that the painting code fills, strokes and clips. Control points, given
 * directly or read by Parse, pass through Spline, which turns them into dense polylines; other
 * helpers sample, resample, shift or widen such arrays, and Path hands one to Skia. The functions
 * keep no state and leave their input arrays untouched.
 */
using System.Globalization;
using SkiaSharp;

namespace Inkblade.Content.Paint.Ink;

/// <summary>
/// Polylines and the splines that make them. A spline is written as text, "x y, x y!, ...": "!" marks a corner,
/// which is a repeated point to the Catmull-Rom curve.
/// </summary>
public static class Shape
{
    public static V P(float x, float y) => new(x, y);

    public static V Dir(float degrees) => new(MathF.Cos(degrees * MathF.PI / 180), MathF.Sin(degrees * MathF.PI / 180));

    public static float Angle(this V v) => MathF.Atan2(v.Y, v.X) * 180 / MathF.PI;

    /// <summary>
    /// The floor on the length turns a zero vector into zero instead of NaN, which Spline needs at
    /// doubled points.
    /// </summary>
    public static V Unit(this V v) => v / MathF.Max(v.Length(), 1e-5f);

    public static V Perp(this V v) => new(-v.Y, v.X);

    public static V To(this V a, V b, float t) => a + ((b - a) * t);

    public static SKPoint Sk(this V v) => new(v.X, v.Y);

    /// <summary>n + 1 samples of f over [0, 1].</summary>
    public static V[] Gen(int n, Func<float, V> f)
    {
        var o = new V[n + 1];
        for (var i = 0; i <= n; i++)
        {
            o[i] = f(i / (float)n);
        }
        return o;
    }

    public static V At(this V[] p, float t)
    {
        // t runs over point indices, not distance. With 5 points, t = 1 becomes 4 and the cap on i
        // picks segment 3 with fraction 1, so p[4] is reached without reading past the end. Fewer
        // than two points fail.
        t = Math.Clamp(t, 0, 1) * (p.Length - 1);
        var i = Math.Min((int)t, p.Length - 2);
        return p[i].To(p[i + 1], t - i);
    }

    public static V[] Oval(float x, float y, float rx, float ry = 0) =>
        Gen(48, t => P(x, y) + (Dir(t * 360) * P(rx, ry == 0 ? rx : ry)));

    public static V[] Box(float x, float y, float w, float h) =>
        [P(x, y), P(x + w, y), P(x + w, y + h), P(x, y + h), P(x, y)];

    public static V[] Curve(params V[] p) => Spline(p, false);

    public static V[] Loop(params V[] p) => Spline(p, true);

    public static V[] Curve(string s) => Spline(Parse(s), false);

    public static V[] Loop(string s) => Spline(Parse(s), true);

    public static V[] Parse(string s)
    {
        var points = new List<V>();
        foreach (var part in s.Split(','))
        {
            // A part needs two numbers split by spaces; an empty part, as after a trailing comma,
            // throws.
            var xy = part.Trim(' ', '!').Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var q = P(float.Parse(xy[0], CultureInfo.InvariantCulture), float.Parse(xy[1],
                CultureInfo.InvariantCulture));
            points.Add(q);
            if (part.TrimEnd().EndsWith('!'))
            {
                points.Add(q);
            }
        }
        return [.. points];
    }

    private static V[] Spline(V[] p, bool closed)
    {
        var n = p.Length;
        var o = new List<V>();
        V G(int i) => p[closed ? ((i % n) + n) % n : Math.Clamp(i, 0, n - 1)];
        for (var i = 0; i < (closed ? n : n - 1); i++)
        {
            V a = G(i - 1), b = G(i), c = G(i + 1), d = G(i + 2);
            // Doubled points have no segment between them. The segments on either side see a zero
            // direction there, so their tangents ignore the far side and the curve can turn
            // sharply.
            if (b == c)
            {
                continue;
            }
            var len = (c - b).Length();
            var m0 = ((b - a).Unit() + (c - b).Unit()) * len * .52f;
            var m1 = ((c - b).Unit() + (d - c).Unit()) * len * .52f;
            // A Hermite blend sampled at t = 0 to .9. The end of a segment is the start of the
            // next, and the very last point is added after the loop: four distinct open points
            // give 3 * 10 + 1 = 31.
            for (var k = 0; k < 10; k++)
            {
                float t = k / 10f, u = 1 - t;
                o.Add((u * u * (1 + (2 * t)) * b) + (t * t * (3 - (2 * t)) * c) + (t * u * u * m0) - (t * t * u * m1));
            }
        }
        o.Add(closed ? p[0] : p[^1]);
        return [.. o];
    }

    public static float Length(V[] p)
    {
        float l = 0;
        for (var i = 1; i < p.Length; i++)
        {
            l += (p[i] - p[i - 1]).Length();
        }
        return l;
    }

    /// <summary>Resamples a polyline at an even spacing.</summary>
    public static V[] Even(V[] p, float step)
    {
        var o = new List<V> { p[0] };
        // need is the distance left to the next sample, carried across corners. With step 10 and
        // segments of 25 and 10, samples fall at 0, 10, 20 and 30, and the end at 35. step must be
        // above 0 or the inner loop does not end.
        var need = step;
        for (var i = 1; i < p.Length; i++)
        {
            var l = (p[i] - p[i - 1]).Length();
            for (; need < l; need += step)
            {
                o.Add(p[i - 1].To(p[i], need / l));
            }
            need -= l;
        }
        o.Add(p[^1]);
        return [.. o];
    }

    public static V Normal(V[] p, int i) => (p[Math.Min(i + 1, p.Length - 1)] - p[Math.Max(i - 1, 0)]).Unit().Perp();

    /// <summary>The outline of a band along p whose width at t (0..1) is width(t).</summary>
    public static V[] Ribbon(V[] p, Func<float, float> width)
    {
        var n = p.Length;
        var o = new V[(2 * n) + 1];
        for (var i = 0; i < n; i++)
        {
            // One side is stored forwards and the other backwards, so the points run round the
            // band: for n = 3 the second side fills slots 5, 4, 3 and slot 6 closes it. p needs
            // two points or more, as n - 1 divides.
            var d = Normal(p, i) * width(i / (n - 1f)) / 2;
            o[i] = p[i] + d;
            o[(2 * n) - 1 - i] = p[i] - d;
        }
        o[^1] = o[0];
        return o;
    }

    public static V[] Offset(this V[] p, V by) => [.. p.Select(q => q + by)];

    public static SKPath Path(V[] p, bool closed = true)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. p.Select(Sk)], closed);
        return builder.Detach();
    }
}
