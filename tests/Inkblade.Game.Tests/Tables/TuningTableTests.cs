/*
 * Checks how rows of small text tables turn into nodes and lookups. A test opens a TableFixture,
 * writes a table's rows through it, then reads the result from the static accessors on Game, so
 * the table has to be written before its accessor is first used. Accepted rows are checked by
 * their values, and a rejected row by a null lookup plus an entry in the fixture's fault list.
 */
using VYK.QX;
using static Inkblade.Game.Tests.Tables.TableFixture;
using G = VYK.QX.Game;

namespace Inkblade.Game.Tests.Tables;

[Collection(TablesCollection.Name)]
public sealed class TuningTableTests
{
    [Fact]
    public void ParameterPositionsFollowColumns()
    {
        using var f = new TableFixture();
        // The quarter offsets are exact in binary, so float values can be compared without a
        // tolerance.
        f.Table("ParameterData", Row([8, .. Enumerable.Range(0, 10).Select(i => i + 0.25)]));

        Assert.Equal(Enumerable.Range(0, 10).Select(i => i + 0.25f),
            G.ParameterData.GetParameterDataNode(8)!.m_ParameterList);
    }

    [Fact]
    public void RewardPiecesKeepOrderAndAPlainZeroFails()
    {
        using var f = new TableFixture();
        // The trailing carriage return must not spoil the last piece. A bare 0 is no piece and
        // loses its row, while (0,0) counts as one.
        f.Table("RewardData", Row(1, "(1,500)*(25,12000)\r"), Row(2, "0"), Row(3, "(0,0)"));

        Assert.Equal([(1, 500f), (25, 12000f)],
            G.RewardData.GetReward(1)!.m_RewardTypeList.Select(p => (p.m_iType, p.m_fValue)));
        Assert.Null(G.RewardData.GetReward(2));
        Assert.Single(G.RewardData.GetReward(3)!.m_RewardTypeList);
        Assert.Equal(2, Assert.Single(f.Faults).Line);
    }

    [Fact]
    public void StoresGroupTheirItemsAndFlagsReadAsFixedCells()
    {
        using var f = new TableFixture();
        // A store is listed where its number first appears, giving 2, 1, 5. The short rows for 102
        // and 103 add no item, yet 103 still creates store 5. The x reads as a set flag.
        f.Table("StoreData", Row(2, 100, 1, 0, 1, 30), Row(1, 101, 0, "x", 0, 0), Row(2, 102, "0", 0), Row(5, 103));

        Assert.Equal([2, 1, 5], G.StoreData.m_StoreNodeList.Select(s => s.m_iStore));
        var item = Assert.Single(G.StoreData.GetStoreNode(2)!.m_StoreItemNodeList);
        Assert.Equal((true, false, 1, 30), (item.m_bRandom, item.m_bOneTime, item.m_iLimit, item.m_iValue));
        Assert.True(G.StoreData.GetStoreNode(1)!.m_StoreItemNodeList[0].m_bOneTime);
        Assert.Empty(G.StoreData.GetStoreNode(5)!.m_StoreItemNodeList);
        Assert.Null(G.StoreData.GetStoreNode(3));
    }

    [Fact]
    public void NamedLookupsAreExact()
    {
        using var f = new TableFixture();
        f.Table("EffectData", Row("skill4", 1.5, 3, 0));
        f.Table("AudioSourceData", Row("Bell", 0, 1, 0));
        f.Table("BattleData", Row(10101, 1001, 0, 0, 0, 0));
        f.Table("BattleMissionData", Row(1, 500, 4));

        // A name that differs in case finds nothing, and the time lookup then answers 0.
        Assert.Equal((1.5f, 0f), (G.EffectData.GetEffectTime("skill4"), G.EffectData.GetEffectTime("Skill4")));
        Assert.Null(G.EffectData.GetEffectDataNode("skill5"));
        Assert.Equal(1, G.AudioSourceData.GetAudioSourceDataNode("Bell")!.m_iLoop);
        Assert.Null(G.AudioSourceData.GetAudioSourceDataNode("bell"));
        Assert.Equal(1001, G.BattleData.GetBattleData(10101)!.m_iTarget);
        Assert.Equal(4, G.BattleMissionData.GetBattleMissionNode(1)!.m_iMapID);
    }
}
