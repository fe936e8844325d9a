namespace Inkblade.Content.Check.Story;

/// <summary>
/// No change of several days can pass over the round of a fixed event: the map plays a fixed event only in its
/// own round, so a day change from an earlier round that lands after it loses the event for the whole run.
/// </summary>
public sealed class DaySkipCheck : ICheck
{
    public string Name => "day skips";

    public void Run(CheckContext context)
    {
        var s = context.Traditional;
        var paths = StoryPaths.Of(s);
        foreach (var e in paths.FixedEvents)
        {
            foreach (var change in paths.DayChanges.Where(c => c.When.Skips(c.Days, e.m_iRound)))
            {
                var at = s.Locate(e);
                context.Report(at?.File ?? s.FileOf("MainData"), at?.Line ?? 0,
                    $"fixed event {e.m_iID} of round {e.m_iRound} can be skipped: {change.What} moves "
                    + $"{change.Days} days in {change.When}");
            }
        }
    }
}
