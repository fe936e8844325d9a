using System.Numerics;
using Inkblade.Engine.Scene;

namespace Inkblade.Engine.Widgets;

/// <summary>
/// Shows a long list with a few real rows (the node's children): as the scroll view above moves, a row that leaves the
/// window on one side is moved to the other and refilled. Rows sit at <see cref="ItemSize"/> steps from the node, the
/// real index of a row being its place in steps (y up, so a vertical list counts 0, −1, −2, … downwards). Rows move
/// only while their new real index stays within <see cref="MinIndex"/>..<see cref="MaxIndex"/> (no limit when equal).
/// </summary>
public sealed class WrapContent : Component
{
    private readonly List<Node> _rows = [];
    private ScrollView? _view;
    private Vector3 _lastPosition;
    private Vector2 _lastClip;

    public int ItemSize { get; set; } = 100;

    public int MinIndex { get; set; }

    public int MaxIndex { get; set; }

    /// <summary>Called for each row placed or moved: the row, its place among the rows, its real index.</summary>
    public Action<Node, int, int>? onInitializeItem;

    public bool IsHorizontal => ScrollView?.Movement == ScrollMovement.Horizontal;

    public ScrollView? ScrollView => _view ??= Node.GetComponentInParent<ScrollView>();

    public IReadOnlyList<Node> Rows => _rows;

    protected override void Start() => SortBasedOnScrollMovement();

    /// <summary>Takes the children in their order along the list and places them 0, 1, 2 … steps on.</summary>
    public void SortBasedOnScrollMovement()
    {
        _rows.Clear();
        var children = Node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            _rows.Add(children[i]);
        }
        if (IsHorizontal)
        {
            _rows.Sort(static (a, b) => a.LocalPosition.X.CompareTo(b.LocalPosition.X));
        }
        else
        {
            _rows.Sort(static (a, b) => b.LocalPosition.Y.CompareTo(a.LocalPosition.Y));
        }
        ResetChildPositions();
    }

    /// <summary>Places the rows at their first steps from the node, fills each, then wraps for the window.</summary>
    public void ResetChildPositions()
    {
        for (var i = 0; i < _rows.Count; i++)
        {
            var p = _rows[i].LocalPosition;
            _rows[i].LocalPosition = IsHorizontal
                ? new Vector3(i * ItemSize, p.Y, p.Z)
                : new Vector3(p.X, -i * ItemSize, p.Z);
            UpdateItem(_rows[i], i);
        }
        WrapContentNow();
    }

    /// <summary>Moves the rows that fell out of the window to its other side.</summary>
    public void WrapContentNow()
    {
        var view = ScrollView;
        if (view == null || _rows.Count == 0 || ItemSize <= 0)
        {
            return;
        }
        Remember(view);
        var centre = WindowCentre(view);
        var horizontal = IsHorizontal;
        var extents = ItemSize * _rows.Count * 0.5f;
        for (var i = 0; i < _rows.Count; i++)
        {
            // A fast scroll can carry a row past several list lengths in one frame.
            for (var guard = 0; guard < 64 && Wrap(_rows[i], i, centre, extents, horizontal); guard++)
            {
            }
        }
    }

    private bool Wrap(Node row, int index, Vector2 centre, float extents, bool horizontal)
    {
        var p = row.LocalPosition;
        var distance = horizontal ? p.X - centre.X : p.Y - centre.Y;
        var shift = distance < -extents ? extents * 2 : distance > extents ? -extents * 2 : 0;
        if (shift == 0)
        {
            return false;
        }
        var moved = horizontal ? p with { X = p.X + shift } : p with { Y = p.Y + shift };
        var real = (int)MathF.Round((horizontal ? moved.X : moved.Y) / ItemSize);
        if (MinIndex != MaxIndex && (real < MinIndex || real > MaxIndex))
        {
            return false;
        }
        row.LocalPosition = moved;
        UpdateItem(row, index);
        return true;
    }

    protected override void LateUpdate()
    {
        var view = ScrollView;
        if (view != null && (view.Node.LocalPosition != _lastPosition || view.Panel.ClipOffset != _lastClip))
        {
            WrapContentNow();
        }
    }

    private void Remember(ScrollView view)
    {
        _lastPosition = view.Node.LocalPosition;
        _lastClip = view.Panel.ClipOffset;
    }

    private void UpdateItem(Node row, int index)
    {
        if (onInitializeItem == null)
        {
            return;
        }
        var p = row.LocalPosition;
        var real = (int)MathF.Round((IsHorizontal ? p.X : p.Y) / ItemSize);
        onInitializeItem(row, index, real);
    }

    /// <summary>The window's centre in this node's units, y up.</summary>
    private Vector2 WindowCentre(ScrollView view)
    {
        var m = Matrix3x2.Identity;
        for (var n = Node; n != null && n != view.Node; n = n.Parent)
        {
            m *= n.LocalMatrix;
        }
        Matrix3x2.Invert(m, out var inverse);
        var w = view.Window;
        var c = Vector2.Transform(new Vector2(w.X + (w.Width / 2), w.Y + (w.Height / 2)), inverse);
        return new Vector2(c.X, -c.Y);
    }
}
