using System.Globalization;
using Inkblade.Engine.Core;
using Inkblade.Services.Local;
using VYK;

namespace Inkblade.Services;

/// <summary>
/// The local server alone: dotnet run --project src/Inkblade.Services -- --port N --data-dir DIR,
/// with --auth-api-key KEY and --auth-endpoint URL when the hosted authentication service signs players in.
/// </summary>
internal static class Program
{
    private static async Task<int> Main(string[] args)
    {
        var port = OnlineSettings.DefaultPort;
        var dataDir = Path.Combine(Environment.CurrentDirectory, "server-data");
        var apiKey = "";
        var endpoint = "";
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--port" when i + 1 < args.Length
                    && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var p):
                    port = p;
                    i++;
                    break;
                case "--data-dir" when i + 1 < args.Length:
                    dataDir = Path.GetFullPath(args[++i]);
                    break;
                case "--auth-api-key" when i + 1 < args.Length:
                    apiKey = args[++i];
                    break;
                case "--auth-endpoint" when i + 1 < args.Length:
                    endpoint = args[++i];
                    break;
                default:
                    Console.Error.WriteLine("usage: Inkblade.Services [--port N] [--data-dir DIR] " +
                        "[--auth-api-key KEY] [--auth-endpoint URL]");
                    return 2;
            }
        }
        Log.Echo = true;
        await using var server = LocalServer.Start(new LocalServerOptions(dataDir, port)
        {
            AuthApiKey = apiKey,
            AuthEndpoint = endpoint,
        });
        Console.WriteLine("local server on 127.0.0.1:" + server.port + ", data in " + dataDir);
        using var stop = new CancellationTokenSource();
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            stop.Cancel();
        };
        AppDomain.CurrentDomain.ProcessExit += (_, _) => stop.Cancel();
        try
        {
            await Task.Delay(Timeout.Infinite, stop.Token);
        }
        catch (OperationCanceledException)
        {
        }
        return 0;
    }
}
