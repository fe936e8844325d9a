/*
 * Covers the tables that drive the story: main events, town maps, adventures, talks, quiz
 * questions, endings and tutorials. Tests write rows out of order or with a faulty line among
 * them, then check which list or group each row reaches and what remains after a failure. Groups
 * are keyed by id and keep the order of first appearance. A failed row is reported in the
 * fixture's Faults, while map rows for an unknown town are passed over without a fault.
 */
using VYK.QX;
using static Inkblade.Game.Tests.Tables.TableFixture;
using G = VYK.QX.Game;

namespace Inkblade.Game.Tests.Tables;

[Collection(TablesCollection.Name)]
public sealed class StoryTableTests
{
    [Fact]
    public void MainEventsSplitByTypeAndSortStablyById()
    {
        using var f = new TableFixture();
        // Column 3 is the type: 1 and 4 go to the fixed list, 2 and 3 to the free one. Column 1 is
        // the round, used here to tell the two events with id 10 apart.
        f.Table("MainData",
            Wide(16, (0, 20), (3, 4)),
            Wide(16, (0, 10), (3, 4), (1, 1)),
            Wide(16, (0, 10), (3, 1), (1, 2)),
            Wide(16, (0, 5), (3, 2)),
            Wide(16, (0, 3), (3, 3)));

        // Equal ids keep their file order, so round 1 stays before round 2; an unstable sort could
        // swap them.
        Assert.Equal([(10, 1), (10, 2), (20, 0)], G.MainData.m_FixedMainDataList.Select(n => (n.m_iID, n.m_iRound)));
        Assert.Equal([3, 5], G.MainData.m_FreeMainDataList.Select(n => n.m_iID));
    }

    [Fact]
    public void MapRowsGoToTheirTownAndOthersVanishSilently()
    {
        using var f = new TableFixture();
        // The second row is the same except for town 4, which has no map.
        f.Table("MapData",
            Row(7, 2, 101, 1, 102, 2, 0, 0, 0, 0, 0, 0, 0, 0, 1, 0, 1),
            Row(7, 4, 101, 1, 102, 2, 0, 0, 0, 0, 0, 0, 0, 0, 1, 0, 1));

        // The lookup takes town first and round second, the reverse of the cell order.
        var row = G.MapData.GetMapDataNode(2, 7)!;
        Assert.Equal([101, 102, 0, 0, 0, 0], row.m_CharacterList);
        Assert.Equal([1, 2, 0, 0, 0, 0], row.m_PlaceList);
        Assert.Equal((1, 0, 1), (row.m_iFacility1, row.m_iFacility2, row.m_iFacility3));
        Assert.Null(G.MapData.GetMapDataNode(4, 7));
        Assert.Empty(f.Faults);
    }

    [Fact]
    public void AdventuresGoToPlaceAndListAndBadPlaceFails()
    {
        using var f = new TableFixture();
        // Places are written from 0 but looked up from 1, so cell 3 is place 4. Cell 7 is out of
        // range and fails its line.
        f.Table("AdventureData",
            Row(3, 1, 100, 0, 1, "(0,0,0)", 2),
            Row(3, 2, 101, 1, 0, "(0,0,0)", 2),
            Row(7, 3, 102, 0, 0, "(0,0,0)", 2));

        var place = G.AdventureData.GetAdventurePlaceNodeList(4)!;
        // Assert.Single also proves that each row landed in just one of the place's two lists.
        Assert.True(Assert.Single(place.m_OneAdventureDataList).m_bChangeScene);
        Assert.False(Assert.Single(place.m_AdventureDataList).m_bChangeScene);
        Assert.Null(G.AdventureData.GetAdventurePlaceNodeList(0));
        Assert.Equal(3, Assert.Single(f.Faults).Line);
    }

    [Fact]
    public void TalkLinesJoinTheirGroupWhereverTheyStand()
    {
        using var f = new TableFixture();
        // Group 100 is broken up by another group and a bad line, yet its three lines must end up
        // together in file order.
        var lines = new List<string>
        {
            Wide(33, (0, 100), (2, "一<br>二")),
            Wide(33, (0, 100), (2, "三")),
            Wide(33, (0, 200)),
            Row(300, "short"),
            Wide(33, (0, 100), (10, 5), (21, "去"), (23, 200), (32, "9\r")),
        };
        f.Table("TalkData", [.. lines]);

        // The short row makes no group 300, in contrast to tables where a failing row leaves an
        // empty group behind.
        Assert.Equal([100, 200], G.TalkData.m_TalkGroupNodeList.Select(g => g.m_iGroupID));
        var group = G.TalkData.GetTalkGroupNode(100)!;
        // A message cell of "0" is shown as text, not treated as empty.
        Assert.Equal(["一\n二", "三", "0"], group.m_TalkNodeList.Select(n => n.m_strMsg));
        var last = group.m_TalkNodeList[^1];
        // Buttons take three columns each from 21, so button 1's target is column 23 and button
        // 4's is 32, the last cell, which may carry a CR.
        Assert.Equal((5, "去", 200, 9), (last.m_iEndType, last.m_strBtnMsgList[0], last.m_iBtnTalkList[0],
            last.m_iBtnTalkList[3]));
        Assert.Null(G.TalkData.GetTalkGroupNode(300));
    }

    [Fact]
    public void GroupsMadeBeforeAFailingLineStay()
    {
        using var f = new TableFixture();
        // One answer cell is missing, so the question is lost but group 3, made first, stays
        // empty.
        f.Table("MemoryGameData", Row(3, 1, "a", "b", "c"));
        // Lines of one ending join even with a failed line between them.
        f.Table("EndWordData", Row(2, "第一行"), Row("x", "壞"), Row(2, "第二行"));

        Assert.Empty(G.MemoryGameData.GetTopicGroupNode(3)!.m_MemoryQuestionNodeList);
        Assert.Equal(["第一行", "第二行"], G.EndWordData.GetEndWordDataNode(2)!.m_strWordList);
        Assert.Equal(2, f.Faults.Count);
    }

    [Fact]
    public void BranchEndingsAreKeptApart()
    {
        using var f = new TableFixture();
        f.Table("EndData", Row(1, "End1", 0, 1, "0"), Row(5, "End5", 1, 0, "12,0,13"));

        Assert.True(G.EndData.GetEndDataNode(1)!.m_bGetBranch);
        // Ending 5 lives only in the branch list, so the ordinary lookup by id must miss it.
        Assert.Null(G.EndData.GetEndDataNode(5));
        // The zero between 12 and 13 is dropped, and a lone "0" gives no conditions at all.
        Assert.Equal([12, 13], Assert.Single(G.EndData.m_BranchEndDataList).m_OpenConditionList);
        Assert.Empty(G.EndData.GetEndDataNode(1)!.m_OpenConditionList);
    }

    [Fact]
    public void TeachingStepsSkipEmptySlotsAndReadCoordinates()
    {
        using var f = new TableFixture();
        // An image slot is name, position and rotation; a message slot is text, position and size.
        // Slots left at "0" make no node.
        f.Table("TeachingData",
            Wide(33, (0, 3), (1, "Bg1"), (5, "Arrow"), (6, "10,-20,0"), (7, "0,0,45"),
                (20, "點這裡"), (21, "1,2,3,4"), (22, "300,80"), (32, "UIStatus\r")),
            Wide(33, (0, 3), (5, "Arrow"), (6, "10,-20"), (7, "0,0,45")));

        var step = Assert.Single(G.TeachingData.GetTeachingGroupNode(3)!.m_TeachingDataList);
        var image = Assert.Single(step.m_TeachingImageNodeList);
        Assert.Equal(("Arrow", new System.Numerics.Vector3(10, -20, 0), 45f),
            (image.m_strImageName, image.m_ImagePos, image.m_ImageRot.Z));
        var msg = Assert.Single(step.m_TeachingMsgNodeList);
        // Only the first three of the four numbers are used for the position; extra ones do no
        // harm.
        Assert.Equal((new System.Numerics.Vector3(1, 2, 3), new System.Numerics.Vector2(300, 80)),
            (msg.m_MsgPos, msg.m_MsgSize));
        Assert.Equal("UIStatus", step.m_CallUIName);
        // The second row's position has two numbers where three are needed, so the whole step is
        // lost.
        Assert.Equal(2, Assert.Single(f.Faults).Line);
    }
}
