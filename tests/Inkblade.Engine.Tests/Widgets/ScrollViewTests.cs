/*
 * Scrolls clipped lists by drag, wheel, scroll bar and flick, and checks how far they move and
 * where they stop. Scrolling shifts the view's own node, while the panel's clip offset shifts the
 * opposite way to keep the window in place on screen. A list therefore starts at 0 and ends at
 * content size minus window size, 700 in most tests here. Pointer input is given in canvas pixels
 * with y down, whereas node positions have y up.
 */
using System.Numerics;
using Inkblade.Engine.Hosting;
using Inkblade.Engine.Input;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;

namespace Inkblade.Engine.Tests.Widgets;

public sealed class ScrollViewTests
{
    private static readonly Vector2 Centre = new(960, 540);

    /// <summary>A 400 × 300 window over ten 100 high items, the first at the top of the window.</summary>
    private static ScrollView List(bool momentum = false)
    {
        var screen = World.AddRoot(new Node("screen"));
        // The empty window takes drags and the wheel through a backdrop that stays put.
        var back = screen.Add(new Node("back"));
        back.AddComponent(new Collider { Size = new Vector2(400, 300) });
        var node = screen.Add(new Node("view"));
        node.AddComponent(new Panel { Clipping = true, ClipSize = new Vector2(400, 300) });
        var view = node.AddComponent(new ScrollView { Momentum = momentum });
        back.AddComponent(new DragScrollView { ScrollView = view });
        for (var i = 0; i < 10; i++)
        {
            // Item 0 is centred at 100 and reaches up to 150, the window's top edge. Ten items
            // make 1000, which leaves 1000 - 300 = 700 to scroll.
            var item = node.Add(new Node("item" + i) { LocalPosition = new Vector3(0, 100 - (i * 100), 0) });
            item.AddComponent(new Rect { Width = 380, Height = 100 });
            item.AddComponent<Collider>();
            item.AddComponent<DragScrollView>();
        }
        return view;
    }

    /// <summary>
    /// Positive when the content has moved up, which means that lower items are in view.
    /// </summary>
    private static float Scrolled(ScrollView view) => view.Node.LocalPosition.Y;

    [Fact]
    public void Dragging_an_item_moves_the_list_with_the_pointer_and_stops_at_both_ends()
    {
        using var host = new HeadlessHost();
        var view = List();
        host.Step();

        // The pointer goes 200 up and the list follows one to one. Item 3, placed at -200, then
        // lies at the centre.
        host.Drag(Centre + new Vector2(0, 100), Centre + new Vector2(0, -100));
        Assert.Equal(200, Scrolled(view), 2);
        Assert.Equal(-200, view.Panel.ClipOffset.Y, 2);
        Assert.Equal("item3", Renderer.HitTest(Vector2.Zero)?.Name);

        host.Drag(Centre, Centre + new Vector2(0, 500));
        Assert.Equal(0, Scrolled(view), 2);

        // Three drags of 280 ask for 840, so the last one must stop at 700. A single drag inside
        // the 300 high window could not reach the end.
        host.Drag(Centre + new Vector2(0, 140), Centre + new Vector2(0, -140));
        host.Drag(Centre + new Vector2(0, 140), Centre + new Vector2(0, -140));
        host.Drag(Centre + new Vector2(0, 140), Centre + new Vector2(0, -140));
        Assert.Equal(700, Scrolled(view), 2);
        Assert.Equal("item9", Renderer.HitTest(new Vector2(0, 100))?.Name);
    }

    [Fact]
    public void The_wheel_turned_away_shows_what_is_above_and_never_passes_an_end()
    {
        using var host = new HeadlessHost();
        var view = List();
        host.Step();

        host.Wheel(Centre, 1);
        Assert.Equal(0, Scrolled(view), 2);

        // One notch is worth 80 units, so two give 160 and twenty would give 1600, which is cut to
        // 700.
        host.Wheel(Centre, -2);
        Assert.Equal(160, Scrolled(view), 2);
        host.Wheel(Centre, 1);
        Assert.Equal(80, Scrolled(view), 2);

        host.Wheel(Centre, -20);
        Assert.Equal(700, Scrolled(view), 2);
    }

    [Fact]
    public void A_scroll_bar_follows_the_list_and_moves_it()
    {
        using var host = new HeadlessHost();
        var view = List();
        var bar = World.AddRoot(new Node("bar")).AddComponent(new Slider { Direction = BarDirection.TopToBottom });
        // Set before the bar is linked, so this change cannot scroll the list.
        bar.Value = 0;
        view.VerticalScrollBar = bar;
        host.Step();

        host.Wheel(Centre, -20);
        Assert.Equal(1f, bar.Value, 3);

        // Half of the 700 range is 350. No step comes between, so the bar must move the list at
        // once.
        bar.Value = 0.5f;
        Assert.Equal(350, Scrolled(view), 2);
        Assert.Equal(new Vector2(0, 0.5f), view.DragAmount);
    }

    [Fact]
    public void A_quick_flick_keeps_sliding_after_release_and_comes_to_rest_inside()
    {
        using var host = new HeadlessHost();
        var view = List(momentum: true);
        host.Step();

        // Only three moves for 120 pixels, so the pointer is still fast when it is released.
        host.Drag(Centre + new Vector2(0, 60), Centre + new Vector2(0, -60), steps: 3);
        var released = Scrolled(view);
        host.Step(10);
        Assert.True(Scrolled(view) > released + 10);
        // Long enough for the slide to die out. The comparison five frames later has no tolerance,
        // so even a slow creep would fail.
        host.Step(300);
        var rest = Scrolled(view);
        host.Step(5);
        Assert.Equal(rest, Scrolled(view));
        Assert.InRange(rest, 0, 700);

        // A drag held still before the release does not fling.
        var at = Centre + new Vector2(0, 60);
        Pointer.Enqueue(new InputEvent(InputKind.PointerDown, at));
        host.Step();
        Pointer.Enqueue(new InputEvent(InputKind.PointerMove, at + new Vector2(0, 80)));
        // The pointer rests for 30 frames while still down, which must use up the speed gained by
        // the jump of 80.
        host.Step(30);
        Pointer.Enqueue(new InputEvent(InputKind.PointerUp, at + new Vector2(0, 80)));
        host.Step();
        var held = Scrolled(view);
        host.Step(30);
        Assert.Equal(held, Scrolled(view), 1);
        // Dragging down lowers the offset by the same 80. This needs at least that much scrolled
        // already, which the flick of 120 provides.
        Assert.Equal(rest - 80, held, 1);
    }

    [Fact]
    public void A_short_list_sticks_to_the_top_and_an_empty_one_stays_put()
    {
        using var host = new HeadlessHost();
        var view = List();
        for (var i = 3; i < 10; i++)
        {
            view.Node.FindChild("item" + i)!.SetActive(false);
        }
        // The three remaining items fill the 300 high window exactly, which has to count as
        // fitting.
        view.DisableDragIfFits = true;
        host.Step();

        host.Drag(Centre + new Vector2(0, 100), Centre + new Vector2(0, -100));
        host.Wheel(Centre, -3);
        Assert.Equal(0, Scrolled(view), 2);

        for (var i = 0; i < 3; i++)
        {
            view.Node.FindChild("item" + i)!.SetActive(false);
        }
        // Turned off so that the empty list is not held by that option; it must stay put although
        // there are no bounds to measure.
        view.DisableDragIfFits = false;
        host.Wheel(Centre, -3);
        view.Restrict();
        Assert.Equal(Vector3.Zero, view.Node.LocalPosition);
        Assert.Equal(Vector2.Zero, view.Panel.ClipOffset);
    }

    [Fact]
    public void A_sideways_list_scrolls_with_pointer_and_wheel_and_its_wrapped_columns_count_rightwards()
    {
        using var host = new HeadlessHost();
        var node = World.AddRoot(new Node("view"));
        node.AddComponent(new Panel { Clipping = true, ClipSize = new Vector2(300, 400) });
        var view = node.AddComponent(new ScrollView { Movement = ScrollMovement.Horizontal, Momentum = false });
        // Five columns cover only 500, so this frame gives the scroll range its full width: from
        // -150 rightwards for 1000, which leaves 700 to travel.
        node.Add(new Node("extent") { LocalPosition = new Vector3(-150, 0, 0) })
            .AddComponent(new Inkblade.Engine.Widgets.Frame
            {
                Width = 1000,
                Height = 400,
                Pivot = new Vector2(0, 0.5f),
            });
        var content = node.Add(new Node("wrap") { LocalPosition = new Vector3(-100, 0, 0) });
        var shown = new Dictionary<string, int>();
        var wrap = content.AddComponent(new WrapContent { ItemSize = 100, MinIndex = 0, MaxIndex = 9 });
        wrap.onInitializeItem = (column, _, real) => shown[column.Name] = real;
        for (var i = 0; i < 5; i++)
        {
            var column = content.Add(new Node("column" + i) { LocalPosition = new Vector3(i * 100, 0, 0) });
            column.AddComponent(new Rect { Width = 100, Height = 380 });
            column.AddComponent<Collider>();
            column.AddComponent<DragScrollView>();
        }
        // Names the line shown at an offset from the centre, or null where nothing is hit. A hit
        // on a node that is not a column would throw at the lookup.
        string? Under(float x) =>
            Renderer.HitTest(new Vector2(x, 0))?.Name is { } name ? "line" + shown[name] : null;
        host.Step(2);

        host.Drag(Centre + new Vector2(100, 0), Centre + new Vector2(-100, 0));
        Assert.Equal(-200, node.LocalPosition.X, 2);
        Assert.Equal("line3", Under(0));

        host.Drag(Centre, Centre + new Vector2(600, 0));
        Assert.Equal(0, node.LocalPosition.X, 2);

        host.Wheel(Centre, -20);
        Assert.Equal(-700, node.LocalPosition.X, 2);
        Assert.Equal("line9", Under(100));
        // Turning back one notch takes 80 off the 700, in the same direction sense as for a
        // vertical list.
        host.Wheel(Centre, 1);
        Assert.Equal(-620, node.LocalPosition.X, 2);
        Assert.Equal(620f / 700, view.DragAmount.X, 3);
    }
}
