using Inkblade.Content.Paint.Ink;
using Inkblade.Content.Paint.Scenes;
using SkiaSharp;
using static Inkblade.Content.Paint.Ink.Palette;
using static Inkblade.Content.Paint.Ink.Shape;

namespace Inkblade.Content.Paint.Sprites;

/// <summary>How a button looks in one of its states.</summary>
public enum Press
{
    /// <summary>Dark ink: light captions read on it.</summary>
    Released,

    /// <summary>Pale gold: near-black captions read on it.</summary>
    Pressed,

    /// <summary>Washed out grey.</summary>
    Disabled,
}

/// <summary>The interface pieces every atlas is built of: swash buttons, plates, discs, frames,
/// cells and tabs.</summary>
public static class UiKit
{
    public static SKColor Ground(Press press, SKColor? accent = null) => press switch
    {
        Press.Released => accent ?? Soot,
        Press.Pressed => Gold.Mix(Shell, .45f),
        _ => Slate.Mix(Paper, .55f),
    };

    /// <summary>
    /// A brush swash across the sprite with a ragged but solid core, so a caption reads all over it.
    /// Its middle stretches: the nine-slice border keeps the two ends.
    /// </summary>
    public static void Swash(Studio s, float w, float h, Press press, SKColor? accent = null)
    {
        var ink = s.Ink;
        var c = Ground(press, accent);
        float x = w / 2, y = h / 2, sw = w * .86f, sh = h * .74f;
        ink.Dry(Curve(P(x - (sw / 2), y + 2), P(x, y - 1), P(x + (sw * .5f), y - 2)), sh, c, .6f,
            t => .82f + (.18f * Step(0, .1f, t)) - (.16f * Step(.6f, 1, t)));
        for (var o = -.3f; o < .31f; o += .04f)
        {
            var row = o;
            ink.Fill(Ribbon(Gen(30, t => P(x + (sw * ((t * .96f) - .47f + (Noise.Value(row * 40, x) * .06f * t))),
                y + (row * sh))),
                t => sh * .09f * Step(0, .04f, t) * Step(1, .8f, t)), c);
        }
        if (press == Press.Pressed)
        {
            ink.Dry(Curve(P(x - (sw * .45f), y + (sh * .42f)), P(x + (sw * .4f), y + (sh * .4f))), sh * .12f,
                Vermilion, .7f);
        }
    }

    /// <summary>Four corners cut in: the outline of every plate and frame.</summary>
    public static V[] Notched(float x, float y, float w, float h, float n) =>
    [
        .. new[] { P(x, y), P(x + w, y), P(x + w, y + h), P(x, y + h) }
            .SelectMany((c, i) => Gen(6, t => c + (Dir(90 + (i * 90) - (t * 90)) * n))),
        P(x, y + n),
    ];

    /// <summary>A lacquered plate with a gold hairline: dialog buttons and tabs.</summary>
    public static void Plate(Studio s, float w, float h, Press press, SKColor? accent = null, float notch = 8)
    {
        var ink = s.Ink;
        var c = press == Press.Released ? (accent ?? Soot.Mix(Wood, .25f)) : Ground(press);
        ink.Fill(Notched(3, 5, w - 6, h - 8, notch), Soot.A(.35f), 3);
        ink.Part(Notched(3, 3, w - 6, h - 8, notch), c, () => ink.Stain(Tiles.Blot, Ochre.A(.14f), .4f, .4f), 0, 1.6f);
        ink.Line(Notched(8, 8, w - 16, h - 18, notch * .8f), 1.3f, press == Press.Disabled ? Paper.A(.6f) : Gold);
    }

    /// <summary>A nine-slice frame: dark lacquer or paper, gold or ink rim.</summary>
    public static void Frame(Studio s, float w, float h, bool paper, float alpha = .94f)
    {
        var ink = s.Ink;
        var fill = paper ? Paper : Soot.Mix(Wood, .2f);
        ink.Fill(Notched(6, 10, w - 12, h - 14, 14), Soot.A(.3f), 5);
        ink.Part(Notched(6, 6, w - 12, h - 14, 14), fill.A(alpha), () =>
            ink.Stain(Tiles.Blot, (paper ? Ochre : Slate).A(.16f), .5f, .5f), 0, 2);
        ink.Line(Notched(14, 14, w - 28, h - 30, 11), 1.6f, paper ? Soot.A(.55f) : Gold);
        foreach (var (cx, cy) in new[] { (16f, 16f), (w - 16, 16), (16, h - 18), (w - 16, h - 18) })
        {
            ink.Dot(P(cx, cy), 3.5f, paper ? Vermilion : Gold);
        }
    }

    /// <summary>A round button: dark disc, gold rim and a symbol; pressed it turns gold.</summary>
    public static void Disc(Studio s, float size, Press press, Action<Ink.Ink> symbol, SKColor? accent = null)
    {
        var ink = s.Ink;
        float r = size / 2, k = (size - 12) / 100;
        var o = P(r, r);
        var c = press == Press.Released ? (accent ?? Soot.Mix(Slate, .3f)) : Ground(press);
        var disc = Loop(Oval(r, r, r - 6)[..^1]);
        ink.Dot(o + P(0, 3), r - 5, Soot.A(.35f), 4);
        ink.Fill(disc, Ink.Ink.Gradient(o - P(0, r), o + P(0, r), c.Mix(Shell, .2f), c.Dark(.22f)));
        ink.Clip(disc, () => ink.Stain(Tiles.Blot, c.Dark(.5f).A(.2f), .3f, .3f));
        ink.Line(disc, 4, Soot);
        ink.Line(disc, 1.8f, press == Press.Disabled ? Paper : Gold);
        ink.In(o, k * .78f, 0, () =>
        {
            symbol(ink);
            if (press == Press.Disabled)
            {
                ink.Fill(Oval(0, 0, 60), Slate.Mix(Paper, .5f).A(.55f));
            }
        });
    }

    /// <summary>An inventory cell; chosen, its rim turns vermilion and glows.</summary>
    public static void Cell(Studio s, float size, bool chosen)
    {
        var ink = s.Ink;
        var box = Notched(4, 4, size - 8, size - 8, 10);
        ink.Fill(box, Soot.Mix(Slate, .3f).A(.78f));
        ink.Clip(box, () => ink.Dot(P(size / 2, size / 2), size * .36f, Paper.A(.18f), size * .15f));
        if (chosen)
        {
            ink.Line(box, 8, Vermilion.A(.5f), 4);
        }
        ink.Line(box, chosen ? 3 : 1.6f, chosen ? Vermilion.Mix(Gold, .3f) : Gold.A(.8f));
    }

    /// <summary>A tab: closed it is dark, open it is paper-coloured and joins the page below.</summary>
    public static void Tab(Studio s, float w, float h, bool open)
    {
        var ink = s.Ink;
        V[] shape = [P(4, h), P(4, 14), P(14, 4), P(w - 14, 4), P(w - 4, 14), P(w - 4, h)];
        // The open tab's caption is light and the closed ones' dark: the open tab is inked, the closed ones paper.
        ink.Part(shape, open ? Soot.Mix(Vermilion, .3f) : Paper.Mix(Wood, .12f),
            () => ink.Stain(Tiles.Blot, Ochre.A(.14f), .4f, .4f), 0, 1.6f);
        ink.Line(shape[1..^1], 1.3f, open ? Gold : Soot.A(.45f));
    }

    /// <summary>Brush lettering centred in the sprite, with a dark halo so it reads on any ground.</summary>
    public static void Word(Studio s, string text, float w, float h, SKColor c, bool simplified, float size,
        SKColor? halo = null)
    {
        var face = Fonts.BrushFor(text, simplified);
        var k = Math.Min(1, w * .9f / s.Letters.Measure(text, size, face));
        s.Letters.Text(text, w / 2, h / 2, size * k, c, face, halo: size * .12f, haloColor: halo ?? Soot.A(.85f));
    }

    /// <summary>A symbol on its own, scaled from the 100-unit box to the sprite.</summary>
    public static void Icon(Studio s, float size, Action<Ink.Ink> symbol) =>
        s.Ink.In(P(size / 2, size / 2), size / 100, 0, () => symbol(s.Ink));
}
