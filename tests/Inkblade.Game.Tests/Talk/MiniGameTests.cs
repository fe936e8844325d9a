/*
 * Runs both mini-games from the talk node that starts them to the result group they end on. The
 * memory game opens through end type 5 and the quiz through end type 7, and both are played by
 * clicking the dialogue's own controls. Right answers are read from the screen's drawn questions
 * or fixed by the rows, so the random draw does not affect the outcome.
 */
using Inkblade.Game.Tests.Tables;
using VYK.QX.UI;

namespace Inkblade.Game.Tests.Talk;

/// <summary>The memory game and the quiz played through the dialogue's own buttons.</summary>
[Collection(TablesCollection.Name)]
public sealed class MiniGameTests
{
    /// <summary>
    /// The three later groups are the results for all, some and no right answers; the game needs
    /// them in the table to have somewhere to go.
    /// </summary>
    private static TalkFixture Memory() => new([TalkScene.Build],
        ("TalkData", [
            TalkFixture.Line(10, 5, "考考你", (10, 5), (11, 1)),
            TalkFixture.Line(20003, 5, "全對"),
            TalkFixture.Line(20004, 5, "對了一些"),
            TalkFixture.Line(20005, 5, "全錯"),
        ]),
        ("MemoryGameData", [.. Enumerable.Range(1, 5).Select(q => TableFixture.Row(1, q, "甲", "乙", "丙", "丁"))]));

    [Theory]
    [InlineData(true, 20003)]
    [InlineData(false, 20005)]
    public void The_memory_game_shows_its_items_then_asks_five_questions(bool right, int result)
    {
        using var f = Memory();
        f.Talk.Show(10);
        f.Tap();
        Assert.True(f.Talk.m_MemoryGroup.activeSelf);
        Assert.Equal(5, f.Talk.m_LabelMsg.Text.Split('、').Length);

        // Taps during the display and before the gate opens do nothing.
        f.Host.Click(f.Talk.m_MemoryBackground.gameObject);
        Assert.False(f.Talk.m_MemoryBtnGroup.activeSelf);
        // Two waits follow one another: the display time, then the click delay. A click between
        // them must still be ignored.
        f.Host.Seconds(f.Talk.m_fMemoryTime);
        f.Host.Click(f.Talk.m_MemoryBackground.gameObject);
        Assert.False(f.Talk.m_MemoryBtnGroup.activeSelf);
        f.Host.Seconds(UITalk.ClickDelay);
        f.Host.Click(f.Talk.m_MemoryBackground.gameObject);
        Assert.True(f.Talk.m_MemoryBtnGroup.activeSelf);

        for (var q = 0; q < UITalk.MemoryQuestions; q++)
        {
            var shown = f.Talk.m_MemoryQuestion[q];
            // The drawn value is also the right button's slot. Adding one and wrapping at 4 gives
            // a wrong one, for example 3 becomes 0.
            f.Host.Click(f.Talk.m_MemorySelectBaseList[right ? shown : (shown + 1) % 4]!.gameObject);
        }
        f.Host.Step();
        Assert.False(f.Talk.m_MemoryGroup.activeSelf);
        Assert.Equal(result, f.GroupOnScreen);
    }

    [Fact]
    public void The_quiz_draws_three_distinct_questions_and_ends_on_the_group_of_its_score()
    {
        // The first choice of each question is marked 1 and the rest 0, so button 0 is right
        // whichever questions are drawn.
        var rows = Enumerable.Range(0, UITalk.QuizPool).Select(k => TalkFixture.Line(23063 + k, 5, "題" + k,
            (21, "對"), (23, 1), (24, "錯"), (26, 0), (27, "錯"), (29, 0), (30, "錯"), (32, 0)));
        using var f = new TalkFixture([TalkScene.Build], ("TalkData", [
            TalkFixture.Line(10, 5, "出題", (10, 7)),
            .. rows,
            TalkFixture.Line(23073, 5, "答對", (10, 11)),
            TalkFixture.Line(23074, 5, "答錯", (10, 11)),
            TalkFixture.Line(23069, 5, "全中"), TalkFixture.Line(23070, 5, "中了些"), TalkFixture.Line(23071, 5, "全不中"),
        ]));
        f.Talk.Show(10);
        f.Tap();
        Assert.Equal(3, f.Talk.m_YizhuangQuestion.Distinct().Count());
        // Right, wrong, right makes a score of 2, which leads to the middle result, 23070. The tap
        // at the end of a round leaves the right or wrong reply, whose end type 11 returns to the
        // quiz.
        foreach (var answer in (int[])[0, 1, 0])
        {
            f.Host.Click(f.Talk.m_YizhuangBackground.gameObject);
            Assert.True(f.Talk.m_YizhuangBtnGroup.activeSelf);
            f.Host.Click(f.Talk.m_YizhuangSelectBase[answer]!.gameObject);
            f.Tap();
        }
        Assert.Equal(2, f.Talk.m_iRightAmount);
        Assert.Equal(23070, f.GroupOnScreen);
    }
}
