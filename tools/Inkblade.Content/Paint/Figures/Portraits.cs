using Inkblade.Engine.Figures;
using SkiaSharp;
using static Inkblade.Content.Paint.Ink.Palette;
using static Inkblade.Content.Paint.Ink.Shape;
using Brushes = Inkblade.Content.Paint.Ink.Ink;

namespace Inkblade.Content.Paint.Figures;

/// <summary>
/// The pictures the screens ask for of a figure, cut from the baked figure itself: the round head of the battle
/// panel (sprite "UIBattle" + model), the afterimage of a standing strike (texture named as the model) and, for
/// the playable heroes, the creation screen's heads "UserHead" + n and its chosen form "UserHead" + n + "On"; for
/// the heroes of the martial world, their marker on the map (sprite "UIMapIcon" + id) and their head in the
/// list of acquaintances (sprite "UIFeelingImage" + id).
/// </summary>
public static class Portraits
{
    internal const int HeadSize = 256, PortraitQuality = 88;

    /// <summary>Playable models are numbered from 9001; the creation screen counts its heads from 1.</summary>
    private const int FirstPlayable = 9001;

    /// <summary>Ids up to 30 are heroes with a place on the map; the map's hero buttons are 150 wide.</summary>
    private const int LastHero = 30, MarkerSize = 150;

    /// <summary>The acquaintance list's head sits inside its 140 × 170 cell.</summary>
    private const int ListHeadSize = 124;

    public static IEnumerable<OutputFile> For(Look look, Skeleton skeleton, SKImage atlas)
    {
        using var figure = new Figure(skeleton, atlas);
        figure.Pose(figure.Clip(Clips.Breathe)!, 0);
        using var plain = Head(look, figure, false);
        yield return new OutputFile($"Sprites/UIBattle{look.Model}.webp", Canvas.WebP(plain, PortraitQuality));
        using var after = Afterimage(figure);
        yield return new OutputFile(look.Model + ".webp", Canvas.WebP(after, PortraitQuality));
        var number = int.TryParse(look.Model.AsSpan(4), out var parsed) ? parsed : 0;
        if (number is >= 1 and <= LastHero)
        {
            using var marker = Head(look, figure, false, MarkerSize);
            yield return new OutputFile($"Sprites/UIMapIcon{number}.webp", Canvas.WebP(marker, PortraitQuality));
            using var listed = Head(look, figure, false, ListHeadSize);
            yield return new OutputFile($"Sprites/UIFeelingImage{number}.webp", Canvas.WebP(listed, PortraitQuality));
        }
        if (number >= FirstPlayable)
        {
            var n = number - FirstPlayable + 1;
            yield return new OutputFile($"UserHead{n}.webp", Canvas.WebP(plain, PortraitQuality));
            using var chosen = Head(look, figure, true);
            yield return new OutputFile($"UserHead{n}On.webp", Canvas.WebP(chosen, PortraitQuality));
        }
    }

    /// <summary>
    /// The bust in a disc of paper washed with the robe's colour, in an ink ring; vermilion when chosen.
    /// </summary>
    internal static SKImage Head(Look look, Figure figure, bool chosen, int size = HeadSize) =>
        Canvas.Paint(size, size, look.Seed, ink =>
    {
        ink.Canvas.Scale(size / (float)HeadSize);
        var c = HeadSize / 2f;
        var disc = Oval(c, c, c - 14);
        ink.Fill(disc, Paper.Mix(look.Robe, .22f));
        ink.Clip(disc, () =>
        {
            ink.Stain(Ink.Tiles.Blot, look.Robe.Dark(.3f).A(.18f), .6f, .6f);
            var scale = 1.55f / look.HeadSize;
            var head = P(14, -(366 + 188 + 52) * look.Height);
            var matrix = SKMatrix.CreateScaleTranslation(scale, scale, c - (head.X * scale), c + 18 - (head.Y * scale));
            figure.Draw(ink.Canvas, matrix, SKColors.White);
        });
        var ring = Oval(c, c, c - 10);
        ink.Line(ring, 13, chosen ? Vermilion : Soot);
        var sweep = Gen(64, t => P(c, c) + (Dir(-120 + (t * 300)) * (c - 10)));
        ink.Dry(sweep, 10, chosen ? Gold : Soot.Mix(Slate, .3f), .5f);
        ink.Line(Oval(c, c, c - 18), 2, Gold);
        if (chosen)
        {
            ink.Line(Oval(c, c, c - 3), 4, Gold.A(.8f), 3);
        }
    });

    /// <summary>The whole figure as it stands, on nothing.</summary>
    private static SKImage Afterimage(Figure figure)
    {
        var bounds = figure.Bounds;
        var width = (int)MathF.Ceiling(bounds.Width + 40);
        var height = (int)MathF.Ceiling(bounds.Height + 40);
        return Canvas.Paint(width, height, 0, ink =>
        {
            var matrix = SKMatrix.CreateTranslation(20 - bounds.Left, 20 - bounds.Top);
            figure.Draw(ink.Canvas, matrix, Shell.Mix(Azurite, .15f));
        });
    }
}
