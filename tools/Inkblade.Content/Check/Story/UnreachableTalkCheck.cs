using System.Globalization;
using VYK.QX;

namespace Inkblade.Content.Check.Story;

/// <summary>
/// Every talk group can play: some event, hero, adventure, facility, battle or other talk leads to it. The talk
/// tables of both scripts share one shape (the script check holds them to it), so the Traditional one is walked.
/// </summary>
public sealed class UnreachableTalkCheck : ICheck
{
    /// <summary>Groups that the code names but no run plays, and why they are written all the same.</summary>
    public static IReadOnlyDictionary<int, string> NeverPlayed { get; } = new Dictionary<int, string>
    {
        [40011] = "the gift talk of personality 4, whose heroes stand only where the map plays a fixed talk",
    };

    public string Name => "unreachable talks";

    public void Run(CheckContext context)
    {
        var s = context.Traditional;
        var reached = StoryPaths.Of(s).Talks;
        var groups = s.Get<TalkDataManager>().m_TalkGroupNodeList;
        foreach (var group in groups.Where(g => g.m_TalkNodeList.Count > 0))
        {
            var id = group.m_iGroupID;
            if (!reached.ContainsKey(id) && !NeverPlayed.ContainsKey(id))
            {
                Report(context, s, group, $"talk group {Id(id)}: no event, hero, adventure or other talk reaches it");
            }
        }
        foreach (var (id, why) in NeverPlayed.Where(g => reached.ContainsKey(g.Key)))
        {
            Report(context, s, groups.Find(g => g.m_iGroupID == id),
                $"talk group {Id(id)} is listed as never played ({why}), but it can play");
        }
    }

    private static void Report(CheckContext context, TableSnapshot s, TalkGroupNode? group, string message)
    {
        var at = group is { m_TalkNodeList.Count: > 0 } ? s.Locate(group.m_TalkNodeList[0]) : null;
        context.Report(at?.File ?? s.FileOf("TalkData"), at?.Line ?? 0, message);
    }

    private static string Id(int id) => id.ToString(CultureInfo.InvariantCulture);
}
