/*
 * Runs the gift panel, from filling the grid to handing over the chosen item. Opening it clears
 * the choice, filters the hero's bag into m_BackpackIndexList and lays out the lines; SetRowData
 * then fills a row, both at layout and when scrolling reuses it. A cell leads to an item in two
 * steps: the cell holds an entry number, and that entry of the list holds a position in the bag.
 * The OK button follows the same path, then either takes the item and raises the character's
 * feeling or shows a refusal.
 */
using System.Globalization;
using Inkblade.Engine.Core;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;

namespace VYK.QX.UI;

/// <summary>The gift panel: a wrapped grid of the hero's gift items; the chosen one is offered, or refused.</summary>
public sealed partial class UIWuxia
{
    public const int GiftItemKind = 5;
    public const int RefusedGiftTalk = 40012;
    /// <summary>
    /// A base number: the character's m_iIndividuality is added to it, so a value of 2 leads to
    /// talk 40009.
    /// </summary>
    public const int FirstGiftTalk = 40007;

    public List<BackPackRowNode> m_ItemNodeList = null!;
    /// <summary>
    /// Holds positions in the bag, not item ids. With gifts at bag positions 1 and 4 the list is
    /// [1, 4], and entry 1 means position 4. It goes stale when the bag changes, and
    /// SetBackpackIndex rebuilds it.
    /// </summary>
    public List<int> m_BackpackIndexList = [];
    /// <summary>
    /// An entry of m_BackpackIndexList, or -1 for no choice. Readers check both ends of the range
    /// before using it.
    /// </summary>
    public int m_iBackpackIndex = -1;
    public int m_iLineCount;

    public Control m_GiftGroup = null!;
    public Control m_BtnGiftCancel = null!;
    public Control m_BtnGiftOk = null!;
    public Label m_LabelGiftCancel = null!;
    public Label m_LabelGiftOk = null!;
    public Slider m_ItemScrollBar = null!;
    public Control m_ItemScrollView = null!;
    public WrapContent m_ItemWrapContent = null!;

    /// <summary>
    /// Sorts nodes into fields by name and passes unknown names on to AssignTheftControl.
    /// m_ItemNodeList must already hold its rows, because row and cell nodes look their entry up in
    /// it.
    /// </summary>
    private void AssignGiftControl(Node sender)
    {
        switch (sender.Name)
        {
            case "GiftGroup": m_GiftGroup = sender; break;
            case "BtnGiftCancel":
                m_BtnGiftCancel = sender;
                m_BtnGiftCancel.OnPress(BtnGiftCancelOnPress);
                break;
            case "BtnGiftOk":
                m_BtnGiftOk = sender;
                m_BtnGiftOk.OnPress(BtnGiftOkOnPress);
                break;
            case "LabelGiftCancel": m_LabelGiftCancel = sender.GetComponent<Label>()!; break;
            case "LabelGiftOk": m_LabelGiftOk = sender.GetComponent<Label>()!; break;
            case "ItemScrollBar": m_ItemScrollBar = sender.GetComponent<Slider>()!; break;
            case "ItemScrollView": m_ItemScrollView = sender; break;
            case "ItemWrapContent":
                m_ItemWrapContent = sender.GetComponent<WrapContent>()!;
                m_ItemWrapContent.onInitializeItem = OnInitScrollItem;
                break;
            case "ItemRow": m_ItemNodeList[sender.GetComponent<RowIndex>()!.m_iIndex].m_Row = sender; break;
            case "ItemBackgroud": Cell(sender).m_ItemBackgroudList.Add(sender); break;
            case "ItemGiftImage":
                Control picture = sender;
                picture.OnPress(ItemGiftImageOnPress);
                picture.OnClick(ItemGiftImageOnClick);
                // The three cell lists grow in the order the nodes arrive, and SetRowData reads
                // them with one shared column number. Backgrounds, pictures and amounts must
                // therefore arrive in the same order within a row.
                Cell(sender.Parent!).m_ItemImageList.Add(picture);
                break;
            case "LabelAmount": Cell(sender.Parent!).m_LabelAmountList.Add(sender); break;
            default: AssignTheftControl(sender); break;
        }
    }

    private BackPackRowNode Cell(Node cell) => m_ItemNodeList[cell.GetComponent<BackpackData>()!.m_iRowIndex];

    public void BtnGiftOnPress(Node sender, bool isPressed)
    {
        if (Pressed(m_BtnGift, m_LabelGift, isPressed, "UIWuxiaBtn4", "UIWuxiaBtn3"))
        {
            OpenGiftUI();
            Game.m_strOpenSecondaryUIName = "GiftGroup";
        }
    }

    public void OpenGiftUI()
    {
        m_GiftGroup.SetActive(true);
        m_ItemScrollView.SetActive(true);
        // The choice is cleared before the rows are filled, because SetRowData highlights the cell
        // whose entry equals it.
        m_iBackpackIndex = -1;
        ReSetItemBackgroud(true);
        SetBackpackIndex();
    }

    /// <summary>
    /// With bClear false only the highlight goes and the entry numbers stay, which a press relies
    /// on since it reads the number right afterwards. With true the numbers become 0 until
    /// SetRowData writes them again.
    /// </summary>
    public void ReSetItemBackgroud(bool bClear)
    {
        foreach (var row in m_ItemNodeList)
        {
            foreach (var cell in row.m_ItemBackgroudList)
            {
                cell.SpriteName = "UIWuxiaImage5";
                if (bClear)
                {
                    cell.GetComponent<BackpackData>()!.m_iBackpackIndex = 0;
                }
            }
        }
    }

    public void SetBackpackIndex()
    {
        var bag = Record.m_CarryItemList;
        // Keeps the bag's order. An item without a data row compares null with the kind and is
        // left out.
        m_BackpackIndexList = [.. Enumerable.Range(0, bag.Count)
            .Where(i => Game.ItemData.GetItemDataNode(bag[i].m_iID)?.m_iKind == GiftItemKind)];
        SetBackpackData();
    }

    public void SetBackpackData()
    {
        // The count rounds up and is never below three: with four to a line, 5 gifts give 3 lines
        // and 13 give 4.
        m_iLineCount = MeetingRules.GiftLines(m_BackpackIndexList.Count, m_iItemCount);
        // Three rows stay in sight even with fewer lines, so that the panel keeps its shape.
        WrappedList.LayOut(m_ItemScrollView.gameObject, m_ItemScrollBar.Node, m_iLineCount, 3, SetRowData);
    }

    public void OnInitScrollItem(Node row, int wrapIndex, int realIndex) => SetRowData(row, -realIndex);

    public void SetRowData(Node row, int iLineIndex)
    {
        // Row objects are reused for different lines while scrolling, so the row is found by its
        // own fixed index and not by the line.
        var node = m_ItemNodeList.Find(r => r.m_iIndex == row.GetComponent<RowIndex>()!.m_iIndex)!;
        for (var c = 0; c < node.m_ItemBackgroudList.Count; c++)
        {
            var cell = node.m_ItemBackgroudList[c];
            var e = cell.GetComponent<BackpackData>()!.m_iIndex + (iLineIndex * m_iItemCount);
            cell.GetComponent<BackpackData>()!.m_iBackpackIndex = e;
            // The highlight follows the entry, not the cell, so it stays with the chosen gift when
            // rows are reused.
            cell.SpriteName = e == m_iBackpackIndex ? "UIWuxiaImage6" : "UIWuxiaImage5";
            var picture = node.m_ItemImageList[c];
            var amount = node.m_LabelAmountList[c];
            if (e >= m_BackpackIndexList.Count)
            {
                picture.Texture = null;
                picture.SetActive(false);
                amount.SetActive(false);
                continue;
            }
            var position = m_BackpackIndexList[e];
            // The list may name a position the bag no longer has; the cell is then logged and
            // keeps the picture and amount it had.
            if (position >= Record.m_CarryItemList.Count)
            {
                Log.Error("抓不到背包資料" + position);
                continue;
            }
            var item = Record.m_CarryItemList[position];
            picture.SetActive(true);
            picture.Texture = ResourceManager.LoadItemTexture(item.m_iID);
            amount.SetActive(true);
            amount.Text = item.m_iAmount.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void ItemGiftImageOnPress(Node sender, bool isPressed)
    {
        if (!isPressed)
        {
            return;
        }
        ReSetItemBackgroud(false);
        m_iBackpackIndex = sender.Parent!.GetComponent<BackpackData>()!.m_iBackpackIndex;
        sender.Parent.GetComponent<Sprite>()!.SpriteName = "UIWuxiaImage6";
    }

    public void ItemGiftImageOnClick(Node sender)
    {
        if (m_iBackpackIndex >= 0 && m_iBackpackIndex < m_BackpackIndexList.Count)
        {
            ShowTooltip(Record.m_CarryItemList[m_BackpackIndexList[m_iBackpackIndex]].m_iID);
        }
    }

    /// <summary>
    /// Leaves m_iBackpackIndex alone, which lets the OK button close the panel first and still read
    /// the choice.
    /// </summary>
    private void CloseGiftPanel()
    {
        m_GiftGroup.SetActive(false);
        m_ItemScrollView.SetActive(false);
        Game.m_strOpenSecondaryUIName = "";
    }

    public void BtnGiftCancelOnPress(Node sender, bool isPressed)
    {
        PromptLook(m_BtnGiftCancel, m_LabelGiftCancel, isPressed, false);
        if (!isPressed)
        {
            CloseGiftPanel();
        }
    }

    public void BtnGiftOkOnPress(Node sender, bool isPressed)
    {
        PromptLook(m_BtnGiftOk, m_LabelGiftOk, isPressed, true);
        if (isPressed)
        {
            return;
        }
        CloseGiftPanel();
        // With nothing chosen only the panel closes, and the screen behind it stays open.
        if (m_iBackpackIndex < 0 || m_iBackpackIndex >= m_BackpackIndexList.Count)
        {
            return;
        }
        var item = Record.m_CarryItemList[m_BackpackIndexList[m_iBackpackIndex]];
        var row = Game.NpcData.GetNpcDataNode(NpcId);
        // Without a data row for the character there is no wish, so the gift is refused and stays
        // in the bag.
        var wish = row?.m_GiftIDList.Find(g => g.m_iID == item.m_iID);
        int talk;
        if (wish != null)
        {
            talk = wish.m_iTalk;
            // The id is kept before LessItem changes the bag, because the feeling value is looked
            // up after it.
            var id = item.m_iID;
            Record.LessItem(id);
            // A wish with talk 0 has no talk of its own and uses the one for the character's
            // individuality. Here row cannot be null, since the wish was found in it.
            if (talk == 0)
            {
                talk = FirstGiftTalk + row!.m_iIndividuality;
            }
            Record.AddNpcFeeling(NpcId, Game.ItemData.GetItemDataNode(id)?.m_iFeeling ?? 0);
        }
        else
        {
            talk = RefusedGiftTalk;
        }
        CloseScreen();
        Game.m_strOpenMainUIName = "";
        Game.UI.Get<UITalk>()?.Show(talk);
    }
}
