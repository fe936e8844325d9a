using Inkblade.Content.Paint.Ink;
using SkiaSharp;
using static Inkblade.Content.Paint.Ink.Ink;
using static Inkblade.Content.Paint.Ink.Palette;
using static Inkblade.Content.Paint.Ink.Shape;

namespace Inkblade.Content.Paint.Scenes;

/// <summary>
/// One picture per ending: the game over, the lost finale, each camp's ending and the epilogue of a hero whose
/// story was completed. The ending's text runs over the left half, so the pictures weigh to the right.
/// </summary>
public static class Endings
{
    /// <summary>Game over: a sword lying in the rain on the plain of steles.</summary>
    public static void GameOver(Studio s)
    {
        var (ink, land) = (s.Ink, s.Land);
        ink.Fill(Studio.Screen(), Gradient(P(0, 0), P(0, 1080), Hex(0x5E625E), Hex(0x9A9A90), Hex(0x6E6A60)));
        land.Mountain(1400, 700, 600, 300, 301, .2f, Slate, Slate, 9, .7f, Hex(0x9A9A90));
        Seed(302);
        ink.Fill(Landscape.Bank(760, 3, 30), Gradient(P(0, 760), P(0, 1080), Hex(0x8A8272), Hex(0x4E4A42)));
        ink.In(P(1320, 900), 1.6f, 8, () =>
        {
            ink.Part(Loop("-160 -4!,120 -3,140 0!,120 3,-160 4!"), Steel.Dark(.3f), null, 0, 1.4f);
            ink.Part(Box(-200, -5, 40, 10), Wood.Dark(.4f), null, 0, 1.2f);
            ink.Part(Box(-164, -14, 8, 28), Gold.Dark(.3f), null, 0, 1);
        });
        for (var i = 0; i < 260; i++)
        {
            var q = P(R(0, 1920), R(0, 1080));
            ink.Line([q, q + P(-10, 40)], 1, Shell.A(R(.15f, .35f)));
        }
        land.Mist(1200, 1000, 900, 80, .6f, Hex(0x9A9A90));
    }

    /// <summary>The finale lost: the tower in the imperial city under a red sky, its door open and empty.</summary>
    public static void Lost(Studio s)
    {
        var (ink, land, build) = (s.Ink, s.Land, s.Build);
        ink.Fill(Studio.Screen(), Gradient(P(0, 0), P(0, 1080), Hex(0x5A2A2A), Hex(0xB8604A), Hex(0xE0B890)));
        land.Sun(1300, 620, 160, Hex(0x8A1E18));
        Seed(311);
        land.Dissolve(880, 1000, () => build.Hall(1400, 900, 1.6f, 44, 7, Soot.Mix(Slate, .3f), true, true,
            Hex(0xB8453A)));
        build.Rampart(-10, 1940, 980, 90, -1, Hex(0x6A2A22));
        land.Birds(1100, 300, 9, 14, Soot.A(.85f));
        land.Mist(1300, 1000, 800, 80, .7f, Hex(0xE0B890));
    }

    /// <summary>Camp 1, the court: black banners over the palace at dawn,
    /// the blade carried in a lacquer case.</summary>
    public static void Court(Studio s)
    {
        var (ink, land, build) = (s.Ink, s.Land, s.Build);
        ink.Fill(Studio.Screen(), Gradient(P(0, 0), P(0, 1080), Hex(0xC8B090), Hex(0xEAD8B8), Paper));
        land.Sun(1400, 360, 120, Hex(0xE07050));
        Seed(321);
        build.Hall(1350, 760, 1.5f, 130, 2, Hex(0xC99A3A), true, true, Hex(0xB8453A));
        build.Rampart(-10, 1940, 860, 80, 1350, Hex(0x9A3B2E));
        foreach (var x in new[] { 900f, 1040, 1660, 1800 })
        {
            build.Flag(x, 860, 260, "玄", Soot);
        }
        ink.Part(Box(1240, 940, 220, 40), Soot, () => ink.Line(Box(1250, 948, 200, 24), 1.6f, Gold), 6, 2);
        land.Mist(1300, 1040, 800, 60, .8f);
    }

    /// <summary>Camp 2, the alliance: the blade sealed again in the mountain shrine, among clouds.</summary>
    public static void Alliance(Studio s)
    {
        var (ink, land, build) = (s.Ink, s.Land, s.Build);
        ink.Fill(Studio.Screen(), Gradient(P(0, 0), P(0, 1080), Hex(0xD8DCCC), Paper));
        land.Mountain(1350, 900, 520, 760, 331, .7f, Azurite, Malachite, 22, .45f);
        land.Mountain(1750, 900, 300, 420, 332, .4f, Azurite, Malachite, 12, .55f);
        Seed(333);
        build.Hall(1330, 520, .9f, 60, 2, Hex(0x3B5E6E), true, true);
        land.Mist(1300, 600, 700, 60, 1.1f);
        land.Mist(1300, 900, 900, 80, 1.1f);
        land.Pine(Curve("1860 1100,1880 960,1820 860,1850 760,1760 690"), 1, 334);
        land.Birds(1000, 300, 4, 12);
    }

    /// <summary>Camp 3, the ferrymen: the black blade broken on a river stone, boats at sunrise.</summary>
    public static void Ferry(Studio s)
    {
        var (ink, land, build) = (s.Ink, s.Land, s.Build);
        ink.Fill(Studio.Screen(), Gradient(P(0, 0), P(0, 700), Hex(0xE8B88A), Hex(0xF0D8B4), Paper));
        land.Sun(1300, 520, 140, Hex(0xE0603C));
        land.Mountain(1500, 620, 600, 180, 341, .2f, Azurite, Slate, 9, .7f);
        Seed(342);
        V[] water = [P(0, 620), P(1920, 620), P(1920, 1080), P(0, 1080)];
        ink.Fill(water, Gradient(P(0, 620), P(0, 1080), Hex(0xE0B890), Hex(0x8AABA8)));
        land.Ripples(1300, 800, 600, 160, 90, Azurite.A(.35f));
        ink.Fill(Oval(1300, 640, 200, 14), Hex(0xF6C08A).A(.6f), 8);
        land.Boulders(1400, 960, 90, Slate.Mix(Paper, .3f), Slate.Dark(.3f));
        ink.In(P(1330, 860), 1.4f, -8, () =>
        {
            ink.Part(Loop("-70 -4!,40 -3,52 -8!,46 4,-70 4!"), Soot.Mix(Slate, .2f), null, 0, 1.4f);
            ink.Part(Box(-104, -5, 34, 10), Wood.Dark(.4f), null, 0, 1.2f);
        });
        ink.In(P(1500, 890), 1.4f, 24, () => ink.Part(Loop("-30 -3!,20 -3,30 0!,20 3,-30 3!"), Soot.Mix(Slate, .2f),
            null, 0, 1.2f));
        build.Boat(1000, 760, 1.1f);
        build.Boat(1700, 720, .8f);
    }
}
