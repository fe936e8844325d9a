/*
 * Paints the screens' backdrops, the save-slot pictures and some standalone images in layers from
 * back to front: what is drawn later covers what came before, so the order of calls is part of the
 * picture. The methods that take a Studio draw onto its Ink and return nothing, while Clouds and
 * TeachingPage open a canvas of their own and return encoded WebP files. Positions are fixed
 * numbers with y growing downwards, and shapes that belong together often repeat them, so such
 * numbers must change together.
 */
using Inkblade.Content.Paint.Ink;
using SkiaSharp;
using static Inkblade.Content.Paint.Ink.Ink;
using static Inkblade.Content.Paint.Ink.Palette;
using static Inkblade.Content.Paint.Ink.Shape;

namespace Inkblade.Content.Paint.Scenes;

/// <summary>
/// Backdrops behind the screens' widgets. Each keeps its middle calm, where the panels of the screen stand, and
/// puts its landscape at the edges.
/// </summary>
public static class Backdrops
{
    /// <summary>The notice shown before the logo, in both scripts.</summary>
    public static void Warning(Studio s)
    {
        var (ink, letters) = (s.Ink, s.Letters);
        ink.Fill(Studio.Screen(), Gradient(P(0, 0), P(0, 1080), Hex(0xEDE2C8), Paper));
        s.Land.Mountain(1500, 1000, 600, 260, 201, .12f, Azurite, Slate, 8, .8f);
        s.Land.Mountain(380, 1020, 520, 200, 202, .1f, Azurite, Slate, 8, .8f);
        letters.Seal("墨劍行", 960, 250, 46);
        string[] lines =
        [
            "本作故事、人物、門派與地名，皆屬虛構。",
            "遊戲有節，沉迷傷身；請合理安排時間，適時休息。",
            "",
            "本作故事、人物、门派与地名，皆属虚构。",
            "游戏有节，沉迷伤身；请合理安排时间，适时休息。",
        ];
        // Rows are 64 apart and centred on x 960: the first sits at y 420 and the fifth at 676.
        for (var i = 0; i < lines.Length; i++)
        {
            letters.Text(lines[i], 960, 420 + (i * 64), 38, Soot.A(.85f), Fonts.Body);
        }
    }

    /// <summary>The makers' picture: the game, the libraries it runs on and the faces it writes with.</summary>
    public static void Makers(Studio s)
    {
        var (ink, letters) = (s.Ink, s.Letters);
        ink.Fill(Studio.Screen(), Gradient(P(0, 0), P(0, 1080), Hex(0xE9DDC0), Paper));
        s.Land.Mountain(1700, 1040, 420, 520, 211, .45f, Azurite, Malachite, 14, .6f);
        s.Land.Mountain(200, 1040, 360, 380, 212, .3f, Azurite, Malachite, 10, .7f);
        Seed(213);
        s.Land.Pine(Curve("1780 1100,1800 960,1740 860,1760 760,1680 690"), .8f, 214);
        letters.Text("墨劍行", 960, 150, 96, Soot, Fonts.BrushTraditional);
        letters.Text("Inkblade", 960, 240, 40, Soot.A(.7f), Fonts.Body);
        (string Heading, string[] Rows)[] blocks =
        [
            ("程式 · 程式庫", [".NET 10 · C#", "SDL3 (ppy.SDL3-CS)", "SkiaSharp", "NVorbis"]),
            ("字型 · 字体", ["霞鶩文楷 LXGW WenKai · SIL OFL 1.1", "衡山毛筆 Kouzan Brush · public domain",
                "馬善政 Ma Shan Zheng · SIL OFL 1.1"]),
        ];
        // y is a running cursor: the first heading stands at 360 with rows at 436 to 598, the
        // second at 692 with rows at 768 to 876, and the closing line at 980. A new row pushes
        // what follows down by 54, a new block by 116 plus its rows.
        var y = 360f;
        foreach (var (heading, rows) in blocks)
        {
            // The dark stroke has to come before its heading, whose pale Shell letters are read
            // against it.
            UiKitStroke(s, 960, y, 420);
            letters.Text(heading, 960, y, 40, Shell, Fonts.Bold);
            y += 76;
            foreach (var row in rows)
            {
                letters.Text(row, 960, y, 34, Soot, Fonts.Body);
                y += 54;
            }
            y += 40;
        }
        letters.Text("本作畫面皆以程式繪成。", 960, y + 10, 30, Soot.A(.75f), Fonts.Body);
        letters.Seal("江湖", 1240, 150, 34);
    }

    /// <summary>
    /// The line climbs 4 units from left to right. The profile handed to Dry swells from .82 to 1
    /// over the first tenth, holds until .6, then falls to .84 at the end.
    /// </summary>
    private static void UiKitStroke(Studio s, float x, float y, float w) =>
        s.Ink.Dry(Curve(P(x - (w / 2), y + 2), P(x, y - 1), P(x + (w / 2), y - 2)), 64, Soot, .6f,
            t => .82f + (.18f * Step(0, .1f, t)) - (.16f * Step(.6f, 1, t)));

    /// <summary>Hero creation: a study at dawn, a desk with brush and sword at the left and right edges.</summary>
    public static void Creation(Studio s)
    {
        var (ink, land) = (s.Ink, s.Land);
        ink.Fill(Studio.Screen(), Gradient(P(0, 0), P(0, 1080), Hex(0xE8D2AE), Paper, Hex(0xE2D2B0)));
        land.Sun(960, 300, 150, Hex(0xE0784E).Mix(Paper, .2f));
        land.Mountain(400, 640, 520, 360, 221, .35f, Azurite, Malachite, 12, .6f);
        land.Mountain(1500, 660, 560, 420, 222, .45f, Azurite, Malachite, 14, .6f);
        land.Mountain(960, 700, 380, 200, 223, .2f, Azurite, Slate, 8, .7f);
        // Birds and Mist are handed no number of their own, unlike the Mountain, Pine and Bamboo
        // calls here, so keep this call ahead of them.
        Seed(224);
        land.Birds(1100, 240, 5, 12);
        land.Mist(960, 700, 1000, 70, 1);
        land.Pine(Curve("120 1100,140 940,90 820,130 700,60 600"), 1.1f, 225);
        land.Bamboo(P(1860, 1100), P(1800, 200), 14, Hex(0x2F5A52).A(.85f), 226);
        land.Bamboo(P(1760, 1100), P(1720, 360), 10, Hex(0x2F5A52).A(.6f), 227);
        // The desk begins fully transparent at y 940 and gains colour towards 1080, so it has no
        // hard edge. It follows the pine and bamboo in order to veil their feet.
        ink.Fill(Box(0, 940, 1920, 140), Gradient(P(0, 940), P(0, 1080), Wood.Mix(Paper, .5f).A(0), Wood.Mix(Paper,
            .4f)));
        land.Petals(24, Peach, 12, .5f);
    }

    /// <summary>A save slot's picture of a hero: an emblem scene, the same size as the slot's picture frame.</summary>
    public static void SaveSlot(Studio s, int hero)
    {
        var (ink, land, build) = (s.Ink, s.Land, s.Build);
        const float w = 400, h = 260;
        ink.Fill(Studio.Screen(w, h), Gradient(P(0, 0), P(0, h), Hex(0xE4D3AE), Paper));
        // Heroes 0 and 1 have pictures of their own; any other number gets the third.
        switch (hero)
        {
            case 0:
                // the scribe: a study window, brush and inkstone, a straight sword on the wall
                land.Mountain(280, 200, 160, 150, 231, .4f, Azurite, Malachite, 8, .6f);
                ink.Part(Box(40, 170, 320, 22), Wood, null, 0, 1.4f);
                ink.Part(Oval(110, 164, 34, 9), Soot.Mix(Slate, .3f), null, 0, 1.2f);
                ink.Line([P(210, 168), P(290, 120)], 4, Wood.Dark(.3f));
                ink.Part(Loop("286 122!,300 108!,296 126!"), Soot, null, 0, 1);
                ink.In(P(200, 70), 1.1f, 0, () => ink.In(P(0, 0), 1, 0, () =>
                {
                    ink.Line([P(-90, 0), P(90, 0)], 3, Steel.Dark(.3f));
                    ink.Part(Box(-110, -4, 22, 8), Wood.Dark(.4f), null, 0, 1);
                }));
                break;
            case 1:
                // the woodcutter's daughter: pines, an axe in a stump, a climbing path
                land.Pine(Curve("80 260,96 180,60 120,90 60"), .55f, 232);
                land.Mountain(300, 230, 140, 180, 233, .5f, Azurite, Malachite, 8, .5f);
                ink.Part(Oval(220, 222, 40, 12), Wood.Mix(Ochre, .3f), null, 0, 1.4f);
                ink.Part(Box(180, 210, 80, 16), Wood, null, 0, 1.4f);
                ink.Line([P(214, 214), P(250, 160)], 5, Wood.Dark(.3f));
                // Only the third point has no corner mark, so the axe blade is rounded there and
                // sharp at the other three.
                ink.Part(Loop("238 150!,268 170!,262 182,232 166!"), Steel.Dark(.2f), null, 0, 1.2f);
                break;
            default:
                // the deserter: black banners torn, a wall under a grey sky
                ink.Fill(Box(0, 0, w, h), Slate.A(.25f));
                build.Rampart(-10, 410, 230, 60, 200, Slate.Mix(Paper, .3f));
                build.Flag(120, 230, 150, "玄", Soot);
                ink.Line([P(300, 230), P(320, 100)], 3, Wood.Dark(.3f));
                ink.Part(Loop("320 102!,360 110,350 130,362 150!,330 140!"), Soot.Mix(Slate, .2f), null, 0, 1);
                break;
        }
        // Drawn after the switch so that the border, 4 units inside the picture, lies over
        // whichever scene was painted.
        ink.Line(Box(4, 4, w - 8, h - 8), 3, Soot.A(.6f));
    }

    /// <summary>The day-change slide: a long scroll of hills at dawn.</summary>
    public static void Transition(Studio s)
    {
        var (ink, land) = (s.Ink, s.Land);
        ink.Fill(Studio.Screen(), Gradient(P(0, 0), P(0, 1080), Hex(0xDCC8A0), Paper));
        land.Sun(1500, 380, 110, Vermilion.Mix(Paper, .15f));
        land.Mountain(300, 760, 420, 360, 241, .3f, Azurite, Malachite, 12, .6f);
        land.Mountain(900, 780, 520, 480, 242, .55f, Azurite, Malachite, 16, .55f);
        land.Mountain(1600, 800, 480, 300, 243, .25f, Azurite, Slate, 10, .7f);
        Seed(244);
        // Mist follows the mountains to lie across their feet, and the ripples come before the
        // boat so that it covers them.
        land.Mist(960, 760, 1100, 80, 1);
        land.Birds(500, 300, 6, 12);
        land.Ripples(960, 960, 900, 60, 60, Slate.A(.3f));
        s.Build.Boat(1200, 950, .9f);
    }

    /// <summary>The duel ground: a moonlit clearing between bamboo,
    /// dark at the bottom where the fighters stand.</summary>
    public static void Battle(Studio s)
    {
        var (ink, land) = (s.Ink, s.Land);
        SKColor air = NightAir, leaf = Hex(0x14211F);
        ink.Fill(Studio.Screen(), Gradient(P(0, 0), P(0, 860), Night, Hex(0x4C6E7C), Hex(0x9DB3B2), air));
        ink.Stain(Tiles.Blot, Night.A(.18f), 3, .7f);
        // The moon is built in layers on one centre: a wide glow, the disc, then blots clipped to
        // a circle of the disc's size. The centre and the 255 occur in more than one call and must
        // change together.
        ink.Dot(P(980, 430), 330, Shell.A(.3f), 70);
        ink.Dot(P(980, 430), 255, Hex(0xF6EBCB));
        ink.Clip(Oval(980, 430, 255), () => ink.Stain(Tiles.Blot, Ochre.A(.22f), 1, .8f));
        var haze = Hex(0x6F8F98);
        land.Mountain(260, 760, 340, 540, 41, .6f, Night, Azurite, 16, .7f, haze);
        land.Mountain(1730, 760, 300, 540, 44, .6f, Night, Azurite, 16, .7f, haze);
        land.Mountain(980, 820, 460, 210, 47, .34f, Night, Azurite, 11, .8f, haze);
        // Four stalks a side fan out with height: on the left the feet stand 55 apart at x 20 to
        // 185, the tops 100 apart at -20 to 280. They end at y -40, beyond the screen's edge.
        for (var i = 0; i < 4; i++)
        {
            land.Bamboo(P(20 + (i * 55), 860), P(-20 + (i * 100), -40), 9, Night.A(.55f), i);
            land.Bamboo(P(1900 - (i * 50), 860), P(1930 - (i * 85), -40), 9, Night.A(.55f), 9 + i);
        }
        land.Mist(960, 790, 1100, 50, .9f, air);
        Seed(3);
        var bank = Landscape.Bank(790, 1);
        ink.Fill(bank, Gradient(P(0, 795), P(0, 930), air.Dark(.1f), Hex(0x93A5A0), Hex(0x566C70)));
        ink.Clip(bank, () => ink.Stain(Tiles.Blot, Night.A(.2f), 1.3f, .09f));
        for (var i = 0; i < 46; i++)
        {
            var q = P(R(-50, 1900), R(812, 900));
            // A stroke runs 170 units to the right and dips by up to 9 on the way. Using q.X as
            // the second noise coordinate makes strokes at different places waver differently.
            ink.Brush(Gen(20, t => q + P(t * 170, Noise.Fbm(t * 3, q.X) * 9)), R(1, 2.4f), Night.A(.4f));
        }
        land.Boulders(140, 850, 84, haze, Night);
        land.Boulders(1790, 850, 96, haze, Night);
        // Painted after the far bank and the boulders, so it covers them wherever they reach below
        // its edge.
        var near = Landscape.Bank(892, 5);
        ink.Fill(near, Gradient(P(0, 895), P(0, 1080), Hex(0x22343C), Hex(0x10161C)));
        ink.Clip(near, () => ink.Stain(Tiles.Blot, haze.A(.1f), 1.4f, .3f));
        for (var i = 0; i < 70; i++)
        {
            var x = R(0, 1920);
            // Grass grows taller towards the sides: the fourth power adds nothing at x 960, about
            // 4 at 480 and 70 at 0 or 1920, which keeps the middle low.
            land.Grass(x, 898 + (Noise.Fbm(x / 1920 * 9, 5) * 34), R(10, 26) + (MathF.Pow(MathF.Abs(x - 960) / 960,
                4) * 70),
                Hex(0x22343C));
        }
        land.Bamboo(P(20, 1100), P(100, -80), 22, leaf, 21);
        land.Bamboo(P(1905, 1100), P(1850, -80), 22, leaf, 25);
        land.Petals(22, leaf, 44, .17f);
    }

    /// <summary>The shop: a counter under hanging goods, shelves of jars to both sides.</summary>
    public static void Shop(Studio s)
    {
        var (ink, build) = (s.Ink, s.Build);
        ink.Fill(Studio.Screen(), Gradient(P(0, 0), P(0, 1080), Wood.Mix(Paper, .55f), Wood.Mix(Paper, .7f),
            Wood.Mix(Paper, .45f)));
        ink.Stain(Tiles.Blot, Wood.A(.2f), 2, 1);
        // beams and posts of the room
        foreach (var x in new[] { 60f, 1860 })
        {
            ink.Part(Box(x - 22, 0, 44, 1080), Vermilion.Dark(.35f), null, 0, 2);
        }
        ink.Part(Box(0, 40, 1920, 50), Wood.Dark(.3f), null, 0, 2);
        // shelves with jars and boxes
        foreach (var side in new[] { 0f, 1570 })
        {
            for (var row = 0; row < 4; row++)
            {
                var y = 260 + (row * 190);
                ink.Part(Box(side + 100, y, 250, 14), Wood, null, 0, 1.4f);
                for (var i = 0; i < 4; i++)
                {
                    var x = side + 130 + (i * 58);
                    // Jars and boxes alternate like a chessboard. Row 0 has jars at 0 and 2, an
                    // ochre box at 1 and a blue one at 3; row 1 has a blue box at 0, an ochre one
                    // at 2 and jars at 1 and 3.
                    if ((row + i) % 2 == 0)
                    {
                        build.Jars(x, y, 1);
                    }
                    else
                    {
                        ink.Part(Box(x - 18, y - 40, 36, 40), i % 3 == 0 ? Azurite.Dark(.2f) : Ochre, null, 3, 1.2f);
                    }
                }
            }
        }
        // hanging goods: lanterns and herbs on the beam
        for (var x = 420f; x < 1520; x += 110)
        {
            ink.Line([P(x, 90), P(x, 150)], 1.2f, Soot.A(.7f));
            // A step of 110 raises the quotient by one, so the goods alternate: 420 gives 3 and a
            // herb, 530 gives 4 and a lantern.
            if ((int)(x / 110) % 2 == 0)
            {
                build.Lantern(P(x, 170), 14);
            }
            else
            {
                ink.In(P(x, 190), .8f, 0, () => Sprites.Glyphs.Herb(ink));
            }
        }
        // the counter along the bottom
        ink.Part(Box(-10, 900, 1940, 190), Wood.Dark(.15f), () =>
        {
            ink.Stain(Tiles.Blot, Soot.A(.3f), .6f, .3f);
            for (var x = 0f; x < 1920; x += 240)
            {
                ink.Line([P(x, 900), P(x, 1080)], 2, Soot.A(.4f));
            }
        }, 6, 2);
        // The top board reaches from y 880 to 906 and is drawn over the counter's front, which
        // starts at 900, to hide the join.
        ink.Part(Box(-10, 880, 1940, 26), Wood.Mix(Ochre, .3f), null, 0, 2);
        // on the counter: scales, an abacus, silver, bolts of cloth
        ink.In(P(420, 880), 1.4f, 0, () =>
        {
            ink.Line([P(0, 0), P(0, -90)], 3, Wood.Dark(.3f));
            ink.Line([P(-60, -80), P(60, -86)], 3, Gold.Dark(.3f));
            // The two points repeat the ends of the beam above. Strings and pans hang from them,
            // so a change to the beam must be made here too.
            foreach (var (x, y) in new[] { (-60f, -80f), (60, -86) })
            {
                ink.Line([P(x, y), P(x - 16, y + 40)], 1, Soot.A(.6f));
                ink.Line([P(x, y), P(x + 16, y + 40)], 1, Soot.A(.6f));
                ink.Part(Oval(x, y + 42, 22, 5), Gold.Dark(.2f), null, 0, 1.2f);
            }
        });
        ink.In(P(1480, 850), 1.3f, -4, () => Icons.Objects.Abacus(ink, Vermilion));
        ink.In(P(1640, 860), .9f, 0, () => Icons.Objects.Ingot(ink, Gold));
        for (var i = 0; i < 3; i++)
        {
            var x = 230 + (i * 50);
            var cloth = i == 1 ? Azurite.Mix(Paper, .2f) : Vermilion.Mix(Paper, .3f);
            // The middle bolt starts 16 higher than its neighbours, while the gold band stays at y
            // 820 on all three and so lines up.
            ink.Part(Box(x, 800 - (i % 2 * 16), 46, 80), cloth, () => ink.Line([P(x, 820), P(x + 46, 820)], 2, Gold),
                3, 1.4f);
        }
        // the medicine cabinet behind the counter's right end: rows of small drawers with brass pulls
        ink.Part(Box(1360, 300, 190, 500), Wood.Dark(.25f), () =>
        {
            for (var row = 0; row < 8; row++)
            {
                for (var col = 0; col < 3; col++)
                {
                    // Drawers are 52 wide on a 60-unit grid, which leaves gaps of 8. The last ends
                    // at (1542, 784), inside the cabinet's 1550 and 800. The pull is the drawer's
                    // corner plus 26 both ways, its centre.
                    var box = Box(1370 + (col * 60), 312 + (row * 60), 52, 52);
                    var pull = P(1396 + (col * 60), 338 + (row * 60));
                    ink.Part(box, Wood.Mix(Ochre, .35f), () => ink.Dot(pull, 4, Gold), 0, 1);
                }
            }
        }, 6, 2);
    }

    /// <summary>The reading room: shelves of thread-bound books and a window onto bamboo.</summary>
    public static void Reading(Studio s)
    {
        var (ink, land) = (s.Ink, s.Land);
        ink.Fill(Studio.Screen(), Gradient(P(0, 0), P(0, 1080), Paper.Mix(Ochre, .25f), Paper, Paper.Mix(Ochre, .3f)));
        // the round window with bamboo behind
        var window = Oval(960, 360, 230);
        // The clip cuts stalks and hills to the circle. The frame is drawn afterwards, outside the
        // clip, so its full width covers the cut edge.
        ink.Clip(window, () =>
        {
            ink.Fill(window, Gradient(P(0, 130), P(0, 590), Hex(0xDCE4D8), Paper));
            land.Bamboo(P(880, 620), P(860, 100), 12, Hex(0x2F5A52).A(.7f), 251);
            land.Bamboo(P(1050, 620), P(1080, 120), 9, Hex(0x2F5A52).A(.5f), 252);
            land.Mountain(960, 600, 200, 180, 253, .3f, Azurite, Malachite, 8, .5f);
        });
        ink.Line(window, 18, Wood.Dark(.2f));
        ink.Line(window, 4, Gold.A(.7f));
        // shelves both sides
        foreach (var side in new[] { 60f, 1460 })
        {
            ink.Part(Box(side, 100, 400, 880), Wood.Dark(.2f), () =>
            {
                for (var row = 0; row < 6; row++)
                {
                    var y = 130 + (row * 140);
                    ink.Fill(Box(side + 20, y, 360, 110), Soot.A(.35f));
                    for (var x = side + 26; x < side + 370; x += 26)
                    {
                        // Colour follows x alone, so the rows of a shelf repeat it. A step of 26
                        // raises the quotient by one: on the left shelf x 86 gives 3 and blue, 112
                        // gives 4 and ochre, 138 gives 5 and shell.
                        var c = (int)(x / 26) % 3 == 0 ? Azurite.Dark(.3f) : (int)(x / 26) % 3 == 1 ? Ochre.Mix(Paper,
                            .3f) : Shell;
                        ink.Part(Box(x, y + 20, 22, 90), c, null, 0, 1);
                    }
                    ink.Part(Box(side + 10, y + 110, 380, 12), Wood, null, 0, 1.2f);
                }
            }, 8, 2);
        }
        ink.Part(Box(520, 900, 880, 40), Wood, null, 4, 2);
        ink.Part(Oval(700, 890, 40, 10), Soot.Mix(Slate, .3f), null, 0, 1.2f);
        ink.Line([P(1120, 880), P(1230, 860)], 4, Wood.Dark(.3f));
    }

    /// <summary>A scrolling band of cloud, tiling sideways, for the map's sky.</summary>
    public static OutputFile Clouds()
    {
        const int w = 1024, h = 256;
        using var image = Canvas.Paint(w, h, 261, ink =>
        {
            for (var i = 0; i < 16; i++)
            {
                float x = R(0, w), y = R(h * .3f, h * .7f), rx = R(60, 150), ry = R(18, 40);
                // A cloud crossing one edge must reappear at the other for the band to tile: one
                // centred at 1000 with rx 100 runs 76 past the right edge, and its copy at -24
                // shows that part on the left. Position and radii are chosen before this loop so
                // that the copies share an outline.
                foreach (var shift in new[] { -w, 0, w })
                {
                    ink.Fill(Oval(x + shift, y, rx, ry), Shell.A(R(.35f, .6f)), ry * .5f);
                    ink.Line(Gen(24, t => P(x + shift + ((t - .5f) * rx * 1.4f),
                        y + (ry * .5f) - (MathF.Sin(t * MathF.PI) * 4))),
                        1.4f, Slate.A(.25f));
                }
            }
        });
        return new OutputFile("cloud_03.webp", Canvas.WebP(image, 82));
    }

    /// <summary>The tutorial's second panel: a paper scroll with rollers, on a transparent ground.</summary>
    public static OutputFile TeachingPage(string name, int seed)
    {
        const int w = 1400, h = 820;
        using var image = Canvas.Paint(w, h, seed, ink =>
        {
            var page = Box(60, 40, w - 120, h - 80);
            // The shadow is the sheet's own outline moved by (8, 12), and must be filled before
            // the sheet that covers most of it.
            ink.Fill(page.Offset(P(8, 12)), Soot.A(.4f), 10);
            ink.Part(page, Paper, () =>
            {
                ink.Stain(Tiles.Blot, Ochre.A(.2f), .8f, .6f);
                ink.PaperGrain(1.5f);
            }, 8, 1.6f);
            ink.Line(Box(86, 64, w - 172, h - 128), 1.6f, Vermilion.A(.6f));
            // Rollers flank the sheet: the left one spans x 22 to 58, just outside the sheet's
            // edge at 60, and the right one mirrors it. The gold caps come after each roller to
            // cover its ends.
            foreach (var x in new[] { 40f, w - 40 })
            {
                ink.Part(Box(x - 18, 16, 36, h - 32), Wood.Dark(.2f), null, 4, 2);
                ink.Part(Box(x - 24, 6, 48, 18), Gold.Dark(.2f), null, 0, 1.4f);
                ink.Part(Box(x - 24, h - 24, 48, 18), Gold.Dark(.2f), null, 0, 1.4f);
            }
        });
        return new OutputFile(name + ".webp", Canvas.WebP(image, 86));
    }
}
