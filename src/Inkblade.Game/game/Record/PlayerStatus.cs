/*
 * Keeps the run's state in public fields of one scene component, reached through the static
 * m_Instance. Awake claims that instance; Start, for the claimed one only, fills the talent values
 * from tuning data and reads the slot titles. Saving and loading pair these fields with those of
 * SavePlayerDataNode by name and type through reflection, so renaming or retyping one here alone
 * drops it from the save without a compile error. A load also replaces list objects, so references
 * taken earlier go stale.
 */
using Inkblade.Engine.Hosting;
using Inkblade.Engine.Scene;
using VYK.QX;

/// <summary>
/// The single record of the current run. Every change of game state ends up here: coded effects go through
/// <c>AddPlayerValue</c>, the calendar and story bookkeeping, NPC relations and the save slots have partial files of
/// their own. Saved field names are the save files' keys.
/// </summary>
public sealed partial class PlayerStatus : Component
{
    public static PlayerStatus? m_Instance;

    public bool m_bLogin;
    public int m_iBattleType;
    public int m_iBattleStrategy;
    public int m_iPlayerIndex;
    public int m_iPlayerGender;
    public string m_strName = "無名少俠";
    public string m_PlayerIconName = "char9999";
    public string? m_strMonth;
    public bool m_bItemTeaching;
    public bool m_bWuGongTeaching;
    public bool m_bWuxiaTeaching;
    public bool m_bSteal;
    public bool m_bRead;
    public bool m_bEat;
    public bool m_bAttack;
    public bool m_bWorking1;
    public bool m_bWorking2;
    public bool m_bWorking3;
    public bool m_bWorking4;
    public int m_iOpenWuxiaID;
    public int m_iWeek;
    public int m_iTurnAmount;
    public int m_iNowRound;
    public int m_iNpcAddRound;
    public int m_iDate;
    public int m_iMonth;
    public int m_iDay;
    public int m_iTenDay;
    public int m_iMoney;
    public int m_iEssenceExp;
    public int m_iSmart;
    public int m_iSavvy;
    public int m_iCourage;
    public int m_iDingli;
    public int m_iCharm;
    public float m_fSmartExp;
    public float m_fSavvyExp;
    public float m_fCourageExp;
    public float m_fDingliExp;
    public float m_fCharmExp;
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
    public ItemDataNode? m_Weaponry;
    public ItemDataNode? m_Armor;
    public ItemDataNode? m_Accessories;
    public int m_iMainType;
    public int m_iWildTalkID;
    /// <summary>
    /// ParsePlayer refuses a file in which this list, or a run list or adventure place below, is
    /// null, so a load leaves them non-null. m_SaveDataTitleList is outside that check.
    /// </summary>
    public List<int> m_MissionIDList = [];
    public List<int> m_TemporarilyMissionList = [];
    public List<NpcStatusNode> m_NpcStatusNodeList = [];
    public List<WuGongNode> m_WuGongList = [];
    public List<CarryItemNode> m_CarryItemList = [];
    public List<int> m_TalentList = [];
    public List<int> m_EquipWugong = [];
    public List<int> m_FieldList = [];
    public List<int> m_Field2List = [];
    public List<StudyDataNode> m_StudyDataList = [];
    public List<StoreOneItem> m_StoreOneItemList = [];
    public int[] m_TalentExp = new int[4];
    public List<MainDataNode> m_FixedMainData = [];
    public List<MainDataNode> m_FreeMainData = [];
    public AdventurePlaceNode m_AdventurePlace1 = new();
    public AdventurePlaceNode m_AdventurePlace2 = new();
    public AdventurePlaceNode m_AdventurePlace3 = new();
    public AdventurePlaceNode m_AdventurePlace4 = new();
    public List<int> m_LastBattleIDList = [];
    /// <summary>
    /// The index is the slot number. LoadSaveTitleData adds one entry per slot, with a placeholder
    /// whose m_bHaveData is false where no title could be read.
    /// </summary>
    public List<SaveDataTitleNode> m_SaveDataTitleList = [];
    public int m_iContinuousBattle;

    /// <summary>
    /// Static, so it outlives any one component: a later Awake that claims the instance again does
    /// not register a second callback.
    /// </summary>
    private static bool _resetRegistered;

    protected override void Awake()
    {
        // The first component keeps the instance; a later one stops here and again in Start.
        if (m_Instance != null)
        {
            return;
        }
        m_Instance = this;
        if (!_resetRegistered)
        {
            _resetRegistered = true;
            EngineState.RegisterReset(static () => m_Instance = null);
        }
    }

    protected override void Start()
    {
        if (m_Instance != this)
        {
            return;
        }
        var tuning = Game.ParameterData.GetParameterDataNode(1);
        for (var i = 0; i < m_TalentExp.Length; i++)
        {
            // A missing node or a short list gives 0, and the cast drops any fraction: with two
            // values listed, entries 0 and 1 are filled and entries 2 and 3 become 0.
            m_TalentExp[i] = tuning != null && i < tuning.m_ParameterList.Count ? (int)tuning.m_ParameterList[i] : 0;
        }
        LoadSaveTitleData();
    }
}
