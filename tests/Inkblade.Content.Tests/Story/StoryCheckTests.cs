/*
 * Runs each story check over a few small tables and matches the findings by file, row and part of
 * the message. A test writes its tables through StoryTables, runs one check, and asserts the
 * expected findings; where a count follows, it shows that nothing else was reported. Rows are
 * counted from 1 in the order they are written, so adding or moving a row shifts the expected
 * numbers. Each test owns its StoryTables and must dispose of it, because that puts the
 * process-wide tables back.
 */
using Inkblade.Content.Check.Story;
using static Inkblade.Content.Tests.Story.StoryTables;

namespace Inkblade.Content.Tests.Story;

[Collection(nameof(StoryTables))]
public sealed class StoryCheckTests
{
    // Columns of a talk line: end type, end value, check type, its item, value and mode, success, failure, reward,
    // button count, the second button's caption, type and group, and the third button's caption and type.
    private const int End = 10, Value = 11, CheckType = 12, Item = 13, CheckValue = 14, Mode = 15, Ok = 16,
        Fail = 17, Reward = 18, Buttons = 20, Caption2 = 24, Type2 = 25, Group2 = 26, Caption3 = 27, Type3 = 28;

    [Fact]
    public void A_talk_that_nothing_leads_to_or_that_waits_for_a_mark_never_granted_is_reported()
    {
        using var f = new StoryTables();
        f.Table("MainData", Event(1, 1, 4, 100));
        f.Table("AdventureData", Row(0, 1, 110, 1, 0, "(0,0,0)", 0));
        f.Table("BattleData", Row(5, 1001, 120, 0, 0, 0));
        // 100 leads to 101 by its second button. 110 comes from the adventure row and tests mark
        // 900, which nothing grants, so just its failure side, 120, is followed and 140 stays out
        // of reach.
        f.Table("TalkData",
            Talk(100, (Buttons, 2), (Caption2, "去"), (Group2, 101), (End, 9)),
            Talk(101, (End, 2), (Value, 5)),
            Talk(110, (End, 8), (CheckType, 3), (CheckValue, 900), (Ok, 140), (Fail, 120)),
            Talk(120),
            Talk(130),
            Talk(130),
            Talk(140));

        var findings = f.Run(new UnreachableTalkCheck());

        // Group 130 fills rows 5 and 6 but gives one finding, at its first row.
        Assert.True(Has(findings, "TalkData", 5, "talk group 130: no event, hero, adventure or other talk"));
        Assert.True(Has(findings, "TalkData", 7, "talk group 140: no event"));
        Assert.Equal(2, findings.Count);
    }

    [Fact]
    public void A_side_that_no_offered_hero_can_take_is_not_reached()
    {
        using var f = new StoryTables();
        // Only heroes 0 and 1 are offered, so neither the check on 5 in talk 100 nor the adventure
        // condition on 2 can hold. That cuts off 101 and 110, while 102 stays reached through the
        // failure side.
        f.Table("UserData", Hero(0, 0), Hero(1, 1));
        f.Table("MainData", Event(1, 1, 4, 100));
        f.Table("AdventureData", Row(0, 1, 110, 1, 0, "(4,0,2)", 0));
        f.Table("TalkData", Talk(100, (End, 8), (CheckType, 8), (Item, 5), (Ok, 101), (Fail, 102)), Talk(101),
            Talk(102), Talk(110));

        var findings = f.Run(new UnreachableTalkCheck());

        Assert.True(Has(findings, "TalkData", 2, "talk group 101: no event"));
        Assert.True(Has(findings, "TalkData", 4, "talk group 110: no event"));
        Assert.Equal(2, findings.Count);
    }

    [Fact]
    public void Marks_count_only_where_something_that_can_happen_grants_or_tests_them()
    {
        using var f = new StoryTables();
        // Mark 500 is granted by the first event and needed by the second, so it must give no
        // finding.
        f.Table("MainData", Event(1, 1, 4, 100, gives: 500), Event(2, 5, 3, 110, needs: 500));
        f.Table("RewardData", Row(7, "(26,700)"), Row(8, "(26,600)"));
        // Reward 7 hangs on talk 101, which 100 reaches on either side of its check, so mark 700
        // counts as granted. Reward 8 hangs on talk 130, which nothing leads to, so mark 600
        // counts as never granted although a reward row names it.
        f.Table("TalkData",
            Talk(100, (End, 8), (CheckType, 3), (CheckValue, 600), (Ok, 101), (Fail, 101)),
            Talk(101, (Reward, 7)),
            Talk(110),
            Talk(130, (Reward, 8)));

        var findings = f.Run(new MarkCheck());

        Assert.True(Has(findings, "TalkData", 1, "mark 600 is tested by talk 100, but nothing that can happen"));
        Assert.True(Has(findings, "RewardData", 1, "mark 700 is granted by reward 7, but nothing tests it"));
        // Row 0 marks a finding tied to no table row: the map's own test of 14001 is not written
        // in the tables above.
        Assert.True(Has(findings, "MainData", 0, "mark 14001 is tested by the map, to open town area 2"));
        Assert.Equal(5, findings.Count);
    }

    [Fact]
    public void A_talk_that_can_only_lead_back_into_talk_or_waits_for_no_choice_is_reported()
    {
        using var f = new StoryTables();
        f.Table("MainData", Event(1, 1, 4, 100), Event(2, 2, 4, 102), Event(3, 3, 4, 103));
        // 100 and 101 only lead to each other, and 102 waits for a choice without having buttons.
        // 103 can go back to 100, but its third button leaves, so it is not reported.
        f.Table("TalkData",
            Talk(100, (End, 1), (Value, 101)),
            Talk(101, (End, 1), (Value, 100)),
            Talk(102, (End, 9)),
            Talk(103, (Buttons, 2), (End, 9), (Caption2, "回去"), (Group2, 100), (Caption3, "走"), (Type3, 3)));

        var findings = f.Run(new NoWayOutCheck());

        Assert.True(Has(findings, "TalkData", 1, "talk group 100 never lets the dialogue close"));
        Assert.True(Has(findings, "TalkData", 2, "talk group 101 never lets the dialogue close"));
        Assert.True(Has(findings, "TalkData", 3, "talk group 102 never lets the dialogue close"));
        Assert.Equal(3, findings.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_talk_from_outside_the_meeting_takes_a_hero_to_the_last_feeling_stage(bool elsewhere)
    {
        using var f = new StoryTables();
        f.Table("MapData", Row(1, 0, 7, 0, 0, 1, 0, 2, 0, 3, 0, 4, 0, 5, 1, 1, 1));
        // The sixteen repeated zeros put mark 16077 in cell 23, counted from 0; a change to their
        // number moves it to another column.
        f.Table("FeelingData", Row([7, 10, 3072, 0, 0, .. Enumerable.Repeat(0, 16), 0, 0, 16077, 0, 0, 0, 0, 0, 0]));
        f.Table("EndData", Row(107, "EndHero7", 1, 0, 16077));
        f.Table("MainData", Event(1, 1, 4, 100));
        // Both talks can name hero 7, but 3072 is the meeting's own talk from the feeling row.
        // With elsewhere false only 3072 ends in 10 and mark 16077 stays ungranted; with true,
        // talk 100, opened by the main event, grants it and the finding goes away.
        f.Table("TalkData", Talk(3072, (End, 10), (Value, 7)), Talk(100, (End, elsewhere ? 10 : 0), (Value, 7)));

        var findings = f.Run(new MarkCheck());

        Assert.Equal(!elsewhere, Has(findings, "EndData", 1, "mark 16077 is tested by ending 107, but nothing"));
    }

    [Fact]
    public void A_day_change_that_can_start_before_a_fixed_event_and_land_after_it_is_reported()
    {
        using var f = new StoryTables();
        f.Table("MainData", Event(1, 1, 4, 100), Event(2, 3, 4, 300), Event(3, 10, 4, 300));
        f.Table("AdventureData", Row(0, 1, 110, 1, 0, "(0,0,0)", 0));
        // Talk 100 starts in round 1 and lands in round 4, past the event of round 3. The check in
        // 110 lets 111 start from round 5 on, so it cannot jump round 3, but from round 9 it lands
        // in 11, past round 10. 112 moves a single day and can skip nothing.
        f.Table("TalkData",
            Talk(100, (End, 14), (Value, 3)),
            Talk(110, (End, 8), (CheckType, 5), (Mode, 1), (CheckValue, 5), (Ok, 111), (Fail, 112)),
            Talk(111, (End, 14), (Value, 2)),
            Talk(112, (End, 14), (Value, 1)),
            Talk(300));

        var findings = f.Run(new DaySkipCheck());

        Assert.True(Has(findings, "MainData", 2, "fixed event 2 of round 3 can be skipped: talk 100 moves 3 days"));
        Assert.True(Has(findings, "MainData", 3, "fixed event 3 of round 10 can be skipped: talk 111 moves 2 days "
            + "in rounds 5-141"));
        Assert.Equal(2, findings.Count);
    }

    [Fact]
    public void Rests_and_leaving_a_wild_area_change_the_days_the_tuning_row_gives()
    {
        using var f = new StoryTables();
        // The 2 is the days a rest takes and the 3 the days for leaving a wild area, as the two
        // messages below show.
        f.Table("ParameterData", Row(15, 2, 0, 3, 0, 0, 0, 0, 0, 0, 0));
        f.Table("MainData", Event(1, 5, 4, 300));
        f.Table("AdventureData", Row(0, 1, 110, 1, 0, "(1,0,4)", 0));
        f.Table("TalkData",
            Talk(110, (Buttons, 2), (End, 9), (Caption2, "歇"), (Type2, 7), (Caption3, "走"), (Type3, 3)),
            Talk(300));

        var findings = f.Run(new DaySkipCheck());

        // The adventure condition holds from round 4, and a rest begun there lands in round 6,
        // past the event of round 5. Leaving a wild area has no such limit: from round 3 it also
        // lands in 6. Both findings name the same event row, so only the message tells them apart.
        Assert.True(Has(findings, "MainData", 1, "the rest offered by talk 110 moves 2 days in rounds 4-141"));
        Assert.True(Has(findings, "MainData", 1, "leaving a wild area moves 3 days in rounds 1-141"));
        Assert.Equal(2, findings.Count);
    }
}
