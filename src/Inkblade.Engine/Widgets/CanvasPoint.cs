using System.Numerics;
using Inkblade.Engine.Scene;

namespace Inkblade.Engine.Widgets;

/// <summary>Conversions between the pointer's canvas position and a node's own drawing units.</summary>
public static class CanvasPoint
{
    /// <summary>A point given in top-left canvas units, in the node's local drawing units (y down).</summary>
    public static Vector2 ToLocal(Node node, Vector2 canvas)
    {
        Matrix3x2.Invert(node.WorldMatrix, out var inverse);
        var centred = canvas - new Vector2(Renderer.CanvasWidth / 2, Renderer.CanvasHeight / 2);
        return Vector2.Transform(centred, inverse);
    }

    /// <summary>A canvas movement (y up) in the units of a node's parent (y up), for dragging the node.</summary>
    public static Vector2 ToParentDelta(Node node, Vector2 delta)
    {
        if (node.Parent == null)
        {
            return delta;
        }
        Matrix3x2.Invert(node.Parent.WorldMatrix, out var inverse);
        var d = Vector2.TransformNormal(new Vector2(delta.X, -delta.Y), inverse);
        return new Vector2(d.X, -d.Y);
    }
}
