/*
 * Draws the object a figure holds, in a frame where the hand is at the origin and the object
 * points along +x, so shafts reach into negative x behind the hand. Draw chooses by Prop and
 * paints simple objects in place; Sabre, Fan and Gourd have methods of their own, and Tassel, Hilt
 * and Pole are shared pieces. Parts are painted back to front, and most joints are hidden by a
 * later piece that overlaps them, so both the order of calls and the overlapping coordinates
 * matter. Tassels, the whisk's hairs and the splatters vary with the brush's random numbers.
 */
using SkiaSharp;
using static Inkblade.Content.Paint.Ink.Palette;
using static Inkblade.Content.Paint.Ink.Shape;
using Brushes = Inkblade.Content.Paint.Ink.Ink;

namespace Inkblade.Content.Paint.Figures;

/// <summary>Hand props: the grip at the origin, pointing along +x.</summary>
public sealed class Props(Brushes ink)
{
    /// <summary>
    /// Turns the frame so that the threads hang along its +x. Nine threads fan out to 10.4 either
    /// side at the tips, each between 80% and 100% of len and randomly darkened; the gold knot
    /// comes last to cover their common root.
    /// </summary>
    private void Tassel(V at, float degrees, float len, SKColor c) => ink.In(at, 1, degrees, () =>
    {
        for (var i = -4; i < 5; i++)
        {
            ink.Brush(Curve(V.Zero, P(len * .4f, (i * 1.8f) + 5), P(len * Brushes.R(.8f, 1), i * 2.6f)), 3.5f,
                c.Dark(Brushes.R(0, .25f)));
        }
        ink.Dot(V.Zero, 4, Gold);
    });

    /// <summary>
    /// The grip shared by sword and sabre, from x = -38 to 20, with eight slanted turns of gold
    /// wrapping and a pommel over its rear end. Callers paint the blade first and the guard
    /// afterwards.
    /// </summary>
    private void Hilt()
    {
        ink.Part(Box(-38, -6, 58, 12), Wood.Dark(.4f), () =>
        {
            for (var x = -36; x < 20; x += 7)
            {
                ink.Line([P(x, -6), P(x + 4, 6)], 1.2f, Gold);
            }
        }, 0);
        ink.Part(Oval(-41, 0, 7, 9), Gold, null, 2, 1.3f);
    }

    /// <summary>
    /// The two ends are x positions, not a length: Pole(-440, 220, ...) is 660 long, centred on y =
    /// 0, with two thirds of it behind the hand.
    /// </summary>
    private void Pole(float from, float to, float w, SKColor c) => ink.Part(Box(from, -w / 2, to - from, w), c,
        null, 2);

    /// <summary>
    /// None and Bracers have no case, so nothing is drawn for them.
    /// </summary>
    public void Draw(Prop prop)
    {
        switch (prop)
        {
            case Prop.Sword:
                // Painted first, so that the pommel, which spans x = -48 to -34, sits over the
                // tassel's knot.
                Tassel(P(-46, 0), 150, 55, Vermilion);
                // Repeating the first point closes the outline. The shade starts at y = 0, which
                // darkens one side of the ridge and leaves the other bright; its box overshoots
                // the blade and counts on Part to confine it.
                ink.Part([P(26, -8), P(276, -6), P(300, 0), P(276, 6), P(26, 8), P(26, -8)], Steel,
                    () => ink.Fill(Box(0, 0, 300, 9), Slate.A(.4f)), 0, 1.5f);
                Hilt();
                // The guard goes on last because the grip stops at 20 and the blade starts at 26:
                // it covers that gap.
                ink.Part(Loop("18 -8,22 -21!,31 -15,32 -7,39 0!,32 7,31 15,22 21!,18 8"), Gold, () => ink.Dot(P(27,
                    0), 3, Vermilion), 2, 1.3f);
                break;
            case Prop.Sabre:
                Sabre(276, Vermilion);
                break;
            case Prop.Cleaver:
                ink.Part(Box(-40, -7, 70, 14), Wood, null, 2);
                // Starts at x = 30, where the handle ends. The pale band along the bottom is the
                // ground edge.
                ink.Part(Loop("30 -12!,150 -18,170 -10!,168 52!,36 46!"), Steel.Mix(Slate, .35f), () =>
                {
                    ink.Line([P(36, 44), P(168, 50)], 10, Steel);
                    ink.Dot(P(52, -2), 5, Soot.A(.5f));
                }, 3, 1.8f);
                break;
            case Prop.Staff:
                Pole(-440, 220, 10, Wood);
                // s takes -1 and 1, so the rings are mirrored across the shaft. Soot 6.5 wide
                // under gold 4 wide leaves a dark rim of 1.25 on either side.
                for (var s = -1; s < 2; s += 2)
                {
                    ink.Line(Oval(246, s * 15, 27, 15), 6.5f, Soot);
                    ink.Line(Oval(246, s * 15, 27, 15), 4, Gold);
                    ink.Line(Oval(220, s * 27, 12, 8), 2.5f, Gold.Dark(.25f));
                }
                ink.Part(Loop("205 -7!,280 -4,296 0!,280 4,205 7!"), Gold, null, 2);
                break;
            case Prop.Spear:
                Pole(-440, 250, 9, Vermilion.Dark(.5f));
                // At 186 degrees the tassel falls back along the shaft; the spearhead is painted
                // after it and overlaps the knot.
                Tassel(P(254, 0), 186, 66, Vermilion);
                ink.Part(Loop("252 -4!,276 -13!,340 0!,276 13!,252 4!"), Steel, () => ink.Fill(Box(250, 0, 99, 14),
                    Slate.A(.4f)), 0);
                break;
            case Prop.Pole:
                Pole(-440, 250, 11, Wood.Mix(Ochre, .2f));
                // The iron caps overlap the shaft's ends at 250 and -440, and so hide them.
                ink.Part(Box(236, -7, 40, 14), Slate.Dark(.3f), null, 0, 1.2f);
                ink.Part(Box(-452, -7, 20, 14), Slate.Dark(.3f), null, 0, 1.2f);
                break;
            case Prop.Halberd:
                Pole(-440, 250, 10, Soot.Mix(Wood, .4f));
                ink.Part(Loop("252 -4!,276 -10!,330 0!,276 10!,252 4!"), Steel, null, 0);
                ink.Part(Loop("230 4!,262 6!,270 60,238 44"), Steel.Mix(Slate, .3f), () => ink.Line([P(262, 8),
                    P(268, 56)], 6, Steel), 2);
                break;
            case Prop.Brush:
                Pole(-420, 230, 12, Wood.Mix(Ochre, .3f));
                // The collar spans 226 to 250, over the end of the shaft at 230 and the start of
                // the bristles at 248.
                ink.Part(Box(226, -9, 24, 18), Soot.Mix(Gold, .3f), null, 0);
                ink.Part(Loop("248 -10,300 -8,340 0!,300 8,248 10"), Soot, null, 0, 1.2f);
                ink.Splatter(P(330, 4), P(10, 8), 6, 3, Soot);
                break;
            case Prop.Club:
                Pole(-160, 120, 18, Slate);
                // The stone head begins at 110, ten units before the handle ends, so no gap can
                // show between them.
                ink.Part(Loop("110 -40!,290 -34!,300 30!,112 40!"), Slate.Mix(Paper, .35f), () =>
                {
                    for (var x = 140; x < 280; x += 34)
                    {
                        ink.Brush(Curve(P(x, -18), P(x + 8, 0), P(x, 20)), 3, Soot.A(.45f));
                    }
                    ink.Stain(Ink.Tiles.Blot, Soot.A(.2f), .4f, .4f);
                }, 6, 2.2f);
                break;
            case Prop.Cane:
                // Noise changes the width along the length around a base of 9, which makes the
                // wood look knotted; the curve's last points bend back into the crook.
                ink.Part(Ribbon(Curve("-420 0,-200 5,-80 -4,40 3,100 -6,128 10,116 30,100 22"),
                    t => 9 + (7 * Ink.Noise.Value(t * 18))), Wood, null, 2);
                break;
            case Prop.Fan:
                Fan(Shell, true);
                break;
            case Prop.SteelFan:
                Fan(Steel.Mix(Slate, .25f), false);
                break;
            case Prop.Whisk:
                ink.Part(Box(-30, -4, 140, 8), Wood, null, 0);
                for (var i = 0; i < 22; i++)
                {
                    // The curve is kept in h because its tip is random: both strokes must follow
                    // the same hair, the dark one leaving a rim of 1.1 round the light one.
                    var h = Curve(P(108, 0), P(128 + (i * .4f), 14 + (i * .5f)), P(86, 34 + (i * .9f)),
                        P(Brushes.R(-110, -50), 30 + (i * 1.6f)));
                    ink.Brush(h, 5, Slate);
                    ink.Brush(h, 2.8f, Shell);
                }
                // Covers the point from which all 22 hairs spring.
                ink.Dot(P(108, 0), 6, Gold);
                break;
            case Prop.Flute:
                ink.Part(Box(-70, -5, 210, 10), Jade, () =>
                {
                    // Six finger holes, from x = 40 to 115.
                    for (var x = 40; x < 130; x += 15)
                    {
                        ink.Dot(P(x, 0), 2.2f, Soot);
                    }
                }, 2, 1.4f);
                Tassel(P(-58, 4), 140, 60, Vermilion);
                break;
            case Prop.Gourd:
                // Gourd draws itself upright about its own centre; this moves it out from the hand
                // and lays it on its side.
                ink.In(P(62, 0), 1, -90, Gourd);
                break;
            case Prop.Needles:
                ink.Part(Box(-8, -16, 60, 32), Wood.Mix(Vermilion, .3f), () => ink.Line([P(-8, 0), P(52, 0)], 2,
                    Gold), 3, 1.4f);
                for (var i = 0; i < 4; i++)
                {
                    // The darts leave the case 8 apart and end 13 apart, so they fan out.
                    ink.Line([P(52, -12 + (i * 8)), P(120, -20 + (i * 13))], 1.4f, Steel.Mix(Slate, .3f));
                }
                break;
            case Prop.Abacus:
                ink.In(P(60, 0), 1, -90, () =>
                {
                    ink.Part(Box(-52, -30, 104, 60), Soot.Mix(Wood, .3f), null, 2, 1.6f);
                    ink.Fill(Box(-44, -22, 88, 44), Shell.Mix(Ochre, .2f));
                    ink.Line([P(-44, -8), P(44, -8)], 3, Soot);
                    // Seven rods, each with one bead above the bar at y = -8 and two below it.
                    for (var x = -36; x <= 36; x += 12)
                    {
                        ink.Line([P(x, -22), P(x, 22)], 1, Soot);
                        ink.Dot(P(x, -15), 4, Gold);
                        for (var n = 0; n < 2; n++)
                        {
                            ink.Dot(P(x, 2 + (n * 9)), 4, Gold.Dark(.2f));
                        }
                    }
                });
                break;
            case Prop.Hooks:
                // The second hook is shifted by 14 and turned by 12 degrees, so that the pair
                // reads as two blades instead of one.
                for (var s = 0; s < 2; s++)
                {
                    ink.In(P(0, s * 14), 1, s * 12, () =>
                    {
                        ink.Part(Box(-30, -5, 180, 10), Steel.Mix(Slate, .4f), null, 0, 1.4f);
                        // The hook is an arc of radius 26 about (150, -26), from -90 to 110
                        // degrees: it starts at (150, -52), bulges forward and comes back to the
                        // end of the shaft.
                        ink.Part(Ribbon(Gen(16, t => P(150, 0) + (Dir(-90 + (t * 200)) * 26) + P(0, -26)), _ => 9),
                            Steel, null, 0, 1.4f);
                    });
                }
                break;
            case Prop.Bow:
                ink.In(P(0, 0), 1, -90, () =>
                {
                    var arc = Curve("-190 20,-100 -14,0 -30,100 -14,190 20");
                    // The sine makes the bow 8 wide at the tips and 14 in the middle. The string
                    // below joins the curve's two end points, so move them together.
                    ink.Part(Ribbon(arc, t => 8 + (6 * MathF.Sin(t * MathF.PI))), Wood, null, 2);
                    ink.Line([P(-190, 20), P(190, 20)], 1.2f, Shell.Dark(.2f));
                });
                break;
            case Prop.Slingshot:
                ink.Part(Ribbon(Curve("-30 0,40 0,60 -30"), _ => 9), Wood, null, 2);
                ink.Part(Ribbon(Curve("40 0,66 26"), _ => 9), Wood, null, 2);
                // The band passes through the tips of both prongs, (60, -30) and (66, 26).
                ink.Line(Curve("60 -30,90 2,66 26"), 2, Ochre.Dark(.4f));
                break;
            case Prop.Clapper:
                ink.Part(Box(-6, -14, 80, 28), Wood.Mix(Ochre, .4f), () => ink.Line([P(-6, 0), P(74, 0)], 2, Wood),
                    2, 1.4f);
                break;
        }
    }

    /// <summary>
    /// Blade points are fractions of the length, so the curve keeps its proportions along x when
    /// blade changes; the root at x = 24 and the heights stay fixed.
    /// </summary>
    private void Sabre(float blade, SKColor tassel)
    {
        Tassel(P(-46, 0), 170, 60, tassel);
        var b = blade;
        // Runs from the tip back to the root, so it can follow the spine in the outline; it is
        // kept apart because the bright band along the cutting side uses the same curve.
        var edge = Curve(P(b, -40), P(b * .86f, 4), P(b * .6f, 19), P(24, 11));
        ink.Part([.. Curve(P(24, -10), P(b * .5f, -13), P(b * .78f, -29), P(b * .78f, -29), P(b * .85f, -25), P(b,
            -40)),
            .. edge, P(24, -10)], Steel.Mix(Slate, .45f), () =>
        {
            ink.Line(edge, 17, Steel);
            ink.Brush(Curve(P(36, -3), P(b * .45f, -5), P(b * .7f, -15)), 3, Soot.A(.6f));
        }, 0);
        Hilt();
        // The guard spans x = 17 to 29 and hides the blade's root at 24.
        ink.Part(Oval(23, 0, 6, 22), Gold, null, 2, 1.4f);
    }

    private void Fan(SKColor leaf, bool painted)
    {
        // The leaf is a ring sector: out along radius 112 from -65 to 65 degrees, back along
        // radius 42, then to the starting point. Odd steps of the outer arc add 3, which gives the
        // rim its pleated edge.
        ink.Part([.. Gen(16, t => Dir((t * 130) - 65) * (112 + ((int)MathF.Round(t * 16) % 2 * 3))),
            .. Gen(16, t => Dir(65 - (t * 130)) * 42), Dir(-65) * 112], leaf, () =>
        {
            if (painted)
            {
                ink.Brush("52 60,76 14,72 -20,96 -52", 4, Soot);
                ink.Splatter(P(82, -10), P(20, 60), 26, 5, Vermilion.A(.85f));
            }
        }, 0, 1.5f);
        // Eleven ribs, 13 degrees apart. The step has to divide 130 so that a lands exactly on 65,
        // where the test finds the outer sticks and draws them thick; the rest are hairlines over
        // the leaf.
        for (var a = -65; a <= 65; a += 13)
        {
            ink.Line([V.Zero, Dir(a) * 42], 2.4f, Wood);
            ink.Line([V.Zero, Dir(a) * 112], Math.Abs(a) == 65 ? 3.5f : .5f, Wood);
        }
    }

    private void Gourd()
    {
        // The stopper goes first and reaches down to -38, so the body, which starts at -42, covers
        // its foot.
        ink.Part(Box(-5, -52, 10, 14), Wood);
        ink.Part(Loop("-6 -42,6 -42,17 -28,11 -9,28 8,29 32,0 48,-29 32,-28 8,-11 -9,-17 -28"), Hex(0xDB9540),
            () => ink.Fill(Oval(12, 12, 6, 10), Shell.A(.6f), 3));
        // The cord sits at the waist, where the outline narrows to 11 either side, and the tassel
        // hangs from it over the body.
        ink.Line(Curve("-12 -10,0 -7,12 -10"), 4, Vermilion);
        Tassel(P(8, -8), 35, 42, Vermilion);
    }
}
