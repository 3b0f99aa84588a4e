using System;
using System.Diagnostics;
using Pello.Engine;

namespace Pello.Desktop.Host;

/// <summary>
/// Measures what the host costs: the time from launch to the first presented frame, and the bytes a steady
/// frame allocates on the main thread, the engine's share apart. Each figure is logged once.
/// </summary>
internal sealed class FrameProbe(long launchTimestamp)
{
    /// <summary>Frames left out while caches fill and the code warms up.</summary>
    public const int WarmUpFrames = 120;

    /// <summary>Frames measured after the warm-up.</summary>
    public const int SampledFrames = 180;

    private long _mark;
    private long _engineMark;
    private long _totalBytes;
    private long _engineBytes;
    private int _frames;
    private bool _presented;

    /// <summary>Whether a frame has been presented.</summary>
    public bool Presented => _presented;

    private bool Sampling => _frames >= WarmUpFrames && _frames < WarmUpFrames + SampledFrames;

    public void BeginStep() => _mark = GC.GetAllocatedBytesForCurrentThread();

    public void EndStep()
    {
        if (Sampling)
        {
            _totalBytes += GC.GetAllocatedBytesForCurrentThread() - _mark;
        }
    }

    public void BeginEngine() => _engineMark = GC.GetAllocatedBytesForCurrentThread();

    /// <summary>Ends the engine's frame; one engine frame counts as one frame.</summary>
    public void EndEngine()
    {
        if (Sampling)
        {
            _engineBytes += GC.GetAllocatedBytesForCurrentThread() - _engineMark;
        }
        _frames++;
        if (_frames == WarmUpFrames + SampledFrames)
        {
            var host = _totalBytes - _engineBytes;
            Log.Info(FormattableString.Invariant(
                $"steady frames {WarmUpFrames + 1} to {_frames}: the host allocated {host} bytes, the engine {_engineBytes} bytes"));
        }
    }

    /// <summary>Called after each present; logs the first.</summary>
    public void AfterPresent(int drawCalls, int quads)
    {
        if (_presented)
        {
            return;
        }
        _presented = true;
        var elapsed = Stopwatch.GetElapsedTime(launchTimestamp);
        Log.Info(FormattableString.Invariant(
            $"first frame presented {elapsed.TotalMilliseconds:F0} ms after launch ({drawCalls} draw calls, {quads} quads)"));
    }
}
