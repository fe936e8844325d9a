/*
 * Manages the kung-fu the hero knows, from first learning to level 10. LearnKofu, reached through
 * effect code 22, builds an entry from the table row; AddWuGongExp then counts practice down and
 * calls WuGongLvUp when it runs out. Each level-up also feeds the hero's own stats through
 * ApplyUtilities.
 */
using Inkblade.Engine.Core;
using VYK.QX;

/// <summary>Learned kung-fu: learning, practice experience and level-ups.</summary>
public sealed partial class PlayerStatus
{
    public const int MaxKofuLevel = 10;

    public WuGongNode? GetKofu(int iKofuID) => m_WuGongList.Find(w => w.m_iID == iKofuID);

    public bool CheckKofu(int iKofuID) => GetKofu(iKofuID) != null;

    /// <summary>
    /// Returns 0 for kung-fu not learned, since learned ones start at level 1.
    /// </summary>
    public int GetWuGongLv(int iWuGongID) => GetKofu(iWuGongID)?.m_iLv ?? 0;

    public bool AddWuGongExp(int iWuGongID, int iExp)
    {
        var kofu = GetKofu(iWuGongID);
        if (kofu == null || kofu.m_iLv == MaxKofuLevel)
        {
            return false;
        }
        // m_iExp is what is still missing, not what was earned. With 30 left, a gain of 50 levels
        // up and the 20 over are dropped, because WuGongLvUp sets a new count.
        kofu.m_iExp -= iExp;
        if (kofu.m_iExp > 0)
        {
            return false;
        }
        WuGongLvUp(iWuGongID);
        return true;
    }

    public void WuGongLvUp(int iWuGongID)
    {
        var kofu = GetKofu(iWuGongID);
        var row = Game.KofuData.GetKofuDataNode(iWuGongID);
        if (kofu == null || kofu.m_iLv == MaxKofuLevel)
        {
            return;
        }
        if (row == null)
        {
            Log.Warn($"武功 {iWuGongID} 不存在");
            return;
        }
        // The growth row belongs to the level being left, so this runs before the increment: going
        // from 1 to 2 uses entry 0.
        if (kofu.m_iLv - 1 < row.m_GrowingIDLiat.Count
            && Game.KofuAddData.GetKofuAddDataNode(row.m_GrowingIDLiat[kofu.m_iLv - 1]) is { } growth)
        {
            ApplyUtilities(growth.m_UtilityList);
        }
        kofu.m_iLv++;
        // The fraction is cut at each level and the next level builds on the result: 15 at a rate
        // of 1.1 becomes 16.
        kofu.m_iMp = (int)(kofu.m_iMp * row.m_fMpConsumeLvAdd);
        kofu.m_fHurt += row.m_iPromoteHurt * 0.01f;
        if (kofu.m_iLv != MaxKofuLevel)
        {
            kofu.m_iExp = ExpFor(row, kofu.m_iLv - 1);
        }
    }

    private void LearnKofu(int id)
    {
        if (CheckKofu(id))
        {
            return;
        }
        var row = Game.KofuData.GetKofuDataNode(id);
        if (row == null)
        {
            Log.Warn($"武功 {id} 不存在");
            return;
        }
        m_WuGongList.Add(new WuGongNode
        {
            m_iID = row.m_iKofuID,
            m_iLv = 1,
            m_iUseType = row.m_iUseType,
            m_bMoveAtk = row.m_bMoveAtk,
            m_iMp = row.m_iMpConsume,
            m_fHurt = row.m_iHurt * 0.01f,
            m_iAttributes = row.m_iAttributes,
            m_iKind = row.m_iKind,
            m_iKofuAttachData = row.m_iKofuOneEffect,
            m_iExp = ExpFor(row, 0),
        });
    }

    /// <summary>
    /// Index 0 is the demand for leaving level 1. A missing table or entry gives 0, so the next
    /// practice levels up at once.
    /// </summary>
    private static int ExpFor(KofuDataNode row, int index)
    {
        var list = Game.RoutineExp.GetRoutineExpNode(row.m_iExpDemand)?.m_iExpList;
        return list != null && index < list.Count ? list[index] : 0;
    }
}
