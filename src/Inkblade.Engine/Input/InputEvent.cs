using System.Numerics;

namespace Inkblade.Engine.Input;

public enum InputKind
{
    PointerMove,
    PointerDown,
    PointerUp,
    Wheel,
    KeyDown,
    KeyUp,
    Text,
    Composition,
}

/// <summary>One event from a host. Positions are canvas units from the top-left corner (0..1920, 0..1080).</summary>
public readonly record struct InputEvent(InputKind Kind, Vector2 Position = default, Key Key = Key.None,
    float Delta = 0, string? Text = null);
