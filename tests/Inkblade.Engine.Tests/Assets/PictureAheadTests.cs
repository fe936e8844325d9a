/*
 * Checks that loading one picture makes the package decode its small pictures ahead while leaving
 * a large one alone. The test writes PNG files to a temporary folder, loads one, and watches the
 * bytes held.
 */
using Inkblade.Engine.Assets;
using SkiaSharp;

namespace Inkblade.Engine.Tests.Assets;

public sealed class PictureAheadTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory().FullName;

    [Fact]
    public void The_first_picture_asked_for_starts_decoding_the_small_ones_ahead_but_not_the_large_ones()
    {
        Write("icons/a.png", 64);
        Write("icons/b.png", 256);
        Write("backdrop.png", 1024);
        var package = new AssetPackage("pictures", _folder);

        Assert.NotNull(package.LoadImage("icons/a.png"));

        // Four bytes a pixel give 16384 + 262144 = 278528 bytes. The backdrop alone would add
        // 4194304, so the exact comparison also shows that it was not decoded.
        var small = (64 * 64 * 4) + (256 * 256 * 4);
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // The other pictures arrive later, so the test polls; the deadline lets a failure reach
        // the assertion instead of hanging.
        while (package.HeldPictureBytes < small && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(5);
        }
        Assert.Equal(small, package.HeldPictureBytes);
        Assert.Same(package.LoadImage("icons/b.png"), package.LoadImage("icons/b.png"));
    }

    public void Dispose() => Directory.Delete(_folder, true);

    private void Write(string name, int size)
    {
        var path = Path.Combine(_folder, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }
}
