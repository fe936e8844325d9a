using System.Globalization;
using Inkblade.Engine.Core;

namespace VYK.QX.UI;

/// <summary>A console command: gets the words after the command word.</summary>
public delegate void DebugCommand(string[] args);

/// <summary>The console's command words and what they change in the record; a bad line changes nothing.</summary>
public static class ConsoleCommands
{
    public const string Unknown = "沒有這指令";

    private static readonly Dictionary<string, DebugCommand> Table = [];

    static ConsoleCommands()
    {
        RegisterCommandCallback("mission", AddMissionID);
        RegisterCommandCallback("wugong", AddWuGong);
        RegisterCommandCallback("talent", AddTalent);
        RegisterCommandCallback("item", MakeItem);
        RegisterCommandCallback("wildmission", AddWildMissionID);
        RegisterCommandCallback("feeling", AddNpcFeeling);
    }

    /// <summary>Adds or replaces a command; the word is matched in any case.</summary>
    public static void RegisterCommandCallback(string commandString, DebugCommand commandCallback) =>
        Table[commandString.ToLowerInvariant()] = commandCallback;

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
        if (PlayerStatus.m_Instance == null)
        {
            return false;
        }
        try
        {
            command(words[1..]);
            return true;
        }
        catch (FormatException e)
        {
            Log.Error("command " + words[0] + ": " + e.Message);
            return false;
        }
    }

    public static void AddMissionID(string[] args) => Record.AddPlayerValue(26, Number(args, 0));

    public static void AddWuGong(string[] args) => Record.AddPlayerValue(22, Number(args, 0));

    public static void AddTalent(string[] args) => Record.AddPlayerValue(23, Number(args, 0));

    public static void MakeItem(string[] args) => Record.AddPlayerValue(25, Number(args, 0));

    public static void AddWildMissionID(string[] args) => Record.AddPlayerValue(24, Number(args, 0));

    // Both numbers are read before the record is touched.
    public static void AddNpcFeeling(string[] args) => Record.AddNpcFeeling(Number(args, 0), Number(args, 1));

    private static PlayerStatus Record => PlayerStatus.m_Instance!;

    private static int Number(string[] args, int i) =>
        i < args.Length && int.TryParse(args[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new FormatException("argument " + (i + 1) + " must be a whole number");
}
