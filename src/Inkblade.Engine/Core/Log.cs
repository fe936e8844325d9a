using System.Diagnostics;
using System.Text;

namespace Inkblade.Engine.Core;

/// <summary>The one door for log lines. Writes to a file in the data folder once one is opened.</summary>
public static class Log
{
    private static readonly Lock Gate = new();
    private static StreamWriter? _file;

    /// <summary>Called for every error line; the headless host fails the run from here.</summary>
    public static event Action<string>? ErrorLogged;

    /// <summary>
    /// Called for every line with its level ("I", "W", "E"), message and stack trace (warnings and errors only; the
    /// exception's own for an error with one), on the logging thread. The trace is taken only while someone listens.
    /// </summary>
    public static event Action<string, string, string>? Logged;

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

    public static void Info(string message) => Write("I", message, null);

    public static void Warn(string message) => Write("W", message, null);

    public static void Error(string message) => Error(message, (string?)null);

    public static void Error(string message, Exception e) => Error(message + "\n" + e, e.StackTrace ?? "");

    private static void Error(string message, string? trace)
    {
        Write("E", message, trace);
        ErrorLogged?.Invoke(message);
    }

    private static void Write(string level, string message, string? trace)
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
        if (Logged is { } logged)
        {
            logged(level, message, level == "I" ? "" : trace ?? CallerTrace());
        }
    }

    private static string CallerTrace() => string.Concat(new StackTrace(false).GetFrames()
        .Where(static f => f.GetMethod()?.DeclaringType != typeof(Log))
        .Select(static f => new StackTrace(f).ToString()));

    /// <summary>Forgets subscribers, for the next test.</summary>
    internal static void Reset()
    {
        ErrorLogged = null;
        Logged = null;
    }
}
