using System.Globalization;
using System.Numerics;
using Inkblade.Engine.Core;
using Inkblade.Engine.Input;
using Inkblade.Engine.Scene;
using SkiaSharp;

namespace Inkblade.Engine.Widgets;

/// <summary>
/// A one-line text field. A press on its collider gives it the keyboard; typed text and the IME's composition show in
/// its label exactly as typed (markup is not read), at a blinking caret that Left, Right, Home and End move.
/// Backspace and Delete take the character before or after it; Enter submits. An empty field without focus shows
/// <see cref="DefaultText"/>.
/// </summary>
public sealed class InputField : Component, ITextReceiver
{
    private const float BlinkPeriod = 1f;
    private string _value = "";
    private string _composition = "";
    private string _defaultText = "";
    private Node? _caret;
    private float _blinkStart;
    private int _caretIndex;
    private bool _caretMoved = true;

    /// <summary>Runs with the value when Enter is pressed.</summary>
    public Action<string>? onSubmit;

    /// <summary>Runs with the value after every change.</summary>
    public Action<string>? onChange;

    /// <summary>The label that shows the text; the first one below the node when not set.</summary>
    public Label? Label { get; set; }

    /// <summary>Characters allowed (a character being what the player sees as one); 0 for no limit.</summary>
    public int MaxLength { get; set; }

    public SKColor CaretColor { get; set; } = SKColors.White;

    public bool IsFocused { get; private set; }

    /// <summary>The composition the IME holds, not yet part of the value.</summary>
    public string Composition => _composition;

    public string DefaultText
    {
        get => _defaultText;
        set
        {
            _defaultText = value ?? "";
            Refresh();
        }
    }

    public string Value
    {
        get => _value;
        set
        {
            var v = Limit(value ?? "");
            _caretIndex = v.Length;
            Change(v);
        }
    }

    /// <summary>Where typing goes, in UTF-16 units of the value, always between two characters.</summary>
    public int CaretIndex => _caretIndex;

    protected override void Awake()
    {
        Label ??= Node.GetComponentInChildren<Label>(includeInactive: true);
        if (Label != null)
        {
            Label.SupportEncoding = false;
            _caret = Label.Node.Add(new Node("Caret"));
            _caret.AddComponent(new Rect { Width = 3, Height = Label.FontSize, Color = CaretColor });
            _caret.SetActive(false);
        }
        Refresh();
    }

    protected override void OnDisable()
    {
        if (Pointer.Focus == this)
        {
            Pointer.SetFocus(null);
        }
    }

    protected override void LateUpdate()
    {
        if (_caret == null || Label == null)
        {
            return;
        }
        var on = IsFocused && ((GameTime.UnscaledTime - _blinkStart) % BlinkPeriod) < BlinkPeriod / 2;
        if (on != _caret.ActiveSelf)
        {
            _caret.SetActive(on);
        }
        if (on)
        {
            PlaceCaret(Label);
        }
    }

    void ITextReceiver.OnFocus(bool focused)
    {
        IsFocused = focused;
        _blinkStart = GameTime.UnscaledTime;
        if (!focused)
        {
            _composition = "";
        }
        Refresh();
    }

    void ITextReceiver.OnText(string text)
    {
        _composition = "";
        var head = Limit(_value[.._caretIndex] + Printable(text));
        var tail = _value[_caretIndex..];
        // What does not fit is cut from the typed text, not from what stood after the caret.
        while (MaxLength > 0 && head.Length > 0 && new StringInfo(head + tail).LengthInTextElements > MaxLength)
        {
            head = head[..Starts(head)[^1]];
        }
        _caretIndex = head.Length;
        Change(head + tail);
        Refresh();
    }

    void ITextReceiver.OnComposition(string text)
    {
        _composition = Printable(text);
        Refresh();
    }

    void ITextReceiver.OnKey(Key key)
    {
        _blinkStart = GameTime.UnscaledTime;
        if (_composition.Length > 0)
        {
            return;
        }
        switch (key)
        {
            case Key.Backspace when _caretIndex > 0:
                var before = Previous(_caretIndex);
                var removed = _value[..before] + _value[_caretIndex..];
                _caretIndex = before;
                Change(removed);
                break;
            case Key.Delete when _caretIndex < _value.Length:
                Change(_value[.._caretIndex] + _value[Next(_caretIndex)..]);
                break;
            case Key.Left when _caretIndex > 0:
                MoveCaret(Previous(_caretIndex));
                break;
            case Key.Right when _caretIndex < _value.Length:
                MoveCaret(Next(_caretIndex));
                break;
            case Key.Home:
                MoveCaret(0);
                break;
            case Key.End:
                MoveCaret(_value.Length);
                break;
            case Key.Enter:
                onSubmit?.Invoke(_value);
                break;
        }
    }

    private void Change(string value)
    {
        if (value == _value)
        {
            Refresh();
            return;
        }
        _value = value;
        _caretIndex = Math.Min(_caretIndex, _value.Length);
        Refresh();
        onChange?.Invoke(_value);
    }

    private void MoveCaret(int index)
    {
        _caretIndex = index;
        Refresh();
    }

    private static int[] Starts(string text) => StringInfo.ParseCombiningCharacters(text);

    private int Previous(int index)
    {
        var starts = Starts(_value);
        var i = Array.FindLastIndex(starts, s => s < index);
        return i < 0 ? 0 : starts[i];
    }

    private int Next(int index)
    {
        var starts = Starts(_value);
        var i = Array.FindIndex(starts, s => s > index);
        return i < 0 ? _value.Length : starts[i];
    }

    private string Limit(string text)
    {
        if (MaxLength <= 0 || text.Length <= MaxLength)
        {
            return text;
        }
        var info = new StringInfo(text);
        return info.LengthInTextElements <= MaxLength ? text : info.SubstringByTextElements(0, MaxLength);
    }

    private static string Printable(string text)
    {
        foreach (var ch in text)
        {
            if (char.IsControl(ch))
            {
                return string.Concat(text.Where(c => !char.IsControl(c)));
            }
        }
        return text;
    }

    private void Refresh()
    {
        if (Label == null)
        {
            return;
        }
        Label.Text = _value.Length == 0 && _composition.Length == 0 && !IsFocused ? _defaultText
            : _composition.Length == 0 ? _value
            : _value[.._caretIndex] + _composition + _value[_caretIndex..];
        _caretMoved = true;
    }

    private void PlaceCaret(Label label)
    {
        if (!_caretMoved)
        {
            return;
        }
        _caretMoved = false;
        var r = label.LocalRect;
        var printed = label.Text.Length == 0 ? 0 : label.PrintedSize.X;
        var start = label.Alignment switch
        {
            TextAlign.Left => r.X,
            TextAlign.Right => r.Right - printed,
            _ => r.X + ((r.Width - printed) / 2),
        };
        var before = _caretIndex + _composition.Length;
        var font = TextLayout.FontFor(label.Face, label.FinalFontSize);
        var width = before == 0 ? 0 : font.MeasureText(label.Text[..Math.Min(before, label.Text.Length)]);
        _caret!.LocalPosition = new Vector3(start + MathF.Min(width, printed) + 2, -(r.Y + (r.Height / 2)), 0);
    }
}
