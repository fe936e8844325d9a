using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using static VYK.QX.Ui;

namespace VYK.QX.UI;

/// <summary>The shop's tree: the stock list with buy buttons, the money, the confirmation and the item tooltip.</summary>
public static class StoreScene
{
    public const int WordTitle = 1093;
    public const int WordBuy = 1094;
    public const int WordAskBuy = 1095;
    public const int WordMoney = 1096;
    public const int Rows = 5;
    public const int RowHeight = 130;

    public static Node Build() => Form<UIStore>(UIStore.FormName,
        Group("Group",
            Veil("Backdrop", Palette.Night.WithAlpha(200)).Tap(),
            Sprite("Frame", "UIPanelPaper", 1100, 900),
            Word("LabelTitle", WordTitle, 44, 400, 64, 0, 380, Palette.Soot, outline: false),
            Word("CaptionMoney", WordMoney, 30, 120, 50, 200, 380, Palette.Soot, TextAlign.Right, outline: false),
            Label("LabelPlayerMoney", "", 34, 180, 50, 360, 380, Palette.Vermilion, TextAlign.Left),
            WrappedList.Build("Item", "ItemRow", Rows, RowHeight, 820, -20, -40, Row),
            Button("BtnClose", "UICloseBtn", 84, 84, 500, 400),
            Group("PromptGroup",
                Veil("Decoration", Palette.Soot.WithAlpha(170)).Tap(),
                Sprite("PromptBase", "UIPromptFrame", 700, 340),
                Word("LabelAsk", WordAskBuy, 34, 600, 120, 0, 50),
                Button("BtnYes", "UIStoreBtn1", 220, 80, -130, -90,
                    Word("LabelYes", StatusScene.WordYes, 32, 200, 56)),
                Button("BtnNo", "UIStoreBtn3", 220, 80, 130, -90,
                    Word("LabelClose", StatusScene.WordNo, 32, 200, 56, 0, 0, Palette.Rgb(0.77f, 0.92f, 0.93f))))
                .Hidden(),
            Button("TooltipGroup", "UICover", 1920, 1080, 0, 0,
                Group("TooltipAnchor", -160, 300,
                    Sprite("TooltipBackgroud", "UITooltipFrame", 560, 300).Pivot(0.5f, 1),
                    Label("LabelTooltip", "", 26, 500, 120, 0, -80, Palette.Shell, TextAlign.Left),
                    Word("LabelEffect", StatusScene.WordEffect, 26, 500, 40, 0, -160, Palette.Ochre, TextAlign.Left,
                        outline: false),
                    EffectLines())).Hidden()).Hidden());

    private static Node EffectLines()
    {
        var lines = new List<Node>();
        for (var i = 0; i < 14; i++)
        {
            var index = i;
            var x = i % 2 == 0 ? -150 : 110;
            var y = -200 - ((i / 2) * 42);
            lines.Add(Sprite("AddIcon", "UIStoreImage3", 36, 36, x - 50, y).Marker<ImageIndex>(m => m.m_iIndex = index)
                .Hidden());
            lines.Add(Label("LabelItemAdd", "", 26, 180, 38, x + 50, y, Palette.Shell, TextAlign.Left)
                .Marker<LabelIndex>(m => m.m_iIndex = index).Hidden());
        }
        return Group("EffectLines", [.. lines]);
    }

    private static Node[] Row(int row) =>
    [
        Sprite("RowBase", "UIStoreRow", 800, RowHeight - 10),
        Texture("ItemIcon", 96, 96, -320, 0).Tap().With(new DragScrollView()).Marker<BackpackData>(m => m.m_iIndex = row),
        Label("LabeltemName", "", 32, 320, 50, -80, 0, Palette.Soot, TextAlign.Left)
            .Marker<LabelIndex>(m => m.m_iIndex = row),
        Label("LabelBuyMoney", "", 30, 140, 50, 110, 0, Palette.Vermilion, TextAlign.Right)
            .Marker<LabelIndex>(m => m.m_iIndex = row),
        Button("BtnBuy", "UIStoreBtn4", 180, 76, 300, 0,
                Word("LabelBuy", WordBuy, 30, 160, 50).Marker<LabelIndex>(m => m.m_iIndex = row))
            .With(new DragScrollView()).Marker<BackpackData>(m => m.m_iIndex = row),
    ];
}
