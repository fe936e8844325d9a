/*
 * Holds the ids, names and counts that RequiredContentCheck compares with the tables. The arrays
 * list what must exist, Divisors and Tutorials pair a row or group with what it must hold, and the
 * constants are limits: some exact, some a least or a greatest count.
 */
namespace Inkblade.Content.Check;

/// <summary>The rows, groups and words that the game's code names by number, and so must exist.</summary>
internal static class RequiredContent
{
    public static readonly int[] TalkGroups =
    [
        .. Span(50, 53), 56, .. Span(57, 61), 100,
        .. Span(20001, 20005), .. Span(21001, 21005), 22001, 22002, 23061, 23062, .. Span(23063, 23071), 23073, 23074,
        24001, 24002, 24003, .. Span(24004, 24008), 24015, 24019, 24023, 24024, 24025, 24026,
        15070, 15999, 32701, 32801,
        40001, 40004, 40005, 40006, .. Span(40007, 40015), .. Span(40027, 40033), 40101,
        80000, 82000,
    ];

    public static readonly int[] Battles = [262, 264, 10101, 10102];

    public static readonly int[] Items = [10006, 12000, 13000, 14000];

    public static readonly int[] KungFu = [1, 2];

    public static readonly int[] Rewards = [.. Span(110, 131), .. Span(600, 619)];

    public static readonly int[] Stores = [.. Span(1, 5)];

    public static readonly int[] Endings = [1];

    public static readonly string[] Effects =
        ["skill1", "skill4", "skill54", "skill55", "skill56", "skill57", "skill58", "skill100", "hit100"];

    public static readonly int[] MemoryGroups = [1];

    /// <summary>Heroes from whom the final chain's five opponents are drawn.</summary>
    public static readonly int[] FinalChainNpcs = [.. Span(1, 21)];

    /// <summary>
    /// Includes the rows that Divisors names (8 and 13), so a missing one is reported through this
    /// list; the divisor test itself passes over a row that does not exist. Keep this so when
    /// adding a divisor.
    /// </summary>
    public static readonly int[] TuningRows = [1, 2, 4, 5, 8, 9, 10, 11, 12, 13, 15, 16];

    /// <summary>Tuning positions that divide, so never 0.</summary>
    public static readonly (int Row, int Position)[] Divisors = [(8, 1), (8, 4), (13, 0), (13, 1)];

    /// <summary>Tutorial group and the screen its first naming step must name.</summary>
    public static readonly (int Group, string Screen)[] Tutorials =
    [
        (1, "UICreatePlayer"), (2, "UIBattle"), (3, "UIStatus"), (4, "UIStatus"), (5, "UIWuxia"),
    ];

    /// <summary>
    /// Word ids by kind, in the order GetWord(kind, id) takes them; a word of length 0 counts as
    /// missing.
    /// </summary>
    public static readonly (int Kind, int[] Ids)[] Words =
    [
        (2, [.. Span(1, 25), .. Span(27, 36)]),
        (4, [.. Span(1, 4), .. Span(10, 14)]),
        (5,
        [
            1, 2, .. Span(4, 8), .. Span(39, 44), 55, 63, 64, 66, 75, 76, 78, 80, 81, 82, 84, 85, .. Span(86, 105),
            .. Span(111, 127), 138, 140, 141, .. Span(142, 148), 150, 151, 152, 153, 158, .. Span(163, 173), 176, 177,
            181, .. Span(201, 227), 232, 233, .. Span(240, 243), 247, .. Span(260, 265), 268, 269, .. Span(271, 275),
            .. Span(277, 281),
        ]),
    ];

    /// <summary>
    /// Rounds are counted from 1 up to this number, town maps from 0 to TownMaps - 1.
    /// </summary>
    public const int Rounds = 141;
    public const int TownMaps = 4;
    public const int MemoryQuestions = 5;
    public const int EndingLines = 11;
    public const int MinimumTalents = 66;
    public const int OfferedHeroes = 3;
    public const int BattleTutorialSteps = 8;

    /// <summary>
    /// Both ends are included: Span(50, 53) gives 50, 51, 52 and 53. A last below first - 1 makes
    /// the count negative, and Enumerable.Range throws.
    /// </summary>
    private static IEnumerable<int> Span(int first, int last) => Enumerable.Range(first, last - first + 1);
}
