/*
 * Calls StealEnd on the record directly, with no meeting screen, and checks both outcomes. Success
 * moves the listed items from the character to the player; failure costs feeling and moves
 * nothing. Either way both the record and the character are marked with m_bSteal, and a talk tells
 * the result: 40004 for success, 40001 for being caught.
 */
using Inkblade.Game.Tests.Tables;
using Inkblade.Game.Tests.Talk;
using VYK.QX;
using VYK.QX.UI;

namespace Inkblade.Game.Tests.Meeting;

/// <summary>What a theft leaves in the record, and the talk that tells it.</summary>
[Collection(TablesCollection.Name)]
public sealed class TheftTests
{
    private static TalkFixture Fixture() => new(
        TalkFixture.Line(40001, 5, "抓到了"),
        TalkFixture.Line(40004, 5, "得手了"));

    private static NpcStatusNode Npc(PlayerStatus record)
    {
        // Item 7 is carried twice, so the test can tell removing one piece from removing every
        // match.
        var npc = new NpcStatusNode { m_iID = 5, m_iNowFeeling = 10, m_iWeaponry = 301, m_CarryItemList = [7, 8, 7] };
        record.m_NpcStatusNodeList.Add(npc);
        return npc;
    }

    [Fact]
    public void A_confirmed_theft_moves_the_dropped_items_and_skips_an_empty_cell()
    {
        using var f = Fixture();
        VYK.QX.Game.ItemData.m_ItemDataNodeList.AddRange(
            [new ItemDataNode { m_iID = 7, m_iKind = 5 }, new ItemDataNode { m_iID = 301, m_iKind = 1 }]);
        var npc = Npc(f.Record);
        f.Record.StealEnd(5, true, [
            new WuxiaItem { m_iItemID = 7 },
            new WuxiaItem { m_iItemID = 301, m_iEquipPlace = 1 },
            new WuxiaItem { m_iItemID = 0 },
        ]);
        // Only the first 7 goes; the second stays behind the 8.
        Assert.Equal([8, 7], npc.m_CarryItemList);
        // Equip place 1 takes from the weapon slot, not from the carried list.
        Assert.Equal(0, npc.m_iWeaponry);
        Assert.True(f.Record.CheckItem(7) && f.Record.CheckItem(301));
        Assert.DoesNotContain(f.Record.m_CarryItemList, c => c.m_iID == 0);
        Assert.True(f.Record.m_bSteal && npc.m_bSteal);
        Assert.Equal(40004, f.GroupOnScreen);
    }

    /// <summary>
    /// 10 minus 25 would be -15 but stops at -1; 40 minus 25 is plainly 15.
    /// </summary>
    [Theory]
    [InlineData(10, -1)]
    [InlineData(40, 15)]
    public void A_caught_theft_costs_25_feeling_down_to_hostile_and_keeps_the_items(int feeling, int after)
    {
        using var f = Fixture();
        var npc = Npc(f.Record);
        npc.m_iNowFeeling = feeling;
        f.Record.StealEnd(5, false, [new WuxiaItem { m_iItemID = 7 }]);
        Assert.Equal(after, npc.m_iNowFeeling);
        Assert.Equal(3, npc.m_CarryItemList.Count);
        Assert.True(f.Record.m_bSteal && npc.m_bSteal);
        Assert.Equal(40001, f.GroupOnScreen);
    }
}
