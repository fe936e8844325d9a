/*
 * Paints natural scenery as layered brush strokes and washes on one shared Ink. Mountain, Pine,
 * Bamboo and Plum reset the shared random generator from their seed, while the other painters
 * continue from wherever it stands, so their look depends on what was drawn before. Adding,
 * removing or reordering a random call changes the details that follow it. Mountain builds on
 * Crag, which plants Firs, while Pine, Willow and Plum share Bough for tapering wood. Where a foot
 * melts into mist, the painting goes into a Layer first, since the erasing blend would otherwise
 * cut into the picture behind.
 */
using SkiaSharp;
using static Inkblade.Content.Paint.Ink.Ink;
using static Inkblade.Content.Paint.Ink.Palette;
using static Inkblade.Content.Paint.Ink.Shape;

namespace Inkblade.Content.Paint.Ink;

/// <summary>Mountains, rocks, water, mist and plants.</summary>
public sealed class Landscape(Ink ink)
{
    /// <summary>
    /// A massif of overlapping crags. near = 0 is a pale silhouette in the air's colour, 1 full ink; the lower `fade`
    /// of its height dissolves into mist, which is erased rock rather than paint laid on it.
    /// </summary>
    public void Mountain(float x, float y, float w, float h, int seed, float near, SKColor top, SKColor mid,
        int crags = 16, float fade = .5f, SKColor? air = null)
    {
        Seed(seed);
        var sky = air ?? Paper;
        ink.Canvas.Save();
        // y is the foot of the range. Crags are painted 40 units past it, and this clip gives them
        // a level lower edge.
        ink.Canvas.ClipRect(new SKRect(x - (w * 1.5f), y - (h * 1.25f) - 40, x + (w * 1.5f), y));
        ink.Layer(() =>
        {
            for (var i = 0; i < crags; i++)
            {
                var k = i / (float)crags;
                // The first crag stands in the middle and the second a little to the right; after
                // that even ones go left and odd ones right, spreading wider as k grows. Later
                // crags are lower, so they stand in front without hiding the peak: k = .5 and off
                // = .3 give h * .69 * .835, about .58h.
                var off = i == 0 ? 0 : i == 1 ? .26f : ((i % 2 * 2) - 1) * R(.1f, 1) * (.35f + (k * .6f));
                var ch = h * (1 - (k * .62f)) * (1 - (MathF.Abs(off) * .55f));
                Crag(x + (off * w), y, w * R(.34f, .48f) * (1 - (k * .3f)), ch, near,
                    sky.Mix(top.Mix(mid, k * .75f), .2f + (.8f * near)), sky.Mix(mid, .15f + (.75f * near)),
                    sky.Mix(air == null ? Ochre : mid, near * .55f), sky);
            }
            for (var i = 0; i < 9; i++)
            {
                // DstOut uses only the alpha of what is drawn, so these soft ovals eat holes in
                // the rock and Soot's own colour never shows.
                ink.Fill(Oval(x + R(-w, w), y - (h * fade * R(.1f, .75f)), w * R(.2f, .4f), h * .045f), Soot.A(.75f),
                    h * .035f, SKBlendMode.DstOut);
            }
            // Erasing starts fade * h above the foot and is complete at y: h = 400 and fade = .5
            // begin 200 units up. A fade of 0 is skipped, as it would leave the gradient without
            // length.
            if (fade > 0)
            {
                ink.Fill(Box(x - (w * 2), y - (h * fade), w * 4, (h * fade) + 2),
                    Gradient(P(0, y - (h * fade)), P(0, y), Soot.A(0), Soot.A(.3f), Soot.A(.8f), Soot),
                        SKBlendMode.DstOut);
            }
        });
        ink.Canvas.Restore();
    }

    private void Crag(float x, float y, float w, float h, float near, SKColor top, SKColor mid, SKColor foot,
        SKColor sky)
    {
        float s = R(0, 200), lean = R(-.25f, .25f), blunt = R(2.1f, 3f);
        var inkColour = sky.Mix(Soot, .2f + (near * .8f));
        // Point on the contour, t running from the left foot over the peak to the right foot; v is
        // 0 at the feet and 1 at the top. A shrink below 1 pulls the curve towards the axis and
        // down, so inner strokes echo the outline. s, lean and blunt are fixed per crag, so equal
        // arguments give the same point.
        V Edge(float t, float shrink = 1)
        {
            float u = (t * 2) - 1, v = 1 - MathF.Pow(MathF.Abs(u), blunt);
            var q = P(x + (((u * (1 + (.35f * u * u)) * shrink) + (lean * v)) * w),
                y - (h * v) + ((1 - shrink) * h * .16f));
            return q + (P(Noise.Fbm(q.Y / 70, s + shrink + u, 5, gain: .55f) - .5f, Noise.Fbm(q.X / 42, s + 9, 5) - .5f)
                * MathF.Min(w * .5f, 54));
        }
        var edge = Gen(220, t => Edge(t));
        V[] body = [P(edge[0].X, y + 40), .. edge, P(edge[^1].X, y + 40)];
        ink.Fill(body, Gradient(P(x, y - h), P(x, y - h + MathF.Min(h * .95f, (w * 3.2f) + 60)),
            top, top.Mix(mid, .65f), mid.Mix(foot, .35f), foot, foot.Mix(sky, .6f)));
        ink.Clip(body, () =>
        {
            ink.Stain(Tiles.Blot, inkColour.A(.24f * near), .35f, .9f);
            ink.Stain(Tiles.Blot, sky.A(.2f), .5f, .7f);
            // Leaves only the clipped block, so the same test after it is needed to spare a pale
            // crag its outline and moss.
            if (near < .3f)
            {
                return;
            }
            ink.Line(edge[..120], w * .25f, inkColour.A(.22f), w * .13f);
            // The stroke count follows area and nearness: w = 150, h = 300 and near = 1 give 137.
            for (var i = 0; i < w * h / 330 * near; i++)
            {
                // hemp-fibre texture strokes echo the contour
                float k = MathF.Sqrt(R(.01f, 1)), t0 = R(.08f, .92f), dt = MathF.Sign(t0 - .5f) * R(.025f, .1f);
                // The square root crowds k towards 1, so strokes gather near the outline, and dt
                // points away from the peak on both sides, so that they run downhill.
                ink.Brush(Gen(12, t => Edge(t0 + (dt * t), k)), R(.7f, 2.2f), inkColour.A(R(.1f, .4f)));
            }
            for (var i = 0; i < 5; i++)
            {
                // folds, each with a wet shadow
                float k = R(.25f, .85f), t0 = R(.42f, .58f), dt = ((i % 2 * 2) - 1) * R(.15f, .35f);
                var fold = Gen(50, t => Edge(t0 + (dt * t), k));
                ink.Brush(fold.Offset(P(MathF.Sign(dt) * 6, -2)), 16, inkColour.A(.2f), blur: 4);
                ink.Brush(fold, 2.6f * near, inkColour.A(.65f));
            }
        });
        if (near < .3f)
        {
            return;
        }
        ink.Outline(edge, 2.3f * near, inkColour.A(.8f));
        for (var g = 0; g < 3 + (w / 30); g++)
        {
            // moss dots and distant firs, always in clusters
            var t0 = R(.25f, .75f);
            for (var i = 0; i < 7; i++)
            {
                var q = edge.At(t0 + R(-.03f, .03f)) + P(0, R(0, 5));
                if (g % 3 == 0 && MathF.Abs(t0 - .5f) < .17f)
                {
                    Fir(q, R(10, 24) * near, inkColour.A(.85f));
                }
                else
                {
                    ink.Fill(Oval(q.X + R(-4, 4), q.Y, R(2, 5) * near, R(1.2f, 2.6f) * near), inkColour.A(R(.5f, .9f)));
                }
            }
        }
    }

    public void Fir(V p, float h, SKColor c)
    {
        ink.Line([p, p - P(0, h)], .9f, c);
        for (var t = .3f; t < 1; t += .15f)
        {
            var w = h * .32f * (1.15f - t);
            ink.Brush([p + P(-w, (-h * t) + 1), p + P(0, (-h * t) - 1), p + P(w, (-h * t) + 1)], 2.2f, c, 1);
        }
    }

    /// <summary>A pine seen from afar: a leaning trunk carrying three or four flat pads of needles.</summary>
    public void FarPine(V foot, float h, SKColor c)
    {
        var lean = R(-.25f, .25f);
        var trunk = Curve(foot, foot + P(lean * h * .3f, -h * .5f), foot + P(lean * h * .6f, -h));
        ink.Brush(trunk, h * .05f + 1, c, .2f);
        var pads = (int)R(3, 5);
        for (var i = 0; i < pads; i++)
        {
            var at = trunk.At(.45f + (i * .55f / pads));
            var w = h * R(.22f, .36f) * (1.1f - (i * .15f));
            var side = R(-.5f, .5f) * w;
            // A sets alpha outright, so the caller's own transparency is read back and scaled by
            // .8 to keep a faint pine faint.
            ink.Fill(Oval(at.X + side, at.Y, w, h * .07f), c.A(c.Alpha / 255f * .8f), h * .02f);
            for (var k = 0; k < 6; k++)
            {
                var q = at + P(side + (R(-1, 1) * w * .8f), R(-2, 1) * h * .03f);
                ink.Brush([q, q + (Dir(R(-160, -20)) * h * .09f)], MathF.Max(.8f, h * .012f), c, .5f);
            }
        }
    }

    public void Mist(float x, float y, float w, float h, float a = .8f, SKColor? c = null)
    {
        for (var i = 0; i < 6; i++)
        {
            // Six veils overlap, so each carries just over half of a: with a = .8 one gives .44
            // and two together about .69.
            ink.Fill(Oval(x + (R(-.6f, .6f) * w), y + (R(-.5f, .5f) * h), w * R(.4f, .7f), h * R(.3f, .6f)),
                (c ?? Paper).A(a * .55f), h * .3f);
        }
    }

    public void Ripples(float x, float y, float w, float h, int n, SKColor c)
    {
        for (var i = 0; i < n; i++)
        {
            var q = P(x + R(-w, w), y + R(-h, h));
            var l = R(30, 130);
            // The phase follows distance, not t alone, so the wavelength stays at about 57 units
            // whatever the length l.
            ink.Brush(Gen(24, t => q + P((t - .5f) * l, MathF.Sin(t * l / 9) * 1.3f)), R(.8f, 1.8f), c, 1);
        }
    }

    public void Sun(float x, float y, float r, SKColor c)
    {
        ink.Dot(P(x, y), r * 1.25f, c.A(.16f), r * .4f);
        var disc = Loop(Oval(x, y, r)[..^1]);
        ink.Fill(disc, Gradient(P(x, y - r), P(x, y + r), c, c.A(.9f), c.A(.45f)));
        ink.Clip(disc, () => ink.Stain(Tiles.Blot, Paper.A(.2f), .9f, .4f));
    }

    public void Birds(float x, float y, int n, float size, SKColor? colour = null)
    {
        var c = colour ?? Soot.A(.8f);
        for (var i = 0; i < n; i++)
        {
            var at = P(x + (i * size * 2.6f) + R(-6, 6), y - (i * size * .7f) + (i % 2 * size * 2) + R(-8, 8));
            ink.In(at, size / 10 * R(.6f, 1.1f), R(-25, 10), () =>
            {
                var f = R(-9, -2);
                ink.Brush(Curve(P(1, 1), P(-5, -4), P(-13, f)), 2.4f, c);
                ink.Brush(Curve(P(-1, 1), P(5, -5), P(12, f - 1)), 2.4f, c);
            });
        }
    }

    /// <summary>
    /// w0 is the width at p[0] and w1 at the far end, so callers must pass points from the root
    /// outwards. Wood under 12 gets no bark, and the contour line is a fifth of w0 up to a limit of
    /// 2.4: a twig of 8 gets 1.6.
    /// </summary>
    public void Bough(V[] p, float w0, float w1, SKColor c)
    {
        var s = R(0, 99);
        p = Even(p, 2);
        ink.Part(Ribbon(p, t => Lerp(w0, w1, MathF.Pow(t, .7f)) * (.75f + (.5f * Noise.Fbm(t * 14, s)))), c,
            w0 < 12 ? null : () =>
            {
                ink.Stain(Tiles.Blot, Soot.A(.6f), .1f, .14f);
                for (var i = 0; i < p.Length * .8f; i++)
                {
                    var q = p.At(R(0, 1)) + P(R(-.5f, .5f) * w0, 0);
                    ink.Brush(Gen(8, t => q + (Dir((t * 220) - 20) * P(.1f, .17f) * w0)), 1.7f, Soot.A(.8f));
                }
            }, 0, MathF.Min(2.4f, w0 * .2f));
    }

    /// <summary>Pine along a hand-placed trunk: level boughs carrying pads of needle fans.</summary>
    public void Pine(V[] trunk, float s, int seed)
    {
        Seed(seed);
        var pads = new List<V> { trunk[^1] };
        for (var i = 0; i < 6; i++)
        {
            var a = trunk.At(.45f + (i * .1f));
            var d = ((i % 2 * 2) - 1) * R(110, 170) * s * (1.15f - (i * .12f));
            var b = Curve(a, a + P(d * .3f, R(-22, 0) * s), a + P(d * .55f, R(5, 24) * s), a + P(d, R(0, 26) * s));
            Bough(b, 11 * s, 2 * s, Soot.Mix(Wood, .3f));
            pads.Add(b[^1]);
            pads.Add(b.At(.55f) - P(0, 16 * s));
        }
        // The trunk comes after the boughs to cover their roots, and the needles after both.
        Bough(trunk, 42 * s, 7 * s, Wood.Mix(Ochre, .25f).Mix(Slate, .3f));
        foreach (var p in pads)
        {
            ink.Fill(Oval(p.X, p.Y - (11 * s), 54 * s, 14 * s), Hex(0x2F5A52).A(.6f), 6 * s);
            for (var i = 0; i < 15; i++)
            {
                var u = R(-1, 1);
                var q = p + (P(u * 52, R(-22, 4) * (1 - (u * u))) * s);
                // Twelve needles from -172 to -7 degrees fan over the upper half. With 13 pads of
                // 15 fans this makes 2,340 strokes, the costly part of a pine.
                for (float a = -172; a < 0; a += 15)
                {
                    ink.Brush([q, q + (Dir(a + R(-4, 4)) * P(21, 15) * s * R(.8f, 1.1f))], 1.4f * MathF.Sqrt(s),
                        Hex(0x152826).A(.85f));
                }
            }
        }
    }

    public void Bamboo(V root, V tip, float w, SKColor c, int seed)
    {
        Seed(seed);
        var p = Even(Curve(root, root.To(tip, .5f) + P((root.X - tip.X) * .2f, 0), tip), 4);
        // n is the number of joints: a stalk 880 long with w = 20 and a draw of 60 gets 8. A stalk
        // shorter than one joint gives 0 and draws nothing.
        var n = (int)(Length(p) / ((w * 2.5f) + R(45, 80)));
        for (var i = 0; i < n; i++)
        {
            var k = w * (1 - (.5f * i / n));
            V a = p.At((i + .02f) / n), b = p.At((i + .98f) / n), side = (b - a).Unit().Perp() * k * .72f;
            // Width swells by 28% at both ends of a joint, and the colour across it is thinner in
            // the middle, which makes the cane look round.
            ink.Fill(Ribbon(Gen(14, t => a.To(b, t)), t => k * (1 + (.28f * MathF.Pow(MathF.Abs((t * 2) - 1), 6)))),
                Gradient(a - side, a + side, c, c.A(c.Alpha / 420f), c));
            ink.Brush([b - side, b + P(0, 2), b + side], k * .3f, c, 1);
            // The lower 42% stays bare: with n = 8, joints 0 to 3 carry no twig.
            if (i < n * .42f)
            {
                continue;
            }
            float d = (i % 2 * 2) - 1, size = R(28, 46) + (w * 2.4f);
            var twig = Curve(b, b + (P(d * .6f, -.6f) * size), b + (P(d * 1.6f, R(-1.4f, -.2f)) * size));
            ink.Brush(twig, w * .16f, c, .3f);
            for (var t = .4f; t < 1.1f; t += .3f)
            {
                for (var j = 0; j < 4; j++)
                {
                    var q = twig.At(t) + P(R(-6, 6), R(-6, 6));
                    // Positive angles point down the canvas, so leaves hang: the fan centres on 50
                    // degrees for right-hand twigs and 100 for left-hand ones, with leaves 32
                    // apart.
                    var v = Dir(75 - (d * 25) + ((j - 1.5f) * 32) + R(-12, 12)) * size * R(.65f, 1.15f);
                    ink.Brush(Curve(q, q + (v * .5f) + (v.Perp() * .05f), q + v), size * .15f,
                        c.A(c.Alpha / 255f * R(.65f, 1)), .7f);
                }
            }
        }
    }

    /// <summary>Forked tree with dotted foliage; pink makes it a peach in blossom.</summary>
    public void Tree(float x, float y, float s, SKColor leaf)
    {
        var tips = new List<V>();
        // Calls itself twice per branch until depth reaches 0, so a start at 3 makes 1 + 2 + 4 + 8
        // = 15 branches. All but the trunk add their end to tips, which gives 14 clumps of leaves,
        // not just the outermost 8.
        void Grow(V a, float deg, float len, int depth)
        {
            var b = a + (Dir(deg) * len * P(1.2f, 1));
            ink.Fill(Ribbon(Curve(a, a.To(b, .35f) + (P(R(-5, 5), 0) * s), a.To(b, .7f) + (P(R(-5, 5), 0) * s), b),
                t => ((depth * 1.7f) + 2.2f - (t * 1.6f)) * s), Soot.Mix(Wood, .35f));
            if (depth < 3)
            {
                tips.Add(b);
            }
            if (depth > 0)
            {
                for (var d = -1; d < 2; d += 2)
                {
                    Grow(b, deg + (d * R(16, 42)), len * R(.6f, .88f), depth - 1);
                }
            }
        }
        ink.Fill(Oval(x, y, 24 * s, 4 * s), Slate.A(.3f), 3);
        Grow(P(x, y), R(-112, -68), 31 * s, 3);
        foreach (var p in tips)
        {
            ink.Dot(p, 16 * s, leaf.A(.33f), 5 * s);
        }
        foreach (var p in tips)
        {
            for (var i = 0; i < 44; i++)
            {
                var d = Dir(R(0, 360)) * R(0, 19) * P(1.1f, .75f);
                var q = p + (d * s);
                // Leaves high in the clump tend to be light and low ones dark; the random
                // threshold blurs the border.
                var colour = d.Y < R(-8, 4) ? leaf.Mix(Shell, R(.1f, .55f)) : leaf.Dark(R(0, .3f));
                ink.Fill(Oval(q.X, q.Y, R(1.4f, 2.9f) * MathF.Sqrt(s), R(1.1f, 1.9f) * MathF.Sqrt(s)), colour.A(.85f));
            }
        }
    }

    public void Willow(float x, float y, float s) => ink.In(P(x, y), s, 0, () =>
    {
        ink.Fill(Oval(0, -85, 62, 52), Hex(0x9DB56E).A(.4f), 14);
        Bough(Curve("0 0,-7 -30,5 -62,0 -100"), 15, 4, Wood.Dark(.4f));
        for (var i = 0; i < 9; i++)
        {
            float d = ((i - 4) * 15) + R(-6, 6), top = -150 + (MathF.Abs(d) * .55f) + R(-8, 8);
            var b = Curve(P(2, -75), P(d * .45f, top + 8), P(d, top + 6));
            ink.Brush(b, 2.2f, Soot.A(.7f), .3f);
            for (var j = 0; j < 8; j++)
            {
                var q = b.At(R(.5f, 1));
                float l = R(55, 105), o = MathF.Sign(d) * R(5, 16);
                ink.Brush(Curve(q, q + P(o * .8f, l * .2f), q + P(o - 1, l * .6f), q + P(o - 7, l)), R(1, 2.2f),
                    Hex(0x93A468).Mix(Hex(0x3F6655), R(0, 1)).A(.8f), 1);
            }
        }
    });

    public void Grass(float x, float y, float h, SKColor c)
    {
        for (var i = 0; i < 7; i++)
        {
            var q = P(x + (R(-.25f, .25f) * h), y);
            float d = R(-.8f, .4f) * h, l = h * R(.4f, 1);
            ink.Brush(Curve(q, q + P(d * .3f, -l * .6f), q + P(d, -l)), 1.2f + (h * .035f), c, .4f);
        }
    }

    /// <summary>Foreground rock from a hand-placed outline, modelled by echoes of its own contour.</summary>
    public void Rock(V[] outline, SKColor top, SKColor foot)
    {
        // k scales grain, strokes and line weight with the rock, so an outline 85 high works at
        // half size; it is held between .25 and 1. The outline must not be empty, as Min throws on
        // an empty array.
        float s = R(0, 99), y0 = outline.Min(q => q.Y), y1 = outline.Max(q => q.Y), k = Math.Clamp((y1 - y0) / 170,
            .25f, 1);
        V Wobble(V q, float n) =>
            q + (P(Noise.Fbm(q.Y / 30 / k, s + n) - .5f, (Noise.Fbm(q.X / 40 / k, s + n) - .5f) * .6f) * 26 * k);
        var even = Even(outline, 2);
        V[] e = [.. even.Select(q => Wobble(q, 0))];
        var anchor = P(outline.Average(q => q.X) + ((y1 - y0) * .4f), y1);
        ink.Fill(e, Gradient(P(0, y0), P(0, y1), top, top.Mix(foot, .7f), foot));
        ink.Clip(e, () =>
        {
            ink.Stain(Tiles.Blot, Soot.A(.33f), .7f * k, .3f * k, degrees: 40);
            ink.Stain(Tiles.Blot, Paper.A(.16f), .5f * k, .25f * k, degrees: 40);
            for (var i = 0; i < e.Length / 2; i++)
            {
                // e has a point about every 2 units, so e.Length * 2 is roughly the perimeter, and
                // dt turns a length of 50 to 190 into a fraction of it.
                float t0 = R(0, 1), dt = R(50, 190) * k / (e.Length * 2), pull = R(.03f, .7f);
                // Starts from the plain outline, not from e, so the noise is applied once. The
                // piece of contour is drawn towards the anchor at the lower right, and a deeper
                // pull also shifts the noise, so inner strokes stray more from the edge's shape.
                var f = Gen(20, t => Wobble(even.At(t0 + (dt * t)).To(anchor, pull), pull * 2));
                if (i % 9 == 0)
                {
                    ink.Brush(f.Offset(P(4, 6) * k), 20 * k, Soot.A(.3f), blur: 4 * k);
                    ink.Brush(f, 3.6f * k, Soot.A(.85f));
                }
                else
                {
                    ink.Brush(f, R(.8f, 2.2f), Soot.A(R(.15f, .45f)));
                }
            }
        });
        ink.Outline(e, .7f + (2.2f * k), Soot.A(.85f));
        for (var i = 0; i < e.Length / 70; i++)
        {
            var q = e.At(R(0, 1));
            // Moss falls only on the top fifth: y0 = 100 and y1 = 200 set the limit at 120.
            if (q.Y < Lerp(y0, y1, .2f))
            {
                ink.Splatter(q + P(0, 3), P(20, 4) * k, 10, 3.5f * k, Soot.A(.85f));
            }
        }
    }

    /// <summary>Rocks come in families: one large, one small leaning on it.</summary>
    public void Boulders(float x, float y, float r, SKColor top, SKColor foot)
    {
        for (var i = 0; i < 2; i++)
        {
            Rock([P(x - (r * 1.1f), y), P(x - (r * .9f), y - (r * R(.4f, .8f))), P(x - (r * .4f), y - (r * R(.9f,
                1.3f))),
                P(x + (r * .3f), y - (r * R(.7f, 1.1f))), P(x + (r * .8f), y - (r * .45f)), P(x + (r * 1.4f), y),
                P(x, y + (r * .06f)), P(x - (r * 1.1f), y)], top, foot);
            // The small rock is painted second and a little lower, so it stands in front. x and y
            // move before r shrinks: r = 100 puts it 100 to one side and 12 down, with size 55.
            x += r * (R(0, 1) < .5f ? -1 : 1);
            y += r * .12f;
            r *= .55f;
        }
    }

    /// <summary>Foreground plum bough: angular wood, five-petal flowers.</summary>
    public void Plum(V[] bough, int seed, SKColor? flower = null)
    {
        Seed(seed);
        // The bough itself is first in the list, so it bears flowers as well; it is painted after
        // the twigs to cover their joints.
        var twigs = new List<V[]> { bough };
        var wood = Soot.Mix(Wood, .3f);
        var petal = flower ?? Peach;
        for (var i = 0; i < 9; i++)
        {
            var a = bough.At(.2f + (i * .085f));
            float deg = (bough[^1] - bough[0]).Angle() + (((i % 2 * 2) - 1) * R(25, 60)), l = R(70, 150);
            var b = a + (Dir(deg) * l * .5f);
            twigs.Add([a, b, b + (Dir(deg + R(-35, 35)) * l * .5f)]);
            Bough(twigs[^1], 8, 1.5f, wood);
        }
        Bough(bough, 34, 3, wood);
        foreach (var twig in twigs)
        {
            for (var i = 0; i < 8; i++)
            {
                var q = twig.At(R(.3f, 1)) + P(R(-11, 11), R(-11, 11));
                float r = R(4, 7), turn = R(0, 72);
                var c = petal.Mix(Shell, R(0, .6f));
                if (i % 3 == 0)
                {
                    ink.Dot(q, 3.5f, Vermilion.Mix(petal, .4f));
                    continue;
                }
                for (var n = 0; n < 5; n++)
                {
                    var o = q + (Dir(turn + (n * 72)) * r);
                    // The slightly larger red dot under each petal leaves a rim .7 wide. Petals
                    // are 72 degrees apart, so a turn of up to 72 covers every orientation.
                    ink.Dot(o, (r * .78f) + .7f, Vermilion.A(.55f));
                    ink.Dot(o, r * .78f, c);
                }
                ink.Dot(q, r * .6f, Vermilion.A(.8f), 1.5f);
                ink.Dot(q, 1.5f, Gold);
            }
        }
    }

    /// <summary>Draws something whose foot, from y `from` down to `to`, dissolves into what lies behind.</summary>
    public void Dissolve(float from, float to, Action draw, float width = 1920) => ink.Layer(() =>
    {
        draw();
        // Past `to` the clamped gradient keeps its last colour, so the rest of the box is erased
        // in full. The box starts at x = 0 and spans width; anything drawn outside it keeps its
        // foot.
        ink.Fill(Box(0, from, width, 1200), Gradient(P(0, from), P(0, to), Soot.A(0), Soot.A(.7f), Soot),
            SKBlendMode.DstOut);
    });

    public void Petals(int n, SKColor c, float size, float slim, float width = 1920, float top = 150,
        float bottom = 900)
    {
        for (var i = 0; i < n; i++)
        {
            var q = P(R(0, width), R(top, bottom));
            var d = Dir(R(120, 200)) * size * R(.5f, 1.2f);
            // A petal's thickness is its length times slim. The alpha is set afresh here, so any
            // transparency in c is ignored.
            ink.Brush(Curve(q, q + (d * .5f) + (d.Perp() * .1f), q + d), d.Length() * slim, c.A(R(.5f, .9f)), .8f);
        }
    }

    /// <summary>A band of land whose top edge is noise around y, filled down to the bottom of the frame.</summary>
    public static V[] Bank(float y, float seed, float amplitude = 34, float width = 1920, float bottom = 1080) =>
        [.. Gen(240, t => P(t * width, y + (Noise.Fbm(t * 9, seed) * amplitude))), P(width, bottom), P(0, bottom)];
}
