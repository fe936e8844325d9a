/*
 * Loads the dialogues and serves them by group number. ReadLine builds one talk line with its head
 * images, end, check and button data, then appends it to the group named in column 0, creating
 * that group when needed. Lines of one group need not be adjacent in the file, but their order in
 * it is the order in the group.
 */
using Inkblade.Engine.Core;

namespace VYK.QX;

/// <summary>One line of a dialogue, its speaker, figures, end and choice buttons.</summary>
public sealed class TalkNode
{
    public const int Buttons = 4;
    public const int Heads = 3;

    public int m_iTalkID;
    public string m_strMsg = "";
    public string m_strAudioName = "";
    public string m_strEffect = "";
    public string m_strMiddleIcon = "";
    public int m_iTalkPlace;
    public List<string> m_strHeadImageList = [];
    public int m_iEndType;
    public int m_iEndValue;
    public int m_iCheckType;
    public int m_iItemID;
    public int m_iCheckValue;
    public int m_iCheckMode;
    public int m_iSuccessTalk;
    public int m_iFailTalk;
    public int m_iEndReward;
    public int m_iAllEndTalk;
    public int m_iBtnAmount;
    /// <summary>
    /// This list and the two after it are parallel: index i in each belongs to button i.
    /// </summary>
    public List<string> m_strBtnMsgList = [];
    public List<int> m_iBtnEventTypeList = [];
    public List<int> m_iBtnTalkList = [];
}

/// <summary>One dialogue: its lines in file order.</summary>
public sealed class TalkGroupNode
{
    public int m_iGroupID;
    public List<TalkNode> m_TalkNodeList = [];
}

/// <summary>"TalkData": dialogues grouped by column 0; a group is listed once, after its first good line.</summary>
public sealed class TalkDataManager() : LanguageDataManager<TalkDataManager>("TalkData")
{
    public List<TalkGroupNode> m_TalkGroupNodeList = [];

    /// <summary>The dialogue, or null after logging the number.</summary>
    public TalkGroupNode? GetTalkGroupNode(int group)
    {
        // When there is no such dialogue, the error is logged here and null is still returned, so
        // callers have to handle null themselves.
        var node = Rows.First(m_TalkGroupNodeList, group, static g => g.m_iGroupID);
        if (node == null)
        {
            Log.Error("抓不到對話資料 " + group);
        }
        return node;
    }

    protected override void Clear() => m_TalkGroupNodeList.Clear();

    protected override object? ReadLine(TableLine line)
    {
        var groupId = line.Int(0);
        var node = new TalkNode
        {
            m_iTalkID = line.Int(1),
            m_strMsg = line.TextWithBreaks(2),
            m_strAudioName = line.Text(3),
            m_strEffect = line.Text(4),
            m_strMiddleIcon = line.Text(5),
            m_iTalkPlace = line.Int(6),
        };
        for (var i = 0; i < TalkNode.Heads; i++)
        {
            // Blank cells are added too, so that the index stays the figure's position, 0 to 2,
            // from columns 7 to 9.
            node.m_strHeadImageList.Add(line.Text(7 + i));
        }
        node.m_iEndType = line.Int(10);
        node.m_iEndValue = line.Int(11);
        node.m_iCheckType = line.Int(12);
        node.m_iItemID = line.Int(13);
        node.m_iCheckValue = line.Int(14);
        node.m_iCheckMode = line.Int(15);
        node.m_iSuccessTalk = line.Int(16);
        node.m_iFailTalk = line.Int(17);
        node.m_iEndReward = line.Int(18);
        node.m_iAllEndTalk = line.Int(19);
        node.m_iBtnAmount = line.Int(20);
        for (var i = 0; i < TalkNode.Buttons; i++)
        {
            // Each button takes three columns: button 0 uses 21 to 23 and button 3 uses 30 to 32.
            // All four are stored whatever m_iBtnAmount says, so the lists' length is not the
            // number of buttons in use.
            node.m_strBtnMsgList.Add(line.Text(21 + (3 * i)));
            node.m_iBtnEventTypeList.Add(line.Int(22 + (3 * i)));
            node.m_iBtnTalkList.Add(line.Int(23 + (3 * i)));
        }
        // Done only after each cell has been read, so a line that throws creates no empty group.
        // Rows.First is called directly because GetTalkGroupNode would log an error for the first
        // line of each new dialogue.
        var group = Rows.First(m_TalkGroupNodeList, groupId, static g => g.m_iGroupID);
        if (group == null)
        {
            group = new TalkGroupNode { m_iGroupID = groupId };
            m_TalkGroupNodeList.Add(group);
        }
        group.m_TalkNodeList.Add(node);
        return node;
    }
}
