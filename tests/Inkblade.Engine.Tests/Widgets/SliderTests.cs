/*
 * Presses and drags a slider 400 units long and checks its value, fill, thumb and change
 * notifications. A value is the pointer's share of the bar's length, measured from the end where
 * its direction starts and held between 0 and 1.
 */
using System.Numerics;
using Inkblade.Engine.Hosting;
using Inkblade.Engine.Input;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;

namespace Inkblade.Engine.Tests.Widgets;

public sealed class SliderTests
{
    private static readonly Vector2 Centre = new(960, 540);

    /// <summary>
    /// Returns the fill and thumb as well, since both must follow the value.
    /// </summary>
    private static (Slider Slider, Sprite Fill, Node Thumb) Bar(BarDirection direction, float width, float height)
    {
        var node = World.AddRoot(new Node("bar"));
        node.AddComponent(new Rect { Width = width, Height = height });
        node.AddComponent<Collider>();
        var fill = node.Add(new Node("fill")).AddComponent(new Sprite
        {
            Type = SpriteType.Filled,
            Width = width,
            Height = height,
        });
        var thumb = node.Add(new Node("thumb"));
        var slider = node.AddComponent(new Slider { Direction = direction, Foreground = fill, Thumb = thumb });
        return (slider, fill, thumb);
    }

    /// <summary>
    /// A press 100 left of the centre is 100 from the left end, and 100 / 400 = 0.25; counted from
    /// the right it is 0.75. Canvas y grows downwards, so 100 below the centre is likewise a
    /// quarter from the bottom.
    /// </summary>
    [Theory]
    [InlineData(BarDirection.LeftToRight, -100, 0, 0.25f)]
    [InlineData(BarDirection.RightToLeft, -100, 0, 0.75f)]
    [InlineData(BarDirection.BottomToTop, 0, 100, 0.25f)]
    [InlineData(BarDirection.TopToBottom, 0, 100, 0.75f)]
    public void A_press_puts_the_value_under_the_pointer_and_fills_the_bar(BarDirection direction, float dx, float dy,
        float expected)
    {
        using var host = new HeadlessHost();
        var horizontal = direction is BarDirection.LeftToRight or BarDirection.RightToLeft;
        var (slider, fill, thumb) = Bar(direction, horizontal ? 400 : 40, horizontal ? 40 : 400);
        var changes = 0;
        slider.AddOnChange(() => changes++);
        host.Step();

        host.ClickAt(Centre + new Vector2(dx, dy));

        Assert.Equal(expected, slider.Value, 3);
        Assert.Equal(expected, fill.FillAmount, 3);
        // Exactly one: neither the first frame nor the release may report a change of its own.
        Assert.Equal(1, changes);
        // The thumb sits where the pointer pressed (y up in the tree, y down on the canvas).
        Assert.Equal(dx, thumb.LocalPosition.X, 1);
        Assert.Equal(-dy, thumb.LocalPosition.Y, 1);
    }

    [Fact]
    public void Dragging_follows_the_pointer_clamps_at_the_ends_and_a_listener_reads_the_new_value()
    {
        using var host = new HeadlessHost();
        var (slider, _, _) = Bar(BarDirection.LeftToRight, 400, 40);
        var seen = new List<float>();
        // Reads the slider rather than the event's argument, so the value must already be updated
        // when the drag handler runs.
        EventListener.Get(slider.Node).onDrag += (_, _) => seen.Add(slider.Value);
        host.Step();

        // Six moves of 100 each: the first reaches the centre, hence 0.5, and those beyond 200 are
        // held at 1.
        host.Drag(Centre + new Vector2(-100, 0), Centre + new Vector2(500, 0), steps: 6);

        Assert.Equal(1f, slider.Value);
        Assert.Equal(0.5f, seen[0], 3);
        Assert.Equal(1f, seen[^1]);

        // The 5 pixels of vertical drift must not affect a horizontal bar.
        host.Drag(Centre + new Vector2(150, 0), Centre + new Vector2(-900, 5));
        Assert.Equal(0f, slider.Value);
    }

    [Fact]
    public void Steps_snap_the_value_and_a_silent_set_runs_no_handler()
    {
        using var host = new HeadlessHost();
        var (slider, _, _) = Bar(BarDirection.LeftToRight, 400, 40);
        // Five steps mean five stops, 0.25 apart, with both ends included. The press gives 140 /
        // 400 = 0.35, nearest to 0.25, and 0.9 below is nearest to 1.
        slider.NumberOfSteps = 5;
        var changes = 0;
        slider.AddOnChange(() => changes++);
        host.Step();

        host.ClickAt(Centre + new Vector2(-60, 0));
        Assert.Equal(0.25f, slider.Value);

        slider.SetWithoutNotify(0.9f);
        Assert.Equal(1f, slider.Value);
        // Still the one change from the click, so the silent set snapped the value without calling
        // the handler.
        Assert.Equal(1, changes);
    }
}
