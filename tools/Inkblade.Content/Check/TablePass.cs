using System.Globalization;
using VYK.QX;

namespace Inkblade.Content.Check;

/// <summary>
/// One look at the tables of one script, with the id sets and the ways of reporting that the table checks share.
/// </summary>
public abstract class TablePass(CheckContext context, TableSnapshot s)
{
    protected TableSnapshot S { get; } = s;

    protected HashSet<int> TalkIds { get; } = Ids(s.Get<TalkDataManager>().m_TalkGroupNodeList, g => g.m_iGroupID);

    protected HashSet<int> ItemIds { get; } = Ids(s.Get<ItemDataManager>().m_ItemDataNodeList, n => n.m_iID);

    protected HashSet<int> RewardIds { get; } = Ids(s.Get<RewardDataManager>().m_RewardDataList, n => n.m_iRewardID);

    protected HashSet<int> BattleIds { get; } = Ids(s.Get<BattleDataManager>().m_BattleDataList, n => n.m_iBattleID);

    protected HashSet<int> GrowthIds { get; } = Ids(s.Get<KofuAddDataManager>().m_KofuAddDataNodeList, n => n.m_iID);

    protected HashSet<int> StoreIds { get; } = Ids(s.Get<StoreDataManager>().m_StoreNodeList, n => n.m_iStore);

    protected HashSet<int> NpcIds { get; } = Ids(Npcs(s), n => n.m_iNpcID);

    protected HashSet<string> SoundNames { get; } = new(s.Get<AudioSourceDataManager>().m_AudioSourceDataNodeList
        .Select(n => n.m_strAudioSourceName), StringComparer.Ordinal);

    protected StringDataManager Strings => S.Get<StringDataManager>();

    public abstract void Run();

    /// <summary>
    /// Runs a pass over each script; a fault of a table without a twin shows in both, so it is reported once.
    /// </summary>
    public static void RunBothScripts(CheckContext context, Func<CheckContext, TableSnapshot, TablePass> pass)
    {
        var seen = new HashSet<Finding>();
        foreach (var snapshot in new[] { context.Traditional, context.Simplified })
        {
            var scratch = new CheckContext(context.AssetsRoot) { CurrentCheck = context.CurrentCheck };
            pass(scratch, snapshot).Run();
            context.Findings.AddRange(scratch.Findings.Where(seen.Add));
        }
    }

    // The dialogue shows slots 0-3 for four buttons, 0-2 for three and 1-2 for two.
    protected static int[] ShownButtons(int amount) => amount switch
    {
        4 => [0, 1, 2, 3],
        3 => [0, 1, 2],
        2 => [1, 2],
        _ => [],
    };

    protected static IEnumerable<NpcDataNode> Npcs(TableSnapshot snapshot) =>
        snapshot.Get<NpcDataManager>().m_IndividualityGroupNodeList.SelectMany(g => g.m_NpcDataNodeList);

    protected static HashSet<int> Ids<T>(IEnumerable<T> rows, Func<T, int> id) => [.. rows.Select(id)];

    /// <summary>Reports at the row's own file and line when the condition fails.</summary>
    protected void Need(bool ok, object row, string message)
    {
        if (!ok)
        {
            var at = S.Locate(row);
            context.Report(at?.File ?? context.AssetsRoot, at?.Line ?? 0, message);
        }
    }

    /// <summary>Reports at a table as a whole when the condition fails.</summary>
    protected void NeedRow(bool ok, string table, string message)
    {
        if (!ok)
        {
            context.Report(S.FileOf(table), 0, message);
        }
    }

    /// <summary>One finding listing every missing id, none when the list is empty.</summary>
    protected void NeedRows(IEnumerable<int> missing, string table, string what)
    {
        var ids = string.Join(", ", missing.Select(id => id.ToString(CultureInfo.InvariantCulture)));
        NeedRow(ids.Length == 0, table, $"missing {what}: {ids}");
    }

    protected void Talk(int group, object row, string what) =>
        Need(TalkIds.Contains(group), row, $"{what}: no talk group {group}");

    protected void TalkIfAny(int group, object row, string what)
    {
        if (group != 0)
        {
            Talk(group, row, what);
        }
    }

    protected void Item(int id, object row, string what) => Need(ItemIds.Contains(id), row, $"{what}: no item {id}");

    protected void Word(int kind, int id, object row, string what) =>
        Need(Strings.GetWord(kind, id).Length > 0, row, $"{what}: no word of kind {kind} with id {id}");
}
