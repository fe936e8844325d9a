using System.Numerics;
using Inkblade.Display;
using Inkblade.Engine.Input;
using SDL;

namespace Inkblade.Controls;

/// <summary>Turns SDL's input events into the engine's queued input. The mouse is the finger: only the left button.</summary>
public static class InputTranslator
{
    private static readonly Key[] HeldKeys = Enum.GetValues<Key>();
    private static readonly Vector2 Outside = new(-10_000, -10_000);

    /// <summary>Queues what the event means to the game; false when it is not an input event.</summary>
    public static unsafe bool Translate(SDL_Event* e, in CanvasMapping mapping)
    {
        switch (e->Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Pointer.Enqueue(new InputEvent(InputKind.PointerMove, mapping.ToCanvas(e->motion.x, e->motion.y)));
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                if (e->button.Button == SDLButton.SDL_BUTTON_LEFT)
                {
                    var kind = e->button.down ? InputKind.PointerDown : InputKind.PointerUp;
                    Pointer.Enqueue(new InputEvent(kind, mapping.ToCanvas(e->button.x, e->button.y)));
                }
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                var at = mapping.ToCanvas(e->wheel.mouse_x, e->wheel.mouse_y);
                var delta = e->wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED
                    ? -e->wheel.y
                    : e->wheel.y;
                Pointer.Enqueue(new InputEvent(InputKind.PointerMove, at));
                Pointer.Enqueue(new InputEvent(InputKind.Wheel, at, Delta: delta));
                return true;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                var key = KeyMap.From(e->key.key);
                // Held keys repeat only into a text field (Backspace); a held Escape must not close screen after screen.
                if (key != Key.None && !(e->key.repeat && Pointer.Focus == null))
                {
                    var down = e->key.down;
                    Pointer.Enqueue(new InputEvent(down ? InputKind.KeyDown : InputKind.KeyUp, Key: key));
                }
                return true;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE when !Pointer.IsDown:
                // The pointer left the canvas: whatever it hovered is no longer under it.
                Pointer.Enqueue(new InputEvent(InputKind.PointerMove, Outside));
                return true;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                // Keys let go in another window never come back as releases.
                foreach (var held in HeldKeys)
                {
                    if (Pointer.GetKey(held))
                    {
                        Pointer.Enqueue(new InputEvent(InputKind.KeyUp, Key: held));
                    }
                }
                return true;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Pointer.Enqueue(new InputEvent(InputKind.Text, Text: e->text.GetText()));
                return true;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                Pointer.Enqueue(new InputEvent(InputKind.Composition, Text: e->edit.GetText() ?? ""));
                return true;
            default:
                return false;
        }
    }
}
