using System.Globalization;
using Inkblade.Engine.Figures;
using SkiaSharp;
using static Inkblade.Content.Paint.Ink.Ink;
using static Inkblade.Content.Paint.Ink.Palette;
using static Inkblade.Content.Paint.Ink.Shape;
using Objects = Inkblade.Content.Paint.Icons.Objects;

namespace Inkblade.Content.Paint.Scenes;

/// <summary>
/// The epilogue of each hero whose story was completed ("EndHero" + id): each its own place and hour, showing
/// what the epilogue tells of them, with the hero drawn from their own figure. The text runs over the left half,
/// so each picture weighs to the right. Words painted in them read the same in both scripts.
/// </summary>
public static class HeroEpilogues
{
    private static readonly SKColor Dusk = Hex(0xE8B88A), Rust = Hex(0xC8703A);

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
            .Select(c => int.TryParse(c[1]["EndHero".Length..], CultureInfo.InvariantCulture, out var id) ? id : -1)
            .Where(id => id >= 0)];
    }

    /// <summary>Those of them that have a picture of their own.</summary>
    public static IEnumerable<int> Painted(string root) => Named(root).Where(Scenes.ContainsKey).Order();

    public static void Paint(Studio s, string root, int id) => Scenes[id](new EpilogueStage(s, root));

    private static readonly Dictionary<int, Action<EpilogueStage>> Scenes = new()
    {
        // Every spring he comes down to stand by the creek of the river town.
        [1] = e =>
        {
            e.Sky(Hex(0xCFE0D0), Hex(0xEEF0DC), 760);
            e.Land.Mountain(1500, 700, 600, 380, 501, .4f, Azurite, Malachite, 16, .6f);
            e.Earth(700, Hex(0xA8C29A), Hex(0xCFDCB8), 2);
            e.Ink.Fill([.. Curve("640 1100,900 960,1180 860,1500 800,1940 760"), P(1940, 1100)],
                Gradient(P(0, 760), P(0, 1080), Hex(0xB4CCC0), Hex(0x7FA4A0)));
            e.Land.Ripples(1400, 920, 500, 120, 50, Shell.A(.5f));
            e.Build.Bridge(1640, 790, 1.4f);
            e.Land.Willow(1180, 820, 1.9f);
            e.Hero(1, 1080, 900, .62f, facingLeft: false);
            e.Land.Petals(40, Peach, 12, .5f);
        },
        // She left the court with an old blade and the one word you wrote her, "stop".
        [2] = e =>
        {
            e.Room(Hex(0xE4D6BA), Hex(0x8A6A4A));
            e.Window(1000, 250, 300, 380, Hex(0xF4E0B0));
            e.Scroll(1500, 230, 200, 440, "止", Hex(0x4A1E24));
            e.Table(1500, 800, 360, Hex(0x4A2A22));
            e.Ink.In(P(1500, 770), 1.6f, 45, () => Objects.Blade(e.Ink, Vermilion, true));
            e.Hero(2, 1780, 960, .72f, facingLeft: true);
            e.Gloom(P(1400, 640), 1150);
        },
        // Her boat carries a lantern marked "ink", and at dusk a man in a half mask poles it for her.
        [3] = e =>
        {
            e.Sky(Hex(0xC86A48), Dusk, 700);
            e.Land.Sun(1250, 560, 120, Hex(0xE0603C));
            e.Land.Mountain(1500, 640, 700, 200, 503, .25f, Azurite, Slate, 10, .7f, Dusk);
            e.Water(640, Hex(0xE0B890), Hex(0x6A8A90));
            e.Hero(29, 1160, 900, .5f, facingLeft: false, Clips.Idle);
            e.Hero(3, 1500, 900, .55f, facingLeft: true);
            e.Skiff(1380, 900, 900, Wood.Dark(.3f), awning: false);
            e.Ink.Line([P(1700, 870), P(1760, 700)], 4, Wood.Dark(.4f));
            e.Build.Lantern(P(1760, 740), 30);
            e.Letters.Text("墨", 1760, 742, 30, Shell);
            e.Land.Birds(1100, 300, 5, 12, Soot.A(.7f));
        },
        // He left his medicine chest on the plain of broken steles and was not seen again.
        [4] = e =>
        {
            e.Sky(Hex(0x9A9A90), Hex(0xD8D0BC), 720);
            e.Land.Mountain(1600, 700, 700, 240, 504, .2f, Slate, Slate, 9, .7f, Hex(0xC8C4B4));
            e.Earth(700, Hex(0x9A8E74), Hex(0xC8BC9C), 4);
            e.Stele(1000, 760, 60, 150, lean: -6, broken: true);
            e.Stele(1680, 780, 80, 220, lean: 4, broken: true);
            e.Stele(1380, 820, 110, 300);
            e.Ink.Part(Box(1220, 900, 190, 120), Wood.Mix(Vermilion, .25f), () =>
            {
                e.Ink.Line([P(1220, 940), P(1410, 940)], 4, Gold);
                e.Ink.Dot(P(1315, 970), 9, Gold);
            }, 6, 2);
            e.Ink.In(P(1470, 1000), 1.1f, -70, () => Objects.Book(e.Ink, Hex(0x7A5634)));
            for (var i = 0; i < 30; i++)
            {
                e.Land.Grass(R(900, 1900), R(820, 1060), R(20, 50), Hex(0x6A6A4A));
            }
            e.Land.Birds(1300, 260, 2, 14, Soot.A(.7f));
        },
        // A home of her own, the sign over the door in her own clumsy hand; her friend lives there too.
        [5] = e =>
        {
            e.Sky(Hex(0xF0D8A8), Paper, 700);
            e.Earth(860, Hex(0xC8B08A), Hex(0xDCCBA4), 5, 10);
            e.Ink.Part(Box(1060, 380, 760, 500), Shell.Mix(Ochre, .2f), () =>
                e.Ink.Stain(Ink.Tiles.Blot, Slate.A(.25f), .4f, .4f), 6, 1.8f);
            e.Ink.Part(Loop("1010 400!,1870 400!,1800 300,1080 300"), Slate.Mix(Soot, .3f), null, 6, 2);
            e.Ink.Part(Box(1330, 560, 220, 320), Wood, () =>
                e.Ink.Line([P(1440, 560), P(1440, 880)], 3, Soot.A(.6f)), 4, 1.8f);
            e.Ink.Part(Box(1370, 450, 140, 80), Wood.Dark(.3f), null, 3, 1.6f);
            e.Letters.Text("家", 1440, 486, 62, Shell.Mix(Gold, .3f));
            e.Build.Lantern(P(1270, 560), 18);
            e.Hero(5, 1220, 960, .6f, facingLeft: false);
            e.Hero(23, 1680, 960, .6f, facingLeft: true);
            e.Land.Tree(1900, 900, 1.4f, Peach);
        },
        // The blade he finally forged hangs in his shop, never for sale.
        [6] = e =>
        {
            e.Room(Hex(0x6A5A4E), Hex(0x4A3A30));
            e.Hearth(1000, 880);
            e.Ink.Fill(Oval(1050, 930, 520, 70), Hex(0xFF9040).A(.25f), 30);
            e.Ink.Line([P(1620, 250), P(1720, 200), P(1820, 250)], 2, Soot);
            e.Ink.Part(Box(1540, 250, 360, 26), Wood.Dark(.2f), null, 3, 1.4f);
            e.Ink.In(P(1720, 360), 3.4f, 45, () => Objects.Blade(e.Ink, Vermilion, true));
            foreach (var (x, head) in new[] { (1300f, true), (1360f, false), (1420f, true) })
            {
                e.Ink.Line([P(x, 300), P(x, 300 + 150)], 6, Wood.Dark(.3f));
                e.Ink.Part(head ? Box(x - 22, 440, 44, 26) : Loop(P(x - 14, 440), P(x + 14, 440), P(x + 4, 490),
                    P(x - 4, 490)), Slate.Dark(.3f), null, 2, 1.2f);
            }
            for (var i = 0; i < 40; i++)
            {
                e.Ink.Dot(P(1000 + R(-120, 200), 780 - R(0, 260)), R(1.2f, 3), Hex(0xFFD070).A(R(.3f, .9f)));
            }
            e.Hero(6, 1380, 960, .74f);
            e.Gloom(P(1200, 700), 1100);
        },
        // She went south, where the rain sounds like singing; her lute holds only strings now.
        [7] = e =>
        {
            e.Sky(Hex(0xB8C4BC), Hex(0xDCE2D8), 700);
            e.Land.Mountain(1500, 680, 800, 260, 507, .3f, Slate, Malachite, 12, .7f, Hex(0xC8D0C8));
            e.Water(680, Hex(0xC8D4CC), Hex(0x7F9A98));
            e.Land.Willow(1800, 760, 1.6f);
            e.Skiff(1350, 920, 820, Wood.Dark(.25f));
            e.Hero(7, 1500, 930, .5f, facingLeft: true);
            e.Rain(900, Slate);
        },
        // Nine iron rings from his staff, buried one by one on the plain, a flower over each.
        [8] = e =>
        {
            e.Sky(Hex(0xE8D8B4), Paper, 720);
            e.Land.Mountain(1300, 720, 800, 220, 508, .2f, Azurite, Malachite, 9, .7f);
            e.Earth(720, Hex(0xB8B488), Hex(0xDCD4B0), 8);
            e.Stele(1800, 790, 70, 180, lean: 3, broken: true);
            for (var i = 0; i < 9; i++)
            {
                var at = P(980 + (i * 100), 1010 - (MathF.Sin(i * .4f) * 80));
                e.Ink.Fill(Oval(at.X, at.Y, 30, 8), Wood.A(.35f), 4);
                e.Flowers(at.X, at.Y, 3, i % 2 == 0 ? Peach : Shell, .9f);
            }
            e.Ink.In(P(1300, 880), 3, 40, () => Objects.Staff(e.Ink, Wood));
            e.Hero(8, 1520, 900, .6f, facingLeft: true);
        },
        // She runs her father's academy; its first lesson is the one stroke "one".
        [9] = e =>
        {
            e.Room(Hex(0xEDE3C8), Hex(0x9A7A56));
            e.Scroll(1180, 200, 190, 420, "一", Hex(0x3A3840));
            e.Scroll(1460, 200, 190, 420, "一", Hex(0x25607F));
            e.Table(1320, 820, 420, Hex(0x5A3A2A));
            e.Ink.In(P(1240, 795), .6f, 0, () => Objects.InkStone(e.Ink, Soot));
            e.Ink.Part(Box(1320, 790, 150, 16), Shell, null, 2, 1);
            e.Hero(9, 1680, 960, .7f, facingLeft: true);
            e.Gloom(P(1400, 640), 1150);
        },
        // Home to the north with his horses; the fastest, named after the river town, has foaled.
        [10] = e =>
        {
            e.Sky(Hex(0xB8CCD8), Hex(0xEDE8D4), 780);
            e.Land.Mountain(1400, 760, 900, 150, 510, .2f, Azurite, Slate, 8, .7f, Hex(0xDCE0DC));
            e.Earth(760, Hex(0xA8B47A), Hex(0xD0D4A8), 10, 12);
            e.Horse(1500, 960, .9f, Hex(0x8A5A3A));
            e.Horse(1740, 990, .5f, Hex(0xB07A50), grazing: true);
            e.Horse(1040, 860, .4f, Soot.Mix(Wood, .4f), grazing: true);
            e.Hero(10, 1230, 980, .62f);
            e.Land.Birds(1400, 300, 3, 14);
        },
        // He spent his fortune and filled his house with friends, under the signboard you wrote.
        [11] = e =>
        {
            e.Sky(Night, Hex(0x3A4A58), 900);
            e.Stars(160, 500);
            e.Land.Sun(1700, 200, 70, Hex(0xF4E8C0));
            e.Build.Hall(1420, 820, 3, 90, 1, Slate.Dark(.3f), true, true, Hex(0xB8453A));
            e.Earth(840, Hex(0x4A4638), Hex(0x6A6048), 11, 6);
            e.Ink.Fill(Oval(1400, 900, 520, 90), Hex(0xFFB060).A(.25f), 40);
            e.Crowd(1000, 920, 6, 120, 3.6f, [Gold, Vermilion, Azurite, Shell, Malachite]);
            e.Build.Jars(1700, 950, 3);
            e.Hero(11, 1480, 990, .62f, facingLeft: true, Clips.Talk, 1.3f);
        },
        // She ferried her brother's killer across and let him go; her net is mended.
        [12] = e =>
        {
            e.Sky(Hex(0xDCE4E0), Shell, 680);
            e.Land.Mountain(1000, 640, 500, 120, 512, .15f, Slate, Slate, 8, .8f, Hex(0xDCE4E0));
            e.Water(640, Hex(0xDCE4E0), Hex(0x8AABA8));
            e.Ink.Fill([.. Curve("700 660,900 640,1150 646,1300 660"), P(1300, 672), P(700, 672)], Hex(0x9AA89A));
            e.Build.Passer(1000, 650, 2.4f, Slate);
            e.Skiff(1420, 910, 860, Wood.Dark(.3f), awning: false);
            e.Ink.In(P(1600, 840), 1, 0, () =>
            {
                for (var k = 0; k < 10; k++)
                {
                    e.Ink.Line(Curve(P(-80 + (k * 18), -90), P(-60 + (k * 18), -30), P(-70 + (k * 16), 40)), 1.2f,
                        Soot.A(.55f));
                    e.Ink.Line(Curve(P(-84, -90 + (k * 13)), P(0, -80 + (k * 13)), P(90, -90 + (k * 13))), 1.2f,
                        Soot.A(.45f));
                }
            });
            e.Hero(12, 1360, 930, .55f, facingLeft: true);
            e.Land.Mist(1200, 700, 900, 60, .9f, Hex(0xDCE4E0));
        },
        // A new stele without a single word, and each year someone lays blue flowers before it.
        [13] = e =>
        {
            e.Sky(Hex(0xC8D0CC), Paper, 760);
            e.Land.Mountain(900, 740, 600, 180, 513, .15f, Slate, Malachite, 8, .8f);
            e.Earth(740, Hex(0xA8AC8C), Hex(0xD4D0B4), 13, 8);
            e.Stele(1800, 780, 50, 110, lean: -8, broken: true);
            e.Stele(1380, 990, 200, 620, blank: true);
            e.Flowers(1380, 1010, 9, Hex(0x4A7AB8), 2.2f);
            e.Land.Birds(1500, 240, 1, 16, Soot.A(.8f));
        },
        // His last game, lost to you; the board is still where you left it, under its dust.
        [14] = e =>
        {
            e.Sky(Hex(0xDCE0CC), Paper, 800);
            e.Land.Mountain(1500, 780, 700, 360, 514, .35f, Azurite, Malachite, 14, .6f);
            e.Land.Mist(1400, 780, 900, 70, 1);
            e.Earth(860, Hex(0xB0A888), Hex(0xD0C8A8), 14, 8);
            e.Land.Pine(Curve("1840 1100,1860 900,1780 760,1800 620,1640 520"), 1.3f, 5140);
            e.Ink.Part(Loop("1130 890,1510 890,1530 1020!,1110 1020!"), Slate.Mix(Paper, .35f), () =>
                e.Ink.Stain(Ink.Tiles.Blot, Slate.A(.3f), .3f, .3f), 6, 1.8f);
            e.Board(1300, 890, 250);
            e.Hero(14, 1620, 960, .58f, facingLeft: true);
        },
        // Her school takes the pupils nobody wanted; the first to graduate made her cry the loudest.
        [15] = e =>
        {
            e.Sky(Hex(0xF0D8B0), Paper, 760);
            e.Build.Hall(1500, 700, 2.4f, 100, 1, Slate, true, false, Hex(0xB8453A));
            e.Earth(720, Hex(0xC8B490), Hex(0xDCCBA4), 15, 4);
            e.Build.Flag(1860, 900, 420, "武", Vermilion);
            e.Build.Rack(1030, 930);
            e.Crowd(1060, 860, 6, 80, 3.4f, [Shell, Ochre, Slate, Azurite]);
            e.Hero(15, 1620, 960, .62f, facingLeft: true);
        },
        // The killer who returned his fee, copying a primer in a bookshop of the river town.
        [16] = e =>
        {
            e.Room(Hex(0xD8CCB0), Hex(0x7A5A40));
            for (var row = 0; row < 4; row++)
            {
                e.Ink.Part(Box(1000, 200 + (row * 150), 760, 14), Wood, null, 2, 1.2f);
                for (var b = 0; b < 16; b++)
                {
                    e.Ink.Part(Box(1010 + (b * 46), 130 + (row * 150), 34, 70),
                        new[] { Azurite, Shell, Ochre, Slate }[(b + row) % 4].Mix(Paper, .3f), null, 2, 1);
                }
            }
            e.Table(1380, 850, 420, Hex(0x5A3A2A));
            e.Ink.In(P(1300, 820), .7f, 0, () => Objects.Book(e.Ink, Azurite));
            e.Ink.In(P(1470, 825), .5f, 0, () => Objects.InkStone(e.Ink, Soot));
            e.Ink.In(P(1820, 860), 2.8f, 70, () => Objects.Blade(e.Ink, Slate, false));
            e.Hero(16, 1640, 960, .7f, facingLeft: true);
            e.Gloom(P(1400, 640), 1150);
        },
        // Herbs now grow all over the plain of steles, and the children call her sister.
        [17] = e =>
        {
            e.Sky(Hex(0xDCE4C8), Paper, 720);
            e.Stele(1100, 740, 40, 90, lean: -5, broken: true);
            e.Stele(1700, 730, 50, 120, broken: true);
            e.Earth(730, Hex(0x8AAE7A), Hex(0xB8CCA0), 17, 10);
            for (var i = 0; i < 60; i++)
            {
                e.Flowers(R(860, 1920), R(780, 1070), 2, i % 3 == 0 ? Hex(0xB9A3CC) : i % 3 == 1 ? Shell : Gold,
                    R(.6f, 1.1f));
            }
            e.Crowd(1600, 1000, 3, 70, 2.6f, [Peach, Ochre, Azurite]);
            e.Hero(17, 1360, 990, .62f);
        },
        // Each day he drinks at the old master's grave, and outlives him one more day.
        [18] = e =>
        {
            e.Sky(Hex(0xE0B890), Hex(0xF0D8B4), 760);
            e.Land.Sun(1500, 520, 110, Vermilion.Mix(Paper, .25f));
            e.Earth(780, Hex(0xA8804A), Hex(0xC8A878), 18, 30);
            e.Ink.Part(Loop("1160 960!,1220 840,1360 800,1500 840,1560 960!"), Hex(0x8A7050), null, 8, 1.8f);
            e.Stele(1360, 880, 70, 140);
            for (var i = 0; i < 14; i++)
            {
                e.Land.Grass(R(1190, 1530), R(850, 960), R(16, 30), Hex(0x6A6A3A));
            }
            e.Ink.In(P(1260, 960), .9f, 0, () => Objects.Wine(e.Ink, Wood));
            e.Ink.Part(Oval(1320, 975, 14, 6), Shell, null, 0, 1);
            e.Ink.Part(Oval(1400, 975, 14, 6), Shell, null, 0, 1);
            e.Land.Tree(1780, 900, 1.6f, Rust);
            e.Land.Petals(30, Rust, 12, .5f);
            e.Hero(18, 1660, 1000, .6f, facingLeft: true);
        },
        // She passed the alliance's great trial and became its first woman elder.
        [19] = e =>
        {
            e.Sky(Hex(0xCFDCD8), Paper, 800);
            e.Land.Mountain(1450, 780, 700, 560, 519, .6f, Azurite, Malachite, 20, .5f);
            e.Land.Mist(1400, 760, 900, 80, 1.1f);
            e.Build.Archway(1400, 880, 2.2f, Hex(0x3B5E6E));
            for (var k = 0; k < 5; k++)
            {
                e.Ink.Part(Box(1000 + (k * 30), 900 + (k * 36), 800 - (k * 60), 36), Slate.Mix(Paper, .5f + (k * .05f)),
                    null, 2, 1.2f);
            }
            e.Hero(19, 1400, 1060, .62f);
            e.Land.Birds(1200, 240, 4, 12);
        },
        // The first character he learned was "nine"; the ferrywoman pinned it up in her cabin.
        [20] = e =>
        {
            e.Room(Hex(0x8A6A4A), Hex(0x5A4030), 900);
            for (var y = 120f; y < 900; y += 46)
            {
                e.Ink.Line([P(0, y), P(1920, y + 8)], 2, Wood.Dark(.4f).A(.6f));
            }
            e.Window(1620, 260, 200, 160, Dusk);
            e.Ink.In(P(1260, 400), 1, -4, () =>
            {
                e.Ink.Part(Box(-120, -150, 240, 300), Shell.Mix(Paper, .3f), () =>
                    e.Ink.Stain(Ink.Tiles.Blot, Ochre.A(.2f), .5f, .5f), 3, 1.2f);
                e.Letters.Text("九", 0, -10, 190, Soot);
            });
            e.Hero(20, 1560, 980, .72f, facingLeft: true);
            e.Gloom(P(1400, 640), 1150);
        },
        // Every debt of the drunken city settled, and a new column in its books: kindness, at no interest.
        [21] = e =>
        {
            e.Room(Hex(0x6A2E4A).Mix(Paper, .55f), Hex(0x6A4A3A));
            e.Window(1600, 220, 240, 320, Hex(0xF4E8C8));
            e.Table(1280, 830, 520, Hex(0x3A2420));
            e.Ink.Part(Box(1080, 790, 260, 26), Shell, () =>
            {
                for (var x = 1100; x < 1330; x += 20)
                {
                    e.Ink.Line([P(x, 794), P(x, 812)], 1.2f, Soot.A(.6f));
                }
            }, 2, 1);
            e.Ink.In(P(1440, 790), 1.2f, 0, () => Objects.Abacus(e.Ink, Gold));
            e.Ink.In(P(1020, 760), 1, 0, () => Objects.Lamp(e.Ink, Gold));
            e.Hero(21, 1640, 960, .7f, facingLeft: true);
            e.Gloom(P(1400, 640), 1150);
        },
        // He sealed his sword once more; deep in the misty pines two people can be heard laughing.
        [22] = e =>
        {
            e.Sky(Hex(0xC8D0C8), Hex(0xE4E6DC), 900);
            for (var i = 0; i < 14; i++)
            {
                e.Land.FarPine(P(820 + (i * 80), 820 + (i % 3 * 20)), R(220, 420), Slate.Mix(Paper, .5f));
            }
            e.Land.Mist(1300, 800, 1000, 120, 1.2f, Hex(0xE4E6DC));
            e.Earth(900, Hex(0x8A9A80), Hex(0xB8C0A8), 22, 10);
            e.Build.Passer(1300, 850, 3, Shell);
            e.Build.Passer(1350, 852, 3, Hex(0xCDBE9C), true);
            e.Land.Pine(Curve("1700 1100,1720 900,1660 700,1700 520,1580 400"), 1.4f, 5220);
            e.Ink.In(P(1640, 960), 2.6f, 80, () => Objects.Blade(e.Ink, Ochre, false));
            e.Land.Mist(1300, 1040, 1100, 60, .8f, Hex(0xE4E6DC));
        },
        // Back from the capital with candied haws for her friend; a constable now.
        [23] = e =>
        {
            e.Sky(Hex(0xF0D0A0), Paper, 760);
            e.Build.Hall(1450, 560, 2.6f, 130, 2, Hex(0xC99A3A), true, true, Hex(0xB8453A));
            e.Build.Rampart(640, 1940, 880, 320, 1450, Hex(0x9A3B2E));
            e.Build.Flag(900, 560, 200, "京", Soot);
            e.Earth(880, Hex(0xC8B08A), Hex(0xDCCBA4), 23, 4);
            e.Hero(5, 1660, 1000, .58f, facingLeft: true);
            e.Hero(23, 1330, 1000, .6f);
            e.Ink.In(P(1372, 770), 1.1f, 10, () => Objects.Haws(e.Ink, Vermilion));
        },
        // A dish in his inn that takes a hundred and forty-one mouthfuls, cooked for you alone.
        [24] = e =>
        {
            e.Room(Hex(0xC89A6A), Hex(0x6A4A30));
            foreach (var x in new[] { 1100f, 1400, 1700 })
            {
                e.Build.Lantern(P(x, 200), 30);
            }
            e.Table(1300, 840, 500, Hex(0x4A2A1E));
            e.Ink.Part(Oval(1300, 810, 130, 30), Shell, () => e.Ink.Fill(Oval(1300, 806, 100, 20),
                Hex(0xB8602A)), 4, 1.6f);
            for (var k = 0; k < 3; k++)
            {
                e.Ink.Brush(Curve(P(1260 + (k * 40), 780), P(1240 + (k * 40), 720), P(1270 + (k * 40), 660),
                    P(1250 + (k * 40), 600)), 10, Shell.A(.5f));
            }
            e.Ink.In(P(1130, 800), .6f, 0, () => Objects.Wine(e.Ink, Wood));
            e.Ink.Part(Oval(1480, 818, 34, 12), Shell, null, 2, 1.2f);
            e.Hero(24, 1640, 960, .72f, facingLeft: true);
            e.Gloom(P(1400, 640), 1150);
        },
        // A constable of the river town at last, in a new uniform.
        [25] = e =>
        {
            e.Sky(Hex(0xD8DCD0), Paper, 760);
            e.Build.Hall(1120, 700, 1.6f, 80, 1, Slate, false);
            e.Build.Hall(1660, 690, 1.5f, 90, 2, Slate, true, true);
            e.Earth(730, Hex(0xBCAE90), Hex(0xD8CCAC), 25, 4);
            e.Build.Stall(1000, 790, Ochre);
            e.Crowd(1050, 820, 4, 150, 2.6f, [Ochre, Shell, Azurite]);
            e.Hero(25, 1450, 990, .66f);
        },
        // She never mixed poison again; her little shop sells only antidotes.
        [26] = e =>
        {
            e.Room(Hex(0xE0D0B0), Hex(0x7A5A40));
            e.Ink.Part(Box(1000, 160, 820, 560), Wood.Dark(.15f), () =>
            {
                for (var r = 0; r < 6; r++)
                {
                    for (var c = 0; c < 9; c++)
                    {
                        e.Ink.Part(Box(1014 + (c * 90), 174 + (r * 90), 80, 80), Wood.Mix(Ochre, .3f),
                            () => e.Ink.Dot(P(1054 + (c * 90), 214 + (r * 90)), 6, Gold), 2, 1);
                    }
                }
            }, 4, 1.8f);
            e.Ink.Part(Box(960, 760, 900, 130), Wood.Dark(.3f), null, 4, 1.8f);
            for (var i = 0; i < 5; i++)
            {
                e.Ink.In(P(1020 + (i * 56), 730), .6f, 0, () => Objects.Medicine(e.Ink, Shell));
            }
            e.Hero(26, 1620, 960, .7f, facingLeft: true);
            e.Gloom(P(1400, 640), 1150);
        },
        // The mask set down after a night at his father's grave; at dawn he took up the brush, not the sword.
        [29] = e =>
        {
            e.Room(Hex(0xC8C8C0), Hex(0x6A5A4A));
            e.Window(1080, 200, 420, 420, Hex(0xF4C8A0));
            e.Table(1400, 840, 760, Hex(0x3A2A24));
            e.Ink.In(P(1330, 808), 1, -2, () =>
            {
                e.Ink.Part(Box(-260, -22, 520, 40), Shell, () => e.Ink.Stain(Ink.Tiles.Blot, Ochre.A(.15f), .5f,
                    .5f), 2, 1);
                e.Ink.Brush(Curve("-200 -10,-150 -12,-90 -6"), 9, Soot);
                e.Ink.Brush(Curve("-170 -16,-172 0,-168 14"), 8, Soot);
                e.Ink.Brush(Curve("-60 -14,-40 -4,-20 10"), 7, Soot);
                e.Ink.Brush(Curve("-110 4,-60 6,-10 2"), 8, Soot);
            });
            e.Ink.In(P(1700, 800), 2.2f, -14, () =>
            {
                e.Ink.Part(Loop("-40 -18,0 -26,40 -18,44 6,14 22,-14 22,-44 6"), Soot, () =>
                {
                    e.Ink.Part(Oval(-16, -4, 9, 5), Paper.Dark(.2f), null, 0, .6f);
                    e.Ink.Part(Oval(16, -4, 9, 5), Paper.Dark(.2f), null, 0, .6f);
                }, 3, 1.4f);
                e.Ink.Line(Curve("-44 4,-70 20,-80 40"), 1.4f, Vermilion);
            });
            e.Ink.In(P(1080, 806), .9f, 0, () => Objects.InkStone(e.Ink, Soot));
            e.Ink.Line([P(1120, 790), P(1240, 770)], 7, Wood);
            e.Ink.In(P(1560, 790), 2.4f, 80, () => Objects.Blade(e.Ink, Slate, false));
            e.Ink.Fill(Box(1080, 620, 420, 260), Gradient(P(0, 620), P(0, 880), Hex(0xF4C8A0).A(.3f),
                Hex(0xF4C8A0).A(0)));
            e.Gloom(P(1400, 640), 1150);
        },
        // Home to the sea of sand with the story: three hundred names sung where the song fell silent.
        [30] = e =>
        {
            e.Sky(Night, Hex(0x4A5A6A), 820);
            e.Stars(300, 700);
            e.Ink.Fill([.. Curve("0 780,500 720,1000 760,1500 680,1920 740"), P(1920, 1080), P(0, 1080)],
                Gradient(P(0, 700), P(0, 1080), Hex(0x8A6A4A), Hex(0x4A3A2E)));
            e.Ink.Fill([.. Curve("600 1080,1000 860,1500 880,1920 820"), P(1920, 1080)],
                Gradient(P(0, 820), P(0, 1080), Hex(0xA8845A), Hex(0x5A4432)));
            e.Crowd(1120, 930, 4, 80, 4, [Ochre, Shell, Rust]);
            e.Fire(1360, 990, 1.1f);
            e.Hero(30, 1640, 990, .62f, facingLeft: true);
        },
    };
}
