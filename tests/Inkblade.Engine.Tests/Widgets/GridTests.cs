/*
 * Checks the order in which a grid hands out cells, by hiding one of six children and comparing
 * the positions of the rest after one frame.
 */
using System.Numerics;
using Inkblade.Engine.Hosting;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;

namespace Inkblade.Engine.Tests.Widgets;

public sealed class GridTests
{
    /// <summary>
    /// Child 2 is hidden, so child 3 takes the third cell: 0,-50 when rows fill first, 100,0 when
    /// columns do. Rows go down as y falls.
    /// </summary>
    [Theory]
    [InlineData(GridArrangement.Horizontal, "0,0 100,0 0,-50 100,-50 0,-100")]
    [InlineData(GridArrangement.Vertical, "0,0 0,-50 100,0 100,-50 200,0")]
    public void Children_fill_cells_in_sibling_order_skipping_inactive_ones(GridArrangement arrangement,
        string expected)
    {
        using var host = new HeadlessHost();
        var node = World.AddRoot(new Node("grid"));
        for (var i = 0; i < 6; i++)
        {
            node.Add(new Node("cell" + i));
        }
        node.GetChild(2).SetActive(false);
        node.AddComponent(new Grid { CellWidth = 100, CellHeight = 50, MaxPerLine = 2, Arrangement = arrangement });
        host.Step();

        var placed = node.Children.Where(c => c.ActiveSelf)
            .Select(c => FormattableString.Invariant($"{c.LocalPosition.X},{c.LocalPosition.Y}"));
        Assert.Equal(expected, string.Join(' ', placed));
    }
}
