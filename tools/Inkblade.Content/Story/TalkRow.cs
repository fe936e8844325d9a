/*
 * Carries one talk line as a row: ToLine joins the properties with tabs in a fixed column order,
 * and whatever was left unset goes out as "0", except Text.
 */
using System.Globalization;

namespace Inkblade.Content.Story;

/// <summary>One line of a talk in the 33 cells of the talk table.</summary>
public sealed class TalkRow
{
    public int Group { get; init; }
    public int Speaker { get; init; }
    /// <summary>
    /// Left unset, this gives an empty cell, which TableSource.Read rejects; a tab inside would
    /// shift every later cell.
    /// </summary>
    public string Text { get; init; } = "";
    public string Sound { get; set; } = "0";
    public string Effect { get; set; } = "0";
    public int Place { get; set; }
    /// <summary>
    /// ToLine reads indexes 0 to 2: a shorter array throws, a fourth entry is dropped.
    /// </summary>
    public string[] Heads { get; init; } = ["0", "0", "0"];
    public int EndType { get; set; }
    public int EndValue { get; set; }
    public int CheckType { get; set; }
    public int CheckItem { get; set; }
    public int CheckValue { get; set; }
    public int CheckMode { get; set; }
    public int SuccessTalk { get; set; }
    public int FailTalk { get; set; }
    public int Reward { get; set; }
    public int AllEndTalk { get; set; }
    public int ButtonCount { get; set; }
    /// <summary>
    /// Entries can be replaced, but all four are written whatever ButtonCount says.
    /// </summary>
    public (string Caption, int Type, int Value)[] Buttons { get; } =
        [("0", 0, 0), ("0", 0, 0), ("0", 0, 0), ("0", 0, 0)];

    public string ToLine()
    {
        // These 21 cells plus 4 buttons of 3 make 33; the literal "0" holds the sixth column.
        var cells = new List<string>
        {
            N(Group), N(Speaker), Text, Sound, Effect, "0", N(Place), Heads[0], Heads[1], Heads[2],
            N(EndType), N(EndValue), N(CheckType), N(CheckItem), N(CheckValue), N(CheckMode),
            N(SuccessTalk), N(FailTalk), N(Reward), N(AllEndTalk), N(ButtonCount),
        };
        foreach (var (caption, type, value) in Buttons)
        {
            cells.Add(caption);
            cells.Add(N(type));
            cells.Add(N(value));
        }
        return string.Join('\t', cells);
    }

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
}
