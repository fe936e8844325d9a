using Inkblade.Engine.Core;

namespace VYK.QX;

/// <summary>One piece of a reward: an effect code of the player record and its value.</summary>
public sealed class RewardTypeNode
{
    public int m_iType;
    public float m_fValue;
}

public sealed class RewardDataNode
{
    public int m_iRewardID;
    public List<RewardTypeNode> m_RewardTypeList = [];
}

/// <summary>"RewardData": rewards as lists of (code, value); every piece kept, no "0" for none.</summary>
public sealed class RewardDataManager() : DataManager<RewardDataManager>("RewardData")
{
    public List<RewardDataNode> m_RewardDataList = [];

    /// <summary>The reward, or null after logging the id.</summary>
    public RewardDataNode? GetReward(int iID)
    {
        var node = Rows.First(m_RewardDataList, iID, static n => n.m_iRewardID);
        if (node == null)
        {
            Log.Error("抓不到獎勵資料 " + iID);
        }
        return node;
    }

    protected override void Clear() => m_RewardDataList.Clear();

    protected override object? ReadLine(TableLine line)
    {
        var node = new RewardDataNode
        {
            m_iRewardID = line.Int(0),
            m_RewardTypeList = TableLine.Tuples(line.CrCut(1), 1, 2, false, p => new RewardTypeNode
            {
                m_iType = TableLine.ParseInt(p[0], 1),
                m_fValue = TableLine.ParseFloat(p[1], 1),
            }),
        };
        m_RewardDataList.Add(node);
        return node;
    }
}
