using Inkblade.Engine.Input;
using Inkblade.Engine.Widgets;
using SkiaSharp;

namespace VYK.QX.UI;

/// <summary>
/// The looks a button of the hero screens takes: a near-black caption with a light outline while held, its own
/// caption colours when let go, and a grey face that takes no presses when it cannot be used.
/// </summary>
public static class ButtonLook
{
    /// <summary>A caption's colour and outline.</summary>
    public readonly record struct Tone(SKColor Caption, SKColor Outline);

    /// <summary>Confirming buttons: cream on brown.</summary>
    public static readonly Tone Warm = new(Palette.Rgb(0.96f, 0.94f, 0.86f), Palette.Rgb(0.24f, 0.17f, 0.14f));

    /// <summary>The shop's and the reading room's cream, a shade redder in the outline.</summary>
    public static readonly Tone Shop = new(Palette.Rgb(0.96f, 0.94f, 0.86f), Palette.Rgb(0.24f, 0.18f, 0.14f));

    /// <summary>Cancelling buttons: pale blue on slate.</summary>
    public static readonly Tone Cool = new(Palette.Rgb(0.77f, 0.92f, 0.93f), Palette.Rgb(0.14f, 0.22f, 0.24f));

    /// <summary>A caption that cannot be used.</summary>
    public static readonly Tone Dim = new(Palette.Rgb(0.41f, 0.41f, 0.41f), Palette.Rgb(0.18f, 0.18f, 0.18f));

    /// <summary>A held caption.</summary>
    public static readonly Tone Held = new(Palette.Rgb(0.07f, 0.07f, 0.07f), SKColors.White);

    /// <summary>The shop's held caption, outlined in black.</summary>
    public static readonly Tone HeldBlack = new(Held.Caption, SKColors.Black);

    /// <summary>The face and caption of a button as it is pressed (down) or let go.</summary>
    public static void Press(Control button, Label? caption, bool down, string held, string released, Tone tone,
        Tone? heldTone = null)
    {
        button.SpriteName = down ? held : released;
        Set(caption, down ? heldTone ?? Held : tone);
    }

    public static void Set(Label? caption, Tone tone)
    {
        if (caption != null)
        {
            caption.Color = tone.Caption;
            caption.EffectColor = tone.Outline;
        }
    }

    /// <summary>A button that takes presses, or one tinted grey whose touch area is off.</summary>
    public static void Enable(Control button, bool on, SKColor off)
    {
        if (button.sprite != null)
        {
            button.sprite.Color = on ? SKColors.White : off;
        }
        if (button.GetComponent<Collider>() is { } collider)
        {
            collider.Enabled = on;
        }
    }
}
