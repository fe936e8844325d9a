/*
 * Checks that figures of one name share a decoded atlas, and that a figure can still draw after
 * the cache has dropped its atlas. The constructor writes the figure files to a temporary folder;
 * the test then loads them through FigureLoader, counts decodes, and draws a figure to see that it
 * leaves paint. The loader's state is shared by the process, so it is reset before and after.
 */
using Inkblade.Engine.Assets;
using Inkblade.Engine.Figures;
using Inkblade.Engine.Hosting;
using Inkblade.Engine.Tests.Figures;
using SkiaSharp;

namespace Inkblade.Engine.Tests.Assets;

public sealed class FigureSharingTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory().FullName;
    private readonly AssetPackage _package;

    public FigureSharingTests()
    {
        EngineState.ResetAll();
        using var atlas = FigureFixture.Atlas();
        using var webp = atlas.Encode(SKEncodedImageFormat.Webp, 100);
        // The bound is inclusive and gives Kept + 1 figures: char0 and just enough others to push
        // it out.
        for (var i = 0; i <= FigureLoader.Kept; i++)
        {
            File.WriteAllText(Path.Combine(_folder, $"char{i}.json"), FigureFixture.Skeleton().ToJson());
            File.WriteAllBytes(Path.Combine(_folder, $"char{i}.webp"), webp.ToArray());
        }
        _package = new AssetPackage("character", _folder);
    }

    [Fact]
    public void A_figure_loaded_again_shares_its_atlas_and_a_dropped_atlas_still_draws_in_its_figures()
    {
        // Decodes is a running count, so the test compares with its value at the start.
        var decodes = FigureLoader.Decodes;
        using var first = FigureLoader.Load(_package, "char0")!;
        using (FigureLoader.Load(_package, "char0"))
        {
            Assert.Equal(decodes + 1, FigureLoader.Decodes);
        }
        Assert.True(Paints(first));

        // Enough other figures to push the first atlas out of the cache, which lets go of it.
        var others = Enumerable.Range(1, FigureLoader.Kept).Select(i => FigureLoader.Load(_package, $"char{i}")!).ToList();
        Assert.True(Paints(first));
        using (FigureLoader.Load(_package, "char0"))
        {
            // One decode for char0, one for each of the Kept others, and one more because char0
            // had left the cache.
            Assert.Equal(decodes + 1 + FigureLoader.Kept + 1, FigureLoader.Decodes);
        }
        others.ForEach(f => f.Dispose());
    }

    public void Dispose()
    {
        EngineState.ResetAll();
        Directory.Delete(_folder, true);
    }

    private static bool Paints(Figure figure)
    {
        // Drawn at half size with its origin at (100, 190), the figure's point (0, -360) falls on
        // pixel (100, 10): (10 - 190) / 0.5 = -360. Any colour but the white background there
        // means it was painted.
        figure.Pose(figure.Clip(Clips.Idle)!, 0);
        using var bitmap = new SKBitmap(new SKImageInfo(200, 200, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.White);
        figure.Draw(canvas, SKMatrix.CreateScaleTranslation(.5f, .5f, 100, 190), SKColors.White);
        return bitmap.GetPixel(100, 10) != SKColors.White;
    }
}
