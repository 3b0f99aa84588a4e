using System;
using System.Diagnostics;

namespace Pello.Bench;

/// <summary>
/// Times the frames of a window from the steps it hears: a frame runs from the start of its first update step to
/// the end of its present, and its update time is that of its update steps alone, so neither holds the window's
/// wait for the next frame. Steps that end with nothing drawn (the window already showed what they made) are no
/// frame: the next frame starts at the next step, so a still screen does not make one long frame of its stillness. While <see cref="Recording"/>, each presented frame goes into the samples; the first
/// present is told to the bench at once. With <paramref name="slow"/>, the frames over the update goal are described too.
/// </summary>
internal sealed class FrameMeter(FrameSamples samples, SlowFrames? slow = null)
{
    private long _frameStart = -1;
    private long _updateStart;
    private long _updateTicks;
    private long _bytesAtStart;
    private bool _presented;

    public FrameSamples Samples => samples;

    public bool Recording { get; set; }

    public void UpdateStarted()
    {
        var now = Stopwatch.GetTimestamp();
        if (_frameStart < 0)
        {
            _frameStart = now;
            _updateTicks = 0;
            _bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
            slow?.FrameStarted();
        }
        slow?.StepStarted();
        _updateStart = now;
    }

    public void UpdateEnded()
    {
        _updateTicks += Stopwatch.GetTimestamp() - _updateStart;
        slow?.StepEnded();
    }

    /// <summary>The steps since the last picture drew nothing: they are not timed as part of the next frame.</summary>
    public void NothingDrawn() => _frameStart = -1;

    public void Presented()
    {
        if (_frameStart < 0)
        {
            return;
        }
        if (Recording)
        {
            samples.Add(Stopwatch.GetTimestamp() - _frameStart, _updateTicks, GC.GetAllocatedBytesForCurrentThread() - _bytesAtStart);
            slow?.Presented(_updateTicks);
        }
        _frameStart = -1;
        if (!_presented)
        {
            _presented = true;
            ChildReport.FirstPicture();
        }
    }
}
