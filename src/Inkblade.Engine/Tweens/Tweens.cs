/*
 * Concrete tweens that supply only the Sample step: the Tween base class advances time, applies
 * the easing and passes in a factor of 0 to 1, and each class here writes the matching point
 * between From and To to its node.
 */
using System.Numerics;
using Inkblade.Engine.Widgets;

namespace Inkblade.Engine.Tweens;

/// <summary>Tweens the alpha of the node's panel, else of its graphic.</summary>
public sealed class TweenAlpha : Tween
{
    public float From { get; set; }

    public float To { get; set; } = 1;

    public float Value
    {
        // A panel wins over a graphic on the same node; with neither, reading gives 1 and writing
        // does nothing.
        get => Node.GetComponent<Panel>()?.Alpha ?? Node.GetComponent<Graphic>()?.Alpha ?? 1;
        set
        {
            if (Node.GetComponent<Panel>() is { } panel)
            {
                panel.Alpha = value;
            }
            else if (Node.GetComponent<Graphic>() is { } g)
            {
                g.Alpha = value;
            }
        }
    }

    protected override void Sample(float factor, bool finished) => Value = From + ((To - From) * factor);
}

/// <summary>Tweens the local position.</summary>
public sealed class TweenPosition : Tween
{
    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    protected override void Sample(float factor, bool finished) => Node.LocalPosition = Vector3.Lerp(From, To, factor);
}

/// <summary>Tweens the local scale.</summary>
public sealed class TweenScale : Tween
{
    public Vector3 From { get; set; } = Vector3.One;

    public Vector3 To { get; set; } = Vector3.One;

    protected override void Sample(float factor, bool finished) => Node.LocalScale = Vector3.Lerp(From, To, factor);
}

/// <summary>Tweens the local rotation in degrees.</summary>
public sealed class TweenRotation : Tween
{
    /// <summary>
    /// Interpolated as plain numbers, not by the shortest turn: From 350 to 10 passes 180 at factor
    /// 0.5.
    /// </summary>
    public float From { get; set; }

    public float To { get; set; }

    protected override void Sample(float factor, bool finished) => Node.LocalRotation = From + ((To - From) * factor);
}
