/*
 * Keeps committed text apart from the IME's unfinished composition and draws both into one label.
 * Focus, text and composition events change that state and end in Refresh, the one place that
 * writes the label. Shown must be set before Start or an event runs, because Refresh uses it
 * unchecked.
 */
using Inkblade.Engine.Input;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using SkiaSharp;

namespace Inkblade.Preview;

/// <summary>A bare text field: typed text, the IME's composition in grey, Backspace and Enter.</summary>
public sealed class PreviewField : Component, ITextReceiver
{
    private string _text = "";
    private string _composition = "";
    private bool _focused;

    public Label Shown { get; set; } = null!;

    public string Text => _text;

    public void OnFocus(bool focused)
    {
        _focused = focused;
        _composition = "";
        Refresh();
    }

    public void OnText(string text)
    {
        _text += text;
        _composition = "";
        Refresh();
    }

    public void OnComposition(string text)
    {
        _composition = text;
        Refresh();
    }

    public void OnKey(Key key)
    {
        switch (key)
        {
            case Key.Backspace when _text.Length > 0:
                // A character stored as a surrogate pair goes as a whole; cutting one char would
                // leave half of it behind.
                _text = _text[..^(char.IsLowSurrogate(_text[^1]) && _text.Length > 1 ? 2 : 1)];
                break;
            case Key.Enter or Key.Escape:
                Pointer.SetFocus(null);
                return;
        }
        Refresh();
    }

    private void Refresh()
    {
        var caret = _focused ? "|" : "";
        // The hint needs both an empty text and no focus, so it gives way to the caret on focus.
        Shown.Text = _text.Length == 0 && !_focused ? "點此輸入名字" : _text + _composition + caret;
        Shown.Color = _text.Length == 0 && !_focused ? new SKColor(0x8A, 0x84, 0x78) : SKColors.White;
    }

    protected override void Start() => Refresh();
}
