using System;
using System.Diagnostics;
using System.Threading;
using Pello.Engine;

namespace Pello.Desktop.Host;

/// <summary>
/// Measures what the host costs: the time from launch to the first presented frame, and the bytes a steady
/// frame allocates on the main thread, the engine's share apart. A steady frame is one of a scene at rest: the
/// count starts again while scenes load or change and while art is still being drawn. The launch is logged once,
/// the steady frames once for each scene that comes to rest.
/// </summary>
internal sealed class FrameProbe(long launchTimestamp)
{
    /// <summary>Frames of a scene at rest left out while caches fill and the code warms up.</summary>
    public const int WarmUpFrames = 60;

    /// <summary>Frames measured after the warm-up.</summary>
    public const int SampledFrames = 120;

    private long _mark;
    private long _engineMark;
    private long _totalBytes;
    private long _engineBytes;
    private readonly long[] _engineFrames = new long[SampledFrames];
    private int _frames;
    private bool _presented;
    private Scene? _scene;
    private int _scenes;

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
            var bytes = GC.GetAllocatedBytesForCurrentThread() - _engineMark;
            _engineBytes += bytes;
            _engineFrames[_frames - WarmUpFrames] = bytes;
        }
        if (SceneChanged() || (_frames < WarmUpFrames + SampledFrames && ArtSystem.Of().Pending > 0))
        {
            _frames = 0;
            _totalBytes = 0;
            _engineBytes = 0;
            return;
        }
        _frames++;
        if (_frames == WarmUpFrames + SampledFrames)
        {
            // Sorting and formatting cost milliseconds the first time (code compiled at first call): the report is
            // made on the thread pool, so the frame being played does not wait for it.
            var report = new SteadyFramesReport(_scene?.Name, _totalBytes - _engineBytes, _engineBytes, (long[])_engineFrames.Clone());
            ThreadPool.UnsafeQueueUserWorkItem(static r => r.Write(), report, preferLocal: false);
        }
    }

    /// <summary>Whether a scene loaded, went or became the active one since the last frame.</summary>
    private bool SceneChanged()
    {
        var scene = Scene.Active;
        var scenes = Scene.LoadedScenes.Count;
        var changed = scene != _scene || scenes != _scenes;
        _scene = scene;
        _scenes = scenes;
        return changed;
    }

    /// <summary>Called after each present; logs the first.</summary>
    public void AfterPresent(int drawCalls, int quads)
    {
        if (_presented)
        {
            return;
        }
        _presented = true;
        StartTrace.Mark("first frame presented");
        var elapsed = Stopwatch.GetElapsedTime(launchTimestamp);
        Log.Info(FormattableString.Invariant(
            $"first frame presented {elapsed.TotalMilliseconds:F0} ms after launch ({drawCalls} draw calls, {quads} quads)"));
    }
}
