/*
 * Prepares a battle up to the point where it can start. `Open` clears what the last fight left,
 * chooses the battle row and the opponent row, then derives talents, hero and opponent in that
 * order, because the hero's values read the talents' owned flags. Chances, speeds and resistances
 * arrive as percentages and leave as fractions, while HP, MP, attack and defence stay whole
 * numbers. `SetEquipData` can also run by itself later, when the hero's record changes during a
 * battle.
 */
using Inkblade.Engine.Core;

namespace VYK.QX.UI;

public sealed partial class BattleRules
{
    public const int ChainTalkLose = 15999;
    public const int ChainTalkWin = 15070;
    /// <summary>
    /// The chain index runs from 0 to 4, and the step at index 4 carries the closing talk instead
    /// of a next battle.
    /// </summary>
    public const int ChainLength = 5;
    /// <summary>
    /// Targets above this number have no saved state looked up and share a picture: 2015 shows
    /// picture 15. Target 1000 itself still counts as an ordinary one.
    /// </summary>
    public const int SavedStateLimit = 1000;

    /// <summary>
    /// Opens a battle: picks its row, sets up both fighters and the hero's slots. False (logged) when the battle or
    /// its opponent is missing; the caller then returns to a usable map.
    /// </summary>
    public bool Open(int iID)
    {
        // Runs before either lookup, so the old fight's flags are gone even when the method
        // returns false.
        ResetBattleState();
        if (iID == BattleDataManager.FinalChainBattle)
        {
            m_BattleDataNode = NextChainBattle();
        }
        else
        {
            m_BattleDataNode = Game.BattleData.GetBattleData(iID);
        }
        if (m_BattleDataNode == null)
        {
            return false;
        }
        m_NpcDataNode = Game.NpcData.GetNpcDataNode(m_BattleDataNode.m_iTarget);
        if (m_NpcDataNode == null)
        {
            Log.Error("沒有對手資料 " + m_BattleDataNode.m_iTarget);
            return false;
        }
        // Talents must come first: `SetPlayerData` asks `Has(3)` for the slot times and, through
        // `SetEquipData`, `Has(44)` for the resistances.
        StartCheckTalent();
        SetPlayerData();
        SetTargetData();
        return true;
    }

    /// <summary>
    /// `ResetBattleState` leaves this index alone, so a new chain starts from its first opponent
    /// only after this call.
    /// </summary>
    public void ClearLastBattleIndex() => m_iLastBattleIndex = 0;

    /// <summary>The picture number of the opponent: targets above 1000 reuse the picture of target mod 1000.</summary>
    public int TargetPicture =>
        m_BattleDataNode == null ? 0
            : m_BattleDataNode.m_iTarget > SavedStateLimit ? m_BattleDataNode.m_iTarget % SavedStateLimit
            : m_BattleDataNode.m_iTarget;

    /// <summary>
    /// Builds a battle row in memory instead of reading one from the table. The index moves on when
    /// a step is opened, not when it is won, so each call before the last step yields the next one.
    /// </summary>
    private BattleDataNode? NextChainBattle()
    {
        var list = Record.m_LastBattleIDList;
        if (list.Count == 0)
        {
            Log.Error("沒有最終連戰對手");
            return null;
        }
        // The index is cut to the list's end, so a short list repeats its last opponent: with
        // three recorded ids the five steps take entries 0, 1, 2, 2, 2.
        var node = new BattleDataNode
        {
            m_iTarget = list[Math.Min(m_iLastBattleIndex, list.Count - 1)],
            m_iLoseTalk = ChainTalkLose,
        };
        // On the last step the index stays where it is, so opening the chain again gives this step
        // again until the index is cleared.
        if (m_iLastBattleIndex >= ChainLength - 1)
        {
            node.m_iWinTalkID = ChainTalkWin;
        }
        else
        {
            node.m_iNextBattleID = BattleDataManager.FinalChainBattle;
            m_iLastBattleIndex++;
        }
        return node;
    }

    /// <summary>
    /// Clears only what belongs to one fight. The talent list and the chain index are left out on
    /// purpose of their longer life; the fighters are built anew by the set-up methods.
    /// </summary>
    private void ResetBattleState()
    {
        m_bGather = false;
        m_iTotalAtkValue = 0;
        m_iTotalHurt = 0;
        m_iUseIndex = 0;
        m_iAtkWugongCount = 0;
        m_bEnd = false;
        m_bEndDone = false;
        m_bBattleImageOut = false;
        m_bAtking = m_bPlayerAtk = m_bTargetAtk = m_bPlayerSufferAtk = m_bTargetSufferAtk = false;
        m_fAtkBarValue = 0;
        m_fTargetAtkBarValue = 0;
        m_iSkillCorrection = 0;
        m_bAtkBtnShow = false;
        m_bReStore = false;
        m_bSkill = false;
        m_WuGongNode = null;
        m_HeroAction = m_EnemyAction = null;
        m_Pressed = null;
        m_iPauses = 0;
        m_bStatusOpen = false;
        m_bDebuffSpeed = false;
        m_Result = null;
        Array.Clear(m_ShowWuGongColor);
    }

    /// <summary>Talent set-up. Talents not owned lose their stored values, so nothing leaks between heroes.</summary>
    public void StartCheckTalent()
    {
        // Three passes: drop all owned flags, mark the owned talents and compute their values,
        // then zero the rest. The last pass reads the flags, so it can't move up. An owned talent
        // without a branch below keeps the `m_iValue` it already had.
        foreach (var node in m_PlayerTalentList)
        {
            node.m_bHave = false;
        }
        foreach (var id in Record.m_TalentList)
        {
            var node = Talent(id);
            if (node == null)
            {
                Log.Error("沒有天賦資料 " + id);
                continue;
            }
            node.m_bHave = true;
            if (id == 18)
            {
                node.m_iValue = 1;
            }
            else if (id == 10)
            {
                // The factor loses its fraction before the multiplication: a level of 3 with a
                // factor of 2.5 gives 6, not 7. `m_fValue2` is the upper limit.
                node.m_iValue = (int)Math.Min(Record.CheckFeelingLvMax() * (int)node.m_fValue1, node.m_fValue2);
            }
            else if (id == 5 && node.m_fValue1 != 0)
            {
                // Grows with money up to the cap. With `m_fValue1` 100 and `m_fValue2` 1, 1050
                // money gives 10 and 5000 gives 15. The branch condition keeps a zero `m_fValue1`
                // out of the division.
                node.m_iValue = Math.Min((int)(Record.m_iMoney / node.m_fValue1 * node.m_fValue2), TalentFiveCap);
            }
        }
        foreach (var node in m_PlayerTalentList)
        {
            if (!node.m_bHave)
            {
                node.m_iValue = 0;
            }
        }
    }

    private const int TalentFiveCap = BattleTuning.TalentFiveCap;

    private void SetPlayerData()
    {
        m_iBattleType = Record.m_iBattleType;
        m_iBattleStrategy = m_iSelectStrategy = Record.m_iBattleStrategy;
        // These lists are reused from battle to battle, so slots of the last fight would stay in
        // them without the clearing.
        m_WugongIndexList.Clear();
        m_ReturnHpList.Clear();
        m_WugongHurtList.Clear();
        m_WugongEnergyList.Clear();
        m_PlayerUseData = new BattleUseData { m_iType = 0 };
        // Type 0 skips the cut to the maximum, since a new fighter has no current HP or MP yet.
        // Both are filled from the fresh maximum right after.
        SetEquipData(0);
        m_PlayerUseData.m_iNowHp = m_PlayerUseData.m_iHp;
        m_PlayerUseData.m_iNowMp = m_PlayerUseData.m_iMp;
        m_PlayerUseData.m_iWugongEffect = -1;
        m_fPlayerSpeed = m_PlayerUseData.m_fSpeed;
        m_fSpeed = m_iBattleType == 1 ? BattleTuning.AutomaticGaugeFactor : BattleTuning.ManualGaugeFactor;
        // The list is taken as the record hands it out, and the padding below adds zeros to that
        // same list, so the slot loop can index it up to `Slots`.
        m_EquipWugong = Record.m_EquipWugong;
        while (m_EquipWugong.Count < Slots)
        {
            m_EquipWugong.Add(0);
        }
        for (var i = 0; i < Slots; i++)
        {
            // Zero marks a slot as unusable for `SlotUsable`. An empty slot, or one whose kung-fu
            // has no row or isn't learned, leaves the loop early and keeps it.
            m_UseTime[i] = 0;
            var id = m_EquipWugong[i];
            if (id == 0)
            {
                continue;
            }
            var row = Game.KofuData.GetKofuDataNode(id);
            var learned = Record.GetKofu(id);
            if (row == null || learned == null)
            {
                Log.Error("沒有武功資料 " + id);
                continue;
            }
            // Use type 1 goes to the HP-restoring list and stays out of the damage and energy
            // rankings.
            if (learned.m_iUseType == 1)
            {
                m_ReturnHpList.Add(i);
            }
            else
            {
                m_WugongIndexList.Add(i);
                m_WugongHurtList.Add(new WugongSortNode { m_iIndex = i, m_fValue = learned.m_fHurt });
                m_WugongEnergyList.Add(new WugongSortNode { m_iIndex = i, m_fValue = row.m_iEnergy });
            }
            // Energy becomes a share of the gauge, cut by talent 3: energy 80 gives 0.8, or 0.6
            // when the talent's first value is 0.25.
            m_UseTime[i] = Has(3) ? (1 - V1(3)) * row.m_iEnergy * 0.01f : row.m_iEnergy * 0.01f;
        }
        // Strongest first here, cheapest first below. Each node carries its slot index, so the
        // slot is still known after sorting; equal values may come out in any order.
        m_WugongHurtList.Sort((a, b) => b.m_fValue.CompareTo(a.m_fValue));
        m_WugongEnergyList.Sort((a, b) => a.m_fValue.CompareTo(b.m_fValue));
    }

    /// <summary>True when slot i holds a kung-fu the battle can use.</summary>
    public bool SlotUsable(int i) => i >= 0 && i < Slots && m_UseTime[i] != 0;

    /// <summary>
    /// (Re)derives the hero's battle values from the record. Both item flags are derived afresh, and current HP and
    /// MP are cut to a lowered maximum.
    /// </summary>
    public void SetEquipData(int iType)
    {
        var r = Record;
        var p4 = Tuning.P4;
        var h = m_PlayerUseData;
        h.m_iHp = r.m_iHp;
        h.m_iMp = r.m_iMp;
        h.m_iAtk = r.m_iAtk;
        // The factor is cut to a whole number first: 6.5 would count as 6, so 10 `m_iDingli` adds
        // 60.
        h.m_iDef = r.m_iDef + r.m_iDingli * (int)p4[1];
        // Both parts are percentages, so they are added before scaling: 5 from the record plus 20
        // courage times 1.5 is 35, stored as 0.35. The lines below follow the same pattern.
        h.m_fViolentProbability = (r.m_fViolentProbability + r.m_iCourage * p4[2]) * 0.01f;
        h.m_fViolentMagnification = (r.m_fViolentMagnification + r.m_iCourage * p4[3]) * 0.01f;
        h.m_fDodge = (r.m_fDodge + r.m_iCharm * p4[6]) * 0.01f;
        h.m_fHit = (r.m_fHit + r.m_iCharm * p4[7]) * 0.01f;
        h.m_fSpeed = (r.m_fSpeed + r.m_iSmart * p4[4]) * 0.01f;
        h.m_fResistance1 = (r.m_fResistance1 + r.m_iDingli * p4[0]) * 0.01f;
        h.m_fResistance2 = (r.m_fResistance2 + r.m_iDingli * p4[0]) * 0.01f;
        h.m_fResistance3 = (r.m_fResistance3 + r.m_iDingli * p4[0]) * 0.01f;
        h.m_fResistance4 = (r.m_fResistance4 + r.m_iDingli * p4[0]) * 0.01f;
        h.m_fResistance5 = (r.m_fResistance5 + r.m_iDingli * p4[0]) * 0.01f;
        // Added after the scaling, so this talent's value is a fraction per unit of `CheckFriend`.
        // Repeated calls don't pile it up, because the resistances were assigned afresh above.
        if (Has(44))
        {
            var add = V1(44) * r.CheckFriend();
            for (var k = 1; k <= 5; k++)
            {
                h.SetResistance(k, h.GetResistance(k) + add);
            }
        }
        var item = r.m_Accessories;
        h.m_ItemData = item;
        // Kind 0 is a medicine; another kind sets the accessory flag only if it restores HP or MP.
        // With no item both flags are false.
        h.m_bHaveMedicine = item != null && item.m_iKind == 0;
        h.m_bHaveAccessories = item != null && item.m_iKind != 0 && (item.m_iHpRestore == 1 || item.m_iMpRestore == 1);
        // Current values can only fall here: 120 HP becomes 100 under a maximum of 100 but stays
        // 120 under 150. The inner `Max` keeps a negative maximum from giving negative HP.
        if (iType == 1)
        {
            h.m_iNowHp = Math.Min(h.m_iNowHp, Math.Max(h.m_iHp, 0));
            h.m_iNowMp = Math.Min(h.m_iNowMp, Math.Max(h.m_iMp, 0));
        }
    }

    private void SetTargetData()
    {
        m_TargetRestoreHpSkill = null;
        var e = m_TargetUseData = new BattleUseData { m_iType = 1, m_ItemData = null };
        var npc = m_NpcDataNode!;
        CheckTargetSkill();
        var target = m_BattleDataNode!.m_iTarget;
        // A saved state replaces the table's numbers as a whole. Both sources hold percentages at
        // this point.
        var saved = target > SavedStateLimit ? null : Record.GetNpcStatus(target);
        if (saved != null)
        {
            e.m_iHp = saved.m_iHp;
            e.m_iMp = saved.m_iMp;
            e.m_iAtk = saved.m_iAtk;
            e.m_iDef = saved.m_iDef;
            e.m_fViolentProbability = saved.m_fViolentProbability;
            e.m_fViolentMagnification = saved.m_fViolentMagnification;
            e.m_fDodge = saved.m_fDodge;
            e.m_fHit = saved.m_fHit;
            e.m_fSpeed = saved.m_fSpeed;
            e.m_fResistance1 = saved.m_fResistance1;
            e.m_fResistance2 = saved.m_fResistance2;
            e.m_fResistance3 = saved.m_fResistance3;
            e.m_fResistance4 = saved.m_fResistance4;
            e.m_fResistance5 = saved.m_fResistance5;
        }
        else
        {
            e.m_iHp = npc.m_iHP;
            e.m_iMp = npc.m_iMp;
            e.m_iAtk = npc.m_iAtk;
            e.m_iDef = npc.m_iDef;
            e.m_fViolentProbability = npc.m_fViolentProbability;
            e.m_fViolentMagnification = npc.m_fViolentMagnification;
            e.m_fDodge = npc.m_fDodge;
            e.m_fHit = npc.m_fHit;
            e.m_fSpeed = npc.m_fSpeed;
            e.m_fResistance1 = npc.m_fResistance1;
            e.m_fResistance2 = npc.m_fResistance2;
            e.m_fResistance3 = npc.m_fResistance3;
            e.m_fResistance4 = npc.m_fResistance4;
            e.m_fResistance5 = npc.m_fResistance5;
        }
        e.m_iWugongEffect = -1;
        // A saved state decides the gear even when its id is 0, which means nothing is worn; the
        // table's gear counts only without a saved state.
        var weapon = saved?.m_iWeaponry ?? npc.m_iWeaponry;
        var armour = saved?.m_iArmor ?? npc.m_iArmor;
        var carried = saved?.m_iItem ?? npc.m_iItem;
        if (weapon != 0)
        {
            AddEquipValue(weapon);
        }
        if (armour != 0)
        {
            AddEquipValue(armour);
        }
        if (carried != 0)
        {
            AddItemValue(carried);
        }
        e.m_iDeBuff = 0;
        e.m_fDebuffTime = 0;
        // Taken after the gear, so the opponent starts with its HP and MP bonuses filled.
        e.m_iNowHp = e.m_iHp;
        e.m_iNowMp = e.m_iMp;
        // Scaling comes last because gear bonuses are percentages too: dodge 10 plus 5 from armour
        // becomes 0.15. Scaled earlier, the 5 would count as 500 percent.
        e.m_fViolentProbability *= 0.01f;
        e.m_fViolentMagnification *= 0.01f;
        e.m_fDodge *= 0.01f;
        e.m_fHit *= 0.01f;
        e.m_fSpeed *= 0.01f;
        for (var k = 1; k <= 5; k++)
        {
            e.SetResistance(k, e.GetResistance(k) * 0.01f);
        }
    }

    private void AddEquipValue(int iItemID)
    {
        var row = Game.ItemData.GetItemDataNode(iItemID);
        if (row == null)
        {
            Log.Error("沒有物品資料 " + iItemID);
            return;
        }
        foreach (var u in row.m_UtilityList)
        {
            if (u.m_fValue != 0)
            {
                AddValue(u.m_iType, u.m_fValue);
            }
        }
    }

    private void AddItemValue(int iItemID)
    {
        var row = Game.ItemData.GetItemDataNode(iItemID);
        if (row == null)
        {
            Log.Error("沒有物品資料 " + iItemID);
            return;
        }
        // A medicine only sets the flag and adds nothing to the stats now; any other carried item
        // works at once like worn gear.
        if (row.m_iKind == 0)
        {
            m_TargetUseData.m_bHaveMedicine = true;
        }
        else
        {
            AddEquipValue(iItemID);
        }
        m_TargetUseData.m_ItemData = row;
    }

    /// <summary>
    /// Must run before `SetTargetData` scales to fractions. Types 0 to 3 drop the bonus's fraction,
    /// and a type outside 0 to 13 changes nothing.
    /// </summary>
    private void AddValue(int iType, float fValue)
    {
        var e = m_TargetUseData;
        switch (iType)
        {
            case 0: e.m_iHp += (int)fValue; break;
            case 1: e.m_iMp += (int)fValue; break;
            case 2: e.m_iAtk += (int)fValue; break;
            case 3: e.m_iDef += (int)fValue; break;
            case 4: e.m_fViolentProbability += fValue; break;
            case 5: e.m_fViolentMagnification += fValue; break;
            case 6: e.m_fDodge += fValue; break;
            case 7: e.m_fHit += fValue; break;
            case 8: e.m_fSpeed += fValue; break;
            // Types 9 to 13 map to resistances 1 to 5, so type 11 raises resistance 3.
            case >= 9 and <= 13: e.SetResistance(iType - 8, e.GetResistance(iType - 8) + fValue); break;
        }
    }

    private void CheckTargetSkill()
    {
        m_TargetSkillList.Clear();
        m_TargetRestoreHpSkill = null;
        foreach (var s in m_NpcDataNode!.m_SkillList)
        {
            // A skill stays out of the fight until the record's round reaches its opening round.
            if (Record.m_iNowRound < s.m_iOpenRound)
            {
                continue;
            }
            var row = Game.KofuData.GetKofuDataNode(s.m_iSkillID);
            if (row == null)
            {
                Log.Error("沒有武功資料 " + s.m_iSkillID);
                continue;
            }
            // With 20 rounds per level, round 45 gives level 2.
            var level = (int)MathF.Floor(Record.m_iNowRound / Tuning.RoundsPerLevel);
            var mp = row.m_iMpConsume;
            // The cost compounds and loses its fraction at each level: 15 with a factor of 1.1
            // goes to 16, then 17, where a single power would give 18.
            for (var i = 0; i < level; i++)
            {
                mp = (int)(mp * row.m_fMpConsumeLvAdd);
            }
            var node = new SkillUseNode
            {
                m_iID = s.m_iSkillID,
                m_iColor = row.m_iKofuColor,
                m_iMp = mp,
                m_fHurt = (row.m_iHurt + level * row.m_iPromoteHurt) * 0.01f,
            };
            // One restoring skill is kept, so a later one in the list replaces an earlier one. The
            // others keep the list's order.
            if (row.m_iUseType == 1)
            {
                m_TargetRestoreHpSkill = node;
            }
            else
            {
                m_TargetSkillList.Add(node);
            }
        }
    }
}
