/*
 * Reads one row per book into a list and looks books up by id, with a shortcut for the number of
 * readings.
 */
namespace VYK.QX;

/// <summary>A book of the reading room: readings needed, when it rewards, and the reward row.</summary>
public sealed class BookNode
{
    public int m_iID;
    public int m_iCount;
    public int m_iReadType;
    public int m_iRewardID;
}

public sealed class ReadingDataManager() : DataManager<ReadingDataManager>("ReadingData")
{
    public List<BookNode> m_BookNodeList = [];

    public BookNode? GetBookNode(int iID) => Rows.First(m_BookNodeList, iID, static n => n.m_iID);

    /// <summary>
    /// An unknown book gives 0, the same answer as a row whose count is 0; use GetBookNode to tell
    /// them apart.
    /// </summary>
    public int GetReadingTime(int iID) => GetBookNode(iID)?.m_iCount ?? 0;

    protected override void Clear() => m_BookNodeList.Clear();

    protected override object? ReadLine(TableLine line)
    {
        var node = new BookNode
        {
            m_iID = line.Int(0),
            m_iCount = line.Int(1),
            m_iReadType = line.Int(2),
            m_iRewardID = line.Int(3),
        };
        m_BookNodeList.Add(node);
        return node;
    }
}
