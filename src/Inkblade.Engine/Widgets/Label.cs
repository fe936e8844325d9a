/*
 * Lays out and draws text with colour markup. Markup.Parse turns the string into coloured glyphs,
 * TextLayout.Break splits them into lines, and BuildRuns makes one text blob per line segment for
 * Draw to paint. Setters that affect layout only raise a dirty flag; EnsureLayout does the work
 * later, when LateUpdate, Draw, PrintedSize or LineCount asks for it. Alignment, effect and tint
 * are read in Draw, so changing them needs no new layout. The label owns its blobs, and Clear
 * disposes them before each rebuild and on destroy.
 */
using System.Globalization;
using System.Numerics;
using SkiaSharp;

namespace Inkblade.Engine.Widgets;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}

public enum Overflow
{
    /// <summary>Wraps at Width; shrinks the size until the text fits Height.</summary>
    ShrinkContent,

    /// <summary>Wraps at Width; lines past Height are not shown.</summary>
    ClampContent,

    /// <summary>No wrapping; Width and Height follow the text.</summary>
    ResizeFreely,

    /// <summary>Wraps at Width; Height follows the text.</summary>
    ResizeHeight,
}

public enum TextEffect
{
    None,
    Outline,
    Shadow,
}

/// <summary>
/// Text with colour markup ("[ff0000]red[-]"), outline or shadow, and Chinese line breaking. Layout and text blobs are
/// built when something changes, so an unchanged label draws without allocating.
/// </summary>
public sealed class Label : Graphic
{
    private readonly List<Run> _runs = [];
    private readonly SKPaint _fill = new() { IsAntialias = true };
    private readonly SKPaint _stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round };
    private string _text = "";
    private int _fontSize = 32;
    private FontFace _face = FontFace.Bold;
    private bool _dirty = true;
    private int _fontVersion = -1;
    /// <summary>
    /// Width and Height as the last layout left them; comparing them with the current size is how a
    /// resize is noticed.
    /// </summary>
    private float _layoutWidth;
    private float _layoutHeight;
    private float _printedWidth;
    private float _printedHeight;
    private int _lineCount;

    public Label()
    {
        Color = SKColors.White;
        Width = 200;
        Height = 40;
    }

    public string Text
    {
        get => _text;
        set => Set(ref _text, value ?? "");
    }

    public int FontSize
    {
        get => _fontSize;
        // Zero and negative sizes become 1, so line height has a positive font part.
        set => Set(ref _fontSize, Math.Max(1, value));
    }

    public FontFace Face
    {
        get => _face;
        set => Set(ref _face, value);
    }

    public TextAlign Alignment { get; set; } = TextAlign.Center;

    public VerticalAlign VerticalAlignment { get; set; } = VerticalAlign.Middle;

    public Overflow Overflow
    {
        get => _overflow;
        set => Set(ref _overflow, value);
    }

    private Overflow _overflow = Overflow.ShrinkContent;

    /// <summary>Extra space between lines.</summary>
    public float SpacingY
    {
        get => _spacingY;
        set => Set(ref _spacingY, value);
    }

    private float _spacingY = 4;

    /// <summary>Interpret colour markup; off for texts typed by the player, which show as typed.</summary>
    public bool SupportEncoding
    {
        get => _encoding;
        set => Set(ref _encoding, value);
    }

    private bool _encoding = true;

    public TextEffect Effect { get; set; } = TextEffect.None;

    public SKColor EffectColor { get; set; } = new(0x1E, 0x21, 0x26);

    public float EffectDistance { get; set; } = 2;

    /// <summary>0 for no limit.</summary>
    public int MaxLineCount
    {
        get => _maxLines;
        set => Set(ref _maxLines, value);
    }

    private int _maxLines;

    /// <summary>The size the text takes, after layout.</summary>
    public Vector2 PrintedSize
    {
        get
        {
            EnsureLayout();
            return new Vector2(_printedWidth, _printedHeight);
        }
    }

    public int LineCount
    {
        get
        {
            EnsureLayout();
            return _lineCount;
        }
    }

    /// <summary>The size actually used after shrinking.</summary>
    public float FinalFontSize { get; private set; }

    /// <summary>Forces a new layout (after a size change by code).</summary>
    public void MarkAsChanged() => _dirty = true;

    public override void Draw(SKCanvas canvas, float alpha)
    {
        EnsureLayout();
        var rect = LocalRect;
        // Places the whole block. Text taller than the box sticks out equally at both ends when
        // centred: height 40 with 60 printed starts 10 above the box.
        var top = VerticalAlignment switch
        {
            VerticalAlign.Top => rect.Y,
            VerticalAlign.Bottom => rect.Bottom - _printedHeight,
            _ => rect.Y + ((rect.Height - _printedHeight) / 2),
        };
        foreach (var run in _runs)
        {
            // Uses the width of the run's whole line, so the differently coloured runs of one line
            // shift together and run.X keeps them apart.
            var x = Alignment switch
            {
                TextAlign.Left => rect.X,
                TextAlign.Right => rect.Right - run.LineWidth,
                _ => rect.X + ((rect.Width - run.LineWidth) / 2),
            };
            var y = top + run.Baseline;
            if (Effect == TextEffect.Outline)
            {
                _stroke.Color = Fade(EffectColor, alpha);
                // A stroke is centred on the glyph's edge, so twice the distance leaves
                // EffectDistance outside; the fill drawn afterwards covers the inner half.
                _stroke.StrokeWidth = EffectDistance * 2;
                canvas.DrawText(run.Blob, x + run.X, y, _stroke);
            }
            else if (Effect == TextEffect.Shadow)
            {
                _fill.Color = Fade(EffectColor, alpha);
                canvas.DrawText(run.Blob, x + run.X + EffectDistance, y + EffectDistance, _fill);
            }
            // Renderer has already multiplied Color.Alpha into alpha, and Multiply puts it into
            // the colour too, so it is divided out to count once. The floor avoids dividing by
            // zero.
            _fill.Color = Fade(Multiply(run.Color, Color), alpha / Math.Max(Color.Alpha / 255f, 0.004f));
            canvas.DrawText(run.Blob, x + run.X, y, _fill);
        }
    }

    /// <summary>
    /// A font change while disabled is not lost: EnsureLayout also compares Fonts.Version.
    /// </summary>
    protected override void OnEnable() => Fonts.Changed += MarkAsChanged;

    protected override void OnDisable() => Fonts.Changed -= MarkAsChanged;

    /// <summary>
    /// Keeps a Width or Height that follows the text up to date even if the label is not drawn.
    /// </summary>
    protected override void LateUpdate() => EnsureLayout();

    protected override void OnDestroy() => Clear();

    /// <summary>
    /// Marks the layout stale only on a real change, so assigning the same text every frame costs
    /// no rebuild.
    /// </summary>
    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            _dirty = true;
        }
    }

    private void EnsureLayout()
    {
        if (!_dirty && _fontVersion == Fonts.Version && _layoutWidth == Width && _layoutHeight == Height)
        {
            return;
        }
        _dirty = false;
        _fontVersion = Fonts.Version;
        var glyphs = Markup.Parse(_text, _encoding);
        var size = (float)_fontSize;
        var wrap = _overflow != Overflow.ResizeFreely;
        // Breaks at the full font size first; float.MaxValue leaves no practical width to wrap at.
        var lines = TextLayout.Break(glyphs, _face, size, wrap ? Width : float.MaxValue);
        if (_overflow == Overflow.ShrinkContent)
        {
            // Steps down by 2 until the text fits or the size is 8 or less. With height 40 and
            // spacing 4, two lines need 44 at size 16 but 39 at 14, so 14 is kept. An odd size can
            // end at 7.
            while (size > 8 && (TooTall(lines.Count, size) || TooWide(lines)))
            {
                size -= 2;
                // Smaller glyphs may fit on fewer lines, so the old breaks cannot be reused.
                lines = TextLayout.Break(glyphs, _face, size, Width);
            }
        }
        var lineHeight = LineHeight(size);
        var count = lines.Count;
        if (_maxLines > 0)
        {
            count = Math.Min(count, _maxLines);
        }
        if (_overflow == Overflow.ClampContent)
        {
            // Spacing is added to Height because the last line needs none below it: height 100,
            // size 32 and spacing 4 give 104 / 44, so 2 lines. A box too short for one line still
            // shows one.
            count = Math.Min(count, Math.Max(1, (int)((Height + _spacingY) / lineHeight)));
        }
        FinalFontSize = size;
        _lineCount = count;
        _printedWidth = 0;
        for (var i = 0; i < count; i++)
        {
            _printedWidth = MathF.Max(_printedWidth, lines[i].Width);
        }
        // Drops the spacing after the last line: two lines of 44 with spacing 4 print 84 high.
        _printedHeight = count == 0 ? 0 : (count * lineHeight) - _spacingY;
        if (_overflow == Overflow.ResizeFreely)
        {
            Width = MathF.Ceiling(_printedWidth);
        }
        if (_overflow is Overflow.ResizeFreely or Overflow.ResizeHeight)
        {
            // Empty text still keeps the height of one line.
            Height = MathF.Max(MathF.Ceiling(_printedHeight), lineHeight - _spacingY);
        }
        // Must be stored after the writes above, or the label's own resize would look like an
        // outside change and cause another layout.
        _layoutWidth = Width;
        _layoutHeight = Height;
        BuildRuns(lines, count, size, lineHeight);
    }

    /// <summary>
    /// The half unit of slack here and in TooWide keeps tiny measuring differences from shrinking
    /// the text.
    /// </summary>
    private bool TooTall(int lines, float size) => (lines * LineHeight(size)) - _spacingY > Height + 0.5f;

    private bool TooWide(List<TextLayout.Line> lines) => lines.Exists(l => l.Width > Width + 0.5f);

    private float LineHeight(float size) => (size * 1.25f) + _spacingY;

    private void BuildRuns(List<TextLayout.Line> lines, int count, float size, float lineHeight)
    {
        Clear();
        for (var i = 0; i < count; i++)
        {
            var line = lines[i];
            foreach (var seg in line.Segments)
            {
                var font = TextLayout.FontFor(seg.Face, size);
                var blob = SKTextBlob.Create(seg.Text, font);
                // Create gives null when the text yields no glyphs; skipping it moves nothing,
                // since each segment has its own X.
                if (blob == null)
                {
                    continue;
                }
                // Middle of the line's 1.25 em box, then 0.36 em down to the baseline. At size 32
                // the first baseline is 20 + 11.52 = 31.52, and with spacing 4 the next is 44
                // lower.
                var baseline = (i * lineHeight) + (size * 1.25f / 2) + (size * 0.36f);
                _runs.Add(new Run(blob, seg.X, baseline, line.Width, seg.Color));
            }
        }
    }

    private void Clear()
    {
        // Blobs hold native memory, so they are disposed before the list forgets them.
        foreach (var r in _runs)
        {
            r.Blob.Dispose();
        }
        _runs.Clear();
    }

    /// <summary>
    /// Scales per channel with 255 as neutral, so a white label leaves markup colours unchanged;
    /// 128 by 128 gives 64.
    /// </summary>
    private static SKColor Multiply(SKColor a, SKColor b) => new(
        (byte)(a.Red * b.Red / 255), (byte)(a.Green * b.Green / 255), (byte)(a.Blue * b.Blue / 255),
        (byte)(a.Alpha * b.Alpha / 255));

    /// <summary>
    /// X counts from the start of the line and Baseline from the top of the text block; Draw adds
    /// the alignment.
    /// </summary>
    private readonly record struct Run(SKTextBlob Blob, float X, float Baseline, float LineWidth, SKColor Color);
}

/// <summary>
/// Colour markup: "[rrggbb]" or "[rrggbbaa]" starts a colour, "[-]" returns to the previous one, and "[[" draws one
/// "[" that opens no tag.
/// </summary>
public static class Markup
{
    /// <summary>
    /// One UTF-16 unit, or two for a surrogate pair.
    /// </summary>
    public readonly record struct Glyph(string Text, SKColor Color);

    /// <summary>The text as markup that draws it as it stands: a typed name put into a marked-up line.</summary>
    public static string Escape(string text) => text.Replace("[", "[[", StringComparison.Ordinal);

    /// <summary>
    /// Makes one pass, giving each glyph the colour in force: "[ff0000]a[-]b" yields a red a and a
    /// white b. A bracket that forms no valid tag, such as "[abc]", stays as text.
    /// </summary>
    public static List<Glyph> Parse(string text, bool encoding)
    {
        var result = new List<Glyph>(text.Length);
        // Colours to return to, so nested tags unwind one "[-]" at a time.
        var stack = new Stack<SKColor>();
        var color = SKColors.White;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            // Has to be tested before tags: in "[[ff0000]" the second bracket would otherwise open
            // a colour instead of the text showing as "[ff0000]".
            if (encoding && c == '[' && i + 1 < text.Length && text[i + 1] == '[')
            {
                result.Add(new Glyph("[", color));
                i++;
                continue;
            }
            if (encoding && c == '[')
            {
                var close = text.IndexOf(']', i + 1);
                // With no closing bracket IndexOf gives -1, and the "[" falls through to be drawn.
                if (close > i)
                {
                    var tag = text.AsSpan(i + 1, close - i - 1);
                    if (tag is "-")
                    {
                        // A "[-]" with nothing to close falls back to white.
                        color = stack.Count > 0 ? stack.Pop() : SKColors.White;
                        i = close;
                        continue;
                    }
                    if ((tag.Length == 6 || tag.Length == 8) && uint.TryParse(tag, NumberStyles.HexNumber,
                            CultureInfo.InvariantCulture, out var rgb))
                    {
                        stack.Push(color);
                        // Eight digits carry alpha last, so "ff000080" is red at alpha 128; six
                        // digits are opaque.
                        color = tag.Length == 6
                            ? new SKColor((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb)
                            : new SKColor((byte)(rgb >> 24), (byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
                        i = close;
                        continue;
                    }
                }
            }
            // Keeps both halves of a character beyond 16 bits in one glyph, since neither can be
            // drawn alone.
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                result.Add(new Glyph(text.Substring(i, 2), color));
                i++;
                continue;
            }
            result.Add(new Glyph(c.ToString(), color));
        }
        return result;
    }

    /// <summary>The text without its colour tags.</summary>
    public static string Strip(string text) => string.Concat(Parse(text, true).Select(g => g.Text));
}
