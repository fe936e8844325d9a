namespace VYK.QX;

/// <summary>A growth row: fourteen additions in type order; NPC records hold and save these rows whole.</summary>
public sealed class KofuAddDataNode
{
    public int m_iID;
    public List<UtilityNode> m_UtilityList = [];
}

/// <summary>"KofuAddData": growth rows for kung-fu levels, the new hero (9999) and NPC growth.</summary>
public sealed class KofuAddDataManager() : DataManager<KofuAddDataManager>("KofuAddData")
{
    public const int NewHeroRow = 9999;

    public List<KofuAddDataNode> m_KofuAddDataNodeList = [];

    public KofuAddDataNode? GetKofuAddDataNode(int iID) => Rows.First(m_KofuAddDataNodeList, iID, static n => n.m_iID);

    protected override void Clear() => m_KofuAddDataNodeList.Clear();

    protected override object? ReadLine(TableLine line)
    {
        var node = new KofuAddDataNode { m_iID = line.Int(0) };
        for (var type = 0; type < UtilityNode.Types; type++)
        {
            node.m_UtilityList.Add(new UtilityNode { m_iType = type, m_fValue = line.Float(type + 1) });
        }
        m_KofuAddDataNodeList.Add(node);
        return node;
    }
}
