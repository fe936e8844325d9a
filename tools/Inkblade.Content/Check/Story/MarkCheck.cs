/*
 * Sets the marks that the story can grant against the marks that it tests and reports the
 * differences both ways. StoryPaths supplies the grants and tests of the Traditional tables; Run
 * turns each side into a set of marks and looks up the uses of the other side in it. The two
 * exemption lists apply only to marks granted but not tested, so a tested mark that nothing grants
 * is reported regardless.
 */
namespace Inkblade.Content.Check.Story;

/// <summary>
/// Every mark (story flag) that something tests is granted by something that can happen, and every mark granted
/// is tested somewhere.
/// </summary>
public sealed class MarkCheck : ICheck
{
    /// <summary>Kinds of grant that need no test, and why.</summary>
    public static IReadOnlyDictionary<MarkSource, string> UntestedOnPurpose { get; } =
        new Dictionary<MarkSource, string>
        {
            [MarkSource.Chapter] = "a chapter event grants its mark even when its row names none, so each names one",
            [MarkSource.BondStage] = "the relation rules grant a mark at every feeling level; early ones only record",
        };

    /// <summary>Single marks that need no test, and why.</summary>
    public static IReadOnlyDictionary<int, string> UntestedMarks { get; } = new Dictionary<int, string>
    {
        [14401] = "a wild area's first mission, always done before 14402, which the story tests",
        [14403] = "a wild area's first mission, always done before 14404, which the story tests",
    };

    public string Name => "marks";

    public void Run(CheckContext context)
    {
        var s = context.Traditional;
        var paths = StoryPaths.Of(s);
        var granted = paths.Grants.Select(g => g.Mark).ToHashSet();
        var tested = paths.Tests.Select(t => t.Mark).ToHashSet();
        foreach (var test in paths.Tests.Where(t => !granted.Contains(t.Mark)))
        {
            Report(context, s, test,
                $"mark {test.Mark} is tested by {test.What}, but nothing that can happen grants it");
        }
        // The source exemption belongs to the single grant, not to the mark: if a chapter and a
        // talk both grant an untested mark, the talk's grant is still reported.
        var untested = paths.Grants.Where(g => !tested.Contains(g.Mark) && !UntestedOnPurpose.ContainsKey(g.Source)
            && !UntestedMarks.ContainsKey(g.Mark));
        foreach (var grant in untested)
        {
            Report(context, s, grant, $"mark {grant.Mark} is granted by {grant.What}, but nothing tests it");
        }
    }

    private static void Report(CheckContext context, TableSnapshot s, MarkUse use, string message)
    {
        var at = use.Row == null ? null : s.Locate(use.Row);
        context.Report(at?.File ?? s.FileOf("MainData"), at?.Line ?? 0, message);
    }
}
