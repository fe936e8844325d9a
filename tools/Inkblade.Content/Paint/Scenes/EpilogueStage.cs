/*
 * Paints the parts of an epilogue scene onto the Studio's 1920 by 1080 picture, in absolute pixels
 * with y growing downwards. Later strokes cover earlier ones, so a caller works from back to
 * front: Sky or Room first, then ground or water, then props and heroes. Objects drawn through
 * Ink.In use local coordinates around their own origin, which is then moved, scaled and turned as
 * a whole. Scattered detail draws from the shared random sequence behind R, so adding or
 * reordering such calls also changes what is drawn after them.
 */
using Inkblade.Content.Paint.Figures;
using Inkblade.Content.Paint.Ink;
using Inkblade.Engine.Assets;
using Inkblade.Engine.Figures;
using SkiaSharp;
using static Inkblade.Content.Paint.Ink.Ink;
using static Inkblade.Content.Paint.Ink.Palette;
using static Inkblade.Content.Paint.Ink.Shape;

namespace Inkblade.Content.Paint.Scenes;

/// <summary>
/// The pieces an epilogue is set with: skies, grounds, rooms and the few things the endings speak of, and the
/// heroes themselves, drawn from their baked figures so that each is known at a glance.
/// </summary>
public sealed class EpilogueStage(Studio s, string root)
{
    /// <summary>
    /// Lies 120 above the picture's lower edge and 80 below the default floorY of Room, so things
    /// placed here stand out on the floor and not against the wall.
    /// </summary>
    public const float Ground = 960;

    /// <summary>
    /// Holds the baked character figures found under root; Hero looks its figure up here by name,
    /// so they have to be baked before a hero can appear.
    /// </summary>
    private readonly AssetPackage _figures = new("character", System.IO.Path.Combine(root, FigureBuild.Characters));

    public Ink.Ink Ink => s.Ink;

    public Landscape Land => s.Land;

    public Buildings Build => s.Build;

    public Lettering Letters => s.Letters;

    /// <summary>
    /// Covers the whole screen, so it has to come before anything meant to stay visible. The
    /// horizon is only where the gradient ends, not where the fill stops.
    /// </summary>
    public void Sky(SKColor top, SKColor low, float horizon = 1080) =>
        Ink.Fill(Studio.Screen(), Gradient(P(0, 0), P(0, horizon), top, low, Paper));

    /// <summary>
    /// The near colour comes first among the parameters, while Water takes the far one first; both
    /// methods put far at the top edge y and near at the bottom of the picture.
    /// </summary>
    public void Earth(float y, SKColor near, SKColor far, float seed, float amplitude = 24) =>
        Ink.Fill(Landscape.Bank(y, seed, amplitude), Gradient(P(0, y), P(0, 1080), far, near));

    public void Water(float y, SKColor far, SKColor near)
    {
        Ink.Fill(Box(0, y, 1920, 1080 - y), Gradient(P(0, y), P(0, 1080), far, near));
        // Centres the ripples halfway down the water and sizes them to its depth: with y at 700
        // the depth is 380, the centre 890 and the height 266. The x of 1300 keeps them in the
        // right half, clear of the text.
        Land.Ripples(1300, y + ((1080 - y) / 2), 700, (1080 - y) * .7f, 70, Azurite.A(.3f));
    }

    /// <summary>An inside: a washed wall with posts and a beam, a floor of boards.</summary>
    public void Room(SKColor wall, SKColor floor, float floorY = 880)
    {
        Ink.Fill(Box(0, 0, 1920, floorY), Gradient(P(0, 0), P(0, floorY), wall.Dark(.25f), wall));
        // Stained before the floor is filled, so the floor's own fill lies over any blots below
        // the wall.
        Ink.Stain(Tiles.Blot, wall.Dark(.5f).A(.12f), .8f, .8f);
        Ink.Fill(Box(0, floorY, 1920, 1080 - floorY), Gradient(P(0, floorY), P(0, 1080), floor, floor.Dark(.35f)));
        // Starts and ends beyond the screen because the boards fan out from x = 960, their offset
        // growing 1.9 times by the bottom edge. A seam at 1060 on the floor line ends at 1150;
        // with floorY at 880 all seams point back to a spot about 222 above it.
        for (var x = -200f; x < 2200; x += 150)
        {
            Ink.Line([P(x, floorY), P(960 + ((x - 960) * 1.9f), 1080)], 1.4f, floor.Dark(.5f).A(.5f));
        }
        foreach (var x in new[] { 820f, 1880 })
        {
            Ink.Part(Box(x - 18, 0, 36, floorY), Wood.Dark(.2f), () => Ink.Stain(Tiles.Blot, Soot.A(.2f), .3f, .3f),
                3, 1.4f);
        }
        // Painted after the posts so that the panelling covers their feet; the beam follows for
        // the same reason at their upper ends.
        Ink.Part(Box(0, floorY - 150, 1920, 150), wall.Dark(.3f).Mix(Wood, .3f), () =>
        {
            // Eight panels, each 200 wide with gaps of 40, starting at 40 and ending flush with
            // the right edge at 1920.
            for (var x = 40f; x < 1920; x += 240)
            {
                Ink.Outline(Box(x, floorY - 130, 200, 110), 2, wall.Dark(.55f).A(.6f));
            }
        }, 4, 1.4f);
        Ink.Part(Box(0, 70, 1920, 34), Wood.Dark(.3f), null, 3, 1.4f);
        Ink.Fill(Box(0, floorY - 6, 1920, 12), Soot.A(.25f), 6);
    }

    /// <summary>Darkens the corners of an inside, so the light falls on what matters.</summary>
    public void Gloom(V light, float reach) => Ink.Fill(Studio.Screen(),
        SKShader.CreateRadialGradient(new SKPoint(light.X, light.Y), reach, [Shade.A(0), Shade.A(.45f)],
            SKShaderTileMode.Clamp));

    /// <summary>A river skiff seen from the side, its woven awning amidships; the hull's top edge is y.</summary>
    public void Skiff(float x, float y, float length, SKColor hull, bool awning = true) => Ink.In(P(x, y),
        length / 600, 0, () =>
        {
            // Reaches 340 to either side, past the hull's 300, so a rim of shadow stays visible on
            // the water after the hull is painted.
            Ink.Fill(Oval(0, 40, 340, 18), Slate.A(.35f), 10);
            if (awning)
            {
                Ink.Part(Loop("-150 0!,-140 -90,-70 -122,40 -122,110 -96,124 0!"), Ochre.Dark(.2f), () =>
                {
                    // Twenty ribs, from -150 to 116, each leaning back as it rises to -124, just
                    // above the awning's highest point.
                    for (var i = -150; i < 130; i += 14)
                    {
                        Ink.Brush(Curve(P(i + 8, 0), P(i + 4, -60), P(i - 6, -124)), 2, Soot.A(.5f));
                    }
                }, 6, 1.8f);
            }
            // The hull comes after the awning and so stands in front of its foot. It spans -300 to
            // 306, which is why the scale is length / 600: a length of 300 halves everything,
            // awning and shadow included.
            Ink.Part(Loop("-300 -30!,-200 4,0 14,200 4,306 -36!,240 40,0 52,-230 40"), hull, () =>
            {
                Ink.Line(Curve("-290 -24,-200 10,0 20,200 10,296 -30"), 6, hull.Mix(Ochre, .4f));
                Ink.Stain(Tiles.Blot, Soot.A(.25f), .3f, .3f);
            }, 6, 2.2f);
        });

    /// <summary>A smith's hearth: brick, a mouth of fire, an anvil in front and a glow on everything near.</summary>
    public void Hearth(float x, float y)
    {
        Ink.Fill(Oval(x, y - 160, 420, 320), Hex(0xFF8A30).A(.3f), 90);
        Ink.Part(Box(x - 170, y - 330, 340, 330), Hex(0x8A5A44), () =>
        {
            // Twelve rows of 28 make 336 and seven bricks of 50 make 350, enough for the 330 by
            // 340 front. Odd rows shift by 25 to break the joints; the gap this leaves at the left
            // edge reads as half a brick.
            for (var r = 0; r < 12; r++)
            {
                for (var c = 0; c < 7; c++)
                {
                    Ink.Outline(Box(x - 170 + (c * 50) + (r % 2 * 25), y - 330 + (r * 28), 50, 28), 1.2f,
                        Soot.A(.3f));
                }
            }
            Ink.Stain(Tiles.Blot, Soot.A(.3f), .3f, .3f);
        }, 8, 2);
        // The chimney ends at y - 320, 10 below the top of the brick front, so no gap shows
        // between them.
        Ink.Part(Box(x - 60, y - 610, 120, 290), Hex(0x6A4A3C), null, 6, 1.8f);
        Ink.Part(Loop(P(x - 90, y - 60), P(x - 90, y - 150), P(x, y - 200), P(x + 90, y - 150), P(x + 90, y - 60)),
            Hex(0x2A1A16), () =>
            {
                Ink.Dot(P(x, y - 100), 70, Hex(0xFF8A30).A(.8f), 30);
                Ink.Dot(P(x, y - 90), 36, Hex(0xFFD070), 12);
            }, 0, 2);
        // Drawn last because the anvil starts at x + 140 and overlaps the brick front, which ends
        // at x + 170.
        Ink.Part(Loop(P(x + 160, y), P(x + 180, y - 60), P(x + 140, y - 80), P(x + 140, y - 110), P(x + 320, y - 110),
            P(x + 300, y - 80), P(x + 260, y - 60), P(x + 280, y)), Slate.Dark(.3f), null, 4, 1.8f);
    }

    /// <summary>A lattice window with the light of the hour behind it.</summary>
    public void Window(float x, float y, float w, float h, SKColor light)
    {
        Ink.Fill(Box(x, y, w, h), Gradient(P(x, y), P(x, y + h), light, light.Mix(Shell, .5f)));
        // The width is also the source of the step, so w has to be above zero for the loop to end;
        // the same holds for h below. Six spaces across and five down result, and the frame drawn
        // afterwards covers the outermost bars.
        for (var k = 0f; k <= w; k += w / 6)
        {
            Ink.Line([P(x + k, y), P(x + k, y + h)], 4, Wood.Dark(.3f));
        }
        for (var k = 0f; k <= h; k += h / 5)
        {
            Ink.Line([P(x, y + k), P(x + w, y + k)], 4, Wood.Dark(.3f));
        }
        Ink.Outline(Box(x, y, w, h), 9, Wood.Dark(.4f));
    }

    /// <summary>A hanging scroll with one big character in ink and a seal.</summary>
    public void Scroll(float x, float y, float w, float h, string glyph, SKColor silk)
    {
        Ink.Line([P(x - (w * .3f), y - 30), P(x, y - 60), P(x + (w * .3f), y - 30)], 1.6f, Soot);
        // Here x is the middle of the scroll and y the top of the paper. The silk reaches 30
        // beyond the paper above and below, so with cord and rod the whole runs from y - 60 to y +
        // h + 40.
        Ink.Part(Box(x - (w / 2), y - 30, w, h + 60), silk, null, 4, 1.4f);
        Ink.Part(Box(x - (w / 2) + 14, y, w - 28, h), Shell.Mix(Paper, .4f), () =>
            Ink.Stain(Tiles.Blot, Ochre.A(.12f), .5f, .5f), 3, 1);
        s.Letters.Text(glyph, x, y + (h * .42f), w * .62f, Soot);
        s.Letters.Seal("墨", x + (w * .26f), y + h - 36, 20);
        Ink.Part(Box(x - (w / 2) - 12, y + h + 26, w + 24, 14), Wood.Dark(.3f), null, 0, 1.2f);
    }

    public void Table(float x, float y, float w, SKColor wood)
    {
        // The floor under the table is at y + 150, where the legs end, so a table standing at 960
        // needs a y of 810.
        Ink.Fill(Oval(x, y + 150, w * .55f, 16), Soot.A(.22f), 10);
        // The offsets differ because each leg is placed by its left edge and is 16 wide: for w =
        // 400 the legs cover -180 to -164 and 164 to 180, both 20 in from the sides.
        foreach (var dx in new[] { -w / 2 + 20, w / 2 - 36 })
        {
            Ink.Part(Box(x + dx, y, 16, 150), wood.Dark(.25f), null, 2, 1.2f);
        }
        Ink.Part(Box(x - (w / 2) - 10, y - 16, w + 20, 22), wood, () => Ink.Stain(Tiles.Blot, Soot.A(.2f), .3f, .3f),
            3, 1.5f);
    }

    /// <summary>A stele: a slab under a cap, carved in columns unless it is left blank; a broken one leans.</summary>
    public void Stele(float x, float y, float w, float h, bool blank = false, float lean = 0, bool broken = false)
    {
        // The origin is the middle of the foot, so lean turns the slab about its base. The broken
        // flag changes only the outline and the cap; a caller who wants a broken stele to tilt has
        // to pass lean as well.
        Ink.In(P(x, y), 1, lean, () =>
        {
            Ink.Fill(Oval(w * .3f, 0, w * .9f, 12), Soot.A(.25f), 8);
            V[] slab = broken
                ? [P(-w / 2, 0), P(w / 2, 0), P(w / 2, -h * .7f), P(w * .1f, -h * .85f), P(-w * .2f, -h),
                    P(-w / 2, -h * .9f)]
                : Box(-w / 2, -h, w, h);
            Ink.Part(slab, Slate.Mix(Paper, .45f), () =>
            {
                Ink.Stain(Tiles.Blot, Slate.A(.35f), .3f, .5f);
                if (!blank)
                {
                    // Columns stand 22 apart and marks 26 apart, clear of the edges: a slab of 120
                    // by 200 gets five columns, at -44 to 44, with five marks each, from -160 to
                    // -56.
                    for (var c = -w / 2 + 16; c < w / 2 - 10; c += 22)
                    {
                        for (var r = -h + 40; r < -30; r += 26)
                        {
                            Ink.Line([P(c, r), P(c + 9, r + 4)], 3, Soot.A(.35f));
                        }
                    }
                }
            }, 6, 1.8f);
            if (!broken)
            {
                Ink.Part([P((-w / 2) - 14, -h), P((w / 2) + 14, -h), P(w / 2, -h - 34), P(-w / 2, -h - 34)],
                    Slate.Mix(Paper, .25f), null, 4, 1.6f);
            }
        });
    }

    /// <summary>A tuft of flowers on thin stems.</summary>
    public void Flowers(float x, float y, int n, SKColor c, float size = 1)
    {
        for (var i = 0; i < n; i++)
        {
            // The stem's top is chosen first because stem, petals and heart all hang on it. Size
            // also scales the scatter, so a small tuft is narrower as well as finer.
            var top = P(x + R(-30, 30) * size, y - R(30, 70) * size);
            Ink.Brush(Curve(P(x + R(-6, 6), y), P(x, y).To(top, .5f) + P(R(-8, 8), 0), top), 2.4f * size,
                Malachite.Dark(.3f));
            // Five petals at steps of 72 degrees close the circle, each shifted by up to 10 so
            // that no two flowers match; the gold heart goes over their inner ends.
            for (var k = 0; k < 5; k++)
            {
                Ink.Dot(top + (Dir((k * 72) + R(-10, 10)) * 6 * size), 5 * size, c);
            }
            Ink.Dot(top, 2.6f * size, Gold);
        }
    }

    /// <summary>A horse in profile, head to the right; a foal is the same horse smaller.</summary>
    public void Horse(float x, float y, float scale, SKColor coat, bool grazing = false) => Ink.In(P(x, y), scale,
        0, () =>
        {
            Ink.Fill(Oval(0, 0, 150, 14), Soot.A(.2f), 6);
            var mane = coat.Dark(.6f);
            // Both paths are given for dx = 0, and dx slides a leg along the body. The width
            // narrows from 47 at the haunch, or 37 at the shoulder, to 13 at the hoof, whose box
            // ends at 0, the ground line.
            void Leg(float dx, bool hind, bool far) => Ink.Part(Ribbon(hind
                    ? Curve(P(dx - 92, -160), P(dx - 96, -118), P(dx - 126, -74), P(dx - 120, -24), P(dx - 110, -6))
                    : Curve(P(dx + 98, -150), P(dx + 102, -72), P(dx + 100, -24), P(dx + 108, -6)),
                    t => 13 + ((hind ? 34 : 24) * MathF.Pow(1 - t, 1.6f))),
                far ? coat.Dark(.25f) : coat, () => Ink.Fill(Box(dx + (hind ? -126 : 92), -20, 30, 20),
                    Soot.Mix(coat, .2f)), 3, 1.4f);
            // The far pair comes first and darker, then the near pair. Tail, neck and body follow
            // in that order, so the body hides where they join.
            Leg(18, true, true);
            Leg(-30, false, true);
            Leg(0, true, false);
            Leg(-8, false, false);
            Ink.Brush(Curve("-134 -192,-168 -160,-172 -100,-160 -50"), 26, mane, .4f);
            var neck = grazing ? Curve("70 -196,140 -150,170 -50") : Curve("70 -200,118 -250,140 -296");
            Ink.Part(Ribbon(neck, t => 70 - (34 * t)), coat, null, 4, 1.6f);
            Ink.Part(Loop("-134 -198,-80 -224,0 -210,70 -224,118 -200,126 -160,104 -132,0 -118,-80 -124,-128 -146," +
                "-146 -176"), coat, () =>
            {
                Ink.Stain(Tiles.Blot, Soot.A(.15f), .3f, .3f);
                Ink.Brush(Curve("-120 -150,-100 -176,-70 -190"), 3, coat.Dark(.45f).A(.6f));
                Ink.Brush(Curve("84 -140,100 -170,104 -196"), 3, coat.Dark(.45f).A(.6f));
            }, 8, 1.8f);
            // Hung on the last point of the neck curve, so the head follows either pose; a new
            // neck curve needs its own head angle here and a matching mane below.
            Ink.In(neck[^1], 1, grazing ? 96 : 34, () =>
            {
                Ink.Part(Loop("-10 -10,-4 -40,8 -14"), coat.Dark(.2f), null, 0, 1.2f);
                Ink.Part(Loop("-22 -16,22 -22,66 -12,76 6,64 18,18 22,-20 14"), coat, null, 4, 1.6f);
                Ink.Dot(P(14, -8), 3.6f, Soot);
                Ink.Dot(P(66, 2), 2.4f, Soot.A(.6f));
            });
            Ink.Brush(grazing ? Curve("60 -214,140 -170,168 -70") : Curve("56 -216,110 -262,134 -306"), 16, mane);
        });

    /// <summary>A go board on a stone under its dust, with a game left standing.</summary>
    public void Board(float x, float y, float size)
    {
        // Maps board coordinates, with 0 at the centre, to a slanted view: u runs right, v runs
        // away from the viewer, up and to the right. With size 400, Q(.5, .5) lies 290 right of x
        // and 84 above y.
        V Q(float u, float v) => P(x + (u * size) + (v * size * .45f), y - (v * size * .42f));
        Ink.Part([Q(-.55f, -.55f), Q(.55f, -.55f), Q(.55f, .55f), Q(-.55f, .55f)], Ochre.Mix(Gold, .3f), null, 5, 1.6f);
        // Thirteen lines each way from -.5 to .5; the plate reaches .55, which leaves a margin
        // around the grid.
        for (var k = 0; k < 13; k++)
        {
            var t = -.5f + (k / 12f);
            Ink.Line([Q(t, -.5f), Q(t, .5f)], .9f, Soot.A(.7f));
            Ink.Line([Q(-.5f, t), Q(.5f, t)], .9f, Soot.A(.7f));
        }
        // A fixed seed gives the same game each time. It also restarts the sequence for whatever
        // is drawn after the board, so moving this call changes later scatter.
        Seed(1414);
        for (var i = 0; i < 46; i++)
        {
            // Picks one of the 13 by 13 crossings by the same twelfths as the lines. Crossings may
            // repeat, and a later stone then covers an earlier one, so 46 is an upper limit on
            // what is seen.
            var at = Q(-.5f + (GameRandomInt(13) / 12f), -.5f + (GameRandomInt(13) / 12f));
            Ink.Part(Oval(at.X, at.Y, size * .034f, size * .026f), i % 2 == 0 ? Soot : Shell, null, 0, .8f);
        }
        Ink.Stain(Tiles.Grain, Paper.A(.3f), .5f, .5f);
    }

    /// <summary>
    /// The cast drops the fraction, so 13 gives 0 to 12. Taking .001 off keeps the result under the
    /// limit even if R returns its upper bound.
    /// </summary>
    private static int GameRandomInt(int below) => (int)R(0, below - .001f);

    /// <summary>A campfire: crossed logs, licking tongues of flame and the glow they throw.</summary>
    public void Fire(float x, float y, float size) => Ink.In(P(x, y), size, 0, () =>
    {
        Ink.Fill(Oval(0, -40, 260, 160), Hex(0xFFA050).A(.3f), 60);
        Ink.Part(Ribbon([P(-70, 6), P(60, -14)], _ => 16), Wood.Dark(.3f), null, 2, 1.4f);
        Ink.Part(Ribbon([P(-60, -12), P(70, 8)], _ => 16), Wood.Dark(.2f), null, 2, 1.4f);
        // Base position, height and sideways shift of the tip for each tongue. They are painted in
        // this order over the logs, so the small last one stands in front of the tallest.
        foreach (var (dx, h, lean) in new[] { (-30f, 90f, -12f), (20f, 70f, 10f), (-4f, 130f, 4f), (36f, 50f, 20f) })
        {
            Ink.Fill(Loop(P(dx - 26, -4), P(dx - 20, -h * .5f), P(dx + lean, -h), P(dx + 18, -h * .45f),
                P(dx + 24, -4)), Gradient(P(0, 0), P(0, -h), Hex(0xFFD070), Hex(0xFF8A30), Vermilion.A(.6f)));
        }
        // Sparks hover 120 to 220 above the ground, around and over the tip of the tallest flame
        // at 130, before size is applied.
        for (var i = 0; i < 12; i++)
        {
            Ink.Dot(P(R(-40, 40), R(-220, -120)), R(1.5f, 3), Hex(0xFFD070).A(R(.4f, .9f)));
        }
    });

    public void Rain(int n, SKColor c)
    {
        for (var i = 0; i < n; i++)
        {
            // Each streak runs 14 left and 60 down, so starts reach past the right edge and above
            // the top; otherwise those borders would look thinner. One starting at 1930 still
            // enters the picture, ending at 1916.
            var q = P(R(0, 1960), R(-40, 1080));
            Ink.Line([q, q + P(-14, 60)], 1.1f, c.A(R(.15f, .4f)));
        }
    }

    public void Stars(int n, float below)
    {
        for (var i = 0; i < n; i++)
        {
            // Keeps the stars between the top edge and below; call it after Sky, which would paint
            // over them.
            Ink.Dot(P(R(0, 1920), R(0, below)), R(.8f, 2.4f), Shell.A(R(.3f, .9f)));
        }
    }

    /// <summary>The hero, from the baked figure: on the ground at (x, y), facing right unless told otherwise.</summary>
    public void Hero(int id, float x, float y, float scale, bool facingLeft = false, string clip = Clips.Breathe,
        float time = 0)
    {
        // Loaded anew at each call and disposed on return, so no pose carries over from one hero
        // to the next.
        using var figure = FigureLoader.Load(_figures, $"char{id}{FigureBuild.AtlasSuffix}");
        // Without a figure or a clip of that name the method leaves quietly, shadow included, so a
        // misspelt clip shows up only as a missing hero.
        if (figure?.Clip(clip) is not { } found)
        {
            return;
        }
        figure.Clock = time;
        figure.Pose(found, time);
        Ink.Fill(Oval(x, y + 4, 120 * scale, 16 * scale), Soot.A(.22f), 8 * scale);
        // Scales about the figure's origin, then moves that origin to (x, y); a negative x scale
        // mirrors it in place. Facing left at scale .5 and placed at (1300, 960), the figure's
        // point (100, -200) lands on (1250, 860).
        figure.Draw(Ink.Canvas, SKMatrix.CreateScaleTranslation(facingLeft ? -scale : scale, scale, x, y),
            SKColors.White);
    }

    /// <summary>Townsfolk, friends or pupils: a row of small passers-by.</summary>
    public void Crowd(float x, float y, int n, float spacing, float scale, SKColor[] dress)
    {
        for (var i = 0; i < n; i++)
        {
            // The row starts at x and grows to the right, with a little jitter to loosen it.
            // Colours repeat in turn, so dress needs at least one entry whenever n is above zero.
            Build.Passer(x + (i * spacing) + R(-8, 8), y + R(-6, 6), scale, dress[i % dress.Length], i % 3 == 2);
        }
    }
}
