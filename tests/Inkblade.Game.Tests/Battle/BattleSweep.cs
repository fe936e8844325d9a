/*
 * Plays one random battle per call against the rules, with no screen, and reports how it went. Run
 * seeds the generator, builds a random hero, opens a battle and lets the fixture run it to its end
 * or to the frame limit. On each frame Input may press something and Bounds checks the fighters;
 * afterwards the items are counted against what the stage saw used and won. Setup and input draw
 * from the same seeded generator, so adding, removing or reordering a draw gives other battles for
 * the same seeds.
 */
using Inkblade.Engine.Core;
using VYK.QX;
using VYK.QX.UI;

namespace Inkblade.Game.Tests.Battle;

/// <summary>Seeded battles over random heroes, talents, kung-fu, items, strategies and input.</summary>
public static class BattleSweep
{
    /// <summary>
    /// 72000 frames, which is twenty minutes at 60 frames a second. A battle that reaches it comes
    /// back with Ended false.
    /// </summary>
    public const int FrameLimit = 60 * 60 * 20;

    /// <summary>
    /// Fault holds the first broken rule in words, or null if none was found. Ends is how often the
    /// stage was told to show the end, so a caller can tell one end from a repeated one.
    /// </summary>
    public sealed record Outcome(bool Ended, int Ends, bool Won, int Frames, string? Fault);

    public static Outcome Run(BattleFixture f, int seed)
    {
        GameRandom.Seed(seed);
        f.PlainHero();
        var r = f.Record;
        var kofu = VYK.QX.Game.KofuData.m_KofuDataNodeList;
        var items = VYK.QX.Game.ItemData.m_ItemDataNodeList;
        var battles = VYK.QX.Game.BattleData.m_BattleDataList;
        r.m_iHp = GameRandom.Range(50, 3000);
        r.m_iMp = GameRandom.Range(0, 800);
        r.m_iAtk = GameRandom.Range(10, 200);
        r.m_iDef = GameRandom.Range(0, 400);
        r.m_fSpeed = GameRandom.Range(20, 200);
        r.m_fDodge = GameRandom.Range(0, 60);
        r.m_iMoney = GameRandom.Range(0, 20000);
        r.m_iNowRound = GameRandom.Range(1, 120);
        r.m_iContinuousBattle = GameRandom.Range(0, 3);
        r.m_iBattleType = GameRandom.Range(0, 2);
        r.m_iBattleStrategy = GameRandom.Range(0, 6);
        for (var t = 0; t < 12; t++)
        {
            // Talent ids are drawn from 1 up to and including the row count, hence the + 1 on an
            // exclusive upper bound. Nothing prevents the same talent from being drawn twice.
            r.m_TalentList.Add(GameRandom.Range(1, VYK.QX.Game.TalentData.m_TalentDataNodeList.Count + 1));
        }
        for (var slot = 0; slot < BattleRules.Slots; slot++)
        {
            // The row is drawn before the three-in-four chance is tried, so a slot uses two draws
            // whether it is filled or not. A skill the hero already knows leaves the slot as it
            // was.
            var row = kofu[GameRandom.Range(0, kofu.Count)];
            if (GameRandom.Range(0, 4) != 0 && r.GetKofu(row.m_iKofuID) == null)
            {
                f.Learn(row.m_iKofuID, slot);
            }
        }
        r.m_CarryItemList.Clear();
        r.m_Accessories = GameRandom.Range(0, 2) == 0 ? items[GameRandom.Range(0, items.Count)] : null;
        for (var i = 0; i < 3; i++)
        {
            r.AddItem(items[GameRandom.Range(0, items.Count)].m_iID, 1);
        }
        // One battle in eight is the last of the chain; the others are drawn evenly from the
        // table.
        var battle = GameRandom.Range(0, 8) == 0 ? BattleDataManager.FinalChainBattle
            : battles[GameRandom.Range(0, battles.Count)].m_iBattleID;
        // Counted after the bag and the accessory are filled and before the battle opens, so that
        // later changes can only come from the battle.
        var before = ItemCount(r);
        if (!f.Rules.Open(battle))
        {
            return new Outcome(false, 0, false, 0, "did not open " + battle);
        }
        f.Rules.StartBattle();
        string? fault = null;
        var frames = 0;
        var ended = f.RunToEnd(FrameLimit, i =>
        {
            frames = i;
            Input(f.Rules);
            // Once a fault is set, Bounds is no longer called, so the report names the first
            // failure and not what followed from it.
            fault ??= Bounds(f.Rules);
        });
        // Each restore on the hero's side costs one item and each item reward adds one: 4 items, 1
        // restore and 2 item rewards must leave 5.
        var expected = before - f.Stage.Restores + RewardItems(f.Stage.Result);
        if (fault == null && ItemCount(r) != expected)
        {
            fault = "items " + ItemCount(r) + " against " + expected;
        }
        if (ended)
        {
            f.Rules.Close();
        }
        return new Outcome(ended, f.Stage.Ends, f.Rules.Won, frames, fault);
    }

    private static void Input(BattleRules rules)
    {
        // One roll of 200 decides the frame's input, and most rolls do nothing. Rolls 0 to 5 press
        // slots 0, 1, 2, 3, 4 and 0 again. A roll whose guard fails falls through to the default,
        // which closes an open status screen above 190 and a pause above 195, so neither lasts
        // long.
        var roll = GameRandom.Range(0, 200);
        switch (roll)
        {
            case < 6: rules.WugongBtnOnClick(roll % 5); break;
            case < 9: rules.ManualAttack(); break;
            case 9: rules.AtkPress(); break;
            case 10: rules.AtkRelease(); break;
            case 11 when !rules.m_bStatusOpen:
                if (rules.ItemButton())
                {
                    rules.m_bStatusOpen = true;
                }
                break;
            case 12 when rules.m_bStatusOpen: rules.StatusClosed(); break;
            case 13 when rules.m_iPauses == 0: rules.PanelOpened(); break;
            case 14: rules.PanelClosed(); break;
            case 15: rules.BtnAutomaticOnClick(); break;
            case 16: rules.ConfirmStrategy(GameRandom.Range(0, 6)); break;
            default:
                if (rules.m_bStatusOpen && roll > 190)
                {
                    rules.StatusClosed();
                }
                if (rules.m_iPauses > 0 && roll > 195)
                {
                    rules.PanelClosed();
                }
                break;
        }
    }

    private static string? Bounds(BattleRules rules)
    {
        foreach (var fighter in new[] { rules.m_PlayerUseData, rules.m_TargetUseData })
        {
            // A maximum below zero is treated as zero, so the current value must then be exactly
            // zero.
            if (fighter.m_iNowHp < 0 || fighter.m_iNowHp > Math.Max(fighter.m_iHp, 0)
                || fighter.m_iNowMp < 0 || fighter.m_iNowMp > Math.Max(fighter.m_iMp, 0))
            {
                return "fighter " + fighter.m_iType + " HP " + fighter.m_iNowHp + "/" + fighter.m_iHp
                    + " MP " + fighter.m_iNowMp + "/" + fighter.m_iMp;
            }
        }
        return rules.m_fAtkBarValue is < 0 or > 1 ? "hero gauge " + rules.m_fAtkBarValue : null;
    }

    private static int ItemCount(PlayerStatus r) =>
        r.m_CarryItemList.Sum(c => c.m_iAmount) + (r.m_Accessories != null ? 1 : 0);

    /// <summary>
    /// Counts reward lines of the item kind, one item for each; a battle without a result counts
    /// none.
    /// </summary>
    private static int RewardItems(BattleResult? result) =>
        result?.Rewards.Count(l => l.m_iType == BattleRules.ItemCode) ?? 0;
}
