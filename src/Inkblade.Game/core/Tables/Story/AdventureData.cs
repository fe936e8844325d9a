/*
 * Sorts the adventure table into four places, each with separate lists for repeatable and one-time
 * adventures. ReadLine picks the place from column 0, builds the node with its conditions, and
 * adds it to the list that column 4 selects. Readers get a place's two lists through
 * GetAdventurePlaceNodeList.
 */
namespace VYK.QX;

/// <summary>One condition of an adventure: kind, target (unused) and the value compared.</summary>
public sealed class ConditionNode
{
    public int m_iCondition;
    public int m_iConditionTarget;
    public int m_iConditionValue;
}

/// <summary>An adventure; one-time adventures are kept and flagged by the player record and saved whole.</summary>
public sealed class AdventureDataNode
{
    public int m_iEventID;
    public int m_iTalkID;
    /// <summary>
    /// True when column 3 is 0; any other number gives false, so the cell reads the opposite way to
    /// a normal flag.
    /// </summary>
    public bool m_bChangeScene;
    /// <summary>
    /// Not a table column: a freshly read row starts as false.
    /// </summary>
    public bool m_bExecuted;
    public List<ConditionNode> m_ConditionNodeList = [];
    public int m_iIconType;
}

/// <summary>The repeatable and the one-time adventures of one place.</summary>
public sealed class AdventurePlaceNode
{
    public List<AdventureDataNode> m_AdventureDataList = [];
    public List<AdventureDataNode> m_OneAdventureDataList = [];
}

/// <summary>"AdventureData": the adventures of the four places.</summary>
public sealed class AdventureDataManager() : DataManager<AdventureDataManager>("AdventureData")
{
    public AdventurePlaceNode m_AdventurePlace1 = new();
    public AdventurePlaceNode m_AdventurePlace2 = new();
    public AdventurePlaceNode m_AdventurePlace3 = new();
    public AdventurePlaceNode m_AdventurePlace4 = new();

    /// <summary>Place 1-4, or null.</summary>
    public AdventurePlaceNode? GetAdventurePlaceNodeList(int place) => place switch
    {
        1 => m_AdventurePlace1,
        2 => m_AdventurePlace2,
        3 => m_AdventurePlace3,
        4 => m_AdventurePlace4,
        _ => null,
    };

    protected override void Clear()
    {
    }

    protected override object? ReadLine(TableLine line)
    {
        // Column 0 counts places from 0 while the lookup counts from 1: a cell of 0 is place 1 and
        // 3 is place 4. A cell of 4 or -1 finds no place and throws before a node is made.
        var place = GetAdventurePlaceNodeList(line.Int(0) + 1)
            ?? throw new TableCellException($"column 0: no adventure place {line.Text(0)}");
        var node = new AdventureDataNode
        {
            m_iEventID = line.Int(1),
            m_iTalkID = line.Int(2),
            m_bChangeScene = line.Int(3) == 0,
        };
        var oneTime = line.Int(4) != 0;
        // The text is cut at its first carriage return before it is split, so that the return
        // cannot end up inside the last number. Each tuple then has three numbers: kind, target
        // and value.
        var conditions = line.Text(5);
        var cr = conditions.IndexOf('\r');
        node.m_ConditionNodeList = TableLine.Tuples(cr < 0 ? conditions : conditions[..cr], 5, 3, true, p =>
            new ConditionNode
            {
                m_iCondition = TableLine.ParseInt(p[0], 5),
                m_iConditionTarget = TableLine.ParseInt(p[1], 5),
                m_iConditionValue = TableLine.ParseInt(p[2], 5),
            });
        node.m_iIconType = line.Int(6);
        (oneTime ? place.m_OneAdventureDataList : place.m_AdventureDataList).Add(node);
        return node;
    }
}
