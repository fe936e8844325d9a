/*
 * Sets up a run, advances the calendar and merges the story tables into the hero's record.
 * NewGameStart resets the record, fills it from the tables and an optional cleared save, then
 * equips the starting items and draws the final opponents. AddRound moves the date and expires
 * whatever lasts one round. CheckMainAndAdventure can be called again on an existing record: it
 * takes in table rows while keeping what the player has already opened or done. Some rows are the
 * table's own objects, so their progress flags live on shared data.
 */
using Inkblade.Engine.Core;
using VYK.QX;

/// <summary>Starting a run, the calendar, and keeping the record's story rows in step with the tables.</summary>
public sealed partial class PlayerStatus
{
    public const int StartingMoney = 1000;
    public const int ItemStartingNote = 14000;
    public const int ItemStartingWeapon = 12000;
    public const int ItemStartingArmor = 13000;
    public const int ItemStartingAccessory = 10006;
    public const int FinalOpponentPool = 21;
    public const int FinalOpponents = 5;
    /// <summary>
    /// NPCs with a higher id get no status node, so feeling changes for them have no effect.
    /// </summary>
    public const int NpcWithRecordMaxId = 1000;

    /// <summary>Raised when a run starts or a round begins: the shops forget their stocks.</summary>
    public static event Action? StocksExpired;

    /// <summary>Raised when a run starts: the battle's final chain goes back to its first fight.</summary>
    public static event Action? RunStarted;

    /// <summary>
    /// A null save means a fresh start with kung-fu 1 and 2. A cleared save supplies money,
    /// attribute experience, temporary missions and kung-fu instead. The lists must be emptied
    /// first, since items, missions and kung-fu are added through methods that look for existing
    /// entries.
    /// </summary>
    public void NewGameStart(UserDataNode _UserDataNode, SavePlayerDataNode? _SavePlayerDataNode)
    {
        var hero = _UserDataNode;
        var cleared = _SavePlayerDataNode;
        m_iPlayerIndex = hero.m_iID;
        m_PlayerIconName = hero.m_strModelName;
        m_iPlayerGender = hero.m_iGender;

        m_iMainType = -1;
        m_iWeek = 1;
        m_iNowRound = 1;
        // Starting at 1 means the first NPC growth falls due after 19 more rounds, when the
        // counter reaches 20.
        m_iNpcAddRound = 1;
        m_iDate = 1;
        m_iMonth = 3;
        m_iDay = 1;
        // Day 1 split into tens and units, as AddRound does it: 0 and 1.
        m_iTenDay = 0;
        m_iMoney = StartingMoney;
        m_iEssenceExp = 0;
        m_iWildTalkID = 0;
        ClearDailyFlags();
        // A new game also forgets the previous game's battle count (a talent's bonus must not leak across runs).
        m_iContinuousBattle = 0;

        m_MissionIDList.Clear();
        m_TemporarilyMissionList.Clear();
        m_NpcStatusNodeList.Clear();
        m_WuGongList.Clear();
        m_CarryItemList.Clear();
        m_TalentList.Clear();
        m_EquipWugong.Clear();
        m_FieldList.Clear();
        m_Field2List.Clear();
        m_StudyDataList.Clear();
        m_StoreOneItemList.Clear();
        // Emptying both lists makes the checks below add every row again as unopened instead of
        // keeping the last run's flags.
        m_FixedMainData.Clear();
        m_FreeMainData.Clear();
        foreach (var place in AdventurePlaces)
        {
            // Without this, CheckOneAdventureData would find the old entries and carry their
            // executed flags into the new run.
            place.m_OneAdventureDataList.Clear();
        }

        AddAdventure();
        CheckFixedMainData();
        CheckFreeMainData();
        // Raised before money, bag and NPCs are filled in, so a handler cannot count on their new
        // values yet.
        StocksExpired?.Invoke();
        // The slots must be empty before Equipment runs below. An occupied slot would lead it into
        // the swap, which edits the passed node, here a temporary one, and not the bag.
        m_Weaponry = m_Armor = m_Accessories = null;

        if (cleared != null)
        {
            m_iMoney = cleared.m_iMoney;
            m_fSmartExp = cleared.m_fSmartExp;
            m_fSavvyExp = cleared.m_fSavvyExp;
            m_fCourageExp = cleared.m_fCourageExp;
            m_fDingliExp = cleared.m_fDingliExp;
            m_fCharmExp = cleared.m_fCharmExp;
            // Copies the ids into a new list, so later changes to the run's missions do not reach
            // the save; a null list counts as empty.
            m_TemporarilyMissionList = [.. cleared.m_TemporarilyMissionList ?? []];
            foreach (var id in m_TemporarilyMissionList)
            {
                // Code 26 writes to m_MissionIDList, not to the list being walked, so the loop is
                // not disturbed.
                AddPlayerValue(26, id);
            }
            foreach (var kofu in cleared.m_WuGongList ?? [])
            {
                // Only the id is carried over: LearnKofu builds a new entry at level 1 from the
                // table, so saved levels and practice do not return.
                AddPlayerValue(22, kofu.m_iID);
            }
        }
        else
        {
            m_fSmartExp = m_fSavvyExp = m_fCourageExp = m_fDingliExp = m_fCharmExp = 0;
            AddPlayerValue(22, 1);
            AddPlayerValue(22, 2);
        }

        AddItem(ItemStartingNote, 1);
        AddItem(ItemStartingWeapon, 1);
        AddItem(ItemStartingArmor, 1);
        AddItem(ItemStartingAccessory, 1);
        // Equipment takes one unit of the id out of the bag, so the three pieces have to be added
        // above first; the note stays in the bag.
        Equipment(0, new CarryItemNode { m_iID = ItemStartingWeapon, m_iAmount = 1 });
        Equipment(1, new CarryItemNode { m_iID = ItemStartingArmor, m_iAmount = 1 });
        Equipment(2, new CarryItemNode { m_iID = ItemStartingAccessory, m_iAmount = 1 });
        // Ids 2 and 1 match the kung-fu that a fresh start learns above.
        m_EquipWugong.AddRange([2, 1, 0, 0, 0]);

        foreach (var group in Game.NpcData.m_IndividualityGroupNodeList)
        {
            foreach (var npc in group.m_NpcDataNodeList)
            {
                if (npc.m_iNpcID <= NpcWithRecordMaxId)
                {
                    m_NpcStatusNodeList.Add(NewNpcStatus(npc, hero.m_iLvCoefficient));
                }
            }
        }

        // Draws five different numbers from 1 to 21. Each drawn number leaves the pool, so it
        // cannot come twice, and the order of the draw is kept.
        m_LastBattleIDList.Clear();
        var pool = Enumerable.Range(1, FinalOpponentPool).ToList();
        for (var i = 0; i < FinalOpponents; i++)
        {
            var index = GameRandom.Range(0, pool.Count);
            m_LastBattleIDList.Add(pool[index]);
            pool.RemoveAt(index);
        }
        // Raised last, once the new opponents are in m_LastBattleIDList.
        RunStarted?.Invoke();
    }

    /// <summary>
    /// Moves the calendar by the given number of days, each counting as one round. It only adds to
    /// the NPC growth counter; the growth itself waits for CheckRoundToNpcStatus.
    /// </summary>
    public void AddRound(int iAddDate)
    {
        var n = iAddDate;
        m_iNowRound += n;
        m_iNpcAddRound += n;
        m_iDate += n;
        var w = m_iWeek + n;
        // Weekdays run from 1 to 7. Shifting by one around the remainder keeps 7 from turning into
        // 0: 9 becomes 2 and 14 becomes 7.
        m_iWeek = w <= 7 ? w : ((w - 1) % 7) + 1;
        // Months 3, 5, 7 and 8 have 31 days here and the others 30. Day 30 of month 3 plus 3 gives
        // 33, which becomes day 2 of month 4. One call crosses at most one month end.
        var longMonth = m_iMonth is 3 or 5 or 7 or 8;
        if (longMonth && m_iDate >= 32)
        {
            m_iDate -= 31;
            m_iMonth++;
        }
        else if (!longMonth && m_iDate >= 31)
        {
            m_iDate -= 30;
            m_iMonth++;
        }
        // Splits the date into digits, 23 into 2 and 3, so it must follow the month change.
        m_iTenDay = m_iDate / 10;
        m_iDay = m_iDate % 10;
        m_iWildTalkID = 0;
        ClearDailyFlags();
        StocksExpired?.Invoke();
    }

    public bool CheckMissionID(int iMissionID) => m_MissionIDList.Contains(iMissionID);

    /// <summary>
    /// The fixed event of the current round while it is still unopened; null once it is opened or
    /// when the round has none.
    /// </summary>
    public MainDataNode? GetFixedMainData() => m_FixedMainData.Find(m => m.m_iRound == m_iNowRound && !m.m_bOpen);

    public AdventurePlaceNode? GetAdventurePlaceNode(int iPlace) => iPlace switch
    {
        0 => m_AdventurePlace1,
        1 => m_AdventurePlace2,
        2 => m_AdventurePlace3,
        3 => m_AdventurePlace4,
        _ => null,
    };

    /// <summary>
    /// Not a plain lookup: finding a one-time event marks it executed, so call it only when the
    /// event is really played. Repeatable events are searched first, and they win if an id stands
    /// in both lists.
    /// </summary>
    public AdventureDataNode? GetAdventureTalk(int iPlace, int iIndex)
    {
        var place = GetAdventurePlaceNode(iPlace);
        if (place == null)
        {
            return null;
        }
        var repeatable = place.m_AdventureDataList.Find(a => a.m_iEventID == iIndex);
        if (repeatable != null)
        {
            return repeatable;
        }
        var once = place.m_OneAdventureDataList.Find(a => a.m_iEventID == iIndex);
        if (once != null)
        {
            once.m_bExecuted = true;
        }
        return once;
    }

    public void CheckMainAndAdventure()
    {
        AddAdventure();
        CheckFixedMainData();
        CheckFreeMainData();
    }

    public void AddAdventure()
    {
        for (var i = 0; i < 4; i++)
        {
            // The table numbers its places from 1 and GetAdventurePlaceNode from 0. A place
            // without a table entry keeps the lists it has.
            var table = Game.AdventureData.GetAdventurePlaceNodeList(i + 1);
            var mine = GetAdventurePlaceNode(i)!;
            if (table == null)
            {
                continue;
            }
            // The repeatable list is the table's own, not a copy, so changing it would change the
            // table; the one-time list is merged because it carries progress.
            mine.m_AdventureDataList = table.m_AdventureDataList;
            CheckOneAdventureData(mine.m_OneAdventureDataList, table.m_OneAdventureDataList);
        }
    }

    /// <summary>
    /// Brings the player's one-time events up to date by event id. Known events take the table's
    /// row and keep their executed flag, new ones start unexecuted, and entries missing from the
    /// table stay.
    /// </summary>
    public void CheckOneAdventureData(List<AdventureDataNode> _PlayerData, List<AdventureDataNode> _TxtData)
    {
        foreach (var t in _TxtData)
        {
            var index = _PlayerData.FindIndex(r => r.m_iEventID == t.m_iEventID);
            if (index >= 0)
            {
                // The flag must be read before the slot is overwritten, and it is then written
                // onto the table's own node, which the record now shares.
                var done = _PlayerData[index].m_bExecuted;
                _PlayerData[index] = t;
                t.m_bExecuted = done;
            }
            else
            {
                // A copy, so marking this entry executed leaves the table row unchanged.
                _PlayerData.Add(new AdventureDataNode
                {
                    m_iEventID = t.m_iEventID,
                    m_iTalkID = t.m_iTalkID,
                    m_bChangeScene = t.m_bChangeScene,
                    m_ConditionNodeList = t.m_ConditionNodeList,
                    m_iIconType = t.m_iIconType,
                    m_bExecuted = false,
                });
            }
        }
    }

    public void CheckFixedMainData()
    {
        foreach (var t in Game.MainData.m_FixedMainDataList)
        {
            // Fixed events are matched by round, so one round holds one of them, and a row already
            // present is not refreshed from the table.
            if (!m_FixedMainData.Exists(r => r.m_iRound == t.m_iRound))
            {
                // The table's own object goes into the list and may still carry an earlier run's
                // flag, so it is cleared first.
                t.m_bOpen = false;
                m_FixedMainData.Add(t);
            }
        }
        SortByRound(m_FixedMainData);
    }

    /// <summary>
    /// Free events are matched by id, since several may share a round. A known event gets its table
    /// fields again one by one, which leaves m_bOpen as the player left it; a new table field must
    /// be added to this list to be refreshed.
    /// </summary>
    public void CheckFreeMainData()
    {
        foreach (var t in Game.MainData.m_FreeMainDataList)
        {
            var found = false;
            foreach (var r in m_FreeMainData)
            {
                if (r.m_iID != t.m_iID)
                {
                    continue;
                }
                found = true;
                r.m_iRound = t.m_iRound;
                r.m_iChapter = t.m_iChapter;
                r.m_iEventType = t.m_iEventType;
                r.m_iPlotTalk = t.m_iPlotTalk;
                r.m_iOpenMission = t.m_iOpenMission;
                r.m_iPlotMissionID = t.m_iPlotMissionID;
                r.m_iPlace1 = t.m_iPlace1;
                r.m_iCamp1PlayerTalk = t.m_iCamp1PlayerTalk;
                r.m_iCamp1MissionID = t.m_iCamp1MissionID;
                r.m_iPlace2 = t.m_iPlace2;
                r.m_iCamp2PlayerTalk = t.m_iCamp2PlayerTalk;
                r.m_iCamp2MissionID = t.m_iCamp2MissionID;
                r.m_iPlace3 = t.m_iPlace3;
                r.m_iCamp3PlayerTalk = t.m_iCamp3PlayerTalk;
                r.m_iCamp3MissionID = t.m_iCamp3MissionID;
            }
            if (!found)
            {
                t.m_bOpen = false;
                m_FreeMainData.Add(t);
            }
        }
        // Needed after refreshing too, because a table change may have moved an event to another
        // round.
        SortByRound(m_FreeMainData);
    }

    private IEnumerable<AdventurePlaceNode> AdventurePlaces =>
        [m_AdventurePlace1, m_AdventurePlace2, m_AdventurePlace3, m_AdventurePlace4];

    /// <summary>A stable sort by round, so that events of one round keep id (table) order.</summary>
    private static void SortByRound(List<MainDataNode> list)
    {
        var sorted = list.OrderBy(m => m.m_iRound).ThenBy(m => m.m_iID).ToList();
        // Refills the same list instead of replacing it, so the caller's field goes on pointing to
        // the sorted rows.
        list.Clear();
        list.AddRange(sorted);
    }

    /// <summary>
    /// Shared by NewGameStart and AddRound, so a new once-per-round flag belongs here to be reset
    /// in both.
    /// </summary>
    private void ClearDailyFlags()
    {
        m_bWorking1 = m_bWorking2 = m_bWorking3 = m_bWorking4 = false;
        m_bSteal = m_bRead = m_bEat = m_bAttack = false;
    }

    /// <summary>
    /// Copies the NPC's table values, so growth during the run changes the status and not the
    /// table. Level and feeling both start at 1. The growth row id joins both coefficients: hero 2
    /// and NPC 5 give 205. If no such row exists the node is null, and CheckRoundToNpcStatus passes
    /// over that NPC.
    /// </summary>
    private static NpcStatusNode NewNpcStatus(NpcDataNode npc, int heroCoefficient)
    {
        var status = new NpcStatusNode
        {
            m_iID = npc.m_iNpcID,
            m_iHp = npc.m_iHP,
            m_iMp = npc.m_iMp,
            m_iAtk = npc.m_iAtk,
            m_iDef = npc.m_iDef,
            m_fViolentProbability = npc.m_fViolentProbability,
            m_fViolentMagnification = npc.m_fViolentMagnification,
            m_fDodge = npc.m_fDodge,
            m_fHit = npc.m_fHit,
            m_fSpeed = npc.m_fSpeed,
            m_fResistance1 = npc.m_fResistance1,
            m_fResistance2 = npc.m_fResistance2,
            m_fResistance3 = npc.m_fResistance3,
            m_fResistance4 = npc.m_fResistance4,
            m_fResistance5 = npc.m_fResistance5,
            m_iWeaponry = npc.m_iWeaponry,
            m_iArmor = npc.m_iArmor,
            m_iItem = npc.m_iItem,
            m_iFeelingLv = 1,
            m_iNowFeeling = 1,
            m_KofuAddDataNode = Game.KofuAddData.GetKofuAddDataNode((heroCoefficient * 100) + npc.m_iLvCoefficient),
        };
        // A carried cell "0" means nothing carried: no item slot for a row that does not exist.
        status.m_CarryItemList.AddRange(npc.m_CarryItemList.Where(id => id != 0));
        return status;
    }
}
