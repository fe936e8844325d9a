/*
 * Paints the icon pictures as square WebP files and repeats the kung-fu emblems as sprites in an
 * atlas. The artworks that All yields carry delegates, and the content tables under root are read
 * only when those delegates run. Icon puts the origin at the centre of the canvas and scales it,
 * so drawings work in a box from -56 to 56 whichever way they are output. The drawing methods
 * choose a motif by looking for Chinese words in a row's name, in a fixed order of precedence, and
 * fall back on its kind, text or id when nothing matches.
 */
using Inkblade.Content.Paint.Scenes;
using Inkblade.Content.Paint.Sprites;
using SkiaSharp;
using static Inkblade.Content.Paint.Ink.Palette;
using static Inkblade.Content.Paint.Ink.Shape;

namespace Inkblade.Content.Paint.Icons;

/// <summary>
/// "Item" + id, "Wugong" + id and "Talent" + id for every row of the item, kung-fu and talent tables, plus the
/// fixed money (1) and essence (2) pictures. An icon fills a 128-pixel square on a transparent ground.
/// </summary>
public static class IconPictures
{
    public const int Size = 128;

    /// <summary>
    /// Tint picks from this list by id modulo its length, so adding, removing or moving an entry
    /// recolours existing icons.
    /// </summary>
    private static readonly SKColor[] Tints =
        [Azurite, Malachite, Vermilion, Ochre, Hex(0x7A5AA0), Slate, Hex(0x3C806C), Wood, Peach, Hex(0x96703A)];

    /// <summary>
    /// The kung-fu table feeds two artworks, single files and sprites. Each delegate reads it
    /// afresh from root, so neither needs the other to have run first.
    /// </summary>
    public static IEnumerable<Artwork> All(string root)
    {
        yield return new Artwork("icons", "Item1", () => [Icon("Item1", ink => Objects.Ingot(ink, Gold))]);
        yield return new Artwork("icons", "Item2", () => [Icon("Item2", Essence)]);
        yield return new Artwork("icons", "items", () =>
            [.. ContentRows.Items(root).Select(row => Icon($"Item{row.Id}", ink => Item(ink, row)))]);
        yield return new Artwork("icons", "wugong", () =>
            [.. ContentRows.KungFu(root).Select(row => Icon($"Wugong{row.Id}", ink => KungFu(ink, row)))]);
        yield return new Artwork("icons", "UIWugong", () =>
        {
            // the battle's kung-fu buttons: the same emblems as sprites
            var rows = ContentRows.KungFu(root);
            // With no rows the delegate returns no files at all, before a sheet is created or
            // rendered.
            if (rows.Count == 0)
            {
                return [];
            }
            var sheet = new SpriteSheet("UIWugong");
            foreach (var row in rows)
            {
                // The emblem's box is 112 units wide, so a 112-pixel sprite needs only the shift
                // to its centre (56, 56) and a scale of 1.
                sheet.Add($"UIWugongImage{row.Id}", 112, 112, s =>
                    s.Ink.In(P(56, 56), 1, 0, () => KungFu(s.Ink, row)));
            }
            return sheet.Render();
        }, Artwork.Atlas);
        yield return new Artwork("icons", "talents", () =>
            [.. ContentRows.Talents(root).Select(row => Icon($"Talent{row.Id}", ink => Talent(ink, row)))]);
    }

    /// <summary>
    /// The name serves as both file name and random seed. A picture's seed therefore stays the same
    /// when other rows are added or reordered, but renaming it changes the seed too.
    /// </summary>
    private static OutputFile Icon(string name, Action<Ink.Ink> draw)
    {
        // The origin moves to (64, 64) and the scale is 128 / 112, about 1.14, so a point 56 units
        // from the centre lands on the canvas edge. The image is disposed on return, so it has to
        // be encoded before then.
        using var image = Canvas.Paint(Size, Size, SpriteSheet.StableSeed(name), ink =>
            ink.In(P(Size / 2f, Size / 2f), Size / 112f, 0, () => draw(ink)));
        return new OutputFile(name + ".webp", Canvas.WebP(image, 90));
    }

    /// <summary>
    /// The second modulo keeps negative ids in range, as C# remainders take the sign of the
    /// dividend. With ten tints, 12 gives index 2, and -3 gives -3 + 10 = 7.
    /// </summary>
    public static SKColor Tint(int id) => Tints[((id % Tints.Length) + Tints.Length) % Tints.Length];

    /// <summary>The object the name speaks of, else the kind's own; tinted by id so rows of one kind differ.</summary>
    public static void Item(Ink.Ink ink, IconRow row)
    {
        ink.Dot(P(0, 4), 46, Paper.A(.35f), 14);
        // Objects.For returns a drawing delegate, which is called at once with the row's tint.
        Objects.For(row.Name, row.Kind)(ink, Tint(row.Id));
    }

    private static void Essence(Ink.Ink ink)
    {
        ink.Dot(P(0, 0), 44, Hex(0x9EE0D0).A(.35f), 16);
        ink.Part(Oval(0, 0, 28), Hex(0x5FB8B0), () =>
        {
            ink.Dot(P(-8, -10), 12, Shell.A(.7f), 5);
            // A spiral: as t goes from 0 to 1 the radius grows from 4 to 22 over 500 degrees,
            // which keeps it inside the orb's radius of 28.
            ink.Line(Gen(30, t => Dir((t * 500) - 90) * (4 + (18 * t))), 2.4f, Shell.A(.8f));
        }, 5, 2);
    }

    /// <summary>A kung-fu is an emblem on a disc of its colour: its weapon or form,
    /// and its debuff as a badge.</summary>
    public static void KungFu(Ink.Ink ink, IconRow row)
    {
        // Clamping keeps the index within 0 to 3, so a colour of 7 is drawn as 3 and -1 as 0.
        var colour = Glyphs.Colours[Math.Clamp(row.Colour, 0, 3)];
        // One outline serves the fill, the clip and both rim lines, so they stay aligned if the
        // radius changes.
        var disc = Loop(Oval(0, 0, 46)[..^1]);
        ink.Dot(P(0, 4), 50, Soot.A(.35f), 6);
        ink.Fill(disc, Ink.Ink.Gradient(P(0, -46), P(0, 46), colour.Mix(Shell, .25f), colour.Dark(.3f)));
        // Stain, ground and form are clipped to the disc because some of their shapes reach past
        // its radius of 46. The rim is drawn afterwards, outside the clip, and covers the cut
        // edge.
        ink.Clip(disc, () =>
        {
            ink.Stain(Ink.Tiles.Blot, colour.Dark(.5f).A(.25f), .3f, .3f);
            Ground(ink, row.Id, row.Name);
            // The tilt comes from the id so that neighbours with the same form differ: id 1 gives
            // 37 - 20 = 17 degrees, id 2 gives 34 - 20 = 14. For ids from 0 up it stays within -20
            // to 19.
            ink.In(P(0, 0), .8f, ((row.Id * 37) % 40) - 20, () => Form(ink, row));
        });
        ink.Dry(Gen(60, t => Dir(-60 + (t * 400)) * (49 + (t * 2))), 8, Soot, .5f);
        ink.Line(disc, 4, Soot);
        // The narrower gold line runs over the dark one and leaves about 1.1 units of dark edge on
        // either side.
        ink.Line(disc, 1.8f, Gold);
        // Values outside 1 to 5 get no badge. The badge is drawn after the rim, since at (30, 30)
        // with a scaled radius of about 13 it overlaps the disc's edge.
        if (row.Debuff is >= 1 and <= 5)
        {
            ink.In(P(30, 30), .3f, 0, () =>
            {
                ink.Part(Oval(0, 0, 44), Shell, null, 0, 3);
                Glyphs.Debuff(ink, row.Debuff);
            });
        }
    }

    /// <summary>
    /// The order of the tests is the precedence. Healing beats any name, and a name holding both 白
    /// and 劍 gets the brush stroke, not the sword. Each test passes if one character of the name is
    /// in the set, so moving a branch changes the emblems of names that fit several.
    /// </summary>
    private static void Form(Ink.Ink ink, IconRow row)
    {
        string name = row.Name;
        if (row.Heal)
        {
            Lotus(ink);
        }
        else if (name.Any("墨筆款字白懸鋒起".Contains))
        {
            // the calligraphy arts: one stroke of the brush, vertical for the hanging needle
            var vertical = name.Contains('懸');
            var stroke = vertical ? Curve("2 -40,0 0,-2 40") : Curve("-40 10,-10 -6,20 -12,40 -26");
            ink.Dry(stroke, 30, Soot.A(.85f), name.Contains('白') ? 1.2f : .5f);
            ink.Brush(stroke, 6, Shell.A(.8f), .8f);
        }
        else if (name.Any("掌拳指爪手".Contains))
        {
            Palm(ink, name.Contains('指'));
        }
        else if (name.Contains('劍'))
        {
            SwordArc(ink, false);
        }
        else if (name.Contains('刀'))
        {
            SwordArc(ink, true);
        }
        else if (name.Any("棍杖槍棒".Contains))
        {
            Objects.Staff(ink, Shell);
        }
        else if (name.Any("步影身風".Contains))
        {
            Glyphs.Wind(ink);
        }
        else if (name.Any("針鏢".Contains))
        {
            Objects.Darts(ink, Shell);
        }
        else
        {
            // Reached only when neither healing nor any listed character decided the form; kinds
            // other than 0 and 1 share the sword.
            switch (row.Kind)
            {
                case 0:
                    Palm(ink, false);
                    break;
                case 1:
                    Glyphs.Swirl(ink, Shell);
                    break;
                default:
                    SwordArc(ink, false);
                    break;
            }
        }
    }

    /// <summary>
    /// Five copies of one petal are turned by -60, -30, 0, 30 and 60 degrees about (0, 20), then
    /// the green base is laid over the point where they meet.
    /// </summary>
    private static void Lotus(Ink.Ink ink)
    {
        for (var n = -2; n <= 2; n++)
        {
            ink.In(P(0, 20), 1, n * 30, () => ink.Part(Loop("0 0!,-12 -24,0 -44!,12 -24"), Shell.Mix(Peach, .3f),
                null, 2, 1.4f));
        }
        ink.Part(Oval(0, 22, 22, 6), Malachite, null, 0, 1.2f);
    }

    /// <summary>
    /// The finger form returns early with three short strokes around its tip. The open palm gets
    /// five, at 30-degree steps from -150 to -30.
    /// </summary>
    private static void Palm(Ink.Ink ink, bool finger)
    {
        if (finger)
        {
            ink.Part(Loop("-10 40!,-12 0,-6 -44!,4 -44!,8 0,14 6,10 40!"), Shell, null, 3, 1.6f);
            foreach (var a in new[] { -80f, -60, -100 })
            {
                ink.Brush([Dir(a) * 48, Dir(a) * 62], 4, Shell, .5f);
            }
            return;
        }
        ink.Part(Loop("-18 36!,-20 0,-30 -14,-24 -18,-12 -6,-12 -34,-4 -38,0 -10,2 -40,10 -40,10 -10,16 -34,24 -32,"
            + "22 0,30 -16,36 -12,26 14,18 36!"), Shell, null, 3, 1.6f);
        for (var i = 0; i < 5; i++)
        {
            ink.Brush([Dir(-150 + (i * 30)) * 46, Dir(-150 + (i * 30)) * 58], 3, Shell.A(.8f), .5f);
        }
    }

    /// <summary>
    /// Sword and sabre share the same glyph and sweep; a sabre differs only in its wider stroke and
    /// its angle.
    /// </summary>
    private static void SwordArc(Ink.Ink ink, bool sabre)
    {
        ink.Brush(Gen(30, t => Dir(150 + (t * 200)) * 36), sabre ? 14 : 9, Shell.A(.7f), .8f);
        Glyphs.Sword(ink, sabre ? -30 : -50, .9f);
    }

    /// <summary>A talent is a medallion: gold-rimmed paper when good, grey and cracked when bad,
    /// and its sign.</summary>
    public static void Talent(Ink.Ink ink, IconRow row)
    {
        var ground = row.Bad ? Slate.Mix(Paper, .35f) : Paper.Mix(Gold, .25f);
        var disc = Loop(Oval(0, 0, 44)[..^1]);
        ink.Dot(P(0, 4), 48, Soot.A(.3f), 6);
        ink.Part(disc, ground, () =>
        {
            ink.Stain(Ink.Tiles.Blot, (row.Bad ? Soot : Ochre).A(.2f), .3f, .3f);
            ink.In(P(0, 0), .72f, 0, () => Sign(ink, row.Name, row.Text, row.Bad));
            // Drawn after the sign, so the crack runs across it.
            if (row.Bad)
            {
                ink.Line(Parse("-10 -44,-2 -20,-12 0,0 22"), 2.4f, Soot.A(.7f));
            }
        }, 5, 2);
        ink.Line(Oval(0, 0, 38), 2, row.Bad ? Soot.A(.5f) : Gold.Dark(.1f));
        ink.Line(Oval(0, 0, 47), 3, row.Bad ? Slate.Dark(.3f) : Tint(row.Id));
    }

    /// <summary>
    /// Table order matters: 妙手回春 stands before 妙手, otherwise the shorter word would claim that name
    /// and show a purse instead of the herb.
    /// </summary>
    private static void Sign(Ink.Ink ink, string name, string text, bool bad)
    {
        (string Words, Action Draw)[] signs =
        [
            ("酒", () => Objects.Wine(ink, Vermilion)), ("墨", () => Objects.InkStone(ink, Wood)),
            ("妙手回春 藥", () => Glyphs.Herb(ink)), ("妙手 順手", () => Glyphs.Purse(ink)),
            ("書 讀 學 聞 耳 目", () => Glyphs.Book(ink, true)), ("價 錢 銀 金 財 客 窮", () => Glyphs.Coin(ink)),
            ("兵 劍", () => Glyphs.Sword(ink, -45, 1)), ("拳 掌", () => Palm(ink, false)),
            ("內 綿 元 氣", () => Glyphs.Swirl(ink, Azurite)), ("友 眾 知己", () => Glyphs.Talk(ink)),
            ("血 狼", () => Glyphs.Drop(ink, Vermilion)), ("生", () => Lotus(ink)),
            ("定 僵 體弱", () => Glyphs.Debuff(ink, 2)), ("亂 魂", () => Glyphs.Debuff(ink, 4)),
            ("虛 破", () => Glyphs.Debuff(ink, 3)), ("巧", () => Glyphs.Colour(ink, 2)),
            ("卸 柔", () => Glyphs.Colour(ink, 1)),
            ("剛 猛 戰 勇 勝 致命", () => Glyphs.Burst(ink, Vermilion, 10)), ("閃 退", () => Glyphs.Feather(ink)),
            ("甲 皮 危 逸", () => Glyphs.Shield(ink, Azurite)), ("眼 蓄 穩 視 中", () => Glyphs.Target(ink)),
            ("還", () => Glyphs.CrossedSwords(ink)), ("水", () => Glyphs.Colour(ink, 1)),
            ("香 睡", () => Objects.Incense(ink, Slate)),
            ("路", () => Objects.MapScroll(ink, Ochre)), ("左", () => Glyphs.Hand(ink, false)),
        ];
        // Words are separated by spaces and matched as substrings, so one hit is enough and a
        // stray double space would add an empty word that matches everything.
        bool Has(string words, string where) => words.Split(' ').Any(where.Contains);
        // The whole table is tried on the name before the text is looked at, so a late row
        // matching the name beats an early row matching the text. With no match the default tuple
        // has a null Draw, which triggers the second search and then the fallback below.
        var sign = signs.FirstOrDefault(s => Has(s.Words, name)).Draw
            ?? signs.FirstOrDefault(s => Has(s.Words, text)).Draw;
        if (sign != null)
        {
            sign();
        }
        else if (bad)
        {
            Glyphs.Mystery(ink);
        }
        else
        {
            Glyphs.Star(ink);
        }
    }

    /// <summary>
    /// Six faint grounds behind a kung-fu's form, by id, so that emblems of one colour and form differ.
    /// </summary>
    private static void Ground(Ink.Ink ink, int id, string name)
    {
        // the name's image, when it has one: clouds, snow, moon, waves, hills, wind, ink, needles
        (string Words, int Ground)[] images =
        [
            ("雲 霧", 4), ("寒 雪 冰", 5), ("月 夜", 2), ("濤 浪 渡 水 流", 0), ("碑 石 山 岳 鐵", 1), ("風 松", 3),
        ];
        var chosen = images.FirstOrDefault(i => i.Words.Split(' ').Any(name.Contains));
        // Words is tested because a missed search leaves Ground at 0, which is also the valid
        // number of the waves.
        if (chosen.Words != null)
        {
            id = chosen.Ground;
        }
        var c = Shell.A(.34f);
        // Brings any id into 0 to 5: 7 gives 1, and -1 gives 5, the rays of the default case.
        switch (((id % 6) + 6) % 6)
        {
            case 0:
                for (var i = 0; i < 3; i++)
                {
                    // Three waves 10 units apart; adding i to the sine's angle shifts each one so
                    // that they don't run parallel.
                    ink.Brush(Gen(20, t => P(-44 + (t * 88), 18 + (i * 10) + (MathF.Sin((t * 12) + i) * 4))), 3, c);
                }
                break;
            case 1:
                ink.Fill([P(-50, 40), P(-20, 0), P(0, 20), P(26, -14), P(50, 40)], c);
                break;
            case 2:
                ink.Dot(P(22, -20), 16, c);
                break;
            case 3:
                for (var i = 0; i < 4; i++)
                {
                    ink.Brush(Curve(P(-30 + (i * 20), 46), P(-26 + (i * 20), 20), P(-34 + (i * 20), -4)), 6, c, .5f);
                }
                break;
            case 4:
                ink.Line(Gen(30, t => P(-22, -18) + (Dir((t * 500) - 90) * (3 + (14 * t)))), 3, c);
                ink.Line(Gen(30, t => P(24, 20) + (Dir((t * 500) - 90) * (3 + (12 * t)))), 3, c);
                break;
            default:
                // Twelve rays from radius 30 to 46, leaving the middle free for the form.
                for (var a = 0; a < 360; a += 30)
                {
                    ink.Line([Dir(a) * 30, Dir(a) * 46], 2, c);
                }
                break;
        }
    }
}
