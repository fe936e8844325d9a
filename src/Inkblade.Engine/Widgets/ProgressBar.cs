using System.Numerics;
using Inkblade.Engine.Scene;

namespace Inkblade.Engine.Widgets;

public enum BarDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A value of 0..1 shown by a foreground (a filled sprite's fill amount, else the width or height of the graphic)
/// and by a thumb placed along the bar. Change handlers run, in the order added, whenever the value changes.
/// </summary>
public class ProgressBar : Component
{
    private readonly List<Action> _onChange = [];
    private float _value = 1f;
    private Vector2 _fullSize;
    private bool _measured;

    /// <summary>The graphic that shows the value; the bar's own graphic gives the length it runs along.</summary>
    public Graphic? Foreground { get; set; }

    /// <summary>A node moved along the bar to the value's place.</summary>
    public Node? Thumb { get; set; }

    public BarDirection Direction { get; set; } = BarDirection.LeftToRight;

    /// <summary>Steps the value snaps to (0 or 1 for none; 2 gives only 0 and 1).</summary>
    public int NumberOfSteps { get; set; }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public bool IsHorizontal => Direction is BarDirection.LeftToRight or BarDirection.RightToLeft;

    public bool IsInverted => Direction is BarDirection.RightToLeft or BarDirection.TopToBottom;

    public void AddOnChange(Action handler) => _onChange.Add(handler);

    public void RemoveOnChange(Action handler) => _onChange.Remove(handler);

    /// <summary>Sets the value without running the change handlers.</summary>
    public void SetWithoutNotify(float value) => Set(value, notify: false);

    protected override void Start() => Show();

    protected void Set(float value, bool notify)
    {
        var v = Snap(Math.Clamp(value, 0f, 1f));
        if (v == _value)
        {
            return;
        }
        _value = v;
        Show();
        if (!notify)
        {
            return;
        }
        for (var i = 0; i < _onChange.Count; i++)
        {
            _onChange[i]();
        }
    }

    /// <summary>The local rectangle the bar runs along (drawing units, y down).</summary>
    protected RectF Track => Node.GetComponent<Graphic>()?.LocalRect
        ?? Foreground?.LocalRect ?? new RectF(0, 0, 0, 0);

    private float Snap(float v)
    {
        if (NumberOfSteps < 2)
        {
            return v;
        }
        var steps = NumberOfSteps - 1;
        return MathF.Round(v * steps) / steps;
    }

    private void Show()
    {
        if (Foreground is { } fg)
        {
            if (fg is Sprite { Type: SpriteType.Filled } sprite)
            {
                sprite.FillAmount = _value;
            }
            else
            {
                if (!_measured)
                {
                    _fullSize = fg.Size;
                    _measured = true;
                }
                if (IsHorizontal)
                {
                    fg.Width = _fullSize.X * _value;
                }
                else
                {
                    fg.Height = _fullSize.Y * _value;
                }
            }
        }
        if (Thumb != null)
        {
            var track = Track;
            var t = IsInverted ? 1 - _value : _value;
            var local = IsHorizontal
                ? new Vector2(track.X + (track.Width * t), track.Y + (track.Height / 2))
                : new Vector2(track.X + (track.Width / 2), track.Bottom - (track.Height * t));
            if (Thumb.Parent == Node)
            {
                Thumb.LocalPosition = new Vector3(local.X, -local.Y, Thumb.LocalPosition.Z);
            }
            else
            {
                var p = Vector2.Transform(local, Node.WorldMatrix);
                Thumb.WorldPosition = new Vector3(p.X, -p.Y, Thumb.LocalPosition.Z);
            }
        }
    }
}
