/*
 * Paints the named pictures that effect layers move, tint and reveal. All is a lazy iterator: a
 * picture is painted when the caller reaches it, and the caller must dispose it. Every picture
 * goes through the local Paint, which gives it a transparent ground and a seed of its own, while
 * Arc and Blob build the outlines that several marks need. The names are the keys that
 * EffectPainter's layers use, so renaming one means changing the families too.
 */
using SkiaSharp;
using static Inkblade.Content.Paint.Ink.Palette;
using static Inkblade.Content.Paint.Ink.Shape;
using Brushes = Inkblade.Content.Paint.Ink.Ink;

namespace Inkblade.Content.Paint.Effects;

/// <summary>
/// The brush marks effects are made of, one picture each. Washes are painted in white so that a layer's tint gives
/// them the kung-fu's colour; ink stays ink. A stroke runs from left to right, so revealing it draws it.
/// </summary>
public static class EffectSprites
{
    public static IEnumerable<(string Name, SKImage Image)> All()
    {
        yield return ("arcwash", Paint(680, 380, 1, ink =>
        {
            var arc = Arc(340, 330, 300, 200, 340);
            ink.Fill(Ribbon(arc, t => 150 * Brushes.Taper(t, .5f)), Shell.A(.75f), 26);
        }));
        // Same canvas and arc as arcwash, so the two line up when a family gives them the same
        // position, scale and rotation.
        yield return ("arcdry", Paint(680, 380, 2, ink => ink.Dry(Arc(340, 330, 300, 200, 340), 110, Soot, .9f)));
        yield return ("arccore", Paint(680, 380, 3, ink =>
        {
            var arc = Arc(340, 322, 292, 206, 334);
            ink.Fill(Ribbon(arc, t => 9 * Brushes.Taper(t, .5f)), Shell, 1.5f);
            ink.Brush(Arc(340, 300, 270, 214, 326), 3, Shell.A(.7f));
        }));
        yield return ("inkstroke", Paint(820, 300, 4, ink =>
        {
            var line = Curve("40 200,260 150,520 130,780 90");
            ink.Fill(Ribbon(line, t => 170 * Brushes.Taper(t, .4f)), Shell.A(.6f), 30);
            ink.Dry(line, 130, Soot, .8f);
            ink.Splatter(P(720, 110), P(90, 50), 28, 8, Soot.A(.9f));
        }));
        yield return ("impact", Paint(400, 400, 5, ink =>
        {
            for (var i = 0; i < 9; i++)
            {
                // Nine spikes 40 degrees apart, each shifted by up to 12, so neighbours stay at
                // least 16 degrees apart.
                var d = Dir((i * 40) + Brushes.R(-12, 12));
                ink.Brush([P(200, 200) + (d * 40), P(200, 200) + (d * Brushes.R(120, 180))], Brushes.R(16, 30), Soot);
            }
            ink.Fill(Blob(200, 200, 70, 6), Soot, 2);
            ink.Splatter(P(200, 200), P(190, 190), 40, 9, Soot.A(.9f));
        }));
        yield return ("halo", Paint(400, 400, 6, ink =>
        {
            // Clear out to 0.45 of the radius, strongest at 0.72 and clear again at 195, inside
            // the circle of 198, so no hard rim shows.
            using var paint = new SKPaint
            {
                Shader = SKShader.CreateRadialGradient(new SKPoint(200, 200), 195,
                    [Shell.A(0), Shell.A(.85f), Shell.A(0)], [.45f, .72f, 1], SKShaderTileMode.Clamp),
            };
            ink.Canvas.DrawCircle(200, 200, 198, paint);
        }));
        // The sweep of 330 degrees leaves a gap of 30, as in a ring drawn with one stroke.
        yield return ("ring", Paint(400, 400, 7, ink => ink.Dry(Gen(80, t => P(200,
            200) + (Dir(-100 + (t * 330)) * 150)), 36, Soot, .6f)));
        // 760 degrees is a little over two turns, while the radius grows from 12 to 182 and stays
        // within the half-width of 200.
        yield return ("swirl", Paint(400, 400, 8, ink =>
            ink.Brush(Gen(90, t => P(200, 200) + (Dir(t * 760) * (12 + (170 * t)))), 26, Shell, .4f)));
        yield return ("streaks", Paint(560, 140, 9, ink =>
        {
            for (var i = 0; i < 3; i++)
            {
                var y = 36 + (i * 34);
                // The squared width keeps the left end thin: 2.5 at the middle against 10 at the
                // right, the end that leads as the point family moves the mark rightwards.
                ink.Fill(Ribbon(Curve(P(20 + (i * 30), y), P(520 - (i * 20), y - 6)), t => 10 * MathF.Pow(t, 2)),
                    Shell.A(.8f), 3);
                ink.Brush([P(300 + (i * 10), y - 3), P(530 - (i * 20), y - 6)], 4, Soot, 2.2f);
            }
        }));
        yield return ("glint", Paint(120, 120, 10, ink =>
        {
            for (var i = 0; i < 4; i++)
            {
                var d = Dir(i * 90);
                // Each ray narrows from 12 to nothing at 56 from the centre, just inside the edge
                // at 60.
                ink.Fill(Ribbon([P(60, 60), P(60, 60) + (d * 56)], t => 12 * (1 - t)), Shell);
            }
            ink.Dot(P(60, 60), 9, Shell, 3);
        }));
        yield return ("wisp", Paint(180, 420, 11, ink =>
        {
            for (var i = 0; i < 3; i++)
            {
                var x = 50 + (i * 40);
                // Adding i to the phase makes the three strands sway out of step; they rise from y
                // 400 to 20.
                ink.Brush(Gen(30, t => P(x + (MathF.Sin((t * 7) + i) * 18), 400 - (t * 380))), 16 - (i * 3),
                    Shell.A(.9f), .5f);
            }
        }));
        yield return ("glow", Paint(360, 360, 12, ink => ink.Dot(P(180, 180), 120, Shell.A(.8f), 40)));
        yield return ("drops", Paint(240, 260, 13, ink =>
        {
            for (var i = 0; i < 5; i++)
            {
                float x = 40 + (i * 40) + Brushes.R(-8, 8), len = Brushes.R(90, 200);
                // Widens from 7 to 13 on the way down, where the dot closes it as a drop. The
                // longest ends near 237 on a canvas of 260.
                ink.Fill(Ribbon(Curve(P(x, 20), P(x + 2, 20 + len)), t => 7 + (6 * t)), Vermilion.Dark(.2f));
                ink.Dot(P(x + 2, 26 + len), 11, Vermilion.Dark(.25f));
            }
        }));
        yield return ("frost", Paint(300, 300, 14, ink =>
        {
            var ice = Hex(0xCFE3EC);
            for (var i = 0; i < 6; i++)
            {
                var d = Dir(i * 60);
                ink.Part(Ribbon([P(150, 150), P(150, 150) + (d * 130)], t => 18 * (1 - t)), ice, null, 3, 1.2f);
                // Runs twice, for -1 and 1, putting a twig on either side of the arm at 78 of its
                // 130.
                for (var s = -1; s < 2; s += 2)
                {
                    var at = P(150, 150) + (d * 78);
                    ink.Line([at, at + (Dir((i * 60) + (s * 45)) * 36)], 4, ice.Dark(.2f));
                }
            }
            // Painted last to cover the place where the six arms meet.
            ink.Part(Oval(150, 150, 22), Shell, null, 4, 1.4f);
        }));
        yield return ("shards", Paint(320, 320, 15, ink =>
        {
            for (var i = 0; i < 7; i++)
            {
                // Seven steps of 51 degrees make 357, nearly an even ring.
                var at = P(160, 160) + (Dir(i * 51) * Brushes.R(60, 120));
                ink.In(at, Brushes.R(.7f, 1.2f), Brushes.R(0, 360), () =>
                    ink.Part(Loop("-24 -14!,20 -20!,28 8!,-6 24!"), Slate.Mix(Steel, .5f), () =>
                        ink.Line([P(-20, -10), P(20, 14)], 2, Soot.A(.6f)), 3, 1.6f));
            }
        }));
        yield return ("spiral", Paint(240, 240, 16, ink =>
        {
            ink.Brush(Gen(70, t => P(120, 120) + (Dir(t * 900) * (8 + (96 * t)))), 10, Soot, .5f);
            for (var i = 0; i < 3; i++)
            {
                ink.Dot(P(120, 120) + (Dir(i * 120) * 100), 7, Gold);
            }
        }));
        yield return ("cut", Paint(300, 300, 17, ink =>
        {
            ink.Dry(Curve("20 250,140 150,280 40"), 46, Soot, .9f);
            ink.Fill(Ribbon(Curve("40 236,150 146,268 52"), t => 6 * Brushes.Taper(t)), Shell, 1);
        }));
        yield return ("spatter", Paint(300, 300, 18, ink =>
        {
            ink.Splatter(P(150, 150), P(140, 110), 46, 11, Soot.A(.85f));
            ink.Fill(Blob(150, 150, 34, 7), Soot.A(.9f), 2);
        }));
        yield return ("puff", Paint(360, 300, 19, ink =>
        {
            for (var i = 0; i < 9; i++)
            {
                ink.Dot(P(180 + Brushes.R(-90, 90), 160 + Brushes.R(-60, 50)), Brushes.R(40, 80), Shell.A(.35f), 24);
            }
        }));
        yield return ("bell", Paint(420, 420, 20, ink =>
        {
            // Gives four rings, at 60, 106, 152 and 198.
            for (var r = 60; r < 200; r += 46)
            {
                ink.Dry(Gen(90, t => P(210, 210) + (Dir(t * 350) * r)), 16, Gold, .5f);
            }
        }));
    }

    /// <summary>
    /// An arc of an ellipse, its angles in degrees; the height is 0.72 of the width, so a radius of
    /// 300 reaches 216 vertically.
    /// </summary>
    private static V[] Arc(float cx, float cy, float r, float from, float to) =>
        Gen(60, t => P(cx, cy) + (Dir(Lerp(from, to, t)) * P(r, r * .72f)));

    /// <summary>
    /// The radius swings by a quarter either way, 52.5 to 87.5 for 70. A whole number of lobes
    /// makes the outline meet itself.
    /// </summary>
    private static V[] Blob(float x, float y, float r, int lobes) =>
        Gen(64, t => P(x, y) + (Dir(t * 360) * r * (1 + (.25f * MathF.Sin(t * MathF.Tau * lobes)))));

    /// <summary>
    /// A separate seed for each picture means that changing the random draws in one leaves the
    /// others as they were; a new picture needs an unused number.
    /// </summary>
    private static SKImage Paint(int width, int height, int seed, Action<Brushes> paint) =>
        Canvas.Paint(width, height, 4000 + seed, paint);
}
