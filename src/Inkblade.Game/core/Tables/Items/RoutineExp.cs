/*
 * Loads experience curves into a list, one node per table row, and looks one up by its kind,
 * giving null when no row has it. Clear empties that same list.
 */
namespace VYK.QX;

/// <summary>An experience curve: element n is what level n needs to reach n + 1.</summary>
public sealed class RoutineExpNode
{
    public const int Levels = 9;

    public int m_iKind;
    public List<int> m_iExpList = [];
}

public sealed class RoutineExpManager() : DataManager<RoutineExpManager>("RoutineExp")
{
    public List<RoutineExpNode> m_RoutineExpNodeList = [];

    public RoutineExpNode? GetRoutineExpNode(int iKind) =>
        Rows.First(m_RoutineExpNodeList, iKind, static n => n.m_iKind);

    protected override void Clear() => m_RoutineExpNodeList.Clear();

    protected override object? ReadLine(TableLine line)
    {
        var node = new RoutineExpNode { m_iKind = line.Int(0) };
        for (var i = 0; i < RoutineExpNode.Levels; i++)
        {
            // Entry i comes from column 1 + i, so index 0 holds column 1 and index 8 holds column
            // 9.
            node.m_iExpList.Add(line.Int(1 + i));
        }
        m_RoutineExpNodeList.Add(node);
        return node;
    }
}
