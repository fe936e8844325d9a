/*
 * Paints the title screen's two layers: a still backdrop and a separate strip of smoke. StartBase
 * loads the brush strokes of the logo, then works from far to near, from sky, sun and mountains
 * through water and cliff to the figure, with the lettering last, so the order of calls decides
 * what covers what. Smoke draws shapes at random places and repeats them one strip width to either
 * side. Both draw on the shared random sequence, so adding or moving a random draw changes the
 * ones after it.
 */
using Inkblade.Content.Paint.Ink;
using SkiaSharp;
using static Inkblade.Content.Paint.Ink.Ink;
using static Inkblade.Content.Paint.Ink.Palette;
using static Inkblade.Content.Paint.Ink.Shape;

namespace Inkblade.Content.Paint.Scenes;

/// <summary>
/// The title backdrop with the hand-written logo, and the smoke that scrolls over it. The lower band stays quiet:
/// the menu buttons stand there, about 920 px down.
/// </summary>
public static class TitlePictures
{
    public static string LogoStrokes(string root) => System.IO.Path.Combine(root, "content", "art", "logo-strokes.txt");

    public static OutputFile StartBase(string root)
    {
        var glyphs = BrushScript.Load(LogoStrokes(root));
        return Canvas.Backdrop("StartBase", 1, ink =>
        {
            var s = new Studio(ink);
            var land = s.Land;
            ink.Fill(Studio.Screen(), Gradient(P(0, 0), P(0, 700), Hex(0xE4D3AE), Paper));
            land.Sun(1290, 400, 215, Hex(0xC9452F));
            land.Mountain(1000, 640, 300, 210, 3, .08f, Azurite, Slate, 7, .8f);
            land.Mountain(330, 760, 420, 170, 5, .05f, Azurite, Slate, 7, .8f);
            land.Mountain(1560, 680, 300, 250, 4, .14f, Azurite, Slate, 8, .7f);
            land.Mountain(1740, 720, 290, 670, 12, .52f, Azurite, Malachite, 20, .62f);
            land.Mountain(900, 730, 150, 300, 31, .36f, Azurite, Malachite, 8, .7f);
            land.Mountain(760, 790, 170, 440, 23, .64f, Azurite, Malachite, 11, .55f);
            land.Mountain(985, 835, 130, 110, 9, .6f, Azurite, Malachite, 8);
            // Restarting the random sequence here keeps the number of draws made by the sky and
            // mountains from moving what follows.
            Seed(2);
            land.Birds(900, 250, 5, 14);
            land.Ripples(820, 865, 330, 36, 26, Slate.A(.35f));
            s.Build.Boat(720, 862, .8f);
            land.Mist(1290, 625, 330, 42, .9f);
            land.Pine(Curve("1840 780,1862 690,1812 610,1822 520,1735 440"), 1.15f, 4);
            // A fresh start again, so edits to the birds, water or pine don't reshuffle the grass
            // on the cliff.
            Seed(7);
            SKColor moss = Hex(0x2F5554), stone = Hex(0x55564C);
            land.Dissolve(830, 965, () =>
            {
                land.Rock(Curve("1400 860!,1700 820,1700 1100!,1470 1100!,1450 960,1400 860"), Slate.Dark(.3f), stone);
                land.Rock(Curve("1290 790!,1600 770,1620 950!,1440 930,1380 880!,1320 850,1290 790"), moss.Dark(.3f),
                    stone);
                // The upper edge of this rock, at y 728 to 742, is the ledge that the grass (735)
                // and the wanderer (738) stand on; move them together.
                land.Rock(Curve("1160 742!,1240 728,1400 730,1560 742,1600 850!,1420 845,1330 806!,1220 786,1160 742"),
                    moss, stone.Dark(.2f));
                land.Rock(Curve("1490 790!,1540 728,1640 716,1740 742,1800 1000!,1600 1000!,1560 880,1490 790"),
                    moss.Mix(Azurite, .2f), stone);
                land.Rock(Curve("1690 830!,1740 752,1840 722,1950 690!,1950 1050!,1760 1050!,1690 830"),
                    moss.Dark(.2f), stone);
            });
            // Grass goes in before the wanderer, so his feet and cloak cover the blades. Its x
            // range runs past this ledge onto the next rock, whose top lies at about the same
            // height.
            for (var i = 0; i < 9; i++)
            {
                land.Grass(R(1190, 1660), 735, R(14, 30), Soot);
            }
            Wanderer(ink, 1330, 738);
            // The stroke file must supply these three characters, since each is looked up by its
            // own key.
            s.Script.Write(glyphs['墨'], 105, 45, 260, Soot);
            s.Script.Write(glyphs['劍'], 290, 300, 300, Soot);
            s.Script.Write(glyphs['行'], 130, 612, 245, Soot);
            s.Letters.Seal("江湖", 440, 790, 40);
            // Vertical script reads from right to left, so the first line of the couplet stands at
            // 570 and the second 45 px to its left.
            s.Letters.Column("墨乾血未冷", 570, 84, 30, Soot.A(.75f), face: Fonts.Body);
            s.Letters.Column("劍起字成行", 525, 84, 30, Soot.A(.75f), face: Fonts.Body);
        });
    }

    /// <summary>
    /// A far figure on the cliff, for scale: a silhouette under a bamboo hat, cloak blown back, a sword at the hip.
    /// </summary>
    private static void Wanderer(Ink.Ink ink, float x, float y) => ink.In(P(x, y), 1.7f, 0, () =>
    {
        // Points are relative to the feet, with negative y upwards, and scaled by 1.7: the hat's
        // peak at -80 lands 136 px above 738, at about y 602.
        var robe = Soot.Mix(Slate, .25f);
        ink.Fill(Oval(2, 0, 24, 3), Soot.A(.3f), 2);
        var cloak = Soot.Mix(Azurite, .15f);
        // The cloak comes before the robe so that the body covers its inner edge; it streams to
        // the left, as does the ribbon of the hat.
        ink.Part(Loop("4 -58,-6 -54,-26 -44,-54 -40,-70 -30,-50 -26,-30 -20,-10 -18!"), cloak, null, 0, .8f);
        ink.Part(Loop("-2 -60!,8 -58,12 -34,14 -4!,6 -4!,4 -22,0 -4!,-9 -4!,-8 -34,-8 -56"), robe, () =>
            ink.Fill(Box(-10, -36, 24, 4), Vermilion.Dark(.2f)), 3, .9f);
        // The sword is two strokes meeting at (-30, -12), so moving one end means moving the
        // other.
        ink.Line([P(-6, -30), P(-30, -12)], 1.8f, Soot);
        ink.Line([P(-30, -12), P(-38, -6)], 2.6f, Gold.Dark(.3f));
        ink.Dot(P(2, -64), 5, robe);
        ink.Part(Loop("-20 -66!,0 -80!,22 -66!,0 -63"), Ochre.Dark(.45f), () =>
            ink.Line([P(-12, -68), P(0, -77), P(14, -68)], .8f, Soot.A(.5f)), 0, .9f);
        ink.Brush(Curve("-16 -64,-30 -60,-44 -62"), 2, Vermilion.Dark(.1f));
    });

    /// <summary>
    /// A strip of drifting smoke that tiles sideways, on a transparent ground; it keeps to the lower part, so
    /// the logo above stays black.
    /// </summary>
    public static OutputFile Smoke()
    {
        const int w = 1024, h = 384;
        using var image = Canvas.Paint(w, h, 4, ink =>
        {
            for (var i = 0; i < 22; i++)
            {
                // Centres stay between y 211 and 346 of 384, so even the tallest puff reaches up
                // only to about 165 before its blur.
                float x = R(0, w), y = R(h * .55f, h * .9f), rw = R(90, 220), rh = R(20, 46);
                // Whatever one edge cuts off comes in at the other: a puff at x 1000 with a radius
                // of 200 runs to 1200, and its copy at -24 covers the left edge as far as 176.
                foreach (var shift in new[] { -w, 0, w })
                {
                    ink.Fill(Oval(x + shift, y, rw, rh), Shell.A(R(.1f, .26f)), rh * .6f);
                }
            }
            for (var i = 0; i < 9; i++)
            {
                float x = R(0, w), y = R(h * .6f, h * .85f), l = R(160, 320);
                foreach (var shift in new[] { -w, 0, w })
                {
                    // The sine takes its phase from the unshifted x, so the three copies of a wisp
                    // follow the same curve; using the shifted x would bend each one differently.
                    var wisp = Gen(20, t => P(x + shift + (t * l), y + (MathF.Sin((t * 5) + x) * 10)));
                    ink.Brush(wisp, R(10, 24), Shell.A(.22f), .8f, 8);
                }
            }
        });
        // Encoding has to happen before the return, which disposes the image.
        return new OutputFile("Star04.webp", Canvas.WebP(image, 80));
    }
}
