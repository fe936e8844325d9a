/*
 * Checks the battle rules one decision at a time instead of playing a whole fight: a test writes
 * to the hero's record, opens a battle by number, sets parts of the rules' public state and reads
 * back what they decided. The fixture holds both the record and the rules, and xunit builds a new
 * instance of the class, hence a new fixture, for each test and disposes it afterwards. What
 * set-up reads from the record has to be written before Open; changes to the running battle come
 * after it.
 */
using Inkblade.Engine.Core;
using VYK.QX;
using VYK.QX.UI;

namespace Inkblade.Game.Tests.Battle;

/// <summary>Rules of set-up, planning, debuffs and the end, over the shipped tables.</summary>
[Collection(Tables.TablesCollection.Name)]
public sealed class RuleTests : IDisposable
{
    private readonly BattleFixture _f = new();

    /// <summary>
    /// The seed fixes the random rolls, so the enemy's picks come out alike on each run.
    /// </summary>
    public RuleTests()
    {
        _f.PlainHero();
        GameRandom.Seed(7);
    }

    private BattleRules Rules => _f.Rules;

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_final_chain_fights_the_five_ids_in_order_then_repeats_the_fifth()
    {
        var targets = new List<int>();
        // Openings 0 to 3 link on to the chain again; 4 and 5 name no next battle and carry the
        // win talk, so target 5 comes up twice.
        for (var i = 0; i < 6; i++)
        {
            Assert.True(Rules.Open(BattleDataManager.FinalChainBattle));
            var row = Rules.m_BattleDataNode!;
            targets.Add(row.m_iTarget);
            Assert.Equal(BattleRules.ChainTalkLose, row.m_iLoseTalk);
            Assert.Equal(i < 4 ? BattleDataManager.FinalChainBattle : 0, row.m_iNextBattleID);
            Assert.Equal(i < 4 ? 0 : BattleRules.ChainTalkWin, row.m_iWinTalkID);
        }
        Assert.Equal([1, 2, 3, 4, 5, 5], targets);
    }

    [Fact]
    public void An_enemy_without_kungfu_plans_normal_attacks_and_the_counter_colour_wins_the_pick()
    {
        Assert.True(Rules.Open(1));
        Rules.m_TargetSkillList.Clear();
        Rules.m_TargetRestoreHpSkill = null;
        // With the skill list and the restoring skill both emptied, a normal attack is all that is
        // left, so fifty plans in a row must agree.
        for (var i = 0; i < 50; i++)
        {
            Rules.RandomTargetAtk();
            Assert.Equal(BattleRules.EnemyNormal, Rules.m_iTragetAtkType);
            Assert.Equal(BattleTuning.NormalAttackThreshold, Rules.m_fTargetAtkValue);
        }
        // Against a player effect of 1, colour 0 is the expected pick. Indexes 1 and 2 both carry
        // it, and the assertion below holds the plan to the first of them.
        var colours = new[] { 2, 0, 0 };
        foreach (var c in colours)
        {
            Rules.m_TargetSkillList.Add(new SkillUseNode { m_iID = 1, m_iColor = c });
        }
        Rules.m_PlayerUseData.m_iWugongEffect = 1;
        // A plan may still be a normal attack, so the index is checked on kungfu plans only; the
        // count proves that this check ran at least once.
        var kungfu = 0;
        for (var i = 0; i < 200; i++)
        {
            Rules.RandomTargetAtk();
            if (Rules.m_iTragetAtkType == BattleRules.EnemyKofu)
            {
                kungfu++;
                Assert.Equal(1, Rules.m_iTargetAtkIndex);
            }
        }
        Assert.True(kungfu > 0);
    }

    [Fact]
    public void Strategy_0_takes_the_slots_in_turn_with_the_normal_attack_for_empty_ones()
    {
        _f.Learn(1, 0);
        _f.Learn(2, 1);
        _f.Learn(3, 3);
        _f.Record.m_iBattleType = 1;
        _f.Record.m_iBattleStrategy = 0;
        Assert.True(Rules.Open(1));
        // A normal attack is noted as -1. Slots 2 and 4 are empty, so five plans give 0, 1, -1, 3,
        // -1 and the sixth wraps round to slot 0.
        var plans = new List<int>();
        for (var i = 0; i < 6; i++)
        {
            Rules.PlayerStrategyAtk();
            plans.Add(Rules.m_bSkill ? Rules.m_iPlayerSkillIndex : -1);
        }
        Assert.Equal([0, 1, -1, 3, -1, 0], plans);
    }

    /// <summary>
    /// Strategy 2 adds 0.05 to a slot's threshold, 1 takes 0.05 off and 0 leaves it: 0.5 becomes
    /// 0.55, 0.45 or 0.5. From 0.95 strategy 2 lands on 1.0, a full gauge.
    /// </summary>
    [Theory]
    [InlineData(2, 0.95f, 1.0f)]
    [InlineData(2, 0.5f, 0.55f)]
    [InlineData(1, 0.5f, 0.45f)]
    [InlineData(0, 0.5f, 0.5f)]
    public void Strategy_thresholds_move_the_slots_but_never_above_a_full_gauge(int strategy, float t, float expected)
    {
        _f.Learn(1, 0);
        _f.Record.m_iBattleType = 1;
        _f.Record.m_iBattleStrategy = strategy;
        Assert.True(Rules.Open(1));
        Rules.m_UseTime[0] = t;
        Assert.Equal(expected, Rules.SlotThreshold(0), 5);
    }

    [Fact]
    public void A_debuff_replacing_a_freeze_unfreezes_when_it_ends_and_the_same_debuff_is_not_rolled()
    {
        Assert.True(Rules.Open(1));
        var e = Rules.m_TargetUseData;
        e.m_bNoResistance = true;
        Assert.True(Rules.CheckDebuff(2, e));
        Assert.True(e.m_bStop);
        Assert.False(Rules.CheckDebuff(2, e), "an enemy already frozen is not rolled again");
        // Set again before the second debuff, so the test does not depend on whether the first one
        // used the flag up.
        e.m_bNoResistance = true;
        Assert.True(Rules.CheckDebuff(3, e));
        // Debuff 3 has taken the place of the freeze, so its end must also clear the stop flags;
        // otherwise the enemy would stay frozen with no debuff left to lift it.
        Rules.EndDebuff(BattleAction.Enemy);
        Assert.False(e.m_bStop);
        Assert.False(e.m_bSetStopeTime);
    }

    [Fact]
    public void Stored_talent_values_do_not_outlive_the_hero_that_owned_them()
    {
        _f.Record.m_TalentList.Add(18);
        Assert.True(Rules.Open(1));
        Assert.Equal(1, Rules.Talent(18)!.m_iValue);
        // Talent 18 got its value from the record, while 56 is written by hand as if during the
        // fight. The next Open must bring both back to 0.
        Rules.Talent(56)!.m_iValue = 1;
        _f.Record.m_TalentList.Clear();
        Assert.True(Rules.Open(1));
        Assert.Equal(0, Rules.Talent(18)!.m_iValue);
        Assert.Equal(0, Rules.Talent(56)!.m_iValue);
    }

    [Fact]
    public void Swapping_a_restoring_accessory_for_a_medicine_derives_both_flags_and_cuts_hp_to_the_new_maximum()
    {
        var restoring = VYK.QX.Game.ItemData.m_ItemDataNodeList.First(i => i.m_iKind != 0 && i.m_iHpRestore == 1);
        var medicine = VYK.QX.Game.ItemData.m_ItemDataNodeList.First(i => i.m_iKind == 0);
        _f.Record.m_Accessories = restoring;
        Assert.True(Rules.Open(1));
        Assert.True(Rules.m_PlayerUseData.m_bHaveAccessories);
        _f.Record.m_Accessories = medicine;
        _f.Record.m_iHp = 100;
        // Runs on the open battle, so both flags must be worked out afresh from the new accessory:
        // one goes down as the other goes up.
        Rules.SetEquipData(1);
        Assert.False(Rules.m_PlayerUseData.m_bHaveAccessories);
        Assert.True(Rules.m_PlayerUseData.m_bHaveMedicine);
        Assert.Equal(100, Rules.m_PlayerUseData.m_iNowHp);
    }

    [Fact]
    public void A_lost_battle_still_grants_the_essence_and_a_chain_ending_on_the_map_resets_the_count()
    {
        _f.Record.m_iNowRound = 50;
        _f.Record.m_iEssenceExp = 0;
        Assert.True(Rules.Open(1));
        Rules.m_iTotalHurt = 2000;
        Rules.m_iTotalAtkValue = 1000;
        var p13 = Rules.Tuning.P13;
        // The two totals, 2000 + 1000, are divided by the first P13 value and the round, 50, by
        // the second. Each part drops its fraction before the sum; a single cast over both could
        // come out one higher.
        Assert.Equal((int)(3000 / p13[0]) + (int)(50 / p13[1]), Rules.Essence());

        _f.Record.m_iContinuousBattle = 3;
        // A blank row names no battle to follow, so closing leads to the map and the count of 3
        // must fall to 0.
        Rules.m_BattleDataNode = new BattleDataNode();
        Rules.m_iLoseIndex = 1;
        Assert.Equal(BattleExitKind.Map, Rules.Close().Kind);
        Assert.Equal(0, _f.Record.m_iContinuousBattle);
    }

    [Fact]
    public void A_release_after_an_exchange_came_between_is_dropped_and_the_shield_takes_enemy_blows()
    {
        Assert.True(Rules.Open(1));
        Rules.StartBattle();
        Rules.m_fAtkBarValue = 1;
        Rules.m_bAtkBtnShow = true;
        Rules.AtkPress();
        Assert.NotNull(Rules.m_Pressed);
        // A shield this large outlasts the blow, so unchanged hp at the end means that the shield
        // took it.
        Rules.m_PlayerUseData.m_iWeaken = 1_000_000;
        var hp = Rules.m_PlayerUseData.m_iNowHp;
        Rules.TargetAtk();
        Rules.AtkRelease();
        Assert.False(Rules.m_bPlayerAtk, "the held attack does not land after the enemy's exchange");
        Assert.Null(Rules.m_Pressed);
        Rules.Land(BattleAction.Enemy);
        Assert.Equal(hp, Rules.m_PlayerUseData.m_iNowHp);
    }
}
