namespace Inkblade.Engine.Input;

/// <summary>The keys the game reads. Hosts map their own codes onto these.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Space,
    Backspace,
    Delete,
    Tab,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    D1,
    D2,
    D3,
    D4,
    D5,
    B,
    BackQuote,
    F1,
}
