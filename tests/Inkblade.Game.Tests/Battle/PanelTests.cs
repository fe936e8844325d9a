/*
 * Checks the explanation panel of the duel screen, the tooltips and the pause they go with. The
 * tests call the press handlers or invoke the listeners directly, with true for a press and false
 * for a release, and read the widgets right after, mostly without a step. Panels share one pause
 * count in the rules, and time runs again only when it is back at zero. Skill tooltips depend on
 * the panel being open; colour and debuff tips do not, and those two share one tooltip and label.
 */
using Inkblade.Engine.Core;
using Inkblade.Engine.Input;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using Inkblade.Game.Tests.Tables;
using VYK.QX;
using VYK.QX.UI;

namespace Inkblade.Game.Tests.Battle;

/// <summary>The explanation panel, its pause and the tooltips it allows.</summary>
[Collection(TablesCollection.Name)]
public sealed class PanelTests
{
    /// <summary>
    /// Looks at the whole chain of parents, so a widget that is switched on inside a hidden group
    /// counts as not shown.
    /// </summary>
    private static bool Shown(UIBattle battle, string name) => battle.Node.FindDeep(name)!.ActiveInHierarchy;

    private static string Text(UIBattle battle, string name) =>
        battle.Node.FindDeep(name)!.GetComponent<Label>()!.Text;

    /// <summary>
    /// Uses an automatic battle with one skill in slot 0, and goes through closed panel, open panel
    /// and two panels at once in that order.
    /// </summary>
    [Fact]
    public void The_kungfu_tooltip_needs_the_panel_and_the_pause_lasts_until_both_panels_close()
    {
        var (host, battle) = BattleScreenTests.Open(GameSetting.Traditional);
        using var _ = host;
        var record = PlayerStatus.m_Instance!;
        var row = VYK.QX.Game.KofuData.GetKofuDataNode(1)!;
        record.m_WuGongList.Add(new WuGongNode { m_iID = 1, m_iLv = 1, m_iMp = 17, m_fHurt = 1.25f });
        record.m_EquipWugong[0] = 1;
        record.m_iBattleType = 1;
        battle.Show(1);
        host.Seconds(UIBattle.IntroSeconds + 0.1f);

        // Slot 0 does hold a skill, so here only the closed panel can keep the tooltip away.
        battle.WugongBtnOnPress(0, true);
        Assert.False(Shown(battle, "WugongTooltipGroup"), "no kung-fu tooltip with the panel closed");
        battle.WugongBtnOnPress(1, true);
        Assert.False(Shown(battle, "WugongTooltipGroup"), "an empty slot has no tooltip");

        // The two halves of the click do different work: the press pauses the battle and the
        // release opens the panel.
        battle.BtnExplanationOnPress(true);
        Assert.Equal(BattleTuning.PauseTimeScale, GameTime.TimeScale);
        Assert.False(Shown(battle, "TragetStatusGropu"), "the panel shows only at the release");
        battle.BtnExplanationOnPress(false);
        Assert.True(Shown(battle, "TragetStatusGropu"));
        Assert.Equal(battle.Rules.m_NpcDataNode!.m_iHP.ToString(System.Globalization.CultureInfo.InvariantCulture),
            Text(battle, "LabelHp"));

        battle.WugongBtnOnPress(0, true);
        Assert.True(Shown(battle, "WugongTooltipGroup"));
        Assert.Equal(row.m_strName, Text(battle, "LabelWugongName"));
        Assert.Equal("17", Text(battle, "LabelWugongMp"));
        // The damage comes from the hero's own copy of the skill, as does the 17 MP above: a
        // factor of 1.25 is written as 125%.
        Assert.StartsWith("傷害125%", Text(battle, "WugongTooltip"));
        var tip = battle.Node.FindDeep("WugongTooltipGroup")!.LocalPosition.Y;
        var back = battle.Node.FindDeep("WugongTooltipBackgroud")!.GetComponent<Rect>()!.Height;
        // The tooltip hangs down from its position, so Y less the background's height is its lower
        // edge, and that must not fall below the screen.
        Assert.True(tip - back >= UIBattle.ScreenBottom, "the tooltip near the bottom edge is raised");
        host.Step();
        host.SavePicture(Path.Combine(Path.GetTempPath(), "inkblade-battle-panel.png"));
        battle.WugongBtnOnPress(0, false);
        Assert.False(Shown(battle, "WugongTooltipGroup"));
        Assert.False(battle.Rules.m_bPlayerAtk, "the press that shows a tooltip does not act");

        // The strategy panel is opened on top of the explanation panel, so two pauses are held.
        // Closing the first must leave the time scale at its pause value, and only the second
        // close brings it back to 1.
        Assert.True(host.Click(battle.Node.FindDeep("BtnStrategy")!));
        battle.BtnExplanationCloseOnPress(true);
        battle.BtnExplanationCloseOnPress(false);
        Assert.False(Shown(battle, "TragetStatusGropu"));
        Assert.Equal(BattleTuning.PauseTimeScale, GameTime.TimeScale);
        Assert.True(host.Click(battle.Node.FindDeep("BtnStrategyClose")!));
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.Equal(0, battle.Rules.m_iPauses);
    }

    /// <summary>
    /// Invokes the listeners on the icons by hand, first with nothing to explain and then with an
    /// effect set in the fighter's data.
    /// </summary>
    [Fact]
    public void Colour_and_debuff_tips_work_without_the_panel_but_only_when_there_is_something_to_explain()
    {
        var (host, battle) = BattleScreenTests.Open(GameSetting.Simplified);
        using var _ = host;
        battle.Show(1);
        host.Seconds(UIBattle.IntroSeconds + 0.1f);
        var box = battle.Node.FindDeep("TargetWugongEffectBox")!.GetComponent<EventListener>()!;
        box.onPress?.Invoke(box.Node, true);
        Assert.False(Shown(battle, "WugongEffectTooltip"), "no colour in use");
        // Writing the value into the rules is enough for the tip, which reads it at the press;
        // effect 2 is explained by word 203 of group 5.
        battle.Rules.m_TargetUseData.m_iWugongEffect = 2;
        box.onPress?.Invoke(box.Node, true);
        Assert.True(Shown(battle, "WugongEffectTooltip"));
        Assert.Equal(VYK.QX.Game.StringData.GetWord(5, 203), Text(battle, "LabelWugongEffect"));
        box.onPress?.Invoke(box.Node, false);
        Assert.False(Shown(battle, "WugongEffectTooltip"));

        var debuff = battle.Node.FindDeep("TargetDeBuffIcon")!;
        var icon = debuff.GetComponent<EventListener>()!;
        // The debuff is set in two places: the rules' data for the tip's text and ShowDebuff for
        // the icon that is pressed.
        battle.Rules.m_TargetUseData.m_iDeBuff = 2;
        battle.ShowDebuff(BattleAction.Enemy, 2);
        Assert.Equal("UIBattleImage6", debuff.GetComponent<Sprite>()!.SpriteName);
        icon.onPress?.Invoke(debuff, true);
        Assert.Equal(VYK.QX.Game.StringData.GetWord(5, 206), Text(battle, "LabelWugongEffect"));
        icon.onPress?.Invoke(debuff, false);
        Assert.False(Shown(battle, "WugongEffectTooltip"));

        // Step 6 of the lesson puts up a sample colour icon and step 7 opens its tip.
        // TeachingClose must take both away again, with the icon back to the one for no colour.
        battle.TeachingStepCall(6);
        Assert.Equal("UIBattleImage10",
            battle.Node.FindDeep("TargetWugongEffect")!.GetComponent<Sprite>()!.SpriteName);
        battle.TeachingStepCall(7);
        Assert.True(Shown(battle, "WugongEffectTooltip"));
        battle.TeachingClose();
        Assert.False(Shown(battle, "WugongEffectTooltip"));
        Assert.Equal(UIBattle.NoColourIcon,
            battle.Node.FindDeep("TargetWugongEffect")!.GetComponent<Sprite>()!.SpriteName);
    }
}
