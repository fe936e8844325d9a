using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace VYK;

/// <summary>
/// The socket library: client sockets over TCP, each message framed by a 32-bit little-endian length.
/// Every call returns at once; connecting, reading and writing run on the library's own threads, which
/// report through the three callbacks given to <see cref="initNetwork"/>. Every connection that was
/// created reports exactly one connect result and, after it, exactly one disconnect.
/// </summary>
public static class VYKNet
{
    /// <summary>A frame longer than this ends the connection.</summary>
    public const int MaxMessageBytes = 16 * 1024 * 1024;

    public delegate void ConnectCallback(ulong ulID, int iResult);

    public delegate bool RecvCallback(ulong ulID, byte[] buf, int iLength, ulong ulPacketID);

    public delegate void DisconnectCallback(ulong ulID);

    /// <summary>Connect results other than 0.</summary>
    public const int ResultUnresolved = 1;
    public const int ResultRefused = 2;
    public const int ResultTimedOut = 3;

    private static readonly ConcurrentDictionary<ulong, Link> Links = new();
    private static Handlers? _handlers;
    private static long _nextHandle;

    /// <summary>Replaces every time limit: for the setting "timeoutSeconds", and for tests.</summary>
    public static TimeSpan? TimeLimitOverride { get; set; }

    /// <summary>Time limits are given in seconds or in milliseconds: 10 and 10000 both mean ten seconds.</summary>
    public static TimeSpan TimeLimit(int iTimeout)
    {
        if (TimeLimitOverride is { } forced)
        {
            return forced;
        }
        var value = Math.Max(1, iTimeout);
        return value >= 1000 ? TimeSpan.FromMilliseconds(value) : TimeSpan.FromSeconds(value);
    }

    /// <summary>Sets up the library; links left from an earlier set-up are ended first.</summary>
    public static void initNetwork(bool bUseFullEvent, ConnectCallback onConnect, RecvCallback onRecv,
        DisconnectCallback onDisconnect)
    {
        deleteNetwork();
        _handlers = new Handlers(onConnect, onRecv, onDisconnect);
    }

    /// <summary>Starts a connection; 0 when none can be started (no network set up, no host, bad port).</summary>
    public static ulong createClientSocket(ulong ulID, string? szHost, int iPortNumber, int iTimeoutSec)
    {
        var handlers = _handlers;
        if (handlers == null || string.IsNullOrWhiteSpace(szHost) || iPortNumber is <= 0 or > 65535)
        {
            return 0;
        }
        var link = new Link(ulID, handlers, TimeLimit(iTimeoutSec));
        if (!Links.TryAdd(ulID, link))
        {
            return 0;
        }
        _ = link.RunAsync(szHost, iPortNumber);
        return (ulong)Interlocked.Increment(ref _nextHandle);
    }

    /// <summary>Queues one message. A send that cannot be made ends the connection, which reports its end.</summary>
    public static int sendClientSocket(ulong ulID, byte[]? buf, int iLength)
    {
        if (!Links.TryGetValue(ulID, out var link))
        {
            return -1;
        }
        if (buf == null || iLength < 0 || iLength > buf.Length || iLength > MaxMessageBytes)
        {
            link.Abort();
            return -1;
        }
        return link.Send(buf.AsSpan(0, iLength).ToArray()) ? 0 : -1;
    }

    public static void closeClientSocket(ulong ulID)
    {
        if (Links.TryGetValue(ulID, out var link))
        {
            link.Abort();
        }
    }

    public static void deleteNetwork()
    {
        foreach (var link in Links.Values)
        {
            link.Abort();
        }
        _handlers = null;
    }

    public static void setLogPath(string szPath)
    {
    }

    private sealed record Handlers(ConnectCallback Connect, RecvCallback Recv, DisconnectCallback Disconnect);

    private sealed class Link(ulong id, Handlers handlers, TimeSpan limit)
    {
        private readonly CancellationTokenSource _cancel = new();
        private readonly SemaphoreSlim _writeGate = new(1, 1);
        private readonly Lock _gate = new();
        private Socket? _socket;
        private NetworkStream? _stream;
        private bool _connected;
        private bool _ended;

        // A link left from an earlier set-up of the library reports to nobody.
        private bool Current => ReferenceEquals(_handlers, handlers);

        public async Task RunAsync(string host, int port)
        {
            int result;
            try
            {
                result = await ConnectAsync(host, port);
            }
            catch (Exception e)
            {
                Console.WriteLine("VYKNet connect " + id + ": " + e.Message);
                result = ResultRefused;
            }
            lock (_gate)
            {
                if (result == 0 && _cancel.IsCancellationRequested)
                {
                    result = ResultRefused;
                }
                _connected = result == 0;
            }
            try
            {
                if (Current)
                {
                    handlers.Connect(id, result);
                }
                if (result == 0)
                {
                    await ReadLoopAsync();
                }
            }
            finally
            {
                End();
            }
        }

        public bool Send(byte[] body)
        {
            lock (_gate)
            {
                if (!_connected || _ended)
                {
                    Abort();
                    return false;
                }
            }
            _ = WriteAsync(body);
            return true;
        }

        public void Abort()
        {
            lock (_gate)
            {
                _connected = false;
            }
            try
            {
                _cancel.Cancel();
            }
            catch (ObjectDisposedException)
            {
            }
            try
            {
                _socket?.Close();
            }
            catch (ObjectDisposedException)
            {
            }
        }

        private async Task<int> ConnectAsync(string host, int port)
        {
            using var deadline = CancellationTokenSource.CreateLinkedTokenSource(_cancel.Token);
            deadline.CancelAfter(limit);
            IPAddress? address;
            if (!IPAddress.TryParse(host, out address))
            {
                try
                {
                    var found = await Dns.GetHostAddressesAsync(host, deadline.Token);
                    address = found.FirstOrDefault();
                }
                catch (Exception e) when (e is SocketException or OperationCanceledException or ArgumentException)
                {
                    address = null;
                }
            }
            if (address == null)
            {
                return ResultUnresolved;
            }
            var socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            lock (_gate)
            {
                _socket = socket;
            }
            try
            {
                await socket.ConnectAsync(address, port, deadline.Token);
                _stream = new NetworkStream(socket, ownsSocket: false);
                return 0;
            }
            catch (OperationCanceledException)
            {
                return ResultTimedOut;
            }
            catch (SocketException)
            {
                return ResultRefused;
            }
        }

        private async Task WriteAsync(byte[] body)
        {
            try
            {
                await _writeGate.WaitAsync(_cancel.Token);
                try
                {
                    await Framing.WriteFrameAsync(_stream!, body, _cancel.Token);
                }
                finally
                {
                    _writeGate.Release();
                }
            }
            catch (Exception e) when (e is IOException or SocketException or OperationCanceledException
                or ObjectDisposedException or InvalidDataException)
            {
                Abort();
            }
        }

        // Each message must arrive within the time limit of the last one; a silent peer ends the link, and so
        // do a close, a cut message and a length over the limit.
        private async Task ReadLoopAsync()
        {
            ulong packet = 0;
            try
            {
                while (true)
                {
                    using var deadline = CancellationTokenSource.CreateLinkedTokenSource(_cancel.Token);
                    deadline.CancelAfter(limit);
                    var body = await Framing.ReadFrameAsync(_stream!, deadline.Token);
                    if (body == null)
                    {
                        return;
                    }
                    if (Current)
                    {
                        handlers.Recv(id, body, body.Length, ++packet);
                    }
                }
            }
            catch (Exception e) when (e is IOException or SocketException or OperationCanceledException
                or ObjectDisposedException or InvalidDataException)
            {
                Console.WriteLine("VYKNet " + id + ": " + e.Message);
            }
        }

        private void End()
        {
            lock (_gate)
            {
                _ended = true;
                _connected = false;
            }
            Links.TryRemove(new KeyValuePair<ulong, Link>(id, this));
            try
            {
                _stream?.Dispose();
                _socket?.Dispose();
            }
            catch (ObjectDisposedException)
            {
            }
            _socket = null;
            if (Current)
            {
                handlers.Disconnect(id);
            }
        }
    }
}
