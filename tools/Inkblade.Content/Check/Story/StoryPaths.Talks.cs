/*
 * Turns a step the walk has reached into the steps that follow from it. Walk takes steps off the
 * queue and Expand sends them on by kind; what they lead to goes back onto the queue through Talk
 * and Reach instead of being expanded on the spot. A step whose rounds grow is queued again, so an
 * expansion can run several times with a wider span and must bear repeating. While a talk is
 * expanded, _expanding holds its id so that Talk can note which groups it leads to.
 */
using VYK.QX;
using VYK.QX.UI;

namespace Inkblade.Content.Check.Story;

public sealed partial class StoryPaths
{
    private void Expand(Step step, Rounds when)
    {
        switch (step.Kind)
        {
            case Kind.Talk: ExpandTalk(step.Id, when); break;
            case Kind.Battle: ExpandBattle(step.Id, when); break;
            case Kind.Reward: ExpandReward(step.Id, when); break;
            case Kind.Mission: ExpandMission(step.Id, when); break;
            case Kind.Meeting: ExpandMeeting(step.Id, when); break;
            case Kind.Feeling: ExpandFeeling(step.Id, false); break;
            case Kind.LastFeeling: ExpandFeeling(step.Id, true); break;
            case Kind.Reading: ExpandReading(when); break;
            case Kind.Event: ExpandEvent(step.Id, when); break;
        }
    }

    private void ExpandEvent(int index, Rounds when)
    {
        var e = _events[index - 1];
        var what = $"main event {e.m_iID}";
        if (e.m_iEventType == 2)
        {
            // All three camps count as taken, so their talks and marks are added together.
            Talk(e.m_iCamp1PlayerTalk, when);
            Talk(e.m_iCamp2PlayerTalk, when);
            Talk(e.m_iCamp3PlayerTalk, when);
            Grant(e.m_iCamp1MissionID, e, what);
            Grant(e.m_iCamp2MissionID, e, what);
            Grant(e.m_iCamp3MissionID, e, what);
        }
        else
        {
            Talk(e.m_iPlotTalk, when);
            // The source sets chapter marks apart, as a kind of grant that may go untested on
            // purpose.
            Grant(e.m_iPlotMissionID, e, what, e.m_iEventType == 1 ? MarkSource.Chapter : MarkSource.Story);
        }
    }

    private void ExpandTalk(int id, Rounds when)
    {
        if (!_talks.TryGetValue(id, out var group) || group.m_TalkNodeList.Count == 0)
        {
            return;
        }
        foreach (var node in group.m_TalkNodeList)
        {
            // Rewards are read from each node, but the end type and the choices below from the
            // last node alone.
            Reach(Kind.Reward, node.m_iEndReward, when);
        }
        var last = group.m_TalkNodeList[^1];
        var value = last.m_iEndValue;
        var shown = TalkRules.ShownSlots(last.m_iBtnAmount) ?? [];
        // Trapped starts from these groups and works back along the noted ways. A talk that
        // continues but shows one closing choice counts as closing.
        if (!ContinuingEnds.Contains(last.m_iEndType)
            || shown.Any(k => ClosingChoices.Contains(last.m_iBtnEventTypeList[k])))
        {
            _closing.Add(id);
        }
        // Set before any Talk call below and cleared at the end; otherwise ways would be missed or
        // credited to the wrong talk. One field is enough because Reach queues steps and does not
        // expand them.
        _expanding = id;
        switch (last.m_iEndType)
        {
            case 1: Talk(value, when); break;
            case 2 or 19: Reach(Kind.Battle, value, when); break;
            case 3: Talk(last.m_iAllEndTalk, when); break;
            case 4: Visit(when); break;
            case 5 when value == 1: TalkRange(20003, 20005, when); break;
            case 5: TalkRange(21003, 21005, when); break;
            case 6: Drinks(when); break;
            case 7: TalkRange(23063, 23068, when); TalkRange(23073, 23074, when); break;
            case 8: Check(id, last, when); break;
            // The value is a hero's id. If this talk is one of that hero's stage talks, the stage
            // marks are granted; from any other talk the last stage's mark is granted too.
            case 10: Reach(StageTalk(value, id) ? Kind.Feeling : Kind.LastFeeling, value, when); break;
            case 11: TalkRange(23063, 23071, when); break;
            case 13: _visitable.ToList().ForEach(n => Reach(Kind.Battle, n, when)); break;
            case 14: DayChange(last, when, value, $"talk {id}"); break;
            case 15:
                Talk(100, when);
                for (var r = 600; r <= 619; r++)
                {
                    Reach(Kind.Reward, r, when);
                }
                break;
            case 16: TalkRange(57, 61, when); break;
            // The value is a count: first group 500 with value 3 gives 500 to 502.
            case 17: TalkRange(last.m_iAllEndTalk, last.m_iAllEndTalk + value - 1, when); break;
            case 20: Drawn(last, when, TalkRules.RoundGatedMeeting); break;
            case 21: Drawn(last, when, TalkRules.RoundGatedEncounter); break;
        }
        foreach (var k in shown)
        {
            Choice(id, last, last.m_iBtnEventTypeList[k], last.m_iBtnTalkList[k], when);
        }
        _expanding = 0;
    }

    private void Choice(int group, TalkNode last, int type, int value, Rounds when)
    {
        switch (type)
        {
            case 0: Talk(value, when); break;
            // Reading has no id of its own, and Reach lets id 0 through for this kind alone.
            case 1 when value == 0: Reach(Kind.Reading, 0, when); break;
            case 2: Facility(24002, when); Facility(24003, when); break;
            case 4: Talk(value, when); Talk(24023, when); break;
            case 5: _visitable.ToList().ForEach(n => Reach(Kind.Battle, n + 100, when)); break;
            case 6:
                // The prompt plays the work of the facility whose talk offered it.
                if (group != 24024)
                {
                    Facility(20001, when);
                    Facility(20002, when);
                }
                // So 24025 leads to 20001 and 20002, 24024 to 21001 and 21002, and any other group
                // to all four.
                if (group != 24025)
                {
                    Facility(21001, when);
                    Facility(21002, when);
                }
                break;
            case 7: DayChange(last, when, Tuning(15, 0), $"the rest offered by talk {group}"); break;
        }
    }

    private void Facility(int talk, Rounds when)
    {
        // A talk without an entry is offered by no map row and is skipped. Otherwise the spans are
        // cut to their overlap: 10-20 with 15-30 plays in 15-20.
        if (_facilityTalks.TryGetValue(talk, out var open))
        {
            Talk(talk, when.Meet(open));
        }
    }

    // A drawn group: each round of the span may swap it for another.
    private void Drawn(TalkNode last, Rounds when, Func<int, int, int> gate)
    {
        for (var g = last.m_iAllEndTalk; g < last.m_iAllEndTalk + last.m_iEndValue; g++)
        {
            // The gate is asked round by round because the group it returns may differ; the upper
            // bound lets in round 142, where the final talk plays.
            for (var round = Math.Max(when.First, 1); round <= Math.Min(when.Last, Rounds.LastOfRun + 1); round++)
            {
                Talk(gate(g, round), Rounds.Only(round));
            }
        }
    }

    private void Check(int group, TalkNode last, Rounds when)
    {
        // Check types not handled below keep both sides open for the whole span.
        var (ok, fail) = (when, when);
        if (last.m_iCheckType == 3)
        {
            // The held side waits for the mark like an event does.
            Test(last.m_iCheckValue, last, $"talk {group}");
            Gate([last.m_iCheckValue], new Step(Kind.Talk, last.m_iSuccessTalk), when);
            // The way is noted now because the gate opens later through Reach, when no talk is
            // being expanded.
            Way(last.m_iSuccessTalk);
            // Keeps the Talk call below from reaching the success side without the mark.
            ok = Rounds.None;
        }
        else if (last.m_iCheckType is 8 or 10)
        {
            // Only the heroes a new game offers can take a side.
            bool Held(UserDataNode h) => last.m_iCheckType == 8 ? h.m_iID == last.m_iItemID : h.m_iGender == 0;
            // Both sides can be open at once, when some offered heroes meet the condition and
            // others do not.
            ok = _heroes.Exists(Held) ? when : Rounds.None;
            fail = _heroes.Exists(h => !Held(h)) ? when : Rounds.None;
        }
        else if (last.m_iCheckType == 5)
        {
            // Mode 0 asks for exactly round v. One span cannot have a hole, so the failing side
            // loses v only at an end: for 5-9, v = 5 leaves 6-9, but v = 7 leaves 5-9.
            var v = last.m_iCheckValue;
            (ok, fail) = last.m_iCheckMode switch
            {
                0 => (when.Meet(Rounds.Only(v)), when == Rounds.Only(v) ? Rounds.None
                    : when.First == v ? when.From(v + 1) : when.Last == v ? when.Upto(v - 1) : when),
                1 => (when.From(v), when.Upto(v - 1)),
                2 => (when.Upto(v), when.From(v + 1)),
                3 => (when.From(v + 1), when.Upto(v)),
                4 => (when.Upto(v - 1), when.From(v)),
                _ => (Rounds.None, Rounds.None),
            };
        }
        Talk(last.m_iSuccessTalk, ok);
        Talk(last.m_iFailTalk, fail);
    }

    // A visit talk picks one of the visited hero's own talks or a talk of the hero's personality.
    private void Visit(Rounds when)
    {
        // Indexed by personality, with the last entry out of sequence: personality 3 plays 40031
        // and 50.
        int[] byPersonality = [51, 52, 53, 50];
        Talk(40027, when);
        Talk(56, when);
        foreach (var npc in _npcs.Where(n => _visitable.Contains(n.m_iNpcID)))
        {
            Talk(npc.m_iNpcID, when);
            if (npc.m_iIndividuality is >= 0 and <= 3)
            {
                Talk(40028 + npc.m_iIndividuality, when);
                Talk(byPersonality[npc.m_iIndividuality], when);
            }
        }
    }

    private void Drinks(Rounds when)
    {
        // Covers heroes whether or not they are in _visitable, unlike Visit.
        foreach (var npc in _npcs.Where(n => n.m_iIndividuality is >= 0 and <= 3))
        {
            npc.m_iDrinkTalkList.ForEach(t => Talk(t, when));
        }
    }
}
