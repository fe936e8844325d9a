/*
 * Turns queued host input into calls on node components and into state that game code polls. Hosts
 * add events through Enqueue; once a frame Frame.Tick calls Dispatch, which empties the queue in
 * order and passes each event to Handle. Pointer events are hit tested, then sent through Collect
 * and Guard to the handlers of the node found, while keys and text go to the focused receiver.
 * Hover, press, drag and focus live in static state that carries over between events, so their
 * order matters.
 */
using System.Numerics;
using Inkblade.Engine.Core;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;

namespace Inkblade.Engine.Input;

/// <summary>
/// The frame's input: hosts queue events, the frame dispatches them through hit testing of what was drawn.
/// One pointer (the mouse is the finger). Keys are polled with <see cref="GetKeyDown"/> during the frame.
/// </summary>
public static class Pointer
{
    private static readonly Queue<InputEvent> Queue = new();
    private static readonly HashSet<Key> DownThisFrame = [];
    private static readonly HashSet<Key> Held = [];
    /// <summary>
    /// Scratch list refilled by Collect for each send. A handler must not cause another send while
    /// it runs, because refilling the list would break the loop over it.
    /// </summary>
    private static readonly List<IPointerHandler> Handlers = [];
    /// <summary>
    /// Where the last drag delta ended, or the press position before the first one.
    /// </summary>
    private static Vector2 _last;

    /// <summary>Pointer position, top-left canvas units.</summary>
    public static Vector2 Position { get; private set; }

    public static bool IsDown { get; private set; }

    /// <summary>
    /// Stays the node hit at the press until release, even when the pointer leaves it; null when
    /// the press hit nothing.
    /// </summary>
    public static Node? Pressed { get; private set; }

    public static Node? Hovered { get; private set; }

    /// <summary>The node being dragged by a drag-and-drop item, skipped by hit tests so the surface below is found.</summary>
    public static Node? Dragging { get; set; }

    public static ITextReceiver? Focus { get; private set; }

    /// <summary>Set while a host has text input on (an input field has focus).</summary>
    public static event Action<bool>? TextInputWanted;

    public static void Enqueue(InputEvent e)
    {
        lock (Queue)
        {
            Queue.Enqueue(e);
        }
    }

    /// <summary>
    /// True in the frame the key went down. While a text field has the focus only Escape counts, so that typing a
    /// name does not also press the game's keys.
    /// </summary>
    public static bool GetKeyDown(Key key) => DownThisFrame.Contains(key) && (Focus == null || key == Key.Escape);

    /// <summary>
    /// Ignores the text focus, unlike GetKeyDown. A key pressed and released within one dispatch is
    /// already gone here, though GetKeyDown still reports it.
    /// </summary>
    public static bool GetKey(Key key) => Held.Contains(key);

    public static void SetFocus(ITextReceiver? receiver)
    {
        if (Focus == receiver)
        {
            return;
        }
        var old = Focus;
        // Focus changes before the callbacks, so both receivers already see the new one.
        Focus = receiver;
        old?.OnFocus(false);
        receiver?.OnFocus(true);
        TextInputWanted?.Invoke(receiver != null);
    }

    /// <summary>Runs the queued events; called by the frame before the components' updates.</summary>
    internal static void Dispatch()
    {
        DownThisFrame.Clear();
        while (true)
        {
            InputEvent e;
            lock (Queue)
            {
                if (!Queue.TryDequeue(out e))
                {
                    break;
                }
            }
            // Handled outside the lock, so a host can queue while handlers run; what is queued
            // meanwhile still runs in this dispatch.
            Handle(e);
        }
    }

    /// <summary>
    /// Moves the origin to the canvas centre with y still down: on a 1920 by 1080 canvas (0, 0)
    /// becomes (-960, -540).
    /// </summary>
    private static Vector2 Centred(Vector2 p) => p - new Vector2(Renderer.CanvasWidth / 2, Renderer.CanvasHeight / 2);

    private static void Handle(InputEvent e)
    {
        switch (e.Kind)
        {
            case InputKind.PointerMove:
                Move(e.Position);
                break;
            case InputKind.PointerDown:
                // Runs before IsDown is set, so the jump to the press point updates the hover but
                // sends no drag.
                Move(e.Position);
                IsDown = true;
                Pressed = Renderer.HitTest(Centred(e.Position));
                _last = e.Position;
                var receiver = Pressed?.GetComponent<ITextReceiver>();
                // A press on a node without a receiver, or on nothing, passes null and so ends
                // text input.
                SetFocus(receiver);
                Send(Pressed, static (h, _) => h.OnPress(true), 0);
                break;
            case InputKind.PointerUp:
                // Runs while IsDown still holds, so the last stretch of movement reaches the node
                // as a drag.
                Move(e.Position);
                IsDown = false;
                var pressed = Pressed;
                Pressed = null;
                var under = Renderer.HitTest(Centred(e.Position), Dragging);
                Send(pressed, static (h, _) => h.OnPress(false), 0);
                // Dragging is read after OnPress(false), so a handler that clears it there cancels
                // the drop.
                if (pressed != null && under != null && under != pressed && Dragging == pressed)
                {
                    Send(under, (h, _) => h.OnDrop(pressed), 0);
                }
                if (pressed != null && under == pressed)
                {
                    Send(pressed, static (h, _) => h.OnClick(), 0);
                }
                break;
            case InputKind.Wheel:
                // The wheel event's own position is not read; a host queues a move first, as
                // HeadlessHost.Wheel does.
                Send(Hovered ?? Renderer.HitTest(Centred(Position)), static (h, d) => h.OnScroll(d), e.Delta);
                break;
            case InputKind.KeyDown:
                DownThisFrame.Add(e.Key);
                Held.Add(e.Key);
                Focus?.OnKey(e.Key);
                break;
            case InputKind.KeyUp:
                Held.Remove(e.Key);
                break;
            case InputKind.Text:
                Focus?.OnText(e.Text ?? "");
                break;
            case InputKind.Composition:
                Focus?.OnComposition(e.Text ?? "");
                break;
        }
    }

    private static void Move(Vector2 position)
    {
        Position = position;
        if (IsDown && Pressed != null && position != _last)
        {
            var delta = position - _last;
            _last = position;
            // Flips y to point up: a move from (100, 100) to (110, 90) is sent as (10, 10).
            SendDrag(Pressed, new Vector2(delta.X, -delta.Y));
        }
        var over = Renderer.HitTest(Centred(position), Dragging);
        if (over != Hovered)
        {
            var old = Hovered;
            Hovered = over;
            Send(old, static (h, _) => h.OnHover(false), 0);
            Send(over, static (h, _) => h.OnHover(true), 0);
        }
    }

    private static void SendDrag(Node node, Vector2 delta)
    {
        Collect(node);
        foreach (var h in Handlers)
        {
            Guard(() => h.OnDrag(delta), node);
        }
    }

    private static void Send(Node? node, Action<IPointerHandler, float> action, float value)
    {
        if (node == null)
        {
            return;
        }
        Collect(node);
        foreach (var h in Handlers)
        {
            Guard(() => action(h, value), node);
        }
    }

    private static void Collect(Node node)
    {
        Handlers.Clear();
        foreach (var c in node.Components)
        {
            if (c is IPointerHandler h && c.IsActiveAndEnabled)
            {
                Handlers.Add(h);
            }
        }
    }

    private static void Guard(Action action, Node node)
    {
        try
        {
            // A handler that throws is logged, and the node's remaining handlers still run.
            action();
        }
        catch (Exception e)
        {
            Log.Error($"input handler on '{node.Path}' failed", e);
        }
    }

    internal static void Reset()
    {
        lock (Queue)
        {
            Queue.Clear();
        }
        DownThisFrame.Clear();
        Held.Clear();
        Handlers.Clear();
        Pressed = Hovered = Dragging = null;
        // Set directly, so the old receiver gets no OnFocus(false).
        Focus = null;
        IsDown = false;
        TextInputWanted = null;
    }
}
