namespace VYK.QX.UI;

/// <summary>Which branch endings a run has earned, and the note over the save screen.</summary>
public static class EndingRules
{
    /// <summary>Branches in table order whose missions are all done (none listed: always).</summary>
    public static IEnumerable<EndDataNode> EarnedBranches(IEnumerable<EndDataNode> branches, Func<int, bool> done) =>
        branches.Where(b => b.m_OpenConditionList.All(done));

    public static string SaveNote() => GameSetting.m_Instance?.m_strWordStyle == GameSetting.Simplified
        ? "选一格存下这段江湖，日后可由此再入江湖。点此继续"
        : "選一格存下這段江湖，日後可由此再入江湖。點此繼續";
}
