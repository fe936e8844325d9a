using Inkblade.Engine.Assets;

namespace VYK.QX;

public sealed class StringDataNode
{
    public int m_iID;
    public string m_strMessage = "";
}

/// <summary>The words of one kind (1 heroes, 2 status, 3 kung-fu, 4 mini-games, 5 interface, 6 bubbles).</summary>
public sealed class StringKindData
{
    public int m_iKind;
    public List<StringDataNode> m_StringDataList = [];
}

/// <summary>The string table "StringData" by kind and id, and the start-up strings of the built-in resources.</summary>
public sealed class StringDataManager() : LanguageDataManager<StringDataManager>("StringData")
{
    /// <summary>Package of the built-in resources that holds "Config/PreStringData" + "TW" or "CN".</summary>
    public const string BuiltinPackage = "/Package/builtin";
    public const string PreStringName = "Config/PreStringData";

    public List<StringKindData> m_StringKindList = [];
    public List<StringDataNode> m_PreStringKindList = [];

    /// <summary>The word, or "" when the kind or the id is missing.</summary>
    public string GetWord(int kind, int id)
    {
        var group = Rows.First(m_StringKindList, kind, static k => k.m_iKind);
        return Rows.First(group?.m_StringDataList, id, static n => n.m_iID)?.m_strMessage ?? "";
    }

    /// <summary>The start-up string, or "" when missing.</summary>
    public string GetPreString(int id) => Rows.First(m_PreStringKindList, id, static n => n.m_iID)?.m_strMessage ?? "";

    /// <summary>Start-up strings first, then the table, both in the current language.</summary>
    public override void ReLoadData()
    {
        LoadPreString();
        base.ReLoadData();
    }

    /// <summary>(Re)reads the start-up strings of the current language; a missing resource leaves them empty.</summary>
    public void LoadPreString()
    {
        m_PreStringKindList.Clear();
        var name = PreStringAssetName(GameSetting.WordStyle);
        var package = Packages.Get(BuiltinPackage);
        var file = package.IsPresent ? TableFile.FindAsset(package, name) : null;
        var text = file == null ? null : package.ReadText(file);
        TableFile.Read(text?.Split('\n'), PreStringName, line =>
        {
            var node = new StringDataNode { m_iID = line.Int(0), m_strMessage = line.Text(1) };
            m_PreStringKindList.Add(node);
            return node;
        });
    }

    public static string PreStringAssetName(string wordStyle) =>
        PreStringName + (wordStyle == GameSetting.Traditional ? "TW" : "CN");

    protected override void Clear() => m_StringKindList.Clear();

    protected override object? ReadLine(TableLine line)
    {
        var kind = line.Int(0);
        var group = Rows.First(m_StringKindList, kind, static k => k.m_iKind);
        if (group == null)
        {
            group = new StringKindData { m_iKind = kind };
            m_StringKindList.Add(group);
        }
        var node = new StringDataNode { m_iID = line.Int(1), m_strMessage = line.TextWithBreaks(2) };
        group.m_StringDataList.Add(node);
        return node;
    }
}
