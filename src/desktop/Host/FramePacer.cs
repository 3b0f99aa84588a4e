using System;
using System.Diagnostics;
using System.Threading;

namespace Pello.Desktop.Host;

/// <summary>
/// Keeps the window's frames to a steady rate without spinning: the wait for each frame's moment is spent asleep,
/// and the moments are counted from a fixed start, so a late wake-up delays one frame and is not carried into the
/// next. A frame that runs late leaves the frames it overran due at once, as many as came due while it ran, up to
/// <paramref name="maxFramesDue"/>; past that the count starts again from now, as after a pause or a long load.
/// </summary>
internal sealed class FramePacer(TimeSpan frameTime, int maxFramesDue)
{
    private readonly long _frameTicks = (long)(frameTime.TotalSeconds * Stopwatch.Frequency);
    private long _next;
    private bool _started;

    /// <summary>Sleeps until the next frame's moment and returns the frames now due: one, or more after a late frame.</summary>
    public int Wait()
    {
        var now = Stopwatch.GetTimestamp();
        if (!_started)
        {
            _started = true;
            _next = now;
        }
        if (_next > now)
        {
            // Whole milliseconds, rounded up: waking a little late costs nothing, waking early would spin again.
            var milliseconds = (int)Math.Ceiling((_next - now) * 1000.0 / Stopwatch.Frequency);
            Thread.Sleep(milliseconds);
            now = Math.Max(Stopwatch.GetTimestamp(), _next);
        }
        var due = 1 + (int)Math.Min(maxFramesDue, (now - _next) / _frameTicks);
        if (due > maxFramesDue)
        {
            _next = now + _frameTicks;
            return 1;
        }
        _next += due * _frameTicks;
        return due;
    }
}
