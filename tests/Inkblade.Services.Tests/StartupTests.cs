/*
 * Checks how the local server picks its port and when the game starts one at all. Both tests use
 * fresh temporary folders, and the second resets the shared settings before each start, so that
 * neither start sees the other's settings file.
 */
using System.Net;
using System.Net.Sockets;
using Inkblade.Engine.Storage;
using Inkblade.Services;
using Inkblade.Services.Local;
using Inkblade.Tests.Net;
using VYK;

namespace Inkblade.Tests.Services;

public class StartupTests
{
    [Fact]
    public async Task A_taken_port_moves_the_local_server_to_a_free_one_on_loopback()
    {
        // Port 0 lets the system choose a free port, which the listener then keeps occupied.
        var holder = new TcpListener(IPAddress.Loopback, 0);
        holder.Start();
        var taken = ((IPEndPoint)holder.LocalEndpoint).Port;
        try
        {
            var options = new LocalServerOptions(NetHarness.TempFolder(), taken);
            await using var server = LocalServer.StartOnWantedOrFree(options);
            Assert.NotEqual(taken, server.port);
            // Plain Start does not fall back: on the same taken port it throws.
            Assert.Throws<SocketException>(() => LocalServer.Start(options with { DataDir = NetHarness.TempFolder() }));
        }
        finally
        {
            holder.Stop();
        }
    }

    [Fact]
    public async Task Without_a_host_the_game_runs_its_own_server_and_with_one_it_does_not()
    {
        NetHarness.Reset(NetHarness.TempFolder());
        var local = OnlineStartup.Start();
        Assert.NotNull(local);
        await using (local)
        {
            Assert.Equal(("127.0.0.1", local.port), (OnlineSettings.Current.AccountHost, OnlineSettings.Current.Port));
            Assert.True(File.Exists(OnlineSettings.FilePath));
        }

        NetHarness.Reset(NetHarness.TempFolder());
        // Written after the reset and before Start, which has to read the host from this file.
        File.WriteAllText(OnlineSettings.FilePath, """{ "accountHost": "accounts.example", "port": 4100 }""");
        Assert.Null(OnlineStartup.Start());
        // The one accountHost serves for both account and game data.
        Assert.Equal(("accounts.example", "accounts.example", 4100),
            (FirebaseConfig.ServerHost, FirebaseConfig.GameDataHost, FirebaseConfig.ServerPort));
        Assert.Equal(DataFolder.Path, Path.GetDirectoryName(OnlineSettings.FilePath));
    }
}
