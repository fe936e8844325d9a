/*
 * Keeps the rows of "KofuAttachData", or of "KofuAttachDataCN" in Simplified, in a list that the
 * base constructor fills and a language switch empties and fills again.
 */
namespace VYK.QX;

/// <summary>An attached effect of a kung-fu: its two parameters and its tooltip line.</summary>
public sealed class KofuAttachNode
{
    public int m_iID;
    public float m_fValue1;
    public float m_fValue2;
    public string m_strExplanation = "";
}

public sealed class KofuAttachDataManager() : LanguageDataManager<KofuAttachDataManager>("KofuAttachData")
{
    /// <summary>
    /// Must stay a field initializer: those run before the base constructor, which already calls
    /// Clear and ReadLine on this list.
    /// </summary>
    public List<KofuAttachNode> m_KofuAttachNodeList = [];

    public KofuAttachNode? GetKofuAttachNode(int iID) => Rows.First(m_KofuAttachNodeList, iID, static n => n.m_iID);

    protected override void Clear() => m_KofuAttachNodeList.Clear();

    protected override object? ReadLine(TableLine line)
    {
        var node = new KofuAttachNode
        {
            m_iID = line.Int(0),
            m_fValue1 = line.Float(1),
            m_fValue2 = line.Float(2),
            m_strExplanation = line.Text(3),
        };
        m_KofuAttachNodeList.Add(node);
        return node;
    }
}
