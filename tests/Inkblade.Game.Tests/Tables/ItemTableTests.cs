/*
 * Pins which columns of the item, kofu, growth, experience and talent tables feed which fields.
 * Each test writes rows made mostly of zeros with telling values in a few cells, then reads the
 * parsed nodes back through the static tables. A shifted column therefore shows up as a wrong or
 * zero value. Kofu names are the exception: they come from StringData, so that table is written
 * along with KofuData.
 */
using VYK.QX;
using static Inkblade.Game.Tests.Tables.TableFixture;
using G = VYK.QX.Game;

namespace Inkblade.Game.Tests.Tables;

[Collection(TablesCollection.Name)]
public sealed class ItemTableTests
{
    [Fact]
    public void ItemUtilitiesComeInTypeOrderFromTheirColumns()
    {
        using var f = new TableFixture();
        // Column 7 feeds utility 0 and columns 9 to 21 feed utilities 1 to 13. Column 8 lies
        // between them but is no utility, hence 30, 5, 2.5.
        f.Table("ItemData",
            Wide(27, (0, 1), (1, "木劍"), (2, "一<br>二"), (6, 1), (7, 30), (8, 0), (9, 5), (10, 2.5), (21, 9),
                (25, 7)),
            Wide(27, (0, 2)));

        var item = G.ItemData.GetItemDataNode(1)!;
        Assert.Equal(Enumerable.Range(0, 14), item.m_UtilityList.Select(u => u.m_iType));
        Assert.Equal([30f, 5f, 2.5f], item.m_UtilityList.Take(3).Select(u => u.m_fValue));
        Assert.Equal(9f, item.m_UtilityList[13].m_fValue);
        Assert.Equal(("一\n二", 1, 7), (item.m_strInstructions, item.m_iHpRestore, G.ItemData.GetStealValue(1)));
        Assert.All(G.ItemData.GetItemDataNode(2)!.m_UtilityList, u => Assert.Equal(0f, u.m_fValue));
        // Lookups for an unknown item answer with an empty name and zero, not with an exception.
        Assert.Equal(("", 0), (G.ItemData.GetItemName(3), G.ItemData.GetStealValue(3)));
    }

    [Fact]
    public void KofuTakesNameFromStringsAndBuildsItsEffectName()
    {
        using var f = new TableFixture();
        // Kind 3 holds the kofu names; 5 is the kofu's own id.
        f.Table("StringData", Row(3, 5, "流雲掌"));
        // "012" is read as a number, so the effect is hit12 without the leading zero. Columns 12
        // to 20 are the nine growth ids, zeros kept, and the last cell may end in CR.
        f.Table("KofuData",
            Wide(26, (0, 5), (1, "012"), (2, 2), (8, 1.2), (12, 101), (20, 109), (21, "說<br>明"), (25, "3\r")),
            Wide(26, (0, 6)));

        var kofu = G.KofuData.GetKofuDataNode(5)!;
        Assert.Equal(("流雲掌", "hit12", true), (kofu.m_strName, kofu.m_strHitEffect, kofu.m_bMoveAtk));
        Assert.Equal([101, 0, 0, 0, 0, 0, 0, 0, 109], kofu.m_GrowingIDLiat);
        // Unlike item texts, the kofu description keeps its <br> as written.
        Assert.Equal(("說<br>明", 3, 1.2f), (kofu.m_strInstructions, kofu.m_iCameraSake, kofu.m_fMpConsumeLvAdd));
        // Kofu 6 has no word, which gives an empty name but doesn't drop the row.
        Assert.Equal(("", false), (G.KofuData.GetKofuName(6), G.KofuData.GetKofuDataNode(6)!.m_bMoveAtk));
    }

    [Fact]
    public void GrowthCurveAndTalentRowsReadTheirColumns()
    {
        using var f = new TableFixture();
        // The 14 values follow the id, so the last utility is 14; the id must equal NewHeroRow for
        // the lookup below to find it.
        f.Table("KofuAddData", Row([9999, .. Enumerable.Range(1, 14)]));
        // Nine values from 10 to 18 follow the id, so index 8 holds 18.
        f.Table("RoutineExp", Row([2, .. Enumerable.Range(10, 9)]));
        f.Table("TalentData",
            Row(1, "福星", 0, 2, 0, 0.5, 1.5, 1, "說明"),
            Row(2, "霉運", 1, 3, 1, 0, 0, 2, "x"));

        var growth = G.KofuAddData.GetKofuAddDataNode(KofuAddDataManager.NewHeroRow)!;
        Assert.Equal(14f, growth.m_UtilityList[13].m_fValue);
        Assert.Equal(18, G.RoutineExp.GetRoutineExpNode(2)!.m_iExpList[8]);
        Assert.Equal([1, 2], G.TalentData.m_TalentDataNodeList.Select(t => t.m_iTalentID));
        Assert.Equal((0.5f, 1.5f), (G.TalentData.GetTalentDataNode(1)!.m_fValue1,
            G.TalentData.GetTalentDataNode(1)!.m_fValue2));
        Assert.Equal("", G.TalentData.GetTalentName(3));
    }
}
