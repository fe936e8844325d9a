/*
 * Builds the list of kung-fu from "KofuData" or its "CN" twin and finds rows by id. The base class
 * calls Clear, then has ReadLine turn each line into a node, taking the name from Game.StringData
 * rather than from the line. The word is stored at that moment, so reloading the strings alone
 * leaves the names here unchanged.
 */
namespace VYK.QX;

/// <summary>A kung-fu; its name is the string-table word of kind 3 with its id.</summary>
public sealed class KofuDataNode
{
    public const int GrowthSteps = 9;

    public int m_iKofuID;
    public string m_strName = "";
    public string m_strHitEffect = "";
    public bool m_bMoveAtk;
    public int m_iKind;
    public int m_iAttributes;
    public int m_iUseType;
    public int m_iEnergy;
    public int m_iMpConsume;
    public float m_fMpConsumeLvAdd;
    public int m_iHurt;
    public int m_iPromoteHurt;
    public int m_iExpDemand;
    public List<int> m_GrowingIDLiat = [];
    public string m_strInstructions = "";
    public int m_iKofuColor;
    public int m_iKofuOneEffect;
    public int m_iCameraSake;
    public string m_strSkillAudio = "";
}

/// <summary>"KofuData": the kung-fu; needs the string table of the same language loaded first.</summary>
public sealed class KofuDataManager() : LanguageDataManager<KofuDataManager>("KofuData")
{
    public const int NameKind = 3;

    public List<KofuDataNode> m_KofuDataNodeList = [];

    public KofuDataNode? GetKofuDataNode(int iID) => Rows.First(m_KofuDataNodeList, iID, static n => n.m_iKofuID);

    /// <summary>
    /// An empty result does not prove the id unknown, since a row whose word is missing also has
    /// the name "".
    /// </summary>
    public string GetKofuName(int iID) => GetKofuDataNode(iID)?.m_strName ?? "";

    protected override void Clear() => m_KofuDataNodeList.Clear();

    protected override object? ReadLine(TableLine line)
    {
        var id = line.Int(0);
        // Column 1 becomes a name, so 7 gives "hit7", whatever the system culture.
        var node = new KofuDataNode
        {
            m_iKofuID = id,
            m_strName = Game.StringData.GetWord(NameKind, id),
            m_strHitEffect = "hit" + line.Int(1).ToString(System.Globalization.CultureInfo.InvariantCulture),
            m_bMoveAtk = line.Flag(2),
            m_iKind = line.Int(3),
            m_iAttributes = line.Int(4),
            m_iUseType = line.Int(5),
            m_iEnergy = line.Int(6),
            m_iMpConsume = line.Int(7),
            m_fMpConsumeLvAdd = line.Float(8),
            m_iHurt = line.Int(9),
            m_iPromoteHurt = line.Int(10),
            m_iExpDemand = line.Int(11),
        };
        // Step i reads column 12 + i, so nine steps cover 12 to 20; a tenth would run into the
        // instructions in column 21.
        for (var i = 0; i < KofuDataNode.GrowthSteps; i++)
        {
            node.m_GrowingIDLiat.Add(line.Int(12 + i));
        }
        node.m_strInstructions = line.Text(21);
        // Column 22 is not read.
        node.m_iKofuColor = line.Int(23);
        node.m_iKofuOneEffect = line.Int(24);
        node.m_iCameraSake = TableLine.ParseInt(line.CrCut(25), 25);
        m_KofuDataNodeList.Add(node);
        return node;
    }
}
