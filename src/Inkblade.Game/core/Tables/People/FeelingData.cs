/*
 * Loads each NPC's affection stages and extra talks, one row per NPC, and finds them by NPC id.
 * ReadLine fills the two lists in column order, so a list index is the stage or talk number
 * counted from 0.
 */
namespace VYK.QX;

/// <summary>One stage of affection: the feeling needed, its talk, icon (unused) and the mark given on rising.</summary>
public sealed class FeelingDataNode
{
    public int m_iFeeling;
    public int m_iPlayerTalkID;
    public string m_strChangeIcon = "";
    public int m_iMarkID;
}

/// <summary>The five stages of one NPC's affection and its talks at the higher levels.</summary>
public sealed class NpcFeelingNode
{
    public const int Stages = 5;
    public const int AddFeelingTalks = 6;

    public int m_iNpcID;
    public List<FeelingDataNode> m_FeelingNodeList = [];
    public int m_iTanabataMissionID;
    public List<int> m_AddfeelingTalkList = [];
    public bool m_bCourt;
    public int m_iTanabataTalk;
}

public sealed class FeelingDataManager() : DataManager<FeelingDataManager>("FeelingData")
{
    public List<NpcFeelingNode> m_NpcFeelingList = [];

    public NpcFeelingNode? GetNpcFeelingNode(int iID) => Rows.First(m_NpcFeelingList, iID, static n => n.m_iNpcID);

    protected override void Clear() => m_NpcFeelingList.Clear();

    protected override object? ReadLine(TableLine line)
    {
        var node = new NpcFeelingNode { m_iNpcID = line.Int(0) };
        for (var stage = 0; stage < NpcFeelingNode.Stages; stage++)
        {
            // Each stage takes four columns after the id: stage 0 starts at column 1 and stage 4
            // at column 17, ending at column 20.
            var c = 1 + (4 * stage);
            node.m_FeelingNodeList.Add(new FeelingDataNode
            {
                m_iFeeling = line.Int(c),
                m_iPlayerTalkID = line.Int(c + 1),
                m_strChangeIcon = line.Text(c + 2),
                m_iMarkID = line.Int(c + 3),
            });
        }
        node.m_iTanabataMissionID = line.Int(23);
        for (var i = 0; i < NpcFeelingNode.AddFeelingTalks; i++)
        {
            // The six talks come from columns 24 to 29, and zeros are kept so that each position
            // stays fixed.
            node.m_AddfeelingTalkList.Add(line.Int(24 + i));
        }
        // Added last, so a cell that throws leaves no half-filled NPC in the list.
        m_NpcFeelingList.Add(node);
        return node;
    }
}
