/*
 * Draws the things an item can be and picks the one that suits an item's name. For searches the
 * word table in order, falls back on the item's kind, and returns a delegate that the caller runs
 * with an ink and a tint. The drawing methods hold no state and work around the origin, so they
 * can also be called directly, as the kung-fu and talent emblems do. Within a drawing the order of
 * calls matters, because later shapes cover the joints and loose ends of earlier ones.
 */
using Inkblade.Content.Paint.Sprites;
using SkiaSharp;
using static Inkblade.Content.Paint.Ink.Palette;
using static Inkblade.Content.Paint.Ink.Shape;

namespace Inkblade.Content.Paint.Icons;

/// <summary>
/// Things an item can be, each drawn in the 100-unit box with a tint that tells rows of one kind apart. Each is
/// found by words of the item's name.
/// </summary>
public static class Objects
{
    /// <summary>
    /// The shared signature lets methods and lambdas sit side by side in the tables; a new object
    /// must accept a tint even if it has no use for one.
    /// </summary>
    public delegate void Draw(Ink.Ink ink, SKColor tint);

    /// <summary>Words (space-separated; any of them in the name) and the object; the first match wins, so the
    /// longer, more particular words come first.</summary>
    public static readonly (string Words, Draw Draw)[] ByName =
    [
        ("燒刀子 女兒紅 酒", Wine), ("鐵觀音 茶", Tea), ("磨刀石", Stone), ("函 信 帖 當票 拓", Letter),
        ("糖葫蘆 山楂", Haws), ("夜明珠", Pearl), ("風箏", Kite), ("胭脂", Rouge), ("香囊 藥囊 囊", Pouch),
        ("墜 鏈 項 佛珠", Necklace), ("劍", (ink, c) => Blade(ink, c, false)), ("刀", (ink, c) => Blade(ink, c, true)),
        ("棍 杖 棒 桿 篙", Staff), ("槍 矛 戟", Spear), ("扇", Fan), ("針", Needles), ("鏢 箭 彈", Darts),
        ("算盤", Abacus), ("拳套 護手 腕", Bracer), ("哨 笛 簫", Flute), ("令 牌 印", Token), ("鏡", Mirror),
        ("甲 鎧", Armour), ("衣 袍 衫 裳 坎肩 水靠", Robe), ("靴 鞋 履", Boots), ("冠 帽 笠 巾", Hat),
        ("包 餅 糕 飯 肉 粥 葡萄", Bun), ("丹 丸", Pills), ("藥 散 膏 露 湯", Medicine), ("參 芝 草", Root),
        ("玉 珮 佩", Jade), ("簪 釵", Hairpin), ("環 戒 鐲 扳指", Ring), ("符", Talisman), ("圖", MapScroll),
        ("書 譜 經 冊 錄 訣 話本", Book), ("鑰匙 鎖", Key), ("花 帕", Flower), ("香", Incense), ("琴", Qin),
        ("燈 燭", Lamp), ("傘", Umbrella), ("金 銀 寶 錠 錢", Ingot), ("石", Stone), ("硯 墨 筆", InkStone),
    ];

    /// <summary>What an item of a kind looks like when its name says nothing: medicine, accessory, weapon, armour,
    /// other, gift, book.</summary>
    public static readonly Draw[] ByKind = [Medicine, Jade, (ink, c) => Blade(ink, c, false), Robe, Pouch, Gift, Book];

    /// <summary>The object for an item: the first keyword of its name that matches, else its kind's.</summary>
    public static Draw For(string name, int kind)
    {
        // Books skip the word search because their titles often name something else: 劍譜 would
        // match 劍 first and come out as a blade. A title with 圖 goes on to the search, where it
        // can become a map.
        if (kind == 6 && !name.Contains('圖'))
        {
            return Book;
        }
        // A search without a match yields a default tuple whose Draw is null, so the kind decides.
        // Clamping gives negative kinds the first entry and kinds above 6 the last, the book.
        return ByName.FirstOrDefault(m => m.Words.Split(' ').Any(name.Contains)).Draw
            ?? ByKind[Math.Clamp(kind, 0, ByKind.Length - 1)];
    }

    /// <summary>
    /// Laid out along the x axis, grip left and point right, then turned by -45 degrees as a whole.
    /// Only the grip takes the tint.
    /// </summary>
    public static void Blade(Ink.Ink ink, SKColor tint, bool sabre) => ink.In(P(0, 0), .95f, -45, () =>
    {
        if (sabre)
        {
            ink.Part(Loop("-14 -6!,30 -8,48 -18!,50 -10,30 6,-14 6!"), Steel.Mix(Slate, .3f), null, 0, 1.8f);
        }
        else
        {
            // The straight blade is symmetrical about y = 0, and shading its lower half from 0 to
            // 4 gives it a ridge.
            ink.Part(Loop("-14 -4!,42 -4,52 0!,42 4,-14 4!"), Steel, () => ink.Fill(Box(-14, 0, 66, 4), Slate.A(.4f)),
                0, 1.8f);
        }
        ink.Part(Box(-42, -4, 26, 8), tint.Dark(.3f), null, 0, 1.4f);
        // The guard spans x -18 to -12 and hides the gap between the grip, which ends at -16, and
        // the blade, which starts at -14.
        ink.Part(Loop("-18 -12!,-12 -12!,-12 12!,-18 12!"), Gold, null, 0, 1.4f);
        ink.Brush(Curve("-44 2,-50 14,-46 30"), 5, Vermilion);
    });

    /// <summary>
    /// The shaft and its bands are drawn in a turned frame. The two rings come after it in upright
    /// coordinates, so changing the shaft's angle does not move them along.
    /// </summary>
    public static void Staff(Ink.Ink ink, SKColor tint)
    {
        ink.In(P(0, 0), 1, -50, () =>
        {
            ink.Part(Box(-52, -4, 104, 8), Wood.Mix(tint, .2f), null, 0, 1.6f);
            foreach (var x in new[] { -40f, 40 })
            {
                ink.Part(Box(x - 4, -6, 8, 12), Gold.Dark(.2f), null, 0, 1.2f);
            }
        });
        foreach (var k in new[] { -1, 1 })
        {
            ink.Line(Oval(30 + (k * 6), -36, 8), 3, Gold.Dark(.2f));
        }
    }

    /// <summary>
    /// The head starts at x 32 and the shaft ends at 34, so they overlap; the tassel, the only
    /// tinted part, is drawn last over that joint.
    /// </summary>
    public static void Spear(Ink.Ink ink, SKColor tint) => ink.In(P(0, 0), 1, -50, () =>
    {
        ink.Part(Box(-52, -3, 86, 6), Wood.Dark(.2f), null, 0, 1.4f);
        ink.Part(Loop("32 -4!,40 -10!,58 0!,40 10!,32 4!"), Steel, null, 0, 1.4f);
        ink.Brush(Curve("32 0,24 12,18 26"), 6, tint);
    });

    /// <summary>
    /// The rim runs from -160 to -20 degrees at radius 62 around the pivot (0, 30). The ribs repeat
    /// that span and radius in steps of 20, so both must change together. The gold dot comes last
    /// to cover the point where the ribs meet.
    /// </summary>
    public static void Fan(Ink.Ink ink, SKColor tint)
    {
        var rim = Gen(16, t => P(0, 30) + (Dir(-160 + (t * 140)) * 62));
        ink.Part([P(0, 30), .. rim, P(0, 30)], Shell, () =>
        {
            ink.Brush(Curve("-30 -8,-8 -20,14 -12,30 -22"), 3, tint.Dark(.3f));
            ink.Splatter(P(10, -14), P(14, 8), 8, 4, Vermilion.A(.8f));
        }, 0, 1.6f);
        for (var a = -160; a <= -20; a += 20)
        {
            ink.Line([P(0, 30), P(0, 30) + (Dir(a) * 62)], .8f, Wood);
        }
        ink.Dot(P(0, 30), 5, Gold);
    }

    /// <summary>
    /// The case is drawn first and the five needles over it, each leaning 6 units to the right from
    /// its foot at y 14.
    /// </summary>
    public static void Needles(Ink.Ink ink, SKColor tint)
    {
        ink.Part(Loop("-30 -10,30 -10,34 20,-34 20"), tint.Dark(.2f), null, 4, 1.6f);
        for (var i = 0; i < 5; i++)
        {
            var x = -20 + (i * 10);
            ink.Line([P(x, 14), P(x + 6, -40)], 2, Steel.Dark(.2f));
        }
    }

    /// <summary>
    /// Each dart is drawn lying along the x axis, and the three are fanned out by turning them
    /// about the same point (0, 20).
    /// </summary>
    public static void Darts(Ink.Ink ink, SKColor tint)
    {
        foreach (var a in new[] { -60f, -35, -10 })
        {
            ink.In(P(0, 20), 1, a, () =>
            {
                ink.Part(Loop("0 -3!,40 -2,50 0!,40 2,0 3!"), Steel, null, 0, 1.2f);
                ink.Brush(Curve("0 0,-12 4,-22 2"), 5, tint);
            });
        }
    }

    /// <summary>
    /// Four rods 11 units apart carry five beads each. row % 2 * 4 pushes the beads of every second
    /// rod 4 units to the right, so the columns don't line up.
    /// </summary>
    public static void Abacus(Ink.Ink ink, SKColor tint)
    {
        ink.Part(Box(-42, -28, 84, 56), Wood.Dark(.2f), () => ink.Fill(Box(-36, -22, 72, 44), Paper.A(.3f)), 0, 2);
        for (var row = 0; row < 4; row++)
        {
            var y = -16 + (row * 11);
            ink.Line([P(-36, y), P(36, y)], 1, Soot);
            for (var k = 0; k < 5; k++)
            {
                ink.Part(Oval(-28 + (k * 14) + (row % 2 * 4), y, 5, 4), tint, null, 0, .8f);
            }
        }
    }

    /// <summary>
    /// The loop lays five bands at y -24, -10, 4, 18 and 32.
    /// </summary>
    public static void Bracer(Ink.Ink ink, SKColor tint) =>
        ink.Part(Loop("-24 -36!,24 -36!,30 36!,-30 36!"), tint.Dark(.2f), () =>
        {
            for (var y = -24; y < 36; y += 14)
            {
                ink.Line([P(-30, y), P(30, y)], 3, Gold.Dark(.2f));
            }
        }, 4, 2);

    /// <summary>
    /// Scales are half circles of radius 5 set 10 apart, so neighbours touch. Rows are 9 apart and
    /// alternate between even and odd y; odd rows shift by half a scale. At y -11 the remainder is
    /// -1 and the row starts at -41, at y 7 it starts at -31, and both are half a step from the
    /// even rows' -36.
    /// </summary>
    public static void Armour(Ink.Ink ink, SKColor tint) =>
        ink.Part(Loop("-20 -40!,20 -40!,40 -30!,36 6,30 40!,-30 40!,-36 6,-40 -30!"), Slate.Mix(tint, .3f), () =>
        {
            for (var y = -20; y < 40; y += 9)
            {
                for (var x = -36 + (y % 2 * 5); x < 40; x += 10)
                {
                    ink.Line(Gen(6, t => P(x, y) + (Dir(t * 180) * 5)), 1, Soot.A(.5f));
                }
            }
        }, 5, 2);

    /// <summary>
    /// The collar line starts and ends on the two neckline points of the outline, (-14, -42) and
    /// (14, -42), so these have to move together.
    /// </summary>
    public static void Robe(Ink.Ink ink, SKColor tint) =>
        ink.Part(Loop("-14 -42!,14 -42!,46 -22!,38 -8!,22 -16,26 42!,-26 42!,-22 -16,-38 -8!,-46 -22!"), tint, () =>
        {
            ink.Line(Parse("-14 -42,6 -6,14 -42"), 3, Shell);
            ink.Fill(Box(-26, 2, 52, 8), Gold.Dark(.2f));
        }, 5, 2);

    /// <summary>
    /// The dark sole fills y 32 to 40, flush with the bottom of the outline, and is wider than the
    /// boot on both sides.
    /// </summary>
    public static void Boots(Ink.Ink ink, SKColor tint) =>
        ink.Part(Loop("-14 -40!,14 -40!,14 18,40 24,40 40!,-16 40!,-16 10"), tint.Dark(.25f), () =>
            ink.Fill(Box(-20, 32, 64, 8), Soot.A(.6f)), 4, 2);

    /// <summary>
    /// Here a is not an angle: it is scaled by .55 to give the foot of each rib, from x -44 to 44,
    /// with all nine starting at the peak (0, -30).
    /// </summary>
    public static void Hat(Ink.Ink ink, SKColor tint)
    {
        ink.Part(Loop("-48 14!,0 -30!,48 14!,0 22"), Ochre.Mix(tint, .2f), () =>
        {
            for (var a = -80; a <= 80; a += 20)
            {
                ink.Line([P(0, -30), P(a * .55f, 16)], .8f, Wood.A(.6f));
            }
        }, 3, 1.8f);
        ink.Brush(Curve("-10 20,-14 36,-8 46"), 2, tint.Dark(.3f));
    }

    /// <summary>
    /// The tint colours only the cover, which is drawn after the jar to hide its mouth; the jar and
    /// its label keep fixed colours.
    /// </summary>
    public static void Wine(Ink.Ink ink, SKColor tint)
    {
        ink.Part(Loop("-17 -28!,17 -28!,38 -8,36 22,21 45!,-21 45!,-36 22,-38 -8"), Wood, () =>
            ink.Fill(Oval(24, -6, 5, 9), Shell.A(.4f), 2), 5, 2);
        ink.Part(Loop("-17 -34,-14 -45,14 -45,17 -34,27 -20!,0 -18!,-27 -20!"), tint, null, 3, 1.6f);
        ink.Part(Loop("0 -10!,22 12!,0 34!,-22 12!"), Vermilion, null, 0, 1.2f);
    }

    /// <summary>
    /// The saucer comes after the bowl and covers its foot; three wisps of steam then rise from
    /// above the rim.
    /// </summary>
    public static void Tea(Ink.Ink ink, SKColor tint)
    {
        ink.Part(Loop("-30 -10!,30 -10!,24 20,-24 20"), Shell, () => ink.Brush(Curve("-16 4,0 8,16 4"), 3, tint), 3,
            1.8f);
        ink.Part(Oval(0, 26, 36, 7), Shell.Dark(.1f), null, 0, 1.4f);
        for (var x = -10; x <= 10; x += 10)
        {
            ink.Brush(Curve(P(x, -16), P(x + 5, -28), P(x - 3, -38)), 2.4f, Slate.A(.5f));
        }
    }

    /// <summary>
    /// Five pleats spread from the top at (0, -21) to x -24 through 24. The dish is drawn last and
    /// hides the lower part of the bun.
    /// </summary>
    public static void Bun(Ink.Ink ink, SKColor tint)
    {
        ink.Part(Loop("0 -22!,20 -12,36 8,28 26,-28 26,-36 8,-20 -12"), Shell, () =>
        {
            for (var x = -24; x < 30; x += 12)
            {
                ink.Brush(Curve(P(0, -21), P(x * .7f, -10), P(x, 4)), 1.6f, Wood);
            }
        }, 4, 1.8f);
        ink.Part(Loop("-44 16!,0 23,44 16!,42 37!,0 44,-42 37!"), tint.Mix(Ochre, .6f), null, 4, 1.8f);
    }

    /// <summary>
    /// The tray comes first, then five pills in list order, so later ones lie over earlier ones
    /// where they touch.
    /// </summary>
    public static void Pills(Ink.Ink ink, SKColor tint)
    {
        ink.Part(Oval(0, 14, 34, 18), Wood.Mix(Ochre, .4f), null, 3, 1.8f);
        foreach (var (x, y) in new[] { (-14f, 4f), (0, 8), (14, 4), (-6, -6), (8, -6) })
        {
            ink.Part(Oval(x, y, 9), tint.Mix(Gold, .3f), () => ink.Dot(P(x - 3, y - 3), 3, Shell.A(.7f)), 0, 1);
        }
    }

    /// <summary>
    /// The stopper is drawn before the bottle, whose neck at y -36 covers the stopper's lower end
    /// at -34. It is also the fallback for kind 0.
    /// </summary>
    public static void Medicine(Ink.Ink ink, SKColor tint)
    {
        ink.Part(Loop("-9 -34!,-15 -48,0 -45,14 -50,9 -34!"), Vermilion, null, 3, 1.6f);
        ink.Part(Loop("-12 -36!,12 -36!,8 -24,28 -6,27 20,15 45!,-15 45!,-27 20,-28 -6,-8 -24"), Shell, () =>
        {
            ink.Line([P(-30, 38), P(30, 38)], 6, tint);
            ink.Line(Curve("-24 -17,0 -13,24 -17"), 4, tint);
            ink.Dot(P(0, 10), 10, tint.A(.8f));
        }, 5, 2);
    }

    /// <summary>
    /// The root tapers because its ribbon function falls from 16 at the top to 8 at the tip. The
    /// leaves come from the shared herb glyph and ignore the tint.
    /// </summary>
    public static void Root(Ink.Ink ink, SKColor tint)
    {
        ink.Part(Ribbon(Curve("0 -20,-4 10,6 30,-2 46"), t => 16 - (8 * t)), Ochre.Mix(tint, .2f), null, 3, 1.6f);
        ink.Brush(Curve("-2 20,-20 30,-30 44"), 3, Ochre.Dark(.3f));
        ink.Brush(Curve("4 26,20 36,28 48"), 3, Ochre.Dark(.3f));
        Glyphs.Herb(ink);
    }

    /// <summary>
    /// The cord goes down first so that the disc covers its middle. The hole is a Paper-coloured
    /// oval painted on top, not an opening, so it hides the cord as well.
    /// </summary>
    public static void Jade(Ink.Ink ink, SKColor tint)
    {
        var jade = Jadeish(tint);
        ink.Line([P(0, -54), P(0, 26)], 2.5f, Vermilion);
        ink.Part(Oval(0, -6, 32), jade, () =>
        {
            ink.Stain(Ink.Tiles.Blot, Shell.A(.6f), .15f, .15f);
            for (var a = 0; a < 360; a += 45)
            {
                // Each of the eight curls circles a point 21 units from the disc's centre while
                // its own radius grows from 0 to 5, which keeps it between the hole at 9 and the
                // rim at 32.
                ink.Line(Gen(14, t => P(0, -6) + (Dir(a) * 21) + (Dir(a + (t * 420)) * 5 * t)), 1.2f, jade.Dark(.5f));
            }
        }, 4, 2);
        ink.Part(Oval(0, -6, 9), Paper, null, 0, 1);
        ink.Brush(Curve("0 26,-6 40,-2 52"), 5, Vermilion);
        ink.Brush(Curve("0 26,6 40,4 52"), 5, Vermilion.Dark(.1f));
    }

    /// <summary>
    /// Mixes in only part of the tint, so rows differ yet still read as jade. The colour needs its
    /// qualified name because plain Jade means the drawing method inside this class.
    /// </summary>
    private static SKColor Jadeish(SKColor tint) => Ink.Palette.Jade.Mix(tint, .35f);

    /// <summary>
    /// The ornament is laid over the upper end of the pin, with the three red beads on top of it.
    /// </summary>
    public static void Hairpin(Ink.Ink ink, SKColor tint)
    {
        ink.Line([P(-40, 40), P(26, -26)], 3.5f, Gold.Dark(.2f));
        ink.Part(Loop("20 -40,40 -30,34 -14,20 -20"), Jadeish(tint), null, 0, 1.4f);
        foreach (var q in new[] { P(30, -36), P(38, -24), P(24, -24) })
        {
            ink.Dot(q, 4, Vermilion);
        }
        ink.Brush(Curve("28 -20,34 0,30 20"), 2, Gold);
    }

    /// <summary>
    /// The same oval is stroked twice, 9 wide in dark gold and 5 in bright, which leaves a 2-unit
    /// edge on either side. The stone is drawn last and covers the top of the band.
    /// </summary>
    public static void Ring(Ink.Ink ink, SKColor tint)
    {
        ink.Line(Oval(0, 8, 28, 24), 9, Gold.Dark(.3f));
        ink.Line(Oval(0, 8, 28, 24), 5, Gold);
        ink.Part(Oval(0, -20, 12), Jadeish(tint), () => ink.Dot(P(-4, -24), 4, Shell.A(.7f)), 0, 1.6f);
    }

    /// <summary>
    /// Thread and beads use the same half-ellipse formula, so a change to one must be made to the
    /// other. Its lowest point is at y 2, and the pendant hangs from just below, at y 4.
    /// </summary>
    public static void Necklace(Ink.Ink ink, SKColor tint)
    {
        ink.Line(Gen(30, t => P(0, -40) + (Dir(180 - (t * 180)) * P(34, 42))), 2, Soot.A(.7f));
        for (var t = 0f; t <= 1; t += .1f)
        {
            ink.Dot(P(0, -40) + (Dir(180 - (t * 180)) * P(34, 42)), 3.5f, Gold);
        }
        ink.Part(Loop("0 4!,14 20,0 40!,-14 20"), Jadeish(tint), null, 3, 1.6f);
    }

    /// <summary>
    /// The tint shows only in the frame line, set 6 units inside the paper's edge on all sides; the
    /// paper and its writing keep their colours.
    /// </summary>
    public static void Talisman(Ink.Ink ink, SKColor tint) =>
        ink.Part(Box(-20, -44, 40, 88), Gold.Mix(Shell, .4f), () =>
        {
            ink.Brush(Curve("0 -34,-8 -18,8 -4,-8 10,6 24,0 36"), 4, Vermilion);
            ink.Line(Box(-14, -38, 28, 76), 1.2f, tint.Dark(.3f));
        }, 3, 1.6f);

    /// <summary>
    /// Both rods and rolls are centred 39 units from the middle, so the rolls cover the sheet's
    /// edges at 36. The rods are longer than the rolls, 82 against 66, and stick out at both ends.
    /// </summary>
    public static void MapScroll(Ink.Ink ink, SKColor tint) => ink.In(P(0, 0), 1, -10, () =>
    {
        ink.Part(Box(-36, -28, 72, 56), Shell.Mix(Ochre, .25f), () =>
        {
            ink.Part(Loop("-34 18!,-18 -14!,-6 4!,6 -20!,30 18!"), Malachite, null, 4, 1.2f);
            ink.Dot(P(20, -14), 5, Vermilion);
        }, 4, 1.8f);
        foreach (var s in new[] { -1, 1 })
        {
            ink.Part(Box((s * 39) - 3, -41, 6, 82), Wood, null, 0, 1.2f);
            ink.Part(Box((s * 39) - 7, -33, 14, 66), tint.Dark(.2f), null, 3, 1.4f);
        }
    });

    /// <summary>
    /// Pages and cover are boxes of the same size. The cover is set 5 units up and to the left and
    /// drawn second, so the pages show only at the right and bottom. The stitches run from the
    /// binding line at x 22 past the edge.
    /// </summary>
    public static void Book(Ink.Ink ink, SKColor tint) => ink.In(P(0, 0), 1, -9, () =>
    {
        ink.Part(Box(-28, -37, 64, 82), Shell, null, 4, 1.8f);
        ink.Part(Box(-33, -42, 64, 82), tint, () =>
        {
            ink.Line([P(22, -42), P(22, 40)], 1.2f, Shell);
            for (var y = -30; y < 40; y += 19)
            {
                ink.Line([P(22, y), P(32, y)], 1.2f, Shell);
            }
        }, 4, 2);
        ink.Part(Box(-24, -34, 22, 52), Shell, () => ink.Brush(Curve("-13 -26,-14 -6,-12 10"), 3, Soot), 0, 1.2f);
    });

    /// <summary>
    /// The seal sits at (0, 4) over the tip of the flap's fold at (0, 6); only the band near the
    /// bottom takes the tint.
    /// </summary>
    public static void Letter(Ink.Ink ink, SKColor tint) =>
        ink.Part(Box(-40, -24, 80, 48), Shell, () =>
        {
            ink.Line(Parse("-40 -24,0 6,40 -24"), 1.6f, Soot.A(.5f));
            ink.Part(Oval(0, 4, 9), Vermilion, null, 0, 1);
            ink.Fill(Box(-40, 14, 80, 6), tint.A(.6f));
        }, 4, 1.8f);

    /// <summary>
    /// The shaft follows the diagonal from the edge of the ring, and both teeth start on it, at
    /// (22, 22) and (32, 32), and run off at a right angle.
    /// </summary>
    public static void Key(Ink.Ink ink, SKColor tint)
    {
        ink.Line(Oval(-20, -20, 16), 7, Gold.Dark(.2f));
        ink.Line([P(-8, -8), P(34, 34)], 7, Gold.Dark(.2f));
        ink.Line([P(22, 22), P(14, 30)], 6, Gold.Dark(.2f));
        ink.Line([P(32, 32), P(24, 40)], 6, Gold.Dark(.2f));
        ink.Brush(Curve("-30 -32,-40 -44,-34 -54"), 4, tint);
    }

    /// <summary>
    /// The body stays gold for every row; the tint shows in the boss and, darkened, in the frame
    /// line.
    /// </summary>
    public static void Token(Ink.Ink ink, SKColor tint) =>
        ink.Part(Loop("-24 -40!,24 -40!,30 -30,30 30,24 40!,-24 40!,-30 30,-30 -30"), Gold.Dark(.1f), () =>
        {
            ink.Line(Box(-20, -30, 40, 60), 2, tint.Dark(.3f));
            ink.Part(Oval(0, 0, 12), tint, null, 0, 1.2f);
        }, 4, 2);

    /// <summary>
    /// Five petals stand 72 degrees apart around (0, -14). Each is a dark dot of 14 under a lighter
    /// one of 12, drawn as a pair so that its rim also shows where it overlaps the petal before.
    /// </summary>
    public static void Flower(Ink.Ink ink, SKColor tint)
    {
        ink.Brush(Curve("0 44,-4 20,2 0"), 4, Malachite.Dark(.4f));
        ink.Part(Loop("-4 30!,-26 18,-20 10"), Malachite, null, 0, 1);
        for (var n = 0; n < 5; n++)
        {
            var o = P(0, -14) + (Dir(n * 72) * 16);
            ink.Dot(o, 14, tint.Mix(Peach, .5f).Dark(.1f));
            ink.Dot(o, 12, tint.Mix(Peach, .5f));
        }
        ink.Dot(P(0, -14), 7, Gold);
    }

    /// <summary>
    /// Each wisp starts at the tip of its stick, y -24. Smoke is the only tinted part, so the
    /// caller's colour sets the smoke and not the burner.
    /// </summary>
    public static void Incense(Ink.Ink ink, SKColor tint)
    {
        ink.Part(Loop("-30 0!,30 0!,24 30,-24 30"), Gold.Dark(.3f), null, 4, 1.8f);
        foreach (var x in new[] { -10f, 0, 10 })
        {
            ink.Line([P(x, 0), P(x, -24)], 2, Vermilion.Dark(.2f));
            ink.Brush(Curve(P(x, -24), P(x + 6, -36), P(x - 4, -48)), 2, tint.A(.5f));
        }
    }

    /// <summary>
    /// Five strings close in slightly towards the right, as their end height is .9 of their start
    /// height; the gold studs lie below them at y 12.
    /// </summary>
    public static void Qin(Ink.Ink ink, SKColor tint) => ink.In(P(0, 0), 1, -20, () =>
    {
        ink.Part(Loop("-50 -10!,44 -14,52 0!,44 14,-50 10!"), Wood.Mix(tint, .2f), null, 4, 1.8f);
        for (var k = -8; k <= 8; k += 4)
        {
            ink.Line([P(-46, k), P(48, k * .9f)], .8f, Shell);
        }
        foreach (var x in new[] { -30f, -10, 10, 30 })
        {
            ink.Dot(P(x, 12), 2, Gold);
        }
    });

    /// <summary>
    /// The loop sets five holes from x -10 to 38, which leaves the left part of the pipe plain
    /// beside the tassel.
    /// </summary>
    public static void Flute(Ink.Ink ink, SKColor tint) => ink.In(P(0, 0), 1, -45, () =>
    {
        ink.Part(Box(-56, -5, 112, 10), Jadeish(tint), () =>
        {
            for (var x = -10; x < 50; x += 12)
            {
                ink.Dot(P(x, 0), 2.2f, Soot);
            }
        }, 2, 1.4f);
        ink.Brush(Curve("-50 4,-56 20,-50 36"), 5, Vermilion);
    });

    /// <summary>
    /// The plate is drawn inside the frame's callback and the glint inside the plate's, so the
    /// layers nest. The handle starts at y 26 and overlaps the frame's lower edge at 28.
    /// </summary>
    public static void Mirror(Ink.Ink ink, SKColor tint)
    {
        ink.Part(Oval(0, -8, 36), Gold.Dark(.2f), () =>
        {
            ink.Part(Oval(0, -8, 28), Steel.Mix(tint, .15f), () => ink.Brush(Curve("-16 -20,-4 -28,10 -26"), 4,
                Shell), 0, 1.2f);
        }, 4, 2);
        ink.Part(Box(-6, 26, 12, 22), Wood, null, 0, 1.4f);
    }

    /// <summary>
    /// The glow is painted first to lie behind the lantern. Cord and base meet the body at its top,
    /// y -26, and its bottom, y 34.
    /// </summary>
    public static void Lamp(Ink.Ink ink, SKColor tint)
    {
        ink.Dot(P(0, 0), 36, Hex(0xFFB060).A(.3f), 16);
        ink.Part(Oval(0, 4, 24, 30), tint.Mix(Vermilion, .5f), () => ink.Dot(P(0, 4), 12, Hex(0xFFD08A), 6), 4, 2);
        ink.Line([P(0, -26), P(0, -44)], 2, Soot);
        ink.Part(Box(-12, 32, 24, 6), Gold.Dark(.2f), null, 0, 1.2f);
    }

    /// <summary>
    /// The canopy is the upper half of an ellipse closed through the origin. The ribs use the same
    /// radii, 46 and 34, and so end on its edge.
    /// </summary>
    public static void Umbrella(Ink.Ink ink, SKColor tint)
    {
        ink.Part([.. Gen(20, t => P(0, 0) + (Dir(180 + (t * 180)) * P(46, 34))), P(0, 0)], tint, () =>
        {
            for (var a = 200; a < 360; a += 30)
            {
                ink.Line([P(0, 0), Dir(a) * P(46, 34)], 1, Soot.A(.4f));
            }
        }, 4, 1.8f);
        ink.Line([P(0, -34), P(0, 44)], 3, Wood);
        ink.Brush(Curve("0 44,6 50,10 44"), 3, Wood);
    }

    public static void Ingot(Ink.Ink ink, SKColor tint)
    {
        // Only gold or a silvery steel comes out, never the tint itself: a tint with more red than
        // blue gives gold. 0x96703A has 0x96 red against 0x3A blue and is gold, while 0x7A5AA0
        // turns silver.
        var gold = tint.Red > tint.Blue ? Gold : Steel.Mix(Slate, .2f);
        ink.Part(Oval(0, -6, 38, 13), gold.Dark(.25f), null, 4, 1.8f);
        ink.Part(Oval(0, -10, 21, 20), gold.Mix(Shell, .2f), () => ink.Dot(P(7, -19), 5, Shell, 3), 3, 1.6f);
        ink.Part(Loop("-50 -20!,-24 -3,0 2,24 -3,50 -20!,38 12,22 29,-22 29,-38 12"), gold, () =>
            ink.Brush("-20 8,8 11,36 -2", 4, Shell.A(.8f)), 4, 2);
    }

    /// <summary>
    /// An even mix with Slate keeps the tint muted. Whetstones and plain stones both end up here,
    /// from two separate rows of the word table.
    /// </summary>
    public static void Stone(Ink.Ink ink, SKColor tint) =>
        ink.Part(Loop("-36 20,-30 -14,-6 -34,24 -26,40 4,26 30,-10 36"), tint.Mix(Slate, .5f), () =>
        {
            ink.Stain(Ink.Tiles.Blot, Shell.A(.4f), .2f, .2f);
            ink.Brush(Curve("-20 -10,0 -20,20 -12"), 2, Shell.A(.7f));
        }, 5, 2);

    /// <summary>
    /// The tint goes to the ink stick alone, which is turned about (26, -20) and laid over the
    /// slab's corner.
    /// </summary>
    public static void InkStone(Ink.Ink ink, SKColor tint)
    {
        ink.Part(Box(-40, -24, 80, 52), Soot.Mix(Slate, .3f), () =>
        {
            ink.Part(Oval(-4, 4, 26, 14), Soot, null, 0, 1);
            ink.Dot(P(-10, 0), 4, Shell.A(.4f));
        }, 4, 2);
        ink.In(P(26, -20), 1, -30, () => ink.Part(Box(-6, -30, 12, 34), tint.Dark(.3f), null, 0, 1.4f));
    }

    /// <summary>
    /// The tint is ignored, so pouches of different rows look alike; the parameter is there to fit
    /// the Draw delegate.
    /// </summary>
    public static void Pouch(Ink.Ink ink, SKColor tint) => Glyphs.Purse(ink);

    public static void Haws(Ink.Ink ink, SKColor tint)
    {
        ink.Line([P(-30, 46), P(26, -46)], 3, Wood);
        for (var i = 0; i < 5; i++)
        {
            // Dividing by 4f spaces the five berries evenly from end to end; with whole-number
            // division the first four would share one spot. Steps of about 19 units against a
            // diameter of 22 make neighbours overlap.
            var q = P(-20, 30).To(P(20, -36), i / 4f);
            ink.Part(Oval(q.X, q.Y, 11), Vermilion, () => ink.Dot(q + P(-3, -4), 3, Shell.A(.8f)), 0, 1.2f);
        }
    }

    /// <summary>
    /// The glow lies behind, and the stand's top edge at y 26 just meets the bottom of the pearl.
    /// Only a tenth of the tint is mixed in, so rows differ faintly.
    /// </summary>
    public static void Pearl(Ink.Ink ink, SKColor tint)
    {
        ink.Dot(P(0, 0), 44, Hex(0xE8F4E8).A(.5f), 16);
        ink.Part(Oval(0, 0, 26), Shell.Mix(tint, .1f), () => ink.Dot(P(-8, -9), 8, Shell, 4), 5, 1.6f);
        ink.Part(Oval(0, 34, 30, 8), Wood.Dark(.2f), null, 0, 1.4f);
    }

    /// <summary>
    /// The two spars join opposite corners of the outline and the tail starts at its lowest corner,
    /// (0, 28), so these points must move together.
    /// </summary>
    public static void Kite(Ink.Ink ink, SKColor tint)
    {
        ink.Part(Loop("0 -44!,30 -6!,0 28!,-30 -6!"), tint.Mix(Shell, .3f), () =>
        {
            ink.Line([P(0, -44), P(0, 28)], 1.2f, Wood);
            ink.Line([P(-30, -6), P(30, -6)], 1.2f, Wood);
            ink.Brush(Curve("-14 -14,0 -22,14 -14"), 3, Vermilion);
        }, 3, 1.6f);
        ink.Brush(Curve("0 28,-10 38,6 46,-4 56"), 2, Soot.A(.7f));
    }

    /// <summary>
    /// Drawn from fixed colours without the tint; the gold line follows the rim between the dark
    /// box and the paste.
    /// </summary>
    public static void Rouge(Ink.Ink ink, SKColor tint)
    {
        ink.Part(Oval(0, 10, 34, 20), Vermilion.Dark(.3f), null, 4, 1.8f);
        ink.Part(Oval(0, 2, 30, 14), Peach.Mix(Vermilion, .4f), () => ink.Dot(P(-8, -2), 6, Shell.A(.5f), 3), 0, 1.4f);
        ink.Line(Oval(0, 2, 34, 16), 2, Gold);
    }

    /// <summary>
    /// Ignores the tint, and is reached through the kind table only, as no row of words leads to
    /// it.
    /// </summary>
    public static void Gift(Ink.Ink ink, SKColor tint) => Glyphs.Gift(ink);
}
