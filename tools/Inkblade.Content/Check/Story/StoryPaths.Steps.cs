using VYK.QX;
using VYK.QX.UI;

namespace Inkblade.Content.Check.Story;

public sealed partial class StoryPaths
{
    private void ExpandBattle(int id, Rounds when)
    {
        if (id == BattleDataManager.FinalChainBattle)
        {
            Talk(BattleRules.ChainTalkWin, when);
            Talk(BattleRules.ChainTalkLose, when);
            return;
        }
        var battle = _s.Get<BattleDataManager>().m_BattleDataList.Find(b => b.m_iBattleID == id);
        if (battle != null)
        {
            Talk(battle.m_iWinTalkID, when);
            Talk(battle.m_iLoseTalk, when);
            Reach(Kind.Battle, battle.m_iNextBattleID, when);
            Reach(Kind.Reward, battle.m_iRewardID, when);
        }
    }

    private void ExpandReward(int id, Rounds when)
    {
        var reward = _s.Get<RewardDataManager>().m_RewardDataList.Find(r => r.m_iRewardID == id);
        foreach (var piece in reward?.m_RewardTypeList ?? [])
        {
            var value = (int)piece.m_fValue;
            switch (piece.m_iType)
            {
                case 24: Reach(Kind.Mission, value, when); break;
                // Kept marks are granted again at the start of the next playthrough.
                case 26 or 27: Grant(value, reward, $"reward {id}"); break;
            }
        }
    }

    // A battle mission is done when the boss of its wild area falls; its id is then granted as a mark.
    private void ExpandMission(int id, Rounds when)
    {
        var mission = _s.Get<BattleMissionDataManager>().GetBattleMissionNode(id);
        if (mission != null)
        {
            Grant(id, mission, $"battle mission {id}");
            Talk(mission.m_iTalkID, when);
        }
    }

    private void ExpandMeeting(int npc, Rounds when)
    {
        var feeling = _s.Get<FeelingDataManager>().GetNpcFeelingNode(npc);
        feeling?.m_FeelingNodeList.ForEach(stage => Talk(stage.m_iPlayerTalkID, when));
        feeling?.m_AddfeelingTalkList.ForEach(t => Talk(t, when));
        Talk(UIWuxia.ReconcileTalk, when);
        Talk(UIWuxia.DuelTalk, when);
        Talk(UIWuxia.RefusedGiftTalk, when);
        Talk(PlayerStatus.TheftFailedTalk, when);
        Talk(PlayerStatus.TheftDoneTalk, when);
        var row = _npcs.Find(n => n.m_iNpcID == npc);
        foreach (var gift in row?.m_GiftIDList ?? [])
        {
            Talk(gift.m_iTalk != 0 ? gift.m_iTalk : UIWuxia.FirstGiftTalk + row!.m_iIndividuality, when);
        }
    }

    private bool StageTalk(int npc, int group) =>
        _s.Get<FeelingDataManager>().GetNpcFeelingNode(npc)?.m_FeelingNodeList.Exists(f => f.m_iPlayerTalkID == group)
        ?? false;

    // Each talk that raises a hero's feeling level grants the mark of the stage it leaves. The stage talks carry a
    // hero up to level 6 only, since the meeting offers none above it: the last step needs a talk from elsewhere.
    private void ExpandFeeling(int npc, bool last)
    {
        var feeling = _s.Get<FeelingDataManager>().GetNpcFeelingNode(npc);
        if (feeling == null)
        {
            return;
        }
        var stages = feeling.m_FeelingNodeList;
        for (var k = 0; k < stages.Count; k++)
        {
            Grant(stages[k].m_iMarkID, feeling, $"feeling stage {k + 1} of NPC {npc}",
                k < stages.Count - 1 ? MarkSource.BondStage : MarkSource.Story);
        }
        if (last)
        {
            Grant(feeling.m_iTanabataMissionID, feeling, $"the last feeling stage of NPC {npc}");
        }
    }

    private void ExpandReading(Rounds when)
    {
        Talk(UIStudy.AfterReadingTalk, when);
        foreach (var book in _s.Get<ReadingDataManager>().m_BookNodeList)
        {
            Reach(Kind.Reward, book.m_iRewardID, when);
        }
    }
}
