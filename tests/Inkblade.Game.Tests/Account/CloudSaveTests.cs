/*
 * Checks how save slots become one text for the cloud and how that text becomes files again.
 * Compose joins each slot's title and player JSON with "*" and the slots with "@", and Restore
 * splits, validates and writes them back under DataFolder.Path. The tests hold Restore to all or
 * nothing: a bad text or a failed write leaves the slots as they were. The last test covers the
 * uploader and downloader when no server token is at hand.
 */
using System.Text;
using Inkblade.Engine.Storage;
using Inkblade.Tests.Net;
using VYK;

namespace Inkblade.Tests.Accounts;

public class CloudSaveTests
{
    private static void Save(string folder, int slot, string title, string player)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(CloudSaveText.TitlePath(folder, slot))!);
        File.WriteAllText(CloudSaveText.TitlePath(folder, slot), title);
        File.WriteAllText(CloudSaveText.PlayerPath(folder, slot), player);
    }

    /// <summary>A data folder of its own, the one the save files' writer uses.</summary>
    private static string Folder()
    {
        var folder = NetHarness.TempFolder();
        DataFolder.Path = folder;
        return folder;
    }

    private static string Title(string name) => SaveJson.Serialize(new SaveDataTitleNode { m_strPlayerName = name });

    /// <summary>
    /// The argument 2 comes back as m_iMapIndex when the record is read.
    /// </summary>
    private static string Player(string name) =>
        SaveJson.Serialize(new PlayerStatus { m_strName = name }.ToSaveNode(2));

    [Fact]
    public void A_download_is_written_as_the_save_files_write_their_records_names_and_all()
    {
        var folder = Folder();
        Save(folder, 1, Title("@*俠*@"), Player("a*b@c"));
        var text = CloudSaveText.Compose(folder)!;
        // Four slots give three "@" between slots and four "*" inside them. The names hold both
        // characters too, so the counts only fit if Compose writes those in another form; raw ones
        // would split the text in the wrong places.
        Assert.Equal(3, text.Count(c => c == '@'));
        Assert.Equal(4, text.Count(c => c == '*'));
        Assert.StartsWith("{}*{}@", text);

        // DataFolder.Path moves to another folder, since Restore takes no folder argument and
        // SaveFiles reads from the same place.
        Folder();
        Assert.True(CloudSaveText.Restore(text));
        Assert.Equal("@*俠*@", SaveFiles.ReadTitle(1)!.m_strPlayerName);
        Assert.Equal(("a*b@c", 2), (SaveFiles.ReadPlayer(1)!.m_strName, SaveFiles.ReadPlayer(1)!.m_iMapIndex));
        foreach (var file in new[] { SaveFiles.TitlePath(1), SaveFiles.PlayerPath(1) })
        {
            var bytes = File.ReadAllBytes(file);
            Assert.Equal([0xEF, 0xBB, 0xBF], bytes[..3]);
            Assert.DoesNotContain("\\u00", Encoding.UTF8.GetString(bytes), StringComparison.Ordinal);
        }
        Assert.Equal(Player("a*b@c"), SaveFiles.ReadText(SaveFiles.PlayerPath(1)));
    }

    /// <summary>
    /// §t and §p stand for a valid title and player record. The cases cover an empty text, five
    /// slots instead of four, a slot without "*", broken JSON, an array where an object belongs, a
    /// title paired with an empty player, and a player record with only two fields. Several begin
    /// with a valid slot 0, so a Restore that wrote while it parsed would be caught overwriting it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{}*{}@{}*{}@{}*{}@{}*{}@{}*{}")]
    [InlineData("§t*§p@no separator")]
    [InlineData("§t*§p@{\"broken\":*{}")]
    [InlineData("[1]*§p")]
    [InlineData("§t*§p@§t*{}")]
    [InlineData("§t*§p@§t*{\"m_iMapIndex\":1,\"m_strName\":\"x\"}")]
    public void A_text_that_is_not_a_whole_save_touches_no_slot(string text)
    {
        var folder = Folder();
        Save(folder, 0, "{\"t\":0}", "{\"p\":0}");
        Save(folder, 1, "{\"t\":1}", "{\"p\":1}");
        text = text.Replace("§t", Title("新"), StringComparison.Ordinal)
            .Replace("§p", Player("新"), StringComparison.Ordinal);
        Assert.False(CloudSaveText.Restore(text));
        Assert.Equal("{\"t\":0}", File.ReadAllText(CloudSaveText.TitlePath(folder, 0)));
        Assert.Equal("{\"p\":1}", File.ReadAllText(CloudSaveText.PlayerPath(folder, 1)));
    }

    [Fact]
    public void Empty_slots_are_deleted_missing_slots_stay_and_a_failed_write_changes_no_slot()
    {
        var folder = Folder();
        for (var i = 0; i < 4; i++)
        {
            Save(folder, i, "{\"t\":" + i + "}", "{\"p\":" + i + "}");
        }
        // A folder where a side file must go fails the write as a full disk would.
        Directory.CreateDirectory(SaveFiles.PlayerPath(2) + ".tmp");
        // Slot 0 is an empty pair, slots 1 and 2 carry records, and slot 3 is not in the text at
        // all.
        var text = "{}*{}@" + Title("乙") + "*" + Player("乙") + "@" + Title("丙") + "*" + Player("丙");
        Assert.False(CloudSaveText.Restore(text));
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal("{\"t\":" + i + "}", File.ReadAllText(CloudSaveText.TitlePath(folder, i)));
        }
        // Slot 1's side file must be gone as well, though the blocked write belonged to slot 2.
        Assert.False(File.Exists(SaveFiles.PlayerPath(1) + ".tmp"));

        Directory.Delete(SaveFiles.PlayerPath(2) + ".tmp");
        Assert.True(CloudSaveText.Restore(text));
        Assert.False(File.Exists(CloudSaveText.TitlePath(folder, 0)));
        Assert.False(File.Exists(CloudSaveText.PlayerPath(folder, 0)));
        Assert.Equal(["乙", "丙"], new[] { 1, 2 }.Select(i => SaveFiles.ReadPlayer(i)!.m_strName));
        // A slot the text doesn't reach keeps its files, while the empty pair for slot 0 deleted
        // both of its files.
        Assert.Equal("{\"p\":3}", File.ReadAllText(CloudSaveText.PlayerPath(folder, 3)));
    }

    [Fact]
    public void An_unreadable_save_file_uploads_nothing()
    {
        // A folder in place of the file cannot be read, whoever runs the test (root reads past modes).
        var folder = NetHarness.TempFolder();
        Directory.CreateDirectory(CloudSaveText.PlayerPath(folder, 2));
        File.WriteAllText(CloudSaveText.TitlePath(folder, 2), "{}");
        Assert.Null(CloudSaveText.Compose(folder));
    }

    [Fact]
    public void A_transfer_without_a_server_token_reports_failure_once()
    {
        var sockets = NetHarness.Reset();
        var uploads = new List<(bool, long)>();
        new GameDataUploader(sockets, "127.0.0.1", 1).uploadData(null, "x", (ok, ver) => uploads.Add((ok, ver)));
        new GameDataUploader(sockets, "127.0.0.1", 1).uploadData(new Account.AccountInfo { id = 3 }, "x",
            (ok, ver) => uploads.Add((ok, ver)));
        var downloads = new List<(bool, long, string)>();
        new GameDataDownloader(sockets, "127.0.0.1", 1).downloadData(null, -1,
            (ok, ver, text) => downloads.Add((ok, ver, text)));
        // No frame is run before these checks, so the reports must be in by the time the calls
        // return. A null account and an account with an id but no token end alike.
        Assert.Equal([(false, 0L), (false, 0L)], uploads);
        Assert.Equal([(false, 0L, "")], downloads);
    }
}
