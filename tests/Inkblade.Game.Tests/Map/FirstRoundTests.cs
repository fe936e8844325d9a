using Inkblade.Engine.Hosting;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using Inkblade.Game.Tests.Hero;
using VYK.QX;
using VYK.QX.UI;

namespace Inkblade.Game.Tests.Map;

/// <summary>The shipped game from hero creation through round 1's opening to a free map.</summary>
public sealed class FirstRoundTests
{
    [Fact]
    public void A_new_hero_plays_the_opening_and_is_left_on_a_free_map_with_the_back_key_working()
    {
        using var host = HeroScreens.Boot();
        var create = VYK.QX.Game.UI.Get<UICreatePlayer>()!;
        create.Show(0, null);
        host.Step();
        Assert.True(host.Click(create.Node.FindDeep("NameField")!));
        host.Type("林*@");
        Assert.True(host.Click(create.Node.FindDeep("BtnNext")!));
        create.SetPlayerData();
        create.End();
        var map = VYK.QX.Game.UI.Get<UIMap>()!;
        var talk = VYK.QX.Game.UI.Get<UITalk>()!;
        Assert.True(map.m_Group.activeSelf);

        // Tap through whatever the opening shows: the topmost thing that takes a press, while a talk runs.
        var hittable = new List<Node>();
        var free = false;
        var clicked = new List<string>();
        for (var i = 0; i < 3000 && !free; i++)
        {
            host.Step();
            if (talk.CheckOpen() || map.m_ChapterGroup.activeSelf)
            {
                Renderer.Hittable(hittable);
                // The review log only opens and closes; it never moves the talk on.
                hittable.RemoveAll(n =>
                    !Renderer.IsReachable(n) || n.Name.StartsWith("BtnReview", StringComparison.Ordinal));
                if (hittable.Count > 0)
                {
                    clicked.Add(hittable[^1].Name);
                    host.Click(hittable[^1]);
                }
                continue;
            }
            free = !VYK.QX.Game.m_bCantClose && map.m_iShowIndex == -1;
        }

        Assert.True(free, $"talk open {talk.CheckOpen()}, key blocked {VYK.QX.Game.m_bCantClose}, "
            + $"last presses {string.Join(",", clicked.TakeLast(6))}");
        Assert.False(map.m_bHide);
        host.SavePicture(Path.Combine(Path.GetTempPath(), "inkblade-map-round1.png"));
        Assert.Equal("林*@", SaveFiles.ReadTitle(0)!.m_strPlayerName);
        host.Key(Inkblade.Engine.Input.Key.Escape);
        host.Step();
        Assert.True(map.m_PromptGroup.activeSelf);
    }
}
