/*
 * Folds SDL key codes into the engine's smaller set of keys through one stateless switch, so keys
 * the game treats alike arrive as the same value.
 */
using Inkblade.Engine.Input;
using SDL;

namespace Inkblade.Controls;

/// <summary>The keys the game reads, from SDL's key codes; number-pad digits count as digits.</summary>
public static class KeyMap
{
    /// <summary>
    /// Looks at the key code alone: modifiers, repeats and press or release are left to the caller.
    /// A code without an arm, such as SDLK_A, gives Key.None instead of throwing. The back key acts
    /// as Escape, and the number pad's Enter as Enter.
    /// </summary>
    public static Key From(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_1 or SDL_Keycode.SDLK_KP_1 => Key.D1,
        SDL_Keycode.SDLK_2 or SDL_Keycode.SDLK_KP_2 => Key.D2,
        SDL_Keycode.SDLK_3 or SDL_Keycode.SDLK_KP_3 => Key.D3,
        SDL_Keycode.SDLK_4 or SDL_Keycode.SDLK_KP_4 => Key.D4,
        SDL_Keycode.SDLK_5 or SDL_Keycode.SDLK_KP_5 => Key.D5,
        SDL_Keycode.SDLK_B => Key.B,
        SDL_Keycode.SDLK_GRAVE => Key.BackQuote,
        SDL_Keycode.SDLK_F1 => Key.F1,
        _ => Key.None,
    };
}
