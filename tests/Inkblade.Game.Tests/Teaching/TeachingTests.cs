/*
 * Drives the tutorial overlay over a real meeting screen, using tutorial rows written by the test.
 * Show takes a tutorial id and a mode: 0 plays the pages of that id, 1 opens the Read panel.
 * Clicks on the background turn the pages, and after the last one the overlay closes and clears
 * m_bTeaching on the screen that the first page named.
 */
using Inkblade.Game.Tests.Tables;
using Inkblade.Game.Tests.Talk;
using VYK.QX;
using VYK.QX.UI;

namespace Inkblade.Game.Tests.Teaching;

/// <summary>The tutorial overlay page by page, its end notice, a missing tutorial and the Read panel.</summary>
[Collection(TablesCollection.Name)]
public sealed class TeachingTests
{
    private const int Columns = 33;

    /// <summary>
    /// Column 32 names the screen to be told at the end. Images take three columns apiece, with
    /// name, place and a third value, and texts begin at column 20.
    /// </summary>
    private static string Step(int group, string screen, params (int Column, object Value)[] more) =>
        TableFixture.Wide(Columns, [(0, group), (1, "TeachingBase"), (32, screen), .. more]);

    private static TalkFixture Fixture(params string[] rows) =>
        new([WuxiaScene.Build, TeachingScene.Build], ("TeachingData", rows));

    private static UITeaching Overlay => VYK.QX.Game.UI.Get<UITeaching>()!;

    private static UIWuxia Meeting => VYK.QX.Game.UI.Get<UIWuxia>()!;

    [Fact]
    public void Pages_fill_their_slots_in_column_order_and_the_first_named_screen_hears_the_end()
    {
        // The images stand at columns 5 and 11 with gaps before them, yet they fill slots 0 and 1:
        // empty cells are skipped and the slots packed in column order.
        using var f = Fixture(
            Step(5, "UIWuxia", (5, "UIWuxiaImage5"), (6, "10,20,0"), (7, "0,0,0"),
                (11, "UIWuxiaImage6"), (12, "30,40,0"), (13, "0,0,0"), (20, "看這裡"), (21, "0,0,0"), (22, "300,80")),
            Step(5, "UIStatus"),
            Step(5, "0"));
        Meeting.m_bTeaching = true;
        Overlay.Show(5, 0);
        Assert.Equal([true, true, false, false, false, false], Overlay.m_TeachingImageList.Select(s => s!.activeSelf));
        Assert.Equal("UIWuxiaImage6", Overlay.m_ImageUIWidgetList[1]!.SpriteName);
        Assert.Equal(30, Overlay.m_ImageTransformList[1]!.LocalPosition.X);
        Assert.Equal(300, Overlay.m_LabelTeachingList[0]!.Width);
        Assert.False(Overlay.m_LabelTransformList[1]!.ActiveSelf);

        // Two clicks reach the third and last page. The names UIStatus and 0 on the later pages do
        // not replace UIWuxia as the screen to call.
        f.Host.Click(Overlay.m_TeachingBackground.gameObject);
        f.Host.Click(Overlay.m_TeachingBackground.gameObject);
        Assert.True(Meeting.m_bTeaching);
        Assert.Equal("UIWuxia", Overlay.m_strCallUIName);
        f.Host.Click(Overlay.m_TeachingBackground.gameObject);
        Assert.False(Overlay.m_Group.activeSelf);
        Assert.False(Meeting.m_bTeaching);
        Assert.False(Overlay.m_bCallUI);
    }

    /// <summary>
    /// Id 5 has no rows, and the opener's flag is cleared. Id 6 has a row whose place cannot be
    /// read; the overlay stays closed there too, but the flag remains true.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    public void A_tutorial_without_pages_stays_closed_and_lets_its_opener_go_on(int id)
    {
        using var f = Fixture(Step(6, "UIWuxia", (2, "UIWuxiaImage5"), (3, "not a place")));
        f.Expected.Add("TeachingData");
        Meeting.m_bTeaching = true;
        Overlay.Show(id, 0);
        Assert.False(Overlay.m_Group.activeSelf);
        Assert.Equal(id != 5, Meeting.m_bTeaching);
    }

    [Fact]
    public void The_read_panel_opens_alone_and_its_release_frees_the_back_key()
    {
        using var f = Fixture(Step(5, "0"));
        // The block is set by hand first, so that finding it off at the end proves the button's
        // release cleared it. Id 9 has no rows, and mode 1 does not need them.
        VYK.QX.Game.m_bCantClose = true;
        Overlay.Show(9, 1);
        Assert.True(Overlay.m_Teaching2Group.activeSelf);
        Assert.False(Overlay.m_TeachingBackground.activeSelf);
        f.Host.Click(Overlay.m_BtnRead.gameObject);
        Assert.False(Overlay.m_Group.activeSelf);
        Assert.False(VYK.QX.Game.m_bCantClose);
    }
}
