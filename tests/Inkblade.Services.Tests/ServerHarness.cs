using Inkblade.Services.Local;
using Inkblade.Tests.Net;
using VYK;

namespace Inkblade.Tests.Services;

/// <summary>A local server on a free loopback port with its own data folder, the game pointed at it.</summary>
public sealed class ServerHarness : IDisposable
{
    /// <param name="authEndpoint">The hosted service's emulator to sign in at; null: the local form.</param>
    public ServerHarness(TimeProvider? clock = null, string? authEndpoint = null)
    {
        folder = NetHarness.TempFolder();
        sockets = NetHarness.Reset(folder);
        var apiKey = authEndpoint == null ? "" : "emulator-key";
        server = LocalServer.Start(new LocalServerOptions(Path.Combine(folder, "server"), 0)
        {
            Clock = clock,
            AuthApiKey = apiKey,
            AuthEndpoint = authEndpoint ?? "",
        });
        OnlineSettings.Current.AuthApiKey = apiKey;
        OnlineSettings.Current.AuthEndpoint = authEndpoint ?? "";
        OnlineSettings.Current = OnlineSettings.Current.WithLocalServer(server.port);
        VYKNet.TimeLimitOverride = WorkingLimit;
    }

    /// <summary>Generous, for exchanges that should succeed on a busy machine too.</summary>
    public static TimeSpan WorkingLimit { get; } = TimeSpan.FromSeconds(5);

    public string folder { get; }

    public IClientSocketManager sockets { get; private set; }

    public LocalServer server { get; }

    /// <summary>As after a restart of the game: nothing kept in memory, the same data folder and server.</summary>
    public void Restart()
    {
        var settings = OnlineSettings.Current;
        sockets = NetHarness.Reset(folder);
        OnlineSettings.Current = settings;
        VYKNet.TimeLimitOverride = WorkingLimit;
    }

    public async Task<byte[]> ExchangeAsync(byte[] request) =>
        await Framing.ExchangeAsync("127.0.0.1", server.port, request, TimeSpan.FromSeconds(5));

    public string LatestMail() =>
        File.ReadAllText(Directory.GetFiles(server.outbox.folder).OrderBy(f => f, StringComparer.Ordinal).Last());

    public void Dispose() => server.DisposeAsync().AsTask().GetAwaiter().GetResult();
}

/// <summary>A clock that moves only when told.</summary>
public sealed class ManualClock : TimeProvider
{
    public DateTimeOffset now { get; set; } = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => now;
}
