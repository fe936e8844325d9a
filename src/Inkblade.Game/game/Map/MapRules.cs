using System.Globalization;

namespace VYK.QX.UI;

/// <summary>The map's rules that need no widget: event choice, banners, gates, adventure conditions.</summary>
public static class MapRules
{
    public const int LastRound = 141;
    public const int BigMap = 6;
    public const int ImperialCity = 7;

    /// <summary>The round's main event: a fixed row of this round first, else the first due free row.</summary>
    public static MainDataNode? ChooseMainEvent(PlayerStatus r) =>
        r.GetFixedMainData() ?? r.m_FreeMainData.Find(m => !m.m_bOpen && m.m_iRound <= r.m_iNowRound
            && (m.m_iOpenMission == 0 || r.CheckMissionID(m.m_iOpenMission)));

    /// <summary>Only these event types are played; another type is dropped so that it cannot stay pending.</summary>
    public static bool IsPlayable(MainDataNode row) => row.m_iEventType is >= 1 and <= 4;

    /// <summary>
    /// The painted banner of a map; the Simplified script takes the banners painted in its own characters, and the
    /// imperial city has its own banner instead of the big map's.
    /// </summary>
    public static string BannerSprite(int map, string wordStyle)
    {
        var cn = wordStyle == "zh-cn";
        return map switch
        {
            2 => cn ? "UIMapImage20" : "UIMapImage7",
            4 => cn ? "UIMapImage21" : "UIMapImage9",
            ImperialCity => cn ? "UIMapImageCityCN" : "UIMapImageCity",
            _ => "UIMapImage" + (map + 5).ToString(CultureInfo.InvariantCulture) + (cn ? "CN" : ""),
        };
    }

    /// <summary>Whether a gated big-map button (slots 2, 3, 4) shows; null for the slots that are not gated.</summary>
    public static bool? GateOpen(int slot, PlayerStatus r) => slot switch
    {
        2 => r.m_iNowRound >= 4 && r.CheckMissionID(14001),
        4 => r.m_iNowRound >= 5 && r.CheckMissionID(14002),
        3 => r.m_iNowRound >= 6 && r.CheckMissionID(14003),
        _ => null,
    };

    public static bool CheckAdventureOpen(List<ConditionNode>? list, PlayerStatus r)
    {
        foreach (var c in list ?? [])
        {
            var holds = c.m_iCondition switch
            {
                1 => r.m_iNowRound >= c.m_iConditionValue,
                2 => r.m_iAtk >= c.m_iConditionValue,
                3 => r.CheckMissionID(c.m_iConditionValue),
                4 => r.m_iPlayerGender == c.m_iConditionValue,
                _ => true,
            };
            if (!holds)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Whether a place sits out the roll: place 2 before round 4, place 3 before round 6.</summary>
    public static bool PlaceClosed(int place, int round) => (place == 2 && round <= 3) || (place == 3 && round <= 5);

    /// <summary>The chapter's number line: prologue and last chapter have their own words.</summary>
    public static string ChapterLine(int chapter) => chapter switch
    {
        1 => Word(171),
        6 => Word(170),
        _ => Format(Word(163), Word(84 + chapter)),
    };

    /// <summary>Talk, place and mission of the camp button in a slot (slot 0 is the row's third camp).</summary>
    public static (int Place, int Talk, int Mission) Camp(MainDataNode row, int slot) => slot switch
    {
        0 => (row.m_iPlace3, row.m_iCamp3PlayerTalk, row.m_iCamp3MissionID),
        1 => (row.m_iPlace1, row.m_iCamp1PlayerTalk, row.m_iCamp1MissionID),
        2 => (row.m_iPlace2, row.m_iCamp2PlayerTalk, row.m_iCamp2MissionID),
        _ => (0, 0, 0),
    };

    /// <summary>Whether an NPC may appear: condition 1 holds it back until the given playthrough.</summary>
    public static bool CheckSpecialShow(int npc, PlayerStatus r)
    {
        var row = Game.NpcData.GetNpcDataNode(npc);
        return row != null && !row.m_SpecialShowList.Any(s => s.m_iCondition == 1 && s.m_iValue > r.m_iTurnAmount);
    }

    /// <summary>Whether the relation mark of an NPC shows: it has reached its level's threshold.</summary>
    public static bool RelationMark(int npc, PlayerStatus r)
    {
        var status = r.GetNpcStatus(npc);
        var feeling = Game.FeelingData.GetNpcFeelingNode(npc);
        if (status == null || feeling == null || status.m_iFeelingLv >= 6 || npc is 27 or 28)
        {
            return false;
        }
        var level = status.m_iFeelingLv - 1;
        return level >= 0 && level < feeling.m_FeelingNodeList.Count
            && status.m_iNowFeeling >= feeling.m_FeelingNodeList[level].m_iFeeling;
    }

    public static string Format(string format, string arg)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, arg);
        }
        catch (FormatException)
        {
            return format;
        }
    }

    public static string Number(float value) => value.ToString("0", CultureInfo.InvariantCulture);

    private static string Word(int id) => Game.StringData.GetWord(5, id);
}
