/*
 * Paints two wild scenes and appends six spots for each to the given layout, the last being the
 * boss's place. PineForest uses no Stage: it paints straight onto the canvas, so the order of its
 * statements is its depth order. SteleField paints the ground first, queues stones, weapons and
 * grass on a Stage by their y, and lays fires and mist over them after Draw. Both set the random
 * seed before scattering anything and finish the picture with the edge shading from TownMaps.
 */
using Inkblade.Content.Paint.Ink;
using SkiaSharp;
using static Inkblade.Content.Paint.Ink.Ink;
using static Inkblade.Content.Paint.Ink.Palette;
using static Inkblade.Content.Paint.Ink.Shape;

namespace Inkblade.Content.Paint.Scenes;

/// <summary>
/// The two wild areas: five enemy spots along a path and the boss's place at its end (the sixth spot).
/// </summary>
public static class WildMaps
{
    /// <summary>
    /// Area 4: the misty pine forest. A path winds up through layers of fog past the bandits' stockade to an old
    /// pine, where the masked one waits.
    /// </summary>
    public static void PineForest(Studio s, MapLayout layout)
    {
        var (ink, land, build) = (s.Ink, s.Land, s.Build);
        SKColor air = Hex(0xD4D8CC), green = Hex(0x2F5A52), deep = Hex(0x1C3330);
        ink.Fill(Studio.Screen(), Gradient(P(0, 0), P(0, 760), Hex(0xAFB8B0), air, Hex(0xC8CCBC)));
        land.Mountain(560, 520, 520, 300, 81, .22f, Slate, green, 10, .7f, air);
        land.Mountain(1500, 560, 460, 340, 82, .32f, Slate, green, 12, .6f, air);
        // Fixes the random sequence for all R calls below. A new call in between moves every
        // pebble, tuft and tree after it.
        Seed(10);
        land.Birds(1200, 200, 5, 11, Soot.A(.6f));
        // ranks of pines on three ridges, paler with distance, fog between
        (float Y, float Seed, float Mix, float Size)[] ridges = [(560, 1, .7f, 60), (640, 2, .45f, 90), (720, 4, .2f,
            120)];
        // From far to near the mix towards the air colour falls from .7 to .2 while the tree size
        // grows from 60 to 120. The order of the array matters, because each ridge is painted over
        // the one before.
        foreach (var (y, seed, mix, size) in ridges)
        {
            var bank = Landscape.Bank(y, seed, 40);
            ink.Fill(bank, Gradient(P(0, y), P(0, y + 200), green.Mix(air, mix), green.Mix(air, mix + .15f)));
            for (var i = 0; i < 34; i++)
            {
                var x = R(0, 1920);
                // Repeats the noise, seed and height of 40 given to Bank above, so the tree stands
                // on the ridge line, sunk 8 px into it. If one of the two changes without the
                // other, the trees float or sink.
                var foot = P(x, y + (Noise.Fbm(x / 1920 * 9, seed) * 40) + 8);
                if (i % 3 == 0)
                {
                    land.Fir(foot, R(.6f, 1.1f) * size, deep.Mix(air, mix));
                }
                else
                {
                    land.FarPine(foot, R(.7f, 1.2f) * size * 1.3f, deep.Mix(air, mix));
                }
            }
            // Belongs inside the loop: it veils this ridge and its trees before the next, nearer
            // ridge is painted over it.
            land.Mist(960, y + 30, 1100, 40, .9f, air);
        }
        // the stockade on the far slope: palisade, two tents, a watchtower
        for (var x = 1120f; x < 1560; x += 9)
        {
            ink.Part(Loop($"{x - 4} 620!,{x - 4} 584!,{x} 574!,{x + 4} 584!,{x + 4} 620!"), Wood.Mix(Ochre, .2f),
                null, 0, .7f);
        }
        foreach (var x in new[] { 1220f, 1440 })
        {
            ink.Part(Loop($"{x - 46} 620!,{x} 566!,{x + 46} 620!"), Ochre.Mix(Paper, .2f), () =>
                ink.Line([P(x, 566), P(x, 620)], 2, Wood), 4, 1.2f);
        }
        var tower = P(1580, 622);
        // The legs lean inwards, from 20 px off the centre at the ground to 14 at the top. The
        // platform is painted later and reaches down to 118 px above the ground, which hides their
        // ends at 120.
        ink.Line([tower + P(-20, 0), tower + P(-14, -120)], 4, Wood);
        ink.Line([tower + P(20, 0), tower + P(14, -120)], 4, Wood);
        ink.Line([tower + P(-18, -40), tower + P(18, -80)], 2, Wood);
        ink.Part(Box(tower.X - 26, tower.Y - 140, 52, 22), Wood.Mix(Ochre, .3f), null, 0, 1);
        ink.Part(Loop($"{tower.X - 34} {tower.Y - 140}!,{tower.X} {tower.Y - 166}!,{tower.X + 34} {tower.Y - 140}!"),
            Ochre.Dark(.2f), null, 0, 1);
        build.Flag(tower.X + 30, tower.Y - 140, 80, "寨", Vermilion);
        // the path, from the front left to the old pine on the right
        var path = Curve("120 1100,420 950,820 900,720 790,1000 720,1300 690,1560 760,1700 700");
        ink.Line(path, 90, Hex(0xC8BC9E).A(.8f), 10);
        ink.Line(path, 40, Hex(0xDCD0B0).A(.6f), 6);
        for (var i = 0; i < 60; i++)
        {
            ink.Dot(path.At(R(0, 1)) + P(R(-40, 40), R(-10, 10)), R(1.5f, 4), Soot.A(.3f));
        }
        for (var i = 0; i < 90; i++)
        {
            land.Grass(R(0, 1920), R(650, 1080), R(10, 24), deep.A(.8f));
        }
        land.Boulders(300, 780, 60, Hex(0x6F7A6A), deep);
        land.Boulders(1100, 1000, 70, Hex(0x6F7A6A), deep);
        // Nearer trees with little air in their colour. They come after the path and grass so that
        // they stand in front of them.
        foreach (var (x, y, h) in new[] { (560f, 880f, 190f), (980, 860, 170), (1240, 930, 220), (300, 1000, 240),
            (1480, 1020, 260), (820, 1060, 230) })
        {
            land.FarPine(P(x, y), h, deep.Mix(air, .1f));
        }
        // the boss's pine: old, leaning, alone on its knoll
        land.Pine(Curve("1720 720,1700 620,1760 540,1730 440,1640 380"), 1.05f, 84);
        land.Mist(1200, 760, 700, 50, .6f, air);
        // near pines frame the picture
        land.Pine(Curve("110 1100,90 900,150 760,110 620,200 520"), 1.25f, 85);
        land.Pine(Curve("1850 1100,1870 960,1810 850,1840 760"), .9f, 86);
        land.Mist(600, 1000, 700, 70, .8f, air);
        TownMaps.Vignette(s);
        // The order counts: the sixth point is the boss's, close to the foot of the old pine and
        // the end of the path at (1700, 700).
        layout.Spots.AddRange([(380, 960), (780, 890), (600, 760), (1020, 720), (1320, 700), (1680, 690)]);
    }

    /// <summary>
    /// Area 5: the plain of broken steles, the old battlefield. Dry grass, leaning stones, old blades in the earth
    /// and ghost fires under a low sky; the tallest broken stele is the guardian's.
    /// </summary>
    public static void SteleField(Studio s, MapLayout layout)
    {
        var (ink, land) = (s.Ink, s.Land);
        SKColor air = Hex(0xD6CDB6), grass = Hex(0xA88E5E), stone = Hex(0x8A8A80), ghost = Hex(0x9EE0D0);
        ink.Fill(Studio.Screen(), Gradient(P(0, 0), P(0, 700), Hex(0x7C7C78), Hex(0xB8B0A0), air));
        ink.Stain(Tiles.Blot, Slate.A(.25f), 3, .6f);
        land.Mountain(500, 560, 600, 180, 91, .15f, Slate, Slate, 8, .8f, air);
        land.Mountain(1500, 560, 560, 220, 92, .2f, Slate, Ochre, 9, .8f, air);
        Seed(11);
        land.Birds(700, 180, 7, 12, Soot.A(.75f));
        // The value k is the haze of each band, from .5 at the back to 0 in front. It mixes the
        // top colour: half grass at .5, pure grass at 0. The foot also darkens, by .2 at the back
        // and .35 in front.
        foreach (var (y, seed, k) in new[] { (580f, 7f, .5f), (700, 8, .25f), (850, 9, 0f) })
        {
            var bank = Landscape.Bank(y, seed, 36);
            ink.Fill(bank, Gradient(P(0, y), P(0, 1080), air.Mix(grass, 1 - k), grass.Dark(.35f - k * .3f)));
            ink.Clip(bank, () => ink.Stain(Tiles.Blot, Wood.A(.2f), 1.4f, .3f));
            // Traces the upper edge with the same noise, seed and height of 36 as the Bank call,
            // so the line sits on the rim of the fill.
            ink.Outline(Gen(120, t => P(t * 1920, y + (Noise.Fbm(t * 9, seed) * 36))), 1.4f,
                Soot.A(.25f + ((1 - k) * .2f)));
            for (var i = 0; i < 30; i++)
            {
                var q = P(R(-50, 1900), R(y + 20, 1060));
                // A stroke 150 px long that wavers with noise. Its own x serves as the noise seed,
                // so the strokes do not all bend alike.
                ink.Brush(Gen(20, t => q + P(t * 150, Noise.Fbm(t * 3, q.X) * 8)), R(1, 2.2f), Wood.Dark(.3f).A(.3f));
            }
        }
        var stage = new Stage();
        // steles, near ones larger; some snapped, some leaning, the guardian's the tallest
        (float X, float Y, float H, float Lean, bool Broken)[] steles =
        [
            (300, 640, 90, -6, true), (620, 620, 70, 4, false), (880, 660, 110, -3, true), (1180, 630, 80, 8, true),
            (1420, 650, 100, -10, false), (1700, 640, 80, 5, true), (180, 900, 150, 7, true), (760, 860, 130, -5, true),
            (1320, 920, 160, 4, true), (1760, 960, 140, -8, false), (1000, 760, 210, -2, true),
        ];
        foreach (var (x, y, h, lean, broken) in steles)
        {
            stage.Add(y, () => Stele(s, x, y, h, lean, broken, stone));
        }
        // broken spears and tattered banners still standing where they fell
        for (var i = 0; i < 20; i++)
        {
            float x = R(60, 1860), y = R(640, 1050);
            var angle = R(-35, 35);
            var banner = i % 3 == 0;
            // The scale follows depth: .4 at y 640, 1 at y 1000. Inside the action the foot is the
            // origin and up is negative.
            stage.Add(y, () => ink.In(P(x, y), (y - 400) / 600, angle, () =>
            {
                // Banner poles have a fixed height because the cloth's points are fixed too, from
                // 108 down to 60. Spears vary, and their tip is built from top.
                var top = banner ? -110 : R(-80, -50);
                ink.Line([P(0, 0), P(0, top)], 3, Wood.Dark(.35f));
                if (banner)
                {
                    ink.Part(Loop("0 -108!,34 -104,30 -84,38 -70!,20 -74,4 -60!"), Vermilion.Dark(.45f).Mix(grass, .3f),
                        null, 2, 1);
                }
                else
                {
                    ink.Part(Loop($"-3 {top}!,0 {top - 16}!,3 {top}!"), Slate, null, 0, .8f);
                }
            }));
        }
        for (var i = 0; i < 140; i++)
        {
            float x = R(0, 1920), y = R(600, 1080);
            // Tufts grow with nearness: the factor is .4 at y 600 and 1.36 at y 1080. Height and
            // shade are drawn when the stage paints them.
            stage.Add(y, () => land.Grass(x, y, R(10, 30) * (y - 400) / 500, grass.Dark(R(.2f, .5f))));
        }
        stage.Draw();
        // ghost fires drift low over the field
        for (var i = 0; i < 14; i++)
        {
            var q = P(R(200, 1700), R(620, 980));
            ink.Dot(q, 26, ghost.A(.25f), 12);
            ink.Dot(q, 7, ghost.Mix(Shell, .5f).A(.9f), 3);
        }
        land.Mist(960, 700, 1100, 60, .8f, air);
        land.Mist(960, 1040, 1000, 70, .6f, air);
        TownMaps.Vignette(s);
        // The last point is the boss's, in front of the 210 px stele at x 1000.
        layout.Spots.AddRange([(300, 980), (560, 880), (860, 940), (1220, 860), (1520, 960), (1000, 700)]);
    }

    /// <summary>
    /// Draws one stone with its foot at (x, y), tilted about that point. All measures derive from
    /// h, so a stone keeps its proportions at any size: 210 high gives a width of 75.6.
    /// </summary>
    internal static void Stele(Studio s, float x, float y, float h, float lean, bool broken, SKColor stone) =>
        s.Ink.In(P(x, y), 1, lean, () =>
        {
            var ink = s.Ink;
            var w = h * .36f;
            ink.Fill(Oval(0, 2, w * .9f, w * .18f), Soot.A(.3f), 4);
            // Both outlines start at the left foot and go up the right side. The broken one has an
            // uneven top between .8 and 1 of the height, the whole one an even peak.
            V[] slab = broken
                ? [P(-w / 2, 0), P(w / 2, 0), P(w / 2, -h * .8f), P(w * .1f, -h), P(-w * .2f, -h * .86f), P(-w / 2,
                    -h * .94f)]
                : [P(-w / 2, 0), P(w / 2, 0), P(w / 2, -h * .88f), P(0, -h), P(-w / 2, -h * .88f)];
            // Repeats the first corner at the end so that the outline closes along the left side.
            ink.Part([.. slab, slab[0]], stone, () =>
            {
                ink.Stain(Tiles.Blot, Soot.A(.35f), .3f, .5f);
                for (var k = 0; k < 4; k++)
                {
                    // Four grooves at -.3, -.1, .1 and .3 of the width. They end at .75 of the
                    // height, below the lowest point of either top at .8.
                    ink.Line([P(-w * .3f + (k * w * .2f), -h * .75f), P(-w * .3f + (k * w * .2f), -h * .15f)], 1.4f,
                        Soot.A(.35f));
                }
            }, 5, 1.8f);
            // The plinth comes last to cover the foot of the slab. It is 1.3 times as wide and
            // reaches slightly below the ground point.
            ink.Part(Box(-w * .65f, -h * .08f, w * 1.3f, h * .1f), stone.Dark(.2f), null, 0, 1.4f);
        });
}
