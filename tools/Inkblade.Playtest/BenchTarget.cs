using Inkblade.Display;
using Inkblade.Engine.Core;
using Inkblade.Engine.Widgets;
using SDL;
using SkiaSharp;

namespace Inkblade.Playtest;

/// <summary>
/// Where the bench draws at 1920×1080: the game's own window on OpenGL when a display is there (as the player sees
/// it), else a CPU raster. The floor is the least a frame can cost on it: clear, one full-screen picture, present.
/// </summary>
public abstract class BenchTarget : IDisposable
{
    public const int Width = 1920;
    public const int Height = 1080;
    private static readonly SKColor Backdrop = new(0x1E, 0x21, 0x26);
    private SKImage? _floorPicture;

    /// <summary>What draws, said plainly ("OpenGL on llvmpipe …", "CPU raster").</summary>
    public abstract string Name { get; }

    /// <summary>Opens the window when there is a display and the CPU was not asked for, else a raster.</summary>
    public static BenchTarget Open(bool cpu) =>
        !cpu && Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } && WindowTarget.TryOpen() is { } w
            ? w
            : new RasterTarget();

    /// <summary>Draws what the renderer built last and shows it.</summary>
    public void Paint()
    {
        var canvas = Begin();
        canvas.Clear(Backdrop);
        Renderer.Paint(canvas, Renderer.Letterbox(Width, Height));
        Present();
    }

    /// <summary>One frame of the floor.</summary>
    public void PaintFloor()
    {
        _floorPicture ??= FloorPicture();
        var canvas = Begin();
        canvas.Clear(SKColors.Black);
        canvas.DrawImage(_floorPicture, 0, 0, SKSamplingOptions.Default);
        Present();
    }

    /// <summary>The first frame of an empty window: a clear and a present.</summary>
    public void PaintEmpty()
    {
        Begin().Clear(Backdrop);
        Present();
    }

    public virtual void Dispose() => _floorPicture?.Dispose();

    protected abstract SKCanvas Begin();

    protected abstract void Present();

    private static SKImage FloorPicture()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(Width, Height),
                [SKColors.Bisque, SKColors.SaddleBrown], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader };
            canvas.DrawRect(0, 0, Width, Height, paint);
        }
        return SKImage.FromBitmap(bitmap);
    }

    private sealed class RasterTarget : BenchTarget
    {
        private readonly SKSurface _surface = SKSurface.Create(
            new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul));

        public override string Name => "CPU raster (no display)";

        public override void Dispose()
        {
            _surface.Dispose();
            base.Dispose();
        }

        protected override SKCanvas Begin() => _surface.Canvas;

        protected override void Present() => _surface.Flush();
    }

    /// <summary>The game's window and surface, as the desktop host makes them.</summary>
    private sealed class WindowTarget(DesktopWindow window, string renderer) : BenchTarget
    {
        public override string Name
        {
            get
            {
                var m = window.Mapping;
                return $"{window.Surface.Kind} window on {renderer}, {m.PixelWidth}x{m.PixelHeight} pixels";
            }
        }

        public static WindowTarget? TryOpen()
        {
            if (!SDL3.SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            {
                return null;
            }
            var renderer = "no OpenGL";
            void Heard(string level, string message, string trace)
            {
                const string Prefix = "OpenGL renderer: ";
                if (message.StartsWith(Prefix, StringComparison.Ordinal))
                {
                    renderer = message[Prefix.Length..];
                }
            }
            Log.Logged += Heard;
            var window = DesktopWindow.Open(forceCpu: false, fullscreen: false);
            Log.Logged -= Heard;
            if (window == null)
            {
                SDL3.SDL_Quit();
                return null;
            }
            // Frames go out as fast as they are drawn: the measure is the work, not the display's pace.
            SDL3.SDL_GL_SetSwapInterval(0);
            return new WindowTarget(window, renderer);
        }

        public override void Dispose()
        {
            base.Dispose();
            window.Dispose();
            SDL3.SDL_Quit();
        }

        protected override SKCanvas Begin()
        {
            // The window takes no input here; its events are still read, as a live window's must be.
            SDL3.SDL_PumpEvents();
            SDL3.SDL_FlushEvents(SDL_EventType.SDL_EVENT_FIRST, SDL_EventType.SDL_EVENT_LAST);
            return window.Surface.Begin(Width, Height) ?? throw new InvalidOperationException("no canvas to draw on");
        }

        protected override void Present() => window.Surface.Present();
    }
}
