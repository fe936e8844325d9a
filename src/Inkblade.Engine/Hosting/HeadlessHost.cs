using System.Diagnostics;
using System.Numerics;
using Inkblade.Engine.Core;
using Inkblade.Engine.Input;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Storage;
using Inkblade.Engine.Widgets;
using SkiaSharp;

namespace Inkblade.Engine.Hosting;

/// <summary>
/// The real loop without a window: a manual clock, a seed, its own data folder, input injected through hit testing
/// of what was drawn, and a picture of any frame. A logged error fails the run unless allowed.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly List<string> _errors = [];
    private readonly bool _ownsFolder;

    public HeadlessHost(int seed = 1, string? dataFolder = null, bool failOnError = true)
    {
        EngineState.ResetAll();
        GameRandom.Seed(seed);
        _ownsFolder = dataFolder == null;
        DataFolder.Path = dataFolder ?? Directory.CreateTempSubdirectory("inkblade-").FullName;
        FailOnError = failOnError;
        Log.ErrorLogged += OnError;
    }

    public bool FailOnError { get; set; }

    public IReadOnlyList<string> Errors => _errors;

    public float FrameTime { get; set; } = 1f / 60f;

    /// <summary>
    /// Raised after each frame with what its tick cost, in wall milliseconds and in managed bytes allocated on this
    /// thread, for measuring tools.
    /// </summary>
    public event Action<double, long>? Stepped;

    /// <summary>Runs frames on the manual clock.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            Frame.Tick(FrameTime);
            var cost = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            ThrowIfFailed();
            Stepped?.Invoke(cost, bytes);
        }
    }

    /// <summary>Runs frames until the condition holds; false when it did not within the limit.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }
            Step();
        }
        return condition();
    }

    public void Seconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime));

    /// <summary>Presses and releases on a node's drawn centre; false when it is not on screen to be hit.</summary>
    public bool Click(Node node)
    {
        Step();
        var at = Renderer.ScreenCenterOf(node);
        if (at == null)
        {
            return false;
        }
        ClickAt(at.Value);
        return true;
    }

    /// <summary>A press and release at a point (top-left canvas units), one frame apart.</summary>
    public void ClickAt(Vector2 at)
    {
        Pointer.Enqueue(new InputEvent(InputKind.PointerDown, at));
        Step();
        Pointer.Enqueue(new InputEvent(InputKind.PointerUp, at));
        Step();
    }

    public void Drag(Vector2 from, Vector2 to, int steps = 6)
    {
        Pointer.Enqueue(new InputEvent(InputKind.PointerDown, from));
        Step();
        for (var i = 1; i <= steps; i++)
        {
            Pointer.Enqueue(new InputEvent(InputKind.PointerMove, Vector2.Lerp(from, to, i / (float)steps)));
            Step();
        }
        Pointer.Enqueue(new InputEvent(InputKind.PointerUp, to));
        Step();
    }

    public void Key(Key key)
    {
        Pointer.Enqueue(new InputEvent(InputKind.KeyDown, Key: key));
        Step();
        Pointer.Enqueue(new InputEvent(InputKind.KeyUp, Key: key));
        Step();
    }

    public void Type(string text)
    {
        Pointer.Enqueue(new InputEvent(InputKind.Text, Text: text));
        Step();
    }

    public void Wheel(Vector2 at, float delta)
    {
        Pointer.Enqueue(new InputEvent(InputKind.PointerMove, at));
        Pointer.Enqueue(new InputEvent(InputKind.Wheel, at, Delta: delta));
        Step();
    }

    /// <summary>Paints the current frame on the CPU.</summary>
    public SKBitmap Picture(int width = 1920, int height = 1080)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(0x1E, 0x21, 0x26));
        Renderer.Paint(canvas, Renderer.Letterbox(width, height));
        return bitmap;
    }

    public void SavePicture(string path, int width = 1920, int height = 1080)
    {
        using var bitmap = Picture(width, height);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 90);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, data.ToArray());
    }

    public void Dispose()
    {
        Log.ErrorLogged -= OnError;
        EngineState.ResetAll();
        if (_ownsFolder)
        {
            try
            {
                Directory.Delete(DataFolder.Path, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private void OnError(string message) => _errors.Add(message);

    private void ThrowIfFailed()
    {
        if (FailOnError && _errors.Count > 0)
        {
            var first = _errors[0];
            _errors.Clear();
            throw new InvalidOperationException("error logged during a headless frame: " + first);
        }
    }
}
