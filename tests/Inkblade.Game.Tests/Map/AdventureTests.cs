/*
 * Checks which adventures the map offers, what playing one does, and how wins in a wild area lead
 * to its boss and mission. Tests place rows on the record or write ids straight into the map's
 * arrays, then let the map refresh its buttons. An id of 0 means that a place has no adventure,
 * and its button is hidden.
 */
using VYK.QX;
using VYK.QX.UI;

namespace Inkblade.Game.Tests.Map;

public sealed class AdventureTests
{
    /// <summary>
    /// Adds a repeatable row; one-time rows live in a separate list. Without conditions the row is
    /// open to any record.
    /// </summary>
    private static void Offer(PlayerStatus r, int place, int eventId, int icon = 1, params ConditionNode[] when)
    {
        var row = new AdventureDataNode { m_iEventID = eventId, m_iTalkID = eventId + 1, m_iIconType = icon };
        row.m_ConditionNodeList.AddRange(when);
        r.GetAdventurePlaceNode(place)!.m_AdventureDataList.Add(row);
    }

    /// <summary>
    /// Each place has one unconditional row, so a 0 can only mean that the place did not roll.
    /// Place 2 is shut in round 3 and open in 4; place 3 is shut in 4 and open in 6.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { true, true, false, false })]
    [InlineData(4, new[] { true, true, true, false })]
    [InlineData(6, new[] { true, true, true, true })]
    public void Places_2_and_3_roll_only_from_their_rounds_on(int round, bool[] rolled)
    {
        using var f = new MapFixture();
        for (var p = 0; p < 4; p++)
        {
            Offer(f.Record, p, 100 + p);
        }
        f.Record.m_iNowRound = round;

        f.Map.RandomAdventure();
        f.Map.SetAdventureBtnStatus();

        Assert.Equal(rolled, f.Map.m_AdventureID.Select(id => id != 0));
        Assert.Equal(rolled, f.Map.m_AdventureBtnList.Select(b => b!.activeSelf));
    }

    [Fact]
    public void Conditions_rule_out_an_adventure_and_unknown_kinds_hold()
    {
        using var f = new MapFixture();
        var r = f.Record;
        r.m_iAtk = 10;
        Assert.False(MapRules.CheckAdventureOpen([new() { m_iCondition = 2, m_iConditionValue = 11 }], r));
        Assert.False(MapRules.CheckAdventureOpen([new() { m_iCondition = 3, m_iConditionValue = 5 }], r));
        // An unrecognised condition kind counts as met, so it does not block the adventure.
        Assert.True(MapRules.CheckAdventureOpen([new() { m_iCondition = 9, m_iConditionValue = 99 }], r));
        Assert.True(MapRules.CheckAdventureOpen([], r));
    }

    [Fact]
    public void A_new_run_forgets_the_previous_runs_rolls_and_a_button_without_a_row_does_nothing()
    {
        using var f = new MapFixture();
        f.Map.m_AdventureID[1] = 555;
        f.Map.m_AdventureType[1] = 2;
        // The button follows the id alone, so it appears even though no row backs 555.
        f.Map.SetAdventureBtnStatus();
        f.Host.Step();

        // No row for id 555: a press and release changes nothing and breaks nothing.
        Assert.True(f.Host.Click(f.Map.m_AdventureBtnList[1]!.gameObject));
        Assert.Equal(555, f.Map.m_AdventureID[1]);
        Assert.False(f.Map.m_bHide);

        f.NewRun();
        Assert.All(f.Map.m_AdventureID, id => Assert.Equal(0, id));
        Assert.All(f.Map.m_AdventureBtnList, b => Assert.False(b!.activeSelf));
    }

    [Fact]
    public void Playing_one_adventure_clears_all_four_places_and_marks_a_one_time_row_played()
    {
        using var f = new MapFixture();
        var once = new AdventureDataNode { m_iEventID = 300, m_iTalkID = 301, m_iIconType = 5 };
        f.Record.GetAdventurePlaceNode(0)!.m_OneAdventureDataList.Add(once);
        f.Map.m_AdventureID[0] = 300;
        f.Map.m_AdventureType[0] = 5;
        // A second place is filled to show that playing place 0 empties the others as well.
        f.Map.m_AdventureID[1] = 7;
        f.Map.SetAdventureBtnStatus();

        Assert.True(f.Host.Click(f.Map.m_AdventureBtnList[0]!.gameObject));

        Assert.True(once.m_bExecuted);
        Assert.All(f.Map.m_AdventureID, id => Assert.Equal(0, id));
        Assert.All(f.Map.m_AdventureBtnList, b => Assert.False(b!.activeSelf));
    }

    [Fact]
    public void The_fifth_win_brings_out_the_boss_and_the_sixth_completes_the_areas_mission()
    {
        using var f = new MapFixture();
        f.Map.ChangeBackground(4, 0);
        f.Record.m_FieldList.AddRange([14401, 14402]);
        var enemies = f.Map.m_Map5WuxiaBtn;
        Assert.False(enemies[5]!.activeSelf);

        for (var slot = 0; slot < 5; slot++)
        {
            // The index tells WildBattleWin which enemy was beaten, so it has to be set before
            // each call.
            f.Map.m_iWildIndex = slot;
            f.Map.WildBattleWin();
        }
        // The boss appears after a delay: still hidden right after the fifth win, visible within
        // 0.6 seconds.
        Assert.False(enemies[5]!.activeSelf);
        f.Host.Seconds(0.6f);
        Assert.True(enemies[5]!.activeSelf);

        f.Map.m_iWildIndex = 5;
        f.Map.WildBattleWin();
        // Winning against the boss moves 14401 from the field list to the missions and leaves
        // 14402 waiting.
        Assert.Contains(14401, f.Record.m_MissionIDList);
        Assert.Equal([14402], f.Record.m_FieldList);
        Assert.All(enemies, b => Assert.False(b!.activeSelf));
    }
}
