/*
 * Exercises a figure built from the small fixture skeleton and its four-pixel atlas. The playback
 * tests start clips and step time by hand, collecting what the end event reports or measuring
 * allocation. The drawing tests pose the figure at time 0, paint it on an off-screen bitmap and
 * read back one pixel whose place follows from the matrix. The last test writes a package to a
 * temporary folder and loads figures from it by name.
 */
using Inkblade.Engine.Figures;
using SkiaSharp;

namespace Inkblade.Engine.Tests.Figures;

public class FigureTests
{
    [Fact]
    public void AClipReportsItsEndOnceAndALoopEachRound()
    {
        using var atlas = FigureFixture.Atlas();
        using var figure = new Figure(FigureFixture.Skeleton(), atlas);
        var ended = new List<string>();
        figure.ClipEnded += clip => ended.Add(clip.Name);

        figure.Start(Clips.Strike);
        // Sixty steps of 1/30 make two seconds, well past the end of the blow, so a repeated
        // report would show up as a second entry. The reported name ends in the skeleton's style,
        // fist, though the plain name was started.
        for (var i = 0; i < 60; i++)
        {
            figure.Advance(1 / 30f);
        }
        Assert.Equal(["Atk2.fist"], ended);

        ended.Clear();
        figure.Start(Clips.Idle);
        var idle = figure.Clip(Clips.Idle)!.Length;
        // Two and a half rounds at 30 steps a second give two ends. The spare half keeps rounding
        // in the summed steps from adding or losing one.
        for (var i = 0; i < (int)(idle * 2.5f * 30); i++)
        {
            figure.Advance(1 / 30f);
        }
        Assert.Equal([Clips.Idle, Clips.Idle], ended);
    }

    [Fact]
    public void PosingAndAdvancingAllocateNothing()
    {
        using var atlas = FigureFixture.Atlas();
        using var figure = new Figure(FigureFixture.Skeleton(), atlas);
        figure.ClipEnded += _ => { };
        var walk = figure.Clip(Clips.WalkIn)!;
        figure.Start(Clips.Idle);
        // Advancing and posing once before the count starts keeps first-use allocations out of the
        // measurement.
        figure.Advance(.01f);
        figure.Pose(walk, .1f);
        // The counter is per thread, so tests running on other threads do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 500; i++)
        {
            figure.Pose(walk, i * .003f);
            figure.Advance(1 / 60f);
            figure.Play(Clips.Hit, i * .001f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData(false, 255, 0)]
    [InlineData(true, 0, 255)]
    public void AMirroredFigureDrawsItsOtherLapels(bool flipped, byte red, byte blue)
    {
        using var atlas = FigureFixture.Atlas();
        using var figure = new Figure(FigureFixture.Skeleton(), atlas);
        figure.Pose(figure.Clip(Clips.Idle)!, 0);
        using var bitmap = new SKBitmap(new SKImageInfo(200, 200, SKColorType.Bgra8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.White);
            // Half scale with the origin at (100, 190) puts the lapels, figure y -400 to -300, at
            // bitmap y -10 to 40, so pixel (100, 10) falls inside them. The faces end at y -10,
            // off the bitmap. A negative x scale is what mirrors the figure.
            var matrix = SKMatrix.CreateScaleTranslation(flipped ? -.5f : .5f, .5f, 100, 380 * .5f);
            figure.Draw(canvas, matrix, SKColors.White);
        }
        var middle = bitmap.GetPixel(100, 10);
        Assert.Equal(red, middle.Red);
        Assert.Equal(blue, middle.Blue);
    }

    [Theory]
    [InlineData(Clips.Idle, 255)]
    [InlineData(Clips.Talk, 255)]
    [InlineData(Clips.Hit, 0)]
    public void OnlyTheHitClipShowsTheHurtFace(string clip, byte green)
    {
        using var atlas = FigureFixture.Atlas();
        using var figure = new Figure(FigureFixture.Skeleton(), atlas);
        figure.Pose(figure.Clip(clip)!, 0);
        using var bitmap = new SKBitmap(new SKImageInfo(200, 300, SKColorType.Bgra8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.White);
            figure.Draw(canvas, SKMatrix.CreateScaleTranslation(.5f, .5f, 100, 290), SKColors.White);
        }
        // The faces span figure y -500 to -400, so their middle is -450, which half scale turns
        // into 225 above the origin at 290.
        var face = bitmap.GetPixel(100, 290 - 225);
        Assert.Equal(green, face.Green);
        // White paper has full green as well; zero red proves that a face was drawn there at all.
        Assert.Equal(0, face.Red);
    }

    [Fact]
    public void TintMultipliesAndFadeShowsThePaperThrough()
    {
        using var atlas = FigureFixture.Atlas();
        using var figure = new Figure(FigureFixture.Skeleton(), atlas);
        figure.Pose(figure.Clip(Clips.Idle)!, 0);
        using var bitmap = new SKBitmap(new SKImageInfo(200, 200, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        var matrix = SKMatrix.CreateScaleTranslation(.5f, .5f, 100, 190);

        canvas.Clear(SKColors.White);
        figure.Draw(canvas, matrix, new SKColor(128, 255, 255));
        // The unflipped lapel is pure red, so a tint red of 128 leaves 255 * 128 / 255 = 128, give
        // or take rounding.
        Assert.InRange(bitmap.GetPixel(100, 10).Red, 126, 130);

        canvas.Clear(SKColors.White);
        figure.Draw(canvas, matrix, SKColors.White, .5f);
        // Half-faded red over white keeps red at 255, while green comes from the paper alone: 255
        // * .5, about 127.
        var faded = bitmap.GetPixel(100, 10);
        Assert.Equal(255, faded.Red);
        Assert.InRange(faded.Green, 126, 129);
    }

    [Fact]
    public void AFigureLoadsFromItsPackageAndNotWithoutItsAtlas()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "char1_SkeletonData.json"), FigureFixture.Skeleton().ToJson());
            // This skeleton gets no image beside it, so its load must give null, just as for
            // char3, which has no files.
            File.WriteAllText(Path.Combine(folder, "char2_SkeletonData.json"), FigureFixture.Skeleton().ToJson());
            using (var atlas = FigureFixture.Atlas())
            using (var webp = atlas.Encode(SKEncodedImageFormat.Webp, 100))
            {
                // The atlas is found by sharing the skeleton's file name, with webp in place of
                // json.
                File.WriteAllBytes(Path.Combine(folder, "char1_SkeletonData.webp"), webp.ToArray());
            }
            var package = new Inkblade.Engine.Assets.AssetPackage("character", folder);

            using var figure = FigureLoader.Load(package, "char1_SkeletonData");
            Assert.NotNull(figure);
            Assert.Equal(Clips.Strike + ".fist", figure.Clip(Clips.Strike)!.Name);
            Assert.Null(FigureLoader.Load(package, "char2_SkeletonData"));
            Assert.Null(FigureLoader.Load(package, "char3_SkeletonData"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
