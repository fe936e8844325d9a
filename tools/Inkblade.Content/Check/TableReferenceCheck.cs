/*
 * Walks one script's loaded tables and reports, against the row that holds it, an id or word that
 * leads nowhere. TablePass supplies the snapshot S, the id sets and the helpers; Pass.Run then
 * goes through dialogue, story, people, skills and tuning, none of which uses another's result.
 * Talks hands each group's last line to EndType, and Tuning hands the rewards to Reward, because
 * there the meaning of a number depends on a type code beside it. Whether 0 counts as "none" is
 * settled column by column, so an exemption in one check says nothing about the next.
 */
using System.Globalization;
using VYK.QX;

namespace Inkblade.Content.Check;

/// <summary>
/// Every id one table names exists in the table it points into, and every word the tables ask the string table
/// for exists. Run for both scripts.
/// </summary>
public sealed class TableReferenceCheck : ICheck
{
    /// <summary>
    /// Compared exactly, case included, with the screen a tutorial step calls. A new tutorial
    /// screen has to be added here or its steps are reported.
    /// </summary>
    private static readonly string[] TutorialScreens = ["0", "UIBattle", "UIStatus", "UIWuxia", "UICreatePlayer"];
    /// <summary>
    /// Speaker ids that need no name; any other id on a talk line must have a word of
    /// NpcDataManager.NameKind.
    /// </summary>
    private static readonly int[] NoSpeaker = [0, 8888, 9999];

    public string Name => "references";

    public void Run(CheckContext context)
    {
        // The factory makes a new Pass for each snapshot, so a script is checked against its own
        // tables.
        TablePass.RunBothScripts(context, (c, s) => new Pass(c, s));
    }

    /// <summary>
    /// Need takes the condition that must hold and reports the row when it is false, so the tests
    /// below state the good case. S.Get throws for a table whose manager crashed while loading,
    /// since the snapshot then has no entry for it.
    /// </summary>
    private sealed class Pass(CheckContext context, TableSnapshot s) : TablePass(context, s)
    {
        public override void Run()
        {
            Talks();
            Story();
            People();
            Skills();
            Tuning();
        }

        /// <summary>
        /// Speaker, reward and sound are checked on every line of a group, but the end type and the
        /// choices only on its last line; those columns on earlier lines go unchecked.
        /// </summary>
        private void Talks()
        {
            var memory = S.Get<MemoryGameDataManager>();
            var ends = S.Get<EndDataManager>();
            foreach (var group in S.Get<TalkDataManager>().m_TalkGroupNodeList)
            {
                foreach (var node in group.m_TalkNodeList)
                {
                    if (!NoSpeaker.Contains(node.m_iTalkID))
                    {
                        Word(NpcDataManager.NameKind, node.m_iTalkID, node, "speaker");
                    }
                    Need(node.m_iEndReward == 0 || RewardIds.Contains(node.m_iEndReward), node,
                        $"line reward: no reward {node.m_iEndReward}");
                    // The cell can carry a carriage return, so only the text before it is
                    // compared: "bell\r" is looked up as "bell". A remaining "0" means no sound.
                    var sound = node.m_strAudioName.Split('\r')[0];
                    Need(sound == "0" || SoundNames.Contains(sound), node, $"line sound: no sound row \"{sound}\"");
                }
                // Indexing from the end throws on an empty list, so a group must hold at least one
                // line.
                var last = group.m_TalkNodeList[^1];
                EndType(last, memory, ends);
                // k is the zero-based slot shared by the target and event type lists; messages add
                // 1, so slot 0 is reported as "choice 1".
                foreach (var k in ShownButtons(last.m_iBtnAmount))
                {
                    var target = last.m_iBtnTalkList[k];
                    // The event type decides what the target is: a talk for 0 and 4, a store for
                    // 1, where 0 is let through. Targets of other types are not checked.
                    switch (last.m_iBtnEventTypeList[k])
                    {
                        case 0 or 4:
                            Talk(target, last, $"choice {k + 1}");
                            break;
                        case 1 when target != 0:
                            Need(StoreIds.Contains(target), last, $"choice {k + 1}: no store {target}");
                            break;
                    }
                }
            }
        }

        /// <summary>
        /// The end type decides which column holds the reference: m_iEndValue for 1, 2, 5, 12 and
        /// 19, the talk columns for 3 and 8, and both together for 17, 20 and 21. A type without a
        /// case is passed over, so a new one that points into a table needs a case here.
        /// </summary>
        private void EndType(TalkNode last, MemoryGameDataManager memory, EndDataManager ends)
        {
            var value = last.m_iEndValue;
            switch (last.m_iEndType)
            {
                case 1:
                    Talk(value, last, "end type 1");
                    break;
                case 2 or 19:
                    // FinalChainBattle is accepted even when no battle row has that id.
                    Need(BattleIds.Contains(value) || value == BattleDataManager.FinalChainBattle, last,
                        $"end type {last.m_iEndType}: no battle {value}");
                    break;
                case 3:
                    Talk(last.m_iAllEndTalk, last, "scene change");
                    break;
                case 5:
                    Need(memory.GetTopicGroupNode(value) != null, last, $"memory game: no question group {value}");
                    break;
                case 8:
                    Talk(last.m_iSuccessTalk, last, "check success");
                    Talk(last.m_iFailTalk, last, "check failure");
                    break;
                case 12:
                    Need(ends.GetEndDataNode(value) != null, last, $"ending: no ending {value}");
                    break;
                case 17 or 20 or 21:
                    // Here the value is a count of consecutive talks: with m_iAllEndTalk 500 and
                    // value 3, talks 500, 501 and 502 must exist. A value of 0 checks nothing.
                    for (var r = 0; r < value; r++)
                    {
                        Talk(last.m_iAllEndTalk + r, last, $"end type {last.m_iEndType}");
                    }
                    break;
            }
        }

        private void Story()
        {
            var main = S.Get<MainDataManager>();
            foreach (var e in main.m_FixedMainDataList.Concat(main.m_FreeMainDataList))
            {
                // Type 2 events keep one talk per camp and their plot talk is not looked at; for
                // other types it is the reverse.
                if (e.m_iEventType == 2)
                {
                    TalkIfAny(e.m_iCamp1PlayerTalk, e, "camp 1");
                    TalkIfAny(e.m_iCamp2PlayerTalk, e, "camp 2");
                    TalkIfAny(e.m_iCamp3PlayerTalk, e, "camp 3");
                }
                else
                {
                    Talk(e.m_iPlotTalk, e, "plot talk");
                }
            }
            var adventures = S.Get<AdventureDataManager>();
            // Places are numbered 1 to 4, while the maps below run from 0 to 3. The ! only quiets
            // the compiler: a place without a list would still fail here with a null reference.
            for (var place = 1; place <= 4; place++)
            {
                var p = adventures.GetAdventurePlaceNodeList(place)!;
                foreach (var a in p.m_AdventureDataList.Concat(p.m_OneAdventureDataList))
                {
                    Talk(a.m_iTalkID, a, "adventure");
                }
            }
            var maps = S.Get<MapDataManager>();
            for (var map = 0; map < 4; map++)
            {
                foreach (var row in maps.MapList(map)!)
                {
                    // A 0 is an empty slot in the character list, not an NPC.
                    foreach (var npc in row.m_CharacterList.Where(n => n != 0))
                    {
                        Need(NpcIds.Contains(npc), row, $"map {map} round {row.m_iRound}: no NPC {npc}");
                    }
                }
            }
            var words = S.Get<EndWordDataManager>();
            var endData = S.Get<EndDataManager>();
            // Ordinary and branch endings both need a text under their own id. EndType only asks
            // whether the ending exists, so a missing text is caught here.
            foreach (var end in endData.m_EndDataList.Concat(endData.m_BranchEndDataList))
            {
                Need(words.GetEndWordDataNode(end.m_iID) != null, end, $"ending {end.m_iID} has no text");
            }
            foreach (var step in S.Get<TeachingDataManager>().m_TeachingGroupList.SelectMany(g => g.m_TeachingDataList))
            {
                Need(TutorialScreens.Contains(step.m_CallUIName), step,
                    $"tutorial: unknown screen {step.m_CallUIName}");
            }
        }

        private void People()
        {
            foreach (var group in S.Get<NpcDataManager>().m_IndividualityGroupNodeList)
            {
                foreach (var npc in group.m_NpcDataNodeList)
                {
                    Word(NpcDataManager.NameKind, npc.m_iNpcID, npc, "NPC name");
                    // Tests the resolved text, not an id: an empty place is taken as a word that
                    // was not found.
                    Need(npc.m_strPlace.Length > 0, npc, "NPC place: no word of kind 5");
                    foreach (var skill in npc.m_SkillList)
                    {
                        Need(S.Get<KofuDataManager>().GetKofuDataNode(skill.m_iSkillID) != null, npc,
                            $"NPC skill: no kung-fu {skill.m_iSkillID}");
                    }
                    // 0 is an empty equipment slot and is filtered out; the carried items below go
                    // to Item unfiltered.
                    foreach (var id in new[] { npc.m_iWeaponry, npc.m_iArmor, npc.m_iItem }.Where(i => i != 0))
                    {
                        Item(id, npc, "NPC equipment");
                    }
                    npc.m_CarryItemList.ForEach(id => Item(id, npc, "NPC carried item"));
                    npc.m_iDrinkTalkList.ForEach(id => Talk(id, npc, "drink talk"));
                    foreach (var gift in npc.m_GiftIDList)
                    {
                        // A gift entry with no item can still name a talk, so the talk is checked
                        // outside this condition.
                        if (gift.m_iID != 0)
                        {
                            Item(gift.m_iID, npc, "gift");
                        }
                        TalkIfAny(gift.m_iTalk, npc, "gift talk");
                    }
                    // Reads as an implication: personalities 0 to 3 need at least one drink talk,
                    // while a group numbered -1 or 4 passes with an empty list.
                    Need(group.m_iIndividuality is < 0 or > 3 || npc.m_iDrinkTalkList.Count > 0, npc,
                        $"NPC {npc.m_iNpcID} of personality {group.m_iIndividuality} has no drink talk");
                    // NPCs numbered above 1000 are exempt. For the rest, coefficient 7 needs rows
                    // 7, 107, 207 and 307; if 107 and 307 are absent, a single report names both.
                    if (npc.m_iNpcID <= 1000)
                    {
                        // Difficulties 0-3 each pick the row coefficient + 100 × difficulty.
                        var rows = Enumerable.Range(0, 4).Select(d => npc.m_iLvCoefficient + (100 * d));
                        var missing = string.Join(", ", rows.Where(r => !GrowthIds.Contains(r)));
                        Need(missing.Length == 0, npc, $"NPC growth: no growth rows {missing}");
                    }
                }
            }
            foreach (var feeling in S.Get<FeelingDataManager>().m_NpcFeelingList)
            {
                Need(NpcIds.Contains(feeling.m_iNpcID), feeling, $"feeling: no NPC {feeling.m_iNpcID}");
                feeling.m_FeelingNodeList.ForEach(stage => TalkIfAny(stage.m_iPlayerTalkID, feeling, "feeling talk"));
                feeling.m_AddfeelingTalkList.ForEach(id => TalkIfAny(id, feeling, "feeling talk"));
            }
            foreach (var balloon in S.Get<CartoonBalloonsDataManager>().m_CartoonBalloonsDataList)
            {
                balloon.m_iMsgList.ForEach(id => Word(6, id, balloon, "talk bubble"));
            }
        }

        private void Skills()
        {
            var curves = S.Get<RoutineExpManager>();
            var attach = S.Get<KofuAttachDataManager>();
            foreach (var kofu in S.Get<KofuDataManager>().m_KofuDataNodeList)
            {
                Word(KofuDataManager.NameKind, kofu.m_iKofuID, kofu, "kung-fu name");
                foreach (var id in kofu.m_GrowingIDLiat.Where(i => i != 0))
                {
                    Need(GrowthIds.Contains(id), kofu, $"kung-fu growth: no growth row {id}");
                }
                // Unlike the attached effect below, the curve has no "none" value: 0 is looked up
                // like any other id.
                Need(curves.GetRoutineExpNode(kofu.m_iExpDemand) != null, kofu,
                    $"kung-fu: no experience curve {kofu.m_iExpDemand}");
                Need(kofu.m_iKofuOneEffect == 0 || attach.GetKofuAttachNode(kofu.m_iKofuOneEffect) != null, kofu,
                    $"kung-fu: no attached effect {kofu.m_iKofuOneEffect}");
            }
            var talents = S.Get<TalentDataManager>().m_TalentDataNodeList;
            // Ids must run 1, 2, 3 and so on in row order. With rows 1, 2, 4, 5, both 4 and 5 are
            // reported, not just the gap.
            for (var i = 0; i < talents.Count; i++)
            {
                Need(talents[i].m_iTalentID == i + 1, talents[i],
                    $"talent {talents[i].m_iTalentID} stands at position {i + 1}");
            }
        }

        // Codes 22-25 and 101-135 name rows of other tables; codes outside 1-27 and 101-135 do nothing.
        private void Reward(RewardDataNode reward)
        {
            foreach (var piece in reward.m_RewardTypeList)
            {
                // The cast drops any fraction. The value serves as an id only for codes 22 to 25.
                var id = (int)piece.m_fValue;
                var code = piece.m_iType;
                switch (code)
                {
                    case 22:
                        Need(S.Get<KofuDataManager>().GetKofuDataNode(id) != null, reward, $"reward: no kung-fu {id}");
                        break;
                    case 23:
                        Need(S.Get<TalentDataManager>().GetTalentDataNode(id) != null, reward,
                            $"reward: no talent {id}");
                        break;
                    case 24:
                        Need(S.Get<BattleMissionDataManager>().GetBattleMissionNode(id) != null, reward,
                            $"reward: no battle mission {id}");
                        break;
                    case 25:
                        Item(id, reward, "reward item");
                        break;
                    // The code itself carries the NPC: 112 stands for NPC 12, whatever the value
                    // is.
                    case > 100 and <= 135:
                        Need(NpcIds.Contains(code - 100), reward, $"reward: feeling of missing NPC {code - 100}");
                        break;
                    // Codes such as 0, 50 or 136 land here and are reported unconditionally. Codes
                    // 1 to 21, 26 and 27 match no case and pass unchecked.
                    case < 1 or (> 27 and <= 100) or > 135:
                        Need(false, reward, $"reward: code {code} does nothing");
                        break;
                }
            }
        }

        private void Tuning()
        {
            var items = S.Get<ItemDataManager>();
            foreach (var battle in S.Get<BattleDataManager>().m_BattleDataList)
            {
                Need(NpcIds.Contains(battle.m_iTarget), battle, $"battle: no NPC {battle.m_iTarget}");
                TalkIfAny(battle.m_iWinTalkID, battle, "win talk");
                TalkIfAny(battle.m_iLoseTalk, battle, "lose talk");
                Need(battle.m_iRewardID == 0 || RewardIds.Contains(battle.m_iRewardID), battle,
                    $"battle: no reward {battle.m_iRewardID}");
                Need(battle.m_iNextBattleID == 0 || BattleIds.Contains(battle.m_iNextBattleID), battle,
                    $"battle: no next battle {battle.m_iNextBattleID}");
            }
            S.Get<BattleMissionDataManager>().m_BattleMissionNodeList.ForEach(m => Talk(m.m_iTalkID, m, "mission"));
            foreach (var store in S.Get<StoreDataManager>().m_StoreNodeList)
            {
                // The store item is passed as the row to blame, not the store that holds it.
                store.m_StoreItemNodeList.ForEach(i => Item(i.m_iItemID, i, "store item"));
            }
            foreach (var book in S.Get<ReadingDataManager>().m_BookNodeList)
            {
                // A book shares its id with an item. For a missing item the ?. yields null, and
                // null == 6 is false, so a missing item and one of the wrong kind give the same
                // report.
                Need(items.GetItemDataNode(book.m_iID)?.m_iKind == 6, book, $"book: no item {book.m_iID} of kind 6");
                // No exemption for 0 here, unlike the battle rewards above: a book must name an
                // existing reward.
                Need(RewardIds.Contains(book.m_iRewardID), book, $"book: no reward {book.m_iRewardID}");
            }
            S.Get<RewardDataManager>().m_RewardDataList.ForEach(Reward);
        }
    }
}
