/*
 * Turns glyphs into lines that fit a width: it picks a face for each glyph, measures it, fills
 * lines greedily and joins neighbours of the same look into segments. Fonts and face choices sit
 * in static caches shared by all callers, and both are emptied when the font version changes. A
 * font handed out here belongs to the cache, so a caller must not dispose it or keep it past a
 * version change.
 */
using SkiaSharp;

namespace Inkblade.Engine.Widgets;

/// <summary>Breaks marked-up glyphs into lines of segments that share a colour and a face.</summary>
internal static class TextLayout
{
    private static readonly Dictionary<(FontFace, float), SKFont> FontCache = [];
    private static readonly Dictionary<(FontFace, string), FontFace> FaceCache = [];
    private static int _cacheVersion = -1;

    internal sealed class Line
    {
        public List<Segment> Segments { get; } = [];

        public float Width { get; set; }
    }

    /// <summary>
    /// X is the offset from the line's start, not a canvas position.
    /// </summary>
    internal readonly record struct Segment(string Text, float X, FontFace Face, SKColor Color);

    public static SKFont FontFor(FontFace face, float size)
    {
        CheckVersion();
        if (!FontCache.TryGetValue((face, size), out var font))
        {
            font = new SKFont(Fonts.Get(face), size) { Subpixel = true, Edging = SKFontEdging.Antialias };
            FontCache[(face, size)] = font;
        }
        return font;
    }

    public static List<Line> Break(List<Markup.Glyph> glyphs, FontFace face, float size, float maxWidth)
    {
        var lines = new List<Line>();
        var widths = new float[glyphs.Count];
        var faces = new FontFace[glyphs.Count];
        for (var i = 0; i < glyphs.Count; i++)
        {
            faces[i] = FaceOf(face, glyphs[i].Text);
            // A newline ends a line and takes no room, so it is never measured.
            widths[i] = glyphs[i].Text == "\n" ? 0 : FontFor(faces[i], size).MeasureText(glyphs[i].Text);
        }
        var start = 0;
        // Running once more at the end of the list gives an empty text one empty line, and a text
        // ending in a newline an empty last line.
        while (start <= glyphs.Count)
        {
            var end = start;
            var width = 0f;
            var lastBreak = -1;
            while (end < glyphs.Count && glyphs[end].Text != "\n")
            {
                // The first glyph is taken even when it is wider than the limit; otherwise the
                // line would stay empty and the loop would not advance.
                if (end > start && width + widths[end] > maxWidth)
                {
                    break;
                }
                width += widths[end];
                end++;
                if (end < glyphs.Count && CanBreakBefore(glyphs, end))
                {
                    lastBreak = end;
                }
            }
            var next = end;
            // Only an overflow goes back to the last allowed break; without one the word is cut
            // where it overflowed. With glyphs 10 wide and a limit of 45, "ab cd" overflows at d,
            // and a break allowed before c moves the end from 4 back to 3.
            if (end < glyphs.Count && glyphs[end].Text != "\n" && lastBreak > start)
            {
                end = lastBreak;
                next = lastBreak;
            }
            if (end < glyphs.Count && glyphs[end].Text == "\n")
            {
                next = end + 1;
            }
            lines.Add(MakeLine(glyphs, widths, faces, start, end));
            if (end >= glyphs.Count)
            {
                break;
            }
            start = next;
            // Spaces are dropped at the start of a wrapped line but kept after a newline, where
            // next is end + 1, so typed indents survive.
            while (start < glyphs.Count && glyphs[start].Text == " " && next != end + 1)
            {
                start++;
            }
        }
        return lines;
    }

    /// <summary>
    /// Needs an index of at least 1 and glyph texts that are not empty, as it looks at the
    /// characters on both sides of the gap.
    /// </summary>
    private static bool CanBreakBefore(List<Markup.Glyph> glyphs, int index)
    {
        var before = glyphs[index - 1].Text;
        var after = glyphs[index].Text;
        return LineBreaker.CanBreak(before[^1], after[0]);
    }

    private static Line MakeLine(List<Markup.Glyph> glyphs, float[] widths, FontFace[] faces, int start, int end)
    {
        var line = new Line();
        var x = 0f;
        var i = start;
        while (i < end)
        {
            var j = i;
            var segWidth = 0f;
            var text = new System.Text.StringBuilder();
            // A fallback face ends a segment just as a new colour does. Widths 10, 10 and 12 with
            // the last in another colour give segments at 0 and 20 and a line width of 32.
            while (j < end && glyphs[j].Color == glyphs[i].Color && faces[j] == faces[i])
            {
                text.Append(glyphs[j].Text);
                segWidth += widths[j];
                j++;
            }
            line.Segments.Add(new Segment(text.ToString(), x, faces[i], glyphs[i].Color));
            x += segWidth;
            i = j;
        }
        line.Width = x;
        return line;
    }

    /// <summary>The face that has the glyph: the asked one, else Bold, else Body.</summary>
    private static FontFace FaceOf(FontFace face, string text)
    {
        // Blanks keep the asked face, so they need no glyph search.
        if (text == "\n" || text == " ")
        {
            return face;
        }
        CheckVersion();
        if (FaceCache.TryGetValue((face, text), out var found))
        {
            return found;
        }
        found = face;
        foreach (var candidate in new[] { face, FontFace.Bold, FontFace.Body })
        {
            var glyphs = Fonts.Get(candidate).GetGlyphs(text);
            // Glyph id 0 means the face lacks the character, so one zero rules the candidate out.
            // If all fail, the asked face stays and that result is cached too.
            if (glyphs.Length > 0 && Array.TrueForAll(glyphs, g => g != 0))
            {
                found = candidate;
                break;
            }
        }
        FaceCache[(face, text)] = found;
        return found;
    }

    private static void CheckVersion()
    {
        if (_cacheVersion == Fonts.Version)
        {
            return;
        }
        _cacheVersion = Fonts.Version;
        FaceCache.Clear();
        // Fonts hold native memory, so they are disposed before their entries go.
        foreach (var f in FontCache.Values)
        {
            f.Dispose();
        }
        FontCache.Clear();
    }
}
