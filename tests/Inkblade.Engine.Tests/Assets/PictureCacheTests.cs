/*
 * Tests the picture cache with a decoder that counts its calls by name, so each test can tell a
 * shared picture from one decoded again. The budget is given in multiples of one picture's bytes,
 * which makes it plain how many fit.
 */
using Inkblade.Engine.Assets;
using SkiaSharp;

namespace Inkblade.Engine.Tests.Assets;

public sealed class PictureCacheTests
{
    private const long OnePicture = 10 * 10 * 4;

    private readonly Dictionary<string, int> _decodes = [];

    [Fact]
    public void A_picture_is_decoded_once_and_a_missing_one_is_remembered()
    {
        var cache = new PictureCache(Decode, 10 * OnePicture);

        var a = cache.Get("a");
        Assert.Same(a, cache.Get("a"));
        Assert.Null(cache.Get("missing"));
        Assert.Null(cache.Get("missing"));
        Assert.Equal(1, _decodes["a"]);
        Assert.Equal(1, _decodes["missing"]);
    }

    [Fact]
    public void Past_its_budget_the_cache_lets_go_of_the_oldest_but_finds_it_again_while_someone_holds_it()
    {
        // Room for two pictures, 800 bytes, so loading "c" pushes out "a", the oldest. The
        // variable shown still holds "a", so the cache can hand it out again without decoding it.
        var cache = new PictureCache(Decode, 2 * OnePicture);
        var shown = cache.Get("a");
        cache.Get("b");
        cache.Get("c");

        Assert.Equal(2 * OnePicture, cache.Held);
        Assert.Same(shown, cache.Get("a"));
        Assert.Equal(1, _decodes["a"]);
        // Taking "a" back must not raise the total, so another picture has to give way.
        Assert.Equal(2 * OnePicture, cache.Held);
    }

    [Fact]
    public void A_preloaded_picture_is_decoded_on_a_worker_and_shared_with_the_caller()
    {
        using var started = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        // The decoder waits until released, which lets both Preload calls come before the first
        // decode has ended. The time limit keeps a failing test from blocking the worker for good.
        var cache = new PictureCache(name =>
        {
            started.Set();
            release.Wait(TimeSpan.FromSeconds(10));
            return Decode(name);
        }, 10 * OnePicture);

        cache.Preload("a");
        cache.Preload("a");
        Assert.True(started.Wait(TimeSpan.FromSeconds(10)));
        release.Set();
        var a = cache.Get("a");

        Assert.NotNull(a);
        Assert.Equal(1, _decodes["a"]);
        Assert.Same(a, cache.Get("a"));
    }

    private SKImage? Decode(string name)
    {
        // Decode can run on a worker as well as on the test's thread, so the counts need the lock.
        lock (_decodes)
        {
            _decodes[name] = _decodes.GetValueOrDefault(name) + 1;
        }
        if (name == "missing")
        {
            return null;
        }
        using var bitmap = new SKBitmap(new SKImageInfo(10, 10, SKColorType.Bgra8888, SKAlphaType.Premul));
        // FromBitmap copies the pixels of a mutable bitmap, so the image outlives the bitmap
        // disposed here.
        return SKImage.FromBitmap(bitmap);
    }
}
