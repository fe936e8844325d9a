/*
 * Draws strings on the canvas an Ink holds. Text is the base: it centres one line on a point, and
 * Column, Seal and Calligraphy reach the canvas through it. Column steps down a character at a
 * time, while the other two draw inside an Ink layer given a rough effect. Measure only reports a
 * width.
 */
using SkiaSharp;
using static Inkblade.Content.Paint.Ink.Palette;
using static Inkblade.Content.Paint.Ink.Shape;

namespace Inkblade.Content.Paint.Ink;

/// <summary>Set type, seals and display numerals, drawn centred on (x, y).</summary>
public sealed class Lettering(Ink ink)
{
    private SKCanvas C => ink.Canvas;

    public void Text(string s, float x, float y, float size, SKColor c, SKTypeface? face = null,
        SKTextAlign align = SKTextAlign.Center, float halo = 0, SKColor? haloColor = null)
    {
        using var font = new SKFont(face ?? Fonts.Bold, size) { Subpixel = true, Hinting = SKFontHinting.None };
        // DrawText puts the baseline at y, so it moves down by .36 of the size to bring the
        // glyphs' middle near the given y: size 100 at y 200 has its baseline at 236.
        y += size * .36f;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = haloColor ?? Paper,
            Style = SKPaintStyle.StrokeAndFill,
            StrokeWidth = halo,
            StrokeJoin = SKStrokeJoin.Round,
        };
        // The halo goes first because the fill must cover its inner half. The stroke straddles the
        // outline, so a halo of 6 shows 3 units around a glyph.
        if (halo > 0)
        {
            C.DrawText(s, x, y, align, font, paint);
        }
        paint.Style = SKPaintStyle.Fill;
        paint.Color = c;
        C.DrawText(s, x, y, align, font, paint);
    }

    public float Measure(string s, float size, SKTypeface? face = null)
    {
        using var font = new SKFont(face ?? Fonts.Bold, size);
        return font.MeasureText(s);
    }

    /// <summary>Text set top to bottom, one character under the other.</summary>
    public void Column(string s, float x, float y, float size, SKColor c, float pitch = 1.1f, SKTypeface? face = null)
    {
        foreach (var ch in s)
        {
            Text(ch.ToString(), x, y, size, c, face);
            y += size * pitch;
        }
    }

    /// <summary>A red seal with shell-white characters, rubbed at the edges.</summary>
    public void Seal(string s, float x, float y, float size, SKColor? colour = null) => ink.In(P(x, y), 1, 0, () =>
    {
        // Up to three characters stand in one column; four give 2 columns of 2 rows, five give 2
        // of 3, as the division rounds up.
        int cols = s.Length > 3 ? 2 : 1, rows = (s.Length + cols - 1) / cols;
        float w = (cols * size) + (size * .3f), h = (rows * size) + (size * .3f);
        C.ClipRect(new SKRect(-w, -h, w, h));
        ink.Layer(() =>
        {
            using var paint = new SKPaint { Color = colour ?? Vermilion, IsAntialias = true };
            C.DrawRoundRect(-w / 2, -h / 2, w, h, size * .14f, size * .14f, paint);
            for (var i = 0; i < s.Length; i++)
            {
                // Columns fill downwards, starting from the right: of four characters, index 1
                // lands at (.5, .5) and index 2 at (-.5, -.5) times the size.
                Text(s[i].ToString(), (((cols - 1) / 2f) - (i / rows)) * size, ((i % rows) - ((rows - 1) / 2f)) * size,
                    size * .98f, Shell, Fonts.Bold);
            }
            ink.Stain(Tiles.Grain, Soot.A(.3f), 1, 1, SKBlendMode.DstOut);
        }, 1, Ink.Rough(size * .07f, .15f));
    });

    /// <summary>Display numerals: slanted, smeared along the nib and roughened.</summary>
    public void Calligraphy(string s, float x, float y, float size, SKColor c) => ink.In(P(x, y), 1, 0, () =>
    {
        C.ClipRect(new SKRect(-size * s.Length * .7f, -size * .7f, size * s.Length * .7f, size * .7f));
        ink.Layer(() =>
        {
            C.Skew(-.2f, -.06f);
            // The overlaid copies slide along one slanted line, at size 100 from (-3, -1) to about
            // (3, 1), which smears the strokes mostly sideways.
            for (var t = -1f; t <= 1; t += .2f)
            {
                Text(s, t * size * .03f, t * size * .01f, size, c);
            }
        }, 1, Ink.Rough(size * .028f));
    });
}
