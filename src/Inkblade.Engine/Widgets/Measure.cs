/*
 * Finds the bounding box of the active graphics under a node. Below starts at the children with an
 * identity matrix, so the node's own transform plays no part; Visit then walks down, composing
 * matrices and feeding corners into one Acc shared by reference.
 */
using System.Numerics;
using Inkblade.Engine.Scene;

namespace Inkblade.Engine.Widgets;

/// <summary>Extents of what is drawn below a node, in that node's drawing units (y down).</summary>
public static class Measure
{
    /// <summary>The union of the rectangles of every active graphic below the node (its own excluded).</summary>
    public static RectF Below(Node node)
    {
        var acc = new Acc();
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i], Matrix3x2.Identity, ref acc);
        }
        // With no graphic found the result is an empty rectangle at the origin.
        return acc.Any ? new RectF(acc.MinX, acc.MinY, acc.MaxX - acc.MinX, acc.MaxY - acc.MinY) : default;
    }

    private static void Visit(Node node, Matrix3x2 parent, ref Acc acc)
    {
        // An inactive node hides its whole subtree; the starting node's own state is not checked.
        if (!node.ActiveSelf)
        {
            return;
        }
        // Row-vector order: the local transform applies first, then the parent's.
        var m = node.LocalMatrix * parent;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true } g)
            {
                var r = g.LocalRect;
                // All four corners are needed, as rotation can make any of them the outermost.
                acc.Add(Vector2.Transform(new Vector2(r.X, r.Y), m));
                acc.Add(Vector2.Transform(new Vector2(r.Right, r.Bottom), m));
                acc.Add(Vector2.Transform(new Vector2(r.X, r.Bottom), m));
                acc.Add(Vector2.Transform(new Vector2(r.Right, r.Y), m));
            }
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i], m, ref acc);
        }
    }

    private struct Acc
    {
        public bool Any;
        public float MinX;
        public float MinY;
        public float MaxX;
        public float MaxY;

        public void Add(Vector2 p)
        {
            // The first point seeds the bounds; otherwise the initial zeros would pull the origin
            // into the box.
            if (!Any)
            {
                Any = true;
                MinX = MaxX = p.X;
                MinY = MaxY = p.Y;
                return;
            }
            MinX = MathF.Min(MinX, p.X);
            MinY = MathF.Min(MinY, p.Y);
            MaxX = MathF.Max(MaxX, p.X);
            MaxY = MathF.Max(MaxY, p.Y);
        }
    }
}
