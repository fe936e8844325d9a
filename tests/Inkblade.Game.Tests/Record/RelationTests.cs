/*
 * Checks how PlayerStatus changes its NPC status nodes through feeling points, feeling levels and
 * growth over rounds.
 */
namespace Inkblade.Game.Tests.Record;

public sealed class RelationTests
{
    /// <summary>
    /// 95 plus 10 is capped at 100, and 10 less 30 stops at -1. From -1 the amount does not count:
    /// both +5 and -50 lead to 1.
    /// </summary>
    [Theory]
    [InlineData(95, 10, 100)]
    [InlineData(10, -30, -1)]
    [InlineData(-1, 5, 1)]
    [InlineData(-1, -50, 1)]
    public void Feeling_stays_within_hostile_and_full(int start, int add, int expected)
    {
        using var f = new RecordFixture();
        f.Record.m_NpcStatusNodeList.Add(new NpcStatusNode { m_iID = 4, m_iNowFeeling = start });
        f.Record.AddNpcFeeling(4, add);
        Assert.Equal(expected, f.Record.GetNpcStatus(4)!.m_iNowFeeling);
    }

    [Fact]
    public void Feeling_levels_grant_their_stage_marks_and_stop_at_seven()
    {
        using var f = new RecordFixture();
        var row = new VYK.QX.NpcFeelingNode { m_iNpcID = 4, m_iTanabataMissionID = 999 };
        for (var i = 0; i < 5; i++)
        {
            row.m_FeelingNodeList.Add(new VYK.QX.FeelingDataNode { m_iMarkID = 100 + i });
        }
        VYK.QX.Game.FeelingData.m_NpcFeelingList.Add(row);
        var npc = new NpcStatusNode { m_iID = 4, m_iFeelingLv = 1 };
        f.Record.m_NpcStatusNodeList.Add(npc);

        f.Record.AddFeelingLv(4);
        Assert.True(npc.m_bShowInUI);
        // With the call above this makes nine. Six take level 1 to 7, matching the five stage
        // marks and 999; the other three must change nothing.
        for (var i = 0; i < 8; i++)
        {
            f.Record.AddFeelingLv(4);
        }
        Assert.Equal(7, npc.m_iFeelingLv);
        Assert.Equal([100, 101, 102, 103, 104, 999], f.Record.m_MissionIDList);
    }

    [Fact]
    public void Npcs_grow_once_per_call_after_twenty_rounds()
    {
        using var f = new RecordFixture();
        var growth = new VYK.QX.KofuAddDataNode();
        growth.m_UtilityList.Add(new VYK.QX.UtilityNode { m_iType = 2, m_fValue = 3.7f });
        var npc = new NpcStatusNode { m_iID = 4, m_KofuAddDataNode = growth };
        f.Record.m_NpcStatusNodeList.Add(npc);
        // One round short of twenty, so the first call must leave the attack at 0.
        f.Record.m_iNpcAddRound = 19;
        f.Record.CheckRoundToNpcStatus();
        Assert.Equal(0, npc.m_iAtk);
        // 45 holds two spans of twenty, but one call uses up only one, leaving 25. The 3.7 is cut
        // to 3, not rounded to 4.
        f.Record.m_iNpcAddRound = 45;
        f.Record.CheckRoundToNpcStatus();
        Assert.Equal((3, 25), (npc.m_iAtk, f.Record.m_iNpcAddRound));
    }
}
