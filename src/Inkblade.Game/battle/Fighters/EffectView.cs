using Inkblade.Engine.Core;
using Inkblade.Engine.Figures;
using Inkblade.Engine.Widgets;
using SkiaSharp;

namespace VYK.QX.UI;

/// <summary>One pooled effect object: shown from <see cref="Begin"/> for its time, then hidden for reuse.</summary>
public sealed class EffectView : Graphic
{
    private EffectPlayer? _player;
    private float _start;
    private float _end;

    public bool FlipX;
    public float Reach;

    public float Duration => _player?.Duration ?? 0;

    /// <summary>Game time at which it hides.</summary>
    public float End => _end;

    public EffectPlayer? Player
    {
        set => _player = value;
    }

    /// <summary>Starts it from its first frame, for that time or else the template's own length.</summary>
    public void Begin(float? seconds)
    {
        _start = GameTime.Time;
        _end = _start + (seconds ?? Duration);
        Node.SetActive(true);
    }

    public void Hide() => Node.SetActive(false);

    public override void Draw(SKCanvas canvas, float alpha)
    {
        var time = GameTime.Time - _start;
        _player?.Draw(canvas, FlipX ? SKMatrix.CreateScale(-1, 1) : SKMatrix.Identity, time, Reach);
    }

    protected override void OnDestroy() => _player?.Dispose();

    protected override void Update()
    {
        if (GameTime.Time >= _end)
        {
            Hide();
        }
    }
}
