using Inkblade.Engine.Core;
using Inkblade.Engine.Figures;
using Inkblade.Engine.Widgets;
using SkiaSharp;

namespace VYK.QX.UI;

/// <summary>An effect instance on a talk figure; switching it off and on plays it again from its start.</summary>
public sealed class TalkEffect(EffectPlayer player) : Graphic
{
    private float _time;

    protected override void OnEnable() => _time = 0;

    protected override void Update() => _time += GameTime.DeltaTime;

    public override void Draw(SKCanvas canvas, float alpha)
    {
        if (_time <= player.Duration)
        {
            player.Draw(canvas, SKMatrix.Identity, _time);
        }
    }
}
