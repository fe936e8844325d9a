/*
 * Collects one work time per frame from the loop and reduces them to a line of text when the loop
 * ends.
 */
using System.Globalization;

namespace Inkblade.Display;

/// <summary>
/// Frame times (work only, waiting excluded) and managed allocations after a warm-up, summed up for the log at exit.
/// </summary>
public sealed class FrameStats
{
    private const int WarmUp = 30;
    private readonly float[] _times = new float[3600];
    private int _count;
    private int _seen;
    private long _allocatedAtWarmUp;
    private long _allocated;

    /// <summary>
    /// Call it from the same thread each time, as the allocation counter is per thread.
    /// </summary>
    public void Add(double milliseconds)
    {
        _seen++;
        if (_seen == WarmUp)
        {
            _allocatedAtWarmUp = GC.GetAllocatedBytesForCurrentThread();
        }
        if (_seen > WarmUp)
        {
            _allocated = GC.GetAllocatedBytesForCurrentThread() - _allocatedAtWarmUp;
            // A ring: frame 3601 after the warm-up overwrites the first, so the times cover the
            // latest 3600.
            _times[_count % _times.Length] = (float)milliseconds;
            _count++;
        }
    }

    public string Summary()
    {
        var n = Math.Min(_count, _times.Length);
        if (n == 0)
        {
            return $"{_seen} frames";
        }
        // Divides by the full count, not n, because the allocations span all frames since the
        // warm-up. Sorting works on a copy; with n = 100, p95 is sorted[95].
        var allocated = _allocated / (double)_count;
        var sorted = _times[..n];
        Array.Sort(sorted);
        return string.Create(CultureInfo.InvariantCulture,
            $"{_seen} frames; after {WarmUp}: median {sorted[n / 2]:0.0} ms, p95 {sorted[(int)(n * 0.95)]:0.0} ms, "
            + $"max {sorted[n - 1]:0.0} ms, {allocated:0} managed bytes a frame on the main thread");
    }
}
