using System.Globalization;
using Inkblade.Engine.Core;

namespace VYK.QX.UI;

/// <summary>The console's command words and what they change in the record; a bad line changes nothing.</summary>
public static class ConsoleCommands
{
    public const string Unknown = "沒有這指令";

    private static readonly Dictionary<string, (int Arguments, Action<PlayerStatus, int[]> Run)> Table = new()
    {
        ["mission"] = (1, static (p, a) => p.AddPlayerValue(26, a[0])),
        ["wugong"] = (1, static (p, a) => p.AddPlayerValue(22, a[0])),
        ["talent"] = (1, static (p, a) => p.AddPlayerValue(23, a[0])),
        ["item"] = (1, static (p, a) => p.AddPlayerValue(25, a[0])),
        ["wildmission"] = (1, static (p, a) => p.AddPlayerValue(24, a[0])),
        ["feeling"] = (2, static (p, a) => p.AddNpcFeeling(a[0], a[1])),
    };

    /// <summary>Runs one line; false when it was empty, unknown or its arguments were not whole numbers.</summary>
    public static bool DoCommand(string str)
    {
        if (str == "")
        {
            return false;
        }
        var words = str.Split(' ');
        if (!Table.TryGetValue(words[0].ToLowerInvariant(), out var command))
        {
            Log.Error(Unknown);
            return false;
        }
        var arguments = new int[command.Arguments];
        for (var i = 0; i < arguments.Length; i++)
        {
            if (i + 1 >= words.Length
                || !int.TryParse(words[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out arguments[i]))
            {
                Log.Error("command " + words[0] + " needs " + command.Arguments + " whole numbers");
                return false;
            }
        }
        if (PlayerStatus.m_Instance is not { } record)
        {
            return false;
        }
        command.Run(record, arguments);
        return true;
    }
}
