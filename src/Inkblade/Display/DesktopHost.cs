/*
 * Owns the program's life from SDL start-up to shutdown and runs the frame loop on one thread. Run
 * brings up SDL, the window, the sound and the game in that order, then hands over to Loop and
 * unwinds in reverse. Each pass of Loop takes one CanvasMapping, feeds the pending events to the
 * engine, ticks it, aligns text input with the focused field, draws, and lets the pacer wait. The
 * _running flag ends the loop from a window event or a signal; the engine can end it too through
 * Application.QuitRequested.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Inkblade.Controls;
using Inkblade.Engine.Core;
using Inkblade.Engine.Input;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Storage;
using Inkblade.Engine.Widgets;
using Inkblade.Preview;
using Inkblade.Sound;
using SDL;
using SkiaSharp;
using Application = Inkblade.Engine.Hosting.Application;
using EngineFrame = Inkblade.Engine.Hosting.Frame;

namespace Inkblade.Display;

/// <summary>
/// The desktop loop: SDL's events become the engine's input, the frame ticks on SDL's clock, the canvas is painted
/// letterboxed at the window's pixel size, and the loop waits for the display or for the next 60th of a second.
/// </summary>
public sealed unsafe class DesktopHost(LaunchOptions options, DesktopWindow window)
{
    private static readonly SKColor Backdrop = new(0x1E, 0x21, 0x26);
    /// <summary>
    /// Starts from what the window reported, but the pacer may give up on vsync later, so its own
    /// VSync is the one to ask afterwards.
    /// </summary>
    private readonly FramePacer _pacer = new(window.VSync);
    private readonly FrameStats _stats = new();
    /// <summary>
    /// Volatile because Stop writes it from the signal handler's thread while the loop reads it.
    /// </summary>
    private volatile bool _running = true;
    /// <summary>
    /// The state last requested from the window, so that starting and stopping are sent only on a
    /// change.
    /// </summary>
    private bool _textInput;

    /// <summary>Opens the window and the sound, starts the game and runs until the window closes.</summary>
    public static int Run(LaunchOptions options)
    {
        // Hints go in before SDL_Init so that the video start-up already sees them.
        SDL3.SDL_SetHint(SDL3.SDL_HINT_APP_NAME, "Inkblade");
        SDL3.SDL_SetHint(SDL3.SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        if (!SDL3.SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            Console.Error.WriteLine("Inkblade: no display to open a window on (" + SDL3.SDL_GetError() + ")");
            return 1;
        }
        // From here every way out passes SDL_Quit. The nesting sets the order: the game stops
        // first, then the sound and the window are disposed, and SDL goes last because both still
        // call into it.
        try
        {
            var window = DesktopWindow.Open(options.ForceCpu, options.Fullscreen);
            if (window == null)
            {
                Console.Error.WriteLine("Inkblade: cannot open a window (" + SDL3.SDL_GetError() + ")");
                return 1;
            }
            using (window)
            {
                using var sound = AudioOutput.Open();
                // The host's own screen stays reachable with --scene Preview, to see and time the window alone.
                PreviewScene.Register();
                GameEntry.Start(options);
                try
                {
                    return new DesktopHost(options, window).Loop();
                }
                finally
                {
                    GameEntry.Stop();
                }
            }
        }
        finally
        {
            SDL3.SDL_Quit();
        }
    }

    private int Loop()
    {
        // A terminal's Ctrl+C or a SIGTERM ends the loop, so the log closes with its summary.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        var last = SDL3.SDL_GetTicksNS();
        var frames = 0;
        while (_running && !Application.QuitRequested)
        {
            var start = SDL3.SDL_GetTicksNS();
            // Taken once before the events, so input, text area and drawing agree within a frame;
            // a resize read by PumpEvents shows in the next pass.
            var mapping = window.Mapping;
            PumpEvents(mapping);
            // The first frame has no predecessor and gets a nominal 1/60 s. Later ones get the
            // nanoseconds between two starts, waiting included: 20,000,000 ns becomes 0.02 s.
            EngineFrame.Tick(frames == 0 ? 1f / 60f : (float)((start - last) / 1e9));
            last = start;
            UpdateTextInput(mapping);
            frames++;
            // With Frames at 3 the third pass is final; with 0 no pass is.
            var final = options.Frames > 0 && frames >= options.Frames;
            var presented = false;
            // A hidden window skips drawing, except on the final frame when a screenshot was asked
            // for.
            if (!window.IsHidden || final && options.Screenshot != null)
            {
                presented = Draw(mapping, final ? options.Screenshot : null);
            }
            if (frames == 1)
            {
                using var process = Process.GetCurrentProcess();
                var since = (DateTime.Now - process.StartTime).TotalMilliseconds;
                Log.Info($"first frame {since:0} ms after the process started");
            }
            if (final)
            {
                break;
            }
            // Measured before EndFrame so that the wait is left out. The final frame breaks off
            // earlier and is not counted.
            _stats.Add((SDL3.SDL_GetTicksNS() - start) / 1e6);
            _pacer.EndFrame(presented);
        }
        // Reads the pacer rather than the window, to report how the run ended up being paced.
        Log.Info(_stats.Summary() + (_pacer.VSync ? ", vsync" : ", paced by sleeping")
            + $", {Environment.WorkingSet / (1024 * 1024)} MB resident");
        return 0;
    }

    private void Stop(PosixSignalContext context)
    {
        // Cancelling the signal's default action keeps the process alive long enough for the loop
        // to finish and Run to clean up.
        context.Cancel = true;
        _running = false;
    }

    private void PumpEvents(in CanvasMapping mapping)
    {
        SDL_Event e;
        while (SDL3.SDL_PollEvent(&e))
        {
            switch (e.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    _running = false;
                    break;
                // Stands ahead of the default case so that the toggling press is not passed on to
                // the game as Enter.
                case SDL_EventType.SDL_EVENT_KEY_DOWN when IsFullscreenToggle(e.key):
                    window.ToggleFullscreen();
                    break;
                case SDL_EventType.SDL_EVENT_KEY_UP when IsFullscreenToggle(e.key):
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN or SDL_EventType.SDL_EVENT_WINDOW_LEAVE_FULLSCREEN:
                    Log.Info(e.Type == SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN ? "full screen" : "windowed");
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                    Application.HasFocus = true;
                    break;
                // Unlike a gained focus, a lost one also goes on to InputTranslator.
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    Application.HasFocus = false;
                    InputTranslator.Translate(&e, mapping);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                    Log.Info($"window now {e.window.data1}x{e.window.data2} pixels");
                    break;
                default:
                    InputTranslator.Translate(&e, mapping);
                    break;
            }
        }
    }

    private static bool IsFullscreenToggle(in SDL_KeyboardEvent key) =>
        key.key == SDL_Keycode.SDLK_RETURN && (key.mod & SDL_Keymod.SDL_KMOD_ALT) != 0 && !key.repeat;

    /// <summary>
    /// Text input is on while a field holds the focus (what the engine announces as TextInputWanted); read from the
    /// focus itself so that it survives the engine dropping its subscribers on a reset.
    /// </summary>
    private void UpdateTextInput(in CanvasMapping mapping)
    {
        var focus = Pointer.Focus;
        var wanted = focus != null;
        // Leaves early only when text input is off and stays off. While a field keeps the focus
        // the code runs on each frame, so the area follows a field that moves.
        if (wanted == _textInput && !wanted)
        {
            return;
        }
        var area = FieldArea(focus as Component, mapping);
        if (wanted != _textInput)
        {
            _textInput = wanted;
            window.SetTextInput(wanted, area);
        }
        else
        {
            window.MoveTextArea(area);
        }
    }

    /// <summary>
    /// Turns the field's centre and size into a top-left rectangle before mapping: centre (400,
    /// 300) and size 200 by 40 start at (300, 280). Without a Graphic the size is zero; without a
    /// field or a screen centre the whole rectangle is.
    /// </summary>
    private static (int, int, int, int) FieldArea(Component? field, in CanvasMapping mapping)
    {
        if (field == null || Renderer.ScreenCenterOf(field.Node) is not { } centre)
        {
            return (0, 0, 0, 0);
        }
        var size = field.Node.GetComponent<Graphic>()?.Size ?? default;
        return mapping.ToWindow(centre.X - (size.X / 2), centre.Y - (size.Y / 2), size.X, size.Y);
    }

    /// <summary>
    /// Returns whether a frame was presented, which the pacer needs: a skipped frame had no swap to
    /// wait on.
    /// </summary>
    private bool Draw(in CanvasMapping mapping, string? screenshot)
    {
        var canvas = window.Surface.Begin(mapping.PixelWidth, mapping.PixelHeight);
        if (canvas == null)
        {
            return false;
        }
        canvas.Clear(Backdrop);
        Renderer.Paint(canvas, Renderer.Letterbox(mapping.PixelWidth, mapping.PixelHeight));
        // Saved before Present, since a GL back buffer's content is undefined after the swap.
        if (screenshot != null)
        {
            SaveScreenshot(screenshot);
        }
        window.Surface.Present();
        return true;
    }

    private void SaveScreenshot(string path)
    {
        using var image = window.Surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        SafeFile.WriteAllBytes(path, png.ToArray());
        Log.Info($"saved the frame as {path}");
    }
}
