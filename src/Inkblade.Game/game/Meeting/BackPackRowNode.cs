namespace VYK.QX.UI;

/// <summary>One row object of the gift grid and its four cells.</summary>
public sealed class BackPackRowNode
{
    public int m_iIndex;
    public Control? m_Row;
    public List<Control> m_ItemBackgroudList = [];
    public List<Control> m_ItemImageList = [];
    public List<Control> m_LabelAmountList = [];
}
