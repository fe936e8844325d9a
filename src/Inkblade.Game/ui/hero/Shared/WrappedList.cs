using System.Numerics;
using Inkblade.Engine.Input;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using static VYK.QX.Ui;

namespace VYK.QX.UI;

/// <summary>
/// A scrolling list that re-uses a fixed set of row objects under a wrapping content: its scene and its lay-out.
/// Lines run 0, 1, … as real indices 0, −1, …; with fewer lines than rows the wrapping and dragging are off.
/// </summary>
public static class WrappedList
{
    /// <summary>
    /// The list "NAMEScrollView" with "NAMEWrapContent" and rows of the given name (each with a
    /// <see cref="RowIndex"/>, and whatever else row puts on it), and the scroll bar "NAMEScrollBar" beside it.
    /// </summary>
    public static Node Build(string name, string rowName, int rows, int rowHeight, float width, float x, float y,
        Func<int, Node[]> content, Action<Node, int>? row = null)
    {
        var rowNodes = new List<Node>();
        for (var i = 0; i < rows; i++)
        {
            var index = i;
            var node = new Node(rowName) { LocalPosition = new Vector3(0, -i * rowHeight, 0) };
            node.AddComponent(new Frame { Width = width, Height = rowHeight - 4 });
            node.AddComponent(new Collider());
            node.AddComponent(new DragScrollView());
            row?.Invoke(node, i);
            rowNodes.Add(node.Marker<RowIndex>(m => m.m_iIndex = index).With(content(i)));
        }
        var height = rows * rowHeight;
        var top = (height / 2f) - (rowHeight / 2f);
        var wrap = new Node(name + "WrapContent") { LocalPosition = new Vector3(0, top, 0) };
        wrap.AddComponent(new WrapContent { ItemSize = rowHeight });
        wrap.AddComponent(new UIScrollWrapBounds());
        wrap.With([.. rowNodes]);
        var view = new Node(name + "ScrollView") { LocalPosition = new Vector3(x, y, 0) };
        view.AddComponent(new Panel { Clipping = true, ClipSize = new Vector2(width + 20, height) });
        view.AddComponent(new ScrollView());
        view.With(wrap);
        var bar = Sprite(name + "ScrollBar", "UISliderBack", 14, height, x + (width / 2) + 24, y);
        bar.AddComponent(new Collider());
        bar.AddComponent(new Slider { Direction = BarDirection.TopToBottom });
        return Group(name + "List", view, bar);
    }

    /// <summary>
    /// Lays the list out for a number of lines: scroll position reset, wrapping on only when the lines fill
    /// the rows, surplus rows hidden (at least minRows stay for an even look), every shown row drawn by fill.
    /// </summary>
    public static void LayOut(Node view, Node? bar, int lines, int minRows, Action<Node, int> fill)
    {
        var wrapNode = view.Children.FirstOrDefault(c => c.GetComponent<WrapContent>() != null);
        var wrap = wrapNode?.GetComponent<WrapContent>();
        if (wrapNode == null || wrap == null)
        {
            return;
        }
        var rows = wrapNode.Children.Where(c => c.GetComponent<RowIndex>() != null).ToList();
        view.GetComponent<ScrollView>()?.ResetPosition();
        bar?.GetComponent<Slider>()?.SetWithoutNotify(0);
        var scrolls = lines >= rows.Count;
        var shown = scrolls ? rows.Count : Math.Min(rows.Count, Math.Max(lines, minRows));
        foreach (var row in rows)
        {
            var index = row.GetComponent<RowIndex>()!.m_iIndex;
            row.SetActive(index < shown);
            var drags = new List<DragScrollView>();
            row.GetComponentsInChildren(drags, includeInactive: true);
            foreach (var drag in drags)
            {
                drag.Enabled = scrolls;
            }
        }
        bar?.SetActive(scrolls);
        // The lowest index follows the lines even unwrapped: the bounds then stay within the window.
        wrap.MinIndex = Math.Min(0, 1 - lines);
        wrap.MaxIndex = 0;
        wrap.onInitializeItem = (row, _, real) => fill(row, -real);
        wrap.Enabled = scrolls;
        wrap.ResetChildPositions();
        wrapNode.GetComponent<UIScrollWrapBounds>()?.Resize();
        foreach (var row in rows.Where(r => r.ActiveSelf))
        {
            fill(row, row.GetComponent<RowIndex>()!.m_iIndex);
        }
    }
}
