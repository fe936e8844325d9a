/*
 * Draws baked figures onto PNG sheets for checking by eye. Save wraps each skeleton and atlas in a
 * Figure, poses it and draws it through a scaled matrix, first for the line-up, then for the
 * heads, then for one sheet per figure with a row for each clip. The same Figure objects serve all
 * three, so each drawing sets the pose again and they are disposed only at the end.
 */
using Inkblade.Engine.Figures;
using SkiaSharp;
using static Inkblade.Content.Paint.Ink.Palette;

namespace Inkblade.Content.Paint.Figures;

/// <summary>Pictures to judge the figures by: everyone in a line-up, and each figure in every clip.</summary>
public static class ContactSheet
{
    /// <summary>
    /// A cell is 230 pixels square, and each clip is sampled in eight frames.
    /// </summary>
    private const int Cell = 230, Frames = 8;
    private const float Scale = .3f;

    /// <summary>
    /// Writes into an existing folder; the caller creates it.
    /// </summary>
    public static void Save(string folder, IReadOnlyList<(Look Look, Skeleton Skeleton, SKImage Atlas)> baked)
    {
        var figures = baked.Select(b => (b.Look, Figure: new Figure(b.Skeleton, b.Atlas))).ToList();
        const int perRow = 12;
        // Rounds up, so 25 figures take three rows.
        var rows = (figures.Count + perRow - 1) / perRow;
        using (var lineup = Canvas.Paint(perRow * 150, rows * 260, 1, ink =>
        {
            for (var i = 0; i < figures.Count; i++)
            {
                var figure = figures[i].Figure;
                figure.Pose(figure.Clip(Clips.Breathe)!, 0);
                // Steps 150 pixels a column and 260 a row: index 13 is column 1 of row 1, at x 210
                // and y 505.
                var matrix = SKMatrix.CreateScaleTranslation(Scale, Scale, 60 + (i % perRow * 150),
                    245 + (i / perRow * 260));
                figure.Draw(ink.Canvas, matrix, SKColors.White);
                new Ink.Lettering(ink).Text(figures[i].Look.Model, 75 + (i % perRow * 150),
                    252 + (i / perRow * 260), 14, Soot);
            }
        }, Paper))
        {
            File.WriteAllBytes(Path.Combine(folder, "lineup.png"), Canvas.Png(lineup));
        }
        using (var heads = Canvas.Paint(perRow * Portraits.HeadSize / 2, rows * Portraits.HeadSize / 2, 1, ink =>
        {
            for (var i = 0; i < figures.Count; i++)
            {
                var (look, figure) = figures[i];
                figure.Pose(figure.Clip(Clips.Breathe)!, 0);
                using var head = Portraits.Head(look, figure, i == 0);
                // Portrait heads are drawn at half size, matching the halved sheet dimensions.
                var half = Portraits.HeadSize / 2;
                ink.Canvas.DrawImage(head, SKRect.Create(i % perRow * half, i / perRow * half, half, half),
                    new SKSamplingOptions(SKFilterMode.Linear));
            }
        }, Paper))
        {
            File.WriteAllBytes(Path.Combine(folder, "heads.png"), Canvas.Png(heads));
        }
        string[] clips = [.. Clips.Battle, Clips.Breathe, Clips.Talk];
        foreach (var (look, figure) in figures)
        {
            using var sheet = Canvas.Paint(Frames * Cell, clips.Length * Cell, 1, ink =>
            {
                for (var row = 0; row < clips.Length; row++)
                {
                    var clip = figure.Clip(clips[row])!;
                    for (var frame = 0; frame < Frames; frame++)
                    {
                        // Dividing by one less than the frame count puts the first frame at the
                        // start and the last exactly at the clip's end.
                        var time = clip.Length * frame / (Frames - 1);
                        figure.Clock = time;
                        figure.Pose(clip, time);
                        // Takes back 40% of the scaled travel to keep a moving figure nearer its
                        // cell: 100 units shift the drawing 12 pixels left.
                        var x = 80 + (frame * Cell) - (figure.Travel * Scale * .4f);
                        // The ground line lies 12 pixels above the bottom of the row.
                        var matrix = SKMatrix.CreateScaleTranslation(Scale, Scale, x, (row + 1) * Cell - 12);
                        figure.Draw(ink.Canvas, matrix, SKColors.White);
                    }
                    new Ink.Lettering(ink).Text(clip.Name, 40, (row * Cell) + 16, 16, Vermilion);
                }
            }, Paper);
            File.WriteAllBytes(Path.Combine(folder, look.Model + ".png"), Canvas.Png(sheet));
        }
        foreach (var (_, figure) in figures)
        {
            figure.Dispose();
        }
    }
}
