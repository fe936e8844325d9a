namespace VYK.QX;

/// <summary>Who stands where on one town map in one round, and which facilities are open.</summary>
public sealed class MapDataNode
{
    public int m_iRound;
    public List<int> m_CharacterList = [];
    public List<int> m_PlaceList = [];
    public int m_iFacility1;
    public int m_iFacility2;
    public int m_iFacility3;
}

/// <summary>"MapData": one list per town map 0-3; rows of any other map are read and dropped silently.</summary>
public sealed class MapDataManager() : DataManager<MapDataManager>("MapData")
{
    public const int Pairs = 6;

    public List<MapDataNode> m_Map1DataNodeList = [];
    public List<MapDataNode> m_Map2DataNodeList = [];
    public List<MapDataNode> m_Map3DataNodeList = [];
    public List<MapDataNode> m_Map4DataNodeList = [];

    /// <summary>The row of town map 0-3 for a round, or null.</summary>
    public MapDataNode? GetMapDataNode(int map, int round) => Rows.First(MapList(map), round, static n => n.m_iRound);

    public List<MapDataNode>? MapList(int map) => map switch
    {
        0 => m_Map1DataNodeList,
        1 => m_Map2DataNodeList,
        2 => m_Map3DataNodeList,
        3 => m_Map4DataNodeList,
        _ => null,
    };

    protected override void Clear()
    {
        m_Map1DataNodeList.Clear();
        m_Map2DataNodeList.Clear();
        m_Map3DataNodeList.Clear();
        m_Map4DataNodeList.Clear();
    }

    protected override object? ReadLine(TableLine line)
    {
        var node = new MapDataNode { m_iRound = line.Int(0) };
        var map = line.Int(1);
        for (var i = 0; i < Pairs; i++)
        {
            node.m_CharacterList.Add(line.Int(2 + (2 * i)));
            node.m_PlaceList.Add(line.Int(3 + (2 * i)));
        }
        node.m_iFacility1 = line.Int(14);
        node.m_iFacility2 = line.Int(15);
        node.m_iFacility3 = line.Int(16);
        var list = MapList(map);
        list?.Add(node);
        return list == null ? null : node;
    }
}
