using Inkblade.Content.Paint.Ink;
using SkiaSharp;
using static Inkblade.Content.Paint.Ink.Ink;
using static Inkblade.Content.Paint.Ink.Palette;
using static Inkblade.Content.Paint.Ink.Shape;

namespace Inkblade.Content.Paint.Scenes;

/// <summary>The big map of the land and the imperial city.</summary>
public static class RealmMaps
{
    /// <summary>
    /// Area 6: the land as an old map seen from above: symbol peaks, a river to the sea, walled towns. The places of
    /// areas 0-5 and 7 are the spots, in area order.
    /// </summary>
    public static void Realm(Studio s, MapLayout layout)
    {
        var (ink, land, letters) = (s.Ink, s.Land, s.Letters);
        // no names are written: the map's buttons carry them, in the player's script
        SKColor sea = Hex(0x9DBDB6), ground = Hex(0xE8DCBC);
        ink.Fill(Studio.Screen(), ground);
        ink.Stain(Tiles.Blot, Ochre.A(.25f), 2.5f, 2);
        // the sea on the right, with a wavy coast
        var coast = Curve("1560 -20,1500 200,1600 380,1520 560,1640 760,1580 1100");
        V[] water = [.. coast, P(1940, 1100), P(1940, -20)];
        ink.Fill(water, sea);
        ink.Clip(water, () =>
        {
            for (var y = 20f; y < 1080; y += 26)
            {
                for (var x = 1500f + (y % 52); x < 1920; x += 52)
                {
                    ink.Brush(Curve(P(x, y), P(x + 12, y - 7), P(x + 24, y)), 1.4f, Azurite.A(.45f), 1);
                }
            }
        });
        ink.Outline(coast, 2.6f, Soot.A(.7f));
        // the great river from the western mountains to the sea, with a tributary
        var river = Curve("120 240,380 330,520 520,800 560,1000 700,1220 660,1400 760,1610 700");
        ink.Line(river, 22, sea.Dark(.1f));
        ink.Line(river, 14, sea.Mix(Shell, .3f));
        var branch = Curve("760 120,820 300,800 560");
        ink.Line(branch, 12, sea.Dark(.1f));
        ink.Line(branch, 7, sea.Mix(Shell, .3f));
        // peaks as an old map draws them: washed bodies, a wet ink ridge on the lit side, a few texture strokes
        // on the shaded one, back rows first so the near ones overlap them
        void Peaks(float cx, float cy, int n, float size, SKColor c)
        {
            var peaks = Enumerable.Range(0, n)
                .Select(_ => (X: cx + (R(-1, 1) * size * 2.4f), Y: cy + (R(-1, 1) * size), H: size * R(.7f, 1.25f),
                    Lean: R(-.2f, .2f)))
                .OrderBy(p => p.Y).ToList();
            foreach (var (x, y, h, lean) in peaks)
            {
                V left = P(x - (h * 1.05f), y), top = P(x + (h * lean), y - (h * 1.25f)), right = P(x + h, y);
                var shoulder = P(x - (h * .45f) + (h * lean * .5f), y - (h * .8f));
                var peak = Loop(left, left, shoulder, top, top, P(x + (h * .55f), y - (h * .55f)), right, right);
                ink.Fill(peak, Ink.Ink.Gradient(top, P(x, y), c.Dark(.1f), c.Mix(ground, .55f)));
                ink.Clip(peak, () =>
                {
                    ink.Fill([top, P(x + h, y), P(x + (h * lean * .5f), y)], c.Dark(.4f).A(.35f), 3);
                    for (var k = 0; k < 3; k++)
                    {
                        var from = Lerp(.25f, .75f, k / 2f);
                        var a = P(Lerp(top.X, right.X, from), Lerp(top.Y, right.Y, from));
                        ink.Brush([a, a + P(-h * .18f, h * .3f), a + P(-h * .12f, h * .6f)], 1.6f, Soot.A(.35f), .7f);
                    }
                });
                ink.Brush([left, shoulder, top], 3.2f, Soot.A(.8f), .4f);
                ink.Brush([top, P(x + (h * .55f), y - (h * .55f)), right], 2, Soot.A(.55f), .6f);
                ink.Fill(Oval(x, y + 2, h * 1.1f, h * .12f), ground.A(.8f), 4);
            }
        }
        Peaks(260, 420, 14, 46, Malachite);
        Peaks(420, 200, 10, 40, Azurite.Mix(Malachite, .5f));
        Peaks(1180, 250, 12, 44, Malachite);
        Peaks(520, 880, 9, 38, Azurite.Mix(Malachite, .4f));
        Peaks(1320, 320, 6, 60, Hex(0xDCE4E4));
        // forests: dotted clumps
        foreach (var (cx, cy) in new[] { (980f, 880f), (300f, 700f), (1200, 960) })
        {
            // dabs of the brush's side, dark under light, back to front
            var trees = Enumerable.Range(0, 44).Select(_ => P(cx + R(-120, 120), cy + R(-50, 50))).OrderBy(q => q.Y);
            foreach (var q in trees)
            {
                ink.Line([q + P(0, 2), q + P(0, 12)], 1.4f, Wood.Dark(.2f));
                ink.Dot(q + P(1, 2), R(7, 10), Hex(0x2F5A48).A(.85f), 1.5f);
                ink.Dot(q - P(1.5f, 2), R(4, 6), Hex(0x6FA088).A(.8f), 1.5f);
            }
        }
        // the places, in area order 0-5, then 7 (area 6 is this map itself)
        (float X, float Y, int Kind)[] places =
        [
            (1000, 720, 0), (760, 420, 1), (1420, 740, 0), (1160, 560, 0), (980, 880, 2), (1320, 330, 2), (600, 560, 1),
        ];
        foreach (var (x, y, kind) in places)
        {
            if (kind < 2)
            {
                var size = kind == 1 ? 34f : 24;
                // a walled town: its wall, and a hall's roof with red posts inside
                ink.Part(Box(x - size, y - size, size * 2, size * 2), Paper.Mix(Slate, .3f), () =>
                {
                    ink.Fill(Box(x - (size * .5f), y - (size * .1f), size, size * .5f), Vermilion.A(.75f));
                    V[] eave =
                    [
                        P(x - (size * .8f), y - (size * .05f)), P(x - (size * .45f), y - (size * .5f)),
                        P(x + (size * .45f), y - (size * .5f)), P(x + (size * .8f), y - (size * .05f)),
                    ];
                    ink.Fill(eave, Soot.Mix(Slate, .4f));
                }, 0, 1.6f);
                for (var k = -2; k <= 2; k++)
                {
                    ink.Fill(Box(x + (k * size * .4f) - 3, y - size - 5, 6, 5), Soot.Mix(Slate, .3f));
                }
            }
            else
            {
                ink.Dot(P(x, y), 16, Vermilion.A(.8f));
                ink.Dot(P(x, y), 7, Shell);
            }
            layout.Spots.Add((x, y));
        }
        // a route of dashes between the places
        var route = Curve("1000 720,1160 560,760 420,600 560,1000 720,1420 740");
        foreach (var dash in Enumerable.Range(0, 60))
        {
            var a = route.At(dash / 60f);
            var b = route.At((dash + .5f) / 60f);
            ink.Line([a, b], 2.2f, Vermilion.A(.55f));
        }
        // cartouche and compass
        letters.Seal("墨劍", 120, 900, 34);
        ink.In(P(1740, 930), 1, 0, () =>
        {
            ink.Line(Oval(0, 0, 56), 2, Soot.A(.7f));
            for (var a = 0; a < 360; a += 90)
            {
                V[] kite = [Dir(a + 90) * 9, Dir(a) * 58, Dir(a - 90) * 9, P(0, 0), Dir(a + 90) * 9];
                ink.Part(kite, a == 270 ? Vermilion : Soot.Mix(Paper, .2f), null, 0, .8f);
            }
            letters.Text("北", 0, -80, 26, Vermilion, Fonts.Bold);
        });
        land.Birds(880, 160, 4, 10);
        ink.Fill(Studio.Screen(), SKShader.CreateRadialGradient(new SKPoint(960, 540), 1100,
            [SKColors.White, SKColors.White, Hex(0xC9B58E)], SKShaderTileMode.Clamp), SKBlendMode.Multiply);
    }

    /// <summary>
    /// Area 7: the imperial city. An avenue runs up to the gate tower on a red wall; beyond it golden roofs and the
    /// dark tower where the blade lies sealed.
    /// </summary>
    public static void ImperialCity(Studio s, MapLayout layout)
    {
        var (ink, land, build) = (s.Ink, s.Land, s.Build);
        SKColor wall = Hex(0x9A3B2E), gold = Hex(0xC99A3A), marble = Hex(0xEEE8DA);
        ink.Fill(Studio.Screen(), Gradient(P(0, 0), P(0, 1080), Hex(0xE2D2AA), Paper, Hex(0xE6D8B4)));
        land.Mountain(960, 260, 700, 160, 101, .12f, Azurite, Slate, 9, .8f);
        land.Mountain(300, 300, 320, 200, 102, .3f, Azurite, Malachite, 10, .7f);
        land.Mountain(1650, 300, 320, 200, 103, .3f, Azurite, Malachite, 10, .7f);
        Seed(12);
        // inner palace: golden roofs far behind the wall
        var stage = new Stage();
        stage.Add(330, () =>
        {
            land.Dissolve(300, 360, () =>
            {
                build.Hall(1230, 300, .62f, 34, 7, Slate.Dark(.2f), true, true, Hex(0xB8453A));
                build.Hall(960, 330, .75f, 120, 2, gold, true);
                build.Hall(640, 345, .55f, 70, 1, gold, true);
                build.Hall(1280, 345, .55f, 70, 1, gold, true);
            });
            land.Mist(960, 360, 800, 30, .7f);
        });
        // the red wall with the gate tower
        stage.Add(520, () =>
        {
            build.Rampart(-10, 1930, 520, 90, 960, wall);
            ink.Fill(Box(-10, 424, 1940, 8), gold.A(.8f));
            build.Hall(960, 430, 1.2f, 150, 2, gold, true, true, Hex(0xB8453A));
            foreach (var x in new[] { 300f, 1620 })
            {
                build.Hall(x, 430, .8f, 46, 1, gold, true, wall: Hex(0xB8453A));
            }
        });
        // the avenue of marble, with flagpoles and guards
        V[] avenue = [P(860, 520), P(1060, 520), P(1500, 1080), P(420, 1080)];
        ink.Fill(avenue, Gradient(P(0, 520), P(0, 1080), marble.Mix(Slate, .1f), marble));
        ink.Clip(avenue, () =>
        {
            for (var y = 530f; y < 1080; y += (y - 480) * .08f)
            {
                ink.Line([P(0, y), P(1920, y)], .8f, Soot.A(.18f));
            }
            for (var k = -5; k <= 5; k++)
            {
                ink.Line([P(960 + (k * 20), 520), P(960 + (k * 110), 1080)], .8f, Soot.A(.12f));
            }
        });
        ink.Line([P(860, 520), P(420, 1080)], 3, Soot.A(.5f));
        ink.Line([P(1060, 520), P(1500, 1080)], 3, Soot.A(.5f));
        stage.Add(560, () =>
        {
            // the moat with its bridges
            ink.Fill(Box(-10, 540, 1940, 26), Hex(0x7FA7A2));
            land.Ripples(960, 553, 900, 8, 40, Azurite.A(.4f));
            foreach (var x in new[] { 960f, 520, 1400 })
            {
                ink.Part(Box(x - 40, 536, 80, 32), marble, () =>
                {
                    for (var k = -36f; k < 40; k += 8)
                    {
                        ink.Line([P(x + k, 536), P(x + k, 544)], 1, Soot.A(.5f));
                    }
                }, 0, 1.2f);
            }
        });
        for (var i = 0; i < 6; i++)
        {
            var t = i / 5f;
            var y = Lerp(600, 1000, t);
            var dx = Lerp(150, 520, t);
            var k = Lerp(.8f, 1.6f, t);
            foreach (var side in new[] { -1, 1 })
            {
                var x = 960 + (side * dx);
                stage.Add(y, () =>
                {
                    build.Flag(x, y, 140 * k, side < 0 ? "御" : "京", Vermilion);
                    build.Passer(x + (side * 26), y + 4, k * 1.1f, Vermilion.Dark(.2f), true);
                });
            }
        }
        // the city on both sides: grey roofs, willows
        foreach (var side in new[] { -1, 1 })
        {
            for (var i = 0; i < 9; i++)
            {
                float x = 960 + (side * R(560, 940)), y = R(620, 1000);
                var w = R(46, 70);
                stage.Add(y, () => build.Hall(x, y, Lerp(.8f, 1.2f, (y - 600) / 400), w, 1, Slate.Mix(Paper, .2f),
                    false));
            }
            for (var i = 0; i < 4; i++)
            {
                float x = 960 + (side * R(460, 900)), y = R(640, 1000);
                stage.Add(y, () => land.Willow(x, y, 1));
            }
        }
        stage.Draw();
        land.Birds(1240, 170, 6, 10);
        land.Mist(960, 1040, 1000, 60, .8f);
        TownMaps.Vignette(s);
        layout.Spots.AddRange([(760, 700), (1160, 700), (700, 880), (1220, 880), (960, 760), (960, 960)]);
    }
}
