/*
 * Runs Connection against a scripted FakeServer and checks what reaches the reply callback.
 * Exchange connects, sends Request and returns a list that fills only while NetHarness.PumpUntil
 * runs frames, since callbacks are delivered through FrameSteps. A failed exchange shows up as a
 * single null reply. The last test leaves sockets out: it reports events to KilnMainThreadInvoker
 * by hand and watches them arrive through Target and Recorder.
 */
using System.Buffers.Binary;
using System.Net.Sockets;
using VYK;

namespace Inkblade.Tests.Net;

/// <summary>One request over real loopback sockets against servers that misbehave.</summary>
public class ConnectionTests
{
    private static readonly byte[] Request = [1, 0, 0];
    private static readonly byte[] Reply = [2, 0, 9];

    /// <summary>
    /// Writes a four-byte little-endian length and then the body; the length counts the body alone,
    /// not its own four bytes.
    /// </summary>
    private static async Task Frame(NetworkStream stream, byte[] body, CancellationToken token)
    {
        var header = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(header, body.Length);
        await stream.WriteAsync(header, token);
        await stream.WriteAsync(body, token);
    }

    private static async Task ReadRequest(NetworkStream stream, CancellationToken token)
    {
        // Four bytes of length plus the request. The size follows Request, so changing that array
        // needs no change here.
        var buffer = new byte[4 + Request.Length];
        await stream.ReadExactlyAsync(buffer, token);
    }

    /// <summary>
    /// Each entry is one server script. The endless waits keep the connection open, so that the
    /// client has to give up by itself; the token ends them when the server is taken down.
    /// </summary>
    public static TheoryData<string, Func<NetworkStream, CancellationToken, Task>> BadServers => new()
    {
        { "stalls", async (s, t) => await Task.Delay(Timeout.Infinite, t) },
        { "closes at once", (s, _) => { s.Close(); return Task.CompletedTask; } },
        { "closes mid-reply", async (s, t) =>
            {
                await ReadRequest(s, t);
                // Announces 9 bytes and sends only 1 of them before closing.
                await s.WriteAsync(new byte[] { 9, 0, 0, 0, 2 }, t);
                s.Close();
            } },
        { "claims a huge length", async (s, t) =>
            {
                await ReadRequest(s, t);
                // Read low byte first this is 2,147,483,647, the largest int.
                await s.WriteAsync(new byte[] { 0xFF, 0xFF, 0xFF, 0x7F }, t);
                await Task.Delay(Timeout.Infinite, t);
            } },
        { "claims 16 MiB and one byte", async (s, t) =>
            {
                await ReadRequest(s, t);
                // This is 16,777,217, one more than 16 times 1,048,576, so it tests the limit from
                // just above.
                await s.WriteAsync(new byte[] { 0x01, 0x00, 0x00, 0x01 }, t);
                await Task.Delay(Timeout.Infinite, t);
            } },
    };

    [Theory]
    [MemberData(nameof(BadServers))]
    public void A_bad_server_ends_in_one_empty_reply(string name, Func<NetworkStream, CancellationToken, Task> serve)
    {
        var sockets = NetHarness.Reset();
        using var server = new FakeServer(serve);
        var replies = Exchange(sockets, server.port);
        // Waiting for an empty FrameSteps as well gives a second reply the time to appear;
        // stopping at the first would miss a failure reported twice.
        Assert.True(NetHarness.PumpUntil(() => replies.Count > 0 && FrameSteps.Count == 0), name);
        Assert.Equal([null], replies);
    }

    [Fact]
    public void A_server_that_is_down_or_a_host_that_does_not_resolve_ends_in_one_empty_reply()
    {
        var sockets = NetHarness.Reset();
        var down = Exchange(sockets, NetHarness.ClosedPort());
        // Names under .invalid are reserved and do not resolve.
        var unknown = Exchange(sockets, 12810, "no-such-host.invalid");
        var empty = Exchange(sockets, 12810, "");
        // The three exchanges run side by side on one socket manager, and each must still get its
        // own single reply.
        Assert.True(NetHarness.PumpUntil(() => down.Count + unknown.Count + empty.Count == 3 && FrameSteps.Count == 0));
        Assert.Equal([null], down);
        Assert.Equal([null], unknown);
        Assert.Equal([null], empty);
    }

    [Fact]
    public void Every_message_reaches_the_reply_callback_one_per_frame()
    {
        var sockets = NetHarness.Reset();
        using var server = new FakeServer(async (s, t) =>
        {
            await ReadRequest(s, t);
            await Frame(s, Reply, t);
            await Frame(s, [7], t);
            await Task.Delay(Timeout.Infinite, t);
        });
        var replies = Exchange(sockets, server.port);
        // The server holds the connection open, so this waits for the two replies alone and not
        // for an empty FrameSteps.
        Assert.True(NetHarness.PumpUntil(() => replies.Count == 2));
        Assert.Equal(Reply, replies[0]);
        Assert.Equal([7], replies[1]);
    }

    [Fact]
    public void A_refused_request_ends_the_exchange()
    {
        var sockets = NetHarness.Reset();
        using var server = new FakeServer(async (s, t) => await Task.Delay(Timeout.Infinite, t));
        var replies = new List<byte[]?>();
        var connection = new Connection("127.0.0.1", server.port, sockets);
        connection.connect();
        // A null request cannot be sent. The server never writes, so the null reply can only come
        // from the client's side.
        connection.send(null, replies.Add);
        Assert.True(NetHarness.PumpUntil(() => replies.Count > 0));
        Assert.Equal([null], replies);
    }

    [Fact]
    public void A_callers_own_close_is_not_reported_but_releases_the_socket()
    {
        var sockets = NetHarness.Reset();
        using var server = new FakeServer(async (s, t) =>
        {
            await ReadRequest(s, t);
            await Frame(s, Reply, t);
            await Task.Delay(Timeout.Infinite, t);
        });
        var replies = new List<byte[]?>();
        var connection = new Connection("127.0.0.1", server.port, sockets);
        connection.connect();
        connection.send(Request, reply =>
        {
            replies.Add(reply);
            // Closing from inside the callback must not add a null reply after the real one, and
            // FrameSteps must still run empty.
            connection.close();
        });
        Assert.True(NetHarness.PumpUntil(() => replies.Count == 1 && FrameSteps.Count == 0));
        Assert.Equal(Reply, replies.Single());
    }

    [Fact]
    public void Events_reported_together_reach_the_user_in_successive_frames_in_order()
    {
        NetHarness.Reset();
        var invoker = new KilnMainThreadInvoker();
        var user = new Recorder();
        // The target has to be set before events are reported, because the invoker passes them on
        // to it.
        invoker.setTarget(new Target(user));
        // All three events are reported before any frame runs, so the frames alone spread them
        // out.
        invoker.callbackOnConnect(0);
        invoker.callbackOnRecv([1]);
        invoker.callbackOnDisconnect();
        var seen = new List<string>();
        for (var frame = 0; frame < 4; frame++)
        {
            // One event is delivered per frame; the fourth frame adds nothing, which shows that
            // the queue is empty.
            FrameSteps.RunFrame();
            seen.Add(string.Join(",", user.Events));
        }
        Assert.Equal(["connect 0", "connect 0,recv 1", "connect 0,recv 1,disconnect", "connect 0,recv 1,disconnect"],
            seen);
        Assert.True(invoker.released);
        // After the disconnect the invoker answers by itself: the target would have returned false
        // here and 7 for the id.
        Assert.True(invoker.send([1]));
        Assert.Equal(0UL, invoker.getID());
    }

    /// <summary>
    /// Passes each event straight to the user. Its send and getID return values differ from those
    /// of a released invoker, so a call that still reached it would be noticed.
    /// </summary>
    private sealed class Target(IClientCallback user) : IClientSocketCollaborate
    {
        public IClientCallback? getCallback() => user;

        public void callbackOnConnect(int iResult) => user.onConnect(iResult, this);

        public void callbackOnRecv(byte[] data) => user.onRecv(this, data);

        public void callbackOnDisconnect() => user.onDisconnect(this);

        public void markAsCallerClose()
        {
        }

        public bool isCallerClose() => false;

        public bool connect(string szHost, int iPortNumber, int iTimeoutSec, IClientCallback callback) => true;

        public ulong getID() => 7;

        public void setUserData(object? objData)
        {
        }

        public object? getUserData() => null;

        public bool send(byte[]? buf) => false;

        public void close()
        {
        }
    }

    private sealed class Recorder : IClientCallback
    {
        /// <summary>
        /// Events are kept in arrival order, with the result or byte count, so one joined text
        /// checks both order and content.
        /// </summary>
        public readonly List<string> Events = [];

        public void onConnect(int iResult, IClientSocket socket) => Events.Add("connect " + iResult);

        public void onDisconnect(IClientSocket socket) => Events.Add("disconnect");

        public bool onRecv(IClientSocket socket, byte[] buf)
        {
            Events.Add("recv " + buf.Length);
            return true;
        }
    }

    private static List<byte[]?> Exchange(IClientSocketManager sockets, int port, string host = "127.0.0.1")
    {
        var replies = new List<byte[]?>();
        var connection = new Connection(host, port, sockets);
        // The request is handed over right after connect, without waiting for the connection to
        // stand. The returned list is still empty unless something failed at once, so callers have
        // to pump frames before reading it.
        connection.connect();
        connection.send(Request, replies.Add);
        return replies;
    }
}
