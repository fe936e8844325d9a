/*
 * Draws a posed figure from shapes whose points come from joints worked out from a Pose and a
 * Look. PaintPieces seeds the randomness, then runs from the back pieces to the near arm, calling
 * Cut before the strokes of each piece. A listener may replace Ink during that call, so the
 * strokes must read Ink after it. The legs are solved before the skirt, whose panels hang on the
 * joints that Leg returns. The main garments go through Cloth, which paints a contour with dye and
 * motif or, when Trace is set, only reports it.
 */
using Inkblade.Content.Paint.Ink;
using SkiaSharp;
using static Inkblade.Content.Paint.Ink.Contours;
using static Inkblade.Content.Paint.Ink.Palette;
using static Inkblade.Content.Paint.Ink.Shape;
using Brushes = Inkblade.Content.Paint.Ink.Ink;

namespace Inkblade.Content.Paint.Figures;

/// <summary>
/// Bone angles in degrees (0 = forward, 90 = down); feet are the soles' targets measured from the point under
/// the hip. The prop is in the far hand.
/// </summary>
public sealed record Pose(float NearUpper, float NearFore, float FarUpper, float FarFore, float PropAngle)
{
    /// <summary>
    /// Turns both torso axes in At; positive tips the body forward. A Lean of 10 carries a point
    /// 188 up the spine about 33 units to the right.
    /// </summary>
    public float Lean { get; init; }
    /// <summary>
    /// Added to Lean for the head alone, so zero keeps the head in line with the torso.
    /// </summary>
    public float Nod { get; init; }
    /// <summary>
    /// Height of the hip above the ground. Two leg bones of 169 and 26 for the ankle reach 364, so
    /// the default stands on straight legs; a lower hip makes Leg bend the knees.
    /// </summary>
    public float Hip { get; init; } = 366;
    /// <summary>
    /// At 0 cloth hangs, at 1 streamers blow straight back. Streamer stops turning at 1, but
    /// WindDrift keeps growing beyond it.
    /// </summary>
    public float Wind { get; init; } = .25f;
    /// <summary>
    /// Negative y lifts the foot; more than 20 units up, Leg also tilts it.
    /// </summary>
    public V BackFoot { get; init; } = P(-34, 0);
    public V FrontFoot { get; init; } = P(36, 0);
}

/// <summary>
/// The spline puppet: a three-quarter figure facing right, origin on the ground, about 670 units tall. Cloth is
/// splined through the joints of its pose. It paints piece by piece: <see cref="Cut"/> names the piece that the
/// strokes after it belong to, and the one who listens gives it a fresh canvas through <see cref="Ink"/>.
/// </summary>
public sealed partial class Puppet(Look k, Pose p)
{
    /// <summary>
    /// Canvas y runs downward, so the hip is at negative y and the ground at 0.
    /// </summary>
    private readonly V _hip = P(0, -p.Hip);
    /// <summary>
    /// Sideways scale of the torso: a Build of 1 gives .86 or 1.06. Bone lengths and spine heights
    /// do not use it.
    /// </summary>
    private readonly float _b = k.Build * (k.Female ? .86f : 1.06f);

    /// <summary>
    /// Until a listener assigns another, strokes go to a canvas that draws nothing, so joints can
    /// be computed without a surface.
    /// </summary>
    public Brushes Ink { get; set; } = new(new SKNoDrawCanvas(1, 1));

    /// <summary>
    /// Called before the strokes of a piece, and with null once PaintPieces is done. Names can
    /// repeat: Leg cuts "shin" and "foot" for both legs, so a name alone does not identify a piece.
    /// </summary>
    public Action<string?> Cut { get; set; } = _ => { };

    /// <summary>When set, cloth is not painted; its contour is reported, for fitting the skin weights.</summary>
    public Action<V[]>? Trace { get; set; }

    /// <summary>
    /// Top, knee and ankle in that order; empty until PaintLegsAndSkirt has run, and replaced by
    /// each run.
    /// </summary>
    public V[] FrontLeg { get; private set; } = [];

    public V[] BackLeg { get; private set; } = [];

    /// <summary>Torso space: x across the body (scaled by build), y up the spine from the hip.</summary>
    public V At(float x, float y) => _hip + (Dir(p.Lean) * x * _b) + (Dir(p.Lean + 90) * y);

    /// <summary>
    /// The neck is a 56 unit bone, 6 degrees forward of upright. With no Lean or Nod and a HeadSize
    /// of 1, the centre is about (6, -610) for the default hip.
    /// </summary>
    public V HeadCentre => At(0, -188) + (Dir(p.Lean + p.Nod - 84) * 56 * k.HeadSize);

    /// <summary>
    /// Unit drift that callers multiply by a reach. Lift grows with the square of the wind: .25
    /// gives (-.25, -.025), 1 gives (-1, -.4).
    /// </summary>
    private V WindDrift => P(-p.Wind, -p.Wind * p.Wind * .4f);

    /// <summary>
    /// Limb thickness follows the root of the torso scale, so a heavy build widens the limbs less
    /// than the body: 1.21 across gives 1.1 here.
    /// </summary>
    private float W => MathF.Sqrt(_b);

    public V[] ArmJoints(bool far)
    {
        // Both arm angles are measured from the horizontal, not from the bone before, so Lean
        // moves the shoulder but does not turn the arm.
        V shoulder = far ? At(40, -158) : At(-43, -155), elbow = shoulder + (Dir(far ? p.FarUpper : p.NearUpper) * 110);
        return [shoulder, elbow, elbow + (Dir(far ? p.FarFore : p.NearFore) * 94)];
    }

    /// <summary>Every piece, back to front. Flipped paints the lapels as they must cross in a mirror.</summary>
    public void PaintPieces(bool flip)
    {
        // Pattern takes its jitter from Brushes.R, so seeding comes before the first stroke to
        // make a Look repeat its pattern.
        Brushes.Seed(k.Seed);
        if (k.Basket || k.Cape is not null || k.Scarf)
        {
            Cut("back");
            if (k.Basket)
            {
                Basket();
            }
            if (k.Scarf)
            {
                Shawl("40 -160,-20 -196,-86 -150,-100 -60,-80 30,-104 120,-130 190,-116 260");
            }
        }
        PaintCape();
        Cut("hair");
        Ink.In(HeadCentre, k.HeadSize, 0, () => new Head(Ink, k).Behind(p.Wind, 0));
        Cut("prop");
        // The prop sits 22 units ahead of the far wrist and is painted before that arm, so the
        // hand closes over it.
        Ink.In(ArmJoints(true)[2] + P(22, 0), 1, 0, () => new Props(Ink).Draw(k.Prop));
        PaintArm(true);
        PaintLegsAndSkirt();
        Cut("torso");
        // PaintArm fades out the top of the near sleeve; this patch of the same radius lies under
        // it, so body colour shows there and not a hole.
        var shoulder = ArmJoints(false)[0];
        Cloth(Oval(shoulder.X, shoulder.Y, 23 * W), Body, motif: k.Motif == Motif.Scale);
        Torso(flip);
        Cut("head");
        Ink.In(HeadCentre, k.HeadSize, 0, () => new Head(Ink, k).Front(.15f, false));
        Cut("hurtHead");
        // Same place and scale as the head before it, with only the last flag changed, so either
        // piece fits the neck.
        Ink.In(HeadCentre, k.HeadSize, 0, () => new Head(Ink, k).Front(.15f, true));
        if (k.Scarf)
        {
            Cut("frontShawl");
            Shawl("-44 -84,-14 -56,14 20,44 100,42 170,72 230");
        }
        PaintArm(false);
        Cut(null);
    }

    public void PaintCape()
    {
        if (k.Cape is { } cape)
        {
            Cut("cape");
            Cape(cape);
        }
    }

    public void PaintLegsAndSkirt()
    {
        // Above .9, Skirt paints an underskirt that fills the gap between the legs, so no rear
        // panel is needed.
        if (k.Hem <= .9f)
        {
            Cut("rearPanel");
            RearPanel();
        }
        // Leg cuts "shin" and "foot" itself, so only the trouser cloth falls under the name given
        // here.
        Cut("frontLeg");
        FrontLeg = Leg(At(20, 0), p.FrontFoot);
        Cut("backLeg");
        BackLeg = Leg(At(-20, 0), p.BackFoot);
        if (k.Hem <= .9f || k.Apron)
        {
            Cut("apron");
            Apron();
        }
        // Following the real knee pinches the back panel to a string.
        var slackKnee = BackLeg[1].To(BackLeg[0].To(BackLeg[2], .5f), .8f);
        // Only the back panel gets the slack knee. It keeps a fifth of the bend: a knee 99 units
        // off the line from hip to ankle counts as about 20.
        Skirt(FrontLeg, [BackLeg[0], slackKnee, BackLeg[2]]);
    }

    /// <summary>The colour of the upper body: skin when bare-chested.</summary>
    private SKColor Body => k.Bare ? k.Skin : k.Robe;

    /// <summary>
    /// Passing false for motif turns off the dye as well as the pattern, while the blot stain and
    /// the inside strokes remain.
    /// </summary>
    private void Cloth(V[] shape, SKColor c, Action? inside = null, bool motif = true)
    {
        // Returns before the inside action, so folds, trim and the random draws of Pattern do not
        // happen while tracing. Parts painted directly through Ink are not reported.
        if (Trace != null)
        {
            Trace(shape);
            return;
        }
        Ink.Part(shape, c, () =>
        {
            // The bounding box, not the contour, sets the dye gradient and the motif grid, so a
            // change of shape moves both.
            using var path = Path(shape);
            var r = path.Bounds;
            // Dye starts 35% down and deepens to the bottom edge. A piece 300 tall starts at 105
            // and ends at .9 opacity; one of 230 or less ends at .45.
            if (motif && k.Dye is { } dye)
            {
                Ink.Fill(shape, Brushes.Gradient(P(0, Lerp(r.Top, r.Bottom, .35f)), P(0, r.Bottom), dye.A(0),
                    dye.A(r.Height > 230 ? .9f : .45f)));
            }
            Ink.Stain(Tiles.Blot, c.Dark(.5f).A(.1f), .4f, .7f);
            if (motif)
            {
                Pattern(r);
            }
            inside?.Invoke();
        }, 11, 2.5f, c == Shell ? Hex(0x6F93B0) : null);
    }

    private void Pattern(SKRect r)
    {
        // Red and green together judge whether the robe is light: 240 + 224 = 464 takes the trim
        // colour, a darker robe takes gold.
        var c = k.Robe.Red + k.Robe.Green > 400 ? k.Trim.A(.45f) : Gold.A(.7f);
        var row = 0;
        switch (k.Motif)
        {
            case Motif.None:
                return;
            case Motif.Scale:
                // Each scale is a half ellipse 16 wide and 11 deep, open at the top. Odd rows
                // shift by 8, half the spacing, so scales sit between those above.
                for (var y = r.Top; y < r.Bottom; y += 13, row++)
                {
                    for (var x = r.Left + (row % 2 * 8); x < r.Right; x += 16)
                    {
                        var at = P(x, y);
                        Ink.Line(Gen(8, t => at + (Dir(t * 180) * P(8, 11))), 1.3f, c);
                    }
                }
                return;
            case Motif.Stripe:
                for (var x = r.Left; x < r.Right; x += 26)
                {
                    Ink.Line([P(x, r.Top), P(x + 6, r.Bottom)], 8, Shell.A(.55f));
                }
                return;
        }
        // The other motifs share a loose grid of 76 by 62 with odd rows shifted by half a cell.
        for (var y = r.Top + 30; y < r.Bottom; y += 62, row++)
        {
            for (var x = r.Left + (row % 2 * 38); x < r.Right; x += 76)
            {
                // Four draws are spent on each cell before the motif is chosen, even if the cell
                // stays empty; adding or reordering draws changes the cells that follow.
                Ink.In(P(x + Brushes.R(-9, 9), y + Brushes.R(-9, 9)), Brushes.R(.8f, 1.15f), Brushes.R(-20, 20), () =>
                {
                    switch (k.Motif)
                    {
                        case Motif.Cloud:
                            Motifs.Cloud(Ink, c);
                            break;
                        case Motif.Blossom:
                            for (var i = 0; i < 5; i++)
                            {
                                Ink.Dot(Dir(i * 72) * 5.5f, 3.6f, Shell.A(.75f));
                            }
                            Ink.Dot(V.Zero, 2, Gold);
                            break;
                        case Motif.Ink:
                            Ink.Splatter(V.Zero, P(14, 10), 5, 5, Soot.A(.5f));
                            break;
                        // The guard draws a number of its own, and only for this motif. When it
                        // fails no case matches and the cell stays bare.
                        case Motif.Patch when Brushes.R(0, 1) < .35f:
                            Ink.Part(Box(-13, -13, 27, 25), k.Robe.Mix(Brushes.R(0, 1) < .5f ? Ochre : Azurite,
                                .5f), () =>
                            {
                                for (var i = -9; i < 14; i += 7)
                                {
                                    Ink.Line([P(i, -13), P(i, -8)], 1, Soot);
                                }
                            }, 0, 1);
                            break;
                    }
                });
            }
        }
    }

    /// <summary>
    /// Smooths the points once, then lays a wide faint shade, shifted by (-4, 2), under a thin dark
    /// crease on the same curve.
    /// </summary>
    private void Fold(SKColor c, params V[] q)
    {
        q = Curve(q);
        Ink.Brush(q.Offset(P(-4, 2)), 12, c.Dark(.6f).A(.25f), 1.3f, 3);
        Ink.Brush(q, 2, c.Dark(.8f).A(.8f), .7f);
    }

    /// <summary>
    /// Wind turns the streamer from 92 degrees, nearly straight down, to 182; .25 gives 114.5. The
    /// ripple is multiplied by t, so the tied end stays still and the free end swings most.
    /// </summary>
    private void Streamer(V from, float len, float w, SKColor c, float phase)
    {
        var d = Dir(Lerp(92, 182, MathF.Min(1, p.Wind)));
        var midline = Gen(50, t => from + (d * len * t)
            + (d.Perp() * MathF.Sin((t * 8) + phase) * len * (.03f + (.07f * p.Wind)) * t));
        Ink.Part(Ribbon(midline, t => w * (.4f + (.6f * MathF.Abs(MathF.Cos((t * 5) + phase)))) * Step(1.02f, .85f, t)),
            c, null, 4, 1.5f);
    }

    /// <summary>
    /// The string holds points in torso space; mapping them through At makes the shawl follow lean
    /// and build.
    /// </summary>
    private void Shawl(string midline) => Ink.Part(
        Ribbon([.. Curve(midline).Select(q => At(q.X, q.Y))],
            t => (8 + (18 * MathF.Abs(MathF.Sin(t * 8)))) * Step(1.02f, .9f, t)),
        k.Sash.Mix(Shell, .35f), null, 4, 1.4f);

    private void Basket()
    {
        V top = At(-46, -176), low = At(-70, -40);
        Ink.Part(Loop(top + P(-38, 0), top + P(34, 0), low + P(40, 0), low + P(-44, 0)), Ochre.Mix(Wood, .3f), () =>
        {
            for (var t = .1f; t < 1; t += .12f)
            {
                Ink.Line([top.To(low, t) + P(-60, 0), top.To(low, t) + P(60, 0)], 2, Wood.A(.7f));
            }
        }, 5, 1.6f);
        for (var i = 0; i < 5; i++)
        {
            // Spacing grows from 10 at the rim to 14 at the tips, so the stalks fan out.
            Ink.Brush(Curve(top + P(-20 + (i * 10), 0), top + P(-24 + (i * 12), -30), top + P(-30 + (i * 14), -52)), 7,
                Malachite.Dark(i * .1f));
        }
    }

    private void Cape(SKColor c)
    {
        // The rear corner drifts further than the front one, so wind widens the cape. Corners are
        // listed twice in the contour to hold the spline there, while single points stay round.
        V a = At(-70, 0) + P(-45, 270) + (WindDrift * 230), z = At(30, 0) + P(0, 270) + (WindDrift * 200);
        Cloth(Loop(At(20, -190), At(-52, -180), At(-80, -90) + (WindDrift * 60),
            At(-80, 0).To(a, .55f) + (P(0, -40) * p.Wind) + (WindDrift * 30), a, a, a.To(z, .3f) + P(0, -14),
            a.To(z, .6f) + P(0, 22), z, z), c, () =>
        {
            for (var t = .1f; t < .6f; t += .16f)
            {
                Fold(c, At(-50, -150), At(-66, -20) + (WindDrift * 70) + P(t * 50, 0), a.To(z, t));
            }
        }, false);
    }

    /// <summary>Seen between the legs; without it a lunge shows a hole under the belt.</summary>
    private void RearPanel()
    {
        // A longer hem lowers the edge: with the default hip, .5 gives about -231 and .9 about
        // -116. The cap keeps it at least 60 above the ground when the hip is low.
        var y = MathF.Min(-60, -p.Hip * (1.02f - (k.Hem * .78f)));
        V l = P(p.BackFoot.X * .62f, y) + (WindDrift * 50), r = P(p.FrontFoot.X * .5f, y);
        var c = (k.Dye ?? k.Robe).Dark(.25f);
        Cloth(Loop(At(-36, -50), At(-36, -50), l, l, l.To(r, .3f) + P(0, 12), l.To(r, .6f) + P(0, -2), r, r,
            At(36, -50), At(36, -50)), c, () =>
        {
            for (var t = .2f; t < 1; t += .15f)
            {
                Fold(c, _hip, _hip.To(l.To(r, t), .5f) + P(6, 0), l.To(r, t));
            }
        }, false);
    }

    /// <summary>The hanging front flap hides the crotch in every stance; a worker's apron is a wide one.</summary>
    private void Apron()
    {
        var wide = k.Apron;
        var len = wide ? 1.1f : k.Hem;
        // The flap ends len * 190 below the hip, so a Hem of .5 gives 95 and the wide apron 209.
        V end = _hip + P(8, len * 190) + (WindDrift * P(60, 20)), w = P((wide ? 48 : 32) * _b, 0);
        var c = wide ? k.Dye ?? Ochre : k.Trim;
        V[] flap = Loop(At(-20, -50), At(-20, -50), _hip.To(end, .4f) - (w * .8f) - (WindDrift * 18), end - w, end - w,
            end + P(0, 20), end + P(0, 20), end + w, end + w, _hip.To(end, .4f) + w - (WindDrift * 18), At(30, -50),
            At(30, -50));
        Cloth(flap, c, () =>
        {
            if (wide)
            {
                Ink.Stain(Tiles.Blot, Soot.A(.18f), .5f, .5f);
                return;
            }
            // The narrower trim covers the middle of the gold line, leaving 1.5 units of gold on
            // either side.
            Ink.Line(flap, 13, Gold.A(.8f));
            Ink.Line(flap, 10, k.Trim);
            Ink.In(end - P(0, 22), 1.1f, 0, () => Motifs.Cloud(Ink, Gold));
        }, false);
    }

    private V[] Leg(V top, V foot)
    {
        V ankle = foot - P(0, 26), d = ankle - top;
        // Two equal bones of 169 put the knee above or below no other point than the middle of hip
        // to ankle, pushed sideways by Pythagoras: a span of 274 leaves about 99. A span over 338
        // would give a negative root, so it is held at 0 and the leg is straight, stretched to
        // reach the foot.
        var knee = top + (d / 2) - (d.Unit().Perp() * MathF.Sqrt(MathF.Max(0, (169 * 169) - (d.LengthSquared() / 4))));
        var cuff = knee.To(ankle, .42f);
        var boot = k.Bare && !k.Female ? Hex(0x3A3236) : k.Female ? k.Trim.Dark(.2f) : Hex(0x2E2C33);
        var cloth = k.Under ?? Paper.Mix(k.Robe, .25f);
        var w = W;
        // The trouser runs 15% past the cuff so that the boot shaft, painted later, covers its
        // end. The Step terms narrow it at hip and cuff.
        Cloth(Ribbon(Curve(top, knee, cuff.To(ankle, .15f)),
            t => w * (72 - (16 * t) - (24 * Step(.8f, 1, t)) - (40 * Step(.14f, 0, t)))), cloth, () =>
        {
            for (var i = -1; i < 2; i++)
            {
                Fold(cloth, cuff + P(i * 8, 0), knee.To(cuff, .4f) + P(i * 17, 0), knee + P(i * 14, -12));
            }
        }, false);
        Cut("shin");
        var shin = (ankle - knee).Unit();
        // The shaft goes 8 units past the ankle so that the foot, painted next, overlaps it
        // without a gap.
        Ink.Part(Ribbon(Gen(12, t => cuff.To(ankle + (shin * 8), t)), t => w * (42 - (14 * Step(.1f, .9f, t)))), boot,
            () => Ink.Line([cuff - (shin.Perp() * 40), cuff + (shin.Perp() * 40)], 12, k.Trim), 4);
        Cut("foot");
        // Foot points are measured from the ankle; the sole at y 26 matches the 26 taken off
        // above, so changing one means changing both.
        Ink.In(ankle, k.Female ? .88f : 1, foot.Y < -20 ? 40 : 0, () =>
            Ink.Part(Loop("-14 -8,13 -8,21 5,38 11,49 10!,45 26!,-17 26!,-18 10"), boot,
                () => Ink.Line([P(-20, 25), P(55, 25)], 8, Paper), 0));
        return [top, knee, ankle];
    }

    private void Skirt(V[] front, V[] back)
    {
        // Maps hem length to the lower leg: .5 is the knee and .9 is 80% of the way to the ankle.
        static V Hem(V[] leg, float len) => leg[1].To(leg[2], (len * 2) - 1);
        // A long hem is split: this underskirt reaches the ankles and the robe panels below stop
        // at .9, leaving it visible.
        if (k.Hem > .9f)
        {
            Cut("underskirt");
            var c = k.Under ?? Shell;
            V l = back[2] + P(k.Female ? -92 : -66, 18) + (WindDrift * P(110, 30)),
                r = front[2] + P(k.Female ? 58 : 48, 16);
            Cloth(Loop(At(-36, -50), At(-36, -50), back[1] + P(-42 * _b, 0) + (WindDrift * 20), l, l,
                l.To(r, .3f) + P(0, 9), l.To(r, .55f) + P(0, 3), l.To(r, .8f) + P(0, 7), r, r, front[1] + P(24 * _b, 0),
                At(36, -50), At(36, -50)), c, () =>
            {
                for (var t = .1f; t < 1; t += .11f)
                {
                    Fold(c, At((t * 40) - 20, 0), back[1].To(front[1], t) + P((t * 40) - 20, 20), l.To(r, t) + P(0,
                        10));
                }
            }, false);
        }
        // s is the side, 1 for front and -1 for back, and mirrors the offsets. The back panel
        // comes last and so lies over the front one.
        foreach (var (leg, s) in new[] { (front, 1), (back, -1) })
        {
            Cut(s > 0 ? "frontPanel" : "backPanel");
            float len = MathF.Min(k.Hem, .9f), gust = s < 0 ? 190 : 0;
            V h = Hem(leg, len), n = -(leg[1] - leg[0]).Unit().Perp() * s;
            var o = h + P(s * (26 + (36 * len)) * MathF.Sqrt(k.Build), -8) + (WindDrift * gust * len);
            // Short panels reach 22 units towards the other leg to close the gap; long ones stay 2
            // units on their own side, opening over the underskirt.
            var i = h.To(P(_hip.X, h.Y), .35f) + P(-s * (k.Hem > .9f ? -2 : 22), 14) + (WindDrift * gust * .55f * len);
            var knee = leg[0].To(leg[1], len > .7f ? 1 : .7f) + (n * 42 * W) + (WindDrift * (s < 0 ? 26 : 0));
            var hem = Curve(o, o.To(i, .3f) + P(0, 11 + (p.Wind * 14)), o.To(i, .62f) + P(0, 3 - (p.Wind * 12)), i);
            // The open edges end at -6 for the front panel and 22 for the back one, so the panels
            // overlap at the waist.
            var open = Curve(i, i.To(At(8, -50), .5f) + P(8, 0), At(8 - (s * 14), -50));
            var top = At(s * 39, -56);
            var robe = k.Bare ? k.Under ?? k.Robe : k.Robe;
            Cloth([.. Curve(top, top.To(knee, .4f) + (n * 9), knee, o), .. hem, .. open, top], robe, () =>
            {
                for (var t = .22f; t < .9f; t += .26f)
                {
                    Fold(robe, At(s * (36 - (t * 30)), -40), knee.To(open.At(.45f), t), hem.At(t));
                }
                // hem ends at the point where open begins, so the two join into one border without
                // a break.
                V[] edge = [.. hem, .. open];
                Ink.Line(edge, 25, robe.Dark(.7f));
                Ink.Line(edge, 22, k.Trim);
                Ink.Line(edge, 7, Gold.A(.5f));
            });
        }
    }
}
