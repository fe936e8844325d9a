/*
 * Prepares process-wide online state for a network test, steps frames by hand and plays the remote
 * end on loopback. A test calls Reset to get a fresh socket manager, points the client at a
 * FakeServer or a closed port, then waits with PumpUntil. The server works on background tasks,
 * while frames run on the thread that calls PumpUntil.
 */
using System.Net;
using System.Net.Sockets;
using Inkblade.Engine.Storage;
using VYK;

namespace Inkblade.Tests.Net;

/// <summary>Fresh process-wide network and account state, and a frame loop to drive it.</summary>
public static class NetHarness
{
    /// <summary>Short, so that a stalled peer ends a test quickly.</summary>
    public static readonly TimeSpan Limit = TimeSpan.FromMilliseconds(400);

    public static IClientSocketManager Reset(string? dataFolder = null)
    {
        OnlineState.Reset();
        VYKNet.TimeLimitOverride = Limit;
        // Without a folder, the data path and preferences are not touched here, so a test that
        // stores something should pass its own.
        if (dataFolder != null)
        {
            DataFolder.Path = dataFolder;
            Preferences.Reset();
        }
        OnlineSettings.Current = new OnlineSettings { KeyPrefix = "TestPrefix0123456789" };
        IClientSocketManager.init(new KilnSocketFactory());
        return IClientSocketManager.getInstance()!;
    }

    /// <summary>Runs frames until the condition holds; false when it never does within a few seconds.</summary>
    public static bool PumpUntil(Func<bool> condition, double seconds = 10)
    {
        // The condition is tested before the deadline, so one that already holds returns true
        // without running a frame.
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
            {
                return false;
            }
            FrameSteps.RunFrame();
            Thread.Sleep(1);
        }
        return true;
    }

    public static string TempFolder()
    {
        var path = Path.Combine(Path.GetTempPath(), "inkblade-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>A port on loopback that nothing listens on.</summary>
    public static int ClosedPort()
    {
        // Port 0 lets the system pick a free port, and stopping the listener gives it up again.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }
}

/// <summary>A server on loopback that treats every connection as the test says.</summary>
public sealed class FakeServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly List<TcpClient> _clients = [];

    public FakeServer(Func<NetworkStream, CancellationToken, Task> serve)
    {
        _listener.Start();
        // The listener is already started, so port is valid as soon as the constructor returns,
        // even before this loop runs.
        _ = Task.Run(async () =>
        {
            while (!_stop.IsCancellationRequested)
            {
                TcpClient client;
                try
                {
                    client = await _listener.AcceptTcpClientAsync(_stop.Token);
                }
                catch (Exception)
                {
                    // Cancelling the token or stopping the listener makes the accept throw, which
                    // ends the loop here.
                    return;
                }
                lock (_clients)
                {
                    _clients.Add(client);
                }
                // Each connection gets its own task, so a serve that stalls does not hold up the
                // next accept.
                _ = Task.Run(async () =>
                {
                    // Exceptions from serve are dropped here, so checks belong in the test body.
                    try
                    {
                        await serve(client.GetStream(), _stop.Token);
                    }
                    catch (Exception)
                    {
                    }
                });
            }
        });
    }

    public int port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        // The accept loop adds clients from another thread, hence the lock.
        lock (_clients)
        {
            foreach (var client in _clients)
            {
                client.Dispose();
            }
        }
    }
}
