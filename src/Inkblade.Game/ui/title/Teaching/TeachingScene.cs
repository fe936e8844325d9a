using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using static VYK.QX.Ui;

namespace VYK.QX.UI;

/// <summary>
/// The tutorial overlay's tree: a full-screen page picture that turns on a tap, six sprites and four texts that the
/// table places on it, and the second panel with its Read button.
/// </summary>
public static class TeachingScene
{
    public static Node Build()
    {
        var page = Group("Page");
        for (var k = 0; k < TeachingDataManager.Images; k++)
        {
            var slot = k;
            page.Add(Sprite("TeachingImage", "", 100, 100, type: SpriteType.Simple)
                .Marker<ImageIndex>(m => m.m_iIndex = slot).Hidden());
        }
        for (var k = 0; k < TeachingDataManager.Messages; k++)
        {
            var slot = k;
            var label = Label("LabelTeaching", "", 34, 600, 120, outline: true);
            label.GetComponent<Label>()!.Alignment = TextAlign.Left;
            page.Add(label.Marker<LabelIndex>(m => m.m_iIndex = slot).Hidden());
        }
        return Form<UITeaching>("cFormTeaching",
            Group("Group",
                Texture("TeachingBackground", 1920, 1080).Tap().Hidden(),
                page,
                Group("Teaching2Group",
                    Veil("Decoration", Palette.Soot.WithAlpha(190)).Tap(),
                    Texture("Teaching2Base", 1100, 640),
                    Sprite("Teaching2Frame", "UIPanelPaper", 1100, 640),
                    Label("LabelTeaching2", "", 38, 900, 360, 0, 60, Palette.Soot),
                    Button("BtnRead", "UITeaching2Btn1", 240, 84, 0, -220,
                        Label("LabelRead", "", 34, 220, 60, outline: true))).Hidden()).Hidden());
    }
}
