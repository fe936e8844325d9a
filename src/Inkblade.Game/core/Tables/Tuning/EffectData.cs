using Inkblade.Engine.Core;

namespace VYK.QX;

/// <summary>A visual effect: how long it shows and in how many hits a blow's damage is shown.</summary>
public sealed class EffectDataNode
{
    public string m_strEffectName = "";
    public float m_fEffectTime;
    public int m_iDamageTime;
    public float m_fDamageAmount;
}

public sealed class EffectDataManager() : DataManager<EffectDataManager>("EffectData")
{
    public List<EffectDataNode> m_EffectDataNodeList = [];

    /// <summary>The effect by exact name, or null after logging it.</summary>
    public EffectDataNode? GetEffectDataNode(string strName)
    {
        var node = Find(strName);
        if (node == null)
        {
            Log.Error("抓不到特效資料 " + strName);
        }
        return node;
    }

    public float GetEffectTime(string strName) => Find(strName)?.m_fEffectTime ?? 0f;

    private EffectDataNode? Find(string name) =>
        Rows.First(m_EffectDataNodeList, name, static n => n.m_strEffectName);

    protected override void Clear() => m_EffectDataNodeList.Clear();

    protected override object? ReadLine(TableLine line)
    {
        var node = new EffectDataNode
        {
            m_strEffectName = line.Text(0),
            m_fEffectTime = line.Float(1),
            m_iDamageTime = line.Int(2),
            m_fDamageAmount = line.Float(3),
        };
        m_EffectDataNodeList.Add(node);
        return node;
    }
}
