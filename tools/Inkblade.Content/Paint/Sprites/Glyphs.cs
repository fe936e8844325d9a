/*
 * Draws small symbols as vector shapes on the ink passed in, around the origin, so the caller sets
 * place and size: UiKit.Icon and UiKit.Disc scale and centre the ink before calling in. The switch
 * methods (Value, Debuff, Colour, Strategy) turn a number into a picture and build much of it from
 * the plain shape methods below them; Value also calls Debuff. Nothing is kept between calls
 * except constant colours. Later strokes cover earlier ones, so the order of calls within a method
 * is part of the picture.
 */
using SkiaSharp;
using static Inkblade.Content.Paint.Ink.Palette;
using static Inkblade.Content.Paint.Ink.Shape;

namespace Inkblade.Content.Paint.Sprites;

/// <summary>
/// Symbols drawn in a 100-unit box centred on the origin, each 2-5 shapes: the values, debuffs, colours and
/// actions that icons and buttons show.
/// </summary>
public static class Glyphs
{
    /// <summary>
    /// Indexed by the colour number, so the order must stay in step with the marks in the switch of
    /// Colour.
    /// </summary>
    public static readonly SKColor[] Colours = [Vermilion, Azurite, Malachite, Gold];

    /// <summary>
    /// Shared by Value and Debuff so that related symbols match: Blood for HP and bleeding, Force
    /// for MP and drained force.
    /// </summary>
    private static readonly SKColor Blood = Hex(0xC23A2E), Force = Hex(0x3F86B0), Frost = Hex(0x9CCDE0);

    /// <summary>The 14 values in table order: HP, MP, attack, defence, critical chance and factor, dodge, hit,
    /// speed, then the resistances to debuffs 1-5.</summary>
    public static void Value(Ink.Ink ink, int value)
    {
        // Cases 0-8 have symbols of their own; every other number, negative ones included, reaches
        // the default.
        switch (value)
        {
            case 0:
                Drop(ink, Blood);
                break;
            case 1:
                Swirl(ink, Force);
                break;
            case 2:
                // At 0 degrees the sword lies flat with its tip to the right; -45 raises the tip
                // to the upper right.
                Sword(ink, -45, 1);
                break;
            case 3:
                Shield(ink, Slate.Mix(Azurite, .4f));
                break;
            case 4:
                Burst(ink, Gold, 8);
                break;
            case 5:
                Burst(ink, Vermilion, 12);
                ink.Part(Oval(0, 0, 12), Gold, null, 0, 1);
                break;
            case 6:
                Feather(ink);
                break;
            case 7:
                Target(ink);
                break;
            case 8:
                Wind(ink);
                break;
            default:
                // The shield goes down first at .9 as a pale ground, then the debuff at half size
                // on top, 4 units low. Value 9 shows debuff 1 and value 13 shows debuff 5; a
                // higher value would show debuff 5 too, through Debuff's own default.
                ink.In(P(0, 0), .9f, 0, () => Shield(ink, Paper.Mix(Slate, .3f)));
                ink.In(P(0, 4), .5f, 0, () => Debuff(ink, value - 8));
                break;
        }
    }

    /// <summary>Debuffs 1-5: bleeding, freeze, broken guard, confusion, drained force.</summary>
    public static void Debuff(Ink.Ink ink, int debuff)
    {
        switch (debuff)
        {
            case 1:
                Drop(ink, Blood);
                // The drop ends at y = 38, so a trickle starting at 30 overlaps its foot and runs
                // on to 50, the edge of the box.
                ink.Brush(Curve("-8 30,-2 40,4 50"), 5, Blood);
                ink.Dot(P(16, 40), 5, Blood);
                break;
            case 2:
                // Three lines through the centre, at 0, 60 and 120 degrees, make the six arms of a
                // snowflake.
                for (var a = 0; a < 180; a += 60)
                {
                    // The wide dark stroke under the narrow pale one leaves a dark edge on both
                    // sides.
                    ink.Line([Dir(a) * 40, Dir(a + 180) * 40], 7, Frost.Dark(.3f));
                    ink.Line([Dir(a) * 40, Dir(a + 180) * 40], 3.5f, Frost.Mix(Shell, .5f));
                    foreach (var end in new[] { a, a + 180 })
                    {
                        // The barbs meet 26 units out. Turning 140 degrees either way from the
                        // arm's direction sends each barb back towards the centre, about 9 units
                        // inward and 8 to the side.
                        var tip = Dir(end) * 26;
                        ink.Line([tip + (Dir(end + 140) * 12), tip, tip + (Dir(end - 140) * 12)], 3.5f,
                            Frost.Dark(.3f));
                    }
                }
                break;
            case 3:
                Shield(ink, Slate.Mix(Azurite, .4f));
                // The crack must follow the shield, which is the same one as value 3, or the
                // shield would cover it.
                ink.Line(Parse("4 -40,-6 -14,8 4,-4 30,2 44"), 5, Soot);
                break;
            case 4:
                // 900 degrees is two and a half turns, starting at the top, while the radius grows
                // from 4 to 40.
                ink.Line(Gen(60, t => Dir((t * 900) - 90) * (4 + (36 * t))), 6, Hex(0x7A5AA0));
                ink.Dot(P(0, 0), 5, Hex(0x7A5AA0));
                break;
            default:
                Swirl(ink, Force.Mix(Paper, .35f));
                ink.Line(Parse("-36 36,36 -36"), 7, Vermilion.Dark(.2f));
                break;
        }
    }

    /// <summary>Colours 0-3 as a disc with its mark; colour -1 (none) is an empty ring.</summary>
    public static void Colour(Ink.Ink ink, int colour)
    {
        // Any negative number takes this branch and returns before the array lookup, which would
        // throw on it. A number above 3 is not caught here and does throw there.
        if (colour < 0)
        {
            ink.Line(Oval(0, 0, 38), 6, Slate.Mix(Paper, .35f));
            ink.Line(Oval(0, 0, 38), 2, Soot.A(.6f));
            return;
        }
        var c = Colours[colour];
        ink.Part(Loop(Oval(0, 0, 40)[..^1]), c, () =>
        {
            ink.Dot(P(-12, -14), 16, Shell.A(.35f), 8);
            // The mark is chosen by the same number as the ground colour; the lookup above has
            // already limited it to 0-3, so the default is colour 3 alone.
            switch (colour)
            {
                case 0:
                    ink.Part(Loop("0 26,-16 14,-14 -4!,-4 4!,0 -26!,6 -2!,14 -8!,16 14"), Hex(0xF2B544), null, 0, 1.2f);
                    break;
                case 1:
                    // Three waves at y = -12, 0 and 12, each running from x = -28 to 28 and
                    // swinging 4 units up and down.
                    for (var i = 0; i < 3; i++)
                    {
                        ink.Brush(Gen(20, t => P(-28 + (t * 56), -12 + (i * 12) + (MathF.Sin(t * 9) * 4))), 4, Shell);
                    }
                    break;
                case 2:
                    ink.Part(Loop("-22 22!,-16 -6,6 -24,24 -26!,18 0,-4 18"), Hex(0x9CCB7A), () =>
                        ink.Line(Parse("-20 20,14 -16"), 1.6f, Malachite.Dark(.5f)), 0, 1.2f);
                    break;
                default:
                    ink.Dot(P(0, 0), 24, Shell);
                    // The dark half is one outline of three arcs, each starting where the last
                    // ended: down the right side from (0, -24) to (0, 24), back to the centre
                    // round the left of the lower small circle, then up round the right of the
                    // upper one. Changing one arc's angles or centre breaks the join.
                    ink.Fill([.. Gen(20, t => Dir(-90 + (t * 180)) * 24), .. Gen(20, t => P(0,
                        12) + (Dir(90 + (t * 180)) * 12)),
                        .. Gen(20, t => P(0, -12) + (Dir(90 - (t * 180)) * 12))], Soot);
                    // Each dot takes the opposite tone: the lower small circle is dark and the
                    // upper one pale.
                    ink.Dot(P(0, 12), 3.5f, Shell);
                    ink.Dot(P(0, -12), 3.5f, Soot);
                    break;
            }
        }, 4, 2.4f);
        ink.Line(Oval(0, 0, 43), 2.2f, Gold);
    }

    public static void Drop(Ink.Ink ink, SKColor c) =>
        ink.Part(Loop("0 -40!,16 -12,24 10,14 32,0 38,-14 32,-24 10,-16 -12"), c,
            () => ink.Fill(Oval(-8, 8, 5, 10), Shell.A(.5f), 3), 5, 2);

    public static void Swirl(Ink.Ink ink, SKColor c)
    {
        // A little over one and a half turns from the top, the radius growing from 6 to 40.
        ink.Brush(Gen(40, t => Dir((t * 560) - 90) * (6 + (34 * t))), 9, c, .4f);
        ink.Dot(P(0, 0), 6, c);
    }

    /// <summary>
    /// The blade runs along the x axis to its tip at 50, with the pommel at -44. The turn is about
    /// the origin, which lies on the blade near the guard, not at the grip.
    /// </summary>
    public static void Sword(Ink.Ink ink, float degrees, float scale) => ink.In(P(0, 0), scale, degrees, () =>
    {
        ink.Part(Loop("-16 -4!,40 -4,50 0!,40 4,-16 4!"), Steel, () => ink.Fill(Box(-16, 0, 66, 4), Slate.A(.4f)), 0,
            1.5f);
        ink.Part(Box(-40, -4, 20, 8), Wood.Dark(.4f), null, 0, 1.2f);
        ink.Part(Loop("-20 -10!,-14 -10!,-14 10!,-20 10!"), Gold, null, 0, 1.2f);
        ink.Dot(P(-44, 0), 4.5f, Gold);
    });

    public static void Shield(Ink.Ink ink, SKColor c) =>
        ink.Part(Loop("0 -42!,34 -30!,30 10,0 42!,-30 10,-34 -30!"), c, () =>
        {
            ink.Line(Parse("0 -34,0 34"), 2, Gold.A(.8f));
            ink.Line(Parse("-24 -14,24 -14"), 2, Gold.A(.8f));
        }, 5, 2.2f);

    /// <summary>
    /// Two points per ray: even ones 42 units out, odd ones 18. With 8 rays the step is 22.5
    /// degrees, and point 3 is an inner one at -22.5 degrees.
    /// </summary>
    public static void Burst(Ink.Ink ink, SKColor c, int rays)
    {
        var star = Gen(rays * 2, t =>
        {
            // Recovers the point's index from t. Rounding matters: a product a hair under a whole
            // number would be truncated to the index before and spoil the alternation.
            var i = (int)MathF.Round(t * rays * 2);
            return Dir((t * 360) - 90) * (i % 2 == 0 ? 42 : 18);
        });
        ink.Part(star, c, null, 4, 1.6f);
    }

    public static void Feather(Ink.Ink ink)
    {
        ink.Part(Loop("-26 34!,-18 0,0 -26,26 -40!,18 -12,0 14"), Shell.Mix(Malachite, .3f), () =>
        {
            // Seven barbs, at t = .1, .22 and so on to .82, keeping clear of both ends of the
            // shaft.
            for (var t = .1f; t < .9f; t += .12f)
            {
                var q = P(-26, 34).To(P(26, -40), t);
                ink.Line([q, q + P(-10, -6)], 1, Malachite.Dark(.4f));
            }
        }, 3, 1.6f);
        // Drawn after the vane so the quill lies over it and sticks out below its foot.
        ink.Line(Parse("-32 42,24 -36"), 2.2f, Soot);
    }

    public static void Target(Ink.Ink ink)
    {
        ink.Part(Oval(0, 0, 38), Shell, () =>
        {
            ink.Line(Oval(0, 0, 26), 6, Vermilion);
            ink.Dot(P(0, 0), 10, Vermilion);
        }, 0, 2);
        ink.Line(Parse("30 -30,4 -4"), 4, Wood);
        ink.Part(Loop("30 -30!,40 -38!,36 -26!"), Soot, null, 0, 1);
    }

    public static void Wind(Ink.Ink ink)
    {
        ink.Brush(Curve("-40 -16,0 -22,24 -18,30 -28,20 -34"), 6, Azurite);
        ink.Brush(Curve("-30 2,10 -2,34 4"), 6, Azurite.Mix(Shell, .3f));
        ink.Brush(Curve("-40 20,0 16,22 22,28 32,18 38"), 6, Azurite);
    }

    public static void Scroll(Ink.Ink ink)
    {
        ink.Part(Box(-26, -30, 52, 60), Shell.Mix(Ochre, .2f), () =>
        {
            // Five lines of writing, at y = -20 to 20.
            for (var y = -20; y < 24; y += 10)
            {
                ink.Line([P(-16, y), P(16, y)], 2, Soot.A(.5f));
            }
        }, 3, 1.6f);
        // The rods overlap the sheet by one unit at top and bottom, hiding its cut edges.
        ink.Part(Box(-34, -38, 68, 9), Wood, null, 0, 1.4f);
        ink.Part(Box(-34, 29, 68, 9), Wood, null, 0, 1.4f);
    }

    public static void Coin(Ink.Ink ink)
    {
        ink.Part(Oval(0, 0, 36), Gold, () =>
        {
            ink.Dot(P(-10, -12), 12, Shell.A(.4f), 6);
            // The square hole is dark paint, not a gap, so the background does not show through.
            ink.Part(Box(-9, -9, 18, 18), Gold.Dark(.45f), null, 0, 1.2f);
        }, 4, 2);
        ink.Line(Oval(0, 0, 28), 1.4f, Gold.Dark(.5f));
    }

    public static void Herb(Ink.Ink ink)
    {
        ink.Brush(Curve("0 40,-2 10,4 -20,0 -40"), 4, Malachite.Dark(.4f), .3f);
        // Side mirrors the leaf across the stem. The first, y = 16 and side = -1, goes from (0,
        // 16) to its tip at (-34, 6).
        foreach (var (y, side) in new[] { (16f, -1), (0, 1), (-16, -1), (-30, 1) })
        {
            ink.Part(Loop($"0 {y}!,{side * 16} {y - 14},{side * 34} {y - 10}!,{side * 18} {y + 2}"), Malachite, null,
                2, 1.2f);
        }
        ink.Dot(P(0, -40), 6, Vermilion);
    }

    public static void Mystery(Ink.Ink ink)
    {
        ink.Brush(Curve("-18 -18,-12 -34,6 -38,20 -26,14 -8,2 2,0 16"), 9, Soot, .5f);
        ink.Dot(P(0, 32), 6, Soot);
    }

    public static void Star(Ink.Ink ink)
    {
        // Same scheme as Burst with 5 rays, but a slightly smaller inner radius of 17.
        var star = Gen(10, t => Dir((t * 360) - 90) * ((int)MathF.Round(t * 10) % 2 == 0 ? 42 : 17));
        ink.Part(star, Gold, () => ink.Dot(P(-6, -8), 12, Shell.A(.6f), 6), 4, 2);
    }

    public static void CrossedSwords(Ink.Ink ink)
    {
        // -45 and -135 mirror each other about the vertical, so both tips point up; the second
        // sword lies over the first.
        Sword(ink, -45, .9f);
        Sword(ink, -135, .9f);
    }

    public static void Talk(Ink.Ink ink) =>
        ink.Part(Loop("-36 -10,-26 -30,0 -36,26 -30,36 -10,26 10,6 14!,-14 32!,-10 14!,-26 10"), Shell, () =>
        {
            foreach (var x in new[] { -14f, 0, 14 })
            {
                ink.Dot(P(x, -12), 4, Soot);
            }
        }, 4, 2);

    public static void Gift(Ink.Ink ink)
    {
        ink.Part(Box(-30, -10, 60, 42), Vermilion, () => ink.Fill(Box(-5, -10, 10, 42), Gold), 4, 2);
        // The lid overlaps the box by 2 units, and both ribbon strips span x = -5 to 5 so that
        // they line up.
        ink.Part(Box(-34, -22, 68, 14), Vermilion.Mix(Shell, .15f), () => ink.Fill(Box(-5, -22, 10, 14), Gold), 0, 2);
        ink.Part(Loop("0 -22!,-20 -40,-26 -28,-4 -22!"), Gold, null, 0, 1.4f);
        ink.Part(Loop("0 -22!,20 -40,26 -28,4 -22!"), Gold, null, 0, 1.4f);
    }

    public static void Purse(Ink.Ink ink)
    {
        ink.Part(Loop("-10 -24!,10 -24!,30 4,26 30,0 38,-26 30,-30 4"), Ochre.Dark(.2f), () =>
            ink.Brush(Curve("-14 10,0 16,14 10"), 2, Wood.Dark(.4f)), 4, 2);
        ink.Line(Parse("-12 -22,12 -22"), 4, Vermilion);
        ink.Part(Loop("-10 -24!,-16 -38,0 -32,16 -38,10 -24!"), Ochre, null, 0, 1.4f);
    }

    /// <summary>
    /// A thick red ring, not a check mark.
    /// </summary>
    public static void Tick(Ink.Ink ink) => ink.Line(Oval(0, 0, 30), 9, Vermilion);

    public static void Cross(Ink.Ink ink)
    {
        ink.Brush(Curve("-28 -28,0 0,28 28"), 11, Soot);
        ink.Brush(Curve("28 -28,0 0,-28 28"), 11, Soot);
    }

    public static void Arrow(Ink.Ink ink, bool up, SKColor c)
    {
        // Flips only the y coordinates: the tip is at -36 pointing up and at 36 pointing down. The
        // outline repeats its first point to close itself.
        var k = up ? 1 : -1;
        ink.Part([P(0, -36 * k), P(30, 0), P(12, 0), P(12, 34 * k), P(-12, 34 * k), P(-12, 0), P(-30, 0), P(0,
            -36 * k)], c,
            null, 3, 1.8f);
    }

    public static void Lock(Ink.Ink ink)
    {
        // The upper half circle ends at y = -6, two units below the top of the body, which is
        // drawn next and hides the ends.
        ink.Line(Gen(20, t => P(0, -6) + (Dir(180 + (t * 180)) * 18)), 8, Slate.Dark(.3f));
        ink.Part(Box(-26, -8, 52, 40), Gold.Dark(.2f), () => ink.Dot(P(0, 8), 6, Soot), 3, 2);
    }

    public static void Book(Ink.Ink ink, bool open)
    {
        if (open)
        {
            ink.Part(Loop("0 -22!,-40 -30!,-40 28!,0 34!"), Shell, () =>
            {
                for (var y = -16; y < 24; y += 8)
                {
                    // The outer end of each line is 4 units higher, following the slant of the
                    // page's top edge; the right page mirrors this.
                    ink.Line([P(-32, y - 4), P(-6, y)], 1.4f, Soot.A(.5f));
                }
            }, 2, 1.6f);
            ink.Part(Loop("0 -22!,40 -30!,40 28!,0 34!"), Shell, () =>
            {
                for (var y = -16; y < 24; y += 8)
                {
                    ink.Line([P(6, y), P(32, y - 4)], 1.4f, Soot.A(.5f));
                }
            }, 2, 1.6f);
            return;
        }
        ink.Part(Box(-28, -38, 56, 76), Azurite, () =>
        {
            ink.Line([P(18, -38), P(18, 38)], 1.2f, Shell);
            ink.Part(Box(-18, -30, 22, 46), Shell, null, 0, 1);
        }, 4, 2);
    }

    /// <summary>
    /// The arrowhead is the same above and below the x axis, so half a turn gives its exact mirror
    /// image for the previous page.
    /// </summary>
    public static void Page(Ink.Ink ink, bool next) => ink.In(P(0, 0), 1, next ? 0 : 180, () =>
        ink.Part(Loop("-20 -34!,30 0!,-20 34!,-8 0!"), Gold, null, 3, 2));

    public static void Upload(Ink.Ink ink)
    {
        ink.Part(Loop("-36 10,-30 -10,-10 -20,10 -26,30 -14,38 6,24 20!,-24 20!"), Shell, null, 3, 2);
        Arrow(ink, true, Azurite);
    }

    public static void Gate(Ink.Ink ink)
    {
        // The doorway goes up from the wall's foot at y = 32 into a half circle of radius 14
        // centred at (0, 2), and down again.
        ink.Part(Box(-30, -30, 60, 62), Vermilion.Dark(.2f), () =>
            ink.Fill([P(-14, 32), .. Gen(12, t => P(0, 2) + (Dir(180 + (t * 180)) * 14)), P(14, 32)], Soot), 3, 2);
        ink.Part(Loop("-40 -30!,0 -46,40 -30!"), Slate, null, 0, 1.6f);
    }

    /// <summary>
    /// Without the flag only the level bar is drawn, which makes a minus.
    /// </summary>
    public static void Plus(Ink.Ink ink, bool plus)
    {
        ink.Line([P(-24, 0), P(24, 0)], 10, Shell);
        if (plus)
        {
            ink.Line([P(0, -24), P(0, 24)], 10, Shell);
        }
    }

    public static void Swap(Ink.Ink ink)
    {
        ink.Brush(Curve("-30 -6,-20 -26,10 -28,28 -12"), 6, Shell);
        ink.Part(Loop("22 -22!,36 -6!,16 -4!"), Shell, null, 0, 1);
        // The second arrow is the first with every coordinate negated, a half turn about the
        // centre; change both together.
        ink.Brush(Curve("30 6,20 26,-10 28,-28 12"), 6, Shell);
        ink.Part(Loop("-22 22!,-36 6!,-16 4!"), Shell, null, 0, 1);
    }

    public static void Hand(Ink.Ink ink, bool automatic)
    {
        if (automatic)
        {
            // 300 degrees from the upper right round by the bottom leaves a gap of 60 centred on
            // the top, with the arrowhead beside its right end.
            ink.Line(Gen(30, t => Dir((t * 300) - 60) * 30), 7, Shell);
            ink.Part(Loop("22 -34!,36 -14!,14 -14!"), Shell, null, 0, 1);
            ink.Letters().Text("自", 0, 0, 30, Shell);
            return;
        }
        ink.Part(Loop("-16 36!,-18 0,-26 -12,-20 -16,-10 -4,-10 -32,-2 -34,0 -8,2 -36,10 -36,10 -8,16 -30,24 -28,"
            + "20 4,18 36!"), SkinLight.Mix(SkinDark, .3f), null, 3, 1.6f);
    }

    /// <summary>Strategies 0-5: in turn, lowest cost first, strongest first, healer, plain blows, chance.</summary>
    public static void Strategy(Ink.Ink ink, int strategy)
    {
        switch (strategy)
        {
            case 0:
                for (var i = 0; i < 3; i++)
                {
                    // The bars grow both ways from y = 0: heights 20, 36 and 52, with more gold in
                    // each.
                    ink.Part(Box(-34 + (i * 24), -10 - (i * 8), 20, 20 + (i * 16)), Shell.Mix(Gold, i * .3f), null, 0,
                        1.4f);
                }
                break;
            case 1:
                // Points down for the lowest cost.
                Arrow(ink, false, Malachite);
                break;
            case 2:
                Burst(ink, Vermilion, 8);
                break;
            case 3:
                ink.Part(Loop("-10 -34!,10 -34!,10 -10!,34 -10!,34 10!,10 10!,10 34!,-10 34!,-10 10!,-34 10!,-34 -10!,"
                    + "-10 -10!"), Malachite, null, 3, 1.8f);
                break;
            case 4:
                Sword(ink, -60, .9f);
                break;
            default:
                // A die showing five; strategy 5 and any number outside 0-4 end here.
                ink.Part(Box(-26, -26, 52, 52), Shell, () =>
                {
                    foreach (var q in new[] { P(-12, -12), P(12, 12), P(0, 0), P(12, -12), P(-12, 12) })
                    {
                        ink.Dot(q, 5, Vermilion);
                    }
                }, 3, 2);
                break;
        }
    }

    /// <summary>
    /// The glyph methods receive only the ink, not a Studio with its Letters, so lettering for the
    /// same ink is made on demand.
    /// </summary>
    private static Ink.Lettering Letters(this Ink.Ink ink) => new(ink);
}
