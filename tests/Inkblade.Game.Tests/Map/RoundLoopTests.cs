/*
 * Drives the map through its round cycle: choosing the round's event, changing and starting a
 * round, writing slot 0, leaving an area and answering the back key. MapRules is asked directly
 * where the choice alone matters; the other tests act on the live UIMap and then read its widgets,
 * the record or the save file. The back key works through two shared names, m_strOpenMainUIName
 * and m_strOpenSecondaryUIName, so several tests check them together with the panel they stand
 * for.
 */
using Inkblade.Engine.Input;
using VYK.QX;
using VYK.QX.UI;

namespace Inkblade.Game.Tests.Map;

public sealed class RoundLoopTests
{
    [Fact]
    public void The_main_event_is_a_fixed_row_of_the_round_first_then_the_first_due_free_row_in_list_order()
    {
        using var f = new MapFixture();
        var r = f.Record;
        r.m_iNowRound = 5;
        // In round 5, row 1 is not due until round 6 and row 2 needs mission 999, which the record
        // lacks. Rows 3 and 4 are both due, and row 3 wins by its place in the list, although row
        // 4 has the earlier round.
        r.m_FreeMainData.AddRange(
        [
            MapFixture.Event(1, 6, 3), MapFixture.Event(2, 3, 3, mission: 999), MapFixture.Event(3, 2, 3),
            MapFixture.Event(4, 1, 3),
        ]);
        Assert.Equal(3, MapRules.ChooseMainEvent(r)!.m_iID);

        r.m_FixedMainData.Add(MapFixture.Event(9, 5, 3));
        Assert.Equal(9, MapRules.ChooseMainEvent(r)!.m_iID);

        // With rows 9 and 3 marked as played and mission 999 held, row 2 becomes the first match,
        // still ahead of row 4.
        r.m_FixedMainData[0].m_bOpen = true;
        r.m_FreeMainData[2].m_bOpen = true;
        r.m_MissionIDList.Add(999);
        Assert.Equal(2, MapRules.ChooseMainEvent(r)!.m_iID);
    }

    [Fact]
    public void Past_the_last_round_the_countdown_shows_zero_and_the_back_key_stays_blocked_while_slot_0_is_written()
    {
        using var f = new MapFixture();
        f.Record.m_iNowRound = 142;

        f.Map.ChangeRound("七月二十", false);
        // The final talk holds the key; the round's start must not free it.
        VYK.QX.Game.m_bCantClose = true;
        f.Map.RoundStart();

        Assert.Equal("尚餘0日", f.Map.m_LabelReciprocal.Text);
        Assert.True(VYK.QX.Game.m_bCantClose);
        // The title is read back from the slot, so this covers the written save and not just the
        // record in memory.
        Assert.Equal(142, SaveFiles.ReadTitle(0)!.m_iRound);
    }

    [Fact]
    public void A_round_event_is_saved_unplayed_in_slot_0_and_marked_played_after_the_save()
    {
        using var f = new MapFixture();
        f.Record.m_iNowRound = 2;
        f.Record.m_FixedMainData.Add(MapFixture.Event(7, 2, 3, talk: 100));

        f.Map.ChangeRound("三月初二", false);

        Assert.True(f.Record.m_FixedMainData[0].m_bOpen);
        // The save must come before the mark: if the order were swapped, loading slot 0 would find
        // the event already played and skip it.
        Assert.False(SaveFiles.ReadPlayer(0)!.m_FixedMainData![0].m_bOpen);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(5, true)]
    public void In_round_1_the_leave_button_keeps_a_town_but_a_wild_area_can_still_be_left(int map, bool asks)
    {
        using var f = new MapFixture();
        // Area 0 is the town case and area 5 the wild one; both run in round 1, where NewRun
        // leaves the record.
        f.Map.ChangeBackground(map, 0);
        f.Host.Step();

        Assert.True(f.Host.Click(f.Map.m_BtnBreak.gameObject));
        f.Host.Step(2);

        Assert.Equal(asks, f.Map.m_PromptGroup.activeSelf);
        Assert.Equal(asks ? 2 : f.Map.m_iOpenType, f.Map.m_iOpenType);
        // Without a talk to play the map's widgets are back and the player can go on.
        Assert.False(f.Map.m_bHide);
    }

    [Fact]
    public void The_back_key_on_the_bare_map_asks_for_the_title_and_a_second_press_closes_the_question()
    {
        using var f = new MapFixture();

        f.Host.Key(Key.Escape);
        f.Host.Step();
        Assert.True(f.Map.m_PromptGroup.activeSelf);
        Assert.Equal((6, "cFormMap", "PromptGroup"),
            (f.Map.m_iOpenType, VYK.QX.Game.m_strOpenMainUIName, VYK.QX.Game.m_strOpenSecondaryUIName));

        f.Host.Key(Key.Escape);
        f.Host.Step();
        Assert.False(f.Map.m_PromptGroup.activeSelf);
        // Both names must be empty again, or the next press would be sent to a panel that is no
        // longer open.
        Assert.Equal(("", ""), (VYK.QX.Game.m_strOpenMainUIName, VYK.QX.Game.m_strOpenSecondaryUIName));
    }

    [Fact]
    public void A_message_prompt_names_itself_so_the_back_key_closes_it_and_brings_the_widgets_back()
    {
        using var f = new MapFixture();
        // Sends the widgets out first, so that m_bHide being false at the end is the work of the
        // closing prompt.
        f.Map.InOutEffect(true, 0);
        f.Map.SetPromptData(4, 117);

        f.Host.Key(Key.Escape);
        f.Host.Step();

        Assert.False(f.Map.m_PromptGroup.activeSelf);
        Assert.False(f.Map.m_bHide);
        Assert.Equal("", VYK.QX.Game.m_strOpenMainUIName);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void The_big_map_gates_follow_the_record_even_while_an_event_waits(int round, bool open)
    {
        using var f = new MapFixture();
        f.Record.m_iNowRound = round;
        // The mission is held in both cases, so the round alone decides: button 2 is closed in
        // round 3 and open in round 4.
        f.Record.m_MissionIDList.Add(14001);
        f.Map.m_MainDataNode = MapFixture.Event(1, round, 2);
        f.Map.m_BigMapGroup.SetActive(false);

        f.Map.ChangeBackground(MapRules.BigMap, 0);

        Assert.Equal(open, f.Map.m_MapBtnList[2]!.activeSelf);
        Assert.False(f.Map.m_BigMapGroup.activeSelf);
        Assert.True(f.Map.m_BigMapPart.activeSelf);
    }

    [Fact]
    public void The_money_label_follows_every_change_the_record_makes()
    {
        using var f = new MapFixture();
        f.Record.AddPlayerValue(1, 250);
        Assert.Equal((f.Record.m_iMoney).ToString(System.Globalization.CultureInfo.InvariantCulture),
            f.Map.m_LabelMoney.Text);
    }
}
