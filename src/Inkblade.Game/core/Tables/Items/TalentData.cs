/*
 * Reads the talent table into one list in file order and serves talents, or only their names, by
 * id. The lookup scans for a matching id and gives null when there is none.
 */
namespace VYK.QX;

/// <summary>A talent; rows are numbered 1, 2, 3 … in file order; rules find talent n at position n − 1.</summary>
public sealed class TalentDataNode
{
    public int m_iTalentID;
    public string m_strName = "";
    public int m_iCreate;
    public int m_iPoint;
    public int m_iAddType;
    public float m_fValue1;
    public float m_fValue2;
    public int m_iOpenCondition;
    public string m_strExplanation = "";
}

public sealed class TalentDataManager() : LanguageDataManager<TalentDataManager>("TalentData")
{
    public List<TalentDataNode> m_TalentDataNodeList = [];

    public TalentDataNode? GetTalentDataNode(int iTalentID) =>
        Rows.First(m_TalentDataNodeList, iTalentID, static n => n.m_iTalentID);

    /// <summary>
    /// An unknown id gives an empty string rather than null, so the result alone cannot tell a
    /// missing talent from one with a blank name.
    /// </summary>
    public string GetTalentName(int iTalentID) => GetTalentDataNode(iTalentID)?.m_strName ?? "";

    protected override void Clear() => m_TalentDataNodeList.Clear();

    protected override object? ReadLine(TableLine line)
    {
        var node = new TalentDataNode
        {
            m_iTalentID = line.Int(0),
            m_strName = line.Text(1),
            m_iCreate = line.Int(2),
            m_iPoint = line.Int(3),
            m_iAddType = line.Int(4),
            m_fValue1 = line.Float(5),
            m_fValue2 = line.Float(6),
            m_iOpenCondition = line.Int(7),
            m_strExplanation = line.Text(8),
        };
        // Appending keeps file order, which the position rule n − 1 depends on; sorting here would
        // break it.
        m_TalentDataNodeList.Add(node);
        return node;
    }
}
