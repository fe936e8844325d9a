/*
 * Eases a node's scale towards a hover or press factor and back. Pointer events set a flag and
 * call Aim, which picks the goal and restarts the clock; Update then moves the scale until the
 * time is up. Start must record the resting scale first, so earlier events only set flags.
 */
using System.Numerics;
using Inkblade.Engine.Core;
using Inkblade.Engine.Input;
using Inkblade.Engine.Scene;

namespace Inkblade.Engine.Widgets;

/// <summary>Grows a widget a little while the pointer is over it or holds it, easing there and back.</summary>
public sealed class PressScale : Component, IPointerHandler
{
    private Vector3 _base;
    private Vector3 _from;
    private Vector3 _to;
    private float _elapsed;
    private bool _moving;
    private bool _hovered;
    private bool _pressed;
    private bool _started;

    /// <summary>The node scaled; this one when not set.</summary>
    public Node? Target { get; set; }

    public Vector3 Hover { get; set; } = new(1.1f, 1.1f, 1.1f);

    public Vector3 Pressed { get; set; } = new(1.05f, 1.05f, 1.05f);

    public float Duration { get; set; } = 0.2f;

    private Node Scaled => Target ?? Node;

    protected override void Start()
    {
        _base = Scaled.LocalScale;
        _started = true;
    }

    protected override void OnDisable()
    {
        _hovered = _pressed = _moving = false;
        // Before Start the base is still zero, and restoring it would make the node vanish.
        if (_started)
        {
            Scaled.LocalScale = _base;
        }
    }

    void IPointerHandler.OnHover(bool over)
    {
        _hovered = over;
        Aim();
    }

    void IPointerHandler.OnPress(bool down)
    {
        _pressed = down;
        Aim();
    }

    protected override void Update()
    {
        if (!_moving)
        {
            return;
        }
        _elapsed += GameTime.UnscaledDeltaTime;
        var t = Duration <= 0 ? 1 : Math.Clamp(_elapsed / Duration, 0, 1);
        // Fast at first, slow at the end: half the time covers 0.75 of the way.
        var eased = 1 - ((1 - t) * (1 - t));
        Scaled.LocalScale = Vector3.Lerp(_from, _to, eased);
        _moving = t < 1;
    }

    private void Aim()
    {
        if (!_started)
        {
            return;
        }
        // Holding wins over hovering.
        var factor = _pressed ? Pressed : _hovered ? Hover : Vector3.One;
        // Starting from the current scale avoids a jump when a move is interrupted; scaling _base
        // keeps factors from piling up.
        _from = Scaled.LocalScale;
        _to = _base * factor;
        _elapsed = 0;
        _moving = _from != _to;
    }
}
