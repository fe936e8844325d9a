/*
 * Tests the tables against the lists and limits of RequiredContent and against the shapes that
 * talks, story events, tutorials and heroes must have. Run hands TablePass.RunBothScripts a
 * factory, so each Pass works on a single table snapshot, S. Within a Pass the five steps only
 * read the tables and do not depend on each other's order. Need reports at a given row, while
 * NeedRow and NeedRows name only a table, for content that has no row to point at.
 */
using VYK.QX;
using static Inkblade.Content.Check.RequiredContent;

namespace Inkblade.Content.Check;

/// <summary>
/// What the code takes for granted of the tables: the rows and words it names by number, the shapes of talks,
/// tutorials, memory games and endings, a map row for every town and round, and the needs of every visitable hero.
/// </summary>
public sealed class RequiredContentCheck : ICheck
{
    public string Name => "required";

    public void Run(CheckContext context) => TablePass.RunBothScripts(context, (c, s) => new Pass(c, s));

    private sealed class Pass(CheckContext context, TableSnapshot s) : TablePass(context, s)
    {
        public override void Run()
        {
            FixedRows();
            Talks();
            Story();
            Visitable();
            Tuning();
        }

        private void FixedRows()
        {
            // NeedRows takes the ids that are missing, not those that are there, so each filter
            // keeps what the table lacks.
            NeedRows(TalkGroups.Where(id => !TalkIds.Contains(id)), "TalkData", "talk groups");
            NeedRows(Battles.Where(id => !BattleIds.Contains(id)), "BattleData", "battles");
            NeedRows(Items.Where(id => !ItemIds.Contains(id)), "ItemData", "items");
            NeedRows(Rewards.Where(id => !RewardIds.Contains(id)), "RewardData", "rewards");
            NeedRows(Stores.Where(id => !StoreIds.Contains(id)), "StoreData", "stores");
            NeedRows(FinalChainNpcs.Where(id => !NpcIds.Contains(id)), "NpcData", "heroes of the final battle chain");
            var kofu = S.Get<KofuDataManager>();
            NeedRows(KungFu.Where(id => kofu.GetKofuDataNode(id) == null), "KofuData", "kung-fu");
            var ends = S.Get<EndDataManager>();
            NeedRows(Endings.Where(id => ends.GetEndDataNode(id) == null), "EndData", "endings");
            var memory = S.Get<MemoryGameDataManager>();
            NeedRows(MemoryGroups.Where(id => memory.GetTopicGroupNode(id) == null), "MemoryGameData",
                "question groups");
            NeedRow(GrowthIds.Contains(KofuAddDataManager.NewHeroRow), "KofuAddData",
                "no growth row 9999 (new hero)");
            var effects = S.Get<EffectDataManager>().m_EffectDataNodeList.Select(e => e.m_strEffectName).ToHashSet();
            // The missing names are joined into one report; an empty result means that every
            // effect was found.
            var missingEffects = string.Join(", ", Effects.Where(e => !effects.Contains(e)));
            NeedRow(missingEffects.Length == 0, "EffectData", $"missing effects: {missingEffects}");
            foreach (var (kind, ids) in Words)
            {
                NeedRows(ids.Where(id => Strings.GetWord(kind, id).Length == 0), "StringData",
                    $"words of kind {kind}");
            }
            var talents = S.Get<TalentDataManager>().m_TalentDataNodeList.Count;
            NeedRow(talents >= MinimumTalents, "TalentData",
                $"{talents} talents, the rules name up to {MinimumTalents}");
            var heroes = S.Get<UserDataManager>().m_UserDataNodeList;
            NeedRow(heroes.Count >= OfferedHeroes, "UserData",
                $"{heroes.Count} heroes, creation offers {OfferedHeroes}");
            // Guards the index below; an empty table is already reported by the count above.
            if (heroes.Count > 0)
            {
                Need(heroes[0].m_iUnlockType == 0, heroes[0], "the first hero must always be selectable");
            }
            var note = S.Get<ItemDataManager>().GetItemDataNode(14000);
            // A missing item 14000 is already reported through Items, so only its text is left to
            // test here.
            if (note != null)
            {
                Need(note.m_strInstructions.Contains('#'), note, "item 14000: its text is filled only with a \"#\"");
            }
        }

        private void Talks()
        {
            foreach (var group in S.Get<TalkDataManager>().m_TalkGroupNodeList)
            {
                // Choices and the end type are judged on the last line alone. The index needs a
                // group with at least one line.
                var last = group.m_TalkNodeList[^1];
                foreach (var node in group.m_TalkNodeList)
                {
                    Need(node.m_iBtnAmount is 0 or 2 or 3 or 4, node, $"button count {node.m_iBtnAmount}");
                    // In a group of three lines, two buttons on the second line are reported even
                    // though 2 is a valid count.
                    Need(node == last || node.m_iBtnAmount == 0, node, "choice buttons only on a group's last line");
                }
                Need(last.m_iEndType is >= 0 and <= 22, last, $"end type {last.m_iEndType} is unknown");
                // This holds one way only: buttons demand end type 9, but end type 9 without
                // buttons passes here.
                Need(last.m_iBtnAmount == 0 || last.m_iEndType == 9, last, "a line with choices needs end type 9");
                // Reads as "if the end type is 8, the check type must be 1 to 12"; for other end
                // types the check type is ignored.
                Need(last.m_iEndType != 8 || last.m_iCheckType is >= 1 and <= 12, last,
                    $"check type {last.m_iCheckType} is unknown");
                // Only the choices on show are tested, so values left in unused places of the list
                // do no harm. k counts from 0, the message from 1.
                foreach (var k in ShownButtons(last.m_iBtnAmount))
                {
                    var type = last.m_iBtnEventTypeList[k];
                    Need(type is >= 0 and <= 7, last, $"choice {k + 1}: choice type {type} is unknown");
                }
            }
        }

        private void Story()
        {
            var main = S.Get<MainDataManager>();
            foreach (var e in main.m_FixedMainDataList.Concat(main.m_FreeMainDataList))
            {
                Need(e.m_iEventType is >= 1 and <= 4, e, $"event type {e.m_iEventType} is unknown");
            }
            // A round gives one report however many events it has: with three fixed events in
            // round 7, the second is the row reported.
            foreach (var round in main.m_FixedMainDataList.GroupBy(e => e.m_iRound).Where(g => g.Count() > 1))
            {
                Need(false, round.Skip(1).First(), $"round {round.Key} has more than one fixed event");
            }
            NeedRow(main.m_FixedMainDataList.Exists(e => e.m_iRound == 1), "MainData", "round 1 has no fixed event");
            var maps = S.Get<MapDataManager>();
            for (var map = 0; map < TownMaps; map++)
            {
                // The rounds are gathered into a set first, so several rows for one round are
                // fine; only a round from 1 to 141 without a row is reported.
                var rounds = maps.MapList(map)!.Select(r => r.m_iRound).ToHashSet();
                NeedRows(Enumerable.Range(1, Rounds).Where(r => !rounds.Contains(r)), "MapData",
                    $"rounds of town map {map}");
            }
            var memory = S.Get<MemoryGameDataManager>().m_TopicGroupNodeList;
            foreach (var topic in memory)
            {
                var questions = topic.m_MemoryQuestionNodeList;
                // The count must match exactly. An empty group has no question to point at, so the
                // group itself is given as the row.
                Need(questions.Count == MemoryQuestions, questions.Count > 0 ? questions[0] : topic,
                    $"question group {topic.m_iGroup} has {questions.Count} questions, "
                    + $"the game asks {MemoryQuestions}");
            }
            // Only the number of groups is tested here; that group 1 is among them is tested in
            // FixedRows through MemoryGroups.
            NeedRow(memory.Count >= 2, "MemoryGameData", "the memory game needs group 1 and at least one other");
            var words = S.Get<EndWordDataManager>();
            var ends = S.Get<EndDataManager>();
            foreach (var end in ends.m_EndDataList.Concat(ends.m_BranchEndDataList))
            {
                // An ending without a word row counts as 0 lines and passes.
                var lines = words.GetEndWordDataNode(end.m_iID)?.m_strWordList.Count ?? 0;
                Need(lines <= EndingLines, end,
                    $"ending {end.m_iID} has {lines} lines, the screen shows {EndingLines}");
            }
            Tutorials();
        }

        private void Tutorials()
        {
            var teaching = S.Get<TeachingDataManager>();
            // The class name is needed because the method Tutorials hides the list of the same
            // name from the static import.
            foreach (var (id, screen) in RequiredContent.Tutorials)
            {
                var steps = teaching.GetTeachingGroupNode(id)?.m_TeachingDataList ?? [];
                // Steps that name no screen are passed over, so the wanted screen need not be on
                // the first step. A missing group, or one that names no screen, gives null here
                // and is reported like a wrong name.
                var named = steps.Find(step => step.m_CallUIName != TeachingDataNode.NoScreen)?.m_CallUIName;
                NeedRow(named == screen, "TeachingData", $"tutorial {id} must first name {screen}");
            }
            var battle = teaching.GetTeachingGroupNode(2)?.m_TeachingDataList ?? [];
            // The count is tested first, because the highest index read is 7 and a shorter list
            // would throw.
            NeedRow(battle.Count >= BattleTutorialSteps && battle[6].m_CallUIName == "UIBattle"
                && battle[7].m_CallUIName == "UIBattle", "TeachingData",
                "tutorial 2 needs eight steps, steps 6 and 7 (from 0) naming UIBattle");
        }

        // Heroes who stand on a town map can be visited, talked to, gifted and fought.
        private void Visitable()
        {
            var maps = S.Get<MapDataManager>();
            // Collects the NPCs who can be met on at least one town map. A set is enough, since
            // one appearance already brings all the needs below.
            var standing = new HashSet<int>();
            for (var map = 0; map < TownMaps; map++)
            {
                foreach (var row in maps.MapList(map)!)
                {
                    // The character and place lists run in parallel: index i in both describes the
                    // same appearance.
                    for (var i = 0; i < row.m_CharacterList.Count; i++)
                    {
                        // Slot 5 of areas 0 and 2 plays a fixed talk instead of a meeting.
                        var fixedTalk = map is 0 or 2 && row.m_PlaceList[i] == 5;
                        // Only ids from 1 to 1000 count as heroes to meet. One who stands solely
                        // in a fixed-talk slot is not added, so the visiting needs do not apply to
                        // him.
                        if (!fixedTalk && row.m_CharacterList[i] is > 0 and <= 1000)
                        {
                            standing.Add(row.m_CharacterList[i]);
                        }
                    }
                }
            }
            var feelings = S.Get<FeelingDataManager>();
            foreach (var npc in Npcs(S))
            {
                Need(npc.m_iMp > 0, npc, $"NPC {npc.m_iNpcID} needs MP above 0");
                Need(npc.m_strAtkEffect.Length > 0 && npc.m_strHitEffect.Length > 0, npc,
                    $"NPC {npc.m_iNpcID} needs attack and hit effects");
                // MP and effects are asked of every NPC in the loop; what follows is asked only of
                // those who can be visited.
                if (!standing.Contains(npc.m_iNpcID))
                {
                    continue;
                }
                var id = npc.m_iNpcID;
                Talk(id, npc, $"visit of NPC {id}");
                // NPC 12 needs battle 12 and battle 112.
                Need(BattleIds.Contains(id) && BattleIds.Contains(id + 100), npc,
                    $"NPC {id} needs battles {id} and {id + 100}");
                Need(feelings.GetNpcFeelingNode(id) != null, npc, $"NPC {id} has no feeling row");
                Need(npc.m_iIndividuality is >= 0 and <= 3, npc, $"visitable NPC {id} needs a personality 0-3");
                Need(npc.m_VoiceList.Exists(v => v != UserDataManager.NoVoice), npc, $"NPC {id} has no voice");
                Need(npc.m_strNarrative.Length > 0, npc, $"NPC {id} has no narrative");
            }
            // A personality group without NPCs does not count, since there would be nobody to draw
            // from it.
            var personalities = S.Get<NpcDataManager>().m_IndividualityGroupNodeList
                .Where(g => g.m_NpcDataNodeList.Count > 0).Select(g => g.m_iIndividuality).ToHashSet();
            NeedRows(Enumerable.Range(0, 4).Where(p => !personalities.Contains(p)), "NpcData",
                "personalities (the drinking game draws one of each)");
        }

        private void Tuning()
        {
            var tuning = S.Get<ParameterDataManager>();
            NeedRows(TuningRows.Where(r => tuning.GetParameterDataNode(r) == null), "ParameterData", "tuning rows");
            foreach (var (row, position) in Divisors)
            {
                var node = tuning.GetParameterDataNode(row);
                // A missing row is skipped because TuningRows has already reported it.
                if (node != null)
                {
                    // Positions count from 0, so (8, 4) reads the fifth value of row 8, and the
                    // list must be long enough to hold it.
                    Need(node.m_ParameterList[position] != 0, node, $"tuning row {row} position {position} divides");
                }
            }
        }
    }
}
