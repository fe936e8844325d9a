/*
 * Builds the widget tree of the shop, hidden until UIStore.Show switches "Group" on. UIStore finds
 * the widgets by the names given here, and the repeated ones in a row by name and row index. The
 * list has five row widgets, which UIStore.FillRow fills with stock lines.
 */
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
    /// <summary>
    /// Also the length of the widget arrays in UIStore, so both follow a change here.
    /// </summary>
    public const int Rows = 5;
    public const int RowHeight = 130;

    /// <summary>
    /// The names are keys for UIStore.AssignControl and Get; renaming one here without changing it
    /// there breaks the lookup.
    /// </summary>
    public static Node Build() => Form<UIStore>(UIStore.FormName,
        Group("Group",
            Veil("Backdrop", Palette.Night.WithAlpha(200)).Tap(),
            Sprite("Frame", "UIPanelPaper", 1100, 900),
            Word("LabelTitle", WordTitle, 44, 400, 64, 0, 380, Palette.Soot, outline: false),
            Word("CaptionMoney", WordMoney, 30, 120, 50, 200, 380, Palette.Soot, TextAlign.Right, outline: false),
            Label("LabelPlayerMoney", "", 34, 180, 50, 360, 380, Palette.Vermilion, TextAlign.Left),
            WrappedList.Build("Item", "ItemRow", Rows, RowHeight, 820, -20, -40, Row),
            Button("BtnClose", "UICloseBtn", 84, 84, 500, 400),
            Prompt.Build("PromptGroup", "LabelAsk", WordAskBuy, 700, 340,
                new("BtnYes", "LabelYes", "UIStoreBtn1", -130, StatusScene.WordYes),
                new("BtnNo", "LabelClose", "UIStoreBtn3", 130, StatusScene.WordNo, Cancels: true)),
            ItemTooltip.Build("TooltipGroup", "TooltipAnchor", -160, 300, "UIStoreImage3")).Hidden());

    /// <summary>
    /// Each marker carries the fixed row index. The BackpackData on icon and button also receives
    /// the stock line later, which the press handlers read.
    /// </summary>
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
