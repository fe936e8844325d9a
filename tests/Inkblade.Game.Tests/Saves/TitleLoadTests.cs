/*
 * Starts the map scene in a headless host, waits for the title, opens the load screen by a click
 * and leaves it with Escape.
 */
using Inkblade.Engine.Hosting;
using Inkblade.Engine.Input;
using Inkblade.Engine.Scene;
using VYK.QX;
using VYK.QX.UI;

namespace Inkblade.Game.Tests.Saves;

/// <summary>The title's Load button over the real start-up, and the way back by the back key.</summary>
public sealed class TitleLoadTests
{
    [Fact]
    public void Load_on_the_title_opens_the_load_screen_and_the_back_key_returns_to_the_title()
    {
        using var host = new HeadlessHost(failOnError: false);
        // The scene must be registered before it can be loaded by name.
        MapScene.Register();
        World.LoadSceneNow(MapScene.Name);
        host.Step();
        var title = VYK.QX.Game.UI.Get<UIStart>()!;
        var saves = VYK.QX.Game.UI.Get<UISaveLoad>()!;
        var map = VYK.QX.Game.UI.Get<UIMap>()!;
        Assert.True(host.StepUntil(() => title.m_Group.gameObject.ActiveInHierarchy, 60 * 60));
        // The title is visible before its data check ends, so the test waits for both before it
        // clicks Load.
        Assert.True(host.StepUntil(() => !title.m_bDataCheck, 60 * 10));
        Assert.False(map.m_Group.activeSelf);

        Assert.True(host.Click(title.m_BtnLoad.gameObject));
        host.Step();
        Assert.True(saves.m_Group.gameObject.ActiveInHierarchy);
        Assert.False(title.m_Group.activeSelf);
        // The name of the open main form must follow each change of screen, on the way in and
        // back.
        Assert.Equal(UISaveLoad.FormName, VYK.QX.Game.m_strOpenMainUIName);

        host.Key(Key.Escape);
        host.Step();
        Assert.False(saves.m_Group.activeSelf);
        Assert.True(title.m_Group.activeSelf);
        Assert.Equal(UIStart.FormName, VYK.QX.Game.m_strOpenMainUIName);
    }
}
