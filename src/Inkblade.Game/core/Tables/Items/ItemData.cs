namespace VYK.QX;

/// <summary>An item; equipped items are held by the player record and saved whole, in this field order.</summary>
public sealed class ItemDataNode
{
    public int m_iID;
    public string m_strName = "";
    public string m_strInstructions = "";
    public int m_iKind;
    public int m_iBuyMoney;
    public int m_iSellMoney;
    public int m_iHpRestore;
    public int m_iMpRestore;
    public List<UtilityNode> m_UtilityList = [];
    public int m_iFeeling;
    public int m_iUseType;
    public int m_iUseValue;
    public int m_iSteal;
    public int m_iEffectType;
}

/// <summary>"ItemData": every item, with its fourteen value changes in type order.</summary>
public sealed class ItemDataManager() : LanguageDataManager<ItemDataManager>("ItemData")
{
    // Utility type t comes from this column: HP and MP sit after their restore flags.
    private static readonly int[] UtilityColumns = [7, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21];

    public List<ItemDataNode> m_ItemDataNodeList = [];

    public ItemDataNode? GetItemDataNode(int iID) => Rows.First(m_ItemDataNodeList, iID, static n => n.m_iID);

    public int GetStealValue(int iID) => GetItemDataNode(iID)?.m_iSteal ?? 0;

    public string GetItemName(int iID) => GetItemDataNode(iID)?.m_strName ?? "";

    protected override void Clear() => m_ItemDataNodeList.Clear();

    protected override object? ReadLine(TableLine line)
    {
        var node = new ItemDataNode
        {
            m_iID = line.Int(0),
            m_strName = line.Text(1),
            m_strInstructions = line.TextWithBreaks(2),
            m_iKind = line.Int(3),
            m_iBuyMoney = line.Int(4),
            m_iSellMoney = line.Int(5),
            m_iHpRestore = line.Int(6),
            m_iMpRestore = line.Int(8),
        };
        for (var type = 0; type < UtilityNode.Types; type++)
        {
            node.m_UtilityList.Add(new UtilityNode { m_iType = type, m_fValue = line.Float(UtilityColumns[type]) });
        }
        node.m_iFeeling = line.Int(22);
        node.m_iUseType = line.Int(23);
        node.m_iUseValue = line.Int(24);
        node.m_iSteal = line.Int(25);
        node.m_iEffectType = line.Int(26);
        m_ItemDataNodeList.Add(node);
        return node;
    }
}
