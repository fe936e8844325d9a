/*
 * Checks the date caption by itself and then the round, map and scene transitions on a map
 * fixture. Each transition is started by one call and stepped until Running turns false. The tests
 * look both at what changes at once and at what is left at the end, above all m_bCantClose, which
 * must be false again.
 */
using Inkblade.Game.Tests.Map;
using VYK.QX.UI;

namespace Inkblade.Game.Tests.Transitions;

public sealed class TransitionTests
{
    /// <summary>
    /// In this table a numeral n from 1 to 4 has id 85 + n, and days 1 and 10 have ids 96 and 105.
    /// So month 4, tens 1, units 2 reads ids 89, 1, 95, 87. An id that is not listed gives "?",
    /// which spoils the comparison.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 1, "三月初一")]
    [InlineData(3, 1, 0, "三月初十")]
    [InlineData(4, 2, 0, "四月二十")]
    [InlineData(3, 3, 1, "三月三十一")]
    [InlineData(4, 1, 2, "四月十二")]
    public void The_date_caption_reads_the_numeral_words(int month, int tens, int units, string caption)
    {
        var words = new Dictionary<int, string>
        {
            [1] = "月",
            [86] = "一",
            [87] = "二",
            [88] = "三",
            [89] = "四",
            [95] = "十",
            [96] = "初一",
            [105] = "初十",
        };
        Assert.Equal(caption, DateCaption.Build(month, tens, units, id => words.GetValueOrDefault(id, "?")));
    }

    [Fact]
    public void A_new_round_advances_the_calendar_at_once_and_hands_the_same_caption_to_the_map()
    {
        using var f = new MapFixture();
        // Day 31 is set along with its digits, 3 and 1, so a single step has to roll over into the
        // next month.
        f.Record.m_iDate = 31;
        f.Record.m_iTenDay = 3;
        f.Record.m_iDay = 1;

        f.Transitions.ShowTransitionsRound(1);
        // No frame has run yet, so the calendar has moved before the animation starts.
        Assert.Equal((2, 4, 1), (f.Record.m_iNowRound, f.Record.m_iMonth, f.Record.m_iDate));
        Assert.True(VYK.QX.Game.m_bCantClose);

        Assert.True(f.Host.StepUntil(() => !f.Transitions.Running, 60 * 20));
        Assert.Equal("四月初一", f.Record.m_strMonth);
        Assert.StartsWith("四月初一 ", f.Map.m_LabelDay.Text);
        Assert.False(VYK.QX.Game.m_bCantClose);
        Assert.Equal(2, SaveFiles.ReadTitle(0)!.m_iRound);
    }

    [Fact]
    public void While_the_map_fade_runs_a_tap_on_the_map_starts_nothing_else()
    {
        using var f = new MapFixture();
        f.Transitions.ShowTransitionsMap(0);
        f.Host.Step(3);

        // The click does land on the button; the unchanged m_bHide shows that its action was held
        // back.
        Assert.True(f.Host.Click(f.Map.m_BtnStatus.gameObject));
        Assert.False(f.Map.m_bHide);

        Assert.True(f.Host.StepUntil(() => !f.Transitions.Running, 60 * 5));
        Assert.Equal(0, f.Map.m_iMapIndex);
        Assert.True(f.Map.m_BtnBreak.activeSelf);
        Assert.False(VYK.QX.Game.m_bCantClose);
    }

    [Fact]
    public void A_scene_slide_switches_the_area_under_cover_and_frees_the_back_key_at_its_end()
    {
        using var f = new MapFixture();
        f.Transitions.ShowTransitionsScene(1, 0);
        Assert.True(VYK.QX.Game.m_bCantClose);
        Assert.True(f.Host.StepUntil(() => f.Map.m_iMapIndex == 1, 60 * 5));
        Assert.True(f.Transitions.Running);

        Assert.True(f.Host.StepUntil(() => !f.Transitions.Running, 60 * 5));
        Assert.False(VYK.QX.Game.m_bCantClose);
        // The image must return to its starting place, or the next slide would begin from the
        // wrong one.
        Assert.Equal(UITransitionsScene.StartFrom, f.Transitions.m_TransitionsImage.gameObject.LocalPosition.X);
    }
}
