using Inkblade.Engine.Core;
using SDL;
using SkiaSharp;

namespace Inkblade.Display;

/// <summary>
/// Skia on the CPU, straight into the window's own pixels when they are 32-bit BGRA and need no lock (the fast
/// case), else into a bitmap of ours that SDL converts on the blit.
/// </summary>
public sealed unsafe class CpuSurface(SDL_Window* window) : IFrameSurface
{
    private SDL_Surface* _target;
    private int _width;
    private int _height;
    private SKSurface? _surface;
    private SKBitmap? _own;
    private SDL_Surface* _ownView;

    public string Kind => "CPU";

    public SKCanvas? Begin(int pixelWidth, int pixelHeight)
    {
        // The window surface is replaced on resize; asking each frame is cheap and notices it.
        var target = SDL3.SDL_GetWindowSurface(window);
        if (target == null || target->w <= 0 || target->h <= 0)
        {
            return null;
        }
        if (target != _target || _surface == null || target->w != _width || target->h != _height)
        {
            Rebuild(target);
        }
        return _surface?.Canvas;
    }

    public SKImage Snapshot() => _surface!.Snapshot();

    public void Present()
    {
        _surface?.Flush();
        if (_ownView != null)
        {
            SDL3.SDL_BlitSurface(_ownView, null, _target, null);
        }
        SDL3.SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        DropOwn();
    }

    private void Rebuild(SDL_Surface* target)
    {
        _surface?.Dispose();
        DropOwn();
        _target = target;
        _width = target->w;
        _height = target->h;
        var info = new SKImageInfo(_width, _height, SKColorType.Bgra8888, SKAlphaType.Premul);
        var direct = target->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888
            or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        if (direct && (target->flags & SDL_SurfaceFlags.SDL_SURFACE_LOCK_NEEDED) == 0)
        {
            _surface = SKSurface.Create(info, target->pixels, target->pitch);
            return;
        }
        Log.Info($"window pixels are {target->format}; drawing through a converted copy");
        _own = new SKBitmap(info);
        _ownView = SDL3.SDL_CreateSurfaceFrom(_width, _height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888,
            _own.GetPixels(), _own.RowBytes);
        _surface = SKSurface.Create(info, _own.GetPixels(), _own.RowBytes);
    }

    private void DropOwn()
    {
        if (_ownView != null)
        {
            SDL3.SDL_DestroySurface(_ownView);
            _ownView = null;
        }
        _own?.Dispose();
        _own = null;
    }
}
