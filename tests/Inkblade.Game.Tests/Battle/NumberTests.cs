/*
 * Checks the numbers that rise from a fighter: main blows split into pieces, side numbers such as
 * healing, and the word for a colour rule. Fight opens a battle and stops its gauges, then a test
 * calls ShowNumber or ShowRestraint directly and steps the host through the animation. Holder and
 * Shown read the result from the nodes, so what is compared is the text on the screen. Main blows
 * run one sequence at a time, flagged by m_bShowPValue, while side numbers share three holders for
 * each fighter.
 */
using Inkblade.Engine.Animation;
using Inkblade.Engine.Core;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using Inkblade.Game.Tests.Tables;
using VYK.QX;
using VYK.QX.UI;

namespace Inkblade.Game.Tests.Battle;

/// <summary>The floating numbers and the colour-rule word, driven through the screen's own widgets.</summary>
[Collection(TablesCollection.Name)]
public sealed class NumberTests
{
    private static (Inkblade.Engine.Hosting.HeadlessHost Host, UIBattle Battle) Fight(string script)
    {
        var (host, battle) = BattleScreenTests.Open(script);
        battle.Show(1);
        host.Seconds(UIBattle.IntroSeconds + 0.1f);
        // The duel itself is held so that only the numbers asked for here show.
        battle.Rules.m_bGather = false;
        return (host, battle);
    }

    /// <summary>
    /// Walks the whole tree, a node before its children, and includes inactive nodes, which matters
    /// because free holders are hidden.
    /// </summary>
    private static IEnumerable<Node> All(Node node) => node.Children.SelectMany(All).Prepend(node);

    /// <summary>
    /// Holders of one row share a name and differ only in their ImageIndex, so both are needed to
    /// find one. First throws if there is no match.
    /// </summary>
    private static Node Holder(UIBattle battle, string name, int index) =>
        All(battle.Node).First(n => n.Name == name && n.GetComponent<ImageIndex>()!.m_iIndex == index);

    /// <summary>
    /// Gives the texts of the active holders in index order, from 0 to 2; hidden ones are left out,
    /// so an empty array means that nothing is showing.
    /// </summary>
    private static string[] Shown(UIBattle battle, string holder) =>
        [.. Enumerable.Range(0, 3).Select(i => Holder(battle, holder, i))
            .Where(h => h.ActiveSelf).Select(h => h.Children[0].GetComponent<Label>()!.Text)];

    /// <summary>
    /// Each piece shows the damage divided by the number of pieces, rounded down: 10 in 3 pieces
    /// gives 3 each, and 2 in 3 pieces gives 0, which is still shown as -0.
    /// </summary>
    [Theory]
    [InlineData(10, 3, "-3")]
    [InlineData(2, 3, "-0")]
    [InlineData(300, 1, "-300")]
    public void A_plain_blow_shows_its_pieces_one_after_another_and_ends_when_the_last_has_flown(int damage,
        int pieces, string piece)
    {
        var (host, battle) = Fight(GameSetting.Traditional);
        using var _ = host;
        battle.ShowNumber(BattleAction.Enemy, damage, 0, true, false, pieces);
        Assert.Equal([piece], Shown(battle, "LabelTargetValuePos"));
        // A second main number asked for while the first sequence runs must not appear, not even
        // on the other fighter.
        battle.ShowNumber(BattleAction.Hero, 50, 0, true, false, 1);
        Assert.Empty(Shown(battle, "LabelPlayerValuePos"));
        var seen = 1;
        // The condition also records the largest number of pieces seen at once. It must reach the
        // full count, so the pieces overlap and none is skipped.
        host.StepUntil(() =>
        {
            seen = Math.Max(seen, Shown(battle, "LabelTargetValuePos").Length);
            return !battle.m_bShowPValue;
        }, 60 * 5);
        Assert.False(battle.m_bShowPValue, "the sequence ends");
        Assert.Equal(pieces, seen);
        Assert.Empty(Shown(battle, "LabelTargetValuePos"));
        Assert.False(battle.Node.FindDeep("TargetViolentWord")!.ActiveSelf);
    }

    /// <summary>
    /// Follows a critical blow of 300 in two pieces of 150 through its stages: word, second piece,
    /// flash, hold and scale-out. The waits build on one another, so a new step in the middle would
    /// shift the later checks.
    /// </summary>
    [Theory]
    [InlineData(GameSetting.Traditional, "UIBattleImage17")]
    [InlineData(GameSetting.Simplified, "UIBattleImage18")]
    public void A_critical_blow_brings_its_word_shakes_at_every_piece_and_scales_out(string script, string word)
    {
        var (host, battle) = Fight(script);
        using var _ = host;
        var shake = battle.Node.FindDeep("Group")!.GetComponent<CameraShake>()!;
        battle.ShowNumber(BattleAction.Hero, 300, 0, true, true, 2);
        var violent = battle.Node.FindDeep("PlayerViolentWord")!;
        Assert.True(violent.ActiveSelf);
        Assert.Equal(word, violent.GetComponent<Sprite>()!.SpriteName);
        Assert.Equal(["-150"], Shown(battle, "LabelPlayerValuePos"));
        var shakes = 0;
        var wasShaking = false;
        // Counts the moments when shaking begins, not the frames it lasts, and stops when the
        // second piece's holder comes on.
        host.StepUntil(() =>
        {
            shakes += shake.IsShaking && !wasShaking ? 1 : 0;
            wasShaking = shake.IsShaking;
            return Holder(battle, "LabelPlayerValuePos", 1).ActiveSelf;
        }, 60);
        Assert.True(battle.m_bShowPValue);
        Assert.True(host.StepUntil(() => battle.m_bShowValue, 60));
        Assert.True(shakes >= 1 && shake.IsShaking, "each piece's pop-up shakes the camera");
        var light = battle.Node.FindDeep("PlayerViolentLight")!.GetComponent<Sprite>()!;
        // Color.Alpha and Alpha are separate values, and both must be full for the light to be
        // seen. The flash then brings only the colour's alpha down to 0.
        Assert.True(light.Color.Alpha == 255 && light.Alpha == 1, "the second piece flashes the light");
        host.Seconds(UIBattle.LightFlash + 0.05f);
        Assert.Equal(0, light.Color.Alpha);
        host.Seconds(UIBattle.ViolentHold + BattleScene.ScaleOutSeconds + 0.1f);
        Assert.False(battle.m_bShowPValue, "the scale-out ends the sequence");
        Assert.False(violent.ActiveSelf);
        Assert.Empty(Shown(battle, "LabelPlayerValuePos"));
    }

    /// <summary>
    /// Kinds 1 and 2 are written with a plus and kind 0 with a minus. The zero asked for last never
    /// appears in the row.
    /// </summary>
    [Fact]
    public void Side_numbers_come_staggered_take_free_holders_and_a_fourth_is_dropped()
    {
        var (host, battle) = Fight(GameSetting.Traditional);
        using var _ = host;
        battle.ShowNumber(BattleAction.Hero, 12, 2, false, false, 1);
        battle.ShowNumber(BattleAction.Hero, 7, 1, false, false, 1);
        battle.ShowNumber(BattleAction.Hero, 5, 0, false, false, 1);
        battle.ShowNumber(BattleAction.Hero, 0, 1, false, false, 1);
        // Even the first number waits for the next step, so nothing shows straight after the
        // calls.
        Assert.Empty(Shown(battle, "LabelPOtherValuePos"));
        host.Step();
        Assert.Equal(["+12"], Shown(battle, "LabelPOtherValuePos"));
        host.Seconds(UIBattle.SideStagger);
        Assert.Equal(["+12", "+7", "-5"], Shown(battle, "LabelPOtherValuePos"));
        // All three holders are taken by now, so this number finds no place and the row stays as
        // it was.
        battle.DoOtherWord(9, 2);
        Assert.Equal(3, Shown(battle, "LabelPOtherValuePos").Length);

        battle.ShowNumber(BattleAction.Enemy, 30, 2, false, false, 1);
        // The enemy's side numbers start after a wait of their own. The row is checked 0.1 s
        // before that wait is over and again 0.1 s after it.
        host.Seconds(UIBattle.TargetSideWait - 0.1f);
        Assert.Empty(Shown(battle, "LabelTOtherValuePos"));
        host.Seconds(0.2f);
        Assert.Equal(["+30"], Shown(battle, "LabelTOtherValuePos"));
        host.Seconds(BattleScene.SidePopSeconds + BattleScene.SideFlySeconds + 0.1f);
        Assert.Empty(Shown(battle, "LabelTOtherValuePos"));
    }

    /// <summary>
    /// The sprite depends on both rule and script: rule 2 in traditional is picture 2, while rule 4
    /// in simplified is picture 12.
    /// </summary>
    [Theory]
    [InlineData(GameSetting.Traditional, 2, "UIBattleWordImage2")]
    [InlineData(GameSetting.Simplified, 4, "UIBattleWordImage12")]
    public void A_colour_rule_shows_its_word_picture_in_the_readers_script_until_its_tween_ends(string script,
        int rule, string sprite)
    {
        var (host, battle) = Fight(script);
        using var _ = host;
        battle.ShowRestraint(rule);
        var image = battle.Node.FindDeep("RestraintImage")!;
        Assert.True(image.ActiveSelf);
        Assert.Equal(sprite, image.GetComponent<Sprite>()!.SpriteName);
        host.Seconds(BattleScene.RestraintSeconds + 0.1f);
        Assert.False(image.ActiveSelf);
    }

    [Fact]
    public void A_new_battle_opens_on_a_clean_display_whatever_the_last_left_running()
    {
        var (host, battle) = Fight(GameSetting.Traditional);
        using var _ = host;
        battle.ShowNumber(BattleAction.Enemy, 90, 0, true, true, 3);
        // Show is called in the middle of a three-piece critical blow. If the running flag
        // outlived it, the next battle's first main number would be refused.
        battle.Show(1);
        Assert.False(battle.m_bShowPValue);
        Assert.Empty(Shown(battle, "LabelTargetValuePos"));
        host.Seconds(UIBattle.IntroSeconds + 0.1f);
        // The new battle has started its gauges again after the intro, so they must be stopped a
        // second time.
        battle.Rules.m_bGather = false;
        battle.ShowNumber(BattleAction.Hero, 40, 0, true, false, 2);
        Assert.Equal(["-20"], Shown(battle, "LabelPlayerValuePos"));
    }
}
