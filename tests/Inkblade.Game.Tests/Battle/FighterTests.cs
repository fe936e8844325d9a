/*
 * Checks how fighters show effects, dodge, get hit and recover, and how the skill slots are drawn.
 * Fight gives the full screen just past its intro; Lone gives a single fighter without a battle,
 * for timings that the duel would disturb. Both need the host from BattleScreenTests.Open, since
 * it loads the world and the effect table. The timing tests look shortly before and after a change
 * is due, so they pin the moment as well as the result.
 */
using Inkblade.Engine.Core;
using Inkblade.Engine.Figures;
using Inkblade.Engine.Hosting;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using Inkblade.Game.Tests.Tables;
using SkiaSharp;
using VYK.QX;
using VYK.QX.UI;

namespace Inkblade.Game.Tests.Battle;

/// <summary>The fighters' effects and reaction timings, over the shipped effect table and templates.</summary>
[Collection(TablesCollection.Name)]
public sealed class FighterTests
{
    private static (HeadlessHost Host, UIBattle Battle) Fight()
    {
        var (host, battle) = BattleScreenTests.Open(GameSetting.Traditional);
        battle.Show(1);
        host.Seconds(UIBattle.IntroSeconds + 0.1f);
        return (host, battle);
    }

    /// <summary>
    /// Adds the fighter straight to the world's roots, so a host must already be open. Side is set
    /// before any reaction, as the turning of effects depends on it.
    /// </summary>
    private static BattleFighter Lone(int side)
    {
        var fighter = World.AddRoot(new Node("fighter")).AddComponent<BattleFighter>();
        fighter.Side = side;
        return fighter;
    }

    private static string Face(Control c) => c.gameObject.GetComponent<Sprite>()!.SpriteName;

    /// <summary>
    /// Plays the five debuffs one at a time, then the first one twice at once, to show both the
    /// length of each effect and the reuse of finished ones.
    /// </summary>
    [Fact]
    public void Debuff_effects_play_unturned_from_a_pool_for_their_rows_time()
    {
        var (host, battle) = Fight();
        using var _ = host;
        var pool = battle.m_TargetFighter.m_DeBuffEffectList;
        // In debuff order, not number order: debuff 1 is skill55 and debuff 4 is skill54.
        string[] names = ["skill55", "skill56", "skill58", "skill54", "skill57"];
        for (var debuff = 1; debuff <= 5; debuff++)
        {
            battle.ShowDebuff(BattleAction.Enemy, debuff);
            var shown = Assert.Single(pool.Showing);
            Assert.Equal(names[debuff - 1], shown.Node.Name);
            Assert.False(shown.FlipX, "a debuff effect is never turned, even on the enemy");
            host.Seconds(VYK.QX.Game.EffectData.GetEffectTime(names[debuff - 1]) + 0.05f);
            Assert.Empty(pool.Showing);
        }
        battle.ShowDebuff(BattleAction.Enemy, 1);
        battle.ShowDebuff(BattleAction.Enemy, 1);
        Assert.Equal(2, pool.Showing.Count());
        host.Seconds(1.3f);
        battle.ShowDebuff(BattleAction.Enemy, 1);
        // The loop made five effects, one per name. The first of the two overlapping calls reuses
        // the finished skill55 and the second needs a new one, which makes six; the last call
        // finds a free one, so the count stays at six.
        Assert.Equal(6, pool.Count);
    }

    /// <summary>
    /// The turn is looked for 0.05 s on either side of its time. With skill100 the fighter must
    /// still be dodging at 0.75 s and be on its way back at 0.85 s; with no effect named the turn
    /// comes at 1.2 s.
    /// </summary>
    [Theory]
    [InlineData(true, "", 0.2f)]
    [InlineData(false, "skill100", 0.8f)]
    [InlineData(false, "", 1.2f)]
    public void A_dodge_turns_back_after_0_2_s_for_a_self_hit_else_when_the_attackers_effect_is_over(
        bool self, string attackerEffect, float turn)
    {
        var (host, _) = BattleScreenTests.Open(GameSetting.Traditional);
        using var __ = host;
        var fighter = Lone(BattleAction.Hero);
        fighter.React(new BattleAction { Side = BattleAction.Enemy, Self = self, AtkEffect = attackerEffect });
        Assert.Equal(Clips.Dodge, fighter.State);
        host.Seconds(turn - 0.05f);
        Assert.Equal(Clips.Dodge, fighter.State);
        host.Seconds(0.1f);
        Assert.Equal(Clips.DodgeReturn, fighter.State);
    }

    /// <summary>
    /// An enemy's medicine effect takes the facing left by earlier effects: plain at first, turned
    /// once a hit effect has been turned. The order of the calls is therefore the point of the
    /// test.
    /// </summary>
    [Fact]
    public void The_enemys_medicine_effect_is_unturned_until_it_has_turned_an_effect_and_hides_for_the_status_screen()
    {
        var (host, _) = BattleScreenTests.Open(GameSetting.Traditional);
        using var __ = host;
        var enemy = Lone(BattleAction.Enemy);
        enemy.ShowReBloodEffect();
        Assert.False(Assert.Single(enemy.m_EffectList.Showing).FlipX, "no effect turned yet");
        enemy.React(new BattleAction { Side = BattleAction.Hero, Hit = true, HitEffect = "hit100" });
        enemy.ShowReBloodEffect();
        // The hit effect and the first medicine effect may still be showing, so the newest one is
        // taken from the end.
        Assert.True(enemy.m_EffectList.Showing.Last().FlipX, "turned since its hit effect");

        var hero = Lone(BattleAction.Hero);
        hero.ShowReBloodEffect();
        Assert.False(Assert.Single(hero.m_EffectList.Showing).FlipX);
        // The check removes the running effect at once, with no step in between.
        hero.ReBloodEffectCheck();
        Assert.Empty(hero.m_EffectList.Showing);
    }

    /// <summary>
    /// The tint must be there as soon as the reaction starts and must be pure black again when the
    /// fighter is no longer busy, which has to happen within 180 steps.
    /// </summary>
    [Fact]
    public void A_hit_lifts_the_defenders_darks_to_dark_red_until_its_reaction_ends()
    {
        var (host, battle) = Fight();
        using var _ = host;
        var view = battle.m_TargetFighter.Node.GetComponent<FigureView>()!;
        battle.PlayReaction(BattleAction.Enemy, new BattleAction { Side = BattleAction.Hero, Hit = true });
        Assert.Equal(new SKColor(79, 0, 0), view.Black);
        Assert.True(host.StepUntil(() => !battle.m_TargetFighter.Busy, 60 * 3));
        Assert.Equal(SKColors.Black, view.Black);
    }

    [Theory]
    [InlineData(GameSetting.Traditional)]
    [InlineData(GameSetting.Simplified)]
    public void Slots_show_their_kung_fu_sprite_and_colour_mark_and_the_words_come_from_the_table(string script)
    {
        var (host, battle) = BattleScreenTests.Open(script);
        using var _ = host;
        var record = PlayerStatus.m_Instance!;
        // The hero must both know the skill and have its id in a slot; both are set before Show,
        // with slot 1 left at zero for comparison.
        record.m_WuGongList.Add(new WuGongNode { m_iID = 1, m_iLv = 1, m_iMp = 17, m_fHurt = 1.25f });
        record.m_EquipWugong[0] = 1;
        battle.Show(1);
        host.Seconds(UIBattle.IntroSeconds + 0.1f);
        var form = battle.Node;
        var colour = VYK.QX.Game.KofuData.GetKofuDataNode(1)!.m_iKofuColor;
        Assert.Equal("UIWugongImage1", Face(battle.m_WugongBtnList[0]));
        // The mark's picture number is the skill's colour plus 3, so colour 2 would give
        // UIWugongBase5. UIWugongBase1 is the face of an empty slot.
        Assert.Equal("UIWugongBase" + (colour + 3), Face(battle.m_WugongColor[0]));
        Assert.Equal("UIWugongBase1", Face(battle.m_WugongBtnList[1]));
        Assert.False(battle.m_WugongColor[1].gameObject.ActiveSelf, "an empty slot has no colour mark");

        battle.ShowDebuff(BattleAction.Hero, 2);
        Assert.Equal(VYK.QX.Game.StringData.GetWord(5, 41), form.FindDeep("PlayerDeBuffIcon")!.FindDeep("LabelDeBuff")!.GetComponent<Label>()!.Text);
        var hp = form.FindDeep("LabelPlayerHp")!.GetComponent<Label>()!.Text;
        Assert.StartsWith(script == GameSetting.Simplified ? "气血 " : "氣血 ", hp);
        Assert.Equal(script == GameSetting.Simplified ? "手动" : "手動",
            form.FindDeep("LabelAutomatic")!.GetComponent<Label>()!.Text);
        host.Seconds(0.4f);
        host.SavePicture(Path.Combine(Path.GetTempPath(), "inkblade-battle-slots-" + script + ".png"));
    }
}
