/*
 * Reads numbered rows of ten floats into a list that is searched by row id, so callers pick a
 * value by its position in the row.
 */
namespace VYK.QX;

/// <summary>A tuning row: ten numbers, position p from column p + 1.</summary>
public sealed class ParameterDataNode
{
    public const int Positions = 10;

    public int m_iID;
    public List<float> m_ParameterList = [];
}

public sealed class ParameterDataManager() : DataManager<ParameterDataManager>("ParameterData")
{
    public List<ParameterDataNode> m_ParameterDataNodeList = [];

    public ParameterDataNode? GetParameterDataNode(int iID) =>
        Rows.First(m_ParameterDataNodeList, iID, static n => n.m_iID);

    protected override void Clear() => m_ParameterDataNodeList.Clear();

    protected override object? ReadLine(TableLine line)
    {
        var node = new ParameterDataNode { m_iID = line.Int(0) };
        for (var p = 0; p < ParameterDataNode.Positions; p++)
        {
            // Position 0 comes from column 1 and position 9 from column 10. A missing or malformed
            // number throws before the row is added.
            node.m_ParameterList.Add(line.Float(p + 1));
        }
        m_ParameterDataNodeList.Add(node);
        return node;
    }
}
