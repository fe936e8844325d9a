using System.Text;

namespace Inkblade.Engine.Core;

/// <summary>The one door for log lines. Writes to a file in the data folder once one is opened.</summary>
public static class Log
{
    private static readonly Lock Gate = new();
    private static StreamWriter? _file;

    /// <summary>Called for every error line; the headless host fails the run from here.</summary>
    public static event Action<string>? ErrorLogged;

    /// <summary>Called for every line with its level ("I", "W", "E") and message, on the logging thread.</summary>
    public static event Action<string, string>? Logged;

    /// <summary>Echo every line to standard error (tools and tests).</summary>
    public static bool Echo { get; set; }

    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            _file?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            _file = new StreamWriter(path, append: false, new UTF8Encoding(false)) { AutoFlush = true };
        }
    }

    public static void Close()
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    public static void Info(string message) => Write("I", message);

    public static void Warn(string message) => Write("W", message);

    public static void Error(string message)
    {
        Write("E", message);
        ErrorLogged?.Invoke(message);
    }

    public static void Error(string message, Exception e) => Error(message + "\n" + e);

    private static void Write(string level, string message)
    {
        lock (Gate)
        {
            var line = $"{level} {message}";
            _file?.WriteLine(line);
            if (Echo)
            {
                Console.Error.WriteLine(line);
            }
        }
        Logged?.Invoke(level, message);
    }

    /// <summary>Forgets subscribers, for the next test.</summary>
    internal static void Reset()
    {
        ErrorLogged = null;
        Logged = null;
    }
}
