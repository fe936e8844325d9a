/*
 * Checks which names a clip library turns into clips, when a clip is streamed, and which clip goes
 * when the budget is spent. Each test copies Ogg fixtures into a folder of its own under a
 * temporary root and opens a library on it. Whether two calls to Get return the same instance
 * tells a kept clip from one decoded again.
 */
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
        // The file outside is a good clip, so "../outside/sweep" must fail because it leaves the
        // package and not because nothing is there.
        File.Copy(sweep, Path.Combine(_root, "outside", "sweep.ogg"));
        File.WriteAllBytes(Path.Combine(package, "broken.ogg"), [1, 2, 3, 4, 5, 6, 7, 8]);
        var library = new ClipLibrary(new AssetPackage("audioui", package), stream: false);

        var clip = library.Get(name);

        Assert.Equal(found, clip != null);
        // For a name without a clip this compares null with null, so a second request must fail as
        // the first did.
        Assert.Same(clip, library.Get(name));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_short_clip_is_whole_at_once_and_a_long_one_plays_streamed_until_a_worker_has_decoded_it(
        bool longClip)
    {
        var file = longClip ? "tone.ogg" : "sweep.ogg";
        Directory.CreateDirectory(Path.Combine(_root, "sfx"));
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", file), Path.Combine(_root, "sfx", file));
        var library = new ClipLibrary(new AssetPackage("sfx", Path.Combine(_root, "sfx")), stream: false);
        // Clips are asked for without their extension, so the four characters of ".ogg" are cut
        // off.
        var name = file[..^4];

        var first = library.Get(name)!;
        Assert.Equal(longClip, first.IsStreamed);

        var deadline = DateTime.UtcNow.AddSeconds(10);
        // Get is called anew each round because the whole clip takes the streamed one's place in
        // the library; the first instance is not watched. A short clip leaves the loop at once.
        while (library.Get(name)!.IsStreamed && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(5);
        }
        var later = library.Get(name)!;
        Assert.False(later.IsStreamed);
        Assert.Equal(first.Frames, later.Frames);
    }

    [Fact]
    public void Past_its_budget_the_library_drops_the_clip_played_least_lately_and_decodes_it_again_when_asked()
    {
        Directory.CreateDirectory(Path.Combine(_root, "sfx"));
        var sweep = Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", "sweep.ogg");
        foreach (var name in new[] { "a", "b", "c" })
        {
            File.Copy(sweep, Path.Combine(_root, "sfx", name + ".ogg"));
        }
        // 33075 frames of two channels at 4 bytes a sample make 264600 bytes, so the budget holds
        // exactly two clips.
        var oneClip = 33075 * 2 * sizeof(float);
        var library = new ClipLibrary(new AssetPackage("sfx", Path.Combine(_root, "sfx")), stream: false)
        {
            Budget = 2 * oneClip,
        };

        var a = library.Get("a");
        var b = library.Get("b");
        // Asking for "a" again leaves "b" as the clip used least lately, so "c" pushes out "b"
        // although "a" was loaded first.
        Assert.Same(a, library.Get("a"));
        library.Get("c");

        // "a" must be checked before "b": loading "b" again drops the least lately used clip,
        // which would otherwise be "a".
        Assert.Same(a, library.Get("a"));
        Assert.NotSame(b, library.Get("b"));
    }
}
