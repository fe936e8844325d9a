using Inkblade.Content.Paint.Ink;
using SkiaSharp;
using static Inkblade.Content.Paint.Ink.Ink;
using static Inkblade.Content.Paint.Ink.Palette;
using static Inkblade.Content.Paint.Ink.Shape;

namespace Inkblade.Content.Paint.Scenes;

/// <summary>
/// The opening movie's painting: the plain of broken steles at dusk and a lone sword standing in the earth. The
/// captions run along the foot and the title across the middle, so both stay free of hard detail. The movie
/// pans it 60 px each way, so it is painted that much wider than the screen.
/// </summary>
public static class OpeningPicture
{
    public const int Width = 2040;

    public static void Paint(Studio s)
    {
        var (ink, land) = (s.Ink, s.Land);
        // the 1920-wide composition scaled to the full width; the sky and the foot lose a sliver each
        const float wide = Width / 1920f;
        ink.Canvas.Translate(0, -540 * (wide - 1));
        ink.Canvas.Scale(wide);
        SKColor dusk = Hex(0xE9A86A), ember = Hex(0xC2452C), dark = Hex(0x2A2530), earth = Hex(0x5A4634);
        ink.Fill(Studio.Screen(), Gradient(P(0, 0), P(0, 640), Hex(0x3C3550), Hex(0x9A5A58), dusk));
        ink.Stain(Tiles.Blot, Shade.A(.18f), 3, .6f);
        // thin clouds lit from below
        Seed(351);
        for (var i = 0; i < 9; i++)
        {
            var q = P(R(-100, 1900), R(120, 420));
            var l = R(260, 620);
            ink.Brush(Gen(24, t => q + P((t - .5f) * l, Noise.Fbm(t * 3, q.X) * 14)), R(6, 16),
                ember.Mix(dusk, R(.2f, .7f)).A(.45f), .5f, 6);
        }
        land.Sun(1240, 560, 120, Hex(0xD8502F));
        land.Mountain(380, 610, 700, 230, 352, .42f, dark, Slate, 9, .7f, dusk);
        land.Mountain(1600, 620, 640, 280, 353, .5f, dark, Wood.Dark(.3f), 10, .7f, dusk);
        land.Mist(1240, 600, 900, 60, .7f, dusk);
        land.Birds(760, 260, 6, 16, dark.A(.8f));
        foreach (var (y, seed, k) in new[] { (620f, 354f, .55f), (720, 355, .3f), (860, 356, 0f) })
        {
            var bank = Landscape.Bank(y, seed, 30);
            ink.Fill(bank, Gradient(P(0, y), P(0, 1080), dusk.Mix(earth, 1 - k), earth.Mix(dark, .6f - (k * .5f))));
            ink.Clip(bank, () => ink.Stain(Tiles.Blot, Shade.A(.2f), 1.4f, .3f));
            ink.Outline(Gen(120, t => P(t * 1920, y + (Noise.Fbm(t * 9, seed) * 30))), 1.4f,
                dark.A(.3f + (.3f * (1 - k))));
        }
        // steles against the low light, the far ones paler; the tallest broken one stands by the sun
        SKColor stone = Hex(0x4E4640);
        var stage = new Stage();
        (float X, float Y, float H, float Lean, bool Broken)[] steles =
        [
            (240, 650, 80, -6, true), (520, 640, 64, 5, false), (900, 670, 96, -4, true), (1080, 650, 230, -2, true),
            (1420, 660, 90, 7, true), (1700, 650, 72, -5, false), (130, 830, 150, 6, true), (600, 780, 120, -7, true),
            (1820, 840, 170, 5, true),
        ];
        foreach (var (x, y, h, lean, broken) in steles)
        {
            var shade = stone.Mix(dusk, Math.Clamp((860 - y) / 400, 0, .6f));
            stage.Add(y, () => WildMaps.Stele(s, x, y, h, lean, broken, shade));
        }
        // broken spears and a torn banner still standing where they fell
        for (var i = 0; i < 12; i++)
        {
            float x = R(80, 1840), y = R(660, 1000), angle = R(-30, 30);
            var banner = i % 4 == 0;
            stage.Add(y, () => ink.In(P(x, y), (y - 420) / 500, angle, () =>
            {
                ink.Line([P(0, 0), P(0, banner ? -120 : -70)], 3, dark);
                if (banner)
                {
                    ink.Part(Loop("0 -118!,36 -112,30 -92,40 -78!,22 -82,4 -66!"), ember.Dark(.45f), null, 2, 1);
                }
            }));
        }
        for (var i = 0; i < 220; i++)
        {
            float x = R(0, 1920), y = R(620, 1080);
            stage.Add(y, () => land.Grass(x, y, R(16, 46) * (y - 420) / 420, dark.Mix(earth, R(.1f, .5f))));
        }
        stage.Draw();
        Sword(ink, 1500, 940, ember);
        land.Mist(900, 1010, 1200, 70, .5f, dusk.Mix(earth, .5f));
        TownMaps.Vignette(s);
    }

    /// <summary>A sword driven point-first into the earth, its tassel blown by the evening wind.</summary>
    private static void Sword(Ink.Ink ink, float x, float y, SKColor light) => ink.In(P(x, y), 1.15f, 4, () =>
    {
        // its long shadow falls towards the viewer
        ink.Fill(Loop("-10 0!,10 0!,60 110,40 140!,-20 20"), Shade.A(.35f), 6);
        ink.Fill(Oval(0, 2, 46, 7), Shade.A(.45f), 4);
        // a mound of earth thrown up round the blade, grass pressed flat
        ink.Fill(Loop("-70 8!,-40 -8,0 -14,40 -8,74 8!"), Hex(0x2E241E).A(.85f), 3);
        V[] blade = [P(-13, -6), P(-11, -360), P(0, -372), P(11, -360), P(13, -6), P(-13, -6)];
        ink.Fill(blade, Soot.Mix(Slate, .35f));
        ink.Fill([P(0, -6), P(0, -370), P(11, -360), P(13, -6)], light.Dark(.35f).A(.55f));
        ink.Line([P(12, -20), P(11, -356)], 1.8f, light.Mix(Shell, .45f).A(.85f));
        ink.Line([P(0, -20), P(0, -350)], 1.2f, Shade.A(.7f));
        ink.Line(blade, 1.6f, Shade);
        // guard, grip bound in cord, and the pommel ring
        ink.Part(Loop("-44 -372!,-20 -382,0 -378,20 -382,44 -372!,20 -366,0 -370,-20 -366"), Gold.Dark(.45f),
            null, 0, 1.4f);
        ink.Part(Box(-7, -470, 14, 96), Wood.Dark(.5f), () =>
        {
            for (var k = 0; k < 8; k++)
            {
                ink.Line([P(-7, -460 + (k * 12)), P(7, -454 + (k * 12))], 1.6f, Soot.A(.7f));
            }
        }, 0, 1.2f);
        ink.Line(Oval(0, -482, 12), 4, Gold.Dark(.45f));
        ink.Line(Oval(0, -482, 12), 1.4f, light.A(.6f));
        // the tassel streams away from the sun
        ink.Brush(Curve("2 -492,30 -500,62 -486,96 -494,130 -478"), 6, Vermilion.Dark(.2f), .7f);
        ink.Brush(Curve("2 -490,28 -492,60 -472,92 -476,118 -458"), 4, Vermilion.Dark(.35f), .7f);
    });
}
