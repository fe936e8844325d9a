/*
 * Runs the explanation panel and the press-and-hold tooltips of the battle screen. BindPanels ties
 * node names to press handlers, which get true at the press and false at the release. Opening the
 * panel pauses the battle through Pause, and each way of closing it goes through Unpause, with
 * _explanationPaused recording whether this panel holds a pause. Tooltip handlers fill labels,
 * work out a position from the icon and call Place; the release hides the tooltip again.
 * ClosePanels ends all of this when the battle is over.
 */
using System.Globalization;
using System.Numerics;
using Inkblade.Engine.Core;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;

namespace VYK.QX.UI;

/// <summary>The explanation panel with the enemy's values; the kung-fu, colour, debuff and item tooltips.</summary>
public sealed partial class UIBattle
{
    /// <summary>Pixels per world unit of the interface root: tooltip offsets are given in world units.</summary>
    public const float UnitPixels = 540;
    public const float ScreenBottom = -540;
    public const float TooltipExtraHeight = 119;
    /// <summary>
    /// Colour 0 has picture 10, so colours 0 to 3 use UIBattleImage10 to UIBattleImage13.
    /// </summary>
    public const int ColourIconBase = 10;
    public const string NoColourIcon = "UIBattleImage14";

    /// <summary>
    /// True only while the panel is visible. The kung-fu and item tooltips need it; the colour and
    /// debuff tooltips do not.
    /// </summary>
    public bool m_bExplanation;
    /// <summary>
    /// True from the press on, before the panel is visible, so it can be set while m_bExplanation
    /// is still false.
    /// </summary>
    private bool _explanationPaused;

    /// <summary>
    /// Turns world units into pixels: Units(0.2f, 0) is 108 pixels to the right.
    /// </summary>
    private static Vector3 Units(float x, float y) => new(x * UnitPixels, y * UnitPixels, 0);

    /// <summary>
    /// Connects the controls by node name and ignores other names. The index matters only for
    /// WugongBtn, where it is the kung-fu slot.
    /// </summary>
    private void BindPanels(Node sender, int index)
    {
        switch (sender.Name)
        {
            case "BtnExplanation": ((Control)sender).OnPress((_, down) => BtnExplanationOnPress(down)); break;
            case "BtnExplanationClose":
                ((Control)sender).OnPress((_, down) => BtnExplanationCloseOnPress(down));
                break;
            case "PlayerWugongEffectBox":
                ((Control)sender).OnPress((_, down) => WugongEffectBoxOnPress(BattleAction.Hero, down));
                break;
            case "TargetWugongEffectBox":
                ((Control)sender).OnPress((_, down) => WugongEffectBoxOnPress(BattleAction.Enemy, down));
                break;
            case "PlayerDeBuffIcon":
                ((Control)sender).OnPress((_, down) => DeBuffIconOnPress(BattleAction.Hero, down));
                break;
            case "TargetDeBuffIcon":
                ((Control)sender).OnPress((_, down) => DeBuffIconOnPress(BattleAction.Enemy, down));
                break;
            case "WugongBtn": ((Control)sender).OnPress((_, down) => WugongBtnOnPress(index, down)); break;
            case "PlayerItemIcon":
                ((Control)sender).OnPress((_, down) => ItemIconOnPress(BattleAction.Hero, down));
                break;
            case "TargetItemIcon":
                ((Control)sender).OnPress((_, down) => ItemIconOnPress(BattleAction.Enemy, down));
                break;
        }
    }

    /// <summary>
    /// Searches the tree under m_Group at each call and gives null for an unknown name, which
    /// SetSprite, Show and Place pass over in silence.
    /// </summary>
    private Control? Part(string name) => m_Group.gameObject.FindDeep(name) is { } node ? (Control)node : null;

    private void SetSprite(string name, string sprite)
    {
        if (Part(name) is { } c)
        {
            c.SpriteName = sprite;
        }
    }

    private void Show(string name, bool active) => Part(name)?.SetActive(active);

    /// <summary>
    /// The battle stops at the press; the panel shows at the release. A battle that ends under the press (a blow
    /// lands between the two) gets no panel, and the release lifts the pause, so the end can still come.
    /// </summary>
    public void BtnExplanationOnPress(bool down)
    {
        if (m_bExplanation)
        {
            return;
        }
        if (down)
        {
            if (!Rules.m_bEnd)
            {
                SetSprite("BtnExplanation", "UIBattleBtn4");
                // The pause is taken only while the battle is undecided; the release relies on the
                // flag set here to know that the press counted.
                Pause(ref _explanationPaused);
            }
            return;
        }
        SetSprite("BtnExplanation", "UIBattleBtn3");
        // Reached when the press came after the end, or when ClosePanels has already lifted the
        // pause between press and release.
        if (!_explanationPaused)
        {
            return;
        }
        if (Rules.m_bEnd)
        {
            Unpause();
            return;
        }
        ShowEnemyValues();
        Show("ExplanationBase", true);
        Show("TragetStatusGropu", true);
        Show("BtnExplanation", false);
        Show("BtnExplanationClose", true);
        m_bExplanation = true;
    }

    public void BtnExplanationCloseOnPress(bool down)
    {
        if (!m_bExplanation)
        {
            return;
        }
        // The picture follows the finger, but the panel closes only at the release.
        SetSprite("BtnExplanationClose", down ? "UIBattleBtn6" : "UIBattleBtn5");
        if (!down)
        {
            CloseExplanation();
        }
    }

    /// <summary>
    /// Also called when the button is pressed but the panel not yet shown; hiding what is already
    /// hidden does no harm, and Unpause then gives the pause back.
    /// </summary>
    private void CloseExplanation()
    {
        Show("ExplanationBase", false);
        Show("TragetStatusGropu", false);
        Show("BtnExplanation", true);
        Show("BtnExplanationClose", false);
        m_bExplanation = false;
        HideTooltips();
        Unpause();
    }

    private void Unpause()
    {
        if (_explanationPaused)
        {
            _explanationPaused = false;
            // The rules must hear of the closing before m_iPauses is read, or this panel's own
            // pause would keep the time scale down.
            Rules.PanelClosed();
        }
        // The strategy panel may still be open: the battle waits for both.
        if (Rules.m_iPauses == 0)
        {
            GameTime.TimeScale = 1;
        }
    }

    /// <summary>
    /// The flag belongs to the calling panel and is passed by reference, so repeated calls report
    /// one opening for that panel and Unpause can match it with one closing.
    /// </summary>
    private void Pause(ref bool paused)
    {
        if (!paused)
        {
            paused = true;
            Rules.PanelOpened();
        }
        GameTime.TimeScale = BattleTuning.PauseTimeScale;
    }

    // The panel's rows (HP, MP, attack, defence, speed, critical chance and factor, dodge, hit, resistances) in the
    // order of the value words.
    private static readonly int[] ValueWords = [0, 1, 2, 3, 8, 4, 5, 6, 7, 9, 10, 11, 12, 13];

    /// <summary>The enemy's values as its row gives them, before they became fractions.</summary>
    private void ShowEnemyValues()
    {
        for (var i = 0; i < ValueWords.Length; i++)
        {
            // Row 4 takes word 8 for speed, rows 5 to 8 take words 4 to 7, and the other rows take
            // the word of their own number.
            SetLabel("LabelValueName" + i.ToString(Inv), BattleWords.Word(BattleWords.ValueName + ValueWords[i]));
        }
        var row = Rules.m_NpcDataNode;
        // Without an enemy row the names are still written and the value labels keep their old
        // text.
        if (row == null)
        {
            return;
        }
        SetLabel("LabelHp", row.m_iHP.ToString(Inv));
        SetLabel("LabelMp", row.m_iMp.ToString(Inv));
        SetLabel("LabelAtk", row.m_iAtk.ToString(Inv));
        SetLabel("LabelDef", row.m_iDef.ToString(Inv));
        SetLabel("LabelSpeed", row.m_fSpeed.ToString("0.0", Inv));
        SetLabel("LabelViolentP", Percent(row.m_fViolentProbability));
        SetLabel("LabelViolentM", Percent(row.m_fViolentMagnification));
        SetLabel("LabelDodg", Percent(row.m_fDodge));
        SetLabel("LabelHit", Percent(row.m_fHit));
        float[] resistances =
            [row.m_fResistance1, row.m_fResistance2, row.m_fResistance3, row.m_fResistance4, row.m_fResistance5];
        for (var k = 0; k < resistances.Length; k++)
        {
            SetLabel("LabelResistance" + k.ToString(Inv), Percent(resistances[k]));
        }
    }

    /// <summary>
    /// The value is already in percent and is not multiplied: 12.5 gives "12.5%".
    /// </summary>
    private static string Percent(float value) => value.ToString("0.0", Inv) + "%";

    public void WugongBtnOnPress(int slot, bool down)
    {
        // The release hides the tooltip before any check, so it goes away even if the panel was
        // closed while the button was held.
        if (!down)
        {
            Show("WugongTooltipGroup", false);
            return;
        }
        if (!m_bExplanation || !Rules.SlotUsable(slot))
        {
            return;
        }
        var id = Rules.m_EquipWugong[slot];
        // The learned copy supplies MP cost, use type and damage, the data row supplies name,
        // attribute and extra effect; the tooltip needs both.
        var learned = PlayerStatus.m_Instance?.GetKofu(id);
        var row = Game.KofuData.GetKofuDataNode(id);
        if (learned == null || row == null)
        {
            Log.Warn("no kung-fu row " + id.ToString(Inv) + " for its tooltip");
            return;
        }
        SetLabel("LabelWugongName", row.m_strName);
        SetLabel("LabelWugongMp", learned.m_iMp.ToString(Inv));
        var word = Game.StringData.GetWord(5, learned.m_iUseType == 1 ? 153 : 152);
        // m_fHurt is a fraction, so 1.25 is written as "125" in the word's placeholder.
        var text = Fill(word, (learned.m_fHurt * 100).ToString("0", Inv));
        if (row.m_iKofuOneEffect != 0 && Game.KofuAttachData.GetKofuAttachNode(row.m_iKofuOneEffect) is { } attach)
        {
            text += "\n[30BBA6]" + attach.m_strExplanation + "[-]";
        }
        SetLabel("LabelAttributes", Game.StringData.GetWord(5, 39 + row.m_iAttributes));
        // The text must be set before the height is read, because the background is sized from the
        // printed text.
        var label = Part("WugongTooltip")!;
        label.Text = text;
        var height = (label.label?.PrintedSize.Y ?? 0) + TooltipExtraHeight;
        if (Part("WugongTooltipBackgroud")?.GetComponent<Rect>() is { } back)
        {
            back.Height = height;
        }
        var at = m_WugongBtnList[slot].gameObject.LocalPosition + Units(0.2f, 0);
        // Near the bottom edge the tooltip is raised so that its background stays on screen.
        if (at.Y - height < ScreenBottom)
        {
            // With at.Y at -400 and a height of 219, the lower edge would be at -619, below -540,
            // so at.Y becomes -321.
            at.Y = ScreenBottom + height;
        }
        Place("WugongTooltipGroup", at);
    }

    /// <summary>Fills the word's first placeholder; a word without one stays as it is.</summary>
    private static string Fill(string word, string value) =>
        word.Contains("{0}", StringComparison.Ordinal) ? word.Replace("{0}", value, StringComparison.Ordinal) : word;

    private void WugongEffectBoxOnPress(int side, bool down)
    {
        if (!down)
        {
            Show("WugongEffectTooltip", false);
            return;
        }
        var colour = Data(side).m_iWugongEffect;
        // -1 means that the fighter has no colour at the moment, so there is nothing to explain.
        if (colour == -1)
        {
            return;
        }
        ShowColourTip(side, Game.StringData.GetWord(5, 201 + colour));
    }

    private void ShowColourTip(int side, string text)
    {
        // The hero's tip lies to the right of the icon and the enemy's to the left, so both open
        // towards the same distance from their icon: 97.2 pixels across and 37.8 down.
        var sign = side == BattleAction.Hero ? 1 : -1;
        SetLabel("LabelWugongEffect", text);
        Place("WugongEffectTooltip", IconAt(side, "WugongEffect") + Units(sign * 0.18f, -0.07f));
    }

    private void DeBuffIconOnPress(int side, bool down)
    {
        if (!down)
        {
            Show("WugongEffectTooltip", false);
            return;
        }
        var debuff = Data(side).m_iDeBuff;
        // Debuff 0 means none. The tip shares its group and label with the colour tip, so only one
        // of the two can be on show.
        if (debuff == 0)
        {
            return;
        }
        var sign = side == BattleAction.Hero ? 1 : -1;
        SetLabel("LabelWugongEffect", Game.StringData.GetWord(5, 204 + debuff));
        Place("WugongEffectTooltip", IconAt(side, "DeBuffIcon") + Units(sign * 0.21f, -0.1f));
    }

    private void ItemIconOnPress(int side, bool down)
    {
        if (!down)
        {
            Show("ItemTooltipGroup", false);
            return;
        }
        var row = Data(side).m_ItemData;
        // Unlike the colour and debuff tips, this one needs the explanation panel to be open, and
        // a fighter without an item shows nothing.
        if (row == null || !m_bExplanation)
        {
            return;
        }
        SetItemTip(row);
        var icon = (side == BattleAction.Hero ? m_PlayerItemIcon : m_TargetItemIcon).gameObject.LocalPosition;
        // The hero's tip starts 108 pixels to the right of the icon; the enemy's starts 540 pixels
        // to the left.
        Place("ItemTooltipGroup", icon + (side == BattleAction.Hero ? Units(0.2f, 0) : Units(-1.0f, 0)));
    }

    /// <summary>
    /// Writes the texts only; placing and showing the tooltip is left to the caller.
    /// </summary>
    public void SetItemTip(ItemDataNode row)
    {
        SetLabel("LabelItemName", row.m_strName);
        SetLabel("LabelTooltip", "[FFF3D6]" + row.m_strInstructions + "[-]");
    }

    private BattleUseData Data(int side) =>
        side == BattleAction.Hero ? Rules.m_PlayerUseData : Rules.m_TargetUseData;

    /// <summary>
    /// Gives the icon's local position, which Place uses as the tooltip's local position, so the
    /// two line up only if their parents share the same space. A missing icon gives zero.
    /// </summary>
    private Vector3 IconAt(int side, string icon) =>
        Part((side == BattleAction.Hero ? "Player" : "Target") + icon)?.gameObject.LocalPosition ?? Vector3.Zero;

    private void Place(string name, Vector3 at)
    {
        if (Part(name) is { } c)
        {
            // Moved before it is switched on, so the tooltip does not appear at its last place
            // first.
            c.gameObject.LocalPosition = at;
            c.SetActive(true);
        }
    }

    private void HideTooltips()
    {
        Show("WugongTooltipGroup", false);
        Show("WugongEffectTooltip", false);
        Show("ItemTooltipGroup", false);
    }

    /// <summary>
    /// The end of a battle closes both panels and hides every tooltip: a panel left open would keep the battle
    /// paused under the end panel, whose tap waits on the game time.
    /// </summary>
    private void ClosePanels()
    {
        // The second condition catches a battle that ends while the button is held: no panel is
        // open yet, but its pause must be lifted.
        if (m_bExplanation || _explanationPaused)
        {
            CloseExplanation();
        }
        if (m_StrategyGroup.gameObject.ActiveSelf)
        {
            // The selection goes back to the strategy the rules hold before the panel closes, so a
            // choice still on screen is not carried along.
            _selected = Rules.m_iBattleStrategy;
            CloseStrategy();
        }
        HideTooltips();
    }

    /// <summary>
    /// A colour outside 0 to 3, such as the -1 for none, gets the empty picture.
    /// </summary>
    private void SetColourIcon(int side, int colour)
    {
        SetSprite((side == BattleAction.Hero ? "Player" : "Target") + "WugongEffect",
            colour is >= 0 and <= 3 ? "UIBattleImage" + (colour + ColourIconBase).ToString(Inv) : NoColourIcon);
    }
}
