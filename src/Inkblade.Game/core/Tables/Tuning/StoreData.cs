namespace VYK.QX;

/// <summary>An item of a store's stock rules.</summary>
public sealed class StoreItemNode
{
    public int m_iItemID;
    public bool m_bRandom;
    public bool m_bOneTime;
    public int m_iLimit;
    public int m_iValue;
    public int m_iBuyMoney;
    public ItemDataNode? m_ItemDataNode;
}

public sealed class StoreNode
{
    public int m_iStore;
    public List<StoreItemNode> m_StoreItemNodeList = [];
}

/// <summary>"StoreData": the stores 1-5, each created as soon as its number reads.</summary>
public sealed class StoreDataManager() : DataManager<StoreDataManager>("StoreData")
{
    public List<StoreNode> m_StoreNodeList = [];

    public StoreNode? GetStoreNode(int iStore) => Rows.First(m_StoreNodeList, iStore, static s => s.m_iStore);

    /// <summary>The store of that number, created and appended when there is none yet.</summary>
    public StoreNode CheckStoreNode(int iStore)
    {
        var store = GetStoreNode(iStore);
        if (store == null)
        {
            store = new StoreNode { m_iStore = iStore };
            m_StoreNodeList.Add(store);
        }
        return store;
    }

    protected override void Clear() => m_StoreNodeList.Clear();

    protected override object? ReadLine(TableLine line)
    {
        var store = CheckStoreNode(line.Int(0));
        var node = new StoreItemNode
        {
            m_iItemID = line.Int(1),
            m_bRandom = line.Text(2) != "0",
            m_bOneTime = line.Text(3) != "0",
            m_iLimit = line.Int(4),
            m_iValue = line.Int(5),
        };
        store.m_StoreItemNodeList.Add(node);
        return node;
    }
}
