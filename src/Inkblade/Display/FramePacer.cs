using SDL;

namespace Inkblade.Display;

/// <summary>
/// Holds the loop to 60 frames a second when the swap does not wait for the display. A swap interval that SDL accepts
/// but that does not block (seen under virtual X servers) is noticed from the frame times and paced as well; so is a
/// display above 80 Hz, which the game has no use for.
/// </summary>
public sealed class FramePacer(bool vsync)
{
    public const ulong FrameNs = 1_000_000_000UL / 60;
    private const int ProbeFrames = 30;
    private ulong _deadline;
    private ulong _probeStart;
    private int _probed;

    /// <summary>True while the display's refresh does the pacing.</summary>
    public bool VSync { get; private set; } = vsync;

    /// <summary>Called once a frame after presenting (or after skipping the drawing).</summary>
    public void EndFrame(bool presented)
    {
        var now = SDL3.SDL_GetTicksNS();
        if (VSync && presented)
        {
            if (_probed == 0)
            {
                _probeStart = now;
            }
            if (++_probed == ProbeFrames && now - _probeStart < (ulong)(ProbeFrames - 1) * FrameNs * 3 / 4)
            {
                VSync = false;
            }
            if (VSync)
            {
                return;
            }
        }
        _deadline = _deadline == 0 || now > _deadline + FrameNs ? now + FrameNs : _deadline + FrameNs;
        WaitUntil(_deadline);
    }

    /// <summary>
    /// Sleeps in short slices and lets SDL read the window system meanwhile: X translates a key by the key map of
    /// the moment it is read, and tools that type characters remap keys within milliseconds.
    /// </summary>
    private static void WaitUntil(ulong deadline)
    {
        const ulong Slice = 2_000_000;
        for (var now = SDL3.SDL_GetTicksNS(); now < deadline; now = SDL3.SDL_GetTicksNS())
        {
            SDL3.SDL_PumpEvents();
            var left = deadline - now;
            if (left > Slice)
            {
                SDL3.SDL_DelayNS(Slice);
            }
            else
            {
                SDL3.SDL_DelayPrecise(left);
            }
        }
    }
}
