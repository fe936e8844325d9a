/*
 * Loads the memory game's questions, gathered into groups by the number in column 0. ReadLine
 * finds or creates the group and then appends the question to it, so both groups and questions
 * keep file order, even when a group's rows are not next to each other.
 */
namespace VYK.QX;

/// <summary>One question of the memory game: its four answers.</summary>
public sealed class MemoryQuestionNode
{
    public int m_iIndex;
    public string m_strSelect1 = "";
    public string m_strSelect2 = "";
    public string m_strSelect3 = "";
    public string m_strSelect4 = "";
}

public sealed class TopicGroupNode
{
    public int m_iGroup;
    public List<MemoryQuestionNode> m_MemoryQuestionNodeList = [];
}

/// <summary>"MemoryGameData": question groups, each created as soon as its number reads.</summary>
public sealed class MemoryGameDataManager() : LanguageDataManager<MemoryGameDataManager>("MemoryGameData")
{
    public List<TopicGroupNode> m_TopicGroupNodeList = [];

    public TopicGroupNode? GetTopicGroupNode(int group) =>
        Rows.First(m_TopicGroupNodeList, group, static g => g.m_iGroup);

    protected override void Clear() => m_TopicGroupNodeList.Clear();

    protected override object? ReadLine(TableLine line)
    {
        var groupId = line.Int(0);
        var group = GetTopicGroupNode(groupId);
        // This comes before the remaining cells are read, so a row that throws later can leave a
        // group without questions; check the count before drawing from it.
        if (group == null)
        {
            group = new TopicGroupNode { m_iGroup = groupId };
            m_TopicGroupNodeList.Add(group);
        }
        var node = new MemoryQuestionNode
        {
            m_iIndex = line.Int(1),
            m_strSelect1 = line.Text(2),
            m_strSelect2 = line.Text(3),
            m_strSelect3 = line.Text(4),
            m_strSelect4 = line.Text(5),
        };
        group.m_MemoryQuestionNodeList.Add(node);
        return node;
    }
}
