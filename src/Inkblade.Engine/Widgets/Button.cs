using Inkblade.Engine.Core;
using Inkblade.Engine.Input;
using Inkblade.Engine.Scene;
using SkiaSharp;

namespace Inkblade.Engine.Widgets;

public enum ButtonState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}

/// <summary>
/// The look of a button: its graphic's tint fades to the colour of its state (normal, hover, pressed, disabled) and
/// a sprite shows the sprite named for that state, when one is given. A disabled button runs no onClick. A colour or
/// sprite that other code puts on the graphic becomes the normal look.
/// </summary>
public sealed class Button : Component, IPointerHandler
{
    private SKColor _normalColor;
    private string _normalSprite = "";
    private SKColor _shownColor;
    private string _shownSprite = "";
    private SKColor _from;
    private SKColor _to;
    private float _elapsed;
    private bool _fading;
    private bool _hovered;
    private bool _pressed;
    private bool _started;
    private bool _enabled = true;

    /// <summary>Runs on a click while the button is enabled.</summary>
    public Action<Node>? onClick;

    /// <summary>The graphic tinted; the node's own when not set.</summary>
    public Graphic? Target { get; set; }

    public SKColor HoverColor { get; set; } = new(225, 200, 150);

    public SKColor PressedColor { get; set; } = new(183, 163, 123);

    public SKColor DisabledColor { get; set; } = SKColors.Gray;

    public string HoverSprite { get; set; } = "";

    public string PressedSprite { get; set; } = "";

    public string DisabledSprite { get; set; } = "";

    public float Duration { get; set; } = 0.2f;

    public ButtonState State => !_enabled ? ButtonState.Disabled
        : _pressed ? ButtonState.Pressed : _hovered ? ButtonState.Hover : ButtonState.Normal;

    /// <summary>Off shows the disabled look at once and ignores the pointer.</summary>
    public bool IsEnabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            _pressed = false;
            Show(instant: true);
        }
    }

    private Graphic? Graphic => Target ?? Node.GetComponent<Graphic>();

    protected override void Start()
    {
        if (Graphic is { } g)
        {
            _normalColor = _shownColor = g.Color;
            _normalSprite = _shownSprite = (g as Sprite)?.SpriteName ?? "";
        }
        _started = true;
        Show(instant: true);
    }

    protected override void OnDisable()
    {
        _hovered = _pressed = false;
        Show(instant: true);
    }

    void IPointerHandler.OnHover(bool over)
    {
        _hovered = over;
        Show(instant: false);
    }

    void IPointerHandler.OnPress(bool down)
    {
        _pressed = down && _enabled;
        Show(instant: false);
    }

    void IPointerHandler.OnClick()
    {
        if (_enabled)
        {
            onClick?.Invoke(Node);
        }
    }

    protected override void Update()
    {
        if (!_fading || Graphic is not { } g)
        {
            return;
        }
        if (g.Color != _shownColor)
        {
            // Other code set a colour meanwhile: that is the look now.
            _normalColor = _shownColor = g.Color;
            _fading = false;
            return;
        }
        _elapsed += GameTime.UnscaledDeltaTime;
        var t = Duration <= 0 ? 1 : Math.Clamp(_elapsed / Duration, 0, 1);
        g.Color = _shownColor = Lerp(_from, _to, t);
        _fading = t < 1;
    }

    private void Show(bool instant)
    {
        if (!_started || Graphic is not { } g)
        {
            return;
        }
        if (g.Color != _shownColor)
        {
            _normalColor = g.Color;
        }
        if (g is Sprite { SpriteName: var current } && current != _shownSprite)
        {
            _normalSprite = current;
        }
        var state = State;
        _to = state switch
        {
            ButtonState.Hover => HoverColor,
            ButtonState.Pressed => PressedColor,
            ButtonState.Disabled => DisabledColor,
            _ => _normalColor,
        };
        if (g is Sprite sprite)
        {
            var name = state switch
            {
                ButtonState.Hover => HoverSprite,
                ButtonState.Pressed => PressedSprite,
                ButtonState.Disabled => DisabledSprite,
                _ => "",
            };
            sprite.SpriteName = _shownSprite = name.Length > 0 ? name : _normalSprite;
        }
        _from = g.Color;
        _elapsed = 0;
        _fading = !instant && _from != _to;
        if (!_fading)
        {
            g.Color = _shownColor = _to;
        }
    }

    private static SKColor Lerp(SKColor a, SKColor b, float t) => new(
        (byte)MathF.Round(a.Red + ((b.Red - a.Red) * t)),
        (byte)MathF.Round(a.Green + ((b.Green - a.Green) * t)),
        (byte)MathF.Round(a.Blue + ((b.Blue - a.Blue) * t)),
        (byte)MathF.Round(a.Alpha + ((b.Alpha - a.Alpha) * t)));
}
