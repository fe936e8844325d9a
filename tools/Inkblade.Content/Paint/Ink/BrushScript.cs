using System.Globalization;
using SkiaSharp;
using static Inkblade.Content.Paint.Ink.Ink;
using static Inkblade.Content.Paint.Ink.Palette;
using static Inkblade.Content.Paint.Ink.Shape;

namespace Inkblade.Content.Paint.Ink;

/// <summary>
/// Hand-written brush lettering. A glyph is strokes separated by ";", each 2-7 "x y pressure" points in a 100-unit
/// box; a stroke ending in "~" is dragged dry. An oval nib held at 40 degrees is stamped along each stroke.
/// </summary>
public sealed class BrushScript(Ink ink)
{
    public void Write(string glyph, float x, float y, float size, SKColor c) => ink.Layer(() =>
    {
        var s = size / 100;
        foreach (var stroke in glyph.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var rows = stroke.TrimEnd('~').Split(',')
                .Select(q => q.Trim().Split(' ').Select(n => float.Parse(n, CultureInfo.InvariantCulture)).ToArray())
                .ToArray();
            var midline = Curve([.. rows.Select(r => P(x + (r[0] * s), y + (r[1] * s)))]);
            V[] press = [.. rows.Select(r => P(r[2] * s * 1.3f, 0))];
            for (float t = 0; t <= 1; t += .004f)
            {
                ink.In(midline.At(t), press.At(t).X, 40, () => ink.Fill(Oval(0, 0, .62f, .42f), c));
            }
            if (Length(midline) < 28 * s)
            {
                continue;
            }
            var dry = stroke.EndsWith('~');
            for (var i = 0; i < (dry ? 13 : 2); i++)
            {
                // lift bristle tracks back out of the ink
                float o = R(-.5f, .5f), a = R(.3f, .75f), z = MathF.Min(1, a + R(.15f, .5f));
                var track = Gen(30, u =>
                {
                    var t = Lerp(a, z, u);
                    var across = (midline.At(t + .02f) - midline.At(t - .02f)).Unit().Perp();
                    return midline.At(t) + (across * o * press.At(t).X);
                });
                ink.Fill(Ribbon(track, t => Taper(t, 1.3f) * 2 * Step(.25f, .7f, Noise.Value(t * 9, i + (a * 50)))),
                    Soot.A(.85f), 0, SKBlendMode.DstOut);
            }
        }
        ink.Stain(Tiles.Blot, Slate.A(.4f), .6f, .6f, SKBlendMode.SrcATop);
    }, 1, Rough(3.5f, .12f));

    /// <summary>Glyphs of a stroke file: "char: strokes" per line, "#" starts a comment.</summary>
    public static Dictionary<char, string> Load(string path)
    {
        var glyphs = new Dictionary<char, string>();
        foreach (var line in File.ReadLines(path))
        {
            if (line.Length < 3 || line[0] == '#')
            {
                continue;
            }
            glyphs[line[0]] = line[(line.IndexOf(':') + 1)..].Trim();
        }
        return glyphs;
    }
}
