/*
 * Covers the tables about people: NPCs, their feelings, hero voices and speech balloons. Tests
 * write a few rows, then check how list cells are split and how NPCs are grouped by personality.
 * The zero rules differ from column to column, since a zero may be dropped, kept or mean an empty
 * list. Lookups for unknown ids have fixed answers that callers can meet: an empty string, "0", 4
 * or null.
 */
using VYK.QX;
using static Inkblade.Game.Tests.Tables.TableFixture;
using G = VYK.QX.Game;

namespace Inkblade.Game.Tests.Tables;

[Collection(TablesCollection.Name)]
public sealed class PeopleTableTests
{
    private static string Npc(int id, int personality, params (int Column, object Value)[] set) =>
        Wide(37, [(0, id), (1, personality), .. set]);

    [Fact]
    public void NpcsGroupByPersonalityInOrderOfFirstLine()
    {
        using var f = new TableFixture();
        // Place 2 in the NPC row takes word 35 of kind 5, so the place number isn't the word id.
        f.Table("StringData", Row(1, 11, "甲"), Row(5, 35, "江南"));
        // The last row has too few cells. Its personality group 3 is made before the row fails and
        // remains, empty, in the order of first appearance.
        f.Table("NpcData", Npc(11, 2, (27, 2)), Npc(12, 0), Npc(13, 2), Npc(14, 4), Row(15, 3, "bad"));

        var groups = G.NpcData.m_IndividualityGroupNodeList;
        Assert.Equal([2, 0, 4, 3], groups.Select(g => g.m_iIndividuality));
        Assert.Equal([11, 13], groups[0].m_NpcDataNodeList.Select(n => n.m_iNpcID));
        Assert.Empty(groups[3].m_NpcDataNodeList);
        Assert.Equal(("甲", "江南"), (G.NpcData.GetNpcName(11), G.NpcData.GetNpcDataNode(11)!.m_strPlace));
        // An unknown NPC answers with personality 4, a value that real rows such as NPC 14 can
        // also hold.
        Assert.Equal(("", 4), (G.NpcData.GetNpcName(99), G.NpcData.GetNpcIndividuality(99)));
    }

    [Fact]
    public void NpcListCellsFollowTheirOwnZeroRules()
    {
        using var f = new TableFixture();
        // NPC 1 has a single zero in most list cells and NPC 2 has zeros inside longer lists, as
        // the two cases are treated differently.
        f.Table("NpcData",
            Npc(1, 0, (17, "(101,1)*(0,5)*(102,40)"), (21, "0"), (23, "0"), (24, "(0,0)"), (26, "0"),
                (34, "a,0,b"), (36, "0\r")),
            Npc(2, 0, (21, "3,0,4"), (23, "40001,0"), (24, "0"), (26, "v1,v2")));

        var one = G.NpcData.GetNpcDataNode(1)!;
        // The pair (0,5) goes because its skill id is 0; its round doesn't matter.
        Assert.Equal([(101, 1), (102, 40)], one.m_SkillList.Select(s => (s.m_iSkillID, s.m_iOpenRound)));
        Assert.Empty(one.m_CarryItemList);
        Assert.Empty(one.m_iDrinkTalkList);
        // The tuple (0,0) is kept as a gift entry, whereas a bare "0", as for NPC 2, means no
        // gifts.
        Assert.Equal((0, 0), (one.m_GiftIDList[0].m_iID, one.m_GiftIDList[0].m_iTalk));
        // Voices keep "0" as an entry, but the attack and dodge sounds below leave it out.
        Assert.Equal(["0"], one.m_VoiceList);
        Assert.Equal(["a", "b"], one.m_AtkAudioList);
        Assert.Empty(one.m_DodgeAudioList);

        var two = G.NpcData.GetNpcDataNode(2)!;
        Assert.Equal([3, 4], two.m_CarryItemList);
        // A zero after a real talk is kept; only the cell "0" by itself gives an empty drink list,
        // unlike carried items, which lose each zero.
        Assert.Equal([40001, 0], two.m_iDrinkTalkList);
        Assert.Empty(two.m_GiftIDList);
        Assert.Equal(["v1", "v2"], two.m_VoiceList);
    }

    [Fact]
    public void DrinkDrawSkipsEmptyGroupsAndNpcsWithoutTalks()
    {
        using var f = new TableFixture();
        // One NPC with one talk makes the draw in group 0 certain. Group 1 has an NPC without
        // talks, group 2 is empty after its bad row, and group 3 doesn't exist.
        f.Table("NpcData", Npc(1, 0, (23, "40001")), Npc(2, 1), Row(3, 2, "bad"));

        // A failed draw becomes (0, 0), which makes the comparison fail instead of throwing.
        Assert.Equal((1, 40001), G.NpcData.PickDrinkTalk(0) is { } pick ? (pick.Npc.m_iNpcID, pick.Talk) : default);
        Assert.Null(G.NpcData.PickDrinkTalk(1));
        Assert.Null(G.NpcData.PickDrinkTalk(2));
        Assert.Null(G.NpcData.PickDrinkTalk(3));
    }

    [Fact]
    public void FeelingStagesComeInFours()
    {
        using var f = new TableFixture();
        // Cells 1 to 20 form five stages of four, the first being the feeling and the fourth the
        // mark id, so stage 2 is 5 to 8. Two cells are skipped, then come the mission and six
        // talks.
        f.Table("FeelingData", Row([5, .. Enumerable.Range(1, 20), 0, 0, 777, 31, 32, 33, 34, 35, 36]));

        var row = G.FeelingData.GetNpcFeelingNode(5)!;
        Assert.Equal([1, 5, 9, 13, 17], row.m_FeelingNodeList.Select(s => s.m_iFeeling));
        Assert.Equal([4, 8, 12, 16, 20], row.m_FeelingNodeList.Select(s => s.m_iMarkID));
        Assert.Equal(777, row.m_iTanabataMissionID);
        Assert.Equal([31, 32, 33, 34, 35, 36], row.m_AddfeelingTalkList);
    }

    [Fact]
    public void HeroVoicesSkipZeroAndAnswerZeroWhenNone()
    {
        using var f = new TableFixture();
        f.Table("UserData", Row(0, 0, 0, "解鎖", 1, "Hero0", "0", "r1,r2", "l1", "0", "sel", "v1", "0", "a,0,b\r"));

        var users = G.UserData;
        Assert.Equal("r2", users.GetRestraintAudio(0, 1));
        // Entries are numbered from 0, so index 2 is past the end of "r1,r2" and gives "0" like a
        // missing sound.
        Assert.Equal("0", users.GetRestraintAudio(0, 2));
        Assert.Equal("l1", users.GetBattleLoseAudio(0));
        Assert.Equal("0", users.GetBattleWinAudio(0));
        Assert.Equal("0", users.GetDodgeAudio(0));
        // Either sound may be drawn, but the zero between them must not be.
        Assert.Contains(users.GetAtkAudio(0), new[] { "a", "b" });
        Assert.Equal("0", users.GetViolentAudio(7));
        // The list lookup answers null for an unknown hero, where the single-sound lookups answer
        // "0".
        Assert.Null(users.GetHitAudioIDList(7));
    }

    [Fact]
    public void BalloonsSkipZeroWords()
    {
        using var f = new TableFixture();
        f.Table("CartoonBalloonsData", Row(4, "1,0,3\r"));

        Assert.Equal([1, 3], G.CartoonBalloonsData.GetCartoonBalloonsDataNode(4)!.m_iMsgList);
    }
}
