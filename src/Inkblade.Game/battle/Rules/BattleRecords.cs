namespace VYK.QX.UI;

/// <summary>The live record of one fighter, made anew at every battle start.</summary>
public sealed class BattleUseData
{
    public int m_iType;
    public int m_iNowHp;
    public int m_iNowMp;
    public int m_iDeBuff;
    public int m_iHp;
    public int m_iMp;
    public int m_iAtk;
    public int m_iDef;
    public int m_iWeaken;
    public float m_fViolentProbability;
    public float m_fViolentMagnification;
    public float m_fDodge;
    public float m_fHit;
    public float m_fSpeed;
    public float m_fResistance1;
    public float m_fResistance2;
    public float m_fResistance3;
    public float m_fResistance4;
    public float m_fResistance5;
    public float m_fDebuffTime;
    public bool m_bHaveMedicine;
    public bool m_bHaveAccessories;
    public bool m_bStop;
    public bool m_bSetStopeTime;
    public bool m_bItemTrigger;
    public bool m_bHurtWeaken;
    public bool m_bAddGather;
    public float m_fContinuedTime;
    public float m_fTriggerTime;
    public ItemDataNode? m_ItemData = new();
    public int m_iWugongEffect;
    public float m_fAddResistance;
    public bool m_bNoResistance;
    public bool m_bNextHurt;
    public ItemDataNode? m_ItemContinuedData = new();

    public float GetResistance(int k) => k switch
    {
        1 => m_fResistance1,
        2 => m_fResistance2,
        3 => m_fResistance3,
        4 => m_fResistance4,
        5 => m_fResistance5,
        _ => 0f,
    };

    public void SetResistance(int k, float value)
    {
        switch (k)
        {
            case 1: m_fResistance1 = value; break;
            case 2: m_fResistance2 = value; break;
            case 3: m_fResistance3 = value; break;
            case 4: m_fResistance4 = value; break;
            case 5: m_fResistance5 = value; break;
        }
    }
}

/// <summary>One kung-fu the enemy can use in this battle.</summary>
public sealed class SkillUseNode
{
    public int m_iID;
    public int m_iMp;
    public float m_fHurt;
    public int m_iColor;
}

/// <summary>The hero's view of one talent for battle.</summary>
public sealed class PlayerTalentNode
{
    public bool m_bHave;
    public float m_fValue1;
    public float m_fValue2;
    public int m_iValue;
}

/// <summary>A slot index with the value its list is sorted by.</summary>
public sealed class WugongSortNode
{
    public int m_iIndex;
    public float m_fValue;
}

/// <summary>
/// One action as it was resolved when taken. It lives apart from the next plan, so that a plan made while the
/// action plays cannot change what lands; it also carries the defender's hit or miss.
/// </summary>
public sealed class BattleAction
{
    public const int Hero = 0;
    public const int Enemy = 1;

    /// <summary>Who acts: <see cref="Hero"/> or <see cref="Enemy"/>.</summary>
    public int Side;

    /// <summary>The hero's kung-fu, none for a normal attack or an enemy action.</summary>
    public WuGongNode? HeroKofu;

    /// <summary>The kung-fu row of the action, none for a normal attack.</summary>
    public KofuDataNode? Row;

    public KofuAttachNode? Attach;
    public int Slot = -1;
    public bool Heal;
    public bool Self;
    public bool Hit;
    public bool Violent;
    public int Damage;

    /// <summary>Debuff 1 took the hero down as it acted: the gauge is spent and nothing plays.</summary>
    public bool Dropped;

    /// <summary>This blow's damage after defence, without critical or spread: what a dodge costs (effect 8).</summary>
    public int DodgeDamage;

    public int Restraint;
    public bool Moving;
    public string AtkEffect = "";
    public string HitEffect = "";

    public bool IsKofu => Row != null;
}
