/*
 * Runs the kung-fu tab: the equipped slots, the paged list of learned kung-fu, the tooltip and the
 * practice popup. Opening the tab resets the page and draws slots and list; pressing a picture
 * stores its cell in m_BackpackData, which CheckWugong reads on the drop. The up icon fills the
 * popup and leaves the chosen position in m_iWugongIndex and the cost in LabelLessExp, and the
 * practice button works from those two. It must therefore run after UpIconOnClick has filled the
 * popup.
 */
using System.Globalization;
using System.Numerics;
using Inkblade.Engine.Scene;
using SkiaSharp;

namespace VYK.QX.UI;

/// <summary>The kung-fu tab: the five battle slots by drag, the learned list by page, its tooltip and practice.</summary>
public sealed partial class UIStatus
{
    private void OpenKofuTab()
    {
        SetEquipKofu();
        Get("KofuGroup").SetActive(true);
        m_iBackpackIndex = -1;
        // The tab always opens on its first page, so the page buttons match the list.
        m_iPage = 0;
        m_iMaxPage = StatusRules.Pages(Hero.m_WuGongList.Count);
        SetWugongIndex();
        Get("WugongScrollView").SetActive(true);
        SetPageButtons("BtnWugongPageUp", "BtnWugongPageNext", m_iMaxPage);
        Get("LabelEmptyKofu").SetActive(Hero.m_WuGongList.Count == 0);
        // The flag is set at the first opening whatever the turn, so a hero who first opens the
        // tab after turn 1 does not get this tutorial later.
        if (!Hero.m_bWuGongTeaching)
        {
            Hero.m_bWuGongTeaching = true;
            if (Hero.m_iTurnAmount == 1)
            {
                m_bTeaching = true;
                OpenTutorial(4);
            }
        }
    }

    public void SetEquipKofu()
    {
        var slots = Hero.m_EquipWugong;
        for (var i = 0; i < 5; i++)
        {
            var icon = List("KofuIcon")[i];
            // The number 0 means an empty slot, and a list with fewer than five entries counts as
            // empty from its end on.
            var id = i < slots.Count ? slots[i] : 0;
            if (icon == null)
            {
                continue;
            }
            icon.SetActive(id != 0);
            icon.Texture = id == 0 ? null : ResourceManager.LoadWugongTexture(id.ToString(CultureInfo.InvariantCulture));
        }
    }

    public void SetWugongIndex()
    {
        var learned = Hero.m_WuGongList;
        for (var i = 0; i < StatusScene.Cells; i++)
        {
            // Position in the learned list: cell 4 on page 1 is 4 + 16 = 20. No filter lies
            // between, so it indexes m_WuGongList directly.
            var p = i + (m_iPage * 16);
            var level = List("LabelLv")[i]!;
            var image = List("WugongImage")[i]!;
            var up = List("UpIcon")[i]!;
            if (p >= learned.Count)
            {
                level.SetActive(false);
                image.SetActive(false);
                up.SetActive(false);
                continue;
            }
            var kofu = learned[p];
            List("WugongBackgroud")[i]!.SpriteName = "UIWugongBase1";
            image.Texture = ResourceManager.LoadWugongTexture(kofu.m_iID.ToString(CultureInfo.InvariantCulture));
            image.SetActive(true);
            level.Text = kofu.m_iLv.ToString(CultureInfo.InvariantCulture);
            level.SetActive(true);
            // The up icon needs both a level below the maximum and enough essence for the next
            // step, so the list has to be redrawn after either changes.
            up.SetActive(kofu.m_iLv < PlayerStatus.MaxKofuLevel
                && Hero.m_iEssenceExp >= StatusRules.PracticeCost(Hero, kofu));
        }
    }

    private void BtnWugongPageOnPress(Control button, bool down, bool up)
    {
        button.SpriteName = down ? "UIStatusBtn40" : "UIStatusBtn39";
        if (down)
        {
            return;
        }
        m_iPage = TurnPage(m_iPage, m_iMaxPage, up, "BtnWugongPageUp", "BtnWugongPageNext");
        SetWugongIndex();
    }

    /// <summary>The kung-fu whose picture was pressed last, dropped on a slot box.</summary>
    public void CheckWugong(Node go)
    {
        // Played before the checks, so a drop that changes nothing is heard as well.
        AudioSourceController.Singleton.PlayUISource("Sys14");
        if (m_BackpackData == null || go.GetComponent<ImageIndex>() is not { } marker)
        {
            return;
        }
        var p = m_BackpackData.m_iIndex + (m_iPage * 16);
        var slots = Hero.m_EquipWugong;
        var s = marker.m_iIndex;
        // Covers an empty cell or a list that no longer reaches this position, and a box beyond
        // the hero's slots.
        if (p >= Hero.m_WuGongList.Count || s >= slots.Count)
        {
            return;
        }
        var id = Hero.m_WuGongList[p].m_iID;
        slots[s] = id;
        // Keeps a kung-fu in one slot. The new slot already holds the id, so the first match may
        // be that slot itself; then the search goes on behind it. Dropping 7 on slot 2 of [7, 0,
        // 9, 0, 0] gives [7, 0, 7, 0, 0], the match at 0 is cleared, and [0, 0, 7, 0, 0] remains.
        // For the last slot the second search starts at Count, which FindIndex accepts and answers
        // with -1.
        var other = slots.FindIndex(x => x == id);
        if (other == s)
        {
            other = slots.FindIndex(s + 1, x => x == id);
        }
        if (other >= 0)
        {
            slots[other] = 0;
        }
        SetEquipKofu();
    }

    private void WugongImageOnPress(Node picture, bool down)
    {
        // The release must not touch the stored cell, which CheckWugong needs for the drop. The
        // field is shared with the items tab.
        if (down)
        {
            m_BackpackData = picture.GetComponent<BackpackData>();
        }
    }

    private void WugongImageOnClick(Node picture, int cell)
    {
        var p = cell + (m_iPage * 16);
        if (p >= Hero.m_WuGongList.Count)
        {
            return;
        }
        var kofu = Hero.m_WuGongList[p];
        // Filled before it is placed, so a kung-fu without a data row leaves the popup as it was.
        if (!FillWugongTooltip(kofu, slot: false))
        {
            return;
        }
        PlaceWugongTooltip(picture, 0);
    }

    private void KofuBoxOnClick(int slot)
    {
        var slots = Hero.m_EquipWugong;
        // Slots hold ids rather than list positions, so the hero's own entry with its level is
        // looked up by id. An empty slot or an id the hero doesn't have opens nothing.
        if (slot >= slots.Count || slots[slot] == 0 || Hero.GetKofu(slots[slot]) is not { } kofu)
        {
            return;
        }
        if (FillWugongTooltip(kofu, slot: true))
        {
            PlaceWugongTooltip(List("KofuBox")[slot]!.gameObject, 0.05f);
        }
    }

    private void PlaceWugongTooltip(Node at, float lift)
    {
        var anchor = Get("WugongTooltipAnchor").gameObject;
        var world = at.WorldPosition;
        // The clamps keep the popup within a fixed area. For a box at (-500, 300) with lift 0.05,
        // x is -800 and becomes -620, and y is 300 + 320 + 50 = 670 and becomes 500.
        var x = Math.Clamp(world.X - 300, -620, 660);
        var y = Math.Clamp(world.Y + 320 + (lift * 1000), -100, 500);
        anchor.LocalPosition = new Vector3(x, y, 0);
        OpenPopup("WugongTooltipGroup");
    }

    /// <summary>Name, cost, damage, effect and, in the list, the next level's gains.</summary>
    private bool FillWugongTooltip(WuGongNode kofu, bool slot)
    {
        // The caller opens the popup on true, so this check stands before the first label is
        // written.
        if (Game.KofuData.GetKofuDataNode(kofu.m_iID) is not { } row)
        {
            return false;
        }
        Get("LabelWugongName").Text = row.m_strName;
        Get("LabelWugongMp").Text = kofu.m_iMp.ToString(CultureInfo.InvariantCulture);
        var top = kofu.m_iLv >= PlayerStatus.MaxKofuLevel;
        var heal = kofu.m_iUseType == 1;
        // Four wordings for two questions: at the top level 153 or 152, below it 151 or 138, the
        // first of each pair for use type 1. The same two numbers go into whichever is chosen.
        var word = Game.StringData.GetWord(5, top ? (heal ? 153 : 152) : (heal ? 151 : 138));
        var hurt = StatusRules.HurtPercent(kofu);
        var damage = StatusRules.Format(word, hurt, row.m_iPromoteHurt);
        // A slot's tooltip leaves out the instructions and begins with the damage line; the
        // attached effect below is added to both forms.
        var text = slot ? damage : "[FFF3D6]" + row.m_strInstructions + "\n" + damage + "[-]";
        if (row.m_iKofuOneEffect != 0 && Game.KofuAttachData.GetKofuAttachNode(row.m_iKofuOneEffect) is { } attach)
        {
            text += "\n[30BBA6]" + attach.m_strExplanation + "[-]";
        }
        var label = Get("WugongTooltip");
        label.Text = text;
        Get("WugongColorImage").SpriteName = "UIStatusImage" + (row.m_iKofuColor + 23).ToString(CultureInfo.InvariantCulture);
        Get("LabelAttributes").Text = Game.StringData.GetWord(5, row.m_iAttributes + 39);
        var lines = 0;
        // The next-level lines sit under their heading: a slot's tooltip hides both.
        Get("WugongGrowth").SetActive(!slot);
        // At the top level there is no next step, so a maximum of 0 hides each line. For a slot
        // the whole group is already hidden, and -1 skips the work.
        if (slot || top)
        {
            Get("LabelAdd").SetActive(false);
            ShowLines("WugongAddIcon", "LabelWugongAdd", slot ? -1 : 0, null);
        }
        else
        {
            Get("LabelAdd").SetActive(true);
            lines = ShowLines("WugongAddIcon", "LabelWugongAdd", UtilityNode.Types, Growth(row, kofu));
        }
        // Stacked last, because the height depends on the finished text and on the number of lines
        // shown.
        ItemTooltip.Stack(label, Get("WugongGrowth"), Get("WugongTooltipBackgroud"), StatusScene.WugongHeader,
            lines > 0 ? ItemTooltip.EffectsHeight(lines) : 0);
        return true;
    }

    /// <summary>
    /// The gains of the step from level L to L + 1 stand at place L - 1: level 3 reads entry 2.
    /// Zero values are dropped, so they take no line. A level outside the list or a missing row
    /// gives an empty list, not null.
    /// </summary>
    private static List<UtilityNode> Growth(KofuDataNode row, WuGongNode kofu) =>
        kofu.m_iLv >= 1 && kofu.m_iLv - 1 < row.m_GrowingIDLiat.Count
        && Game.KofuAddData.GetKofuAddDataNode(row.m_GrowingIDLiat[kofu.m_iLv - 1]) is { } growth
            ? growth.m_UtilityList.Where(u => u.m_fValue != 0).ToList()
            : [];

    /// <summary>Fills up to max effect lines; -1 leaves the lines untouched. Gives the number shown.</summary>
    private int ShowLines(string icons, string texts, int max, List<UtilityNode>? entries)
    {
        if (max < 0)
        {
            return 0;
        }
        // A null list counts as empty. The loop still visits each icon, so lines left from a
        // longer tooltip are hidden.
        var n = Math.Min(entries?.Count ?? 0, max);
        for (var i = 0; i < List(icons).Length; i++)
        {
            var shown = i < n;
            List(icons)[i]?.SetActive(shown);
            List(texts)[i]?.SetActive(shown);
            if (shown)
            {
                var e = entries![i];
                // The sprite number is the effect type plus 3, so type 4 shows UIStatusImage7. The
                // practice popup uses the same step.
                List(icons)[i]!.SpriteName = "UIStatusImage" + (e.m_iType + 3).ToString(CultureInfo.InvariantCulture);
                List(texts)[i]!.Text = StatusRules.EffectText(e.m_iType, e.m_fValue);
            }
        }
        return n;
    }

    private void UpIconOnClick(int cell)
    {
        var p = cell + (m_iPage * 16);
        if (p >= Hero.m_WuGongList.Count)
        {
            return;
        }
        var kofu = Hero.m_WuGongList[p];
        if (kofu.m_iLv >= PlayerStatus.MaxKofuLevel)
        {
            return;
        }
        // Stored for BtnPracticeOnPress, which has no cell of its own to go by.
        m_iWugongIndex = p;
        AudioSourceController.Singleton.PlayUISource("Sys03");
        var cost = StatusRules.PracticeCost(Hero, kofu);
        if (Hero.m_iEssenceExp < cost || Game.KofuData.GetKofuDataNode(kofu.m_iID) is not { } row)
        {
            return;
        }
        Get("LabelUpWugongName").Text = row.m_strName;
        Get("LabelNowLv").Text = kofu.m_iLv.ToString(CultureInfo.InvariantCulture);
        Get("LabelUpLv").Text = (kofu.m_iLv + 1).ToString(CultureInfo.InvariantCulture);
        // BtnPracticeOnPress parses this text back into the cost, so it must stay a plain
        // invariant integer without a unit or separators.
        Get("LabelLessExp").Text = cost.ToString(CultureInfo.InvariantCulture);
        Get("LabelNowExp").Text = Hero.m_iEssenceExp.ToString(CultureInfo.InvariantCulture);
        var growth = Growth(row, kofu);
        // The popup has six places. Places beyond the gains hide their image, and gains beyond the
        // sixth are not shown.
        for (var j = 0; j < 6; j++)
        {
            var image = List("AttributesImage")[j];
            if (image == null)
            {
                continue;
            }
            image.SetActive(j < growth.Count);
            if (j >= growth.Count)
            {
                continue;
            }
            var e = growth[j];
            var now = StatusRules.Value(Hero, e.m_iType);
            image.SpriteName = "UIStatusImage" + (e.m_iType + 3).ToString(CultureInfo.InvariantCulture);
            List("LabelNowValue")[j]!.Text = StatusRules.General(now);
            // Types up to 3 use the general number format and the others one decimal. The current
            // value above uses the general format for all types.
            List("LabelUpDataValue")[j]!.Text = e.m_iType <= 3
                ? StatusRules.General(now + e.m_fValue)
                : StatusRules.OneDecimal(now + e.m_fValue);
        }
        OpenPopup("UpWugongGroup");
    }

    private void BtnPracticeOnPress(bool down)
    {
        ButtonLook.Press(Get("BtnPractice"), Get("LabelPractice").label, down, "UIStatusBtn30", "UIStatusBtn29",
            ButtonLook.Shop);
        // Practice happens on release. The list is checked again because the position was stored
        // when the popup was filled.
        if (down || m_iWugongIndex >= Hero.m_WuGongList.Count)
        {
            return;
        }
        // Taken from the label, so the amount charged is the amount the player was shown, not one
        // worked out again.
        var cost = int.Parse(Get("LabelLessExp").Text, CultureInfo.InvariantCulture);
        Hero.AddPlayerValue(2, -cost);
        Hero.WuGongLvUp(Hero.m_WuGongList[m_iWugongIndex].m_iID);
        // Redrawn after both the charge and the level-up, since the up icons depend on the
        // remaining essence and on the new level.
        SetPlayerStatus();
        SetWugongIndex();
        Get("UpWugongGroup").SetActive(false);
    }
}
