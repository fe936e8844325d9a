/*
 * Builds the user interface's sprite atlases as a lazy list of artworks, one per screen, with
 * every picture drawn in code. All pairs each atlas name with a fill method; when an artwork is
 * painted, a new SpriteSheet is made, the fill method adds its named sprites, and Render turns the
 * sheet into the picture. The fill methods mostly go through the small helpers (Swash, Plate,
 * Disc, Icon, Word), which tie a name, a canvas size and a stretch border to a UiKit drawing.
 * Sprites are found by name, so the numbers in the names are a contract with whatever looks them
 * up. The only outside data read here is the table of area names, which the map sheet needs for
 * its banners.
 */
using Inkblade.Content.Paint.Scenes;
using SkiaSharp;
using static Inkblade.Content.Paint.Ink.Palette;
using static Inkblade.Content.Paint.Ink.Shape;

namespace Inkblade.Content.Paint.Sprites;

/// <summary>
/// One atlas per screen, holding the sprites the screens name, in their normal, pressed and disabled forms. Pieces
/// no rule names are called after what they are ("UIPanelFrame", "UIBarHp").
/// </summary>
public static partial class Atlases
{
    private const int LooseQuality = 88;
    /// <summary>
    /// Default canvas sizes for the helpers below: a swash is 300 by 96, a plate 220 by 76, a disc
    /// 96 square. Changing one resizes every sprite whose call leaves the size out. CellSize is
    /// shared by the item cells of the hero meeting, battle and status sheets, so those stay the
    /// same size as each other.
    /// </summary>
    private const int Menu = 300, MenuH = 96, Small = 220, SmallH = 76, Round = 96, CellSize = 120;

    /// <summary>
    /// Borders read left, top, right, bottom. A swash keeps 60 at each end and nothing above or
    /// below, so it is meant to stretch in width; at the default 300 the middle is 180 wide. Any
    /// sprite using this border must be wider than 120.
    /// </summary>
    private static readonly int[] SwashBorder = [60, 0, 60, 0];
    /// <summary>
    /// Left and right take 48 together, top and bottom 40, so a plate must be larger than that. The
    /// smallest store plate, 160 by 64, still has a middle of 112 by 24. The array is shared by
    /// many sprites and readonly protects only the reference, so its numbers must not be changed in
    /// place.
    /// </summary>
    private static readonly int[] PlateBorder = [24, 20, 24, 20];
    private static readonly int[] FrameBorder = [40, 40, 40, 40];

    /// <summary>
    /// An iterator, so nothing runs until the caller enumerates: the root is looked up on the first
    /// step, and no sheet is drawn by listing the artworks. A new screen needs its fill method and
    /// a row in the table here; the order of the rows is the order of the artworks.
    /// </summary>
    public static IEnumerable<Artwork> All()
    {
        // Found once and captured by the map entry's lambda. The area names themselves are read
        // only when that sheet is painted, so a missing or malformed table shows up then and not
        // while the artworks are being listed.
        var root = PictureBuild.FindRoot();
        (string Name, Action<SpriteSheet> Fill)[] sheets =
        [
            ("UIStart", Start),
            ("UIMap", sheet => Map(sheet, AreaNames(root))),
            ("UITalk", Talk),
            ("UISaveLoad", SaveLoad),
            ("UITransitions", Transitions),
            ("UIWuxia", Wuxia),
            ("UIBattle", Battle),
            ("UICreatePlayer", CreatePlayer),
            ("UIStatus", Status),
            ("UIStore", Store),
            ("UIStudy", Study),
            ("UICommon", Common),
        ];
        foreach (var (name, fill) in sheets)
        {
            // The lambda may run long after the loop has moved on. That works because foreach
            // gives each pass its own name and fill, so each artwork keeps its own pair.
            yield return new Artwork("sprites", name, () =>
            {
                // Made inside the lambda, so painting the same artwork twice starts from an empty
                // sheet each time instead of adding the same names again.
                var sheet = new SpriteSheet(name);
                fill(sheet);
                return sheet.Render();
            }, Artwork.Atlas);
        }
        // Comes last and outside the table, because it is already a finished artwork and has no
        // fill method to run on a sheet.
        yield return CampCards();
    }

    /// <summary>
    /// The width and height go both to the canvas and to the drawing, which keeps the shape filling
    /// its sprite. Accent comes before the size, so a call that only changes the size has to pass
    /// null for the accent first or name the argument.
    /// </summary>
    private static void Swash(SpriteSheet sheet, string name, Press press, SKColor? accent = null, int w = Menu,
        int h = MenuH) =>
        sheet.Add(name, w, h, s => UiKit.Swash(s, w, h, press, accent), SwashBorder);

    private static void Plate(SpriteSheet sheet, string name, Press press, SKColor? accent = null, int w = Small,
        int h = SmallH) =>
        sheet.Add(name, w, h, s => UiKit.Plate(s, w, h, press, accent), PlateBorder);

    /// <summary>
    /// Square and without a stretch border, unlike Swash and Plate, so a disc has to be given the
    /// size it is wanted in. The symbol is drawn around the origin, not around the canvas corner,
    /// and UiKit.Disc is told the size so that it can place it.
    /// </summary>
    private static void Disc(SpriteSheet sheet, string name, Press press, Action<Ink.Ink> symbol,
        SKColor? accent = null,
        int size = Round) => sheet.Add(name, size, size, s => UiKit.Disc(s, size, press, symbol, accent));

    private static void Icon(SpriteSheet sheet, string name, int size, Action<Ink.Ink> symbol) =>
        sheet.Add(name, size, size, s => UiKit.Icon(s, size, symbol));

    /// <summary>
    /// The text is passed on as it is: simplified does not convert it. Callers therefore add a word
    /// twice under two names, each time with the characters of that script and the matching flag.
    /// </summary>
    private static void Word(SpriteSheet sheet, string name, string text, bool simplified, SKColor c, int w = 360,
        int h = 160, float size = 120, SKColor? halo = null) =>
        sheet.Add(name, w, h, s => UiKit.Word(s, text, w, h, c, simplified, size, halo));

    /// <summary>Frames every screen shares.</summary>
    private static void Common(SpriteSheet sheet)
    {
        sheet.Add("UIPanelFrame", 240, 240, s => UiKit.Frame(s, 240, 240, false), FrameBorder);
        sheet.Add("UIPanelPaper", 240, 240, s => UiKit.Frame(s, 240, 240, true), FrameBorder);
        sheet.Add("UIPromptFrame", 240, 240, s => UiKit.Frame(s, 240, 240, false, .98f), FrameBorder);
        sheet.Add("UITooltipFrame", 160, 120, s => UiKit.Frame(s, 160, 120, false, .9f), FrameBorder);
        // A flat tint needs no detail, so 16 by 16 is enough and the rest comes from stretching;
        // the border of 4 leaves an 8 by 8 middle.
        sheet.Add("UICover", 16, 16, s => s.Ink.Fill(Box(0, 0, 16, 16), Soot.A(.72f)), [4, 4, 4, 4]);
        Bars(sheet);
        Swash(sheet, "UIButton", Press.Released);
        Swash(sheet, "UIButtonPressed", Press.Pressed);
        Swash(sheet, "UIButtonDisabled", Press.Disabled);
        Disc(sheet, "UICloseBtn", Press.Released, Glyphs.Cross, Paper);
        Disc(sheet, "UICloseBtnPressed", Press.Pressed, Glyphs.Cross);
        Icon(sheet, "UILock", 64, Glyphs.Lock);
        Slider(sheet);
        sheet.Add("UIPanelField", 160, 84, s =>
        {
            var field = UiKit.Notched(4, 6, 152, 72, 8);
            s.Ink.Fill(field, Shell.Mix(Paper, .5f));
            // The order matters: the wide, faint line lies 2 lower and reads as a sunk shadow, and
            // the thin edge is drawn after it so that it stays crisp on top.
            s.Ink.Line(field.Offset(P(0, 2)), 4, Soot.A(.25f), 2);
            s.Ink.Line(field, 1.8f, Soot.A(.7f));
        }, [20, 20, 20, 20]);
    }

    /// <summary>A volume slider: a sunk groove, its gold fill and a round thumb.</summary>
    private static void Slider(SpriteSheet sheet)
    {
        // Groove and fill share one canvas size so that they line up when laid over each other.
        // The fill is inset 3 further on each side: the groove is 474 by 18 starting at 3, 5, the
        // fill 468 by 12 starting at 6, 8, which leaves the gold edge visible.
        const int w = 480, h = 28;
        sheet.Add("UISliderBack", w, h, s =>
        {
            var groove = UiKit.Notched(3, 5, w - 6, h - 10, 6);
            s.Ink.Fill(groove, Soot.Mix(Slate, .3f));
            s.Ink.Line(groove, 1.6f, Gold.A(.8f));
        }, [14, 10, 14, 10]);
        sheet.Add("UISliderFill", w, h, s =>
        {
            var fill = UiKit.Notched(6, 8, w - 12, h - 16, 4);
            s.Ink.Fill(fill, Ink.Ink.Gradient(P(0, 8), P(0, h - 8), Gold.Mix(Shell, .3f), Gold.Dark(.2f)));
        }, [12, 8, 12, 8]);
        sheet.Add("UISliderThumb", 44, 44, s =>
            UiKit.Disc(s, 44, Press.Pressed, ink => ink.Dot(P(0, 0), 16, Vermilion)));
    }

    /// <summary>
    /// The empty bar and its four fillings share one canvas, 400 by 32, so a filling can lie
    /// straight over the base. The base spans 4 to 28 in height and the fillings 7 to 25, which
    /// leaves a rim of 3 above and below.
    /// </summary>
    private static void Bars(SpriteSheet sheet)
    {
        const int w = 400, h = 32;
        sheet.Add("UIBarBase", w, h, s =>
        {
            // The first point is repeated at the end so that the outline drawn from the same
            // points closes. The right end slants from w - 4 to w - 20, and the right border of 24
            // takes in the whole slant, so stretching the bar does not change its angle.
            V[] shape = [P(4, 4), P(w - 4, 4), P(w - 20, h - 4), P(4, h - 4), P(4, 4)];
            s.Ink.Fill(shape, Soot.Mix(Slate, .3f));
            s.Ink.Line(shape, 2, Gold);
        }, [12, 8, 24, 8]);
        foreach (var (name, c) in new[] { ("UIBarHp", Vermilion), ("UIBarMp", Hex(0x3684AC)), ("UIBarGauge", Gold),
            ("UIBarExp", Malachite) })
        {
            sheet.Add(name, w, h, s =>
            {
                V[] shape = [P(6, 7), P(w - 8, 7), P(w - 22, h - 7), P(6, h - 7), P(6, 7)];
                s.Ink.Fill(shape, Ink.Ink.Gradient(P(0, 0), P(0, h), c.Mix(Shell, .25f), c, c.Dark(.25f)));
                // Clipped to the bar, since the stain is not given a shape of its own and would
                // otherwise mark the empty canvas around the slanted end.
                s.Ink.Clip(shape, () => s.Ink.Stain(Ink.Tiles.Grain, Shell.A(.22f), 16, .8f));
            }, [12, 8, 24, 8]);
        }
    }

    /// <summary>Title: menu buttons (1 released, 2 pressed), dialog buttons (5, 6, 12 No), script options (9,
    /// 10).</summary>
    private static void Start(SpriteSheet sheet)
    {
        Swash(sheet, "UIStartBtn1", Press.Released);
        Swash(sheet, "UIStartBtn2", Press.Pressed);
        Disc(sheet, "UIStartBtn3", Press.Released, Glyphs.Cross, Paper);
        Disc(sheet, "UIStartBtn4", Press.Pressed, Glyphs.Cross);
        Plate(sheet, "UIStartBtn5", Press.Released);
        Plate(sheet, "UIStartBtn6", Press.Pressed);
        sheet.Add("UIStartBtn7", 400, 24, s =>
        {
            s.Ink.Line([P(12, 12), P(388, 12)], 10, Soot);
            s.Ink.Line([P(12, 12), P(388, 12)], 3, Gold);
        }, [14, 0, 14, 0]);
        sheet.Add("UIStartBtn8", 48, 48, s => UiKit.Disc(s, 48, Press.Pressed, ink => ink.Dot(P(0, 0), 14, Vermilion)));
        // Both options use the released form, so only the accent, slate or vermilion, tells them
        // apart.
        Plate(sheet, "UIStartBtn9", Press.Released, Slate.Dark(.3f));
        Plate(sheet, "UIStartBtn10", Press.Released, Vermilion.Dark(.3f));
        Disc(sheet, "UIStartBtn11", Press.Released, Glyphs.Scroll, Paper);
        Plate(sheet, "UIStartBtn12", Press.Released, Azurite.Dark(.45f));
        // sign-in: 1/2 Facebook, 3/4 Google, 5/6 WeChat, 7/8 guest; the captions are labels
        SKColor[] accents = [Hex(0x3B5B98), Hex(0xB8352A), Hex(0x3E8E4A), Slate];
        // Each pass adds an odd released name and the even pressed one after it: i = 2 gives 5 and
        // 6. Only the released plate carries the accent; the pressed ones all look alike.
        for (var i = 0; i < 4; i++)
        {
            Plate(sheet, $"UILoginBtn{(i * 2) + 1}", Press.Released, accents[i].Dark(.2f), 360);
            Plate(sheet, $"UILoginBtn{(i * 2) + 2}", Press.Pressed, null, 360);
        }
        sheet.Add("UICheckRing", 96, 96, s =>
        {
            // An open ring: as t goes from 0 to 1 the angle runs from -80 to 240 degrees, which
            // leaves a gap of 40 at the top. Angles grow clockwise because y points down, so -90
            // is straight up.
            s.Ink.Dry(Gen(60, t => P(48, 48) + (Dir(-80 + (t * 320)) * 36)), 12, Soot, .5f);
        });
    }

    /// <summary>Map: banners, adventure icons, Yes/No, area plates and the pieces around them.</summary>
    private static void Map(SpriteSheet sheet, (string Traditional, string Simplified)[] names)
    {
        // Draws back to front: the swash, the seal at its left end, then the text over the whole
        // width. The canvas size is repeated in the calls, so a change to 520 by 130 has to be
        // made in each of them.
        void Banner(string name, string text, bool simplified) => sheet.Add(name, 520, 130, s =>
        {
            UiKit.Swash(s, 520, 130, Press.Released);
            s.Letters.Seal("景", 70, 65, 34);
            UiKit.Word(s, text, 520, 130, Shell, simplified, 68);
        });
        // Areas 0 to 6 take the numbers 5 to 11, so area 2 becomes UIMapImage7 and UIMapImage7CN.
        // Row 7 of the names is the city, which has a name of its own instead of a number. All
        // eight rows are read, so the table must hold indexes 0 to 7.
        for (var map = 0; map <= 6; map++)
        {
            var banner = $"UIMapImage{(map < 6 ? map + 5 : 11)}";
            Banner(banner, names[map].Traditional, false);
            Banner(banner + "CN", names[map].Simplified, true);
        }
        Banner("UIMapImageCity", names[7].Traditional, false);
        Banner("UIMapImageCityCN", names[7].Simplified, true);
        // The second argument names a banner added in the loop above, so the aliases must come
        // after it. 7CN is the Simplified banner of area 2 and 9CN that of area 4.
        sheet.Alias("UIMapImage20", "UIMapImage7CN");
        sheet.Alias("UIMapImage21", "UIMapImage9CN");
        // adventure icons by type: normal and pressed names
        (int Normal, int Pressed, Action<Ink.Ink> Symbol)[] adventures =
        [
            (12, 13, Glyphs.Scroll), (22, 23, Glyphs.CrossedSwords), (24, 25, Glyphs.Coin),
            (26, 27, Glyphs.Herb), (15, 16, Glyphs.Mystery), (19, 18, Glyphs.Star),
        ];
        foreach (var (normal, pressed, symbol) in adventures)
        {
            Disc(sheet, $"UIMapImage{normal}", Press.Released, symbol, Paper.Mix(Ochre, .2f), 110);
            // The pressed icon keeps the released shape and changes only its accent from pale
            // paper to dark vermilion, unlike the button pairs elsewhere, which switch to
            // Press.Pressed.
            Disc(sheet, $"UIMapImage{pressed}", Press.Released, symbol, Vermilion.Dark(.15f), 110);
        }
        Plate(sheet, "UIMapBtn7", Press.Released);
        Plate(sheet, "UIMapBtn8", Press.Pressed);
        Plate(sheet, "UIMapBtn9", Press.Released, Azurite.Dark(.45f));
        // area buttons: a hanging plaque, dark or lit
        foreach (var (name, lit) in new[] { ("UIMapAreaPlate", false), ("UIMapAreaPlateLit", true) })
        {
            sheet.Add(name, 200, 84, s =>
            {
                // The plate is 70 high on a canvas of 84; the 14 left over are for the small red
                // point below it. That point starts at 68, so it overlaps the plate by 2 and no
                // gap shows. The bottom border of 24 begins at 60 and covers it.
                UiKit.Plate(s, 200, 70, lit ? Press.Pressed : Press.Released);
                s.Ink.Part(Loop("92 68!,108 68!,100 82!"), Vermilion, null, 0, 1);
            }, [30, 20, 30, 24]);
        }
        sheet.Add("UIMapLight", 120, 120, s =>
        {
            s.Ink.Dot(P(60, 60), 44, Hex(0xFFD58A).A(.6f), 20);
            s.Ink.Dot(P(60, 60), 16, Hex(0xFFF1C8).A(.9f), 6);
        });
        sheet.Add("UIMapFacility", 180, 72, s => UiKit.Plate(s, 180, 72, Press.Released), PlateBorder);
        sheet.Add("UIMapFacilityPressed", 180, 72, s => UiKit.Plate(s, 180, 72, Press.Pressed), PlateBorder);
        sheet.Add("UIMapFacilityClosed", 180, 72, s => UiKit.Plate(s, 180, 72, Press.Disabled), PlateBorder);
        sheet.Add("UIMapBalloon", 200, 110, s =>
        {
            var shape = Loop("20 20,100 8,180 20,192 55,180 84,110 86!,84 104!,90 86!,20 84,8 55");
            s.Ink.Part(shape, Shell, null, 3, 2);
        }, [40, 30, 40, 34]);
        sheet.Add("UIMapHeroRing", 140, 140, s =>
        {
            var o = P(70, 70);
            // The stroke runs 400 degrees, 40 more than a full turn, while its radius grows from
            // 58 to 61, so the end passes just outside the start like a brush closing a circle.
            // With a width of 11 it reaches about 66.5, inside the 70 from centre to edge.
            s.Ink.Dry(Gen(60, t => o + (Dir(-60 + (t * 400)) * (58 + (t * 3)))), 11, Soot, .5f);
            s.Ink.Line(Oval(70, 70, 54), 5, Soot);
            s.Ink.Line(Oval(70, 70, 54), 2, Gold);
        });
        sheet.Add("UIMapHeroMark", 44, 44, s => UiKit.Icon(s, 44, ink =>
            ink.Part(Loop("0 -40!,12 -12,40 0!,12 12,0 40!,-12 12,-40 0!,-12 -12"), Vermilion, null, 0, 3)));
        sheet.Add("UIMapRewardFrame", 520, 120, s => UiKit.Swash(s, 520, 120, Press.Released), SwashBorder);
        sheet.Add("UIMapDateBanner", 460, 110, s =>
        {
            UiKit.Swash(s, 460, 110, Press.Released);
        }, SwashBorder);
        sheet.Add("UIMapValuePanel", 260, 70, s => UiKit.Plate(s, 260, 70, Press.Released), PlateBorder);
        Icon(sheet, "UIMapCoin", 64, Glyphs.Coin);
        MapPieces(sheet);
    }

    /// <summary>The day change: a dial of the twelve hours that turns behind the date.</summary>
    private static void Transitions(SpriteSheet sheet) => sheet.Add("UITransitionsDate", 420, 420, s =>
    {
        var o = P(210, 210);
        // The ring runs from -70 to 260 degrees and so leaves a gap of 30 around the top, where
        // the red dot is placed last as the dial's mark.
        s.Ink.Dry(Gen(80, t => o + (Dir(-70 + (t * 330)) * (186 - (t * 6)))), 22, Soot, .55f);
        s.Ink.Line(Oval(210, 210, 150), 2, Gold.Dark(.15f));
        s.Ink.Line(Oval(210, 210, 120), 1.2f, Soot.A(.35f));
        const string hours = "子丑寅卯辰巳午未申酉戌亥";
        for (var i = 0; i < hours.Length; i++)
        {
            // The hours are 30 degrees apart, starting at the top: i = 0 sits at -90, and i = 3 at
            // 0, on the right. Radius 135 is midway between the two circles at 120 and 150.
            var at = o + (Dir(-90 + (i * 30)) * 135);
            // The dividers lie 15 degrees past each hour, halfway to the next, and run from 122 to
            // 148 so that they stop just short of both circles.
            s.Ink.Line([o + (Dir(-75 + (i * 30)) * 122), o + (Dir(-75 + (i * 30)) * 148)], 2, Soot.A(.5f));
            // Each character is also turned by i * 30, so its top points outwards; the one on the
            // right is turned 90 degrees.
            s.Ink.In(at, 1, i * 30, () => s.Letters.Text(hours[i].ToString(), 0, 0, 22, Soot.A(.7f),
                Ink.Fonts.Body));
        }
        s.Ink.Dot(o + (Dir(-90) * 186), 9, Vermilion);
    });

    private static void Talk(SpriteSheet sheet)
    {
        sheet.Add("UITalkBox", 300, 200, s => UiKit.Frame(s, 300, 200, false, .9f), FrameBorder);
        sheet.Add("UITalkName", 260, 64, s => UiKit.Swash(s, 260, 64, Press.Released, Vermilion.Dark(.2f)),
            SwashBorder);
        Plate(sheet, "UITalkChoice", Press.Released, null, 400);
        Plate(sheet, "UITalkChoicePressed", Press.Pressed, null, 400);
        Disc(sheet, "UITalkBtn3", Press.Released, Glyphs.Scroll, Paper, 84);
        Disc(sheet, "UITalkBtn4", Press.Pressed, Glyphs.Scroll, null, 84);
        Disc(sheet, "UITalkBtn5", Press.Released, Glyphs.Cross, Paper, 84);
        Disc(sheet, "UITalkBtn6", Press.Pressed, Glyphs.Cross, null, 84);
        Icon(sheet, "UITalkNext", 56, ink => Glyphs.Page(ink, true));
        sheet.Add("UITalkMemoryBox", 300, 200, s => UiKit.Frame(s, 300, 200, true, .98f), FrameBorder);
    }

    private static void SaveLoad(SpriteSheet sheet)
    {
        sheet.Add("UISaveLoadBase1", 420, 560, s => UiKit.Frame(s, 420, 560, true), FrameBorder);
        // The same frame, size and border as UISaveLoadBase1, with a red line drawn over it
        // afterwards, so one can take the other's place without moving anything in the layout.
        sheet.Add("UISaveLoadBase2", 420, 560, s =>
        {
            UiKit.Frame(s, 420, 560, true);
            s.Ink.Line(UiKit.Notched(8, 8, 404, 540, 14), 5, Vermilion.A(.8f));
        }, FrameBorder);
        Plate(sheet, "UISaveLoadBtn1", Press.Released);
        Plate(sheet, "UISaveLoadBtn2", Press.Pressed);
        Plate(sheet, "UISaveLoadBtn3", Press.Released, Azurite.Dark(.45f));
        Disc(sheet, "UISaveLoadBtn4", Press.Released, Glyphs.Cross, Paper, 110);
        // In moves the origin to the centre of the canvas and tilts by -12 degrees, which is
        // anticlockwise, so the seal is drawn at 0, 0. Number 7 holds the Traditional text and 8
        // the Simplified.
        sheet.Add("UISaveLoadImage7", 180, 180, s => s.Ink.In(P(90, 90), 1, -12, () => s.Letters.Seal("已通關", 0, 0,
            44)));
        sheet.Add("UISaveLoadImage8", 180, 180, s => s.Ink.In(P(90, 90), 1, -12, () => s.Letters.Seal("已通关", 0, 0,
            44)));
    }

    /// <summary>Hero meeting: action discs, cells, effect icons, feeling levels.</summary>
    private static void Wuxia(SpriteSheet sheet)
    {
        Disc(sheet, "UIWuxiaBtn1", Press.Released, Glyphs.Talk);
        Disc(sheet, "UIWuxiaBtn2", Press.Pressed, Glyphs.Talk);
        Disc(sheet, "UIWuxiaBtn3", Press.Released, Glyphs.Gift);
        Disc(sheet, "UIWuxiaBtn4", Press.Pressed, Glyphs.Gift);
        Disc(sheet, "UIWuxiaBtn17", Press.Disabled, Glyphs.Gift);
        Disc(sheet, "UIWuxiaBtn5", Press.Released, Glyphs.Purse);
        Disc(sheet, "UIWuxiaBtn6", Press.Pressed, Glyphs.Purse);
        Disc(sheet, "UIWuxiaBtn7", Press.Disabled, Glyphs.Purse);
        Disc(sheet, "UIWuxiaBtn8", Press.Released, Glyphs.CrossedSwords, Vermilion.Dark(.35f));
        Disc(sheet, "UIWuxiaBtn9", Press.Pressed, Glyphs.CrossedSwords);
        Plate(sheet, "UIWuxiaBtn10", Press.Released);
        Plate(sheet, "UIWuxiaBtn11", Press.Pressed);
        Plate(sheet, "UIWuxiaBtn16", Press.Released, Azurite.Dark(.45f));
        sheet.Add("UIWuxiaImage5", CellSize, CellSize, s => UiKit.Cell(s, CellSize, false));
        sheet.Add("UIWuxiaImage6", CellSize, CellSize, s => UiKit.Cell(s, CellSize, true));
        for (var v = 0; v < 14; v++)
        {
            // A for loop has one variable for all its passes, so a lambda that captured v and ran
            // after the loop would see 14. The copy gives each icon its own value. The names run
            // from 10 to 23, and a fifteenth value would collide with UIWuxiaImage24 below.
            var value = v;
            Icon(sheet, $"UIWuxiaImage{10 + v}", 48, ink => Glyphs.Value(ink, value));
        }
        Icon(sheet, "UIWuxiaImage24", 48, ink => ink.Part(Oval(0, 0, 30), Slate.Mix(Paper, .4f), null, 0, 3));
        Icon(sheet, "UIWuxiaImage25", 48, ink =>
            ink.Part(Loop("0 -36!,10 -10,36 -8!,14 8,22 34!,0 18,-22 34!,-14 8,-36 -8!,-10 -10"), Vermilion, null, 0,
                3));
        sheet.Add("UIFeelingBase1", 140, 170, s => UiKit.Frame(s, 140, 170, true), [36, 36, 36, 36]);
        sheet.Add("UIFeelingBase2", 140, 170, s =>
        {
            UiKit.Frame(s, 140, 170, true);
            s.Ink.Line(UiKit.Notched(7, 7, 126, 150, 14), 5, Vermilion.A(.8f));
        }, [36, 36, 36, 36]);
        sheet.Add("UIWuxiaStealBox", CellSize, CellSize, s =>
        {
            UiKit.Cell(s, CellSize, false);
            // Places the purse at the centre of the cell at half scale, since glyphs are drawn
            // around the origin. The 60 is half of CellSize written out, so it has to follow if
            // CellSize changes.
            s.Ink.In(P(60, 60), .5f, 0, () => Glyphs.Purse(s.Ink));
        });
        sheet.Add("UIWuxiaWarning", 400, 32, s =>
            s.Ink.Fill(Box(6, 8, 388, 16), Ink.Ink.Gradient(P(0, 0), P(400, 0), Gold, Vermilion)), [12, 8, 12, 8]);
    }

    /// <summary>Battle: debuff and colour icons, words in both scripts, buttons, strategies, kung-fu slots.</summary>
    private static void Battle(SpriteSheet sheet)
    {
        // Debuffs count from 1, unlike the colours and values, which count from 0: debuffs 1 to 5
        // become images 5 to 9, and colours 0 to 3 then take 10 to 13.
        for (var d = 1; d <= 5; d++)
        {
            var debuff = d;
            Icon(sheet, $"UIBattleImage{4 + d}", 64, ink => Glyphs.Debuff(ink, debuff));
        }
        for (var c = 0; c < 4; c++)
        {
            var colour = c;
            Icon(sheet, $"UIBattleImage{10 + c}", 72, ink => Glyphs.Colour(ink, colour));
        }
        // Colour -1 lies outside the loop's 0 to 3 and gets the next free number, 14.
        Icon(sheet, "UIBattleImage14", 72, ink => Glyphs.Colour(ink, -1));
        Disc(sheet, "UIBattleImage27", Press.Released, ink => Glyphs.Hand(ink, false), null, 84);
        Disc(sheet, "UIBattleImage28", Press.Released, ink => Glyphs.Hand(ink, true), Vermilion.Dark(.3f), 84);
        // the critical word: 12 is also colour 2's icon, so Traditional gets 17 of its own
        Word(sheet, "UIBattleImage17", "暴擊", false, Hex(0xFFD977));
        Word(sheet, "UIBattleImage18", "暴击", true, Hex(0xFFD977));
        // Each row holds the Traditional word, then the Simplified one. Row r becomes r + 1 and r
        // + 9, so the first rule is images 1 and 9. No copy of r is needed, because the text is
        // looked up before Word is called. Where both scripts write a word alike, it is still
        // added under both names.
        string[][] rules = [["剋敵", "克敌"], ["必中", "必中"], ["蓄勁", "蓄劲"], ["相蝕", "相蚀"]];
        for (var r = 0; r < 4; r++)
        {
            Word(sheet, $"UIBattleWordImage{r + 1}", rules[r][0], false, Shell, halo: Vermilion.Dark(.2f));
            Word(sheet, $"UIBattleWordImage{r + 9}", rules[r][1], true, Shell, halo: Vermilion.Dark(.2f));
        }
        foreach (var (name, text, simplified) in new[] { ("UIBattleStratImage1", "決", false), ("UIBattleStratImage2",
            "戰", false),
            ("UIBattleStratImage3", "决", true), ("UIBattleStratImage4", "战", true) })
        {
            sheet.Add(name, 300, 300, s =>
            {
                // The broad dry stroke comes first, as the ground for the pale character. It rises
                // slightly from left to right, from 170 to 130.
                s.Ink.Dry(Curve(P(20, 170), P(150, 150), P(290, 130)), 170, Vermilion.Dark(.1f), .7f);
                UiKit.Word(s, text, 300, 300, Shell, simplified, 220);
            });
        }
        // Odd numbers are defeat and even ones victory, with the Traditional pair first: 1 and 2,
        // then 3 and 4 in Simplified.
        foreach (var (name, text, simplified, c) in new[] { ("UIBattleEndImage2", "勝", false, Vermilion),
            ("UIBattleEndImage4", "胜", true, Vermilion), ("UIBattleEndImage1", "敗", false, Slate),
            ("UIBattleEndImage3", "败", true, Slate) })
        {
            sheet.Add(name, 320, 320, s =>
            {
                s.Ink.Dry(Gen(60, t => P(160, 160) + (Dir(-70 + (t * 330)) * 128)), 44, c.Dark(.1f), .6f);
                UiKit.Word(s, text, 320, 320, Soot, simplified, 200, Shell.A(.9f));
            });
        }
        Disc(sheet, "UIBattleBtn1", Press.Released, ink => Glyphs.Sword(ink, -45, 1), Vermilion.Dark(.3f), 120);
        Disc(sheet, "UIBattleBtn2", Press.Pressed, ink => Glyphs.Sword(ink, -45, 1), null, 120);
        Disc(sheet, "UIBattleBtn3", Press.Released, Glyphs.Mystery, Paper, 72);
        Disc(sheet, "UIBattleBtn4", Press.Pressed, Glyphs.Mystery, null, 72);
        Disc(sheet, "UIBattleBtn5", Press.Released, Glyphs.Cross, Paper, 72);
        Disc(sheet, "UIBattleBtn6", Press.Pressed, Glyphs.Cross, null, 72);
        Disc(sheet, "UIBattleBtn9", Press.Released, ink => Glyphs.Strategy(ink, 0), null, 84);
        Disc(sheet, "UIBattleBtn10", Press.Pressed, ink => Glyphs.Strategy(ink, 0), null, 84);
        // The numbering is the other way round from the buttons above: 2 is the released form and
        // 1 the pressed one.
        Disc(sheet, "UIBattleStrategyBtn2", Press.Released, Glyphs.Cross, Paper, 72);
        Disc(sheet, "UIBattleStrategyBtn1", Press.Pressed, Glyphs.Cross, null, 72);
        Plate(sheet, "UIBattleStrategyBtn3", Press.Released);
        Plate(sheet, "UIBattleStrategyBtn4", Press.Pressed);
        for (var i = 0; i < 6; i++)
        {
            var strategy = i;
            Disc(sheet, $"UIBattleStrategy{i}", Press.Released, ink => Glyphs.Strategy(ink, strategy), null, 96);
        }
        sheet.Add("UIWugongBase1", CellSize, CellSize, s => UiKit.Cell(s, CellSize, false));
        for (var c = 0; c < 4; c++)
        {
            // Read in the loop body and not in the lambda, so each cell keeps its own colour
            // whenever it is drawn. Colours 0 to 3 become bases 3 to 6, which differ from the
            // plain UIWugongBase1 only in the coloured line inside the edge.
            var colour = Glyphs.Colours[c];
            sheet.Add($"UIWugongBase{c + 3}", CellSize, CellSize, s =>
            {
                UiKit.Cell(s, CellSize, false);
                s.Ink.Line(UiKit.Notched(6, 6, CellSize - 12, CellSize - 12, 10), 5, colour);
            });
        }
        sheet.Add("UIBattleCriticalLight", 200, 200, s =>
        {
            s.Ink.Dot(P(100, 100), 70, Hex(0xFFE6A8).A(.7f), 30);
            for (var i = 0; i < 12; i++)
            {
                // Twelve rays, one every 30 degrees, from 20 to 96 out of the centre. The canvas
                // reaches 100, so the tips stay inside it.
                s.Ink.Brush([P(100, 100) + (Dir(i * 30) * 20), P(100, 100) + (Dir(i * 30) * 96)], 6, Shell.A(.8f), .4f);
            }
        });
        sheet.Add("UIBattleHeadRing", 180, 180, s =>
        {
            var o = P(90, 90);
            s.Ink.Dry(Gen(60, t => o + (Dir(-60 + (t * 400)) * (76 + (t * 3)))), 13, Soot, .5f);
            s.Ink.Line(Oval(90, 90, 72), 6, Soot);
            s.Ink.Line(Oval(90, 90, 72), 2.4f, Gold);
        });
        // the seal between the two corners: a soot disc in a double gold ring; the word lies over it in the script
        sheet.Add("UIBattleImage29", 120, 120, s =>
        {
            var o = P(60, 60);
            var disc = Loop(Oval(60, 60, 54)[..^1]);
            // Painted from back to front: a shadow 3 lower, the shaded disc, a stain clipped to
            // it, the dark rim, then the two gold rings at 49 and 43. The rings must come after
            // the stain, or it would dull them.
            s.Ink.Dot(o + P(0, 3), 55, Soot.A(.4f), 4);
            s.Ink.Fill(disc, Ink.Ink.Gradient(o - P(0, 54), o + P(0, 54), Soot.Mix(Slate, .25f), Soot.Dark(.3f)));
            s.Ink.Clip(disc, () => s.Ink.Stain(Ink.Tiles.Blot, Soot.Dark(.5f).A(.25f), .3f, .3f));
            s.Ink.Line(disc, 5, Soot);
            s.Ink.Line(Oval(60, 60, 49), 3.2f, Gold);
            s.Ink.Line(Oval(60, 60, 43), 1.2f, Gold.A(.7f));
        });
        // The stroke runs from edge to edge, 0 to 512, and the constant function passed last gives
        // the same value all along it. With a width of 100 around a height of about 60 it stays
        // inside the 120 of the canvas.
        sheet.Add("UIBattleBand", 512, 120, s =>
            s.Ink.Dry(Curve(P(0, 62), P(256, 58), P(512, 60)), 100, Soot, .4f, _ => 1), [40, 0, 40, 0]);
    }

    private static void CreatePlayer(SpriteSheet sheet)
    {
        // behind the chosen hero: a hanging scroll with a faint wash of hills
        sheet.Add("UICreatePlayerImage1", 380, 500, s =>
        {
            UiKit.Frame(s, 380, 500, true, .9f);
            // The hills are wider than the scroll's inner area, so they are clipped to a shape 20
            // inside the frame and cannot run over its border. The mist follows the mountain in
            // order to veil its foot.
            s.Ink.Clip(UiKit.Notched(20, 20, 340, 456, 10), () =>
            {
                s.Land.Mountain(190, 470, 170, 200, 611, .25f, Azurite, Malachite, 8, .6f);
                s.Land.Mist(190, 460, 200, 30, .9f);
            });
        });
        sheet.Add("UICreatePlayerImage2", 380, 64, s => UiKit.Swash(s, 380, 64, Press.Released), [70, 0, 70, 0]);
        sheet.Add("UICreateNameBase1", 270, 370, s => UiKit.Frame(s, 270, 370, true), FrameBorder);
        Icon(sheet, "UICreatePlayerImage3", 120, Glyphs.Lock);
        Icon(sheet, "UICreatePlayerImage4", 48, ink => Glyphs.Sword(ink, -90, 1));
        sheet.Add("UICreatePlayerImage5", 120, 48, s =>
        {
            var bar = UiKit.Notched(2, 2, 116, 44, 6);
            s.Ink.Fill(bar, Ink.Ink.Gradient(P(0, 0), P(120, 0), Vermilion.A(.45f), Gold.A(.25f)));
            s.Ink.Line(bar, 1.6f, Gold.A(.9f));
        }, [14, 12, 14, 12]);
        sheet.Add("UICreateNameBase4", 360, 80, s => UiKit.Plate(s, 360, 80, Press.Released), PlateBorder);
        sheet.Add("UICreateNameBase5", 360, 80, s => UiKit.Plate(s, 360, 80, Press.Released, Vermilion.Dark(.3f)),
            PlateBorder);
        Icon(sheet, "UICreatePlayerImage18", 56, ink => Glyphs.Arrow(ink, true, Malachite));
        Icon(sheet, "UICreatePlayerImage19", 56, ink => Glyphs.Arrow(ink, false, Vermilion));
        Disc(sheet, "UICreatePlayerBtn3", Press.Released, ink => Glyphs.Plus(ink, true), Malachite.Dark(.3f), 64);
        Disc(sheet, "UICreatePlayerBtn4", Press.Pressed, ink => Glyphs.Plus(ink, true), null, 64);
        Disc(sheet, "UICreatePlayerBtn5", Press.Released, ink => Glyphs.Plus(ink, false), Vermilion.Dark(.3f), 64);
        Disc(sheet, "UICreatePlayerBtn6", Press.Pressed, ink => Glyphs.Plus(ink, false), null, 64);
        Plate(sheet, "UICreatePlayerBtn9", Press.Released);
        Plate(sheet, "UICreatePlayerBtn10", Press.Pressed);
        Plate(sheet, "UICreatePlayerBtn11", Press.Released, Azurite.Dark(.45f));
        Disc(sheet, "UICreatePlayerBtn14", Press.Released, Glyphs.Swap, null, 84);
        Disc(sheet, "UICreatePlayerBtn15", Press.Pressed, Glyphs.Swap, null, 84);
        sheet.Add("UICreateHeroFrame", 280, 360, s => UiKit.Frame(s, 280, 360, true), FrameBorder);
        sheet.Add("UICreateHeroFrameOn", 280, 360, s =>
        {
            UiKit.Frame(s, 280, 360, true);
            s.Ink.Line(UiKit.Notched(8, 8, 264, 340, 14), 5, Vermilion.A(.8f));
        }, FrameBorder);
        for (var d = 0; d < 4; d++)
        {
            // Needed because the symbol is drawn in a nested lambda that reads the level for the
            // number of swords, their positions and the accent; d itself would have moved on if
            // the drawing ran after the loop.
            var level = d;
            sheet.Add($"UICreateDifficulty{d}", 160, 160, s =>
            {
                UiKit.Disc(s, 160, Press.Released, ink =>
                {
                    for (var i = 0; i <= level; i++)
                    {
                        // Spreads level + 1 swords evenly around the centre, 22 apart. Level 0
                        // puts one at 0; level 3 puts four at -33, -11, 11 and 33. Dividing by 2f
                        // matters: whole-number division would push the even counts off centre.
                        ink.In(P((i - (level / 2f)) * 22, 0), .42f, 0, () => Glyphs.Sword(ink, -90, 1));
                    }
                }, Glyphs.Colours[level].Dark(.35f));
            });
        }
    }

    private static void Status(SpriteSheet sheet)
    {
        // item kind buttons (closed/open pairs) and page tabs
        (int Closed, int Open, Action<Ink.Ink> Symbol)[] kinds =
        [
            (5, 6, Glyphs.Herb), (3, 4, Glyphs.Target), (7, 8, ink => Glyphs.Sword(ink, -45, .9f)),
            (9, 10, ink => Glyphs.Shield(ink, Slate.Mix(Azurite, .4f))), (11, 12, Glyphs.Scroll),
        ];
        foreach (var (closed, open, symbol) in kinds)
        {
            Disc(sheet, $"UIStatusBtn{closed}", Press.Released, symbol, null, 84);
            Disc(sheet, $"UIStatusBtn{open}", Press.Pressed, symbol, null, 84);
        }
        // Five tabs in closed and open pairs: t = 0 gives 13 and 14, t = 4 gives 21 and 22. The
        // bottom border is only 4, against 20 at the top.
        for (var t = 0; t < 5; t++)
        {
            sheet.Add($"UIStatusBtn{13 + (t * 2)}", 200, 72, s => UiKit.Tab(s, 200, 72, false), [24, 20, 24, 4]);
            sheet.Add($"UIStatusBtn{14 + (t * 2)}", 200, 72, s => UiKit.Tab(s, 200, 72, true), [24, 20, 24, 4]);
        }
        foreach (var (normal, pressed) in new[] { (29, 30), (31, 32), (33, 34), (35, 36), (37, 38) })
        {
            Plate(sheet, $"UIStatusBtn{normal}", Press.Released);
            Plate(sheet, $"UIStatusBtn{pressed}", Press.Pressed);
        }
        Plate(sheet, "UIStatusBtn41", Press.Released, Azurite.Dark(.45f));
        Disc(sheet, "UIStatusBtn39", Press.Released, ink => Glyphs.Page(ink, true), null, 72);
        Disc(sheet, "UIStatusBtn40", Press.Pressed, ink => Glyphs.Page(ink, true), null, 72);
        Icon(sheet, "UIStatusImage1", 40, ink => Glyphs.Arrow(ink, true, Malachite));
        Icon(sheet, "UIStatusImage2", 40, ink => Glyphs.Arrow(ink, false, Vermilion));
        // The same fourteen value icons as in the hero meeting, here numbered 3 to 16. The store
        // uses these numbers too, under its own prefix, so a change to the set of values touches
        // three loops.
        for (var v = 0; v < 14; v++)
        {
            var value = v;
            Icon(sheet, $"UIStatusImage{3 + v}", 48, ink => Glyphs.Value(ink, value));
        }
        Plate(sheet, "UIStatusImage21", Press.Released, Slate.Dark(.3f));
        Plate(sheet, "UIStatusImage22", Press.Released, Vermilion.Dark(.3f));
        for (var c = 0; c < 4; c++)
        {
            var colour = c;
            Icon(sheet, $"UIStatusImage{23 + c}", 48, ink => Glyphs.Colour(ink, colour));
        }
        sheet.Add("UIStatusBase13", CellSize, CellSize, s => UiKit.Cell(s, CellSize, false));
        sheet.Add("UIStatusBase14", CellSize, CellSize, s => UiKit.Cell(s, CellSize, true));
        // The first three accents of the title's sign-in buttons, with the same odd and even
        // numbering but 320 wide instead of 360. A colour changed there has to be changed here as
        // well.
        SKColor[] accents = [Hex(0x3B5B98), Hex(0xB8352A), Hex(0x3E8E4A)];
        for (var i = 0; i < 3; i++)
        {
            Plate(sheet, $"UIStatusLoginBtn{(i * 2) + 1}", Press.Released, accents[i].Dark(.2f), 320);
            Plate(sheet, $"UIStatusLoginBtn{(i * 2) + 2}", Press.Pressed, null, 320);
        }
        sheet.Add("UIStatusSlot", 150, 150, s =>
        {
            UiKit.Cell(s, 150, false);
            s.Ink.Line(Oval(75, 75, 50), 1.4f, Gold.A(.5f));
        });
        Disc(sheet, "UIStatusUpload", Press.Released, Glyphs.Upload, null, 84);
    }

    private static void Store(SpriteSheet sheet)
    {
        Plate(sheet, "UIStoreBtn1", Press.Released);
        Plate(sheet, "UIStoreBtn2", Press.Pressed);
        Plate(sheet, "UIStoreBtn3", Press.Released, Azurite.Dark(.45f));
        Plate(sheet, "UIStoreBtn4", Press.Released, Vermilion.Dark(.3f), 160, 64);
        Plate(sheet, "UIStoreBtn5", Press.Pressed, null, 160, 64);
        for (var v = 0; v < 14; v++)
        {
            var value = v;
            Icon(sheet, $"UIStoreImage{3 + v}", 48, ink => Glyphs.Value(ink, value));
        }
        sheet.Add("UIStoreRow", 600, 120, s => UiKit.Frame(s, 600, 120, true, .9f), [40, 30, 40, 30]);
    }

    private static void Study(SpriteSheet sheet)
    {
        Plate(sheet, "UIStudyBtn4", Press.Released);
        Plate(sheet, "UIStudyBtn5", Press.Pressed);
        Plate(sheet, "UIStudyBtn6", Press.Disabled);
        Icon(sheet, "UIStudyImage1", 56, ink => Glyphs.Book(ink, false));
        Icon(sheet, "UIStudyImage2", 56, ink => Glyphs.Book(ink, true));
        Plate(sheet, "UITeaching2Btn1", Press.Released);
        Plate(sheet, "UITeaching2Btn2", Press.Pressed);
        sheet.Add("UITeachingFrame", 240, 240, s => UiKit.Frame(s, 240, 240, true, .97f), FrameBorder);
        // The origin is moved to the centre of the canvas, so the points run from -70 to 70 in
        // height. The shaft ends at 20 and the head starts at about 10 and is drawn over it, which
        // hides the join.
        sheet.Add("UITeachingArrow", 120, 160, s => s.Ink.In(P(60, 80), 1, 0, () =>
        {
            // a brush arrow pointing down at the widget below it
            s.Ink.Brush(Curve("-6 -70,4 -30,-2 20"), 22, Vermilion);
            s.Ink.Part(Loop("-40 10!,36 6!,0 70!"), Vermilion, null, 4, 2.4f);
        }));
        sheet.Add("UITeachingPointer", 96, 96, s => UiKit.Icon(s, 96, ink =>
        {
            ink.Dot(P(0, 0), 30, Vermilion.A(.25f), 12);
            // The tip is the corner at -34, -34, up and to the left of the centre, so whoever
            // places this sprite has to line up that point and not the middle.
            ink.Part(Loop("-34 -34!,34 0!,4 4!,0 34!"), Vermilion, null, 0, 2);
        }));
    }

    /// <summary>
    /// Reads tab-separated lines of index, Traditional name and Simplified name into eight slots.
    /// The order of the lines does not matter, a repeated index overwrites the earlier one, and an
    /// index without a line keeps a pair of nulls. Further cells are ignored.
    /// </summary>
    private static (string Traditional, string Simplified)[] AreaNames(string root)
    {
        var names = new (string, string)[8];
        foreach (var line in File.ReadLines(System.IO.Path.Combine(root, "content", "art", "area-names.txt")))
        {
            var cells = line.Split('\t');
            // Passes over comments, blank lines and lines with fewer than three cells. Any other
            // line must start with a whole number from 0 to 7: other text makes int.Parse throw,
            // and a number outside that range fails on the array.
            if (line.StartsWith('#') || cells.Length < 3)
            {
                continue;
            }
            names[int.Parse(cells[0], System.Globalization.CultureInfo.InvariantCulture)] = (cells[1], cells[2]);
        }
        return names;
    }
}
