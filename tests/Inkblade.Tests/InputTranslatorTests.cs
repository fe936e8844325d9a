/*
 * Feeds hand-built SDL events through InputTranslator and reads the outcome from Pointer and from
 * a widget's click handler. Events are only sent by Send; a host.Step() must follow before the
 * result is checked, as that is when the game takes the input in. KeyMap is tested directly,
 * without a host.
 */
using Inkblade.Controls;
using Inkblade.Display;
using Inkblade.Engine.Hosting;
using Inkblade.Engine.Input;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using SDL;

namespace Inkblade.Tests;

public sealed unsafe class InputTranslatorTests
{
    // A window of 1280x960 points on a display of twice the density: bars of 120 points above and below.
    private static readonly CanvasMapping Dense = new(1280, 960, 2560, 1920);

    /// <summary>
    /// The parameter is a copy on the stack, so its address can be taken without pinning.
    /// </summary>
    private static void Send(SDL_Event e) => InputTranslator.Translate(&e, Dense);

    /// <summary>
    /// The position is in window points, as SDL reports it, not in pixels of the dense display.
    /// </summary>
    private static SDL_Event Button(bool down, float x, float y, SDLButton button = SDLButton.SDL_BUTTON_LEFT)
    {
        var e = new SDL_Event();
        e.button.type = down ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP;
        e.button.button = (byte)button;
        e.button.down = down;
        e.button.x = x;
        e.button.y = y;
        return e;
    }

    private static SDL_Event KeyEvent(SDL_Keycode key, bool down, bool repeat = false)
    {
        var e = new SDL_Event();
        e.key.type = down ? SDL_EventType.SDL_EVENT_KEY_DOWN : SDL_EventType.SDL_EVENT_KEY_UP;
        e.key.key = key;
        e.key.down = down;
        e.key.repeat = repeat;
        return e;
    }

    [Fact]
    public void A_left_click_in_window_points_hits_the_widget_drawn_there_and_leaving_ends_the_hover()
    {
        using var host = new HeadlessHost();
        var clicks = 0;
        // A button 300 canvas units right of centre and 200 up: in window points (1280/1920 a unit) that is
        // 640 + 200 = 840 across and 480 - 133 = 347 down.
        var button = World.AddRoot(new Node("button") { LocalPosition = new(300, 200, 0) });
        button.AddComponent(new Rect { Width = 60, Height = 60 });
        EventListener.Get(button).onClick += _ => clicks++;
        host.Step();

        // Neither a right click on the button nor a left click at the window's centre, beside the
        // button, may count.
        Send(Button(true, 840, 347, SDLButton.SDL_BUTTON_RIGHT));
        Send(Button(false, 840, 347, SDLButton.SDL_BUTTON_RIGHT));
        Send(Button(true, 640, 480));
        Send(Button(false, 640, 480));
        host.Step();
        Assert.Equal(0, clicks);

        // Press and release fall in separate steps, as with a real click that lasts longer than a
        // frame.
        Send(Button(true, 840, 347));
        host.Step();
        Send(Button(false, 840, 347));
        host.Step();
        Assert.Equal(1, clicks);
        Assert.Same(button, Pointer.Hovered);

        var left = new SDL_Event();
        left.window.type = SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE;
        Send(left);
        host.Step();
        Assert.Null(Pointer.Hovered);
    }

    [Fact]
    public void A_held_back_key_does_not_repeat_outside_a_field_and_held_keys_let_go_when_focus_is_lost()
    {
        using var host = new HeadlessHost();
        Send(KeyEvent(SDL_Keycode.SDLK_ESCAPE, true));
        host.Step();
        Assert.True(Pointer.GetKeyDown(Key.Escape));

        // The key is still held, but a repeat must not look like a new press.
        Send(KeyEvent(SDL_Keycode.SDLK_ESCAPE, true, repeat: true));
        host.Step();
        Assert.False(Pointer.GetKeyDown(Key.Escape));

        Send(KeyEvent(SDL_Keycode.SDLK_ESCAPE, false));
        // The keypad 3 arrives as the same key as the 3 of the main row.
        Send(KeyEvent(SDL_Keycode.SDLK_KP_3, true));
        Send(KeyEvent(SDL_Keycode.SDLK_F2, true));
        host.Step();
        Assert.False(Pointer.GetKey(Key.Escape));
        Assert.True(Pointer.GetKeyDown(Key.D3));

        // No key-up is sent for the 3: once focus is lost its release would go to another window,
        // and the key would otherwise stay held.
        var focusLost = new SDL_Event();
        focusLost.window.type = SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST;
        Send(focusLost);
        host.Step();
        Assert.False(Pointer.GetKey(Key.D3));
    }

    /// <summary>
    /// The last row shows that a key without a counterpart gives Key.None instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(SDL_Keycode.SDLK_RETURN, Key.Enter)]
    [InlineData(SDL_Keycode.SDLK_GRAVE, Key.BackQuote)]
    [InlineData(SDL_Keycode.SDLK_B, Key.B)]
    [InlineData(SDL_Keycode.SDLK_5, Key.D5)]
    [InlineData(SDL_Keycode.SDLK_HOME, Key.Home)]
    [InlineData(SDL_Keycode.SDLK_DELETE, Key.Delete)]
    [InlineData(SDL_Keycode.SDLK_A, Key.None)]
    public void Key_codes_map_to_the_keys_the_game_reads(SDL_Keycode code, Key key) =>
        Assert.Equal(key, KeyMap.From(code));
}
