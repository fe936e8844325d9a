using Inkblade.Engine.Core;
using SDL;

namespace Inkblade.Display;

/// <summary>The game's one window and what it draws on: OpenGL when it works, the CPU otherwise.</summary>
public sealed unsafe class DesktopWindow : IDisposable
{
    private const string Title = "墨劍行 Inkblade";
    private (int X, int Y, int W, int H) _textArea;
    private bool _fullscreen;

    private DesktopWindow(SDL_Window* handle, IFrameSurface surface, bool vsync)
    {
        Handle = handle;
        Surface = surface;
        VSync = vsync;
    }

    public SDL_Window* Handle { get; }

    public IFrameSurface Surface { get; }

    /// <summary>True when swapping waits for the display; otherwise the loop paces itself.</summary>
    public bool VSync { get; }

    /// <summary>Minimised, hidden or covered: nothing drawn would be seen.</summary>
    public bool IsHidden => (SDL3.SDL_GetWindowFlags(Handle) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED
        | SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_OCCLUDED)) != 0;

    public CanvasMapping Mapping
    {
        get
        {
            int w, h, pw, ph;
            SDL3.SDL_GetWindowSize(Handle, &w, &h);
            SDL3.SDL_GetWindowSizeInPixels(Handle, &pw, &ph);
            return new CanvasMapping(w, h, pw, ph);
        }
    }

    /// <summary>Opens the window; null when SDL can make none at all.</summary>
    public static DesktopWindow? Open(bool forceCpu, bool fullscreen)
    {
        var (width, height) = InitialSize();
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        if (!forceCpu)
        {
            GlSurface.RequestAttributes();
            var glWindow = SDL3.SDL_CreateWindow(Title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
            if (glWindow == null)
            {
                Log.Warn("no OpenGL window: " + SDL3.SDL_GetError());
            }
            else if (GlSurface.TryCreate(glWindow, out var vsync) is { } gl)
            {
                return Show(new DesktopWindow(glWindow, gl, vsync), fullscreen);
            }
            else
            {
                SDL3.SDL_DestroyWindow(glWindow);
            }
        }
        // Without this SDL routes the window surface through its own renderer: 31 ms a frame, not 21.
        SDL3.SDL_SetHint(SDL3.SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        var window = SDL3.SDL_CreateWindow(Title, width, height, flags);
        if (window == null)
        {
            return null;
        }
        return Show(new DesktopWindow(window, new CpuSurface(window), vsync: false), fullscreen);
    }

    /// <summary>
    /// Asks for the other state than last asked for: the window system answers later (or, without a window
    /// manager, never), so the window's own flag would ask for full screen twice.
    /// </summary>
    public void ToggleFullscreen()
    {
        _fullscreen = !_fullscreen;
        if (!SDL3.SDL_SetWindowFullscreen(Handle, _fullscreen))
        {
            Log.Warn($"full screen {(_fullscreen ? "on" : "off")} refused: {SDL3.SDL_GetError()}");
        }
    }

    /// <summary>Text input with the IME's candidates placed at the field (a window rectangle in points).</summary>
    public void SetTextInput(bool on, (int X, int Y, int W, int H) area)
    {
        if (!on)
        {
            SDL3.SDL_StopTextInput(Handle);
            return;
        }
        MoveTextArea(area);
        SDL3.SDL_StartTextInput(Handle);
    }

    public void MoveTextArea((int X, int Y, int W, int H) area)
    {
        if (area == _textArea)
        {
            return;
        }
        _textArea = area;
        var rect = new SDL_Rect { x = area.X, y = area.Y, w = area.W, h = area.H };
        SDL3.SDL_SetTextInputArea(Handle, &rect, 0);
    }

    public void Dispose()
    {
        Surface.Dispose();
        SDL3.SDL_DestroyWindow(Handle);
    }

    private static (int, int) InitialSize()
    {
        var display = SDL3.SDL_GetPrimaryDisplay();
        SDL_Rect usable, bounds;
        if (!SDL3.SDL_GetDisplayUsableBounds(display, &usable) || !SDL3.SDL_GetDisplayBounds(display, &bounds))
        {
            return WindowFit.Initial(0, 0, 0, 0);
        }
        return WindowFit.Initial(usable.w, usable.h, bounds.w, bounds.h);
    }

    private static DesktopWindow Show(DesktopWindow window, bool fullscreen)
    {
        SDL3.SDL_SetWindowPosition(window.Handle, (int)SDL3.SDL_WINDOWPOS_CENTERED, (int)SDL3.SDL_WINDOWPOS_CENTERED);
        SDL3.SDL_SetWindowMinimumSize(window.Handle, 480, 270);
        if (fullscreen)
        {
            window.ToggleFullscreen();
        }
        SDL3.SDL_ShowWindow(window.Handle);
        Log.Info($"window on {SDL3.SDL_GetCurrentVideoDriver()}, drawing with {window.Surface.Kind}"
            + (window.VSync ? ", vsync" : ", paced by the loop"));
        return window;
    }
}
