/*
 * Paints one character's head from its Look, in two passes that share a coordinate frame. Behind
 * draws what trails at the back and belongs under the body; Front draws the face and then layers
 * hair, ear, loose locks, beard and hat over it, so later calls cover earlier ones. Hair is built
 * from Lock and Bun, which both end in Mass, while Flow supplies midlines that answer to wind and
 * tilt. Several hairstyles and hats are split between the two passes, so their colours and anchor
 * points have to agree. The class keeps no state of its own beyond the brush set and the Look it
 * is given.
 */
using SkiaSharp;
using static Inkblade.Content.Paint.Ink.Palette;
using static Inkblade.Content.Paint.Ink.Shape;
using Brushes = Inkblade.Content.Paint.Ink.Ink;

namespace Inkblade.Content.Paint.Figures;

/// <summary>Three-quarter head, about 110 units tall; origin between the eyes' level and the skull's centre.</summary>
public sealed class Head(Brushes ink, Look k)
{
    private static readonly SKColor Line = Hex(0x5E3428), Rouge = Hex(0xE0705F);

    private SKColor Sheen => k.Old ? Slate.A(.45f) : Hex(0x7C8AA6).A(.5f);

    /// <summary>
    /// Locks, buns and the skull cap all pass through here, so they share the hair colour and the
    /// setting that changes for old looks. The strands callback paints the sheen inside the shape.
    /// </summary>
    private void Mass(V[] shape, Action? strands = null) => ink.Part(shape, k.HairColor, strands, k.Old ? 4 : 0, 1.4f);

    /// <summary>
    /// Builds a tapering ribbon round the midline, then lays three sheen strokes along it at o =
    /// -.25, 0 and .25. With w = 38 they sit at (-9.5, -4.75), on the midline and at (9.5, 4.75),
    /// so the strands spread with the lock's width.
    /// </summary>
    private void Lock(V[] midline, float w, float bias = .6f)
    {
        midline = Even(midline, 2);
        Mass(Ribbon(midline, t => w * Brushes.Taper(t, bias)), () =>
        {
            for (var o = -.25f; o < .3f; o += .25f)
            {
                ink.Brush(midline.Offset(P(o * w, o * w * .5f)), .9f, Sheen);
            }
        });
    }

    private void Bun(float x, float y, float rx, float ry) => Mass(Oval(x, y, rx, ry), () =>
    {
        // Four nested arcs, at .35, .55, .75 and .95 of the radii, run from 170 to 360 degrees,
        // over the top of the bun. Their centre is shifted by (-2, 3).
        for (var r = .35f; r < 1; r += .2f)
        {
            ink.Brush(Gen(14, t => P(x - 2, y + 3) + (Dir(170 + (t * 190)) * P(rx, ry) * r)), 1, Sheen);
        }
    });

    /// <summary>
    /// Walks a strand step by step: each sample turns a little and adds len / 30 to q, so the
    /// samples must be taken once and in order, and the first point already lies one step from the
    /// root. The heading starts at spring and settles within the first quarter at 86 + 88 * wind -
    /// tilt: almost straight down in still air, 174 degrees, or backwards, at wind 1. The sine wave
    /// grows with t, which leaves the root steady and lets the tip swing.
    /// </summary>
    private static V[] Flow(V from, float len, float wind, float tilt, float phase, float spring)
    {
        var q = from;
        return Gen(30, t => q += Dir(Lerp(spring, 86 + (wind * 88) - tilt, Step(0, .25f, t))
            + (MathF.Sin((t * 7) + phase) * (7 + (24 * wind)) * t)) * len / 30);
    }

    private void Flower(V at, float r, SKColor c)
    {
        // Petals are 72 degrees apart, centred .6r out with radius .5r, so a flower reaches 1.1r:
        // 12.1 units for r = 11. The gold dot comes last to cover the place where they meet.
        for (var i = 0; i < 5; i++)
        {
            var q = at + (Dir((i * 72) + 10) * r * .6f);
            ink.Part(Oval(q.X, q.Y, r * .5f), c, null, 0, .6f);
        }
        ink.Dot(at, r * .3f, Gold);
    }

    /// <summary>What hangs behind the body: long hair, ponytail, wild locks, ribbons of hats.</summary>
    public void Behind(float wind, float tilt)
    {
        if (k.Hair is Hair.Long or Hair.HighBun)
        {
            // Six wide locks rooted from x = -30 to x = 10 overlap into one sheet. Each springs at
            // its own angle, from 110 down to 95 degrees, and has its own phase, so they don't
            // wave in step.
            for (var i = 0; i < 6; i++)
            {
                Lock(Flow(P(-30 + (i * 8), -38), Brushes.R(180, 250), wind * Brushes.R(.8f, 1.1f), tilt, i * .5f,
                    110 - (i * 3)), 38);
            }
        }
        if (k.Hair == Hair.Ponytail)
        {
            // All seven strands leave one point under the tie that HairCap paints. Angles from 235
            // down to 193 degrees send them up and back before they fall; the first four give the
            // tail its body at width 28 and the last three are thin stragglers.
            for (var i = 0; i < 7; i++)
            {
                Lock(Flow(P(-20, -66), Brushes.R(170, 260), wind * Brushes.R(.8f, 1.15f), tilt, i * .45f,
                    235 - (i * 7)),
                    i < 4 ? 28 : 9);
            }
        }
        if (k.Hair == Hair.Wild)
        {
            // Roots lie on an arc of radius 24 about (-8, -18), from 130 to 265 degrees, and the
            // spring angle climbs from 140 to 260 alongside, so the locks bristle outwards from
            // the skull.
            for (var i = 0; i < 16; i++)
            {
                Lock(Flow(P(-8, -18) + (Dir(130 + (i * 9)) * 24), Brushes.R(60, 105), wind * Brushes.R(.6f, 1.3f),
                    tilt, i,
                    140 + (i * 8)), 24);
            }
        }
        if (k.Hair == Hair.Hood || k.Hat == Hat.Scarf)
        {
            // The scarf wins over the hood when a look has both. A hood takes the cape's colour,
            // or the robe's without a cape, the same choice HairCap makes for the front; change
            // them together or the two halves stop matching.
            var cloth = k.Hat == Hat.Scarf ? k.Sash : k.Cape ?? k.Robe;
            ink.Part(Loop("-52 -40,-30 -78,10 -82,44 -50,40 10,10 60,-40 70,-70 40"), cloth.Dark(.15f), null, 8, 1.8f);
            // Step's edges are given in descending order, so the width stays 40 up to t = .5 and
            // then narrows. Ending at 1.02 rather than 1 leaves a sliver of width at the tip.
            ink.Part(Ribbon(Flow(P(-50, 10), 120, wind + .1f, tilt, 1, 150), t => 40 * Step(1.02f, .5f, t)),
                cloth.Dark(.2f),
                null, 5, 1.5f);
        }
        if (k.Hair == Hair.Ponytail || k.Hat is Hat.Band or Hat.Scholar)
        {
            // The pair starts at the hair tie when no hat is worn, else at the back of the head
            // where a band would be knotted. The added .08 of wind makes them drift a little in
            // still air.
            for (var i = 0; i < 2; i++)
            {
                ink.Part(Ribbon(Flow(k.Hat == Hat.None ? P(-24, -68) : P(-42, -34), 150 + (i * 40),
                    (wind * 1.15f) + .08f, tilt,
                    2 + (i * 2), 190), t => 8 * Step(1.02f, .85f, t)), k.Hat == Hat.Scholar ? Slate : k.Sash, null,
                        0, 1);
            }
        }
    }

    /// <summary>The face; hurt squeezes the eyes shut and opens the mouth.</summary>
    public void Front(float wind, bool hurt)
    {
        // Jaw moves the lower outline and leaves the brow and crown alone. At 1 the point (21, 46)
        // goes to (28, 49) and the chin drops from 50 to 54; at 0 the offsets vanish.
        var j = k.Jaw;
        var face = Loop(P(4, -56), P(29, -43), P(37, -20), P(36, -3), P(37.5f + (j * 2), 11), P(32 + (j * 6),
            30 + (j * 2)),
            P(21 + (j * 7), 46 + (j * 3)), P(12, 50 + (j * 4)), P(-3 - (j * 5), 45 + (j * 5)), P(-21 - (j * 6),
                31 + (j * 7)),
            P(-32 - (j * 3), 12), P(-43, -14), P(-32, -45));
        var skin = k.Ghost ? Shell.Mix(NightAir, .4f) : k.Skin;
        ink.Part(face, skin, () =>
        {
            ink.Fill(Oval(-6, 17, 13, 8), Rouge.A(k.Female ? .36f : .16f), 6);
            ink.Fill(Oval(34, 16, 6, 7), Rouge.A(k.Female ? .3f : .12f), 4);
            ink.Fill(Oval(-4, -3, 13, 5), Rouge.A(k.Female ? .4f : .2f), 3);
            ink.Fill(Loop("14 -6,18 8,19 19,13 19,13 6"), Rouge.Dark(.2f).A(.2f), 2);
            // Stubble is a wash on the skin, painted here with the face, which is why Whiskers
            // skips it.
            if (k.Beard == Beard.Stubble)
            {
                ink.Fill(Loop("-26 14,-10 38,12 50,34 34,38 18,20 30,0 30"), k.HairColor.A(.25f), 3);
            }
        }, 6, 1.4f, Hex(0xB0603F));
        // The far eye is narrower, 7 against 11, because the head is turned away on that side.
        Eye(P(-2, 1), 11, false, hurt);
        Eye(P(28, 1), 7, true, hurt);
        ink.Brush(k.Female ? "20 9,23.5 18,18 21.5" : "17 -4,20 8,25 19,17 23", k.Female ? 1.3f : 1.7f, Line, 1.5f);
        // Smaller y is higher, so a positive smile lifts the mouth's corners while its middle
        // stays put: Smile 1 raises them by 2.5.
        var s = k.Smile * 2.5f;
        // Under a veil or mask the open mouth is left out, and a hurt face falls through to the
        // ordinary lips below.
        if (hurt && k.Hat is not (Hat.Veil or Hat.Mask))
        {
            ink.Part(Loop("6 34!,16 29,26 33!,23 43,12 44"), Hex(0x6A2A26), () => ink.Line([P(6, 32), P(26, 32)], 5,
                Shell), 0, 1.2f);
        }
        else if (k.Female)
        {
            ink.Fill(Loop(P(9, 32 - s), P(9, 32 - s), P(15, 29.6f), P(17, 30.6f), P(19.5f, 29.6f), P(23, 32 - s),
                P(23, 32 - s),
                P(17, 36.4f)), k.Old ? Hex(0xBE8272) : Hex(0xC93A3A));
        }
        else
        {
            ink.Brush("12 37.5,17 38.5,22 37", 2.4f, Rouge.Dark(.2f).A(.5f), 1);
        }
        if (!hurt)
        {
            ink.Brush(Curve(P(k.Female ? 8 : 5, 32.5f - s), P(17, 33), P(25, 32.3f - s)), k.Female ? 1 : 1.9f, Line, 1);
        }
        if (k.Old)
        {
            foreach (var w in (string[])["-8 -23,8 -26,28 -23", "-2 -29,10 -31,24 -29", "-11 7,-3 10,6 7",
                "11 18,4 25,1 35",
                "-15 2,-21 6", "24 8,29 9,34 7"])
            {
                ink.Brush(w, 1.1f, Line.A(.55f), 1);
            }
        }
        if (k.Scar)
        {
            ink.Brush("-10 -22,-4 0,-6 22", 2.4f, Vermilion.Dark(.2f), 1);
            ink.Brush("-10 13,0 14", 1.2f, Line, 1);
        }
        if (k.Hair == Hair.HighBun)
        {
            // Three short petals fan up from one point on the forehead, at -132, -90 and -48
            // degrees.
            for (var i = -1; i < 2; i++)
            {
                ink.Brush([P(15, -15), P(15, -15) + (Dir(-90 + (i * 42)) * 7)], 2.2f, Vermilion, 1.2f);
            }
        }
        // The cap has to come after the face, whose upper edge it covers, and before the ear,
        // which would otherwise vanish under the hair.
        HairCap();
        ink.Part(Loop("-26 2,-32 -5,-38 0,-36 13,-28 20"), skin, () => ink.Brush("-30 1,-34 2,-31 12", 1.3f, Line),
            2, 1.1f);
        if (k.Female)
        {
            ink.Line([P(-30, 19), P(-31, 32)], 1, Gold);
            ink.Dot(P(-31, 34), 3.2f, Malachite);
        }
        // These two locks frame the face from a parting near (14, -42) and lie over the ear. Wind
        // carries the near one's tip from x = -20 to x = -70 at full strength, but shifts the far
        // one's by 4.
        if (k.Hair is Hair.Long or Hair.Ponytail or Hair.HighBun or Hair.Wild)
        {
            Lock(Curve(P(14, -42), P(-12, -26), P(-22, 6), P(-22 - (wind * 16), 42), P(-20 - (wind * 50), 78)),
                k.Female ? 11 : 8, .45f);
            Lock(Curve(P(15, -42), P(34, -28), P(41, 0), P(39 - (wind * 4), 44)), 8, .45f);
            if (!k.Female && !k.Old)
            {
                Lock(Curve("18 -44,6 -30,3 -10"), 8);
            }
        }
        // Beard before hat, so that a veil falls over the whiskers.
        Whiskers();
        Headwear();
    }

    /// <summary>+x is towards the nose.</summary>
    private void Eye(V at, float w, bool far, bool hurt) => ink.In(at, 1, 0, () =>
    {
        // h is the height of the open lid, scaled by Eye; up is how far the outer corner rises.
        // For old looks the corner sags by 1 and Brow has no say in it.
        float h = (k.Female ? 5.6f : 4.6f) * k.Eye, up = k.Old ? -1 : 2.4f + k.Brow;
        var lid = Curve(P(w, 1.5f), P(w * .35f, -h + .8f), P(-w * .45f, -h), P(-w * 1.2f, -up));
        // The shut eye brings its own brow and returns, so neither the open eye nor the usual brow
        // is painted on top.
        if (hurt)
        {
            ink.Brush(Curve(P(w, -3), P(0, 1.5f), P(-w * 1.15f, -2)), 2.6f, Soot, 1);
            ink.Brush(Curve(P(w * 1.1f, -13), P(0, -8), P(-w * 1.4f, -14 - (k.Brow * 3))),
                k.Female ? 2.2f : 4 + (k.Jaw * 2),
                k.HairColor.Dark(.3f), .75f);
            return;
        }
        // Below .3 the opening is too small for white and iris, so one stroke stands for a closed
        // eye; the brow still follows.
        if (k.Eye < .3f)
        {
            ink.Brush(Curve(P(w, 2), P(0, -2.5f), P(-w * 1.15f, 2.5f)), 2.4f, Soot, 1);
        }
        else
        {
            // Runs from the outer corner back to the nose, against the direction of lid, so that
            // the two joined in white go once round the eye.
            var under = Curve(P(-w, -up + .5f), P(-w * .2f, h * .62f), P(w, 1.5f));
            V[] white = [.. lid, .. under];
            // The far eye is drawn mirrored, which keeps +x towards the nose for both. Its
            // negative offset therefore moves the iris the same way across the face as the near
            // eye's positive one, and the highlights follow the same rule.
            float ix = far ? -1 : 2;
            ink.Fill(white, Shell);
            // The iris is taller than the opening: its top is at y = -6, while a woman's lid at
            // Eye 1 stops at -5.6. The clip lets the lids cut it.
            ink.Clip(white, () =>
            {
                ink.Fill(Oval(ix, -.8f, far ? 3.7f : 4.7f, 5.2f), k.Ghost ? Slate.A(.5f) : Hex(0x2B1B18));
                ink.Dot(P(ix + (far ? -1.3f : 1.5f), -2), 1.1f, Shell);
            });
            ink.Brush(lid, k.Female ? 3 : 2.5f, Soot, 1.3f);
            ink.Brush(under, .9f, Wood.A(.8f));
            ink.Brush(lid.Offset(P(0, -3)), .7f, Wood.A(.6f), 1);
        }
        // A positive Brow frowns: at 1 the end by the nose drops from -10 to -7.5 and the outer
        // end climbs from -11.5 to -15.5.
        var brow = Curve(P(w * 1.1f, -10 + (k.Brow * 2.5f)), P(-w * .35f, -13.5f - k.Brow), P(-w * 1.45f,
            -11.5f - (k.Brow * 4)));
        if (k.Old && !k.Female)
        {
            Lock(Curve(P(w, -12), P(-w * .6f, -14), P(-w * 1.6f, -6), P(-w * 1.9f, 10)), 6);
        }
        else
        {
            ink.Brush(brow, k.Female ? 1.9f : 4 + (k.Jaw * 2.2f), k.HairColor.Dark(.3f), .75f);
        }
    }, far);

    private void HairCap()
    {
        // Integer division and remainder lay six dots in two rows of three, at y = -44 and -37.
        // The early return keeps hair and ornaments off a bald head.
        if (k.Hair == Hair.Bald)
        {
            for (var i = 0; i < 6; i++)
            {
                ink.Dot(P(4 + (i % 3 * 8), -44 + (i / 3 * 7)), 1.4f, Wood.A(.6f));
            }
            return;
        }
        var crown = P(-14, -66);
        // Both patterns must hold: a knot or long hair, and one of the listed hats. Straw, scholar
        // and scarf are not listed, so the bun is dropped under them. Buns are painted before the
        // cap, which then hides their bases.
        if (k.Hair is Hair.Knot or Hair.Long && k.Hat is Hat.None or Hat.Crown or Hat.Band or Hat.Mask or Hat.Veil)
        {
            Bun(-12, -70, 17, 16);
        }
        if (k.Hair == Hair.HighBun)
        {
            Bun(-32, -66, 24, 22);
            Bun(-4, -82, 19, 29);
        }
        if (k.Hair == Hair.TwinBuns)
        {
            Bun(28, -56, 17, 17);
            Bun(-40, -52, 20, 20);
        }
        var hairline = Curve(k.Female
            ? "-33 -4,-24 4!,-16 -14,2 -26,15 -38!,28 -27,38 -12"
            : "-33 -4,-26 -2,-23 13!,-19 -12,-12 -30,4 -35,15 -32!,29 -34,38 -17");
        // The outer curve goes from the far temple over the skull to (-33, -4), exactly where the
        // hairline begins, so the two close into one shape. Move that point in both hairlines and
        // here together.
        Mass([.. Curve("38 -14,41 -36,26 -57,-2 -64,-32 -55,-48 -28,-47 4,-35 28!,-33 -4"), .. hairline], () =>
        {
            // Strands run from the hairline to the crown point, bowed sideways by (t - .6) * 26:
            // from -15.6 at the near end to about 10 at the far end, which makes the skull look
            // round.
            for (float t = 0; t <= 1; t += .045f)
            {
                var a = hairline.At(t);
                ink.Brush(Curve(a, a.To(crown, .5f) + P((t - .6f) * 26, -3), crown), .9f, Sheen, 1);
            }
        });
        if (k.Hair == Hair.Ponytail)
        {
            ink.In(P(-19, -65), 1, -32, () => ink.Part(Box(-10, -9, 20, 14), k.Sash,
                () => ink.Line([P(-10, -2), P(10, -2)], 2.5f, Gold), 0, 1.2f));
        }
        if (k.Hair == Hair.TwinBuns)
        {
            Flower(P(-30, -42), 11, Vermilion);
            Flower(P(32, -44), 8, Vermilion);
            for (var i = 0; i < 6; i++)
            {
                Lock(Curve(P(12, -52), P(-6 + (i * 8), -34), P(-10 + (i * 9), -13)), 10, 1);
            }
        }
        if (k.Hair == Hair.HighBun)
        {
            // The pin turns gold when the sash is malachite, so that jade is not set beside a
            // similar green.
            ink.Line([P(-68, -72), P(30, -58)], 2.6f, k.Sash == Malachite ? Gold : Jade);
            for (var i = 0; i < 3; i++)
            {
                // Three strings of five, four and three beads; n == 4 - i picks the last bead of
                // each for vermilion.
                for (var n = 0; n < 5 - i; n++)
                {
                    ink.Dot(P(-66 + (i * 6), -64 + (n * 7)), 2, n == 4 - i ? Vermilion : Gold);
                }
            }
            Flower(P(-30, -48), 14, k.Sash.Mix(Shell, .3f));
            Flower(P(-12, -59), 9, Shell);
        }
        if (k.Hair == Hair.Hood)
        {
            var cloth = k.Cape ?? k.Robe;
            ink.Part(Loop("-50 20,-56 -30,-36 -74,6 -86,40 -64,50 -30!,34 -44,0 -56,-28 -40,-34 0"), cloth, null, 8,
                1.8f);
        }
    }

    private void Whiskers()
    {
        if (k.Beard is Beard.None or Beard.Stubble)
        {
            return;
        }
        if (k.Beard == Beard.Bushy)
        {
            var jaw = Curve("-26 8,-22 30,-4 46,16 50,33 40,40 22");
            for (float t = 0; t <= 1; t += .05f)
            {
                // Each tuft points away from (8, -6), with a downward pull that grows along the
                // jaw. The second Unit brings the direction back to length 1, so the pull bends
                // the tuft without stretching it.
                V q = jaw.At(t), d = ((q - P(8, -6)).Unit() + P(0, t * 1.4f)).Unit();
                Lock(Curve(q - (d * 8), q + (d * 8), q + (d * Brushes.R(16, 25)) + P(3, 5)), 14);
            }
        }
        else
        {
            for (var i = -2; i < 3; i++)
            {
                // Length falls by 17% for each step from the middle: a long beard's five locks
                // measure 120, 99.6 and 79.2 outwards, a goatee's start from 46. w sets both the
                // spacing and the thickness.
                float l = (k.Beard == Beard.Long ? 120 : 46) * (1 - (MathF.Abs(i) * .17f)),
                    w = k.Beard == Beard.Long ? 7 : 2;
                Lock(Curve(P(14 + (i * w), 40), P(17 + (i * w), 40 + (l * .45f)), P(11 + (i * 2), 40 + l)),
                    (w * 2) + 2);
            }
        }
        // The moustache is shared by goatee, long and bushy beards. Its far half is thinner and
        // ends 2 units higher.
        float hang = k.Beard == Beard.Long ? 62 : 42, thick = k.Beard == Beard.Goatee ? 3.5f : 7;
        Lock(Curve(P(17, 26), P(4, 30), P(-3, hang)), thick);
        Lock(Curve(P(19, 26), P(29, 29), P(34, hang - 2)), thick * .8f);
    }

    private void Headwear()
    {
        switch (k.Hat)
        {
            case Hat.Crown:
                // The pin goes first, so the crown covers its middle and leaves the ends showing.
                ink.Line([P(-48, -66), P(24, -76)], 3.4f, Gold.Dark(.2f));
                ink.Part(Loop("-28 -58!,-32 -78,-25 -95,-8 -97,4 -84,6 -62!"), k.Old ? Soot.Mix(Wood,
                    .4f) : Steel.Mix(Slate, .2f), () =>
                {
                    for (var x = -22; x < 4; x += 8)
                    {
                        ink.Brush(Curve(P(x, -60), P(x - 1, -80), P(x - 7, -98)), 1.8f, Gold);
                    }
                }, 3, 1.3f);
                break;
            case Hat.Band:
                ink.Part(Ribbon(Curve("-48 -26,-10 -30,20 -31,40 -28"), _ => 11), k.Sash, null, 2, 1.2f);
                break;
            case Hat.Scholar:
                ink.Part(Loop("-48 -22!,-50 -60,-42 -88!,14 -94!,32 -66,40 -30!,4 -35"), Slate.Dark(.3f), () =>
                {
                    ink.Line(Curve("-48 -28,4 -41,40 -36"), 11, Slate);
                    ink.Brush("14 -94,8 -70,10 -46", 2, Soot);
                    ink.Part(Oval(18, -40, 5, 6), Malachite.Mix(Shell, .5f), null, 0, 1);
                }, 4);
                break;
            case Hat.Straw:
                // The brim's shadow is laid on the face before the hat goes over it.
                ink.Fill(Oval(4, -18, 36, 9), Soot.A(.3f), 4);
                ink.Part(Loop("-98 -16!,-50 -50,-6 -88!,42 -56,94 -30!,40 -20,-30 -15"), Ochre.Mix(Gold, .4f), () =>
                {
                    for (var x = -98; x < 100; x += 9)
                    {
                        ink.Line([P(-6, -88), P(x, -14)], .8f, Wood.A(.6f));
                    }
                    ink.Line(Curve("-70 -38,0 -37,66 -46"), 1.6f, Wood);
                    ink.Line(Curve("-40 -60,-4 -58,34 -64"), 1.6f, Wood);
                }, 6);
                break;
            case Hat.Veil:
                // At .85 alpha the mouth and beard still show faintly through the cloth.
                ink.Part(Loop("-30 8,0 4,40 8,42 30,30 58,0 64,-28 48"), k.Sash.A(.85f), () =>
                {
                    for (var x = -20; x < 40; x += 9)
                    {
                        ink.Line([P(x, 10), P(x + 2, 60)], 1, k.Sash.Dark(.4f).A(.5f));
                    }
                }, 3, 1.2f);
                break;
            case Hat.Mask:
                ink.Part(Loop("-36 -34,4 -44,40 -30,42 0,38 14,16 8,4 14,-20 10,-40 -6"), Shell, () =>
                {
                    // The mask hides the painted eyes, so dark slits are set at the same x
                    // positions, -2 and 28.
                    ink.Fill(Oval(-2, -6, 11, 4), Soot);
                    ink.Fill(Oval(28, -6, 6, 4), Soot);
                    ink.Brush("-30 -24,-6 -30,36 -22", 2, Vermilion.A(.7f));
                }, 4, 1.6f);
                break;
            case Hat.Scarf:
                ink.Part(Loop("-50 -10,-46 -56,-12 -84,30 -72,46 -40,44 -14,30 -30,0 -40,-30 -30"), k.Sash, () =>
                {
                    ink.Line(Curve("-46 -30,-4 -54,44 -30"), 4, Gold.A(.8f));
                }, 6, 1.6f);
                break;
        }
    }
}
