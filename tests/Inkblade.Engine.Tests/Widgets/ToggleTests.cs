/*
 * Clicks toggles as a user would, alone and in groups, and checks their state, their mark and the
 * changes they report. Toggles with the same non-zero group number exclude each other, although
 * they sit on separate root nodes.
 */
using System.Numerics;
using Inkblade.Engine.Hosting;
using Inkblade.Engine.Input;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;

namespace Inkblade.Engine.Tests.Widgets;

public sealed class ToggleTests
{
    /// <summary>
    /// Group 0 leaves the toggle on its own, so a second click can turn it off.
    /// </summary>
    private static Toggle Make(string name, float x, int group = 0)
    {
        var node = World.AddRoot(new Node(name) { LocalPosition = new Vector3(x, 0, 0) });
        node.AddComponent(new Rect { Width = 60, Height = 60 });
        node.AddComponent<Collider>();
        var mark = node.Add(new Node("mark"));
        return node.AddComponent(new Toggle { Checkmark = mark, Group = group });
    }

    [Fact]
    public void A_click_turns_a_check_box_on_and_off_with_its_mark()
    {
        using var host = new HeadlessHost();
        var box = Make("remember", 0);
        var seen = new List<bool>();
        box.onChange += seen.Add;
        host.Step();
        Assert.False(box.Checkmark!.ActiveSelf);

        Assert.True(host.Click(box.Node));
        Assert.True(box.IsOn);
        Assert.True(box.Checkmark.ActiveSelf);
        Assert.True(host.Click(box.Node));
        Assert.False(box.Checkmark.ActiveSelf);
        Assert.Equal([true, false], seen);
    }

    [Fact]
    public void A_group_keeps_one_on()
    {
        using var host = new HeadlessHost();
        // The toggles are 60 wide and 200 apart, so none covers another's click.
        var a = Make("a", -200, group: 1);
        var b = Make("b", 0, group: 1);
        var other = Make("other", 200, group: 2);
        // On in a different group, to show that clicks in group 1 leave it alone.
        other.IsOn = true;
        host.Step();

        host.Click(a.Node);
        host.Click(b.Node);
        Assert.Equal((false, true, true), (a.IsOn, b.IsOn, other.IsOn));
        // Clicking the one that is on must not leave the group empty; only OptionCanBeNone, set
        // below, allows that.
        host.Click(b.Node);
        Assert.True(b.IsOn);

        b.OptionCanBeNone = true;
        host.Click(b.Node);
        Assert.False(b.IsOn);
    }
}
