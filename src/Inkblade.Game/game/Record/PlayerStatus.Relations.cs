/*
 * Tracks how each NPC regards the hero and how NPC stats grow over time. The feeling value moves
 * through AddNpcFeeling, while the feeling level rises separately through AddFeelingLv, which also
 * adds a story mark to m_MissionIDList. CheckRoundToNpcStatus spends the rounds that AddRound
 * collects. An NPC without a status node is ignored or reported as level 0.
 */
using VYK.QX;

/// <summary>NPC states: feeling, feeling levels, growth every 20 rounds.</summary>
public sealed partial class PlayerStatus
{
    public const int MaxFeeling = 100;
    public const int HostileFeeling = -1;
    public const int MaxFeelingLevel = 7;
    public const int GrowthRounds = 20;

    public NpcStatusNode? GetNpcStatus(int iNpcID) => m_NpcStatusNodeList.Find(n => n.m_iID == iNpcID);

    public int CheckNpcFeelingLV(int iNpcID) => GetNpcStatus(iNpcID)?.m_iFeelingLv ?? 0;

    /// <summary>
    /// Counts NPCs at levels 6 and 7, not only those at the maximum.
    /// </summary>
    public int CheckFeelingLvMax() => m_NpcStatusNodeList.Count(n => n.m_iFeelingLv > 5);

    public int CheckFriend() => m_NpcStatusNodeList.Count(n => n.m_iFeelingLv > 1 && n.m_bShowInUI);

    public void AddNpcFeeling(int iNpcID, int iValue)
    {
        var npc = GetNpcStatus(iNpcID);
        if (npc == null)
        {
            return;
        }
        // Feeling stays within -1 and 100: 95 plus 10 gives 100, and 5 minus 20 gives -1. From -1
        // the next call sets 1, whatever iValue is.
        npc.m_iNowFeeling = npc.m_iNowFeeling == HostileFeeling
            ? 1
            : Math.Max(Math.Min(npc.m_iNowFeeling + iValue, MaxFeeling), HostileFeeling);
    }

    public void AddFeelingLv(int iID)
    {
        var npc = GetNpcStatus(iID);
        if (npc == null || npc.m_iFeelingLv >= MaxFeelingLevel)
        {
            return;
        }
        var row = Game.FeelingData.GetNpcFeelingNode(iID);
        if (row != null)
        {
            // Levels 1 to 5 take marks 0 to 4 of the row, and the step from 6 to 7 takes its own
            // mission id. The old level picks the mark, so it must be read before the increment;
            // without a row the level still rises.
            var stage = npc.m_iFeelingLv - 1;
            if (npc.m_iFeelingLv == 6)
            {
                m_MissionIDList.Add(row.m_iTanabataMissionID);
            }
            else if (stage >= 0 && stage < row.m_FeelingNodeList.Count)
            {
                m_MissionIDList.Add(row.m_FeelingNodeList[stage].m_iMarkID);
            }
        }
        npc.m_iFeelingLv++;
        if (npc.m_iFeelingLv == 2)
        {
            npc.m_bShowInUI = true;
        }
    }

    public void CheckRoundToNpcStatus()
    {
        if (m_iNpcAddRound < GrowthRounds)
        {
            return;
        }
        // Subtracting keeps the surplus: 23 rounds give one growth and leave 3. One call grows
        // once, so 40 rounds need two calls.
        m_iNpcAddRound -= GrowthRounds;
        foreach (var npc in m_NpcStatusNodeList)
        {
            if (npc.m_KofuAddDataNode == null)
            {
                continue;
            }
            foreach (var pair in npc.m_KofuAddDataNode.m_UtilityList)
            {
                Grow(npc, pair.m_iType, pair.m_fValue);
            }
        }
    }

    public void RemoveNpcItem(NpcStatusNode _NpcStatusNode, int iID) => _NpcStatusNode.m_CarryItemList.Remove(iID);

    /// <summary>
    /// Types follow the same order as effect codes 8 to 21, but the values are added here without
    /// caps or rounding to one decimal.
    /// </summary>
    private static void Grow(NpcStatusNode npc, int type, float v)
    {
        switch (type)
        {
            case 0: npc.m_iHp += (int)v; break;
            case 1: npc.m_iMp += (int)v; break;
            case 2: npc.m_iAtk += (int)v; break;
            case 3: npc.m_iDef += (int)v; break;
            case 4: npc.m_fViolentProbability += v; break;
            case 5: npc.m_fViolentMagnification += v; break;
            case 6: npc.m_fDodge += v; break;
            case 7: npc.m_fHit += v; break;
            case 8: npc.m_fSpeed += v; break;
            case 9: npc.m_fResistance1 += v; break;
            case 10: npc.m_fResistance2 += v; break;
            case 11: npc.m_fResistance3 += v; break;
            case 12: npc.m_fResistance4 += v; break;
            case 13: npc.m_fResistance5 += v; break;
        }
    }
}
