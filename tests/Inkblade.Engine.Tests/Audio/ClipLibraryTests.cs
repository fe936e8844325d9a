using Inkblade.Engine.Assets;
using Inkblade.Engine.Audio;

namespace Inkblade.Engine.Tests.Audio;

public sealed class ClipLibraryTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("inkblade-clips-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Theory]
    [InlineData("sweep", true)]
    [InlineData("broken", false)]
    [InlineData("absent", false)]
    [InlineData("../outside/sweep", false)]
    [InlineData("sweep.ogg", false)]
    public void OnlyADecodableOggInsideThePackageIsAClip(string name, bool found)
    {
        var package = Path.Combine(_root, "audioui");
        Directory.CreateDirectory(package);
        Directory.CreateDirectory(Path.Combine(_root, "outside"));
        var sweep = Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", "sweep.ogg");
        File.Copy(sweep, Path.Combine(package, "sweep.ogg"));
        File.Copy(sweep, Path.Combine(_root, "outside", "sweep.ogg"));
        File.WriteAllBytes(Path.Combine(package, "broken.ogg"), [1, 2, 3, 4, 5, 6, 7, 8]);
        var library = new ClipLibrary(new AssetPackage("audioui", package), stream: false);

        var clip = library.Get(name);

        Assert.Equal(found, clip != null);
        Assert.Same(clip, library.Get(name));
    }
}
