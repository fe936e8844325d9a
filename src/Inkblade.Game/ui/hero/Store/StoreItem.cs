namespace VYK.QX.UI;

/// <summary>One line of a built shop stock; its field names are part of the save format.</summary>
public sealed class StoreItem
{
    public int m_iItemID;
    public int m_iMoney;
    public bool m_bOneTime;
}
