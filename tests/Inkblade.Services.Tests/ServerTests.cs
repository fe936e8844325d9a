/*
 * Runs a real local server through ServerHarness and checks what it accepts, refuses and survives.
 * Most requests go through Ask, which sends one message and fails the test if the reply does not
 * parse; where a reply's raw length matters, or the bytes sent are broken, the tests handle the
 * bytes themselves. SignedInAsync builds on Ask to get an account with its server token. The
 * harness must be created first, because its constructor starts the server and points the shared
 * OnlineSettings at it.
 */
using System.Buffers.Binary;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using Inkblade.Engine.Core;
using SharedLibrary;
using VYK;

namespace Inkblade.Tests.Services;

/// <summary>The local server's checks and its resistance to bad bytes, over real loopback sockets.</summary>
public partial class ServerTests
{
    private static async Task<T> Ask<T>(ServerHarness harness, IProtocol request)
        where T : IProtocol, new()
    {
        var reply = new T();
        var bytes = await harness.ExchangeAsync(request.ToArray()!);
        Assert.True(reply.fromArray(bytes));
        return reply;
    }

    /// <summary>
    /// Trades an anonymous ID token for an AccountID and ServerToken through LoginCmd. Two calls on
    /// one harness give two different accounts, which the ownership test relies on.
    /// </summary>
    private static async Task<LoginResult> SignedInAsync(ServerHarness harness)
    {
        var auth = (IdentityToolkitAuth)AuthServices.Create(OnlineSettings.Current);
        var user = await auth.SignInAnonymouslyAsync();
        var login = await Ask<LoginResult>(harness, new LoginCmd { szToken = user.IdToken });
        Assert.Equal(eLoginResult.Success, login.ResultCode);
        return login;
    }

    [Fact]
    public async Task Records_belong_to_the_account_of_the_token_and_need_an_upload_first()
    {
        using var harness = new ServerHarness();
        var mine = await SignedInAsync(harness);
        var theirs = await SignedInAsync(harness);
        Assert.NotEqual(mine.AccountID, theirs.AccountID);

        // Sent without Ask so that the length of the refusal can be checked below as well as its
        // fields.
        var none = await harness.ExchangeAsync(new GameDataDownloader.CmdQueryRecord
        {
            ver = -1,
            UID = mine.AccountID,
            Token = mine.ServerToken,
        }.ToArray()!);
        var empty = new GameDataDownloader.CmdQueryRecordResult();
        Assert.True(empty.fromArray(none));
        Assert.Equal(GameDataUploader.eCloudRecordResult.ClaimFail, empty.ResultCode);
        Assert.True(none.Length >= 13);

        var stored = await Ask<GameDataUploader.CmdUploadRecordResult>(harness, new GameDataUploader.CmdUploadRecord
        {
            UID = mine.AccountID,
            Token = mine.ServerToken,
            RecordData = "mine",
        });
        // The first upload of an account is stored as version 1.
        Assert.Equal((GameDataUploader.eCloudRecordResult.Success, 1L), (stored.ResultCode, stored.ver));

        // Three ways to lack the right: another account's valid token, a token the server never
        // issued, and no token.
        foreach (var (uid, token) in new[]
        {
            (mine.AccountID, theirs.ServerToken), (mine.AccountID, "forged"), (mine.AccountID, null),
        })
        {
            var refused = await harness.ExchangeAsync(new GameDataDownloader.CmdQueryRecord
            {
                ver = -1,
                UID = uid,
                Token = token,
            }.ToArray()!);
            var answer = new GameDataDownloader.CmdQueryRecordResult();
            Assert.True(answer.fromArray(refused));
            Assert.Equal(GameDataUploader.eCloudRecordResult.AuthorizeFail, answer.ResultCode);
            Assert.Equal("", answer.RecordData);
            // Only the reply's length is checked here; that nothing was written is shown by the
            // query after the loop.
            var upload = await harness.ExchangeAsync(new GameDataUploader.CmdUploadRecord
            {
                UID = uid,
                Token = token,
                RecordData = "overwritten",
            }.ToArray()!);
            Assert.True(upload.Length >= 12);
        }

        // Had one of the three refused uploads gone through, this would read "overwritten".
        var back = await Ask<GameDataDownloader.CmdQueryRecordResult>(harness, new GameDataDownloader.CmdQueryRecord
        {
            ver = -1,
            UID = mine.AccountID,
            Token = mine.ServerToken,
        });
        Assert.Equal("mine", back.RecordData);
    }

    [Fact]
    public async Task A_bad_ID_token_is_refused_with_the_whole_body_and_nothing_is_kept_in_the_clear()
    {
        using var harness = new ServerHarness();
        var bytes = await harness.ExchangeAsync(new LoginCmd { szToken = "id.forged" }.ToArray()!);
        var refused = new LoginResult();
        Assert.True(refused.fromArray(bytes));
        Assert.Equal(eLoginResult.LoginAuthFail, refused.ResultCode);
        Assert.True(bytes.Length >= 13);

        var login = await SignedInAsync(harness);
        // The server is stopped before its files are read. The harness disposes it again at the
        // end of the test, so DisposeAsync has to bear a second call.
        await harness.server.DisposeAsync();
        var database = await File.ReadAllBytesAsync(Path.Combine(harness.folder, "server", "local-server.db"));
        // SQLite's write-ahead log can hold rows not yet copied into the main file, so it is
        // searched too; after a clean close it may be gone.
        var wal = Path.Combine(harness.folder, "server", "local-server.db-wal");
        // Latin-1 turns each byte into one character, so no byte is lost or merged and the token
        // can be searched for as text.
        var all = System.Text.Encoding.Latin1.GetString(database) +
            (File.Exists(wal) ? System.Text.Encoding.Latin1.GetString(await File.ReadAllBytesAsync(wal)) : "");
        Assert.DoesNotContain(login.ServerToken!, all);
    }

    [Fact]
    public async Task Email_codes_go_to_the_outbox_expire_and_allow_few_tries()
    {
        var clock = new ManualClock();
        using var harness = new ServerHarness(clock);
        async Task<eLoginResult> Check(string code, string email = "hero@example.com") =>
            (await Ask<LoginEmailVrfCheckResult>(harness, new LoginEmailVrfCheck { VerifyCode = code, Email = email }))
            .ResultCode;
        // Reads the code out of the newest mail in the outbox, so it must run before another mail
        // is sent.
        async Task<string> NewCode()
        {
            var sent = await Ask<LoginEmailVrfCodeResult>(harness, new LoginEmailVrfCode { Email = "hero@example.com" });
            Assert.Equal(eLoginResult.Success, sent.ResultCode);
            return CodeIn().Match(harness.LatestMail()).Groups[1].Value;
        }

        Assert.Equal(eLoginResult.EmailError,
            (await Ask<LoginEmailVrfCodeResult>(harness, new LoginEmailVrfCode { Email = "abc" })).ResultCode);
        var code = await NewCode();
        // A code holds only for the address it was sent to, and a try from another address does
        // not use it up: the next check succeeds.
        Assert.Equal(eLoginResult.EmailCodeError, await Check(code, "other@example.com"));
        var ok = await Ask<LoginEmailVrfCheckResult>(harness,
            new LoginEmailVrfCheck { VerifyCode = code, Email = "hero@example.com" });
        Assert.Equal((eLoginResult.Success, "hero@example.com"), (ok.ResultCode, ok.Email));
        // A code works once.
        Assert.Equal(eLoginResult.EmailCodeError, await Check(code));

        // Four wrong tries and a fifth below use up the code, so even the right one is then
        // refused, with the same result as a wrong one.
        code = await NewCode();
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(eLoginResult.EmailCodeError, await Check("x" + i));
        }
        Assert.Equal(eLoginResult.EmailCodeError, await Check("wrong again"));
        Assert.Equal(eLoginResult.EmailCodeError, await Check(code));

        // The last code is spent, so expiry needs a new one; otherwise the refusal would prove
        // nothing about time. The manual clock jumps 11 minutes without waiting.
        code = await NewCode();
        clock.now = clock.now.AddMinutes(11);
        Assert.Equal(eLoginResult.EmailCodeError, await Check(code));
    }

    [Fact]
    public async Task Garbage_huge_lengths_and_cut_messages_never_bring_the_server_down()
    {
        using var harness = new ServerHarness();
        // A fixed seed gives the same bytes on each run, so a failure can be repeated.
        GameRandom.Seed(11);
        var good = new LoginEmailVrfCheck { VerifyCode = "123456", Email = "a@b.cd" }.ToArray()!;
        for (var round = 0; round < 60; round++)
        {
            using var client = new TcpClient();
            await client.ConnectAsync("127.0.0.1", harness.server.port);
            var stream = client.GetStream();
            // The 60 rounds give each kind 15 turns: random bytes under a true length; a real
            // message cut short under a true length; a prefix claiming 2147483647 bytes with three
            // sent; and a frame cut on the wire. The last stops at least one byte before the end,
            // since a whole frame is good.Length + 4 bytes, and may end inside the prefix.
            byte[] raw = (round % 4) switch
            {
                0 => Frame(Enumerable.Range(0, GameRandom.Range(0, 64)).Select(_ => (byte)GameRandom.Range(0, 256))
                    .ToArray()),
                1 => Frame(good[..GameRandom.Range(0, good.Length)]),
                2 => [0xFF, 0xFF, 0xFF, 0x7F, 1, 2, 3],
                _ => Frame(good)[..GameRandom.Range(1, good.Length + 3)],
            };
            await stream.WriteAsync(raw);
            // Ends the sending side only, so the server learns that no more bytes will come while
            // its reply can still be read.
            client.Client.Shutdown(SocketShutdown.Send);
            var buffer = new byte[256];
            // Reads until the server closes the connection; a server that kept it open would hang
            // the test here.
            while (await stream.ReadAsync(buffer) > 0)
            {
            }
        }
        var answer = await Ask<LoginEmailVrfCodeResult>(harness, new LoginEmailVrfCode { Email = "still@up.example" });
        Assert.Equal(eLoginResult.Success, answer.ResultCode);
    }

    /// <summary>
    /// Puts a four-byte little-endian length before the body, counting the body alone: 1, 2, 3
    /// becomes 3, 0, 0, 0, 1, 2, 3.
    /// </summary>
    private static byte[] Frame(byte[] body)
    {
        var frame = new byte[4 + body.Length];
        BinaryPrimitives.WriteInt32LittleEndian(frame, body.Length);
        body.CopyTo(frame, 4);
        return frame;
    }

    /// <summary>
    /// Group 1 is the six digits; the pattern must follow the wording of the server's mail.
    /// </summary>
    [GeneratedRegex("code: ([0-9]{6})")]
    private static partial Regex CodeIn();
}
