/*
 * Paints one teaching step and probes single pixels for the lit spot, the dimmed screen and the
 * paper band.
 */
using System.Numerics;
using Inkblade.Content.Paint;
using Inkblade.Content.Paint.Ink;
using Inkblade.Content.Paint.Scenes;
using SkiaSharp;

namespace Inkblade.Content.Tests.Paint;

[Collection(nameof(SeededPainting))]
public class TeachingPictureTests
{
    [Fact]
    public void A_step_is_lit_where_its_arrow_stands_and_papered_where_its_text_goes()
    {
        // The folder is static state shared by the process, so it is set before painting.
        Fonts.Folder = Path.Combine(PictureBuild.FindRoot(), "assets", "Fonts");
        // interface coordinates: origin at the centre, y upwards
        var step = new TeachingPictures.Step(1, "Teaching1_1", [new Vector2(-420, 180)],
            [(new Vector2(0, -300), new Vector2(1200, 80))]);

        using var picture = SKBitmap.Decode(TeachingPictures.Paint(step).Bytes);

        // From the centre at (960, 540), with y turned over: -420 + 960 = 540 and 540 - 180 = 360.
        Assert.True(picture.GetPixel(540, 360).Alpha < 40, "the arrow's widget is not lit");
        Assert.True(picture.GetPixel(540, 720).Alpha > 120, "the screen below the arrow is not dimmed");
        // The text's centre (0, -300) becomes (960, 840) in the same way.
        var band = picture.GetPixel(960, 840);
        Assert.True(band.Alpha > 240 && band.Red > 200, "no paper under the text");
    }
}
