using System.Globalization;
using System.Reflection;
using Inkblade.Engine.Core;

/// <summary>Copying the record to and from a save slot's records.</summary>
public sealed partial class PlayerStatus
{
    private static readonly (FieldInfo Save, FieldInfo Record)[] SavedFields = typeof(SavePlayerDataNode)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Select(f => (Save: f, Record: typeof(PlayerStatus).GetField(f.Name, BindingFlags.Public | BindingFlags.Instance)))
        .Where(p => p.Record != null && p.Record.FieldType == Nullable(p.Save.FieldType))
        .Select(p => (p.Save, p.Record!))
        .ToArray();

    /// <summary>Place words of the map areas for the slot list (the imperial city has none).</summary>
    public static int PlaceWord(int mapIndex) => mapIndex switch
    {
        >= 0 and <= 5 => 122 + mapIndex,
        6 => 181,
        _ => 0,
    };

    /// <summary>A player-file record of the record's saved fields; the map and shop parts are the caller's.</summary>
    public SavePlayerDataNode ToSaveNode(int mapIndex)
    {
        var node = new SavePlayerDataNode { m_iMapIndex = mapIndex };
        foreach (var (save, record) in SavedFields)
        {
            save.SetValue(node, record.GetValue(this));
        }
        return node;
    }

    /// <summary>Replaces every saved field with the file's; lists and rows become the objects read.</summary>
    public void ApplySave(SavePlayerDataNode node)
    {
        foreach (var (save, record) in SavedFields)
        {
            var value = save.GetValue(node);
            if (value != null || !record.FieldType.IsValueType)
            {
                record.SetValue(this, value);
            }
        }
        m_iContinuousBattle = 0;
    }

    /// <summary>Fills slot s's title from the record (the in-memory list too) and returns it.</summary>
    public SaveDataTitleNode MakeTitle(int slot, int mapIndex, bool ended)
    {
        while (m_SaveDataTitleList.Count <= slot)
        {
            m_SaveDataTitleList.Add(EmptyTitle());
        }
        var now = WallClock.Now;
        var title = m_SaveDataTitleList[slot];
        title.m_bHaveData = true;
        title.m_iIconID = m_iPlayerIndex;
        title.m_strPlayerName = m_strName;
        title.m_iTurnRound = m_iTurnAmount;
        title.m_strMonth = m_strMonth;
        title.m_iRound = m_iNowRound;
        title.m_iPlace = PlaceWord(mapIndex);
        title.m_strTrueYear = now.ToString("yyyy/MM/dd", CultureInfo.InvariantCulture);
        title.m_strTrueTime = now.ToString("HH", CultureInfo.InvariantCulture) + "："
            + now.ToString("mm", CultureInfo.InvariantCulture);
        title.m_bEnd = ended;
        return title;
    }

    public void LoadSaveTitleData()
    {
        m_SaveDataTitleList.Clear();
        for (var n = 0; n < SaveFiles.SlotCount; n++)
        {
            var title = SaveFiles.ReadTitle(n);
            if (title != null)
            {
                title.m_bHaveData = true;
            }
            m_SaveDataTitleList.Add(title ?? EmptyTitle());
        }
    }

    private static SaveDataTitleNode EmptyTitle() => new()
    {
        m_bHaveData = false,
        m_strPlayerName = "0",
        m_strMonth = "0",
        m_strTrueYear = "0",
        m_strTrueTime = "0",
    };

    private static Type Nullable(Type t) => System.Nullable.GetUnderlyingType(t) ?? t;
}
