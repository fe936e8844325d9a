/*
 * Paints halls, bridges, walls, boats and street furniture as filled, ink-outlined shapes on one
 * shared Ink. Solid buildings are laid out with y up and z as depth, and Q flattens them to canvas
 * points; smaller props are drawn flat in canvas units with y down. Hall stacks Storey and Roof
 * from the ground up, and Archway borrows Roof for its caps. There is no depth test, so the order
 * of calls is what lets near parts hide far ones. Outlines and stains draw on the shared random
 * generator, which is not seeded here.
 */
using SkiaSharp;
using static Inkblade.Content.Paint.Ink.Ink;
using static Inkblade.Content.Paint.Ink.Palette;
using static Inkblade.Content.Paint.Ink.Shape;

namespace Inkblade.Content.Paint.Ink;

/// <summary>Ruled-line architecture in one oblique projection, with the staffage that lives around it.</summary>
public sealed class Buildings(Ink ink)
{
    private readonly Lettering _letters = new(ink);

    /// <summary>Oblique projection: depth z runs up and to the right.</summary>
    private static V Q(float x, float y, float z) => P(x + (z * .5f), -y - (z * .42f));

    private void Face(SKColor c, params V[] p)
    {
        ink.Fill(p, c);
        // The first point is repeated because Line strokes an open path, which would leave the
        // last side without ink; p therefore needs at least one point.
        ink.Line([.. p, p[0]], 1.1f, Soot.A(.75f));
    }

    /// <summary>Hipped roof: concave slope,
    /// corners flicked up by |u|^4. A cut roof is a pent eave between storeys.</summary>
    private void Roof(float w, float d, float y, float h, SKColor tile, float cut = 1)
    {
        // u runs from -1 to 1 along the eave, t from 0 at the eave to 1 at the top. Sides are 0
        // back, 1 left, 2 right, 3 front, and neighbours meet at their hip: side 3 at u = 1 and
        // side 2 at u = -1 both give Q(a, lift, -b). With w = d = 45 the half-length shrinks from
        // 45 to a ridge of 9.
        V At(int side, float u, float t)
        {
            t *= cut;
            float a = Lerp(w, MathF.Max(w - (d * .8f), 1), t), b = d * (1 - t);
            // The power above 1 makes the slope hollow, and the corner lift fades as (1 - t)^3, so
            // it is gone at the ridge; with d = 45 an eave corner rises 16.
            var lift = y + (h * MathF.Pow(t, 1.55f)) + (MathF.Pow(MathF.Abs(u), 4) * MathF.Pow(1 - t,
                3) * (7 + (d * .2f)));
            return side switch
            {
                0 => Q(u * a, lift, b),
                1 => Q(-a, lift, u * b),
                2 => Q(a, lift, u * b),
                _ => Q(u * a, lift, -b),
            };
        }
        // A pent eave skips the back and left slopes; the full roof draws them first so that the
        // right and front ones cover them.
        for (var s = cut < 1 ? 2 : 0; s < 4; s++)
        {
            var eave = Gen(24, u => At(s, (u * 2) - 1, 0));
            var c = s == 3 ? tile : tile.Dark(.25f);
            if (s > 1)
            {
                ink.Line(eave[2..^2].Offset(P(0, 4)), 6, Soot.A(.4f), 2);
            }
            ink.Fill([.. eave, .. Gen(10, t => At(s, 1, t)), .. Gen(10, t => At(s, -1, 1 - t))],
                Gradient(At(s, 0, 1), At(s, 0, 0), c.Dark(.3f), c.Mix(Paper, .25f)));
            // Sides 0 and 3 space their tile ribs along the width, the others along the
            // foreshortened depth. n must reach 1, since it divides the rib position: Archway's
            // depth of 5 gives 3.5 / 2.7, so 1.
            var n = (int)((s % 3 == 0 ? w : d * .7f) / 2.7f);
            for (var i = 0; i <= n; i++)
            {
                ink.Line(Gen(8, t => At(s, (i * 2f / n) - 1, t)), .9f, Soot.A(.42f));
            }
            ink.Line(eave, 2.6f, tile.Dark(.65f));
            ink.Line(eave.Offset(P(0, -1.6f)), .8f, Paper.A(.7f));
            for (var e = -1; e < 2; e += 2)
            {
                ink.Brush(Gen(12, t => At(s, e, 1 - (t * 1.1f))), 3.6f, tile.Dark(.7f), .5f);
            }
        }
        if (cut < 1)
        {
            return;
        }
        V l = At(3, -1, 1), r = At(3, 1, 1);
        ink.Line(Curve(l + P(-5, -8), l + P(-1, -1), l.To(r, .5f), r + P(1, -1), r + P(5, -8)), 3.6f, tile.Dark(.7f));
    }

    public void Lantern(V p, float r)
    {
        ink.Line([p - P(0, r * 2), p + P(0, r * 2.2f)], .9f, Vermilion.Dark(.4f));
        ink.Dot(p, r * 2, Hex(0xFFB060).A(.3f), r);
        ink.Part(Oval(p.X, p.Y, r, r * 1.15f), Hex(0xD9482F), () => ink.Dot(p, r * .5f, Hex(0xFFD08A), r * .3f), 0,
            .7f);
    }

    /// <summary>
    /// w and d are half-extents and y is the floor height. Only the right and front walls are
    /// drawn, as the projection turns the other two away.
    /// </summary>
    private void Storey(float w, float d, float y, float h, bool grand, bool upper, SKColor wall)
    {
        var post = grand ? Vermilion.Dark(.12f) : Wood;
        Face(wall.Mix(Slate, .28f), Q(w, y, -d), Q(w, y, d), Q(w, y + h, d), Q(w, y + h, -d));
        Face(Wood.Dark(.3f), Q(w, y + (h * .35f), -d * .35f), Q(w, y + (h * .35f), d * .35f),
            Q(w, y + (h * .7f), d * .35f), Q(w, y + (h * .7f), -d * .35f));
        Face(wall, Q(-w, y, -d), Q(w, y, -d), Q(w, y + h, -d), Q(-w, y + h, -d));
        // The count is odd in each case, so i == bays / 2 picks a true middle bay for the door; w
        // = 30 gives three bays of 20 with the door in bay 1.
        var bays = w > 62 ? 5 : w > 20 ? 3 : 1;
        var bw = 2 * w / bays;
        for (var i = 0; i < bays; i++)
        {
            // The front wall has constant z, where the projection is a mere shift, so openings can
            // be upright canvas boxes hanging down from a.
            var a = Q(-w + (i * bw), y + (h * .82f), -d);
            if (i == bays / 2)
            {
                Face(Wood.Dark(.6f), Box(a.X + (bw * .16f), a.Y, bw * .68f, h * .82f));
            }
            else if (grand)
            {
                Face(Hex(0xE9C384), Box(a.X + 3, a.Y, bw - 6, h * .52f));
                for (float k = 6; k < bw - 4; k += 4)
                {
                    ink.Line([a + P(k, 0), a + P(k, h * .52f)], .7f, Wood);
                }
                for (float k = 4; k < h * .5f; k += 5)
                {
                    ink.Line([a + P(3, k), a + P(bw - 3, k)], .7f, Wood);
                }
            }
            else
            {
                Face(Wood.Mix(Slate, .4f), Box(a.X + (bw * .32f), a.Y + (h * .18f), bw * .36f, h * .3f));
            }
        }
        V[] front = [Q(-w, y, -d), Q(w, y, -d), Q(w, y + h, -d), Q(-w, y + h, -d)];
        // Shadow of the eave above, fading out over the top 60% of the wall. Posts and rails are
        // drawn after it and keep their full colour.
        ink.Fill(front, Gradient(Q(0, y + h, -d), Q(0, y + h, -d) + P(0, h * .6f), Soot.A(.5f), Soot.A(0)));
        if (!grand)
        {
            ink.Clip(front, () => ink.Stain(Tiles.Blot, Slate.A(.2f), .15f, .4f));
            return;
        }
        for (var i = 0; i <= bays; i++)
        {
            ink.Line([Q(-w + (i * bw), y, -d), Q(-w + (i * bw), y + h, -d)], 3.4f, post);
        }
        if (upper)
        {
            foreach (var k in new[] { 3f, 11 })
            {
                ink.Line([Q(-w - 5, y + k, -d - 5), Q(w + 5, y + k, -d - 5), Q(w + 5, y + k, d)], 1.8f, post);
            }
            for (var k = -w - 5; k < w + 6; k += 7)
            {
                ink.Line([Q(k, y, -d - 5), Q(k, y + 11, -d - 5)], 1, post);
            }
        }
    }

    /// <summary>
    /// A hall of one or more storeys at (x, y) on the ground. Grand halls stand on a terrace with red posts and lit
    /// lattice windows; plain ones are grey filler houses.
    /// </summary>
    public void Hall(float x, float y, float s, float w, int floors, SKColor tile, bool grand = true,
        bool lanterns = false, SKColor? wall = null) => ink.In(P(x, y), s, 0, () =>
    {
        // In this method z is the height of the current floor, not a depth as in Q; it starts at 8
        // on top of the terrace or at 0 on bare ground.
        float d = MathF.Min(w, 32), z = grand ? 8 : 0, h = grand ? 46 : 38;
        ink.Fill([Q(-w - 22, 0, -d - 20), Q(w + 30, 0, -d - 20), Q(w + 34, 0, d), Q(-w - 22, 0, d)], Slate.A(.22f), 7);
        if (grand)
        {
            float a = w + 10, b = d + 10;
            var stone = Paper.Mix(Slate, .25f);
            Face(stone, Q(-a, 0, -b), Q(a, 0, -b), Q(a, z, -b), Q(-a, z, -b));
            Face(stone.Dark(.2f), Q(a, 0, -b), Q(a, 0, b), Q(a, z, b), Q(a, z, -b));
            Face(Paper, Q(-a, z, -b), Q(a, z, -b), Q(a, z, b), Q(-a, z, b));
            for (var i = 0; i < 3; i++)
            {
                // Each step is 3 lower and 3 nearer, which moves it 3 + 3 * .42 = 4.26 down the
                // canvas, so boxes 4.3 high leave no gap.
                var q = Q(-16, z - (i * 3), -b - (i * 3));
                Face(Paper, Box(q.X, q.Y, 32, 4.3f));
            }
        }
        // Storeys go bottom to top, so that each one covers the open upper edge of the pent eave
        // beneath it.
        for (var f = 0; f < floors; f++)
        {
            var last = f == floors - 1;
            Storey(w, d, z, h, grand, f > 0, wall ?? Shell);
            if (lanterns)
            {
                for (var e = -1; e < 2; e += 2)
                {
                    for (var i = 0; i < 2; i++)
                    {
                        Lantern(Q(e * (w + 9), z + h - 10 - (i * 11), -d - 12), 4.6f);
                    }
                }
            }
            Roof(w + 15, d + 15, z + h + 2, 36, tile, last ? 1 : .46f);
            // The pent eave starts 2 above the wall and rises 36 * .46^1.55, about 10.8, at
            // mid-side, so a step of h + 13 sets the next floor right on its upper edge.
            z += h + 13;
            // A pagoda's 30 falls to about 19.7 by the fifth storey, which takes Storey from three
            // bays to one.
            w *= w > 40 ? .86f : .9f;
            d *= .88f;
            h *= .94f;
        }
    });

    /// <summary>A slender tower of many storeys: a pagoda.</summary>
    public void Pagoda(float x, float y, float s, SKColor tile) => Hall(x, y, s, 30, 6, tile, true);

    public void Bridge(float x, float y, float s) => ink.In(P(x, y), s, 0, () =>
    {
        // Gives 41 points, from a height of 8 at the ends to 70 in the middle. The Max matters:
        // the sine of a float pi falls just below zero, and a negative base with exponent 1.3
        // gives NaN.
        V[] Deck(float z, float up = 0) =>
            Gen(40, t => Q(((t * 2) - 1) * 150, up + 8 + (62 * MathF.Pow(MathF.Max(0, MathF.Sin(t * MathF.PI)),
                1.3f)), z));
        void Rail(float z)
        {
            V[] a = Deck(z), b = Deck(z, 13);
            Face(Paper, [.. a, .. b.Reverse()]);
            for (var i = 0; i <= 40; i += 4)
            {
                Face(Shell, Box(b[i].X - 2, b[i].Y - 5, 4, 18));
            }
        }
        // The arch runs from right to left, because the wall outline reaches it from the
        // right-hand abutment and must leave it on the left.
        var arch = Gen(30, t => P(0, 6) + (Dir(-t * 180) * P(58, 60)));
        ink.Line(Gen(30, t => P(0, 8) + (Dir(t * 180) * P(64, 48))), 14, Slate.A(.2f), 4);
        // Inner face of the vault: the shift of (24, -18) is close to what Q gives for the
        // bridge's depth of 46, (23, -19.3).
        ink.Fill([.. arch[13..], .. arch[13..].Reverse().Select(q => q + P(24, -18))], Slate);
        Rail(46);
        Face(Paper.Mix(Ochre, .3f), [.. Deck(0), .. Deck(46).Reverse()]);
        for (var i = 0; i <= 40; i++)
        {
            ink.Line([Deck(0)[i], Deck(46)[i]], .7f, Soot.A(.35f));
        }
        V[] wall = [.. Deck(0), P(150, 6), .. arch, P(-150, 6), Deck(0)[0]];
        ink.Part(wall, Paper.Mix(Slate, .25f), () =>
        {
            ink.Stain(Tiles.Blot, Slate.A(.4f), .25f, .25f);
            for (var r = 0; r < 9; r++)
            {
                for (var k = -8; k < 8; k++)
                {
                    // Odd courses shift by half a brick. The lowest spans y -3 to 6, ending level
                    // with the foot of the wall, and the clip trims the rest.
                    ink.Line(Box((k * 22) + (r % 2 * 11), (-r * 9) - 3, 22, 9), .6f, Soot.A(.2f));
                }
            }
            // Part clips to the wall, so only the half of these strokes outside the opening shows,
            // as a pale ring of stones with a dark rim.
            ink.Line(arch, 19, Soot.A(.6f));
            ink.Line(arch, 17, Paper);
        }, 0, 1.5f);
        Rail(0);
    });

    public void Boat(float x, float y, float s) => ink.In(P(x, y), s, 0, () =>
    {
        ink.Fill(Oval(0, 12, 58, 5), Slate.A(.3f), 3);
        Passer(42, -3, .9f, Slate, true);
        ink.Line([P(34, -42), P(66, 20)], 1.2f, Soot);
        ink.Part(Loop("-34 0!,-30 -19,-18 -24,10 -24,20 -17,23 0!"), Ochre.Dark(.15f), () =>
        {
            for (var i = -30; i < 24; i += 5)
            {
                ink.Brush(Curve(P(i + 4, 0), P(i + 2, -15), P(i - 4, -25)), 1, Soot.A(.6f));
            }
        }, 3, 1.3f);
        ink.Part(Loop("-66 -12!,-30 -2,30 -2,68 -10!,40 7,-36 7"), Wood.Dark(.3f), null, 0, 1.3f);
    });

    /// <summary>Staffage: a passer-by in five marks.</summary>
    public void Passer(float x, float y, float s, SKColor c, bool hat = false)
    {
        // Taken from the shared generator before anything is drawn, so a passer uses up chance and
        // shifts the detail of what is painted afterwards.
        var flip = R(0, 1) < .5f;
        ink.In(P(x, y), s, 0, () =>
        {
            ink.Fill(Oval(2, 0, 10, 2), Soot.A(.2f), 1);
            ink.Part(Loop("0 -28,5 -23,8 -14,5 -12,7 0!,-8 0!,-5 -13,-5 -24"), c,
                () => ink.Line([P(-6, -16), P(4, -16)], 1.5f, Soot), 0, 1);
            ink.Dot(P(.5f, -31), 4, Soot);
            ink.Dot(P(1.8f, -30), 3, Hex(0xF0CFAC));
            if (hat)
            {
                ink.Part(Loop("-10 -31!,0 -38!,11 -31!"), Ochre, null, 0, .9f);
            }
            else
            {
                ink.Dot(P(-1, -36), 2, Soot);
            }
        }, flip);
    }

    public void Stall(float x, float y, SKColor c) => ink.In(P(x, y), 1.1f, 0, () =>
    {
        // The seller is drawn first so that the counter hides the legs, and the awning last so
        // that it covers the tops of the poles.
        Passer(6, -6, .9f, Slate);
        Face(Wood.Mix(Ochre, .5f), Box(-24, -13, 48, 13));
        for (var i = 0; i < 6; i++)
        {
            ink.Dot(P(-18 + (i * 7), -15), 3.3f, i % 2 == 0 ? Vermilion : Gold);
        }
        ink.Line([P(-26, 0), P(-26, -44)], 1.5f, Wood);
        ink.Line([P(26, 0), P(26, -44)], 1.5f, Wood);
        ink.Part(Loop("-34 -41!,0 -39,30 -41!,42 -60!,10 -57,-20 -60!"), c, () =>
        {
            for (var i = -30; i < 36; i += 4)
            {
                ink.Line([P(i, -38), P(i + 13, -60)], .7f, Soot.A(.35f));
            }
        }, 0, 1.1f);
    });

    /// <summary>Brick city wall with battlements; a gate is cut at gateX when it lies within.</summary>
    public void Rampart(float x0, float x1, float y, float h, float gateX, SKColor? stoneColour = null)
    {
        var stone = stoneColour ?? Paper.Mix(Slate, .36f);
        for (var x = x0; x < x1 - 8; x += 15)
        {
            ink.Part(Box(x, y - h - 7, 10, 8), stone, null, 0, .8f);
        }
        ink.Part(Box(x0, y - h, x1 - x0, h), stone, () =>
        {
            ink.Stain(Tiles.Blot, Slate.A(.35f), .2f, .5f);
            for (float k = 6; k < h; k += 6)
            {
                ink.Line([P(x0, y - k), P(x1, y - k)], .6f, Soot.A(.2f));
            }
        }, 0, 1);
        // Only the centre of the gate is tested, so a gateX outside the wall means no gate. The
        // opening is straight up to .4h, then a half circle of radius .45h.
        if (gateX > x0 && gateX < x1)
        {
            var r = h * .45f;
            Face(Slate.Dark(.4f), [P(gateX + r, y), .. Gen(12, t => P(gateX, y - (h * .4f)) + (Dir(-t * 180) * r)),
                P(gateX - r, y)]);
        }
    }

    /// <summary>White garden wall with a moon gate.</summary>
    public void GardenWall(float x, float y, float w)
    {
        ink.Part(Box(x - w, y - 34, w * 2, 34), Shell, () =>
        {
            ink.Stain(Tiles.Blot, Slate.A(.2f), .15f, .4f);
            // The circle reaches 3 units below the foot of the wall, where the clip of the outer
            // Part cuts it to a flat sill.
            ink.Part(Oval(x, y - 13, 16), Malachite.Dark(.3f), null, 3, 1.4f);
        }, 0, 1);
        ink.Part(Box(x - w - 4, y - 41, (w * 2) + 8, 8), Slate, () =>
        {
            for (var k = -w; k < w; k += 4)
            {
                ink.Line([P(x + k, y - 41), P(x + k, y - 33)], .8f, Soot);
            }
        }, 0, 1);
    }

    /// <summary>A shop banner on a pole with one character.</summary>
    public void Flag(float x, float y, float h, string word, SKColor c)
    {
        ink.Line([P(x, y), P(x, y - h)], 2.6f, Wood.Dark(.3f));
        ink.In(P(x, y - h + 8), 1, 0, () =>
        {
            ink.Part(Loop("0 0!,36 2!,39 28,45 62!,34 54!,27 66!,18 55!,8 64!,4 30"), c, null, 3, 1.2f);
            _letters.Text(word, 21, 27, 27, c == Shell ? Soot : Shell);
        });
    }

    /// <summary>Wine jars in a row.</summary>
    public void Jars(float x, float y, int n = 3)
    {
        for (var i = 0; i < n; i++)
        {
            ink.In(P(x + (i * 17), y - 10 + (i % 2 * 6)), .26f, 0, () =>
            {
                ink.Part(Loop("-17 -28!,17 -28!,38 -8,36 22,21 45!,-21 45!,-36 22,-38 -8"), Wood, null, 4, 4);
                ink.Part(Loop("-17 -34,-14 -45,14 -45,17 -34,27 -20!,0 -18!,-27 -20!"), Vermilion, null, 3, 4);
            });
        }
    }

    /// <summary>A weapon rack with spears.</summary>
    public void Rack(float x, float y)
    {
        for (var i = 0; i < 4; i++)
        {
            var at = x + (i * 13);
            ink.Line([P(at, y + 2), P(at, y - 58)], 2.2f, Vermilion.Dark(.5f));
            ink.Part(Loop($"{at - 3} {y - 58}!,{at} {y - 72}!,{at + 3} {y - 58}!"), Steel, null, 0, .8f);
            ink.Dot(P(at, y - 56), 2.4f, Vermilion);
        }
        ink.Line([P(x - 9, y + 4), P(x - 9, y - 36), P(x + 48, y - 36), P(x + 48, y + 4)], 3, Wood);
    }

    /// <summary>A smithy's furnace with its smoke and smith.</summary>
    public void Forge(float x, float y) => ink.In(P(x, y), 1, 0, () =>
    {
        const string smoke = "0 -66,-12 -100,8 -134,-18 -180,-6 -220";
        ink.Brush(smoke, 5, Slate.A(.3f));
        // The string overload of Brush takes no blur, so the wide haze goes through Curve; both
        // strokes come before the chimney, which covers their lower end.
        ink.Brush(Curve(smoke), 26, Slate.A(.35f), 1.2f, 7);
        ink.Part(Loop("-28 0!,-24 -30,-10 -46,-9 -70!,9 -70!,10 -46,24 -30,28 0!"), Ochre.Dark(.35f),
            () => ink.Stain(Tiles.Blot, Soot.A(.5f), .1f, .1f), 4, 1.4f);
        ink.Dot(P(0, -10), 26, Hex(0xFF8A30).A(.5f), 10);
        ink.Part(Loop("-11 -2!,-9 -18,0 -24,9 -18,11 -2!"), Hex(0xFFC04A), null, 0, 1);
        Passer(-44, 8, 1.15f, Wood);
    });

    /// <summary>A memorial archway of stone: three bays, each under its own tiled roof,
    /// the middle one tallest.</summary>
    public void Archway(float x, float y, float s, SKColor tile) => ink.In(P(x, y), s, 0, () =>
    {
        var stone = Paper.Mix(Slate, .35f);
        // Inner pillars stand at 24 and outer ones at 66, so a side bay is centred on 45 with a
        // half-width of 21, the numbers used for the side beams.
        foreach (var (px, h) in new[] { (-66f, 62f), (-24, 84), (24, 84), (66, 62) })
        {
            ink.Part(Box(px - 4, -h, 8, h), stone, null, 0, 1);
            ink.Part(Box(px - 8, -10, 16, 10), stone.Dark(.15f), null, 0, .8f);
        }
        ink.Part(Box(-28, -84, 56, 9), stone.Dark(.1f), null, 0, 1);
        ink.Part(Box(-28, -66, 56, 6), Vermilion.Dark(.2f), null, 0, .8f);
        ink.Part(Box(-17, -100, 34, 15), Azurite.Dark(.25f), () => ink.Line(Box(-14, -97, 28, 9), .8f, Gold), 0, 1);
        foreach (var side in new[] { -1, 1 })
        {
            ink.Part(Box((side * 45) - 21, -62, 42, 7), stone.Dark(.1f), null, 0, 1);
            ink.In(P(side * 45, 0), 1, 0, () => Roof(24, 5, 64, 10, tile));
        }
        Roof(34, 6, 102, 14, tile);
    });
}
