/*
 * Settles a finished battle in two steps. FadeDone calls BattleEnd, which stops the gauges, grants
 * essence and rewards to the record and hands a BattleResult to the stage for the end panel. Close
 * then turns the battle row and the outcome into a BattleExit, updates the chain count and clears
 * the state the battle leaves behind. Both steps read the outcome through Won, so Lose must have
 * set m_iLoseIndex first.
 */
using Inkblade.Engine.Core;

namespace VYK.QX.UI;

/// <summary>What follows a closed end panel.</summary>
public enum BattleExitKind
{
    WinTalk,
    NextBattle,
    Map,
    LoseTalk,
    GameOver,
}

/// <summary>
/// Id depends on Kind: a talk id, the next battle's id, 0 for the map or 1 for game over. WildWin
/// is false after any loss.
/// </summary>
public readonly record struct BattleExit(BattleExitKind Kind, int Id, bool WildWin);

public sealed partial class BattleRules
{
    public const int EssenceCode = 2;
    public const int MoneyCode = 1;
    public const int ItemCode = 25;

    public BattleResult? m_Result;

    /// <summary>
    /// Lose stores 1 when the enemy falls and 0 when the hero does.
    /// </summary>
    public bool Won => m_iLoseIndex == 1;

    /// <summary>Essence of a battle, won or lost.</summary>
    public int Essence() =>
        (int)((m_iTotalHurt + m_iTotalAtkValue) / Tuning.P13[0]) + (int)(Record.m_iNowRound / Tuning.P13[1]);

    /// <summary>Fills the end panel and grants the essence and, on a win, every reward line.</summary>
    private void BattleEnd()
    {
        // With both flags off, FixedTick returns at once and FrameTick skips the timed restores,
        // so nothing changes HP or MP behind the panel.
        m_bGather = false;
        m_bReStore = false;
        var result = new BattleResult { Win = Won, Essence = Essence() };
        if (result.Win)
        {
            _stage.Sound("Sys33", false);
            Voice(Game.UserData.GetBattleWinAudio(Record.m_iPlayerIndex));
            var rewardId = m_BattleDataNode?.m_iRewardID ?? 0;
            var reward = rewardId != 0 ? Game.RewardData.GetReward(rewardId) : null;
            foreach (var line in reward?.m_RewardTypeList ?? [])
            {
                // Every line reaches the panel, but just types 1 and 25 are credited to the record
                // here.
                result.Rewards.Add(line);
                if (line.m_iType is MoneyCode or ItemCode)
                {
                    Record.AddPlayerValue(line.m_iType, line.m_fValue);
                }
            }
        }
        else
        {
            _stage.Sound("Sys28", false);
            Voice(Game.UserData.GetBattleLoseAudio(Record.m_iPlayerIndex));
        }
        // Talent 31's bonus goes to the record and not into result.Essence: with 40 essence and a
        // bonus of 10, the record gains 50 while the result holds 40.
        var granted = result.Essence + (Has(31) ? (int)V1(31) : 0);
        Record.AddPlayerValue(EssenceCode, granted);
        m_Result = result;
        _stage.ShowEnd(result);
    }

    /// <summary>The end panel is clicked once closable: what follows, with the record's chain count set.</summary>
    public BattleExit Close()
    {
        var row = m_BattleDataNode ?? new BattleDataNode();
        BattleExit exit;
        if (Won)
        {
            // A win talk takes precedence over a next battle when the row has both.
            if (row.m_iWinTalkID != 0)
            {
                Record.m_iContinuousBattle = 0;
                exit = new BattleExit(BattleExitKind.WinTalk, row.m_iWinTalkID, m_bWildBattle);
            }
            else if (row.m_iNextBattleID != 0)
            {
                Record.m_iContinuousBattle++;
                exit = new BattleExit(BattleExitKind.NextBattle, row.m_iNextBattleID, m_bWildBattle);
            }
            else
            {
                // A chain that ends on the map ends the count too.
                Record.m_iContinuousBattle = 0;
                exit = new BattleExit(BattleExitKind.Map, 0, m_bWildBattle);
            }
            // Runs after the branches so that it also undoes the increment above; the exit still
            // names the next battle.
            if (m_bWildBattle)
            {
                Record.m_iContinuousBattle = 0;
            }
        }
        else
        {
            Record.m_iContinuousBattle = 0;
            exit = row.m_iLoseTalk != 0
                ? new BattleExit(BattleExitKind.LoseTalk, row.m_iLoseTalk, false)
                : new BattleExit(BattleExitKind.GameOver, 1, false);
        }
        BattleEndReSet();
        // Cleared last, because the exit above copies it.
        m_bWildBattle = false;
        return exit;
    }

    /// <summary>Clean-up after the panel: a running timed medicine only stops; its slot was emptied at use.</summary>
    private void BattleEndReSet()
    {
        m_PlayerUseData.m_bItemTrigger = false;
        m_PlayerUseData.m_ItemContinuedData = null;
        if (m_TargetUseData.m_bItemTrigger)
        {
            m_TargetUseData.m_bItemTrigger = false;
            m_TargetUseData.m_ItemData = null;
        }
        // Cleared together: FrameTick reads m_bAtking with the other four off as an exchange that
        // has just finished.
        m_bAtking = m_bPlayerAtk = m_bTargetAtk = m_bTargetSufferAtk = m_bPlayerSufferAtk = false;
        m_HeroAction = m_EnemyAction = null;
        Log.Info("戰鬥結束 " + (Won ? "勝" : "敗"));
    }
}
