using System.Numerics;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;

namespace Inkblade.Engine.Input;

/// <summary>The area of a node that takes the pointer: its graphic's rectangle unless a size is given.</summary>
public sealed class Collider : Component
{
    /// <summary>Explicit size in local units; zero means the graphic's size.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Centre offset in local units, y up.</summary>
    public Vector2 Center { get; set; }

    /// <summary>The hit rectangle in local drawing units (y down).</summary>
    public RectF LocalRect
    {
        get
        {
            if (Size != Vector2.Zero)
            {
                return new RectF(Center.X - (Size.X / 2), -Center.Y - (Size.Y / 2), Size.X, Size.Y);
            }
            var g = Node.GetComponent<Graphic>();
            return g?.LocalRect ?? new RectF(0, 0, 0, 0);
        }
    }
}
