using System.Text.Json;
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

    [Fact]
    public void Names_with_both_separators_survive_the_round_trip()
    {
        var folder = NetHarness.TempFolder();
        Save(folder, 1, """{"m_strName":"@*俠*@"}""", """{"m_strName":"a*b@c","n":1}""");
        var text = CloudSaveText.Compose(folder)!;
        Assert.Equal(3, text.Count(c => c == '@'));
        Assert.Equal(4, text.Count(c => c == '*'));
        Assert.StartsWith("{}*{}@", text);

        var other = NetHarness.TempFolder();
        Assert.True(CloudSaveText.Restore(other, text));
        using var title = JsonDocument.Parse(File.ReadAllText(CloudSaveText.TitlePath(other, 1)));
        Assert.Equal("@*俠*@", title.RootElement.GetProperty("m_strName").GetString());
        using var player = JsonDocument.Parse(File.ReadAllText(CloudSaveText.PlayerPath(other, 1)));
        Assert.Equal("a*b@c", player.RootElement.GetProperty("m_strName").GetString());
    }

    [Theory]
    [InlineData("")]
    [InlineData("{}*{}@{}*{}@{}*{}@{}*{}@{}*{}")]
    [InlineData("{\"a\":1}*{\"b\":2}@no separator")]
    [InlineData("{\"a\":1}*{\"b\":2}@{\"broken\":*{}")]
    [InlineData("[1]*{}")]
    public void A_bad_text_touches_no_slot(string text)
    {
        var folder = NetHarness.TempFolder();
        Save(folder, 0, """{"t":0}""", """{"p":0}""");
        Save(folder, 1, """{"t":1}""", """{"p":1}""");
        Assert.False(CloudSaveText.Restore(folder, text));
        Assert.Equal("""{"t":0}""", File.ReadAllText(CloudSaveText.TitlePath(folder, 0)));
        Assert.Equal("""{"p":1}""", File.ReadAllText(CloudSaveText.PlayerPath(folder, 1)));
    }

    [Fact]
    public void Empty_slots_delete_a_title_without_a_player_keeps_local_and_missing_slots_stay()
    {
        var folder = NetHarness.TempFolder();
        for (var i = 0; i < 4; i++)
        {
            Save(folder, i, "{\"t\":" + i + "}", "{\"p\":" + i + "}");
        }
        Assert.True(CloudSaveText.Restore(folder, """{}*{}@{"t":9}*{}@{"t":7}*{"p":7}"""));
        Assert.False(File.Exists(CloudSaveText.TitlePath(folder, 0)));
        Assert.False(File.Exists(CloudSaveText.PlayerPath(folder, 0)));
        Assert.Equal("""{"t":1}""", File.ReadAllText(CloudSaveText.TitlePath(folder, 1)));
        Assert.Equal("""{"p":7}""", File.ReadAllText(CloudSaveText.PlayerPath(folder, 2)));
        Assert.Equal("""{"p":3}""", File.ReadAllText(CloudSaveText.PlayerPath(folder, 3)));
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
        Assert.Equal([(false, 0L), (false, 0L)], uploads);
        Assert.Equal([(false, 0L, "")], downloads);
    }
}
