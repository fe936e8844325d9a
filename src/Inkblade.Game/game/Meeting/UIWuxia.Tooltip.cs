/*
 * Opens and closes the item tooltip over the visit screen. Pressing a shelf picture stores its
 * slot in m_iSelectIndex, and the click that follows looks that slot up in m_CarryItemList and
 * fills the tooltip from the item's data row. Clicking the tooltip hides it.
 */
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;

namespace VYK.QX.UI;

/// <summary>The item tooltip, shared with the other hero screens.</summary>
public sealed partial class UIWuxia
{
    public Control m_TooltipGroup = null!;

    private ItemTooltip? _tooltip;

    private void AssignTooltipControl(Node sender)
    {
        if (sender.Name == "TooltipGroup")
        {
            m_TooltipGroup = sender;
            _tooltip = new ItemTooltip(sender, "UIWuxiaImage", 10);
            m_TooltipGroup.OnClick(TooltipGroupOnClick);
            return;
        }
        AssignGiftControl(sender);
    }

    public void ItemImageOnPress(Node sender, bool isPressed)
    {
        // The release leaves the slot alone, since the click handler still has to read it.
        if (isPressed)
        {
            m_iSelectIndex = sender.GetComponent<WuxiaItemIndex>()!.m_iIndex;
        }
    }

    public void ItemImageOnClick(Node sender)
    {
        // With three items shown, slot 3 fails the range test and nothing opens.
        if (m_bSteal || m_StealGroup.activeSelf || m_iSelectIndex < 0 || m_iSelectIndex >= m_CarryItemList.Count)
        {
            return;
        }
        ShowTooltip(m_CarryItemList[m_iSelectIndex].m_iItemID);
    }

    private void ShowTooltip(int itemId)
    {
        // An id without a data row opens nothing.
        if (Game.ItemData.GetItemDataNode(itemId) is { } row)
        {
            _tooltip!.Fill(row, row.m_strInstructions);
            _tooltip.Open();
        }
    }

    /// <summary>Closing a gift's tooltip goes back to the gift panel, which is still open.</summary>
    public void TooltipGroupOnClick(Node sender)
    {
        m_TooltipGroup.SetActive(false);
        Game.m_strOpenSecondaryUIName = m_GiftGroup.activeSelf ? "GiftGroup" : "";
    }
}
