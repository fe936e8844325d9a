/*
 * Moves a node along one axis: Sample blends from and to by the tween's factor, and the subclass's
 * With puts the result into the position. The other two coordinates are reread at each sample, so
 * tweens on different axes can run on one node together.
 */
using System.Numerics;
using Inkblade.Engine.Core;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Tweens;

/// <summary>A tween of one coordinate of the local position; with isRandom the target is drawn once per play.</summary>
public abstract class AxisTween : Tween
{
    public float from;
    public float to;
    public bool isRandom;
    public bool mHasChanged;
    public Node? mTrans;

    protected abstract Vector3 With(Vector3 position, float value);

    protected override void Sample(float factor, bool finished)
    {
        mTrans ??= Node;
        if (isRandom && !mHasChanged)
        {
            to = GameRandom.Range(-to, to);
            mHasChanged = true;
        }
        // With from 10 and to 30, factor 0.25 gives 7.5 + 7.5 = 15.
        mTrans.LocalPosition = With(mTrans.LocalPosition, ((1 - factor) * from) + (factor * to));
        if (finished)
        {
            // Cleared so that the next play draws again.
            mHasChanged = false;
        }
    }
}

public sealed class TweenX : AxisTween
{
    protected override Vector3 With(Vector3 p, float v) => p with { X = v };
}

public sealed class TweenY : AxisTween
{
    protected override Vector3 With(Vector3 p, float v) => p with { Y = v };
}

public sealed class TweenZ : AxisTween
{
    protected override Vector3 With(Vector3 p, float v) => p with { Z = v };
}
