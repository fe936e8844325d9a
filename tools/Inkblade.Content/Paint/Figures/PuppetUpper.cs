/*
 * Paints the upper body and arms on the joints and torso space of the same puppet, and holds the
 * cloud ornament that robes and flaps share. Torso layers neck, body, bib, lapels, sash streamers,
 * belt and beads, each covering the raw edges of what came before. PaintArm runs once for each
 * arm: hand, wrapping, sleeve tube, armour, then a hanging drape if the sleeve is wide. Sleeve and
 * drape are painted in layers of their own because their edges are then partly erased to blend.
 */
using Inkblade.Content.Paint.Ink;
using SkiaSharp;
using static Inkblade.Content.Paint.Ink.Contours;
using static Inkblade.Content.Paint.Ink.Palette;
using static Inkblade.Content.Paint.Ink.Shape;
using Brushes = Inkblade.Content.Paint.Ink.Ink;

namespace Inkblade.Content.Paint.Figures;

/// <summary>Neck, torso, lapels, belt and sash, and the arms.</summary>
public sealed partial class Puppet
{
    private void Torso(bool flip)
    {
        // Only a Build above 1.15 adds a belly, on the front side: 1.35 gives 9 units. The female
        // waist sits 22 units higher.
        float belly = MathF.Max(0, k.Build - 1.15f) * 45, waist = k.Female ? -88 : -66;
        // Dividing by the root before At multiplies by the full scale leaves the root, so neck and
        // collar widen less than the chest: at 1.21, an x of 20 lands at 22, not 24.2.
        V N(float x, float y) => At(x / MathF.Sqrt(_b), y);
        var chin = N(8, -212);
        // The neck goes first so that the body covers its lower end and leaves it visible only in
        // the neckline.
        Ink.Part(Loop(N(-15, -232), N(19, -232), N(17, -196), N(28, -180), N(6, -140), N(-26, -182), N(-16, -198)),
            k.Skin, () => Ink.Fill(Oval(chin.X, chin.Y, 30, 16), Hex(0xB9745A).A(.4f), 4), 0, 1.4f);
        var vee = At(10, -158);
        var body = Loop(N(-20, -201), N(-20, -201), At(-36, -186), At(-57, -170), At(-54, -115), At(-41, -58),
            At(-42, -40), At(-42, -40), At(42 + belly, -40), At(42 + belly, -40), At(42 + belly, -64), At(54, -122),
            At(52, -168), At(34, -185), N(20, -197), N(20, -197), vee, vee);
        // Skin takes neither dye nor motif, hence the last argument.
        Cloth(body, Body, () =>
        {
            if (k.Bare)
            {
                Ink.Brush(Curve(At(-30, -150), At(0, -138), At(30, -146)), 2.4f, k.Skin.Dark(.55f).A(.6f));
                Ink.Brush(Curve(At(4, -120), At(6, -95), At(4, -70)), 2, k.Skin.Dark(.55f).A(.4f));
                if (k.Tattoo)
                {
                    // Each spiral turns 400 degrees while its radius grows from 4 to 20; the
                    // centres step down across the chest.
                    for (var i = 0; i < 4; i++)
                    {
                        var c = At(-20 + (i * 14), -150 + (i * 22));
                        Ink.Brush(Gen(20, t => c + (Dir((t * 400) + (i * 50)) * (4 + (16 * t)))), 3.2f, Azurite.A(.8f));
                    }
                }
                return;
            }
            Fold(k.Robe, At(30, -62), At(38, -90), At(40, -125));
            Fold(k.Robe, At(12, -62), At(14, -80), At(24, -104));
            Fold(k.Robe, At(-24, -62), At(-30, -90), At(-28, -125));
        }, !k.Bare);
        if (k.Apron)
        {
            var bib = Loop(At(-30, -150), At(-30, -150), At(34, -150), At(34, -150), At(40 + belly, -44),
                At(40 + belly, -44),
                At(-36, -44), At(-36, -44));
            // Painted directly and not through Cloth, so the bib appears even while tracing and is
            // never reported as a contour.
            Ink.Part(bib, k.Dye ?? Ochre, () => Ink.Stain(Tiles.Blot, Soot.A(.15f), .5f, .5f), 6, 1.8f);
            Ink.Line([At(-30, -150), N(-18, -198)], 3, Wood);
            Ink.Line([At(34, -150), N(20, -196)], 3, Wood);
        }
        Cut("lapels");
        if (!k.Bare)
        {
            // The wearer's left lapel stays on top when mirrored; the reverse is burial dress.
            V[][] lapels = flip
                ? [Curve(N(21, -197), N(17, -168), At(4, -146)), Curve(N(-19, -201), N(-9, -175), At(16, -130),
                    At(32, -76))]
                : [Curve(N(-19, -201), N(-9, -175), At(12, -150)), Curve(N(21, -197), N(17, -166), At(-6, -122),
                    At(-30, -66))];
            // The later lapel lies on top, so the order in the array decides which way the robe
            // crosses.
            foreach (var c in lapels)
            {
                // The trim moves 6 units outwards, to the side of the neck where its lapel starts,
                // so a strip of the pale collar shows along the inner edge.
                var o = P(MathF.Sign(c[0].X - At(0, -200).X) * 6, 4);
                Ink.Part(Ribbon(c, _ => 10), Shell, null, 0, 1.2f);
                Ink.Part(Ribbon(c.Offset(o), t => 11 + (5 * t)), k.Trim, null, 0, 1.5f);
            }
        }
        Cut("sash");
        // Both streamers start 22 below the waist, inside the band that the belt then covers, so
        // their cut ends are hidden. Different phases keep them from rippling together.
        Streamer(At(10, waist + 22), 190, 15, k.Sash, 0);
        Streamer(At(16, waist + 22), 240, 14, k.Sash.Dark(.12f), 2);
        Cut("belt");
        // A line across the waist that sags by 5 in the middle. The band is 34 wide round 14, so
        // the gold lines at 2 and 26 lie 5 units inside its edges.
        V[] Belt(float dy) => Curve(At(-45, waist + dy), At(0, waist + dy + 5), At(46 + belly, waist + dy));
        Ink.Part(Ribbon(Belt(14), _ => 34), k.Sash, () =>
        {
            Ink.Line(Belt(14), 7, k.Sash.Dark(.5f));
            Ink.Line(Belt(2), 1.5f, Gold);
            Ink.Line(Belt(26), 1.5f, Gold);
        }, 4);
        var buckle = At(14, waist + 18);
        Ink.Part(Oval(buckle.X, buckle.Y, 9), k.Female ? Malachite.Mix(Shell, .4f) : Gold,
            () => Ink.Dot(buckle, 3, Soot.A(.6f)), 2, 1.4f);
        if (k.Beads)
        {
            // Seventeen points along the curve carry the beads, painted last so that they hang
            // over robe and belt.
            foreach (var q in Even(Curve(N(-28, -192), At(-18, -130), At(14, -96), At(36, -135), N(28, -188)), 17))
            {
                Ink.Part(Oval(q.X, q.Y, 9), Wood, () => Ink.Dot(q + P(2, -3), 2.5f, Ochre), 0, 1.3f);
            }
        }
    }

    /// <summary>A tube round the arm and, for a wide sleeve, a drape under the forearm, which points forward.</summary>
    private void PaintArm(bool far)
    {
        var joints = ArmJoints(far);
        V shoulder = joints[0], elbow = joints[1], wrist = joints[2], along = (elbow - shoulder).Unit();
        var w = W;
        // A bare arm is never wide, whatever its Sleeve value.
        var wide = k.Sleeve > .2f && !k.Bare;
        var robe = (k.Bare ? k.Skin : k.Robe).Dark(far ? .1f : 0);
        // A wide sleeve reaches the wrist; a narrow one stops 40 ahead of the elbow and the
        // wrapping covers the rest.
        var cuff = wide ? wrist : elbow + P(40, 0);
        void Trim(V[] edge)
        {
            Ink.Line(edge, 31, robe.Dark(.7f));
            Ink.Line(edge, 28, k.Trim);
            Ink.Line(edge, 8, Shell);
        }
        Cut(far ? "farArm" : "nearArm");
        // The hand comes first so that sleeve or wrapping covers its root. Only the far hand
        // closes for a prop.
        Ink.In(wrist, k.Female ? .88f : w * 1.05f, 0, () => Hand(far && k.Prop != Prop.None));
        var wrap = k.Bare || k.Style == "fist" ? (k.Armour || k.Prop == Prop.Bracers ? Slate : Shell.Mix(Ochre,
            .3f)) : k.Trim.Dark(.2f);
        if (!wide)
        {
            Ink.Part(Ribbon(Gen(8, t => cuff.To(wrist + P(2, 0), t)), t => w * (35 - (10 * t))), wrap, () =>
            {
                for (var t = .2f; t < 1; t += .22f)
                {
                    Ink.Line([cuff.To(wrist, t) - P(0, 24), cuff.To(wrist, t + .14f) + P(0, 24)], 1.6f,
                        wrap == Slate ? Shell.A(.6f) : k.Bare ? Wood.A(.5f) : Gold);
                }
            }, 4);
        }
        // Oval diameters equal the ribbon widths where they meet, 46 at the shoulder and 53 at the
        // elbow, so the joints stay smooth at any bend. Change a radius and its width together.
        var tube = Union(Oval(shoulder.X, shoulder.Y, 23 * w), Ribbon([shoulder, shoulder.To(elbow, .5f), elbow],
            t => w * (46 + (7 * t))), Oval(elbow.X, elbow.Y, 26.5f * w), Ribbon([elbow, elbow.To(cuff, .5f), cuff],
            t => w * (53 - (14 * t))));
        // The layer keeps the DstOut fill below to the sleeve; without it the hand already painted
        // could be erased too.
        Ink.Layer(() =>
        {
            Cloth(tube, robe, () =>
            {
                if (k.Bare)
                {
                    if (k.Tattoo)
                    {
                        Ink.Brush(Gen(20, t => shoulder.To(elbow, t) + (along.Perp() * MathF.Sin(t * 9) * 12)), 3,
                            Azurite.A(.7f));
                    }
                    return;
                }
                Fold(robe, shoulder.To(elbow, .25f), shoulder.To(elbow, .6f) + (along.Perp() * 8),
                    elbow + (along.Perp() * 4));
                if (wide)
                {
                    Trim([cuff - P(0, 40), cuff + P(0, 40)]);
                    return;
                }
                for (var i = -1; i < 2; i++)
                {
                    Fold(robe, cuff + P(0, i * 9), elbow + P(15, i * 15), elbow + P(-5, i * 12));
                }
            }, motif: !wide && !k.Bare);
            // Centred 16 units behind the shoulder along the arm, so the fade falls on the top of
            // the sleeve and spares its length.
            var seam = shoulder - (along * 16);
            if (!far)
            {
                Ink.Fill(Oval(seam.X, seam.Y, 30 * w), Soot, 5, SKBlendMode.DstOut);   // melt the doll-like seam
            }
        });
        if (k.Armour)
        {
            // The lowest plate goes first, so each higher and slightly larger one overlaps it.
            // Subtracting 90 leaves the plates unturned on an arm hanging straight down.
            for (var i = 2; i >= 0; i--)
            {
                Ink.In(shoulder + (along * ((i * 21) - 6)), w * (1 - (i * .06f)), along.Angle() - 90, () =>
                    Ink.Part(Loop("-33 18!,-26 -10,0 -22,26 -10,33 18!,0 27"), k.Trim.Mix(Slate, .5f),
                        () => Ink.Line(Curve("-33 17,0 26,33 17"), 9, Gold), 4));
            }
        }
        if (!wide)
        {
            return;
        }
        Cut(far ? "farDrape" : "nearDrape");
        // Depth of the drape: a Sleeve of .5 hangs 96.5 below the cuff.
        var drop = (k.Sleeve * 165) + 14;
        V top = cuff - P(0, 30), low = cuff + P(-6, drop), bag = elbow + P(4, drop * .84f),
            back = elbow + P(-20 * w, -30);
        var opening = Curve(top, cuff + P(1, 10), cuff + P(5, drop * .55f), low);
        Ink.Layer(() =>
        {
            // The contour runs down the opening, back under the bag to the elbow and closes at the
            // top. Motif stays on here but is off for the wide tube, so the pattern appears on the
            // drape alone.
            Cloth([.. opening, .. Curve(low, bag, elbow + P(-23 * w, drop * .4f), back), top], robe, () =>
            {
                for (var t = 0f; t < .7f; t += .28f)
                {
                    Fold(robe, elbow.To(cuff, t), elbow.To(cuff, t - .08f) + P(0, drop * .45f), bag.To(low,
                        t) - P(0, 8));
                }
                Trim(opening);
            });
            // Melt the drape's top edge into the tube.
            Ink.Fill(Box(elbow.X - 80, elbow.Y - 60, 240, 80),
                Brushes.Gradient(elbow - P(0, 4), elbow + P(0, 14), Soot, Soot.A(0)), SKBlendMode.DstOut);
        });
    }

    /// <summary>
    /// Points are measured from the wrist, and the caller does not rotate them, so the hand points
    /// forward at any forearm angle.
    /// </summary>
    private void Hand(bool fist)
    {
        var line = k.Skin.Dark(.65f);
        if (fist || k.Style == "fist")
        {
            Ink.Part(Loop("-6 -10,8 -11,19 -16,33 -13,37 0,33 13,18 15,6 10,-6 10"), k.Skin, null, 3, 1.5f);
            for (var i = -6; i < 10; i += 7)
            {
                Ink.Brush([P(36, i), P(22, i + 1)], 1.4f, line);
            }
            Ink.Brush("12 -6,22 -7,30 -11", 1.5f, line);
            return;
        }
        Ink.Part(Loop("-6 -9,8 -10,18 -17,31 -21,32 -17,23 -9!,38 -9,57 -8,57 -3,55 2,49 6,41 11,22 13,8 10,-6 9"),
            k.Skin, null, 3, 1.5f);
        Ink.Brush("56 -3,44 -3,32 -2", 1.2f, line);
        Ink.Brush("52 3,42 3,31 4", 1.2f, line);
    }
}

/// <summary>Small repeated ornaments.</summary>
public static class Motifs
{
    public static void Cloud(Ink.Ink ink, SKColor c)
    {
        // Two spirals turning opposite ways, one growing to radius 8 and the other to 6, sit side
        // by side above a wavy base stroke.
        ink.Line(Gen(24, t => P(-6, 0) + (Dir((t * 500) - 50) * (1 + (7 * t)))), 1.5f, c);
        ink.Line(Gen(20, t => P(7, 2) + (Dir(200 - (t * 470)) * (1 + (5 * t)))), 1.5f, c);
        ink.Brush("-8 8,6 9,16 7,24 10", 2, c);
    }
}
