using System.Net;
using System.Net.Sockets;
using Inkblade.Engine.Core;
using VYK;

namespace Inkblade.Services.Local;

/// <summary>
/// The local account and game-data server, with the local authentication service on the same port.
/// Listens on loopback only. Each connection carries requests, each answered by one reply; a request it
/// cannot read ends that connection and nothing else.
/// </summary>
public sealed class LocalServer : IAsyncDisposable
{
    public const string DatabaseName = "local-server.db";
    private const int MaxConnections = 64;

    private readonly TcpListener _listener;
    private readonly ServerStore _store;
    private readonly AccountHandlers _handlers;
    private readonly CancellationTokenSource _stop = new();
    private readonly SemaphoreSlim _slots = new(MaxConnections, MaxConnections);
    private readonly TimeSpan _idleLimit;
    private readonly Task _accepting;

    private LocalServer(TcpListener listener, LocalServerOptions options)
    {
        _listener = listener;
        _idleLimit = options.IdleLimit;
        var clock = options.Clock ?? TimeProvider.System;
        _store = new ServerStore(Path.Combine(options.DataDir, DatabaseName));
        outbox = new Outbox(Path.Combine(options.DataDir, "outbox"), clock);
        identity = new LocalIdentity(_store, clock, outbox);
        ITokenVerifier verifier = string.IsNullOrWhiteSpace(options.AuthApiKey)
            ? new LocalTokenVerifier(identity)
            : new RestTokenVerifier(new HttpIdentityTransport(options.AuthEndpoint, options.AuthApiKey,
                TimeSpan.FromSeconds(10)));
        _handlers = new AccountHandlers(_store, identity, verifier, clock, outbox);
        _accepting = AcceptAsync();
    }

    public int port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    public Outbox outbox { get; }

    public LocalIdentity identity { get; }

    /// <summary>Listens on the given port of loopback; fails when it is taken.</summary>
    public static LocalServer Start(LocalServerOptions options)
    {
        var listener = new TcpListener(IPAddress.Loopback, options.Port);
        listener.Start();
        return new LocalServer(listener, options);
    }

    /// <summary>Listens on the wanted port, or on a free one when that is taken.</summary>
    public static LocalServer StartOnWantedOrFree(LocalServerOptions options)
    {
        try
        {
            return Start(options);
        }
        catch (SocketException e) when (e.SocketErrorCode == SocketError.AddressAlreadyInUse)
        {
            Log.Warn("port " + options.Port + " is taken; the local server uses a free one");
            return Start(options with { Port = 0 });
        }
    }

    public async ValueTask DisposeAsync()
    {
        _stop.Cancel();
        _listener.Stop();
        try
        {
            await _accepting;
        }
        catch (OperationCanceledException)
        {
        }
        _store.Dispose();
    }

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            if (!_slots.Wait(0))
            {
                client.Dispose();
                continue;
            }
            _ = ServeAsync(client);
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        try
        {
            using (client)
            {
                client.NoDelay = true;
                var stream = client.GetStream();
                while (!_stop.IsCancellationRequested)
                {
                    using var idle = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token);
                    idle.CancelAfter(_idleLimit);
                    var request = await Framing.ReadFrameAsync(stream, idle.Token);
                    if (request == null)
                    {
                        return;
                    }
                    var reply = await _handlers.HandleAsync(request);
                    if (reply == null)
                    {
                        return;
                    }
                    await Framing.WriteFrameAsync(stream, reply, idle.Token);
                }
            }
        }
        catch (Exception e) when (e is IOException or SocketException or OperationCanceledException
            or InvalidDataException or ObjectDisposedException)
        {
        }
        catch (Exception e)
        {
            Log.Error("local server: request failed", e);
        }
        finally
        {
            _slots.Release();
        }
    }
}

public sealed record LocalServerOptions(string DataDir, int Port = OnlineSettings.DefaultPort)
{
    public TimeProvider? Clock { get; init; }

    public string AuthApiKey { get; init; } = "";

    public string AuthEndpoint { get; init; } = "";

    /// <summary>How long a connection may stay silent before the server closes it.</summary>
    public TimeSpan IdleLimit { get; init; } = TimeSpan.FromSeconds(30);
}
