namespace VYK.QX.UI;

/// <summary>An item the visited hero shows: its id and where it is kept (0 carried, 1-3 worn).</summary>
public sealed class WuxiaItem
{
    public int m_iItemID;
    public int m_iEquipPlace;
}
