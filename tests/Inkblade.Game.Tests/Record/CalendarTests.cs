/*
 * Checks how PlayerStatus moves its calendar forward in AddRound and what state NewGameStart sets
 * up from the item and NPC tables.
 */
namespace Inkblade.Game.Tests.Record;

public sealed class CalendarTests
{
    /// <summary>
    /// Weekdays run from 1 to 7 and wrap. 29 April plus 3 days is 32, less April's 30 gives 2 May,
    /// and weekday 1 becomes 4.
    /// </summary>
    [Theory]
    [InlineData(3, 31, 7, 1, 4, 1, 1)]
    [InlineData(4, 30, 7, 7, 5, 7, 7)]
    [InlineData(4, 29, 1, 3, 5, 2, 4)]
    [InlineData(5, 30, 1, 3, 6, 2, 4)]
    [InlineData(6, 19, 1, 1, 6, 20, 2)]
    public void Rounds_advance_day_month_and_weekday(int month, int date, int week, int days,
        int newMonth, int newDate, int newWeek)
    {
        using var f = new RecordFixture();
        var r = f.Record;
        (r.m_iMonth, r.m_iDate, r.m_iWeek) = (month, date, week);
        r.m_bEat = true;
        r.AddRound(days);
        Assert.Equal((newMonth, newDate, newWeek), (r.m_iMonth, r.m_iDate, r.m_iWeek));
        // The date is also kept as two digits: the 20th gives 2 and 0, the 7th gives 0 and 7.
        Assert.Equal((newDate / 10, newDate % 10), (r.m_iTenDay, r.m_iDay));
        Assert.False(r.m_bEat);
    }

    [Fact]
    public void A_new_game_starts_on_the_first_of_the_third_month_with_five_distinct_final_opponents()
    {
        using var f = new RecordFixture();
        var r = f.Record;
        foreach (var id in new[] { 12000, 13000, 10006, 14000 })
        {
            f.Item(id, id == 12000 ? 2 : id == 13000 ? 3 : id == 10006 ? 0 : 4);
        }
        var npcs = new VYK.QX.IndividualityGroupNode();
        // The 0 in the carry list must be dropped, and NPC 1001 must get no status node.
        npcs.m_NpcDataNodeList.Add(new VYK.QX.NpcDataNode { m_iNpcID = 3, m_CarryItemList = [0, 7] });
        npcs.m_NpcDataNodeList.Add(new VYK.QX.NpcDataNode { m_iNpcID = 1001 });
        VYK.QX.Game.NpcData.m_IndividualityGroupNodeList.Add(npcs);
        // Set to a non-zero value so that the last check proves the reset.
        r.m_iContinuousBattle = 4;

        r.NewGameStart(new VYK.QX.UserDataNode { m_iID = 2, m_strModelName = "char2" }, null);

        Assert.Equal((1, 1, 3, 1, 1000), (r.m_iNowRound, r.m_iWeek, r.m_iMonth, r.m_iDate, r.m_iMoney));
        Assert.Equal([2, 1, 0, 0, 0], r.m_EquipWugong);
        Assert.Equal([14000], r.m_CarryItemList.Select(c => c.m_iID));
        Assert.Equal((12000, 13000, 10006), (r.m_Weaponry!.m_iID, r.m_Armor!.m_iID, r.m_Accessories!.m_iID));
        var npc = Assert.Single(r.m_NpcStatusNodeList);
        Assert.Equal((3, 1, 1), (npc.m_iID, npc.m_iFeelingLv, npc.m_iNowFeeling));
        Assert.Equal([7], npc.m_CarryItemList);
        // Distinct runs before the range count, so a repeated id in a list of five would give only
        // four.
        Assert.Equal(5, r.m_LastBattleIDList.Distinct().Count(id => id is >= 1 and <= 21));
        Assert.Equal(0, r.m_iContinuousBattle);
    }
}
