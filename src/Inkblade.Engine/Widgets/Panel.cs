using System.Numerics;
using Inkblade.Engine.Scene;

namespace Inkblade.Engine.Widgets;

/// <summary>Groups what is below it: multiplies its alpha in and, when clipping, cuts it to a rectangle.</summary>
public sealed class Panel : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Clipping { get; set; }

    /// <summary>Size of the clip rectangle in local units.</summary>
    public Vector2 ClipSize { get; set; } = new(100, 100);

    /// <summary>Centre of the clip rectangle in local units, y up; scroll views move it with the content.</summary>
    public Vector2 ClipOffset { get; set; }

    public RectF LocalClip =>
        new(ClipOffset.X - (ClipSize.X / 2), -ClipOffset.Y - (ClipSize.Y / 2), ClipSize.X, ClipSize.Y);
}
