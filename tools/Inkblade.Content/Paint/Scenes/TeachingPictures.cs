using System.Globalization;
using Inkblade.Content.Paint.Ink;
using SkiaSharp;
using static Inkblade.Content.Paint.Ink.Palette;
using static Inkblade.Content.Paint.Ink.Shape;

namespace Inkblade.Content.Paint.Scenes;

/// <summary>
/// The tutorial's step backgrounds, one per background name of the tutorial table. Each dims the screen under
/// it but leaves a lit hole round every sprite of the step (the arrows stand at the widgets they point at) and
/// lays a paper band under each text. Coordinates are the interface's: origin at the centre, y upwards.
/// </summary>
public static class TeachingPictures
{
    /// <summary>A step as the picture needs it: group, background, sprite positions, text boxes.</summary>
    public sealed record Step(int Group, string Background, List<V> Marks, List<(V At, V Size)> Texts);

    public static IEnumerable<Artwork> All(string root) =>
        Steps(root).GroupBy(s => s.Background).Select(g => g.First()).Select(step =>
            new Artwork("scenes", step.Background, () => [Paint(step)]));

    public static IReadOnlyList<Step> Steps(string root)
    {
        var path = System.IO.Path.Combine(root, "content", "tables", "TeachingData.tsv");
        if (!File.Exists(path))
        {
            return [];
        }
        var steps = new List<Step>();
        foreach (var line in File.ReadLines(path))
        {
            var c = line.Split('\t');
            if (line.StartsWith('#') || c.Length < 32
                || !int.TryParse(c[0], CultureInfo.InvariantCulture, out var group))
            {
                continue;
            }
            var marks = Enumerable.Range(0, 6).Where(i => c[2 + (i * 3)] != "0")
                .Select(i => Point(c[3 + (i * 3)])).ToList();
            var texts = Enumerable.Range(0, 4).Where(i => c[20 + (i * 3)] != "0")
                .Select(i => (Point(c[21 + (i * 3)]), Point(c[22 + (i * 3)]))).ToList();
            steps.Add(new Step(group, c[1], marks, texts));
        }
        return steps;
    }

    private static V Point(string cell)
    {
        var n = cell.Split(',').Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        return P(n[0], n.Length > 1 ? n[1] : 0);
    }

    /// <summary>Interface coordinates to picture pixels.</summary>
    private static V Screen(V ui) => P(960 + ui.X, 540 - ui.Y);

    public static OutputFile Paint(Step step)
    {
        using var image = Canvas.Paint(1920, 1080, 280 + step.Group, ink =>
        {
            var letters = new Lettering(ink);
            ink.Layer(() =>
            {
                ink.Fill(Studio.Screen(), Soot.A(.62f));
                foreach (var mark in step.Marks)
                {
                    var at = Screen(mark);
                    using var hole = SKShader.CreateRadialGradient(at.Sk(), 190,
                        [SKColors.Black, SKColors.Black.WithAlpha(0)], [.55f, 1], SKShaderTileMode.Clamp);
                    ink.Fill(Studio.Screen(), hole, SKBlendMode.DstOut);
                }
            });
            foreach (var mark in step.Marks)
            {
                ink.Line(Oval(Screen(mark).X, Screen(mark).Y, 120), 2, Gold.A(.55f));
            }
            foreach (var (at, size) in step.Texts)
            {
                var centre = Screen(at);
                float w = size.X + 120, h = MathF.Max(size.Y, 60) + 50;
                var band = Box(centre.X - (w / 2), centre.Y - (h / 2), w, h);
                ink.Fill(band.Offset(P(6, 8)), Soot.A(.4f), 8);
                ink.Part(band, Paper, () => ink.Stain(Tiles.Blot, Ochre.A(.2f), .8f, .6f), 6, 1.6f);
                foreach (var x in new[] { centre.X - (w / 2), centre.X + (w / 2) })
                {
                    ink.Part(Box(x - 12, centre.Y - (h / 2) - 10, 24, h + 20), Wood.Dark(.2f), null, 3, 1.6f);
                }
                letters.Seal(Numeral(step.Group), centre.X + (w / 2) - 60, centre.Y - (h / 2) + 4, 26);
            }
        });
        return new OutputFile(step.Background + ".webp", Canvas.WebP(image, 80));
    }

    private static string Numeral(int n) => n is >= 1 and <= 9 ? "一二三四五六七八九"[n - 1].ToString() : "教";
}
