/*
 * Turns a numeric effect code and an amount into a change of the hero's record. AddPlayerValue is
 * the entry point: it changes money, essence, attributes and combat stats in place, and hands
 * kung-fu, talents, missions, items and NPC feelings to the methods that own those lists.
 * ApplyUtilities feeds whole table rows into it. Worn items use the same codes, with negated
 * values when they come off, so a change to one code's arithmetic also changes how equipment is
 * undone.
 */
using System.Globalization;
using Inkblade.Engine.Core;
using VYK.QX;

/// <summary>The one dispatcher of coded effects: rewards, talk costs, battle rewards, growth, equipment.</summary>
public sealed partial class PlayerStatus
{
    public const int MaxMoney = 99_999_999;
    public const int MaxEssence = 999;
    public const int MaxHpMp = 99_999;
    public const int MaxAtkDef = 9_999;
    public const float MaxPercent = 999;
    public const float MaxSpeed = 100;
    public const int MaxAttributeLevel = 5;
    /// <summary>
    /// These two are talent ids, not multipliers; EquipFactor reads the multiplier from the
    /// talent's table row.
    /// </summary>
    public const int TalentWeaponFactor = 12;
    public const int TalentArmorFactor = 13;

    /// <summary>Raised after money changed, so that the map's label follows.</summary>
    public event Action? MoneyChanged;

    /// <summary>Raised after essence experience changed.</summary>
    public event Action? EssenceChanged;

    /// <summary>
    /// Codes outside the listed ones do nothing. Depending on the code, fValue is an amount to add
    /// or an id to grant, as with 22 to 27.
    /// </summary>
    public void AddPlayerValue(int iType, float fValue)
    {
        // Truncates toward zero, so 2.9 counts as 2 and -2.9 as -2; the attribute, percentage,
        // speed and resistance codes use the unrounded fValue instead.
        var whole = (int)fValue;
        switch (iType)
        {
            case 1:
                // Adding as long keeps a large reward from overflowing int before the clamp; a
                // cost beyond the purse leaves 0.
                m_iMoney = (int)Math.Clamp((long)m_iMoney + whole, 0, MaxMoney);
                MoneyChanged?.Invoke();
                break;
            case 2:
                m_iEssenceExp = Math.Clamp(m_iEssenceExp + whole, 0, MaxEssence);
                EssenceChanged?.Invoke();
                break;
            case 3:
                Attribute(ref m_iSmart, ref m_fSmartExp, fValue);
                break;
            case 4:
                Attribute(ref m_iSavvy, ref m_fSavvyExp, fValue);
                break;
            case 5:
                Attribute(ref m_iCourage, ref m_fCourageExp, fValue);
                break;
            case 6:
                Attribute(ref m_iDingli, ref m_fDingliExp, fValue);
                break;
            case 7:
                Attribute(ref m_iCharm, ref m_fCharmExp, fValue);
                break;
            case 8:
                // Codes 8 to 16 are capped only from above, so a negative value is subtracted in
                // full.
                m_iHp = Math.Min(m_iHp + whole, MaxHpMp);
                break;
            case 9:
                m_iMp = Math.Min(m_iMp + whole, MaxHpMp);
                break;
            case 10:
                m_iAtk = Math.Min(m_iAtk + whole, MaxAtkDef);
                break;
            case 11:
                m_iDef = Math.Min(m_iDef + whole, MaxAtkDef);
                break;
            case 12:
                m_fViolentProbability = Math.Min(Rounded(m_fViolentProbability + fValue), MaxPercent);
                break;
            case 13:
                m_fViolentMagnification = Math.Min(Rounded(m_fViolentMagnification + fValue), MaxPercent);
                break;
            case 14:
                m_fDodge = Math.Min(Rounded(m_fDodge + fValue), MaxPercent);
                break;
            case 15:
                m_fHit = Math.Min(Rounded(m_fHit + fValue), MaxPercent);
                break;
            case 16:
                m_fSpeed = Math.Min(Rounded(m_fSpeed + fValue), MaxSpeed);
                break;
            case 17:
                m_fResistance1 = Rounded(m_fResistance1 + fValue);
                break;
            case 18:
                m_fResistance2 = Rounded(m_fResistance2 + fValue);
                break;
            case 19:
                m_fResistance3 = Rounded(m_fResistance3 + fValue);
                break;
            case 20:
                m_fResistance4 = Rounded(m_fResistance4 + fValue);
                break;
            case 21:
                m_fResistance5 = Rounded(m_fResistance5 + fValue);
                break;
            case 22:
                LearnKofu(whole);
                break;
            case 23:
                GainTalent(whole);
                break;
            case 24:
                AddBattleMission(whole);
                break;
            case 25:
                AddItem(whole, 1);
                break;
            case 26:
                AddOnce(m_MissionIDList, whole);
                break;
            case 27:
                AddOnce(m_TemporarilyMissionList, whole);
                break;
            // The last two digits are the NPC id: 101 reaches NPC 1 and 135 reaches NPC 35.
            case >= 101 and <= 135:
                AddNpcFeeling(iType % 100, whole);
                break;
        }
    }

    /// <summary>Applies a row's effect pairs of types 0-13 as codes 8-21.</summary>
    public void ApplyUtilities(IEnumerable<UtilityNode> pairs, float factor = 1)
    {
        foreach (var pair in pairs)
        {
            // Type 0 becomes code 8 (hit points) and type 13 becomes code 21 (fifth resistance).
            // The factor is applied before AddPlayerValue truncates, so 5 at factor 1.5 adds 7 to
            // a whole-number stat.
            AddPlayerValue(pair.m_iType + 8, pair.m_fValue * factor);
        }
    }

    public bool CheckTalent(int iTalent) => m_TalentList.Contains(iTalent);

    /// <summary>The value written as "0.0" text and read back: one decimal, halves away from zero.</summary>
    public static float Rounded(float value) =>
        float.Parse(value.ToString("0.0", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    /// <summary>
    /// Experience is a running total that a level-up does not reduce, so m_TalentExp holds
    /// cumulative thresholds: level 1 compares with entry 0, level 4 with entry 3. One call raises
    /// at most one level, even when the total already passes the next threshold, and at the top
    /// level experience stops growing.
    /// </summary>
    private void Attribute(ref int level, ref float exp, float value)
    {
        if (level == MaxAttributeLevel)
        {
            return;
        }
        exp += value;
        if (level is >= 1 and <= 4 && exp >= m_TalentExp[level - 1])
        {
            level++;
        }
    }

    /// <summary>
    /// The order matters because EquipFactor looks at m_TalentList: the item must come off before
    /// the id is added and go back on after it. With a multiplier of 1.5, a weapon worth 10 attack
    /// first subtracts 10 and then adds 15.
    /// </summary>
    private void GainTalent(int id)
    {
        if (m_TalentList.Contains(id))
        {
            return;
        }
        // Talents 12 and 13 scale worn items' values: take them off before and on after, so nothing is lost.
        var worn = id switch
        {
            TalentWeaponFactor => m_Weaponry,
            TalentArmorFactor => m_Armor,
            _ => null,
        };
        if (worn != null)
        {
            SetEquipValue(worn, false);
        }
        m_TalentList.Add(id);
        if (worn != null)
        {
            SetEquipValue(worn, true);
        }
    }

    private void AddBattleMission(int id)
    {
        var row = Game.BattleMissionData.GetBattleMissionNode(id);
        if (row == null)
        {
            Log.Warn($"戰鬥任務 {id} 不存在");
            return;
        }
        // Map 4 has its own list and other maps share the second; the row's id is stored once
        // however often the mission is granted.
        AddOnce(row.m_iMapID == 4 ? m_FieldList : m_Field2List, row.m_iID);
    }

    private static void AddOnce(List<int> list, int id)
    {
        if (!list.Contains(id))
        {
            list.Add(id);
        }
    }
}
