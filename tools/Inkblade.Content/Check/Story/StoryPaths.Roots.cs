/*
 * Seeds the walk with the places a run can start from: map heroes, facilities, wild areas, main
 * events and adventures. Walk runs Map, Events, Adventures and CodeTests before it takes the first
 * step off the queue. Some steps go straight onto the queue through Talk or Reach, while others
 * become gates that Walk opens once their marks are granted. Map also fills _facilityTalks and
 * _visitable, which the expansion of talks reads later, and CodeTests adds to Tests alone.
 */
using VYK.QX;
using VYK.QX.UI;

namespace Inkblade.Content.Check.Story;

public sealed partial class StoryPaths
{
    // The town areas, their heroes and facilities, and the two wild areas, as the map opens them.
    private void Map()
    {
        Talk(UIMap.FirstRoundLeaveTalk, Rounds.Only(1));
        // This plays in round 142, one past Rounds.Run, so code that loops over rounds has to
        // allow for it.
        Talk(UIMap.FinalTalk, Rounds.Only(Rounds.LastOfRun + 1));
        Talk(UIStatus.SaveRefusedTalk, Rounds.Run);
        var maps = _s.Get<MapDataManager>();
        (int[] Marks, Rounds When)[] areas =
        [
            ([], Rounds.Run), ([], Rounds.Run), ([14001], Rounds.Run.From(4)), ([14003], Rounds.Run.From(6)),
        ];
        // The index is both the area number that MapList takes and the position of the area's
        // marks and rounds, so the order of the array matters.
        for (var area = 0; area < areas.Length; area++)
        {
            foreach (var row in maps.MapList(area) ?? [])
            {
                // A row before its area opens gets an empty span: round 3 in area 2 meets 4-141 as
                // 4-3, and Reach later drops it.
                var when = areas[area].When.Meet(Rounds.Only(row.m_iRound));
                for (var i = 0; i < Math.Min(row.m_CharacterList.Count, row.m_PlaceList.Count); i++)
                {
                    var npc = row.m_CharacterList[i];
                    if (npc == 0)
                    {
                        continue;
                    }
                    // Place 5 of these two areas leads to a set talk, so the hero there is neither
                    // met nor added to _visitable by this slot.
                    if (area is 0 or 2 && row.m_PlaceList[i] == 5)
                    {
                        Gate(areas[area].Marks, new Step(Kind.Talk, area == 0 ? 32801 : 32701), when);
                    }
                    else if (npc <= 1000)
                    {
                        // The set keeps no rounds or marks; whoever reads it supplies the rounds.
                        _visitable.Add(npc);
                        Gate(areas[area].Marks, new Step(Kind.Meeting, npc), when);
                    }
                }
                Facilities(area, row, when);
            }
        }
        // Facility looks the rounds up in _facilityTalks, so this has to follow the loop that
        // fills it.
        foreach (var talk in (int[])[22001, 22002, 23061, 23062])
        {
            Facility(talk, Rounds.Run);
        }
        // Area 3 waits for mark 14003, so its talks are gated instead of played through Facility.
        // Their spans already start at round 6 or later, and a talk that no row offers has no
        // entry and is passed over.
        foreach (var talk in (int[])[24015, 24019, 24004, 24005, 24006, 24007, 24008])
        {
            if (_facilityTalks.TryGetValue(talk, out var open))
            {
                Gate(areas[3].Marks, new Step(Kind.Talk, talk), open);
            }
        }
        Talk(24025, Rounds.Run);
        Talk(24024, Rounds.Run);
        Talk(24001, Rounds.Run);
        Talk(24026, Rounds.Run);
        Wild([14002], Rounds.Run.From(5), 80000, 40006, 262, 110);
        Wild([], Rounds.Run, 82000, 40005, 264, 121);
        var leave = Tuning(15, 2);
        DayChange(_s.Get<ParameterDataManager>().GetParameterDataNode(15), Rounds.Run, leave, "leaving a wild area");
    }

    // Which talk each facility plays in a map row's round, by the row's facility columns.
    private void Facilities(int area, MapDataNode row, Rounds when)
    {
        // Joining fills gaps: a talk offered in rounds 3 and 7 is kept as 3-7.
        void Played(int talk) =>
            _facilityTalks[talk] = _facilityTalks.TryGetValue(talk, out var known) ? known.Join(when) : when;
        switch (area)
        {
            case 0:
                Played(row.m_iFacility3 == 1 ? 22001 : 22002);
                Played(row.m_iFacility1 == 1 ? 20001 : 20002);
                Played(row.m_iFacility2 == 1 ? 21001 : 21002);
                Played(row.m_iFacility1 == 1 ? 23061 : 23062);
                break;
            case 1:
                Played(row.m_iFacility3 == 1 ? 24002 : 24003);
                break;
            case 3:
                Played(row.m_iFacility1 == 1 ? 24019 : 24015);
                if (row.m_iFacility2 == 1)
                {
                    // Adds talks 24004 to 24008, the same five that Map looks up for area 3.
                    Enumerable.Range(24004, 5).ToList().ForEach(Played);
                }
                break;
        }
    }

    private void Wild(int[] marks, Rounds when, int enemyTalk, int bossTalk, int boss, int firstReward)
    {
        Gate(marks, new Step(Kind.Talk, enemyTalk), when);
        Gate(marks, new Step(Kind.Talk, bossTalk), when);
        Gate(marks, new Step(Kind.Battle, boss), when);
        // Eleven rewards, both ends included: 110 to 120 for one wild area and 121 to 131 for the
        // other.
        for (var r = firstReward; r <= firstReward + 10; r++)
        {
            Gate(marks, new Step(Kind.Reward, r), when);
        }
    }

    private void Events()
    {
        for (var i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            // Ids count from 1 because Reach drops id 0 for this kind; ExpandEvent takes the 1 off
            // again.
            var step = new Step(Kind.Event, i + 1);
            if (e.m_iEventType is 1 or 4)
            {
                // A fixed event plays in its round whatever marks are held.
                Reach(step, Rounds.Only(e.m_iRound));
            }
            else
            {
                // Test and Gate both ignore mark 0, so an event without a mark opens at the first
                // look at the gates, from its round to 141.
                Test(e.m_iOpenMission, e, $"main event {e.m_iID}");
                Gate([e.m_iOpenMission], step, Rounds.Run.From(e.m_iRound));
            }
        }
    }

    private void Adventures()
    {
        var adventures = _s.Get<AdventureDataManager>();
        for (var place = 0; place < 4; place++)
        {
            // Places count from 0 here and from 1 in the table.
            var node = adventures.GetAdventurePlaceNodeList(place + 1);
            var opens = place switch
            {
                2 => Rounds.Run.From(4),
                3 => Rounds.Run.From(6),
                _ => Rounds.Run,
            };
            foreach (var a in node?.m_AdventureDataList.Concat(node.m_OneAdventureDataList) ?? [])
            {
                var when = opens;
                var marks = new List<int>();
                foreach (var c in a.m_ConditionNodeList)
                {
                    if (c.m_iCondition == 1)
                    {
                        when = when.From(c.m_iConditionValue);
                    }
                    else if (c.m_iCondition == 4 && !_heroes.Exists(h => h.m_iGender == c.m_iConditionValue))
                    {
                        // A later round condition cannot undo this: From(10) turns 1-0 into 10-0,
                        // which is still empty.
                        when = Rounds.None;
                    }
                    else if (c.m_iCondition == 3)
                    {
                        marks.Add(c.m_iConditionValue);
                        Test(c.m_iConditionValue, a, $"adventure {a.m_iEventID} of place {place}");
                    }
                }
                // All collected marks must be granted before the gate opens.
                Gate(marks, new Step(Kind.Talk, a.m_iTalkID), when);
            }
        }
    }

    // Marks read outside the talks: the map's areas, branch endings and shop rows that wait for a mission.
    private void CodeTests()
    {
        // These calls record that the marks are read, with no row because code reads them; the
        // gates themselves are set in Map.
        Test(14001, null, "the map, to open town area 2");
        Test(14002, null, "the map, to open wild area 4");
        Test(14003, null, "the map, to open town area 3");
        var ends = _s.Get<EndDataManager>();
        foreach (var end in ends.m_BranchEndDataList)
        {
            end.m_OpenConditionList.ForEach(m => Test(m, end, $"ending {end.m_iID}"));
        }
        foreach (var item in _s.Get<StoreDataManager>().m_StoreNodeList.SelectMany(n => n.m_StoreItemNodeList))
        {
            // Under this limit m_iValue holds a mark.
            if (item.m_iLimit == 2)
            {
                Test(item.m_iValue, item, $"the shop row of item {item.m_iItemID}");
            }
        }
    }
}
