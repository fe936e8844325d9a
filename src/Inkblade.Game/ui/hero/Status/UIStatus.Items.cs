/*
 * Shows the hero's backpack for the chosen kind and lets items be inspected or worn. Choosing a
 * kind rebuilds m_BackpackIndexList, whose entries are positions in Hero.m_CarryItemList; turning
 * a page redraws the cells from that list without filtering again. A click selects a cell and
 * opens the tooltip, while a press stores the cell in m_BackpackData so that a later drop can find
 * the item. After equipping, ReSetStatus filters afresh, because the stored positions are valid
 * just as long as the carried list is unchanged.
 */
using System.Globalization;
using System.Numerics;
using Inkblade.Engine.Core;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;

namespace VYK.QX.UI;

/// <summary>The items tab: the backpack by kind and page, the item tooltip with its comparison, equipping by drag.</summary>
public sealed partial class UIStatus
{
    public const int ItemWithNames = 14000;

    /// <summary>
    /// Row i belongs to kind button i, so the rows must stay in the order of the m_iItemType
    /// values.
    /// </summary>
    private static readonly (string Open, string Closed)[] KindSprites =
    [
        ("UIStatusBtn6", "UIStatusBtn5"), ("UIStatusBtn4", "UIStatusBtn3"), ("UIStatusBtn8", "UIStatusBtn7"),
        ("UIStatusBtn10", "UIStatusBtn9"), ("UIStatusBtn12", "UIStatusBtn11"),
    ];

    /// <summary>
    /// Indexed by equipment slot, like SlotSounds below; the two arrays must keep the same slot
    /// order.
    /// </summary>
    private static readonly string[] SlotImages = ["WeaponryImage", "ArmorImage", "AccessoriesImage"];
    private static readonly string[] SlotSounds = ["Sys11_1", "Sys11_2", "Sys11_2"];

    /// <summary>Filters the backpack by the kind button, goes to page 0 and draws it.</summary>
    public void SetBackpackIndex()
    {
        m_BackpackIndexList.Clear();
        var kinds = StatusRules.Kinds(m_iItemType);
        var carried = Hero.m_CarryItemList;
        for (var i = 0; i < carried.Count; i++)
        {
            // An item without a data row has no known kind and is left out of the list.
            if (Game.ItemData.GetItemDataNode(carried[i].m_iID) is { } row && kinds.Contains(row.m_iKind))
            {
                m_BackpackIndexList.Add(i);
            }
        }
        m_iItemPage = 0;
        m_iMaxItemPage = StatusRules.Pages(m_BackpackIndexList.Count);
        SetPageButtons("BtnItemPageUp", "BtnItemPageNext", m_iMaxItemPage);
        Get("LabelEmptyBag").SetActive(m_BackpackIndexList.Count == 0);
        SetBackpackData();
    }

    /// <summary>
    /// Sets the touch states for page 0, so a caller must have reset its page first. With one page
    /// or none there is nothing to turn and they are left alone.
    /// </summary>
    private void SetPageButtons(string up, string next, int pages)
    {
        Get(up).SetActive(pages > 1);
        if (pages > 1)
        {
            SetTouch(Get(next), true);
            SetTouch(Get(up), false);
        }
    }

    private void SetBackpackData()
    {
        var carried = Hero.m_CarryItemList;
        for (var i = 0; i < StatusScene.Cells; i++)
        {
            // Position in the filtered list: cell 3 on page 2 is 3 + 2 * 16 = 35. The 16 is
            // repeated wherever a cell becomes a position, so a different page size must be
            // changed in each place.
            var p = i + (m_iItemPage * 16);
            if (List("ItemBackgroud")[i] is { } background)
            {
                background.SpriteName = p == m_iBackpackIndex ? "UIStatusBase14" : "UIStatusBase13";
            }
            var image = List("ItemImage")[i]!;
            var amount = List("LabelAmount")[i]!;
            if (p >= m_BackpackIndexList.Count)
            {
                image.SetActive(false);
                amount.SetActive(false);
                continue;
            }
            var at = m_BackpackIndexList[p];
            // The carried list can have become shorter since the filter ran. The cell is then
            // logged and skipped, and keeps the picture and amount it had.
            if (at >= carried.Count)
            {
                Log.Error("抓不到背包資料" + p.ToString(CultureInfo.InvariantCulture));
                continue;
            }
            var item = carried[at];
            image.Texture = ResourceManager.LoadItemTexture(item.m_iID);
            image.SetActive(true);
            amount.Text = item.m_iAmount.ToString(CultureInfo.InvariantCulture);
            amount.SetActive(true);
        }
    }

    public void CheckBtnKindVisible()
    {
        SetPlayerStatus();
        for (var i = 0; i < 5; i++)
        {
            var open = i == m_iItemType;
            if (List("LabelKind")[i]?.label is { } caption)
            {
                caption.Color = open ? OpenCaption : ClosedCaption;
                caption.EffectColor = open ? OpenOutline : ClosedOutline;
            }
            if (List("BtnKind")[i] is { } button)
            {
                button.SpriteName = open ? KindSprites[i].Open : KindSprites[i].Closed;
            }
        }
        // Dragging is switched per kind on every cell at once, so this has to run again whenever
        // m_iItemType changes.
        var drag = StatusRules.Draggable(m_iItemType);
        ForEach("ItemImage", c =>
        {
            if (c.GetComponent<Inkblade.Engine.Widgets.DragDropItem>() is { } d)
            {
                d.Enabled = drag;
            }
        });
    }

    private void BtnKindOnClick(int kind)
    {
        m_iItemType = kind;
        CheckBtnKindVisible();
        ForEach("ItemBackgroud", c => c.SpriteName = "UIStatusBase13");
        // Cleared before the redraw, because SetBackpackData highlights the cell whose position
        // equals this value; -1 matches no cell.
        m_iBackpackIndex = -1;
        SetBackpackIndex();
    }

    private void BtnItemPageOnPress(Control button, bool down, bool up)
    {
        button.SpriteName = down ? "UIStatusBtn40" : "UIStatusBtn39";
        // The page turns on release; the press changes just the button's look.
        if (down)
        {
            return;
        }
        m_iItemPage = TurnPage(m_iItemPage, m_iMaxItemPage, up, "BtnItemPageUp", "BtnItemPageNext");
        SetBackpackData();
    }

    /// <summary>
    /// Shared by the backpack and the kung-fu list: it returns the new page for the caller to store
    /// and sets the touch state of both buttons, but draws nothing.
    /// </summary>
    private int TurnPage(int page, int pages, bool up, string upName, string nextName)
    {
        if (up)
        {
            // Page 2 goes to 1, and pages 1 and 0 both end at 0, where the button is locked.
            page = page >= 2 ? page - 1 : 0;
            if (page == 0)
            {
                SetTouch(Get(upName), false);
            }
            SetTouch(Get(nextName), true);
            return page;
        }
        // Stops at the last page: with 3 pages, 1 becomes 2, and since 2 + 1 >= 3 the button is
        // locked. With 0 pages the inner Max keeps the result at 0 instead of -1.
        page = Math.Min(page + 1, Math.Max(0, pages - 1));
        if (page + 1 >= pages)
        {
            SetTouch(Get(nextName), false);
        }
        SetTouch(Get(upName), true);
        return page;
    }

    private void ItemImageOnPress(Node picture, bool down)
    {
        if (!down)
        {
            return;
        }
        ForEach("ItemBackgroud", c => c.SpriteName = "UIStatusBase13");
        // Kept after the release, because CheckEquipment reads it when the dragged picture is
        // dropped.
        m_BackpackData = picture.GetComponent<BackpackData>();
        if (picture.Parent is { } parent)
        {
            ((Control)parent).SpriteName = "UIStatusBase14";
        }
    }

    /// <summary>
    /// Goes from a filtered position to the carried item through both lists. It gives null for -1,
    /// for a cell past the end and for a position the carried list no longer has.
    /// </summary>
    private CarryItemNode? CarriedAt(int filtered) =>
        filtered >= 0 && filtered < m_BackpackIndexList.Count && m_BackpackIndexList[filtered] < Hero.m_CarryItemList.Count
            ? Hero.m_CarryItemList[m_BackpackIndexList[filtered]]
            : null;

    private void ItemImageOnClick(int cell)
    {
        SetPlayerStatus();
        m_iBackpackIndex = cell + (m_iItemPage * 16);
        var carried = CarriedAt(m_iBackpackIndex);
        if (carried == null || Game.ItemData.GetItemDataNode(carried.m_iID) is not { } row)
        {
            return;
        }
        // Weapons and armour are compared with what is worn; an accessory gets the tooltip without
        // a comparison.
        if (StatusRules.Draggable(m_iItemType) && row.m_iKind != StatusRules.KindAccessory)
        {
            var worn = m_iItemType == 2 ? Hero.m_Accessories
                : row.m_iKind == StatusRules.KindWeapon ? Hero.m_Weaponry : Hero.m_Armor;
            SetItemComparing(worn, row);
        }
        var text = row.m_strInstructions;
        // This one item has text with places for names. If the names can't be resolved, the raw
        // text is shown.
        if (row.m_iID == ItemWithNames && TextParser.IDtoString(text) is { } names)
        {
            text = TextParser.StringToFormat(text, names);
        }
        _itemTooltip!.Fill(row, text);
        // Over the hero column, so that the comparison in the value panel stays in sight.
        _itemTooltip.Open(new Vector3(-650, 380, 0));
    }

    /// <summary>A dragged backpack item dropped on an equipment slot of that name.</summary>
    public void CheckEquipment(string strName)
    {
        if (m_BackpackData == null)
        {
            return;
        }
        // The stored cell number is relative to the page, so the current page is added to find the
        // item.
        var carried = CarriedAt(m_BackpackData.m_iIndex + (m_iItemPage * 16));
        var slot = StatusRules.SlotOf(strName);
        if (carried == null || Game.ItemData.GetItemDataNode(carried.m_iID) is not { } row
            || !StatusRules.Accepts(slot, row.m_iKind))
        {
            return;
        }
        Hero.Equipment(slot, carried);
        // Read back from the hero rather than taken from the dragged item, so the slot picture
        // shows what is worn after the call.
        var worn = Hero.GetEquip(slot);
        var image = Get(SlotImages[slot]);
        image.Texture = worn == null ? null : ResourceManager.LoadItemTexture(worn.m_iID);
        image.SetActive(worn != null);
        AudioSourceController.Singleton.PlayUISource(SlotSounds[slot]);
        ReSetStatus();
    }

    /// <summary>
    /// SetBackpackIndex redraws while the old selection is still set and may highlight its cell
    /// again, so the backgrounds are reset after it and not before.
    /// </summary>
    public void ReSetStatus()
    {
        SetBackpackIndex();
        ForEach("ItemBackgroud", c => c.SpriteName = "UIStatusBase13");
        m_iBackpackIndex = -1;
        SetPlayerStatus();
    }

    public void SetTooltip(ItemDataNode item) => _itemTooltip!.Fill(item, item.m_strInstructions);

    private void EquipBoxOnClick(int slot, Control box)
    {
        if (Hero.GetEquip(slot) is not { } item)
        {
            return;
        }
        SetTooltip(item);
        // Above the slots, beginning beside the slot that was tapped.
        var at = box.gameObject.WorldPosition;
        _itemTooltip!.Open(new Vector3(at.X + 80 + (ItemTooltip.Width / 2), at.Y + 300, 0));
    }
}
