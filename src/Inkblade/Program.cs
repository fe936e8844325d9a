/*
 * Starts the program: it fixes the culture, reads the options, prepares the data folder and its
 * log, then hands over to the desktop host. The log must be open before the crash handler is
 * hooked, since Crashed writes to it. The exit code is 2 for bad options, 1 for an unusable data
 * folder, 3 for a crash and otherwise the host's own, with 0 after help.
 */
using System.Globalization;
using Inkblade.Display;
using Inkblade.Engine.Core;
using Inkblade.Engine.Storage;

namespace Inkblade;

internal static class Program
{
    private static int Main(string[] args)
    {
        // The defaults cover threads started later; the current culture must be set as well for
        // this one.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;

        var options = LaunchOptions.Parse(args, out var error);
        if (error != null)
        {
            Console.Error.WriteLine("Inkblade: " + error + " (--help lists the options)");
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        string logPath;
        try
        {
            if (options.DataDir != null)
            {
                DataFolder.Path = options.DataDir;
            }
            Directory.CreateDirectory(DataFolder.Path);
            logPath = Path.Combine(DataFolder.Path, "Inkblade.log");
            Log.OpenFile(logPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Inkblade: cannot write to the data folder {DataFolder.Path} ({e.Message})");
            return 1;
        }
        // The catch below sees this thread's exceptions only; this handler reports those that
        // escape on others.
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Crashed(e.ExceptionObject as Exception, logPath);
        try
        {
            return DesktopHost.Run(options);
        }
        catch (Exception e)
        {
            Crashed(e, logPath);
            return 3;
        }
        finally
        {
            // Runs after the catch, so the crash is logged before the log closes.
            Log.Close();
        }
    }

    private static void Crashed(Exception? e, string logPath)
    {
        Log.Error("the game stopped on an error", e ?? new InvalidOperationException("unknown error"));
        Console.Error.WriteLine($"Inkblade stopped on an error: {e?.Message}. The log is at {logPath}");
    }
}
