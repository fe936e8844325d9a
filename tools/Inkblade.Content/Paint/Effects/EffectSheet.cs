/*
 * Renders a contact sheet from the effect package on disk, so the package has to be written before
 * Save is called. Each effect gets a row and each moment a column; both figures are posed in the
 * first instant of their idle clip and drawn before the effect, which therefore lies on top.
 */
using Inkblade.Engine.Assets;
using Inkblade.Engine.Figures;
using SkiaSharp;
using static Inkblade.Content.Paint.Ink.Palette;

namespace Inkblade.Content.Paint.Effects;

/// <summary>Every effect in six moments, played between two duellists, to judge them by.</summary>
public static class EffectSheet
{
    private const int Width = 300, Height = 220, Frames = 6;
    private const float Scale = .25f, Reach = 560;

    public static void Save(string file, string root, Figure attacker, Figure target)
    {
        var package = new AssetPackage("effect", Path.Combine(root, EffectPainter.Package));
        // Names with a slash lie in subfolders and are left out; cutting five characters removes
        // .json.
        var names = package.List().Where(n => n.EndsWith(".json", StringComparison.Ordinal) && !n.Contains('/'))
            .Select(n => n[..^5]).Order(StringComparer.Ordinal).ToList();
        using var sheet = Canvas.Paint(Frames * Width, names.Count * Height, 1, ink =>
        {
            var lettering = new Ink.Lettering(ink);
            for (var row = 0; row < names.Count; row++)
            {
                using var player = EffectPlayer.Load(package, names[row]);
                if (player == null)
                {
                    // An effect that does not load leaves its row empty, without a label.
                    continue;
                }
                for (var frame = 0; frame < Frames; frame++)
                {
                    // The middle of each sixth: a duration of 1.2 is shown at 0.1, 0.3, 0.5, 0.7,
                    // 0.9 and 1.1.
                    var time = player.Duration * (frame + .5f) / Frames;
                    float x = (frame * Width) + 60, y = (row + 1) * Height - 16;
                    var matrix = SKMatrix.CreateScaleTranslation(Scale, Scale, x, y);
                    attacker.Pose(attacker.Clip(Clips.Idle)!, 0);
                    attacker.Draw(ink.Canvas, matrix, SKColors.White);
                    // The negative x scale turns the target to face the attacker, 560 × 0.25 = 140
                    // pixels away.
                    var mirrored = SKMatrix.CreateScaleTranslation(-Scale, Scale, x + (Reach * Scale), y);
                    target.Pose(target.Clip(Clips.Idle)!, 0);
                    target.Draw(ink.Canvas, mirrored, SKColors.White);
                    player.Draw(ink.Canvas, matrix, time, Reach);
                }
                lettering.Text(names[row], 40, (row * Height) + 14, 15, Vermilion);
            }
        }, Paper);
        File.WriteAllBytes(file, Canvas.Png(sheet));
    }
}
