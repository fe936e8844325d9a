using System.Numerics;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Tweens;
using Inkblade.Engine.Widgets;
using static VYK.QX.Ui;

namespace VYK.QX.UI;

/// <summary>The overlay's tree: an ink sheet that slides across, the date card, the map fade's black cover.</summary>
public static class UITransitionsScene
{
    public const float StartFrom = 2670;

    public static Node Build() => Form<UITransitions>(UITransitions.FormName,
        Group("Group",
            // Takes every tap while a transition runs.
            Veil("Decoration", Palette.Night.WithAlpha(1)).Tap(),
            Slide("TransitionsImage", 1.1f).Hidden(),
            Group("TransitionsRound",
                Veil("Decoration", Palette.Paper),
                Texture("Texture", 1920, 1080),
                Backing(440, 440, Palette.Vermilion.WithAlpha(40), 220).At(0, 40),
                Sprite("DateImage", "UITransitionsDate", 420, 420, 0, 40)
                    .With(new TweenRotation { From = 0, To = 360, Duration = 2.4f, Enabled = false }),
                Label("LabelDate", "", 96, 1200, 140, 0, 40, Palette.Soot)
                    .FadeTween(0, 1, 1.4f)).Hidden(),
            Slide("TransitionsRoundImage", 0.9f).Hidden(),
            Veil("TransitionsMap", Palette.Night).FadeTween(0, 1, 0.4f).Hidden()).Hidden());

    /// <summary>A sheet of inked paper resting off the right edge, with its slide waiting to be played.</summary>
    private static Node Slide(string name, float duration)
    {
        var sheet = Veil(name, Palette.Paper, 1920, 1080, StartFrom);
        sheet.Add(Veil("Decoration", Palette.Soot, 1920, 90, 0, 400));
        sheet.Add(Veil("Decoration", Palette.Soot, 1920, 90, 0, -400));
        sheet.Add(Veil("Decoration", Palette.Vermilion, 140, 140, 760, 280));
        sheet.AddComponent(new TweenPosition
        {
            From = new Vector3(StartFrom, 0, 0),
            To = Vector3.Zero,
            Duration = duration,
            Ease = Ease.EaseInOut,
            Enabled = false,
        });
        return sheet;
    }
}
