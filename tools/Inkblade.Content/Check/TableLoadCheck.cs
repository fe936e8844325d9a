using VYK.QX;

namespace Inkblade.Content.Check;

/// <summary>Every table and start-up string list is present in both scripts and no line of it is dropped.</summary>
public sealed class TableLoadCheck : ICheck
{
    public string Name => "tables";

    public void Run(CheckContext context)
    {
        // Tables without a twin are read by both snapshots: report each of their faults once.
        var seen = new HashSet<(string, int)>();
        foreach (var snapshot in new[] { context.Traditional, context.Simplified })
        {
            foreach (var fault in snapshot.Faults)
            {
                var file = snapshot.FileOf(fault.Table);
                if (seen.Add((file, fault.Line)))
                {
                    context.Report(file, fault.Line, fault.Line > 0 ? $"line dropped: {fault.Reason}" : fault.Reason);
                }
            }
            foreach (var (table, failure) in snapshot.Crashes)
            {
                context.Report(snapshot.FileOf(table), 0, $"table could not be made: {failure}");
            }
            if (snapshot.Has<StringDataManager>() && snapshot.Get<StringDataManager>().m_PreStringKindList.Count == 0)
            {
                context.Report(snapshot.FileOf(StringDataManager.PreStringName), 0, "no start-up strings");
            }
        }
    }
}
