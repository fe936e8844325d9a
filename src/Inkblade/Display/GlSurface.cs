using System.Runtime.InteropServices;
using Inkblade.Engine.Core;
using SDL;
using SkiaSharp;

namespace Inkblade.Display;

/// <summary>Skia on the window's OpenGL 3.3 core context; the surface is rebuilt when the pixel size changes.</summary>
public sealed unsafe class GlSurface : IFrameSurface
{
    private const uint Rgba8 = 0x8058;
    private const long ResourceCacheBytes = 128L << 20;
    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly GRGlInterface _gl;
    private readonly GRContext _gr;
    private readonly int _stencil;
    private readonly int _samples;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;
    private int _width;
    private int _height;

    private GlSurface(SDL_Window* window, SDL_GLContextState* context, GRGlInterface gl, GRContext gr)
    {
        _window = window;
        _context = context;
        _gl = gl;
        _gr = gr;
        int stencil, samples;
        SDL3.SDL_GL_GetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, &stencil);
        SDL3.SDL_GL_GetAttribute(SDL_GLAttr.SDL_GL_MULTISAMPLESAMPLES, &samples);
        _stencil = stencil;
        _samples = samples;
    }

    public string Kind => "GL";

    /// <summary>The GL attributes to ask for; set before the window is made.</summary>
    public static void RequestAttributes()
    {
        SDL3.SDL_GL_ResetAttributes();
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        if (OperatingSystem.IsMacOS())
        {
            // macOS gives a core profile only to a context that drops the old calls.
            SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, SDL3.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        }
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 8);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
    }

    /// <summary>Makes the context and Skia's GL interface; null (with a log line) when either is missing.</summary>
    public static GlSurface? TryCreate(SDL_Window* window, out bool vsync)
    {
        vsync = false;
        var context = SDL3.SDL_GL_CreateContext(window);
        if (context == null)
        {
            Log.Warn("no OpenGL context: " + SDL3.SDL_GetError());
            return null;
        }
        SDL3.SDL_GL_MakeCurrent(window, context);
        // Skia's loader segfaults on X11 when it finds EGL entry points beside GLX ones.
        var gl = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal)
            ? 0
            : SDL3.SDL_GL_GetProcAddress(name));
        var gr = gl == null ? null : GRContext.CreateGl(gl);
        if (gl == null || gr == null)
        {
            Log.Warn("Skia cannot draw on this OpenGL context");
            gl?.Dispose();
            SDL3.SDL_GL_DestroyContext(context);
            return null;
        }
        // Textures of pictures not drawn lately are let go past this: a software GL keeps them in main memory,
        // beside the decoded pictures, and Skia's own default of 256 MB alone was near half the memory budget.
        gr.SetResourceCacheLimit(ResourceCacheBytes);
        vsync = SDL3.SDL_GL_SetSwapInterval(1);
        Log.Info("OpenGL renderer: " + RendererName());
        return new GlSurface(window, context, gl, gr);
    }

    /// <summary>The driver's name for the GPU; "llvmpipe" means OpenGL drawn on the CPU.</summary>
    private static string RendererName()
    {
        const uint GlRenderer = 0x1F01;
        var getString = (delegate* unmanaged<uint, byte*>)SDL3.SDL_GL_GetProcAddress("glGetString");
        var text = getString == null ? null : getString(GlRenderer);
        return Marshal.PtrToStringUTF8((IntPtr)text) ?? "unknown";
    }

    public SKCanvas? Begin(int pixelWidth, int pixelHeight)
    {
        if (pixelWidth <= 0 || pixelHeight <= 0)
        {
            return null;
        }
        if (_surface == null || pixelWidth != _width || pixelHeight != _height)
        {
            DropSurface();
            _width = pixelWidth;
            _height = pixelHeight;
            _target = new GRBackendRenderTarget(pixelWidth, pixelHeight, _samples, _stencil,
                new GRGlFramebufferInfo(0, Rgba8));
            _surface = SKSurface.Create(_gr, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            if (_surface == null)
            {
                Log.Error($"no GL surface of {pixelWidth}x{pixelHeight}");
                return null;
            }
        }
        return _surface.Canvas;
    }

    public SKImage Snapshot()
    {
        _gr.Flush();
        using var image = _surface!.Snapshot();
        return image.ToRasterImage(ensurePixelData: true);
    }

    public void Present()
    {
        _gr.Flush();
        SDL3.SDL_GL_SwapWindow(_window);
    }

    public void Dispose()
    {
        DropSurface();
        _gr.Dispose();
        _gl.Dispose();
        SDL3.SDL_GL_DestroyContext(_context);
    }

    private void DropSurface()
    {
        _surface?.Dispose();
        _surface = null;
        _target?.Dispose();
        _target = null;
    }
}
