/*
 * Paints four town scenes on a 1920 by 1080 canvas and records in the given layout where their
 * facilities and spots lie. Each public scene method paints its backdrop and ground straight onto
 * the canvas, then queues buildings, trees and people on a Stage under a y value that serves as
 * depth, and paints them with one Draw call. Mist, light and edge shading that must lie over those
 * pieces come after Draw. The private helpers scatter shared scenery, drawing on the same random
 * sequence as the scenes, so the order of calls decides where things land.
 */
using SkiaSharp;
using static Inkblade.Content.Paint.Ink.Ink;
using static Inkblade.Content.Paint.Ink.Palette;
using static Inkblade.Content.Paint.Ink.Shape;

namespace Inkblade.Content.Paint.Scenes;

/// <summary>
/// The four town areas. Each keeps the upper left (date banner), the upper right (money, rounds) and the lower right
/// (hero heads) quiet, and stands its facilities in the middle band where their buttons go.
/// </summary>
public static class TownMaps
{
    /// <summary>
    /// Base green for grass and trees in the three daytime areas. Uses mix it towards Azurite or
    /// darken it, so a change here shifts all those tones together.
    /// </summary>
    private static readonly SKColor Leaf = Hex(0x4F8668);

    /// <summary>Area 0: the creek town. A creek with an arched bridge, docks,
    /// and three trades along two streets.</summary>
    public static void CreekTown(Studio s, MapLayout layout)
    {
        var (ink, land, build) = (s.Ink, s.Land, s.Build);
        // The backdrop goes straight to the canvas from far to near: sky first, then the
        // mountains. Everything painted later covers it.
        ink.Fill(Studio.Screen(), Gradient(P(0, 0), P(0, 1080), Hex(0xE6D5AE), Paper, Hex(0xE6D8B4)));
        land.Mountain(1150, 260, 420, 200, 3, .13f, Azurite, Slate, 8, .7f);
        land.Mountain(1750, 300, 330, 190, 7, .2f, Azurite, Slate, 8, .7f);
        land.Mountain(120, 340, 300, 240, 19, .3f, Azurite, Malachite, 10);
        land.Mountain(680, 350, 300, 300, 12, .62f, Azurite, Malachite, 20);
        land.Mountain(1530, 370, 400, 150, 17, .5f, Malachite, Malachite, 14);
        // Fixes the random sequence behind the R calls that follow, so the picture comes out the
        // same on each run. Adding, removing or moving an R call changes every scattered item
        // after it, including those drawn inside queued actions.
        Seed(5);
        Meadow(s, 26);
        // Both banks run from the far end at y 300 to the near end at y 1100, which River relies
        // on when it joins them into one outline. The water widens towards the viewer: 40 px
        // between the first points (1090 and 1130), 120 px at y 480 (1030 and 1150).
        var left = Curve("1090 300,960 380,1030 480,900 600,860 720,700 860,430 960,250 1100");
        var right = Curve("1130 300,1040 380,1150 480,1070 610,1090 740,1040 880,960 980,980 1100");
        // The two roads stop short of the water at x 840 and 1120. The bridge queued at x 965
        // spans that gap, so moving a road end, a bank or the bridge means checking the other two.
        Streets(s, "-20 740,300 715,600 730,840 700", "1120 700,1400 735,1700 720,1940 760");
        River(s, left, right);
        var stage = new Stage();
        Houses(s, stage, 385, 440, [900, 1170]);
        stage.Add(350, () =>
        {
            var far = Slate.Mix(Paper, .3f);
            land.Dissolve(318, 372, () =>
            {
                build.Rampart(-10, 930, 350, 40, 395);
                build.Rampart(1150, 1930, 350, 40, -1);
            });
            build.Hall(395, 306, .6f, 70, 2, far);
            build.Hall(1180, 306, .5f, 30, 1, far);
        });
        // The houses queued above have keys from 385 to 440 and their trees from 370, so key 445
        // puts this mist over the whole far row and softens its feet.
        stage.Add(445, () =>
        {
            land.Mist(400, 365, 560, 30, .7f);
            land.Mist(1500, 365, 560, 30, .7f);
        });
        foreach (var (x, y, k) in new[] { (70, 540, .85f), (190, 510, .8f), (60, 670, 1f), (1860, 540, .85f),
            (1890, 680, 1f), (50, 880, 1.1f) })
        {
            // The width is drawn by R when the stage runs this action, not when it is queued, so
            // it depends on what the stage has painted before it.
            stage.Add(y, () => build.Hall(x, y, k, R(38, 62), 1, Slate.Mix(Paper, .22f), false));
        }
        // The last value picks the plant: 0 a willow, 1 a peach tree, 2 a green tree. The y is
        // both the foot of the plant and its depth key.
        foreach (var (x, y, k, kind) in new[] { (880, 610, .8f, 0), (1120, 600, .85f, 0), (660, 865, 1.05f, 0),
            (1110, 880, 1.05f, 0), (170, 630, 1.1f, 1), (520, 640, 1f, 2), (900, 470, .8f, 1), (1210, 490, .8f, 1),
            (1530, 650, 1f, 1), (1830, 620, 1f, 2), (545, 880, 1f, 1) })
        {
            stage.Add(y, () => Plant(s, x, y, k, kind));
        }
        // facility 0 the docks, 1 the bookshop, 2 the teahouse, 3 the village school
        stage.Add(905, () =>
        {
            build.Hall(1330, 905, 1.05f, 76, 1, Wood.Mix(Slate, .4f), true, false, Paper.Mix(Ochre, .25f));
            for (var i = 0; i < 9; i++)
            {
                // Nine crates stand 24 px apart from x 1180 to 1372, give or take 4. The remainder
                // i % 3 sets them in rows at y 930, 940 and 950, so neighbours are staggered and
                // not in one line.
                ink.Part(Box(1180 + (i * 24) + R(-4, 4), 930 + (i % 3 * 10), 22, 16),
                    i % 2 == 0 ? Ochre : Wood.Mix(Ochre, .5f),
                    null, 0, 1);
            }
        });
        stage.Add(860, () =>
        {
            foreach (var y in new[] { 820f, 880 })
            {
                // The corners run from the shore end at x 1150 to the water end at x 1040, which
                // lies 6 px lower, so the deck slopes: for y 820 its upper edge goes from 820 to
                // 826.
                V[] pier = [P(1150, y), P(1150, y + 18), P(1040, y + 24), P(1040, y + 6)];
                ink.Part(pier, Ochre.Mix(Paper, .3f), () =>
                {
                    // Plank joints every 7 px, 16 in all from x 1044 to 1149. Each runs from y - 2
                    // to y + 26, past the deck's extent of y to y + 24, so none stops short on the
                    // slanted edges.
                    for (var x = 1044f; x < 1150; x += 7)
                    {
                        ink.Line([P(x, y - 2), P(x, y + 26)], .8f, Wood.A(.6f));
                    }
                }, 0, 1.2f);
            }
        });
        stage.Add(660, () =>
        {
            // The hall and its flag share one queue entry, so no other piece can come between
            // them, and the flag is painted over the hall.
            build.Hall(345, 660, 1.3f, 84, 2, Slate, true, true);
            build.Flag(520, 685, 150, "墨", Azurite);
        });
        stage.Add(670, () =>
        {
            build.Hall(1320, 660, 1.3f, 74, 3, Hex(0x42756A), true, true);
            build.Flag(1470, 660, 210, "茶", Vermilion);
        });
        stage.Add(530, () =>
        {
            build.Hall(740, 520, 1.05f, 66, 1, Azurite.Mix(Slate, .4f));
            build.GardenWall(715, 572, 120);
            build.Flag(600, 560, 120, "塾", Shell);
        });
        // The position in this list is the facility number given above: docks, bookshop, teahouse,
        // school. The points sit above the halls' feet, for instance 560 against 660 for the
        // bookshop. AddRange appends, so the numbers hold only if the list is empty on entry.
        layout.Facilities.AddRange([(1330, 800), (345, 560), (1320, 520), (740, 470)]);
        stage.Add(665, () => build.Hall(1690, 665, 1.05f, 58, 1, Slate.Mix(Paper, .22f), false));
        stage.Add(722, () => build.Bridge(965, 722, 1.1f));
        // One key, 680, covers all of these, including the boats at y 960 and 520. They are
        // therefore painted before the bridge at 722 and the crowd from 704 on, whatever their own
        // y is.
        stage.Add(680, () =>
        {
            build.Stall(640, 690, Ochre);
            build.Stall(735, 680, Paper);
            build.Stall(1530, 700, Ochre);
            build.Jars(1185, 688);
            build.Boat(820, 960, 1.25f);
            build.Boat(1040, 520, .6f);
        });
        // The gap from 780 to 1160 keeps walkers off the river and the bridge; the y range lies
        // along the two roads.
        Crowd(s, stage, 704, 738, [780, 1160]);
        // Nothing queued is on the canvas before this call. The birds, mist and petals below must
        // stay after it to lie over the buildings.
        stage.Draw();
        land.Birds(1040, 190, 6, 10);
        land.Mist(1550, 1030, 520, 70, 1);
        land.Petals(30, Peach, 12, .5f);
        // Multiplies the picture by a gradient that stays white to half its radius, 575 px from
        // the centre, so the middle is unchanged and only the outer parts darken. The plum branch
        // comes afterwards and keeps its full colour.
        Vignette(s);
        land.Plum(Curve("-20 1010,70 1062!,190 1040!,290 1068!,400 1035!,520 1050"), 3);
        layout.Spots.AddRange([(560, 800), (820, 640), (1200, 790), (1500, 820), (240, 780), (1000, 420)]);
    }

    /// <summary>
    /// Area 1: the mountain gate of the alliance. Stone stairs climb to the shrine between pines and a waterfall;
    /// the training yard lies to the right.
    /// </summary>
    public static void MountainGate(Studio s, MapLayout layout)
    {
        var (ink, land, build) = (s.Ink, s.Land, s.Build);
        ink.Fill(Studio.Screen(), Gradient(P(0, 0), P(0, 1080), Hex(0xDCD6BC), Paper, Hex(0xE2D6B4)));
        land.Mountain(420, 420, 380, 380, 51, .2f, Azurite, Slate, 10, .7f);
        land.Mountain(1500, 380, 420, 340, 52, .25f, Azurite, Slate, 10, .7f);
        land.Mountain(960, 520, 520, 480, 53, .7f, Azurite, Malachite, 22, .45f);
        land.Mountain(240, 700, 360, 300, 54, .62f, Malachite, Malachite, 14, .5f);
        land.Mountain(1720, 720, 360, 320, 55, .62f, Azurite, Malachite, 14, .5f);
        // Restarts the random sequence for this scene, so its scatter does not depend on which
        // scene was painted before.
        Seed(6);
        // a waterfall down a cliff into a pool
        land.Mountain(600, 690, 150, 430, 56, .75f, Azurite, Malachite, 9, .4f);
        var fall = Curve("600 330,594 430,606 540,598 660");
        ink.Line(fall, 30, Shell.A(.9f), 5);
        // Sixteen thin strands over the broad white stroke, within 12 px of x 598. Their tops
        // start anywhere between y 330 and 380, so the water breaks up unevenly at the lip, and
        // all end at y 660 where the mist hides them.
        for (var i = 0; i < 16; i++)
        {
            var x = 598 + R(-12, 12);
            ink.Brush(Curve(P(x, R(330, 380)), P(x + R(-5, 5), 480), P(x + R(-5, 5), 660)), R(1.2f, 2.4f),
                Azurite.A(.35f));
        }
        land.Mist(600, 650, 140, 40, 1.2f, Shell);
        Meadow(s, 18);
        // stairs: a band of stone steps winding up to the main hall
        var stair = Curve("960 1100,930 960,990 840,950 720,975 600,960 500");
        // Walks the curve from the foot (t 0) to the hall (t 1) and lays 84 steps. They shrink
        // with distance: 150 px wide and 10 high at the foot, 98 by 7.5 halfway, 46 by 5 at the
        // top.
        for (var t = 0f; t <= 1; t += .012f)
        {
            var q = stair.At(t);
            var w = Lerp(150, 46, t);
            ink.Part(Box(q.X - (w / 2), q.Y - (4 * (1 - t)) - 2, w, 5 + (5 * (1 - t))), Paper.Mix(Slate, .25f), null,
                0, .6f);
        }
        var stage = new Stage();
        stage.Add(470, () =>
        {
            build.Hall(960, 470, 1.15f, 90, 2, Hex(0x3B5E6E), true, true);
            land.Mist(960, 500, 420, 30, .6f);
        });
        stage.Add(400, () => build.Pagoda(1260, 400, .7f, Slate));
        stage.Add(760, () => build.Archway(960, 760, 1.3f, Hex(0x3B5E6E)));
        // The court floor is queued with the rack, flag and trainees because it must lie under
        // them but over the pieces with smaller keys. Within the entry the order of the lines
        // decides what covers what, so the floor stays first.
        stage.Add(690, () =>
        {
            // the training ground: a swept court with a rack and targets
            ink.Fill(Oval(1440, 700, 200, 48), Paper.Mix(Ochre, .25f), 6);
            ink.Line(Oval(1440, 700, 200, 48), 1.4f, Soot.A(.4f));
            build.Rack(1560, 690);
            build.Flag(1320, 690, 170, "武", Vermilion);
            foreach (var x in new[] { 1380f, 1440, 1500 })
            {
                build.Passer(x, 705 + R(-8, 8), 1.2f, Shell.Mix(Slate, .2f));
            }
        });
        stage.Add(660, () => build.Hall(560, 660, 1.05f, 60, 1, Slate, true));
        // Each point gives the foot of a tree, and its y doubles as the depth key, so lower trees
        // are painted over higher ones. The same pattern serves the boulders below.
        foreach (var (x, y) in new[] { (1180f, 860f), (760, 880), (330, 900), (1630, 900), (1100, 640) })
        {
            stage.Add(y, () => land.Tree(x, y, 1.1f, Leaf.Mix(Azurite, .3f)));
        }
        stage.Add(820, () => land.Pine(Curve("1760 960,1790 860,1740 770,1760 690,1680 620"), .9f, 11));
        stage.Add(840, () => land.Pine(Curve("160 980,130 880,190 800,160 720,240 650"), .85f, 12));
        foreach (var (x, y, r) in new[] { (420f, 1000f, 46f), (1420, 1010, 52), (700, 1040, 30), (1300, 860, 26) })
        {
            stage.Add(y, () => land.Boulders(x, y, r, Malachite.Mix(Paper, .3f), Slate.Dark(.2f)));
        }
        stage.Draw();
        // Facility 0 is the training yard and facility 1 the main hall, in that order, though the
        // hall is queued first.
        layout.Facilities.AddRange([(1440, 640), (960, 380)]);
        land.Birds(1180, 170, 5, 11);
        land.Mist(960, 1000, 900, 80, 1);
        Vignette(s);
        layout.Spots.AddRange([(700, 780), (1220, 760), (820, 960), (1120, 960), (460, 820), (1560, 820)]);
    }

    /// <summary>Area 2: the egret ferry. Landing stages on a broad river, warehouses and the ferry market.</summary>
    public static void EgretFerry(Studio s, MapLayout layout)
    {
        var (ink, land, build) = (s.Ink, s.Land, s.Build);
        ink.Fill(Studio.Screen(), Gradient(P(0, 0), P(0, 1080), Hex(0xE4D8B8), Paper));
        land.Mountain(1500, 330, 520, 150, 61, .12f, Azurite, Slate, 8, .8f);
        land.Mountain(300, 320, 360, 130, 62, .1f, Azurite, Slate, 7, .8f);
        land.Mountain(1800, 380, 260, 210, 63, .45f, Azurite, Malachite, 12, .6f);
        Seed(8);
        // the lake fills the upper right half; the quay runs along its shore
        var shore = Curve("-20 560,300 600,640 560,900 610,1200 580,1500 640,1940 600");
        // The outline follows the far edge from left to right and returns along the shore from
        // right to left, so it closes without crossing itself. Reverse yields a new sequence here,
        // and shore keeps its direction for the outline below.
        V[] water = [P(-20, 330), P(1940, 330), .. shore.Reverse()];
        // The first stop is mostly transparent, so the far water melts into the backdrop at y 330
        // and shows no hard edge there.
        ink.Fill(water, Gradient(P(0, 330), P(0, 640), Hex(0xB4CCC0).A(.3f), Hex(0x9ABBB4), Hex(0x86ADA8)));
        // Clipping to the water keeps the stain and the ripples off the quay.
        ink.Clip(water, () =>
        {
            ink.Stain(Ink.Tiles.Blot, Shell.A(.35f), 1.6f, .2f);
            land.Ripples(960, 470, 960, 120, 140, Azurite.A(.35f));
        });
        ink.Outline(shore, 2.2f, Soot.A(.6f));
        foreach (var (x, y) in new[] { (340f, 560f), (380, 548), (1480, 610), (1700, 590), (900, 580) })
        {
            Egret(s, x, y);
        }
        // The boats stay between y 400 and 540, above the highest shore point at 560, so they
        // float on the lake. They are painted directly, so the quay, the houses and all that is
        // queued later cover them.
        for (var i = 0; i < 6; i++)
        {
            build.Boat(R(150, 1800), R(400, 540), R(.6f, 1));
        }
        // sails far out
        foreach (var x in new[] { 520f, 760, 1290 })
        {
            // Each sail is a triangle 30 px wide and 60 tall. The mast drawn after it runs from
            // 424 to 352, so it shows 4 px below the sail and 8 px above its tip.
            ink.Part(Loop($"{x} 420!,{x + 26} 360,{x + 30} 420!"), Shell.Mix(Ochre, .2f), null, 0, .8f);
            ink.Line([P(x + 2, 424), P(x + 2, 352)], 1, Wood);
        }
        // the quay: wooden piers running out into the water, narrowing with distance
        foreach (var x in new[] { 260f, 700, 1230, 1600 })
        {
            // Shifts the far end of a pier sideways by its distance from the middle: the one at x
            // 260 moves 84 px to the left, the one at 1600 moves 76.8 px to the right.
            var lean = (x - 960) * .12f;
            V[] pier = [P(x - 26, 600), P(x + 26, 600), P(x + 14 + lean, 470), P(x - 14 + lean, 470)];
            ink.Fill(pier.Offset(P(6, 8)), Azurite.A(.25f), 4);
            ink.Part(pier, Ochre.Mix(Paper, .3f), () =>
            {
                for (var y = 474f; y < 600; y += 7)
                {
                    ink.Line([P(x - 30, y), P(x + 30 + lean, y)], .8f, Wood.A(.6f));
                }
            }, 0, 1.2f);
            // Five posts on each side, at t 0, .25, .5, .75 and 1. This relies on the corner order
            // near left, near right, far right, far left: 0 to 3 is the left edge and 1 to 2 the
            // right.
            for (var t = 0f; t <= 1; t += .25f)
            {
                ink.Dot(pier[0].To(pier[3], t), 2.6f, Wood.Dark(.4f));
                ink.Dot(pier[1].To(pier[2], t), 2.6f, Wood.Dark(.4f));
            }
        }
        var stage = new Stage();
        // The default top of 420 would scatter grass across the lake, so the patches start at 640
        // here.
        Meadow(s, 10, 640);
        Streets(s, "-20 760,500 740,980 770,1450 745,1940 780");
        stage.Add(720, () =>
        {
            // the trading house, the area's one facility
            build.Hall(960, 720, 1.45f, 96, 2, Hex(0x5A4A3A), true, true);
            build.Flag(1140, 740, 200, "商", Gold.Dark(.2f));
        });
        foreach (var (x, y) in new[] { (330f, 700f), (560, 690), (1380, 700), (1620, 690), (150, 860), (1780, 880),
            (330, 1010), (620, 1040), (1560, 1030), (90, 990) })
        {
            // The width comes from R while the stage is drawing, so the order of the queue affects
            // it.
            stage.Add(y, () => build.Hall(x, y, 1f, R(46, 60), 1, Wood.Mix(Slate, .5f), false, wall: Paper.Mix(Ochre,
                .2f)));
        }
        foreach (var x in new[] { 760f, 1250 })
        {
            stage.Add(960, () =>
            {
                // fishing nets drying between poles
                ink.Line([P(x, 960), P(x, 860)], 2.4f, Wood);
                ink.Line([P(x + 120, 960), P(x + 120, 860)], 2.4f, Wood);
                // The upper rope of the net, sagging from 866 at the poles to 900 midway. All the
                // mesh lines are measured from it.
                var net = Curve(P(x, 866), P(x + 60, 900), P(x + 120, 866));
                for (var k = 0; k < 8; k++)
                {
                    // The factor is 0 at both poles and 1 in the middle, so the strands meet at
                    // the poles and spread between them. The lowest one, k 7, hangs 63 px below
                    // the rope at the centre.
                    ink.Line(Gen(12, t => net.At(t) + P(0, k * 9 * (1 - MathF.Abs((t * 2) - 1)))), .7f, Soot.A(.45f));
                }
                for (var k = 0; k <= 12; k++)
                {
                    var top = net.At(k / 12f);
                    // Thirteen upright threads whose length follows the same triangle: 0 at k 0
                    // and 12, 32 at k 3, 64 at k 6. That is just enough to reach the lowest
                    // strand.
                    ink.Line([top, top + P(0, 64 * (1 - MathF.Abs((k / 6f) - 1)))], .7f, Soot.A(.45f));
                }
            });
        }
        stage.Add(780, () =>
        {
            // goods on the quay: crates and bales
            for (var i = 0; i < 14; i++)
            {
                float x = R(200, 1750), y = R(765, 800);
                // Keeps the front of the trading house clear for 200 px on both sides: a crate at
                // x 800 is dropped, one at 740 stays. Fewer than 14 may therefore appear. The
                // position is drawn before the test, so a dropped crate uses up as many random
                // values as a kept one.
                if (MathF.Abs(x - 960) < 200)
                {
                    continue;
                }
                ink.Part(Box(x, y - 18, 26, 18), i % 2 == 0 ? Ochre : Wood.Mix(Ochre, .5f), null, 0, 1);
            }
            build.Jars(1260, 790, 4);
            build.Jars(640, 795, 3);
        });
        Crowd(s, stage, 760, 800, [820, 1100]);
        foreach (var (x, y) in new[] { (90f, 650f), (1860, 650), (480, 900), (1450, 920) })
        {
            stage.Add(y, () => land.Willow(x, y, 1.1f));
        }
        stage.Draw();
        layout.Facilities.Add((960, 560));
        land.Birds(1200, 250, 7, 10);
        Vignette(s);
        layout.Spots.AddRange([(420, 860), (700, 900), (1200, 880), (1500, 860), (300, 640), (1640, 640)]);
    }

    /// <summary>
    /// Area 3: the city of the drunken moon, at night. Wine houses hung with lanterns along a canal under a full
    /// moon; facility 0 the wine house, facility 1 the inn kitchen.
    /// </summary>
    public static void MoonCity(Studio s, MapLayout layout)
    {
        var (ink, land, build) = (s.Ink, s.Land, s.Build);
        SKColor sky = Hex(0x2A2A44), dusk = Hex(0x6A5670), glow = Hex(0xFFB060);
        ink.Fill(Studio.Screen(), Gradient(P(0, 0), P(0, 620), sky, dusk, Hex(0xB49A8A)));
        ink.Stain(Ink.Tiles.Blot, Night.A(.25f), 3, .7f);
        ink.Dot(P(1380, 210), 200, Shell.A(.18f), 60);
        ink.Dot(P(1380, 210), 120, Hex(0xF6EBCB));
        // The blotches are clipped to the same circle as the disc, so they mark the moon and leave
        // the sky alone.
        ink.Clip(Oval(1380, 210, 120), () => ink.Stain(Ink.Tiles.Blot, Ochre.A(.25f), 1, .8f));
        land.Mountain(520, 470, 520, 220, 74, .3f, Night, Slate, 10, .7f, dusk);
        Seed(9);
        // the wall behind the city, the paved ground in lamplight
        var paving = Hex(0x7A6C66);
        ink.Fill(Ink.Landscape.Bank(520, 2, 10), Gradient(P(0, 520), P(0, 1080), paving.Mix(dusk, .4f), paving,
            paving.Dark(.3f)));
        // Uses the same Bank arguments as the fill above, so the paving lines end where the
        // painted ground does. Change both calls together.
        ink.Clip(Ink.Landscape.Bank(520, 2, 10), () =>
        {
            ink.Stain(Ink.Tiles.Blot, Soot.A(.2f), 1.2f, .3f);
            // The spacing grows towards the viewer, which makes the ground look flat and receding:
            // 12 px after y 560, 34 px at y 1000.
            for (var y = 560f; y < 1080; y += 10 + ((y - 520) * .05f))
            {
                ink.Line([P(0, y), P(1920, y)], .8f, Soot.A(.18f));
            }
        });
        var stage = new Stage();
        stage.Add(450, () =>
        {
            build.Rampart(-10, 1930, 450, 60, 1560, Slate.Mix(dusk, .4f));
            build.Hall(1560, 392, .7f, 60, 2, Slate.Dark(.3f), true, true);
        });
        // rows of roofs behind the canal, their windows lit
        for (var i = 0; i < 18; i++)
        {
            // Position and floor count are fixed here, while the sequence is still in queueing
            // order, and each pass captures its own copies. The width inside the action is drawn
            // only when the stage runs it.
            float x = 50 + (i * 108) + R(-20, 20), y = R(520, 560);
            var floors = R(0, 1) < .4f ? 2 : 1;
            stage.Add(y, () =>
            {
                build.Hall(x, y, .62f, R(40, 56), floors, Slate.Dark(.35f), true, false, Hex(0xE8C8A0));
                // Painted after its own hall in the same entry, so the glow lies over the lit
                // front.
                ink.Dot(P(x, y - 20), 40, glow.A(.15f), 16);
            });
        }
        // the canal, lit by the lanterns along it
        var canal = Curve("-20 760,500 730,1000 770,1500 740,1940 760");
        // The wider dark stroke shows as a rim of 10 px on each side of the lighter 80 px one.
        // Both go on before the stage is drawn, so bridge, boats and houses cover the water.
        ink.Line(canal, 100, Hex(0x3C4C5C));
        ink.Line(canal, 80, Hex(0x4F6272));
        for (var i = 0; i < 50; i++)
        {
            // A random point on the canal's middle line. The reflections stray at most 25 px up or
            // down from it, within the 40 px half width of the water.
            var q = canal.At(R(0, 1));
            ink.Brush(Curve(q + P(-30, R(-25, 25)), q + P(30, R(-25, 25))), R(2, 4), glow.A(R(.2f, .5f)), .8f);
        }
        land.Ripples(960, 755, 960, 24, 80, Shell.A(.2f));
        stage.Add(770, () => build.Bridge(980, 775, .9f));
        // facility 0 the wine house, facility 1 the inn kitchen, with houses of pleasure between
        stage.Add(690, () =>
        {
            build.Hall(480, 690, 1.3f, 86, 3, Hex(0x5A3A4A), true, true, Hex(0xF0D8B8));
            build.Flag(660, 700, 210, "酒", Vermilion);
        });
        stage.Add(700, () =>
        {
            build.Hall(1380, 700, 1.2f, 72, 2, Slate.Dark(.2f), true, true, Hex(0xF0D8B8));
            build.Forge(1520, 708);
            build.Flag(1250, 710, 180, "食", Gold.Dark(.2f));
        });
        // Index 0 is the wine house and 1 the inn kitchen. The points lie well above the halls'
        // feet, by 220 and 160 px.
        layout.Facilities.AddRange([(480, 470), (1380, 540)]);
        foreach (var (x, y) in new[] { (130f, 680f), (790, 660), (1080, 660), (1760, 690) })
        {
            stage.Add(y, () => build.Hall(x, y, .95f, 52, 2, Slate.Dark(.25f), true, true, Hex(0xE8C8A8)));
        }
        foreach (var (x, y) in new[] { (120f, 1000f), (520, 1030), (1420, 1030), (1820, 1000), (300, 900), (1640,
            900) })
        {
            stage.Add(y, () => build.Hall(x, y, 1.1f, 60, 1, Slate.Dark(.3f), true, true, Hex(0xD8C0A0)));
        }
        // strings of lanterns over the canal
        stage.Add(600, () =>
        {
            // All five ropes share key 600, including the two at y 850 to 880. They come after the
            // rear roofs, whose keys end at 560, and pieces with larger keys are painted over
            // them.
            foreach (var (a, b) in new[] { (P(600, 580), P(1120, 600)), (P(1200, 600), P(1760, 580)), (P(40, 600),
                P(420, 580)),
                (P(200, 850), P(900, 880)), (P(1060, 880), P(1700, 850)) })
            {
                // The middle point drops 40 px to make the rope sag: between (600, 580) and (1120,
                // 600) it hangs at (860, 630).
                var rope = Curve(a, a.To(b, .5f) + P(0, 40), b);
                ink.Line(rope, 1.2f, Soot.A(.7f));
                // Eight lanterns per rope, from t .08 to .92, which leaves the same bare stretch
                // at both ends. The next step, 1.04, ends the loop.
                for (var t = .08f; t < 1; t += .12f)
                {
                    build.Lantern(rope.At(t) + P(0, 10), 6);
                }
            }
        });
        // Each x is at least 50 and so beyond a gap ending at -1, which means no part of the
        // street is kept free here.
        Crowd(s, stage, 830, 880, [-1, -1]);
        stage.Add(800, () =>
        {
            build.Boat(700, 770, 1.1f);
            build.Boat(1560, 765, .9f);
        });
        stage.Draw();
        // warm light pools on the ground and a cool night over everything else
        foreach (var (x, y) in new[] { (480f, 720f), (1380, 720), (790, 690), (1080, 690), (1760, 710), (300, 920),
            (1640, 920) })
        {
            // These pools come before the night layer so that it tints them as well. Put after it,
            // they would keep their full warmth even near the edges.
            ink.Dot(P(x, y), 180, glow.A(.12f), 60);
        }
        // Takes the place of Vignette in this scene. Multiplying by white leaves the middle as it
        // is, and the violet grey darkens the rest. The upper corners lie about 1154 px from the
        // centre, beyond the radius of 1100, and Clamp gives them the last colour.
        ink.Fill(Studio.Screen(), SKShader.CreateRadialGradient(new SKPoint(960, 640), 1100,
            [SKColors.White, Hex(0xD8D0DC), Hex(0x8A80A0)], SKShaderTileMode.Clamp), SKBlendMode.Multiply);
        layout.Spots.AddRange([(300, 820), (700, 860), (1000, 860), (1500, 850), (860, 980), (1100, 980)]);
    }

    /// <summary>A white egret standing in the shallows.</summary>
    private static void Egret(Studio s, float x, float y) => s.Ink.In(P(x, y), 1, 0, () =>
    {
        var ink = s.Ink;
        // Coordinates are relative to the given point, which lies at the body and not at the feet:
        // the legs reach 18 px below it. They are drawn first so that the body covers their tops.
        ink.Line([P(-2, 0), P(-4, 18)], 1.2f, Soot);
        ink.Line([P(4, 0), P(4, 18)], 1.2f, Soot);
        ink.Part(Loop("-18 -4,-4 -14,12 -10,18 -2,4 4,-10 4"), Shell, null, 2, 1);
        ink.Brush(Curve("12 -8,16 -22,10 -32,16 -36"), 3, Shell);
        ink.Line([P(16, -36), P(28, -34)], 1.4f, Gold.Dark(.3f));
        ink.Fill(Oval(0, 20, 16, 2.5f), Azurite.A(.3f), 1);
    });

    private static void Meadow(Studio s, int patches, float top = 420)
    {
        // Broad, faint ovals tint the ground. Only their centres are held below top; with a half
        // height of up to 50 px they can reach above it.
        for (var i = 0; i < patches; i++)
        {
            s.Ink.Fill(Oval(R(0, 1920), R(top, 1080), R(120, 260), R(20, 50)), Hex(0x86A080).A(.3f), 22);
        }
        // Four strokes for each patch, so 26 patches give 104, each with a tuft of grass 20 px
        // along it. They start 30 px below top.
        for (var i = 0; i < patches * 4; i++)
        {
            var q = P(R(0, 1920), R(top + 30, 1080));
            s.Ink.Brush(Curve(q, q + P(40, R(-6, 0)), q + P(R(70, 120), 2)), 1.4f, Soot.A(.25f));
            s.Land.Grass(q.X + 20, q.Y, R(6, 14), Leaf);
        }
    }

    private static void Streets(Studio s, params string[] roads)
    {
        foreach (var road in roads)
        {
            // The same points carry the road's broad stroke and its paving, so the slabs follow
            // each bend.
            var street = Even(Curve(road), 24);
            s.Ink.Line(street, 70, Hex(0xDDD0B4), 6);
            foreach (var q in street)
            {
                // Five places across the road at each point, slanted from (-14, -22) to (14, 22).
                // About three in five get a slab, which leaves the paving worn and uneven.
                for (var j = -2; j < 3; j++)
                {
                    if (R(0, 1) < .6f)
                    {
                        s.Ink.Part(Box(q.X + (j * 7) + R(-3, 3), q.Y + (j * 11), R(16, 22), 8), Paper.Mix(Slate, R(0,
                            .2f)),
                            null, 0, .35f);
                    }
                }
            }
        }
    }

    private static void River(Studio s, V[] left, V[] right)
    {
        var (ink, land) = (s.Ink, s.Land);
        // Goes down the left bank and back up the right one to form a closed shape, so both arrays
        // must start at the same end of the river.
        V[] river = [.. left, .. right.Reverse()];
        // The first colour has alpha 0, so the water emerges gradually from the distance below y
        // 300.
        ink.Fill(river, Gradient(P(0, 300), P(0, 1080), Hex(0xB4CCC0).A(0), Hex(0xB4CCC0), Hex(0x9ABBB4),
            Hex(0x739F9F)));
        ink.Clip(river, () =>
        {
            ink.Stain(Ink.Tiles.Blot, Shell.A(.3f), 1.4f, .25f);
            // Leaves out the first 12 points so that the far end stays soft, here and in the bank
            // outlines below. A bank with fewer than 12 points would make the slice throw.
            ink.Line(left[12..], 36, Azurite.A(.25f), 12);
            ink.Line(right[12..], 20, Shell.A(.3f), 8);
            land.Ripples(800, 760, 450, 340, 170, Azurite.A(.4f));
        });
        foreach (var bank in new[] { left, right })
        {
            ink.Outline(bank[12..], 2.4f, Soot.A(.7f));
            for (var i = 0; i < 40; i++)
            {
                var q = bank.At(R(.2f, 1));
                land.Grass(q.X, q.Y, R(8, 18), Leaf.Dark(.3f));
                // Every fifth tuft may bring a boulder, so at most eight per bank. Those with y
                // from 630 to 770 are left out, which keeps the roads and the bridge clear.
                if (i % 5 == 0 && MathF.Abs(q.Y - 700) > 70)
                {
                    // The size follows depth through y / 800: half at y 400, one and a quarter at
                    // y 1000.
                    land.Boulders(q.X, q.Y + 6, R(12, 24) * q.Y / 800, Malachite.Mix(Paper, .35f), Paper.Mix(Slate,
                        .3f));
                }
            }
        }
    }

    /// <summary>A far row of grey houses and trees,
    /// leaving a gap where the middle of the picture must stay open.</summary>
    private static void Houses(Studio s, Stage stage, float y0, float y1, float[] gap)
    {
        for (var i = 0; i < 20; i++)
        {
            var x = 60 + (i * 96) + R(-20, 20);
            // The gap holds a left and a right x. A skipped slot has used one random value and a
            // filled one uses more, so changing the gap also rearranges the houses to its right.
            if (x > gap[0] && x < gap[1])
            {
                continue;
            }
            var y = R(y0, y1);
            var floors = R(0, 1) < .25f ? 2 : 1;
            var w = R(38, 62);
            // The values are worked out before queueing, so the house looks the same whenever the
            // stage paints it. The same holds for the tree's place and kind.
            stage.Add(y, () => s.Build.Hall(x, y, .58f, w, floors, Slate.Mix(Paper, .3f), false));
            var ty = R(y0 - 15, y1);
            var kind = i % 3 == 0 ? 1 : 2;
            stage.Add(ty, () => Plant(s, x + 45, ty, .6f, kind));
        }
    }

    private static void Plant(Studio s, float x, float y, float k, int kind)
    {
        if (kind == 0)
        {
            s.Land.Willow(x, y, k);
        }
        else
        {
            // Every kind other than 0 and 1 becomes a green tree. Its tint is drawn at this
            // moment, which for queued plants is while the stage is drawing.
            s.Land.Tree(x, y, k, kind == 1 ? Peach : Leaf.Mix(Azurite, R(0, .4f)));
        }
    }

    private static void Crowd(Studio s, Stage stage, float y0, float y1, float[] gap)
    {
        SKColor[] dress = [Vermilion, Azurite, Shell, Malachite, Ochre, Slate];
        for (var i = 0; i < 34; i++)
        {
            // Thirty-four places 54 px apart, each shifted by up to 20 px, so the crowd spreads
            // over the full width without an even rhythm.
            float x = 70 + (i * 54) + R(-20, 20), y = R(y0, y1);
            // The divisor 6 is the number of dress colours, so the two must change together.
            var c = dress[i % 6].Mix(Paper, .2f);
            var hat = R(0, 1) < .3f;
            // Outside the gap about four in five places are filled. The random test runs only
            // there, since && stops at the first false part, so a different gap also changes who
            // appears further along.
            if ((x < gap[0] || x > gap[1]) && R(0, 1) < .8f)
            {
                stage.Add(y, () => s.Build.Passer(x, y, 1.15f, c, hat));
            }
        }
    }

    /// <summary>Darkens the corners a little, which holds the eye in the middle.</summary>
    public static void Vignette(Studio s) => s.Ink.Fill(Studio.Screen(),
        SKShader.CreateRadialGradient(new SKPoint(960, 520), 1150, [SKColors.White, SKColors.White, Hex(0xD6D2C6)],
            SKShaderTileMode.Clamp), SKBlendMode.Multiply);
}
