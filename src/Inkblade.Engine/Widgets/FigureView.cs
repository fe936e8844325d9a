using Inkblade.Engine.Core;
using Inkblade.Engine.Figures;
using SkiaSharp;

namespace Inkblade.Engine.Widgets;

/// <summary>
/// A skeletal figure standing at its node: origin on the ground, facing right unless flipped. Plays a clip on game
/// time; a tint multiplies, alpha fades the figure as one layer.
/// </summary>
public sealed class FigureView : Graphic
{
    private Figure? _figure;

    public FigureView()
    {
        Width = 400;
        Height = 700;
        Pivot = new System.Numerics.Vector2(0.5f, 0);
    }

    public Figure? Figure
    {
        get => _figure;
        set
        {
            if (_figure == value)
            {
                return;
            }
            _figure = value;
            if (_figure != null && Clip.Length > 0)
            {
                _figure.Start(Clip);
            }
        }
    }

    /// <summary>The clip played from its start whenever the figure or the clip changes.</summary>
    public string Clip
    {
        get => _clip;
        set
        {
            _clip = value;
            _figure?.Start(value);
        }
    }

    private string _clip = Clips.Idle;

    /// <summary>Faces left: mirrored, with the lapels redrawn for that side.</summary>
    public bool FlipX { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>The colour the figure's darks are lifted to; black is none.</summary>
    public SKColor Black { get; set; } = SKColors.Black;

    public override void Draw(SKCanvas canvas, float alpha)
    {
        var tint = Color.WithAlpha(255);
        _figure?.Draw(canvas, FlipX ? SKMatrix.CreateScale(-1, 1) : SKMatrix.Identity, tint, alpha, Black);
    }

    protected override void Update() => _figure?.Advance(GameTime.DeltaTime * Speed);
}
