using Inkblade.Engine.Figures;
using Inkblade.Engine.Widgets;
using SkiaSharp;

namespace VYK.QX.UI;

/// <summary>
/// The look of a fighter on its node: the skeletal figure when the character package has it, else a shape of
/// the same size that slides the clips' travel, so a battle stays playable and readable without pictures.
/// </summary>
public sealed class FigureLook : IFighterLook
{
    /// <summary>A hit lifts the figure's darks to this dark red until the hit reaction ends.</summary>
    public static readonly SKColor HitTint = Palette.Rgb(0.31f, 0, 0);

    // Clip lengths of the shared library, for the shape.
    private static readonly Dictionary<string, float> ShapeLengths = new()
    {
        [Clips.WalkIn] = 1.28f,
        [Clips.WalkBack] = 1.0f,
        [Clips.Strike] = 0.8f,
        [Clips.Hit] = 0.5f,
        [Clips.Dodge] = 0.35f,
        [Clips.DodgeReturn] = 0.35f,
    };

    private readonly FigureView _view;
    private readonly Rect _shape;

    public FigureLook(FigureView view, Rect shape, string character)
    {
        _view = view;
        _shape = shape;
        view.Figure = ResourceManager.LoadCharacter(character);
        shape.Node.SetActive(view.Figure == null);
    }

    public bool HasFigure => _view.Figure != null;

    public void Play(string clip) => _view.Clip = clip;

    public float Length(string clip) =>
        _view.Figure?.Length(clip) is > 0 and var length ? length : ShapeLengths.GetValueOrDefault(clip, 0.5f);

    public bool Darkened
    {
        set
        {
            _view.Black = value ? HitTint : SKColors.Black;
            _shape.Alpha = value ? 0.6f : 1f;
        }
    }

    public float Alpha
    {
        get => _view.Alpha;
        set
        {
            _view.Alpha = value;
            _shape.Alpha = value;
        }
    }
}
