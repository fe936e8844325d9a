/*
 * Runs PlayerStatus records through SaveFiles and real files on disk. MakeTitle and ToSaveNode
 * build the two parts of a slot, Write stores them and returns null on success, and ReadPlayer
 * returns null for a file it refuses. The tests cover the round trip and file format, damaged
 * content, leftovers of an interrupted save and a write that fails.
 */
using System.Text;
using Inkblade.Engine.Core;
using Inkblade.Game.Tests.Record;

namespace Inkblade.Game.Tests.Saves;

public sealed class SaveFileTests
{
    [Fact]
    public void A_saved_record_loads_back_the_same_and_the_file_keeps_its_format()
    {
        using var f = new RecordFixture();
        var r = f.Record;
        // Mixes Chinese characters with a quote, brackets and a brace, which a careless writer or
        // parser would trip over.
        r.m_strName = "張[無]名@*\"{<";
        r.m_iMoney = 4321;
        r.m_fDodge = 12.3f;
        r.m_TalentList.Add(7);
        r.m_Weaponry = f.Item(12000, 2, (2, 10));
        // A fixed time with a one-digit month, day, hour and minute lets the title's zero padding
        // be checked exactly.
        WallClock.Source = () => new DateTime(2024, 3, 5, 9, 5, 0);

        Assert.Null(SaveFiles.Write(1, r.MakeTitle(1, 6, false), r.ToSaveNode(6)));

        var bytes = File.ReadAllBytes(SaveFiles.PlayerPath(1));
        // The file must start with the UTF-8 byte order mark, which is cut off before the text is
        // compared.
        Assert.Equal([0xEF, 0xBB, 0xBF], bytes[..3]);
        var text = Encoding.UTF8.GetString(bytes[3..]);
        // Field order and written-out nulls belong to the format, so both ends of the text are
        // checked.
        Assert.StartsWith("{\"m_iMapIndex\":6,\"m_iBattleType\":", text);
        Assert.Contains("\"m_Armor\":null", text);
        Assert.EndsWith("\"m_AdventureIconType\":null}", text);

        // Changed in memory first, so that the name and talents below can only come from the file.
        r.m_strName = "other";
        r.m_TalentList.Clear();
        r.ApplySave(SaveFiles.ReadPlayer(1)!);
        Assert.Equal(("張[無]名@*\"{<", 4321, 12.3f), (r.m_strName, r.m_iMoney, r.m_fDodge));
        Assert.Equal([7], r.m_TalentList);
        Assert.Equal(12000, r.m_Weaponry!.m_iID);

        r.LoadSaveTitleData();
        var title = r.m_SaveDataTitleList[1];
        Assert.Equal(("2024/03/05", "09：05", 181, true), (title.m_strTrueYear, title.m_strTrueTime, title.m_iPlace,
            title.m_bHaveData));
        Assert.False(r.m_SaveDataTitleList[0].m_bHaveData);
    }

    /// <summary>
    /// The third row is well-formed JSON with most fields missing and the fourth has the wrong
    /// shape; both must be refused just like cut-off text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"m_iMapIndex\":1")]
    [InlineData("{\"m_iMapIndex\":1,\"m_strName\":\"x\"}")]
    [InlineData("[1,2,3]")]
    [InlineData("\u0000\u0001garbage")]
    public void A_damaged_or_partial_player_file_is_refused_whole(string text)
    {
        using var f = new RecordFixture();
        Directory.CreateDirectory(SaveFiles.Folder);
        File.WriteAllText(SaveFiles.PlayerPath(2), text);
        // The added brace would complete the cut-off object of the second row, but the x after it
        // keeps the title unreadable.
        File.WriteAllText(SaveFiles.TitlePath(2), text + "}x");
        Assert.Null(SaveFiles.ReadPlayer(2));
        f.Record.LoadSaveTitleData();
        Assert.False(f.Record.m_SaveDataTitleList[2].m_bHaveData);
        // Refusing a file must not delete or rewrite it.
        Assert.Equal(text, File.ReadAllText(SaveFiles.PlayerPath(2)));
    }

    [Fact]
    public void A_save_interrupted_before_its_renames_leaves_the_old_slot_loadable()
    {
        using var f = new RecordFixture();
        var r = f.Record;
        r.m_iMoney = 1;
        Assert.Null(SaveFiles.Write(0, r.MakeTitle(0, 0, false), r.ToSaveNode(0)));
        // What a kill between writing the side files and renaming them leaves behind.
        File.WriteAllText(SaveFiles.PlayerPath(0) + ".tmp", "{\"m_iMo");
        File.WriteAllText(SaveFiles.TitlePath(0) + ".tmp", "");
        // Reading must go by the real file name and ignore the side files.
        Assert.Equal(1, SaveFiles.ReadPlayer(0)!.m_iMoney);

        r.m_iMoney = 2;
        // The stale side files must not block the next write either.
        Assert.Null(SaveFiles.Write(0, r.MakeTitle(0, 0, false), r.ToSaveNode(0)));
        Assert.Equal(2, SaveFiles.ReadPlayer(0)!.m_iMoney);
    }

    [Fact]
    public void A_read_only_folder_reports_the_failure_and_keeps_the_old_files()
    {
        using var f = new RecordFixture();
        var r = f.Record;
        Assert.Null(SaveFiles.Write(3, r.MakeTitle(3, 0, false), r.ToSaveNode(0)));
        // Taken from a successful write, before the directory is put in the way, to compare with
        // after the failure.
        var before = File.ReadAllText(SaveFiles.PlayerPath(3));
        File.WriteAllText(SaveFiles.PlayerPath(3) + ".tmp", "");
        Directory.CreateDirectory(SaveFiles.PlayerPath(3) + ".tmp.block");
        // A directory where the side file must go makes the write fail the way a full disk would.
        File.Delete(SaveFiles.PlayerPath(3) + ".tmp");
        Directory.Move(SaveFiles.PlayerPath(3) + ".tmp.block", SaveFiles.PlayerPath(3) + ".tmp");
        r.m_iMoney = 99;
        Assert.NotNull(SaveFiles.Write(3, r.MakeTitle(3, 0, false), r.ToSaveNode(0)));
        Assert.Equal(before, File.ReadAllText(SaveFiles.PlayerPath(3)));
    }
}
