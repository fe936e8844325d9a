/*
 * Plays endings from small hand-made tables on a headless host, so that lines, branches and
 * closing can be followed step by step. The ending rows are shared by the tests, while each test
 * brings its own lines, tied to an ending by id. A test shows one ending, then steps the host
 * until a wanted state appears or its step budget runs out.
 */
using Inkblade.Game.Tests.Tables;
using Inkblade.Game.Tests.Talk;
using VYK.QX;
using VYK.QX.UI;

namespace Inkblade.Game.Tests.Endings;

/// <summary>An ending played through to its end: lines, picture, earned branches, the save note.</summary>
[Collection(TablesCollection.Name)]
public sealed class EndingTests
{
    /// <summary>
    /// Rows 8 and 9 differ, names aside, only in the last column, 5 against 0; the branch test
    /// expects 9 alone to be listed.
    /// </summary>
    private static TalkFixture Fixture(string[] words) => new([EndScene.Build],
        ("EndData", [
            TableFixture.Row(1, "EndGameOver", 0, 0, 0),
            TableFixture.Row(3, "EndCourt", 0, 1, 0),
            TableFixture.Row(8, "EndLocked", 1, 0, 5),
            TableFixture.Row(9, "EndOpen", 1, 0, 0),
        ]),
        ("EndWordData", words));

    private static bool Open(UIEnd end) => end.m_Group.gameObject.ActiveSelf;

    [Fact]
    public void A_cleared_ending_plays_only_its_earned_branches_and_waits_on_the_note_over_the_save_screen()
    {
        using var f = Fixture([TableFixture.Row(3, "一"), TableFixture.Row(3, "二"), TableFixture.Row(9, "支")]);
        var end = VYK.QX.Game.UI.Get<UIEnd>()!;
        // Set beforehand, so that the later check proves the ending itself clears it.
        VYK.QX.Game.m_bCantClose = true;
        end.Show(3);
        Assert.True(f.Host.StepUntil(() => end.m_bShowBranch, 60 * 40));
        Assert.Equal([9], end.m_BranchEndDataList.Select(b => b.m_iID));
        Assert.Equal("支", end.m_LabelMsgList[0]!.Text);
        Assert.True(f.Host.StepUntil(() => end.m_LabelExplanation.activeSelf, 60 * 40));
        Assert.False(VYK.QX.Game.m_bCantClose);
        Assert.Equal("cFormSaveLoad", VYK.QX.Game.m_strOpenMainUIName);

        // Ten seconds without a tap must leave the screen open: the note does not time out.
        f.Host.Seconds(10);
        Assert.True(Open(end));
        // An impatient player taps on while the cover lifts: the lift still ends in its own time.
        for (var tap = 0; tap < 6 && Open(end); tap++)
        {
            f.Host.Click(end.m_LabelExplanation.gameObject);
            f.Host.Seconds(1);
        }
        Assert.False(Open(end));
    }

    [Fact]
    public void Twelve_lines_are_cut_to_eleven_and_the_game_over_lifts_its_cover_in_one_second()
    {
        var lines = Enumerable.Range(0, 12).Select(k => TableFixture.Row(1, "行" + k)).ToArray();
        using var f = Fixture(lines);
        var end = VYK.QX.Game.UI.Get<UIEnd>()!;
        end.Show(1);
        Assert.Equal(EndScene.Lines, end.m_iMaxLine);
        // The tween's duration tells which phase is running: TitleLift while the cover lifts,
        // ClosingFade by the time the screen has closed.
        Assert.True(f.Host.StepUntil(() => end.m_EndBlackBase_TweenAlpha.Duration == UIEnd.TitleLift, 60 * 60));
        Assert.True(f.Host.StepUntil(() => !Open(end), 60 * 2));
        Assert.Equal(EndScene.ClosingFade, end.m_EndBlackBase_TweenAlpha.Duration);
        Assert.Equal(UIStart.FormName, VYK.QX.Game.m_strOpenMainUIName);
    }
}
