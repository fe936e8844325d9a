using VYK.QX;

// The records saved with the player file. Field names are the save files' keys and are spelled exactly so.

/// <summary>The state of one NPC in the run.</summary>
public sealed class NpcStatusNode
{
    public int m_iID;
    public bool m_bShowInUI;
    public int m_iHp;
    public int m_iMp;
    public int m_iAtk;
    public int m_iDef;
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
    public int m_iNowFeeling;
    public int m_iWeaponry;
    public int m_iArmor;
    public int m_iItem;
    public int m_iFeelingLv;
    public bool m_bSteal;
    public KofuAddDataNode? m_KofuAddDataNode;
    public List<int> m_GiftIDList = [];
    public List<int> m_CarryItemList = [];
    public List<int> m_SpecialCarryList = [];
}

/// <summary>A kung-fu the hero has learned.</summary>
public sealed class WuGongNode
{
    public int m_iID;
    public int m_iLv;
    public int m_iMp;
    public int m_iUseType;
    public bool m_bMoveAtk;
    public float m_fHurt;
    public int m_iExp;
    public int m_iKofuAttachData;
    public int m_iAttributes;
    public int m_iKind;
}

/// <summary>One bag entry.</summary>
public sealed class CarryItemNode
{
    public int m_iID;
    public int m_iAmount;
}

/// <summary>Reading progress of one book.</summary>
public sealed class StudyDataNode
{
    public int m_iBookID;
    public int m_iStudyTime;
    public int m_iMaxTime;
}

/// <summary>One-time items already bought in one shop.</summary>
public sealed class StoreOneItem
{
    public int m_iStoreID;
    public List<int> m_ItemIDList = [];
}

/// <summary>The title file of a save slot: what the slot lists show.</summary>
public sealed class SaveDataTitleNode
{
    public bool m_bHaveData;
    public int m_iIconID;
    public string m_strPlayerName = "";
    public int m_iTurnRound;
    public string? m_strMonth;
    public int m_iRound;
    public int m_iPlace;
    public string m_strTrueYear = "";
    public string m_strTrueTime = "";
    public bool m_bEnd;
}
