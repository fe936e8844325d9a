/*
 * Tests a long list shown by five recycled rows, which move to new places and are given new line
 * numbers as the view scrolls. The wrap component reports each assignment through a callback; the
 * tests store it in a dictionary from row to line, then compare that with row positions and with
 * what hit tests find on screen. Real indexes run from 0 downwards, so the line number is the
 * index negated.
 */
using System.Numerics;
using Inkblade.Engine.Hosting;
using Inkblade.Engine.Input;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;

namespace Inkblade.Engine.Tests.Widgets;

public sealed class WrapContentTests
{
    private static readonly Vector2 Centre = new(960, 540);

    /// <summary>A 300 high window over a list of <paramref name="lines"/> lines shown by five real rows.</summary>
    private static (ScrollView View, WrapContent Wrap, Dictionary<Node, int> Lines) List(int lines)
    {
        var screen = World.AddRoot(new Node("screen"));
        // The empty window takes drags and the wheel through a backdrop that stays put.
        var back = screen.Add(new Node("back"));
        back.AddComponent(new Collider { Size = new Vector2(400, 300) });
        var node = screen.Add(new Node("view"));
        node.AddComponent(new Panel { Clipping = true, ClipSize = new Vector2(400, 300) });
        var view = node.AddComponent(new ScrollView { Momentum = false });
        back.AddComponent(new DragScrollView { ScrollView = view });
        // The extent of all lines, as the game's bounds widget gives it.
        node.Add(new Node("extent") { LocalPosition = new Vector3(0, 150, 0) })
            .AddComponent(new Inkblade.Engine.Widgets.Frame
            {
                Width = 400,
                Height = 100 * lines,
                Pivot = new Vector2(0.5f, 1),
            });
        var content = node.Add(new Node("wrap") { LocalPosition = new Vector3(0, 100, 0) });
        var shown = new Dictionary<Node, int>();
        var wrap = content.AddComponent(new WrapContent { ItemSize = 100, MinIndex = 1 - lines, MaxIndex = 0 });
        wrap.onInitializeItem = (row, _, real) => shown[row] = -real;
        // Added bottom row first, so that sibling order differs from the order on screen and the
        // sorting has something to do.
        for (var i = 4; i >= 0; i--)
        {
            var row = content.Add(new Node("row" + i) { LocalPosition = new Vector3(0, -i * 100, 0) });
            row.AddComponent(new Rect { Width = 380, Height = 100 });
            row.AddComponent<Collider>();
            row.AddComponent<DragScrollView>();
        }
        return (view, wrap, shown);
    }

    private static void AssertRowsShowTheirLines(WrapContent wrap, Dictionary<Node, int> lines, int count)
    {
        foreach (var row in wrap.Rows)
        {
            var line = lines[row];
            Assert.InRange(line, 0, count - 1);
            Assert.Equal(-line * 100, row.LocalPosition.Y, 2);
        }
    }

    /// <summary>
    /// Probes the window from top to bottom, so lines come out in screen order. Samples are 50
    /// apart and rows 100 high, so none in view is skipped; the backdrop has no line and is passed
    /// over.
    /// </summary>
    private static List<int> Visible(Dictionary<Node, int> lines)
    {
        var seen = new List<int>();
        for (var y = -130; y <= 130; y += 50)
        {
            var hit = Renderer.HitTest(new Vector2(0, y));
            if (hit != null && lines.TryGetValue(hit, out var line) && !seen.Contains(line))
            {
                seen.Add(line);
            }
        }
        return seen;
    }

    [Fact]
    public void Rows_are_sorted_top_down_and_filled_with_lines_counting_down_from_zero()
    {
        using var host = new HeadlessHost();
        var (_, wrap, lines) = List(20);
        host.Step(2);

        Assert.Equal(["row0", "row1", "row2", "row3", "row4"], wrap.Rows.Select(r => r.Name));
        Assert.Equal([0, 1, 2, 3, 4], wrap.Rows.Select(r => lines[r]));
        Assert.Equal([0, 1, 2], Visible(lines));
    }

    [Fact]
    public void Scrolling_re_uses_the_rows_for_the_lines_in_view_and_never_past_the_last()
    {
        using var host = new HeadlessHost();
        var (view, wrap, lines) = List(20);
        host.Step(2);

        host.Drag(Centre + new Vector2(0, 100), Centre + new Vector2(0, -100));
        Assert.Equal([2, 3, 4], Visible(lines));
        AssertRowsShowTheirLines(wrap, lines, 20);

        // Forty notches ask for 3200 in one jump, far more than the five rows cover, and stop at
        // 1700.
        host.Wheel(Centre, -40);
        Assert.Equal(1700, view.Node.LocalPosition.Y, 2);
        Assert.Equal([17, 18, 19], Visible(lines));
        AssertRowsShowTheirLines(wrap, lines, 20);

        host.Wheel(Centre, 40);
        Assert.Equal([0, 1, 2], Visible(lines));
        AssertRowsShowTheirLines(wrap, lines, 20);
    }

    [Fact]
    public void A_switched_off_wrap_leaves_the_rows_where_they_are()
    {
        using var host = new HeadlessHost();
        var (_, wrap, lines) = List(5);
        host.Step(2);
        wrap.Enabled = false;

        host.Wheel(Centre, -3);

        Assert.Equal([0, 1, 2, 3, 4], wrap.Rows.Select(r => lines[r]));
        Assert.Equal([2, 3, 4], Visible(lines));
    }
}
