using System.Numerics;
using Inkblade.Engine.Input;
using Inkblade.Engine.Scene;
using SkiaSharp;

namespace Inkblade.Engine.Widgets;

/// <summary>
/// Builds, once a frame, the list of what is drawn and what takes the pointer, in tree order, then paints it.
/// Hit tests use the list of the last frame, which is what the player saw.
/// </summary>
public static class Renderer
{
    public const float CanvasWidth = 1920;
    public const float CanvasHeight = 1080;

    private static DrawEntry[] _draws = new DrawEntry[256];
    private static HitEntry[] _hits = new HitEntry[128];
    private static RectF[] _clips = new RectF[32];
    private static int _drawCount;
    private static int _hitCount;
    private static int _clipCount;

    public static int DrawCount => _drawCount;

    /// <summary>Collects what the live world shows now.</summary>
    public static void Build()
    {
        _drawCount = 0;
        _hitCount = 0;
        _clipCount = 0;
        // By index: a foreach over the read-only list would box its enumerator every frame.
        var roots = World.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Visit(roots[i], Matrix3x2.Identity, 1f, -1);
        }
    }

    /// <summary>Paints the built list. <paramref name="root"/> maps centred canvas units to the target's pixels.</summary>
    public static void Paint(SKCanvas canvas, SKMatrix root)
    {
        for (var i = 0; i < _drawCount; i++)
        {
            ref var e = ref _draws[i];
            canvas.Save();
            canvas.SetMatrix(root);
            if (e.Clip >= 0)
            {
                canvas.ClipRect(_clips[e.Clip].ToSk());
            }
            var m = e.Matrix;
            canvas.Concat(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
            try
            {
                e.Graphic.Draw(canvas, e.Alpha);
            }
            catch (Exception ex)
            {
                Core.Log.Error($"drawing {e.Graphic.GetType().Name} on '{e.Graphic.Node.Path}' failed", ex);
            }
            canvas.Restore();
        }
    }

    /// <summary>The root matrix that fits the canvas into a target, letterboxed and centred.</summary>
    public static SKMatrix Letterbox(int pixelWidth, int pixelHeight)
    {
        var scale = MathF.Min(pixelWidth / CanvasWidth, pixelHeight / CanvasHeight);
        return SKMatrix.CreateScaleTranslation(scale, scale, pixelWidth / 2f, pixelHeight / 2f);
    }

    /// <summary>
    /// The topmost node whose collider holds the point (centred canvas units, y down), or null. Nothing lies
    /// outside the canvas: a widget slid off screen cannot be pressed there.
    /// </summary>
    public static Node? HitTest(Vector2 point, Node? ignore = null)
    {
        if (Math.Abs(point.X) > CanvasWidth / 2 || Math.Abs(point.Y) > CanvasHeight / 2)
        {
            return null;
        }
        for (var i = _hitCount - 1; i >= 0; i--)
        {
            ref var h = ref _hits[i];
            var c = h.Collider;
            if (!c.IsActiveAndEnabled || c.Node == ignore || ignore != null && ignore.IsAncestorOf(c.Node))
            {
                continue;
            }
            if (h.Clip >= 0 && !_clips[h.Clip].Contains(point.X, point.Y))
            {
                continue;
            }
            var local = Vector2.Transform(point, h.Inverse);
            if (c.LocalRect.Contains(local.X, local.Y))
            {
                return c.Node;
            }
        }
        return null;
    }

    /// <summary>Every node that takes the pointer now, topmost last (what a player could press).</summary>
    public static void Hittable(List<Node> into)
    {
        into.Clear();
        for (var i = 0; i < _hitCount; i++)
        {
            var c = _hits[i].Collider;
            if (c.IsActiveAndEnabled && c.LocalRect.Width > 0 && c.LocalRect.Height > 0)
            {
                into.Add(c.Node);
            }
        }
    }

    /// <summary>Whether a press at the node's drawn centre reaches the node itself (nothing covers it).</summary>
    public static bool IsReachable(Node node) =>
        ScreenCenterOf(node) is { } at && HitTest(at - new Vector2(CanvasWidth / 2, CanvasHeight / 2)) == node;

    /// <summary>Where a node's centre is drawn, in top-left canvas units (0..1920, 0..1080); null if not drawn.</summary>
    public static Vector2? ScreenCenterOf(Node node)
    {
        for (var i = _hitCount - 1; i >= 0; i--)
        {
            if (_hits[i].Collider.Node == node)
            {
                var r = _hits[i].Collider.LocalRect;
                Matrix3x2.Invert(_hits[i].Inverse, out var m);
                var p = Vector2.Transform(new Vector2(r.X + (r.Width / 2), r.Y + (r.Height / 2)), m);
                return p + new Vector2(CanvasWidth / 2, CanvasHeight / 2);
            }
        }
        return null;
    }

    internal static void Reset()
    {
        _drawCount = _hitCount = _clipCount = 0;
        Array.Clear(_draws);
        Array.Clear(_hits);
    }

    private static void Visit(Node node, Matrix3x2 parent, float alpha, int clip)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }
        var m = node.LocalMatrix * parent;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Panel { IsLive: true } panel:
                    alpha *= panel.Alpha;
                    if (panel.Clipping)
                    {
                        clip = PushClip(Transform(panel.LocalClip, m), clip);
                    }
                    break;
                case Graphic { IsLive: true } g:
                    alpha *= g.Alpha * (g.Color.Alpha / 255f);
                    if (alpha > 0.002f)
                    {
                        AddDraw(g, m, alpha, clip);
                    }
                    break;
                case Collider { IsLive: true } c:
                    AddHit(c, m, clip);
                    break;
            }
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i], m, alpha, clip);
        }
    }

    private static RectF Transform(RectF r, Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.Right, r.Bottom), m);
        return new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    private static int PushClip(RectF rect, int parent)
    {
        if (parent >= 0)
        {
            rect = rect.Intersect(_clips[parent]);
        }
        if (_clipCount == _clips.Length)
        {
            Array.Resize(ref _clips, _clips.Length * 2);
        }
        _clips[_clipCount] = rect;
        return _clipCount++;
    }

    private static void AddDraw(Graphic g, Matrix3x2 m, float alpha, int clip)
    {
        if (_drawCount == _draws.Length)
        {
            Array.Resize(ref _draws, _draws.Length * 2);
        }
        _draws[_drawCount++] = new DrawEntry(g, m, alpha, clip);
    }

    private static void AddHit(Collider c, Matrix3x2 m, int clip)
    {
        if (_hitCount == _hits.Length)
        {
            Array.Resize(ref _hits, _hits.Length * 2);
        }
        Matrix3x2.Invert(m, out var inverse);
        _hits[_hitCount++] = new HitEntry(c, inverse, clip);
    }

    private readonly record struct DrawEntry(Graphic Graphic, Matrix3x2 Matrix, float Alpha, int Clip);

    private readonly record struct HitEntry(Collider Collider, Matrix3x2 Inverse, int Clip);
}
