/*
 * Plays short scripted talks through the real dialogue screen and checks what is on screen and
 * what stays in the player record. A test describes its nodes as table rows, opens a group with
 * Show, then moves on with Tap, which first waits out the click delay, or with direct clicks on
 * buttons. Settle lets the closing fade finish before Open is read. The static m_bCantClose flag
 * is checked beside it, because a closed talk may or may not give the back key back. Disposing the
 * fixture also fails a test on errors it did not expect.
 */
using Inkblade.Engine.Widgets;
using Inkblade.Game.Tests.Tables;
using VYK.QX;

namespace Inkblade.Game.Tests.Talk;

/// <summary>The dialogue driven by taps: the click gate, end types, choices and the ways out of dead ends.</summary>
[Collection(TablesCollection.Name)]
public sealed class DialogueTests
{
    /// <summary>
    /// Column 10 holds the end type and 11 its argument. For end type 8, column 12 is the check
    /// type, 16 the group on success and 17 the one on failure. For end type 9, column 20 is the
    /// button count, and text, type and argument follow in threes from 21.
    /// </summary>
    private static string Line(int group, int speaker, string text, params (int Column, object Value)[] more) =>
        TalkFixture.Line(group, speaker, text, more);

    [Fact]
    public void A_node_takes_its_tap_only_after_the_gate_and_end_type_0_closes_and_frees_the_back_key()
    {
        using var f = new TalkFixture(Line(10, 5, "一句話"));
        f.Talk.Show(10);
        Assert.True(VYK.QX.Game.m_bCantClose);
        Assert.False(f.Talk.m_NextImage.activeSelf);
        f.Host.Step();
        // This click comes one step after Show, before the gate opens, so the index must stay at
        // 1.
        f.Host.Click(f.Talk.m_TalkBackground.gameObject);
        f.Host.Step();
        Assert.Equal(1, f.Talk.m_iIndex);
        Assert.True(f.Open);

        f.Tap();
        f.Settle();
        Assert.False(f.Open);
        Assert.False(VYK.QX.Game.m_bCantClose);
    }

    [Fact]
    public void A_typed_name_is_shown_as_typed_in_the_line_over_the_speaker_and_in_the_review()
    {
        // The name looks like markup on purpose: a colour tag, a closing tag and two open
        // brackets. It has to appear literally, while the tags in the talk text around it still
        // work as markup and vanish.
        const string name = "[FF0000]甲[-][[";
        using var f = new TalkFixture(Line(10, 0, "#<Z>：[FF0000]好[-]"));
        f.Record.m_strName = name;
        f.Talk.Show(10);
        f.Host.Seconds(1);
        Assert.Equal(name, Drawn(f.Talk.m_LabelName));
        Assert.Equal("#" + name + "：好", Drawn(f.Talk.m_LabelMsg));

        f.Host.Click(f.Talk.m_BtnReview.gameObject);
        f.Host.Step();
        Assert.Contains(name + "\n", Drawn(f.Talk.m_LabelReview));
        Assert.Contains("#" + name + "：好", Drawn(f.Talk.m_LabelReview));
    }

    /// <summary>
    /// Gives the text a player would see: the label is parsed under its own encoding setting and
    /// the pieces are joined without their tags.
    /// </summary>
    private static string Drawn(Control c) =>
        string.Concat(Markup.Parse(c.label!.Text, c.label.SupportEncoding).Select(g => g.Text));

    [Fact]
    public void A_talk_opened_as_another_fades_out_stays_open()
    {
        using var f = new TalkFixture(Line(10, 5, "完"), Line(20, 6, "又來了"));
        f.Talk.Show(10);
        f.Tap();
        // As a screen that opens the next talk the moment this one has faded out.
        var opened = false;
        // The opened flag makes this act once, however often the tween finishes. Show runs inside
        // the finish callback, so the closing of group 10 must not afterwards hide group 20 or
        // clear the back key block.
        f.Talk.m_MsgBackgroundTween.AddOnFinished(() =>
        {
            if (!opened && !f.Talk.m_bOut)
            {
                opened = true;
                f.Talk.Show(20);
            }
        });
        f.Settle();
        Assert.True(opened);
        Assert.True(f.Open);
        Assert.Equal(20, f.GroupOnScreen);
        Assert.True(VYK.QX.Game.m_bCantClose);
    }

    [Fact]
    public void Nodes_follow_one_tap_each_and_end_type_1_plays_the_next_group()
    {
        // Speaker 5 takes its name from StringData, 9999 hides the name box and 0 uses the
        // player's own name. The first tap moves to the second node of group 10, and the next
        // follows its end type 1 to group 20.
        using var f = new TalkFixture(
            Line(10, 5, "甲"),
            Line(10, 9999, "乙", (10, 1), (11, 20)),
            Line(20, 0, "丙"));
        f.Record.m_strName = "[ff0000]阿*@";
        f.Talk.Show(10);
        Assert.True(f.Talk.m_NextImage.activeSelf);
        Assert.Equal("書生", f.Talk.m_LabelName.Text);
        f.Tap();
        Assert.False(f.Talk.m_LabelName.gameObject.Parent!.ActiveSelf);
        f.Tap();
        Assert.Equal(20, f.GroupOnScreen);
        Assert.Equal("[ff0000]阿*@", Drawn(f.Talk.m_LabelName));
        // The nameless line follows the blank line of the block before it directly, with no name
        // line of its own.
        Assert.Contains("\n\n  [FFF3D6]乙[-]\n\n", f.Talk.m_strReviewMsg);
    }

    [Fact]
    public void A_two_button_node_shows_its_second_and_third_columns_at_the_width_of_the_longest()
    {
        // With a count of 2 the middle slots are used, filled from columns 24 to 26 and 27 to 29.
        // The texts in 21 and 30 belong to the outer slots and stay hidden.
        using var f = new TalkFixture(Line(10, 5, "選吧", (10, 9), (20, 2),
            (21, "甲"), (24, "五個字的話"), (25, 0), (26, 30), (27, "短"), (28, 0), (29, 40), (30, "丁")),
            Line(30, 5, "走了左邊"));
        f.Talk.Show(10);
        var slots = f.Talk.m_TalkSelectBaseList;
        Assert.Equal([false, true, true, false], slots.Select(s => s!.activeSelf));
        Assert.Equal("五個字的話", f.Talk.m_LabelTalkSelectList[1]!.Text);
        // Hidden slots are resized too, so the width is checked on the whole list.
        Assert.All(slots, s => Assert.Equal(432, s!.gameObject.GetComponent<Sprite>()!.Width));
        // A tap on the background must not end a node that waits for a choice.
        f.Tap();
        Assert.True(f.Open);
        f.Host.Click(slots[1]!.gameObject);
        f.Host.Step();
        Assert.Equal(30, f.GroupOnScreen);
    }

    public static TheoryData<string[]> DeadEnds => new()
    {
        // A group the table lacks.
        new[] { Line(10, 5, "去", (10, 1), (11, 99)) },
        // A condition of hero 1 checked on another hero asks for no group at all.
        new[] { Line(10, 5, "驗", (10, 8), (12, 8), (13, 3), (16, 0), (17, 0)) },
        // A bad check mode.
        new[] { Line(10, 5, "驗", (10, 8), (12, 5), (14, 1), (15, 7), (16, 20), (17, 20)), Line(20, 5, "x") },
        // Waiting for choices that do not exist.
        new[] { Line(10, 5, "等", (10, 9)) },
        // A scene change that carries no follow-up.
        new[] { Line(10, 5, "走", (10, 3), (11, 2)) },
    };

    [Theory]
    [MemberData(nameof(DeadEnds))]
    public void A_dead_end_of_the_data_closes_the_talk_as_end_type_0_does(string[] rows)
    {
        using var f = new TalkFixture(rows);
        // Index 2 matters to the row set with check type 8. Its columns 16 and 17 are both 0, so
        // neither outcome names a group to go on to.
        f.Record.m_iPlayerIndex = 2;
        f.Talk.Show(10);
        f.Tap();
        f.Settle();
        Assert.False(f.Open);
        Assert.False(VYK.QX.Game.m_bCantClose);
    }

    [Fact]
    public void An_unknown_choice_type_closes_the_talk()
    {
        // Type 42 in column 25 is one the dialogue does not know, and choosing it must close the
        // talk instead of leaving it waiting.
        using var f = new TalkFixture(Line(10, 5, "選", (10, 9), (20, 2), (24, "怪"), (25, 42), (26, 0)));
        f.Talk.Show(10);
        f.Tap();
        f.Host.Click(f.Talk.m_TalkSelectBaseList[1]!.gameObject);
        f.Settle();
        Assert.False(f.Open);
    }

    /// <summary>
    /// Column 13 holds the index asked for. Heroes 2 and 3 measured against 1 both get group 30
    /// from column 17.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 20)]
    [InlineData(2, 1, 30)]
    [InlineData(3, 1, 30)]
    public void Check_type_8_gives_every_other_hero_the_fail_group(int hero, int asked, int expected)
    {
        using var f = new TalkFixture(
            Line(10, 5, "驗", (10, 8), (12, 8), (13, asked), (16, 20), (17, 30)),
            Line(20, 5, "是"), Line(30, 5, "否"));
        f.Record.m_iPlayerIndex = hero;
        f.Talk.Show(10);
        f.Tap();
        Assert.Equal(expected, f.GroupOnScreen);
    }

    /// <summary>
    /// The limit itself passes: 1000 against a price of 1000 leads to group 20 and leaves 0. With
    /// 999 the check fails, group 30 follows and the money is untouched.
    /// </summary>
    [Theory]
    [InlineData(1000, 20, 0)]
    [InlineData(999, 30, 999)]
    public void A_money_check_pays_only_on_success(int money, int group, int left)
    {
        using var f = new TalkFixture(
            Line(10, 5, "錢", (10, 8), (12, 6), (14, 1000), (15, 1), (16, 20), (17, 30)),
            Line(20, 5, "是"), Line(30, 5, "否"));
        f.Record.m_iMoney = money;
        f.Talk.Show(10);
        f.Tap();
        Assert.Equal(group, f.GroupOnScreen);
        Assert.Equal(left, f.Record.m_iMoney);
    }

    /// <summary>
    /// Choice type 4 goes to its own group 30 only when the meal is paid. One coin short, it goes
    /// to 24023 instead, and neither the money nor m_bEat changes.
    /// </summary>
    [Theory]
    [InlineData(999, 24023, 999, false)]
    [InlineData(1000, 30, 0, true)]
    public void A_meal_costs_1000_or_is_refused(int money, int group, int left, bool ate)
    {
        using var f = new TalkFixture(
            Line(10, 5, "吃", (10, 9), (20, 2), (24, "吃飯"), (25, 4), (26, 30)),
            Line(30, 5, "飽"), Line(24023, 5, "沒錢"));
        f.Record.m_iMoney = money;
        f.Talk.Show(10);
        f.Tap();
        f.Host.Click(f.Talk.m_TalkSelectBaseList[1]!.gameObject);
        f.Host.Step();
        Assert.Equal(group, f.GroupOnScreen);
        Assert.Equal(left, f.Record.m_iMoney);
        Assert.Equal(ate, f.Record.m_bEat);
    }

    [Fact]
    public void The_reading_room_after_this_round_s_reading_frees_the_back_key()
    {
        using var f = new TalkFixture(Line(10, 5, "讀書", (10, 9), (20, 2), (24, "讀"), (25, 1), (26, 0)));
        // Reading is already done for this round, so choice type 1 has nothing to start and must
        // close the talk with the back key freed.
        f.Record.m_bRead = true;
        f.Talk.Show(10);
        f.Tap();
        f.Host.Click(f.Talk.m_TalkSelectBaseList[1]!.gameObject);
        f.Settle();
        Assert.False(f.Open);
        Assert.False(VYK.QX.Game.m_bCantClose);
    }

    [Fact]
    public void A_battle_end_keeps_the_back_key_blocked_and_the_review_log_blocks_taps()
    {
        using var f = new TalkFixture(Line(10, 5, "戰", (10, 2), (11, 7)));
        f.Talk.Show(10);
        f.Host.Seconds(1);
        f.Host.Click(f.Talk.m_BtnReview.gameObject);
        f.Host.Step();
        Assert.True(f.Talk.m_ReviewGroup.activeSelf);
        Assert.Contains("戰", f.Talk.m_LabelReview.Text);
        // With the log open this click must not reach the node beneath, which is the last of its
        // group and would end the talk.
        f.Host.Click(f.Talk.m_TalkBackground.gameObject);
        f.Host.Click(f.Talk.m_BtnReviewClose.gameObject);
        f.Host.Step();
        Assert.True(f.Open);
        Assert.False(f.Talk.m_ReviewGroup.activeSelf);

        f.Tap();
        f.Settle();
        Assert.False(f.Open);
        // Unlike end type 0, a battle end closes the talk but leaves the block on, so code that
        // relies on a closed talk cannot assume a free back key.
        Assert.True(VYK.QX.Game.m_bCantClose);
        Assert.False(f.Talk.m_bDontOpenMainBtn);
        Assert.False(f.Talk.m_bTalkBattle);
    }
}
