/*
 * Covers a template's trip through JSON and what a player paints for it. Both tests share one
 * static template, whose single layer has keys at .2 and .4. The drawing test paints it on a small
 * off-screen bitmap and reads single pixels back.
 */
using Inkblade.Engine.Figures;
using SkiaSharp;

namespace Inkblade.Engine.Tests.Figures;

public class EffectTests
{
    private static readonly EffectTemplate Slash = new("skill2", 1,
    [
        new EffectLayer("dot", [new(.2f, 0, 0), new(.4f, 0, 0)], EffectBlend.Normal, OnTarget: true, Tint: "00FF00"),
    ]);

    [Fact]
    public void TemplateRoundTripsThroughJson()
    {
        var back = EffectTemplate.FromJson(Slash.ToJson());
        Assert.NotNull(back);
        Assert.Equal(Slash.ToJson(), back.ToJson());
        // One layer with an empty key list is enough to make the whole template null.
        Assert.Null(EffectTemplate.FromJson("{\"name\":\"x\",\"layers\":[{\"sprite\":\"a\",\"keys\":[]}]}"));
    }

    [Theory]
    [InlineData(.1f, false)]
    [InlineData(.3f, true)]
    [InlineData(.5f, false)]
    public void ALayerShowsOnlyBetweenItsKeysAtTheTargetInItsTint(float time, bool shown)
    {
        using var white = new SKBitmap(new SKImageInfo(8, 8, SKColorType.Bgra8888, SKAlphaType.Premul));
        white.Erase(SKColors.White);
        using var sprite = SKImage.FromBitmap(white);
        using var player = new EffectPlayer(Slash, _ => sprite);
        using var bitmap = new SKBitmap(new SKImageInfo(100, 20, SKColorType.Bgra8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Black);
            player.Draw(canvas, SKMatrix.CreateTranslation(10, 10), time, reach: 70);
        }
        // The layer lands at x 80: the translation of 10 plus the reach of 70. The tint leaves the
        // white sprite only its green.
        Assert.Equal(shown ? 255 : 0, bitmap.GetPixel(80, 10).Green);
        Assert.Equal(0, bitmap.GetPixel(80, 10).Red);
        Assert.Equal(0, bitmap.GetPixel(10, 10).Green);
    }
}
