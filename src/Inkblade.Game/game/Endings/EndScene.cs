using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using static VYK.QX.Ui;

namespace VYK.QX.UI;

/// <summary>
/// The ending's widget tree: the picture under three night-ink covers, eleven centred lines over the main cover, and
/// the note that lies over the save screen after a cleared game.
/// </summary>
public static class EndScene
{
    public const int Lines = 11;
    public const float LineFade = 1.2f;
    public const float CoverFade = 2f;
    public const float ClosingFade = 4f;

    public static Node Build()
    {
        var lines = Group("Lines", 0, 0);
        for (var k = 0; k < Lines; k++)
        {
            var slot = k;
            lines.Add(Label("LabelMsg", "", 40, 1500, 70, 0, 400 - (k * 80))
                .Marker<LabelIndex>(m => m.m_iIndex = slot).FadeTween(0, 1, LineFade).Hidden());
        }
        return Form<UIEnd>("cFormEnd",
            Group("Group",
                Texture("EndImage", 1920, 1080).Hidden(),
                Veil("BranchBlackBase", Palette.Night).FadeTween(0, 1, CoverFade).Tap().Hidden(),
                Veil("BlackBase", Palette.Night).FadeTween(0, 1, CoverFade).Tap().Hidden(),
                lines,
                Veil("EndBlackBase", Palette.Night).FadeTween(0, 1, ClosingFade).Tap().Hidden(),
                Group("Note", 0, -470,
                    Label("LabelExplanation", "", 34, 1400, 80, outline: true).FadeTween(1, 0, 0.5f).Tap().Hidden()))
            .Hidden());
    }
}
