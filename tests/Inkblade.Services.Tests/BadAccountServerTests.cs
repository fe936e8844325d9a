/*
 * Puts a fake account server behind a working authentication service and checks what the login
 * controller reports. Each row of Behaviours describes one way of answering; the test signs in as
 * a guest and then by e-mail against it. Whatever the server does, the callback must come once,
 * and it must carry an account only when a genuine reply was received.
 */
using System.Net.Sockets;
using Inkblade.Tests.Net;
using SharedLibrary;
using VYK;

namespace Inkblade.Tests.Services;

/// <summary>Sign-ins whose authentication passes but whose account server misbehaves.</summary>
public class BadAccountServerTests
{
    /// <summary>
    /// A row holds a name, 1 if the sign-in should succeed or else 0, and a function that turns the
    /// request into the frames to send back. An empty array means that no answer is sent at all.
    /// </summary>
    public static TheoryData<string, int, Func<byte[], ServerHarness, Task<byte[][]>>> Behaviours => new()
    {
        { "silent", 0, (_, _) => Task.FromResult<byte[][]>([]) },
        { "success without an account id", 0, (_, _) => Task.FromResult<byte[][]>(
            [new LoginResult { ResultCode = eLoginResult.Success, ServerToken = "t", UserCode = "u" }.ToArray()!]) },
        { "success without a token", 0, (_, _) => Task.FromResult<byte[][]>(
            [new LoginResult { ResultCode = eLoginResult.Success, AccountID = 5 }.ToArray()!]) },
        { "garbage", 0, (_, _) => Task.FromResult<byte[][]>([[2, 0, 0, 1]]) },
        { "refusal", 0, (_, _) => Task.FromResult<byte[][]>(
            [new LoginResult { ResultCode = eLoginResult.LoginAuthFail }.ToArray()!]) },
        { "answers twice", 1, async (request, real) =>
            {
                // Passes the request on to the real server and sends its one reply twice, so the
                // sign-in succeeds but the second copy must not cause a second report.
                var reply = await real.ExchangeAsync(request);
                return [reply, reply];
            } },
    };

    [Theory]
    [MemberData(nameof(Behaviours))]
    public async Task Guest_and_email_sign_ins_report_once_and_only_a_real_account_succeeds(string name, int expectOk,
        Func<byte[], ServerHarness, Task<byte[][]>> answer)
    {
        using var real = new ServerHarness();
        // Sets the client's time limit for the test, as the silent server leaves nothing else to
        // end the wait.
        VYKNet.TimeLimitOverride = NetHarness.Limit;
        var realPort = real.server.port;
        using var fake = new FakeServer(async (stream, token) =>
        {
            var request = await VYK.Framing.ReadFrameAsync(stream, token);
            foreach (var reply in await answer(request!, real))
            {
                await VYK.Framing.WriteFrameAsync(stream, reply, token);
            }
            // Keeps the connection open after the replies, so a failure comes from what was sent
            // and not from a closed socket.
            await Task.Delay(Timeout.Infinite, token);
        });
        // Authentication still goes to the real server; only the account server is replaced, by
        // the port set below.
        AuthServices.Factory = settings => new IdentityToolkitAuth(
            new LocalIdentityTransport("127.0.0.1", realPort, TimeSpan.FromSeconds(5)), null);
        OnlineSettings.Current = OnlineSettings.Current.WithLocalServer(fake.port);
        var login = new LoginController(real.sockets);
        var activated = false;
        login.activate(_ => activated = true);
        Assert.True(NetHarness.PumpUntil(() => activated));

        var email = Guid.NewGuid().ToString("N")[..8] + "@example.com";
        // The e-mail user is created directly at the authentication service, so that the later
        // e-mail sign-in passes that stage.
        await AuthServices.Create(OnlineSettings.Current.WithLocalServer(realPort))
            .CreateUserWithEmailAndPasswordAsync(email, "secret123");
        foreach (var signIn in new Action<LoginController.DelegateAuthResult>[]
        {
            login.loginAnonymous, done => login.loginEmail(email, "secret123", done),
        })
        {
            var results = new List<(bool, Account.AccountInfo?)>();
            signIn((ok, info) => results.Add((ok, info)));
            Assert.True(NetHarness.PumpUntil(() => results.Count > 0), name);
            // Thirty more frames give a second, unwanted callback the time to show up before the
            // count is checked.
            for (var i = 0; i < 30; i++)
            {
                FrameSteps.RunFrame();
            }
            Assert.Single(results);
            Assert.Equal(expectOk == 1, results[0].Item1);
            Assert.Equal(expectOk == 1, results[0].Item2 != null);
            if (expectOk == 0)
            {
                // A failed sign-in must leave no account id behind, even where the faulty reply
                // said Success.
                Assert.Equal(0UL, Account.g_VYKAccount.m_ulAccountID);
            }
        }
    }
}
