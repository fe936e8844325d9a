namespace VYK.QX;

public sealed class EndDataNode
{
    public int m_iID;
    public string m_strTextureName = "";
    public bool m_bGetBranch;
    public List<int> m_OpenConditionList = [];
}

/// <summary>"EndData": the endings, and apart from them the branch endings shown after one.</summary>
public sealed class EndDataManager() : DataManager<EndDataManager>("EndData")
{
    public List<EndDataNode> m_EndDataList = [];
    public List<EndDataNode> m_BranchEndDataList = [];

    /// <summary>An ending that is not a branch ending, or null.</summary>
    public EndDataNode? GetEndDataNode(int id) => Rows.First(m_EndDataList, id, static n => n.m_iID);

    protected override void Clear()
    {
        m_EndDataList.Clear();
        m_BranchEndDataList.Clear();
    }

    protected override object? ReadLine(TableLine line)
    {
        var node = new EndDataNode { m_iID = line.Int(0), m_strTextureName = line.Text(1) };
        var branch = line.Int(2) != 0;
        node.m_bGetBranch = line.Flag(3);
        node.m_OpenConditionList = line.IntList(4, skipZero: true);
        (branch ? m_BranchEndDataList : m_EndDataList).Add(node);
        return node;
    }
}

/// <summary>The text of one ending, a line per table row.</summary>
public sealed class EndWordDataNode
{
    public int m_iGroup;
    public List<string> m_strWordList = [];
}

/// <summary>"EndWordData": ending texts grouped by ending id, each group created as soon as its number reads.</summary>
public sealed class EndWordDataManager() : LanguageDataManager<EndWordDataManager>("EndWordData")
{
    public List<EndWordDataNode> m_EndWordDataList = [];

    public EndWordDataNode? GetEndWordDataNode(int group) =>
        Rows.First(m_EndWordDataList, group, static g => g.m_iGroup);

    protected override void Clear() => m_EndWordDataList.Clear();

    protected override object? ReadLine(TableLine line)
    {
        var groupId = line.Int(0);
        var group = GetEndWordDataNode(groupId);
        if (group == null)
        {
            group = new EndWordDataNode { m_iGroup = groupId };
            m_EndWordDataList.Add(group);
        }
        group.m_strWordList.Add(line.Text(1));
        return group;
    }
}
