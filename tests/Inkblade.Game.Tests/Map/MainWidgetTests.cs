using Inkblade.Game.Tests.Talk;
using VYK.QX;
using VYK.QX.UI;

namespace Inkblade.Game.Tests.Map;

/// <summary>The map's main widgets while a screen over the map has sent them away.</summary>
public sealed class MainWidgetTests
{
    [Fact]
    public void The_status_and_leave_buttons_do_nothing_while_a_talk_has_the_widgets_out()
    {
        using var f = new TalkFixture([UIMapScene.Build, TalkScene.Build, StatusScene.Build],
            ("TalkData", [TalkFixture.Line(10, 5, "且慢")]));
        f.Record.m_iNowRound = 2;
        f.Record.m_iMainType = -1;
        var map = VYK.QX.Game.UI.Get<UIMap>()!;
        var status = VYK.QX.Game.UI.Get<UIStatus>()!.Node.FindDeep("Group")!;
        map.GameStart();
        f.Host.Seconds(1);

        // The press as the buttons deliver it, in the frames the widgets slide out and once they are out; a screen
        // over the map without a veil of its own (the meeting) leaves them reachable.
        var area = map.m_iMapIndex;
        map.AfterChangeTalk(10);
        map.BtnStatusOnClick(map.m_BtnStatus.gameObject);
        f.Host.Step(3);
        map.BtnBreakOnClick(map.m_BtnBreak.gameObject);
        f.Host.Seconds(1);
        map.BtnStatusOnClick(map.m_BtnStatus.gameObject);
        f.Host.Step();
        Assert.False(status.ActiveInHierarchy);
        Assert.True(f.Open);
        Assert.Equal(area, map.m_iMapIndex);
        Assert.False(VYK.QX.Game.UI.Get<UITransitions>() is { Running: true });
        Assert.True(map.m_bHide);

        f.Tap();
        f.Settle();
        Assert.False(f.Open);
        Assert.True(f.Host.Click(map.m_BtnStatus.gameObject));
        f.Host.Step();
        Assert.True(status.ActiveInHierarchy);
    }
}
