/*
 * Loads the main-plot events into a fixed and a free list. ReadLine appends each row to one of
 * them according to its event type, and AfterLoad then sorts both by id. Until AfterLoad has run,
 * the lists are still in file order.
 */
namespace VYK.QX;

/// <summary>A main-plot event; kept and flagged by the player record and saved whole.</summary>
public sealed class MainDataNode
{
    public int m_iID;
    public int m_iRound;
    public int m_iChapter;
    public int m_iEventType;
    public int m_iPlotTalk;
    public int m_iOpenMission;
    public int m_iPlotMissionID;
    public int m_iPlace1;
    public int m_iCamp1PlayerTalk;
    public int m_iCamp1MissionID;
    public int m_iPlace2;
    public int m_iCamp2PlayerTalk;
    public int m_iCamp2MissionID;
    public int m_iPlace3;
    public int m_iCamp3PlayerTalk;
    public int m_iCamp3MissionID;
    /// <summary>
    /// Has no column in the table; ReadLine leaves it false.
    /// </summary>
    public bool m_bOpen;
}

/// <summary>"MainData": fixed events (types 1 and 4) and free events, each list sorted by id.</summary>
public sealed class MainDataManager() : DataManager<MainDataManager>("MainData")
{
    public List<MainDataNode> m_FixedMainDataList = [];
    public List<MainDataNode> m_FreeMainDataList = [];

    protected override void Clear()
    {
        m_FixedMainDataList.Clear();
        m_FreeMainDataList.Clear();
    }

    protected override object? ReadLine(TableLine line)
    {
        var node = new MainDataNode
        {
            m_iID = line.Int(0),
            m_iRound = line.Int(1),
            m_iChapter = line.Int(2),
            m_iEventType = line.Int(3),
            m_iPlotTalk = line.Int(4),
            m_iOpenMission = line.Int(5),
            m_iPlotMissionID = line.Int(6),
            m_iPlace1 = line.Int(7),
            m_iCamp1PlayerTalk = line.Int(8),
            m_iCamp1MissionID = line.Int(9),
            m_iPlace2 = line.Int(10),
            m_iCamp2PlayerTalk = line.Int(11),
            m_iCamp2MissionID = line.Int(12),
            m_iPlace3 = line.Int(13),
            m_iCamp3PlayerTalk = line.Int(14),
            m_iCamp3MissionID = line.Int(15),
        };
        (node.m_iEventType is 1 or 4 ? m_FixedMainDataList : m_FreeMainDataList).Add(node);
        return node;
    }

    protected override void AfterLoad()
    {
        SortById(m_FixedMainDataList);
        SortById(m_FreeMainDataList);
    }

    // Stable, so that rows with equal ids keep their file order.
    private static void SortById(List<MainDataNode> list)
    {
        // OrderBy is stable, which List.Sort does not promise: ids 5, 3, 5 become 3, 5, 5 with the
        // first 5 still ahead of the second. ToList has to run before the Clear below, because
        // OrderBy reads its source lazily and would find it empty.
        var sorted = list.OrderBy(n => n.m_iID).ToList();
        list.Clear();
        // Refilling the same list, rather than replacing it, keeps references to it valid.
        list.AddRange(sorted);
    }
}
