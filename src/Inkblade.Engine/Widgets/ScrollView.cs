using System.Numerics;
using Inkblade.Engine.Core;
using Inkblade.Engine.Input;
using Inkblade.Engine.Scene;

namespace Inkblade.Engine.Widgets;

public enum ScrollMovement
{
    Horizontal,
    Vertical,
    Unrestricted,
}

/// <summary>
/// Scrolls the widgets below its node inside the node's clipping panel: the node moves and the clip offset moves the
/// other way, so the window stays put and the content slides. The content is kept inside the window at both ends (a
/// shorter content sticks to the top or left). A drag moves with the pointer; a wheel turned away from the player
/// (positive delta) shows what is above. Items pass their drags on through <see cref="DragScrollView"/>; a collider
/// for the empty window belongs on a node beside this one (with a DragScrollView), as this node moves.
/// </summary>
public sealed class ScrollView : Component, IPointerHandler
{
    private const float StopSpeed = 1f;
    private Panel? _panel;
    private Vector2 _velocity;
    private Vector2 _frameMove;
    private bool _pressed;
    private bool _moving;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Vertical;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float WheelStep { get; set; } = 80;

    /// <summary>Keeps sliding after a release, slowing down.</summary>
    public bool Momentum { get; set; } = true;

    /// <summary>How fast the slide after a release dies away, per second.</summary>
    public float Dampen { get; set; } = 9f;

    /// <summary>No dragging when the content fits the window.</summary>
    public bool DisableDragIfFits { get; set; }

    public ProgressBar? VerticalScrollBar
    {
        get => _vertical;
        set => Link(ref _vertical, value);
    }

    public ProgressBar? HorizontalScrollBar
    {
        get => _horizontal;
        set => Link(ref _horizontal, value);
    }

    private ProgressBar? _vertical;
    private ProgressBar? _horizontal;
    private bool _settingBars;

    public Panel Panel => _panel ??= Node.GetComponent<Panel>()
        ?? throw new InvalidOperationException($"scroll view '{Node.Path}' needs a panel");

    public bool IsDragging => _pressed;

    /// <summary>The window in local drawing units (y down).</summary>
    public RectF Window => Panel.LocalClip;

    /// <summary>The content's extent in local drawing units (y down): every active graphic below the node.</summary>
    public RectF Bounds => Measure.Below(Node);

    public bool ShouldMoveHorizontally => Movement != ScrollMovement.Vertical && Bounds.Width > Window.Width;

    public bool ShouldMoveVertically => Movement != ScrollMovement.Horizontal && Bounds.Height > Window.Height;

    /// <summary>Moves the content by a movement (y up) in the parent's units, then keeps it in the window.</summary>
    public void Scroll(Vector2 delta)
    {
        if (Bounds is { Width: <= 0, Height: <= 0 })
        {
            return;
        }
        MoveRelative(Constrain(delta));
        Restrict();
    }

    /// <summary>Moves the node and the clip the other way, unchecked.</summary>
    public void MoveRelative(Vector2 delta)
    {
        if (delta == Vector2.Zero)
        {
            return;
        }
        Node.LocalPosition += new Vector3(delta, 0);
        Panel.ClipOffset -= delta;
        UpdateScrollBars();
    }

    /// <summary>Pulls the content back inside the window; true when it moved.</summary>
    public bool Restrict()
    {
        var c = Bounds;
        if (c.Width <= 0 && c.Height <= 0)
        {
            return false;
        }
        var w = Window;
        var dx = Movement == ScrollMovement.Vertical ? 0 : Offset(c.X, c.Right, w.X, w.Right);
        var dy = Movement == ScrollMovement.Horizontal ? 0 : Offset(c.Y, c.Bottom, w.Y, w.Bottom);
        if (dx == 0 && dy == 0)
        {
            return false;
        }
        // The window moves right when the node moves left, and down when the node moves up.
        MoveRelative(new Vector2(-dx, dy));
        return true;
    }

    /// <summary>Scrolls to a place: 0 shows the top (left) end, 1 the bottom (right) end.</summary>
    public void SetDragAmount(float x, float y)
    {
        var c = Bounds;
        var w = Window;
        var dx = Movement == ScrollMovement.Vertical || c.Width <= w.Width ? 0
            : c.X + ((c.Width - w.Width) * Math.Clamp(x, 0, 1)) - w.X;
        var dy = Movement == ScrollMovement.Horizontal || c.Height <= w.Height ? 0
            : c.Y + ((c.Height - w.Height) * Math.Clamp(y, 0, 1)) - w.Y;
        MoveRelative(new Vector2(-dx, dy));
        Restrict();
    }

    /// <summary>Where the window is: 0 at the top (left) end, 1 at the bottom (right) end.</summary>
    public Vector2 DragAmount
    {
        get
        {
            var c = Bounds;
            var w = Window;
            var x = c.Width <= w.Width ? 0 : (w.X - c.X) / (c.Width - w.Width);
            var y = c.Height <= w.Height ? 0 : (w.Y - c.Y) / (c.Height - w.Height);
            return new Vector2(Math.Clamp(x, 0, 1), Math.Clamp(y, 0, 1));
        }
    }

    /// <summary>Puts the content back at its start: the top (left) end.</summary>
    public void ResetPosition() => SetDragAmount(0, 0);

    void IPointerHandler.OnPress(bool down) => Press(down);

    void IPointerHandler.OnDrag(Vector2 delta) => Drag(delta);

    void IPointerHandler.OnScroll(float delta) => Wheel(delta);

    internal void Press(bool down)
    {
        _pressed = down;
        if (down)
        {
            _velocity = _frameMove = Vector2.Zero;
            _moving = false;
        }
        else
        {
            _moving = Momentum && _velocity.LengthSquared() > StopSpeed * StopSpeed;
        }
    }

    internal void Drag(Vector2 delta)
    {
        if (DisableDragIfFits && !ShouldMoveHorizontally && !ShouldMoveVertically)
        {
            return;
        }
        var d = Constrain(CanvasPoint.ToParentDelta(Node, delta));
        _frameMove += d;
        Scroll(d);
    }

    internal void Wheel(float delta)
    {
        _velocity = Vector2.Zero;
        _moving = false;
        var step = -delta * WheelStep;
        Scroll(CanvasPoint.ToParentDelta(Node,
            Movement == ScrollMovement.Horizontal ? new Vector2(-step, 0) : new Vector2(0, step)));
    }

    protected override void Update()
    {
        if (_pressed)
        {
            // The speed of the last frames of the drag; holding still lets it die, so a slow release does not fling.
            var frame = GameTime.UnscaledDeltaTime;
            _velocity = frame > 0 ? Vector2.Lerp(_velocity, _frameMove / frame, 0.5f) : _velocity;
            _frameMove = Vector2.Zero;
            return;
        }
        if (!_moving)
        {
            return;
        }
        var dt = GameTime.UnscaledDeltaTime;
        _velocity *= MathF.Exp(-Dampen * dt);
        MoveRelative(_velocity * dt);
        if (Restrict() || _velocity.LengthSquared() < StopSpeed * StopSpeed)
        {
            _moving = false;
            _velocity = Vector2.Zero;
        }
    }

    private Vector2 Constrain(Vector2 d) => Movement switch
    {
        ScrollMovement.Horizontal => new Vector2(d.X, 0),
        ScrollMovement.Vertical => new Vector2(0, d.Y),
        _ => d,
    };

    /// <summary>How far a window [w0, w1] must move to lie inside content [c0, c1], or at its start.</summary>
    private static float Offset(float c0, float c1, float w0, float w1)
    {
        if (c1 - c0 <= w1 - w0 || w0 < c0)
        {
            return c0 - w0;
        }
        return w1 > c1 ? c1 - w1 : 0;
    }

    private void Link(ref ProgressBar? field, ProgressBar? bar)
    {
        field?.RemoveOnChange(OnBarChanged);
        field = bar;
        bar?.AddOnChange(OnBarChanged);
    }

    private void OnBarChanged()
    {
        if (_settingBars)
        {
            return;
        }
        SetDragAmount(_horizontal?.Value ?? DragAmount.X, _vertical?.Value ?? DragAmount.Y);
    }

    private void UpdateScrollBars()
    {
        if (_vertical == null && _horizontal == null)
        {
            return;
        }
        _settingBars = true;
        var amount = DragAmount;
        _vertical?.SetWithoutNotify(amount.Y);
        _horizontal?.SetWithoutNotify(amount.X);
        _settingBars = false;
    }
}
