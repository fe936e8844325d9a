/*
 * Checks the rules that table files share: number cells, comment lines, short lines, tuple cells,
 * missing files and the choice of script. Tests write raw lines, trigger loading by reading a
 * table, and compare both the surviving rows and the faults. A bad line costs only itself, so rows
 * after it still load. Tables load when first read and then stay, so a language switch needs
 * ReLoadData before new rows appear.
 */
using VYK.QX;
using static Inkblade.Game.Tests.Tables.TableFixture;

namespace Inkblade.Game.Tests.Tables;

[Collection(TablesCollection.Name)]
public sealed class TableFormatTests
{
    /// <summary>
    /// CR is accepted as white space, which lets files with CRLF endings be split at LF alone.
    /// </summary>
    [Theory]
    [InlineData(" 12", 12)]
    [InlineData("12\r", 12)]
    [InlineData("-7", -7)]
    [InlineData("+3", 3)]
    public void NumberCellsAcceptWhiteSpaceAndSign(string cell, int expected) =>
        Assert.Equal(expected, TableLine.ParseInt(cell));

    /// <summary>
    /// Letters, nothing, a fraction and a number too large for int each fail in the same way.
    /// </summary>
    [Theory]
    [InlineData("12a")]
    [InlineData("")]
    [InlineData("1.5")]
    [InlineData("99999999999")]
    public void BadNumberCellFailsTheLine(string cell)
    {
        using var f = new TableFixture();
        // The bad cell sits in the middle row, to show that loading goes on after it.
        f.Table("ReadingData", Row(1, 2, 0, 5), Row(2, cell, 0, 5), Row(3, 4, 0, 5));

        Assert.Equal([1, 3], VYK.QX.Game.ReadingData.m_BookNodeList.Select(b => b.m_iID));
        var fault = Assert.Single(f.Faults);
        Assert.Equal(("ReadingData", 2), (fault.Table, fault.Line));
    }

    [Fact]
    public void LineRulesSkipCommentsAndDropShortOrCrOnlyLines()
    {
        using var f = new TableFixture();
        f.Table("ReadingData",
            "#\tcomment\twith\ttabs",
            "",
            Row(1, 2, 0, 5, "extra", "cells"),
            " #\t1\t2\t3",
            Row(2, 3, 0),
            "\r",
            Row(1, 9, 9, 9) + "\r");

        var books = VYK.QX.Game.ReadingData.m_BookNodeList;
        // Both rows with id 1 stay in the list, though the lookup below answers from the first,
        // giving 2 and not 9.
        Assert.Equal([2, 9], books.Select(b => b.m_iCount));
        Assert.Equal(2, VYK.QX.Game.ReadingData.GetReadingTime(1));
        Assert.Equal(0, VYK.QX.Game.ReadingData.GetReadingTime(42));
        Assert.Equal([4, 5, 6], f.Faults.Select(x => x.Line));
    }

    [Fact]
    public void MissingPackageOrTableGivesEmptyLookups()
    {
        using var f = new TableFixture();
        Assert.Null(VYK.QX.Game.BattleData.GetBattleData(1));
        Assert.Equal(("BattleData", 0), (f.Faults[0].Table, f.Faults[0].Line));

        VYK.QX.Game.g_TextFiles = null;
        TableRegistry.Reset();
        // Without a package the list is empty, not null, so callers can still loop over it.
        Assert.Empty(VYK.QX.Game.EffectData.m_EffectDataNodeList);
        Assert.Equal("text package not loaded", f.Faults[^1].Reason);
    }

    [Fact]
    public void SimplifiedReadsTheCnTwinWithoutFallBack()
    {
        using var f = new TableFixture(GameSetting.Simplified);
        // Only the Traditional file is written; the Simplified run must report the CN twin as
        // missing and not read this one.
        f.Table("KofuAttachData", Row(1, 0.5, 0, "繁"));
        f.Table("TalentDataCN", Row(1, "简", 0, 1, 0, 0, 0, 1, "说明"), Row("x"));
        var log = Path.Combine(f.Root, "log.txt");
        Inkblade.Engine.Core.Log.OpenFile(log);
        try
        {
            Assert.Empty(VYK.QX.Game.KofuAttachData.m_KofuAttachNodeList);
            Assert.Equal("简", VYK.QX.Game.TalentData.GetTalentName(1));
        }
        finally
        {
            Inkblade.Engine.Core.Log.Close();
        }

        Assert.Contains("包檔讀取失敗 !! ( KofuAttachDataCN ) 不存在", File.ReadAllText(log));
        Assert.Contains("解析 TalentDataCN 時發生錯誤 : x", File.ReadAllText(log));
        // The order follows the first reads above, since each table loads when it is asked for.
        Assert.Equal(["KofuAttachDataCN", "TalentDataCN"], f.Faults.Select(x => x.Table));
        Assert.Equal(2, f.Faults[1].Line);
    }

    [Fact]
    public void ReloadAfterSwitchGivesNewRowsAndKeepsOldOnes()
    {
        using var f = new TableFixture();
        f.Table("StringData", Row(3, 7, "太極"));
        f.Table("StringDataCN", Row(3, 7, "太极"));
        // The row holds no name; loading copies it from StringData, so the kofu table must be
        // reloaded along with the words.
        f.Table("KofuData", Wide(26, (0, 7)));
        f.Table("KofuDataCN", Wide(26, (0, 7)));
        var before = VYK.QX.Game.KofuData.GetKofuDataNode(7)!;

        SetLanguage(GameSetting.Simplified);
        VYK.QX.Game.ReLoadData();

        // Reloading builds new nodes, so a row held from before keeps its old text and must be
        // fetched again.
        Assert.Equal("太極", before.m_strName);
        Assert.Equal("太极", VYK.QX.Game.KofuData.GetKofuName(7));
    }

    /// <summary>
    /// Pieces are joined by *, and an all-zero piece stands for none. In "(1,0,5)" the first number
    /// is the condition and the third its value.
    /// </summary>
    [Theory]
    [InlineData("(1,0,5)*(0,0,0)", 1)]
    [InlineData("(0,0,0)\r", 0)]
    [InlineData("(1,0,5)*(3,0,9)*(2,0,1)", 3)]
    public void TupleCellsSkipZeroPieces(string cell, int count)
    {
        using var f = new TableFixture();
        f.Table("AdventureData", Row(0, 5, 100, 0, 0, cell, 2));

        var adventure = Assert.Single(VYK.QX.Game.AdventureData.GetAdventurePlaceNodeList(1)!.m_AdventureDataList);
        Assert.Equal(count, adventure.m_ConditionNodeList.Count);
        // The second case leaves no entry to look at.
        if (count > 0)
        {
            Assert.Equal((1, 5), (adventure.m_ConditionNodeList[0].m_iCondition,
                adventure.m_ConditionNodeList[0].m_iConditionValue));
        }
    }

    /// <summary>
    /// Two numbers instead of three, missing brackets and an empty cell each lose the whole row,
    /// not just the condition.
    /// </summary>
    [Theory]
    [InlineData("(1,0)")]
    [InlineData("1,0,5")]
    [InlineData("")]
    public void ShortOrBareTuplesFailTheLine(string cell)
    {
        using var f = new TableFixture();
        f.Table("AdventureData", Row(0, 5, 100, 0, 0, cell, 2));

        // Place cell 0 is place 1, so this list would hold the adventure had the row been
        // accepted.
        Assert.Empty(VYK.QX.Game.AdventureData.m_AdventurePlace1.m_AdventureDataList);
        Assert.Single(f.Faults);
    }
}
