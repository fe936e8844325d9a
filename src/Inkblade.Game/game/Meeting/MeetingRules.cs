namespace VYK.QX.UI;

/// <summary>The meeting's rules without widgets: shown items, talk prompt, theft warnings, grid lines.</summary>
public static class MeetingRules
{
    /// <summary>Carried items in order, then weapon, armour and item slot; empty cells ("0") are skipped.</summary>
    public static List<WuxiaItem> ShownItems(NpcStatusNode npc)
    {
        var items = npc.m_CarryItemList.Where(id => id != 0)
            .Select(id => new WuxiaItem { m_iItemID = id, m_iEquipPlace = 0 }).ToList();
        ReadOnlySpan<(int Id, int Place)> worn = [(npc.m_iWeaponry, 1), (npc.m_iArmor, 2), (npc.m_iItem, 3)];
        foreach (var (id, place) in worn)
        {
            if (id != 0)
            {
                items.Add(new WuxiaItem { m_iItemID = id, m_iEquipPlace = place });
            }
        }
        return items;
    }

    /// <summary>The talk prompt's kind and interface word by feeling level and feeling.</summary>
    public static (int Kind, int Word) TalkPrompt(int level, int feeling, int need) => level switch
    {
        > 5 => (1, 78),
        _ when feeling >= need => (0, level == 1 ? 66 : 64),
        _ when feeling == PlayerStatus.HostileFeeling => (4, 76),
        _ => (1, 63),
    };

    /// <summary>The stage row of a feeling level: levels 1-5 their own, 6 and 7 the last.</summary>
    public static int Stage(int level) => Math.Clamp(level - 1, 0, NpcFeelingNode.Stages - 1);

    /// <summary>The extra talk of a level; too little feeling at level 1 plays the first one.</summary>
    public static int ExtraTalkEntry(int level) => Math.Max(level - 2, 0);

    /// <summary>The hero's reduction of steal values in percent: talent 17 and Smart times the tuning entry.</summary>
    public static int Reduction(float? talent17, float perSmart, int smart) =>
        (talent17 is { } t ? (int)t : 0) + (int)(perSmart * smart);

    /// <summary>What one dropped item adds to the warning.</summary>
    public static int Warning(int reduction, int stealValue) => (int)((100 - reduction) * stealValue * 0.01f);

    /// <summary>Grid lines for a number of gifts: four a line, at least three.</summary>
    public static int GiftLines(int entries, int perLine)
    {
        var lines = (entries + perLine - 1) / perLine;
        return lines < 4 ? 3 : lines;
    }
}
