using System.Globalization;
using Inkblade.Content.Paint.Scenes;
using SkiaSharp;
using static Inkblade.Content.Paint.Ink.Palette;
using static Inkblade.Content.Paint.Ink.Shape;

namespace Inkblade.Content.Paint.Sprites;

/// <summary>
/// The map's pieces around its pictures: the big map's place medallions, the facilities' hanging signs, the
/// hero and enemy markers, the plates of the top bar and the camp cards of the chapter choice.
/// </summary>
public static partial class Atlases
{
    /// <summary>A character per town and wild area, the same in both scripts, on the big map's buttons.</summary>
    private static readonly (string Mark, SKColor Tint)[] Places =
    [
        ("溪", Malachite), ("山", Azurite), ("渡", Slate), ("月", Vermilion), ("松", Malachite.Dark(.3f)),
        ("碑", Ochre.Dark(.3f)),
    ];

    /// <summary>
    /// The signs over each area's facilities, in facility order; one character each, shared by both scripts:
    /// docks, bookshop, teahouse, school; shrine and training yard; trading house; wine house and kitchen.
    /// </summary>
    private static readonly (int Area, string[] Marks)[] FacilitySigns =
    [
        (1, ["渡", "文", "茶", "塾"]), (2, ["殿", "武"]), (3, ["商"]), (4, ["酒", "食"]),
    ];

    /// <summary>The camp cards by button: 0 the ferrymen (camp 3), 1 the court (camp 1), 2 the alliance (2).</summary>
    private static readonly (string Mark, Action<Studio> Scene, float Centre)[] Camps =
    [
        ("渡", Endings.Ferry, 1180), ("甲", Endings.Court, 1380), ("盟", Endings.Alliance, 1240),
    ];

    private static void MapPieces(SpriteSheet sheet)
    {
        for (var i = 0; i < Places.Length; i++)
        {
            var (mark, tint) = Places[i];
            sheet.Add($"UIMapBtn{10 + i}", 200, 200, s =>
            {
                UiKit.Disc(s, 200, Press.Released, ink => ink.Line(Oval(0, 0, 78), 1.4f, Gold.A(.6f)),
                    tint.Dark(.45f));
                UiKit.Word(s, mark, 200, 200, Shell, false, 104);
            });
        }
        sheet.Add("UIMapNameBase", 190, 56, s => UiKit.Swash(s, 190, 56, Press.Released), [40, 0, 40, 0]);
        foreach (var (area, marks) in FacilitySigns)
        {
            for (var slot = 0; slot < marks.Length; slot++)
            {
                var mark = marks[slot];
                sheet.Add($"UIMapFacility{area}{slot}", 300, 260, s => Signboard(s, mark));
            }
        }
        sheet.Add("UIMapBtn3", 170, 60, s =>
        {
            UiKit.Plate(s, 170, 60, Press.Released);
            s.Ink.In(P(85, 29), .36f, 0, () => Glyphs.Gate(s.Ink));
        }, PlateBorder);
        sheet.Add("UIMapIcon0", 150, 150, s => UiKit.Disc(s, 150, Press.Released, ink =>
            ink.Part(Loop("-16 -40,16 -40,20 -10!,40 10,44 44!,-44 44!,-40 10,-20 -10!"), Slate.Mix(Paper, .3f),
                null, 0, 1.4f), Paper.Mix(Slate, .4f)));
        sheet.Add("UIMapImage3", 48, 48, s => UiKit.Icon(s, 48, ink =>
        {
            // a knot of red cord: the two of them are bound
            ink.Dot(P(0, 0), 40, Shell.A(.9f));
            ink.Line(Gen(40, t => P(MathF.Sin(t * MathF.Tau * 2) * 24, MathF.Sin(t * MathF.Tau) * 22)), 9,
                Vermilion);
            ink.Line(Oval(0, 0, 40), 4, Gold);
        }));
        sheet.Add("UIMapEnemy", 150, 150, s => UiKit.Disc(s, 150, Press.Released, Glyphs.CrossedSwords,
            Vermilion.Dark(.55f)));
        sheet.Add("UIMapBoss", 220, 220, s =>
        {
            // a crown of flame-tongues round the guardian's disc
            var o = P(110, 110);
            for (var i = 0; i < 14; i++)
            {
                var a = i * (360 / 14f);
                V[] tongue =
                [
                    o + (Dir(a - 11) * 84), o + (Dir(a + 4) * 108), o + (Dir(a + 11) * 84), o + (Dir(a - 11) * 84),
                ];
                s.Ink.Part(tongue, Vermilion.Dark(.15f), null, 0, 1.4f);
            }
            s.Ink.Line(Oval(110, 110, 90), 3, Gold);
            s.Ink.In(P(17.6f, 17.6f), .84f, 0, () => UiKit.Disc(s, 220, Press.Released, ink =>
            {
                Glyphs.CrossedSwords(ink);
                ink.Line(Oval(0, 0, 52), 4, Gold);
            }, Vermilion.Dark(.3f)));
        });
        Disc(sheet, "UIMapBtn1", Press.Released, ink => Glyphs.Book(ink, true), Vermilion.Dark(.35f), 190);
        Disc(sheet, "UIMapBtn2", Press.Released, ink => Glyphs.Page(ink, false), null, 150);
        sheet.Add("UIMapTalkBase", 16, 16, s => s.Ink.Fill(Box(0, 0, 16, 16), Soot.A(.35f)), [4, 4, 4, 4]);
        sheet.Add("UIMapPlotSelect", 440, 620, s =>
        {
            var rim = UiKit.Notched(8, 8, 424, 604, 18);
            s.Ink.Line(rim, 14, Gold.A(.55f), 8);
            s.Ink.Line(rim, 4, Vermilion.Mix(Gold, .35f));
        }, [60, 60, 60, 60]);
        sheet.Alias("UIMapDateBase", "UIMapDateBanner");
        sheet.Alias("UIMapPlate", "UIMapValuePanel");
        sheet.Alias("UIMapItemBase", "UIMapRewardFrame");
    }

    /// <summary>A lacquered sign hung from a bracket on two cords, its character carved in gold.</summary>
    private static void Signboard(Studio s, string mark)
    {
        var ink = s.Ink;
        ink.Line([P(40, 22), P(260, 22)], 9, Wood.Dark(.45f));
        ink.Line([P(40, 22), P(260, 22)], 2, Gold.Dark(.2f));
        foreach (var x in new[] { 92f, 208 })
        {
            ink.Line([P(x, 22), P(x + ((150 - x) * .18f), 70)], 2.4f, Soot.Mix(Wood, .4f));
        }
        var board = UiKit.Notched(60, 66, 180, 136, 10);
        ink.Fill(UiKit.Notched(64, 74, 180, 136, 10), Soot.A(.4f), 5);
        ink.Part(board, Soot.Mix(Wood, .35f), () => ink.Stain(Ink.Tiles.Blot, Ochre.A(.16f), .4f, .4f), 0, 2);
        ink.Line(UiKit.Notched(70, 76, 160, 116, 8), 2, Gold);
        s.Letters.Text(mark, 150, 134, 92, Gold.Mix(Shell, .35f), Ink.Fonts.BrushFor(mark, false), halo: 8,
            haloColor: Soot.A(.6f));
        foreach (var x in new[] { 70f, 230 })
        {
            ink.Line([P(x, 200), P(x, 228)], 2, Gold.Dark(.2f));
            var tassel = string.Create(CultureInfo.InvariantCulture, $"{x - 6} 226!,{x + 6} 226!,{x + 4} 252!,{x - 4} 252!");
            ink.Part(Loop(tassel), Vermilion, null, 0, 1);
        }
    }

    /// <summary>
    /// The camp cards, each a hanging scroll cut from the camp's ending picture with its seal at the foot; too
    /// painterly for the lossless atlas, they are loose pictures.
    /// </summary>
    private static Artwork CampCards() => new("sprites", "UIMapPlot", () =>
    [
        .. Camps.Select((camp, i) =>
        {
            var name = $"UIMapPlot{i}";
            using var image = Canvas.Paint(420, 600, SpriteSheet.StableSeed(name), ink =>
            {
                const float k = .6f;
                var s = new Studio(ink);
                UiKit.Frame(s, 420, 600, true);
                var window = UiKit.Notched(26, 26, 368, 480, 10);
                ink.Clip(window, () => ink.In(P(210 - (camp.Centre * k), 266 - (540 * k)), k, 0, () => camp.Scene(s)));
                ink.Line(window, 2.4f, Soot.A(.7f));
                s.Letters.Seal(camp.Mark, 210, 546, 46);
            });
            return new OutputFile($"Sprites/{name}.webp", Canvas.WebP(image, LooseQuality));
        }),
    ]);
}
