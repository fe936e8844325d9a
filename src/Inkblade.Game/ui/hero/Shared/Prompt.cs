using Inkblade.Engine.Scene;
using static VYK.QX.Ui;

namespace VYK.QX.UI;

/// <summary>
/// The prompt of the hero screens: a message over a dimmed screen with up to three buttons in a row. Which buttons
/// show and what they do is the screen's; the veil only keeps presses off what lies beneath.
/// </summary>
public static class Prompt
{
    public const float ButtonWidth = 220;
    public const float ButtonHeight = 80;

    /// <summary>A button of the prompt and its caption: worded from the table, or left to the screen.</summary>
    public readonly record struct Choice(string Name, string Caption, string Sprite, float X, int Word = 0,
        bool Cancels = false);

    /// <summary>The group "group" with the message label "message" (worded when word is not 0).</summary>
    public static Node Build(string group, string message, int word, float width, float height,
        params Choice[] choices)
    {
        var buttonY = -(height / 2) + 30 + (ButtonHeight / 2);
        var messageHeight = height - ButtonHeight - 110;
        var messageY = buttonY + (ButtonHeight / 2) + 20 + (messageHeight / 2);
        var nodes = new List<Node>
        {
            Veil("Decoration", Palette.Soot.WithAlpha(170)).Tap(),
            Sprite("PromptBase", "UIPromptFrame", width, height),
            word != 0
                ? Word(message, word, 34, width - 120, messageHeight, 0, messageY, Palette.Shell, outline: false)
                : Label(message, "", 34, width - 120, messageHeight, 0, messageY, Palette.Shell),
        };
        foreach (var c in choices)
        {
            var tone = c.Cancels ? ButtonLook.Cool : ButtonLook.Warm;
            var caption = c.Word != 0
                ? Word(c.Caption, c.Word, 32, ButtonWidth - 20, 56, 0, 0, tone.Caption)
                : Label(c.Caption, "", 32, ButtonWidth - 20, 56, 0, 0, tone.Caption, outline: true);
            caption.GetComponent<Inkblade.Engine.Widgets.Label>()!.EffectColor = tone.Outline;
            nodes.Add(Button(c.Name, c.Sprite, ButtonWidth, ButtonHeight, c.X, buttonY, caption));
        }
        return Group(group, [.. nodes]).Hidden();
    }
}
