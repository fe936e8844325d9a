using System.Globalization;
using System.Numerics;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;

namespace VYK.QX.UI;

/// <summary>The item tooltip: name, description and the item's effects, two a line.</summary>
public sealed partial class UIWuxia
{
    public Control m_TooltipGroup = null!;
    public Control m_LabelTooltip = null!;
    public Control m_LabelItemName = null!;
    public Control m_TooltipBackgroud = null!;
    public List<Control?> m_AddIconList = null!;
    public List<Control?> m_LabelItemAddList = null!;
    public Control m_LabelEffect = null!;

    private const float TooltipHeader = 70;

    private void AssignTooltipControl(Node sender)
    {
        switch (sender.Name)
        {
            case "TooltipGroup":
                m_TooltipGroup = sender;
                break;
            case "TooltipVeil": ((Control)sender).OnClick(TooltipGroupOnClick); break;
            case "LabelTooltip": m_LabelTooltip = sender; break;
            case "LabelItemName": m_LabelItemName = sender; break;
            case "TooltipBackgroud": m_TooltipBackgroud = sender; break;
            case "AddIcon": m_AddIconList[Index<ImageIndex>(sender)] = sender; break;
            case "LabelItemAdd": m_LabelItemAddList[Index<LabelIndex>(sender)] = sender; break;
            case "LabelEffect": m_LabelEffect = sender; break;
            default: AssignGiftControl(sender); break;
        }
    }

    public void ItemImageOnPress(Node sender, bool isPressed)
    {
        if (isPressed)
        {
            m_iSelectIndex = sender.GetComponent<WuxiaItemIndex>()!.m_iIndex;
        }
    }

    public void ItemImageOnClick(Node sender)
    {
        if (m_bSteal || m_StealGroup.activeSelf || m_iSelectIndex < 0 || m_iSelectIndex >= m_CarryItemList.Count)
        {
            return;
        }
        ShowTooltip(m_CarryItemList[m_iSelectIndex].m_iItemID, null);
    }

    /// <summary>Fills and opens the tooltip; a gift's tooltip puts its text at a place of its own.</summary>
    private void ShowTooltip(int itemId, Vector3? textAt)
    {
        var row = Game.ItemData.GetItemDataNode(itemId);
        if (row == null)
        {
            return;
        }
        m_LabelItemName.Text = row.m_strName;
        m_LabelTooltip.Text = UITalk.TextColor + row.m_strInstructions + UITalk.ColorEnd;
        var effects = row.m_iKind == 0 ? [] : row.m_UtilityList.Where(u => u.m_fValue != 0
            && !(u.m_iType == 0 && row.m_iHpRestore == 1) && !(u.m_iType == 1 && row.m_iMpRestore == 1)).ToList();
        for (var k = 0; k < WuxiaScene.Effects; k++)
        {
            var on = k < effects.Count;
            m_AddIconList[k]!.SetActive(on);
            m_LabelItemAddList[k]!.SetActive(on);
            if (on)
            {
                var e = effects[k];
                var icon = (e.m_iType + 10).ToString(CultureInfo.InvariantCulture);
                m_AddIconList[k]!.SpriteName = "UIWuxiaImage" + icon;
                m_LabelItemAddList[k]!.Text = EffectText(e.m_iType, e.m_fValue);
            }
        }
        var text = m_LabelTooltip.label!.PrintedSize.Y;
        var height = text + 26;
        m_LabelEffect.SetActive(effects.Count > 0);
        height += 42 * ((effects.Count + 1) / 2);
        // The name sits in a header above the text; the effects follow the text.
        m_TooltipBackgroud.sprite!.Height = height + TooltipHeader;
        m_LabelTooltip.gameObject.LocalPosition = textAt ?? new Vector3(-250, -TooltipHeader, 0);
        m_AddIconList[0]!.gameObject.Parent!.LocalPosition = new Vector3(-250, -TooltipHeader - text - 40, 0);
        m_TooltipGroup.SetActive(true);
        Game.m_strOpenSecondaryUIName = "TooltipGroup";
    }

    public static string EffectText(int type, float value)
    {
        var text = value.ToString(CultureInfo.InvariantCulture);
        return (value > 0 ? "+" + text : text) + (type > 3 ? "%" : "");
    }

    /// <summary>Closing a gift's tooltip goes back to the gift panel, which is still open.</summary>
    public void TooltipGroupOnClick(Node sender)
    {
        m_TooltipGroup.SetActive(false);
        Game.m_strOpenSecondaryUIName = m_GiftGroup.activeSelf ? "GiftGroup" : "";
    }
}
