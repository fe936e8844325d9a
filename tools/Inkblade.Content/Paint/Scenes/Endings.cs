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

/// <summary>
/// The epilogue of each hero whose story was completed ("EndHero" + id): the road on which they leave, in a
/// season chosen by id, a small figure in their colours and their weapon left behind or carried on.
/// </summary>
public static class HeroEpilogues
{
    public sealed record Hero(int Id, string Weapon, SKColor Dress);

    private static readonly (string Word, SKColor Colour)[] ColourWords =
    [
        ("white", Shell), ("cream", Paper), ("azure", Azurite), ("indigo", Azurite.Dark(.3f)),
        ("navy", Azurite.Dark(.4f)),
        ("black", Soot), ("grey", Slate), ("silver", Steel.Dark(.2f)), ("crimson", Vermilion), ("red", Vermilion),
        ("rust", Vermilion.Mix(Wood, .5f)), ("green", Malachite), ("turquoise", Malachite.Mix(Azurite, .3f)),
        ("gold", Gold), ("yellow", Gold), ("saffron", Ochre), ("ochre", Ochre), ("orange", Ochre.Mix(Vermilion, .3f)),
        ("peach", Peach), ("plum", Hex(0x7A3A5A)), ("violet", Hex(0x7A5AA0)), ("lilac", Hex(0xA890C0)),
        ("brown", Wood), ("umber", Wood), ("sand", Ochre.Mix(Paper, .4f)), ("hemp", Ochre.Mix(Paper, .3f)),
    ];

    /// <summary>The hero ids whose epilogue picture the ending table names ("EndHero" + id).</summary>
    public static HashSet<int> Named(string root)
    {
        var path = System.IO.Path.Combine(root, "content", "tables", "EndData.tsv");
        if (!File.Exists(path))
        {
            return [];
        }
        return [.. File.ReadLines(path)
            .Select(l => l.Split('\t'))
            .Where(c => c.Length > 1 && c[1].StartsWith("EndHero", StringComparison.Ordinal))
            .Select(c => int.TryParse(c[1]["EndHero".Length..], out var id) ? id : -1)
            .Where(id => id >= 0)];
    }

    /// <summary>The heroes of the cast list (numeric ids), with weapon and first colour word.</summary>
    public static IReadOnlyList<Hero> Cast(string root)
    {
        var path = System.IO.Path.Combine(root, "content", "cast.tsv");
        if (!File.Exists(path))
        {
            return [];
        }
        return [.. File.ReadLines(path)
            .Select(l => l.Split('\t'))
            .Where(c => c.Length > 7 && int.TryParse(c[0], out _))
            .Select(c => new Hero(int.Parse(c[0], System.Globalization.CultureInfo.InvariantCulture), c[6],
                ColourWords.FirstOrDefault(w => c[7].Contains(w.Word, StringComparison.OrdinalIgnoreCase)).Colour
                    is var found && found != default ? found : Slate))];
    }

    public static void Paint(Studio s, Hero hero)
    {
        var (ink, land, build) = (s.Ink, s.Land, s.Build);
        var season = hero.Id % 4;
        SKColor[] skies = [Hex(0xE8D8B4), Hex(0xDCE0C8), Hex(0xE8C89A), Hex(0xDCE0E0)];
        SKColor[] leaves = [Peach, Hex(0x4F8668), Hex(0xC8703A), Shell];
        ink.Fill(Studio.Screen(), Gradient(P(0, 0), P(0, 1080), skies[season].Dark(.08f), skies[season], Paper));
        if (hero.Id % 3 == 0)
        {
            land.Sun(1500, 300, 90, Vermilion.Mix(Paper, .2f));
        }
        land.Mountain(1150 + (hero.Id % 5 * 60), 720, 420, 300 + (hero.Id % 4 * 60), 400 + hero.Id, .45f, Azurite,
            season == 3 ? Shell : Malachite, 14, .6f);
        land.Mountain(1700, 740, 360, 260, 440 + hero.Id, .3f, Azurite, Malachite, 10, .7f);
        Seed(480 + hero.Id);
        land.Mist(1300, 760, 800, 60, 1);
        // where they go: a mountain road, a river landing, a town gate or a cliff over the clouds
        switch (hero.Id / 4 % 4)
        {
            case 0:
                ink.Line(Curve("980 1100,1150 960,1300 880,1380 800,1460 740"), 60, Hex(0xDCCBA4), 8);
                break;
            case 1:
                ink.Fill([.. Curve("1940 820,1300 840,900 880,640 1100"), P(1940, 1100)],
                    Gradient(P(0, 820), P(0, 1080), Hex(0xB4CCC0), Hex(0x8AABA8)));
                land.Ripples(1350, 950, 500, 90, 50, Azurite.A(.35f));
                build.Boat(1500, 900, 1.6f);
                break;
            case 2:
                build.Rampart(900, 1940, 820, 110, 1500, Paper.Mix(Slate, .35f));
                build.Hall(1500, 712, 1.1f, 60, 1, Slate, true, true);
                break;
            default:
                land.Rock(Curve("1000 1100!,1040 900,1300 860,1600 880,1760 1100!"), Slate.Dark(.2f), Hex(0x3F5A50));
                land.Pine(Curve("1640 900,1660 800,1610 720,1640 640,1560 580"), .9f, 490 + hero.Id);
                land.Mist(1200, 1000, 700, 60, .8f);
                break;
        }
        land.Boulders(1120, 1000, 60, Malachite.Mix(Paper, .35f), Slate.Dark(.2f));
        // the weapon: laid by the rock for those who set it down, carried on for the others
        ink.In(P(1150, 965), 1.6f, hero.Id % 2 == 0 ? -70 : -20, () =>
        {
            switch (hero.Weapon)
            {
                case "pole":
                    Icons.Objects.Staff(ink, Wood);
                    break;
                case "blade":
                    Icons.Objects.Blade(ink, hero.Dress, true);
                    break;
                case "fist":
                    Icons.Objects.Bracer(ink, hero.Dress);
                    break;
                case "sword":
                    Icons.Objects.Blade(ink, hero.Dress, false);
                    break;
                default:
                    Icons.Objects.Pouch(ink, hero.Dress);
                    break;
            }
        });
        build.Passer(1330, 900, 3.2f, hero.Dress.Mix(Paper, .1f), hero.Id % 2 == 1);
        land.Tree(1650, 980, 1.3f, leaves[season]);
        land.Tree(900, 1020, 1.1f, leaves[season]);
        if (season == 3)
        {
            for (var i = 0; i < 300; i++)
            {
                ink.Dot(P(R(0, 1920), R(0, 1080)), R(1, 3), Shell.A(R(.5f, .9f)));
            }
        }
        else
        {
            land.Petals(30, leaves[season], 12, .5f);
        }
        land.Birds(1200, 260, 3 + (hero.Id % 3), 12);
    }
}
