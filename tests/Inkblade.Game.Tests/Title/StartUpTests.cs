/*
 * Drives the shipped start-up on a headless host, one frame at a time, until the title can be
 * used. Both tests load the map scene, step once so that its forms exist, and then watch the
 * title's flags and button group while the movies run. The frame counts given to StepUntil bound
 * each wait, so a start-up that stalls fails its assertion.
 */
using Inkblade.Engine.Assets;
using Inkblade.Engine.Hosting;
using Inkblade.Engine.Scene;
using VYK.QX;
using VYK.QX.UI;

namespace Inkblade.Game.Tests.Title;

/// <summary>The real start-up over the shipped assets: warning, logo, opening, title, data check.</summary>
public sealed class StartUpTests
{
    [Fact]
    public void The_game_reaches_the_title_once_and_frees_its_buttons_after_the_data_check()
    {
        using var host = new HeadlessHost(failOnError: false);
        MapScene.Register();
        World.LoadSceneNow(MapScene.Name);
        host.Step();
        var title = VYK.QX.Game.UI.Get<UIStart>()!;
        Assert.NotNull(VYK.QX.Game.UI.Get<UIStartMovie>());
        Assert.True(title.m_bDataCheck);
        Assert.False(title.m_Group.gameObject.ActiveInHierarchy);

        Assert.True(host.StepUntil(() => title.m_Group.gameObject.ActiveInHierarchy, 60 * 60));
        // The group can be visible while the check still runs, so the flag gets a wait of its own.
        Assert.True(host.StepUntil(() => !title.m_bDataCheck, 60 * 10));
        host.SavePicture(Path.Combine(Path.GetTempPath(), "inkblade-title.png"));
    }

    [Fact]
    public void An_opening_that_ends_while_the_window_is_in_the_background_waits_for_the_focus()
    {
        using var host = new HeadlessHost(failOnError: false);
        MapScene.Register();
        World.LoadSceneNow(MapScene.Name);
        host.Step();
        var title = VYK.QX.Game.UI.Get<UIStart>()!;
        var movies = VYK.QX.Game.UI.Get<UIStartMovie>()!;
        Assert.True(host.StepUntil(() => movies.m_bPlayStartMovie, 60 * 60));

        Application.HasFocus = false;
        var opening = movies.m_iType != 0 ? movies.m_StartMovie! : movies.m_StartMovieCN!;
        Assert.True(host.StepUntil(() => !opening.IsPlaying, 60 * 60));
        // Two more seconds without focus show that the title is held back, not merely a frame
        // late.
        host.Seconds(2);
        Assert.False(title.m_Group.gameObject.ActiveInHierarchy);

        Application.HasFocus = true;
        host.Step(2);
        Assert.True(title.m_Group.gameObject.ActiveInHierarchy);
    }
}
