/*
 * Runs uploads and downloads against small local servers that misbehave in chosen ways, and checks
 * that the callback fires once with the first outcome. Each server reads the request frame and
 * then follows its script. The test pumps frames until a report is in and FrameSteps is empty,
 * because a report may still have work queued behind it. Any failure is reported as false with
 * version 0.
 */
using System.Net.Sockets;
using Inkblade.Tests.Net;
using SharedLibrary;
using VYK;

namespace Inkblade.Tests.Accounts;

/// <summary>Cloud transfers against servers that answer twice, refuse, or close mid-reply.</summary>
public class TransferTests
{
    /// <summary>
    /// Carries a token, so the transfer gets as far as the network instead of failing beforehand.
    /// </summary>
    private static readonly Account.AccountInfo Signed = new() { id = 4, token = "server-token" };

    /// <summary>
    /// Reads one request, sends the given frames in order, then holds the connection open until
    /// cancelled. Without that wait the server would end the exchange itself, and a close would be
    /// mixed into cases that are only about the reply.
    /// </summary>
    private static Func<NetworkStream, CancellationToken, Task> Answer(params byte[][] frames) => async (s, t) =>
    {
        await Framing.ReadFrameAsync(s, t);
        foreach (var frame in frames)
        {
            await Framing.WriteFrameAsync(s, frame, t);
        }
        await Task.Delay(Timeout.Infinite, t);
    };

    /// <summary>
    /// Each row holds a label for the failure message, the server's script and whether the upload
    /// should succeed. The first server sends versions 7 and 8, and only 7 may be reported.
    /// </summary>
    public static TheoryData<string, Func<NetworkStream, CancellationToken, Task>, bool> Uploads => new()
    {
        { "answers twice", Answer(Ok(7), Ok(8)), true },
        { "is busy", Answer(new GameDataUploader.CmdUploadRecordResult
            { ResultCode = GameDataUploader.eCloudRecordResult.DB_Busy }.ToArray()!), false },
        { "sends garbage", Answer([0xF8, 0x01, 0x02]), false },
        { "closes mid-reply", async (s, t) =>
            {
                await Framing.ReadFrameAsync(s, t);
                // Closing after these five bytes leaves the client with a reply that has begun but
                // never completes.
                await s.WriteAsync(new byte[] { 12, 0, 0, 0, 0xF8 }, t);
                s.Close();
            }, false },
    };

    private static byte[] Ok(long ver) => new GameDataUploader.CmdUploadRecordResult
    {
        ver = ver,
        ResultCode = GameDataUploader.eCloudRecordResult.Success,
    }.ToArray()!;

    [Theory]
    [MemberData(nameof(Uploads))]
    public void An_upload_reports_its_first_outcome_once(string name,
        Func<NetworkStream, CancellationToken, Task> serve, bool succeeds)
    {
        var sockets = NetHarness.Reset();
        using var server = new FakeServer(serve);
        var reports = new List<(bool, long)>();
        new GameDataUploader(sockets, "127.0.0.1", server.port).uploadData(Signed, "text",
            (ok, ver) => reports.Add((ok, ver)));
        Assert.True(NetHarness.PumpUntil(() => reports.Count > 0 && FrameSteps.Count == 0), name);
        // Twenty more frames give a second reply or a late close the chance to report again.
        for (var i = 0; i < 20; i++)
        {
            FrameSteps.RunFrame();
        }
        Assert.Equal([succeeds ? (true, 7L) : (false, 0L)], reports);
    }

    /// <summary>
    /// The first case is refused at a closed port and the second fails at name lookup, since the
    /// .invalid domain is reserved and never resolves. The port in the second case therefore
    /// doesn't matter.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1", true)]
    [InlineData("no-such-host.invalid", false)]
    public void A_transfer_to_no_server_reports_failure_once(string host, bool closedPort)
    {
        var sockets = NetHarness.Reset();
        var port = closedPort ? NetHarness.ClosedPort() : 12810;
        var reports = new List<string>();
        new GameDataUploader(sockets, host, port).uploadData(Signed, "text", (ok, _) => reports.Add("up " + ok));
        new GameDataDownloader(sockets, host, port).downloadData(Signed, -1, (ok, _, _) => reports.Add("down " + ok));
        Assert.True(NetHarness.PumpUntil(() => reports.Count == 2 && FrameSteps.Count == 0));
        // Sorted, because the two transfers run side by side and either may fail first.
        Assert.Equal(["down False", "up False"], reports.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_download_reports_the_servers_version_and_text_once()
    {
        var sockets = NetHarness.Reset();
        var record = new GameDataDownloader.CmdQueryRecordResult
        {
            ver = 12,
            RecordData = "{}*{}",
            ResultCode = GameDataUploader.eCloudRecordResult.Success,
        }.ToArray()!;
        // The same record is sent twice, so a repeated report would make the list two long.
        using var server = new FakeServer(Answer(record, record));
        var reports = new List<(bool, long, string)>();
        new GameDataDownloader(sockets, "127.0.0.1", server.port).downloadData(Signed, -1,
            (ok, ver, text) => reports.Add((ok, ver, text)));
        Assert.True(NetHarness.PumpUntil(() => reports.Count > 0 && FrameSteps.Count == 0));
        Assert.Equal([(true, 12L, "{}*{}")], reports);
    }
}
