/*
 * Keeps, for each figure id, the list of word ids for its talk bubbles, and finds a figure's row
 * by scanning in file order.
 */
namespace VYK.QX;

/// <summary>A tappable figure's talk bubbles: word ids of string kind 6.</summary>
public sealed class CartoonBalloonsDataNode
{
    public int m_iID;
    public List<int> m_iMsgList = [];
}

public sealed class CartoonBalloonsDataManager() : DataManager<CartoonBalloonsDataManager>("CartoonBalloonsData")
{
    public List<CartoonBalloonsDataNode> m_CartoonBalloonsDataList = [];

    public CartoonBalloonsDataNode? GetCartoonBalloonsDataNode(int iID) =>
        Rows.First(m_CartoonBalloonsDataList, iID, static n => n.m_iID);

    protected override void Clear() => m_CartoonBalloonsDataList.Clear();

    protected override object? ReadLine(TableLine line)
    {
        // Zeros are skipped as empty slots, so the list can be shorter than the cell, or empty;
        // check its count before picking a bubble.
        var node = new CartoonBalloonsDataNode { m_iID = line.Int(0), m_iMsgList = line.IntList(1, skipZero: true) };
        m_CartoonBalloonsDataList.Add(node);
        return node;
    }
}
