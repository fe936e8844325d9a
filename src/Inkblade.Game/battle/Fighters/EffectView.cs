using Inkblade.Engine.Core;
using Inkblade.Engine.Figures;
using Inkblade.Engine.Widgets;
using SkiaSharp;

namespace VYK.QX.UI;

/// <summary>One playing effect: its own object and its own end; it removes itself when its time is up.</summary>
public sealed class EffectView : Graphic
{
    private EffectPlayer? _player;
    private float _start;

    public bool FlipX;
    public float Reach;

    public float Duration => _player?.Duration ?? 0;

    public void Begin(EffectPlayer player)
    {
        _player = player;
        _start = GameTime.Time;
    }

    public override void Draw(SKCanvas canvas, float alpha)
    {
        var time = GameTime.Time - _start;
        _player?.Draw(canvas, FlipX ? SKMatrix.CreateScale(-1, 1) : SKMatrix.Identity, time, Reach);
    }

    protected override void OnDestroy() => _player?.Dispose();

    protected override void Update()
    {
        if (_player == null || GameTime.Time - _start > _player.Duration)
        {
            Node.Destroy();
        }
    }
}
