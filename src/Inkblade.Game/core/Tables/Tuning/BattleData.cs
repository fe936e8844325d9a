using Inkblade.Engine.Core;

namespace VYK.QX;

/// <summary>A battle: the opponent, what follows a win or a loss, and the reward.</summary>
public sealed class BattleDataNode
{
    public int m_iBattleID;
    public int m_iTarget;
    public int m_iWinTalkID;
    public int m_iRewardID;
    public int m_iLoseTalk;
    public int m_iNextBattleID;
}

public sealed class BattleDataManager() : DataManager<BattleDataManager>("BattleData")
{
    /// <summary>Not a row: the battle screen builds the final chain from the player record.</summary>
    public const int FinalChainBattle = 99999;

    public List<BattleDataNode> m_BattleDataList = [];

    /// <summary>The battle, or null after logging the id.</summary>
    public BattleDataNode? GetBattleData(int iID)
    {
        var node = Rows.First(m_BattleDataList, iID, static n => n.m_iBattleID);
        if (node == null)
        {
            Log.Error("沒抓到戰鬥資料 " + iID);
        }
        return node;
    }

    protected override void Clear() => m_BattleDataList.Clear();

    protected override object? ReadLine(TableLine line)
    {
        var node = new BattleDataNode
        {
            m_iBattleID = line.Int(0),
            m_iTarget = line.Int(1),
            m_iWinTalkID = line.Int(2),
            m_iRewardID = line.Int(3),
            m_iLoseTalk = line.Int(4),
            m_iNextBattleID = line.Int(5),
        };
        m_BattleDataList.Add(node);
        return node;
    }
}

/// <summary>A wild-area mission: its talk and the wild area (4 = the first) whose queue it joins.</summary>
public sealed class BattleMissionNode
{
    public int m_iID;
    public int m_iTalkID;
    public int m_iMapID;
}

public sealed class BattleMissionDataManager() : DataManager<BattleMissionDataManager>("BattleMissionData")
{
    public List<BattleMissionNode> m_BattleMissionNodeList = [];

    public BattleMissionNode? GetBattleMissionNode(int iID) =>
        Rows.First(m_BattleMissionNodeList, iID, static n => n.m_iID);

    protected override void Clear() => m_BattleMissionNodeList.Clear();

    protected override object? ReadLine(TableLine line)
    {
        var node = new BattleMissionNode { m_iID = line.Int(0), m_iTalkID = line.Int(1), m_iMapID = line.Int(2) };
        m_BattleMissionNodeList.Add(node);
        return node;
    }
}
