using System;
using Pello.Engine;

namespace Pello.Desktop.Host;

/// <summary>What the sampled steady frames of one scene allocated on the main thread, written to the log as one line.</summary>
internal sealed record SteadyFramesReport(string? Scene, long HostBytes, long EngineBytes, long[] EngineFrames)
{
    /// <summary>Logs the line; sorts <see cref="EngineFrames"/> for the median.</summary>
    public void Write()
    {
        Array.Sort(EngineFrames);
        var median = EngineFrames[EngineFrames.Length / 2];
        Log.Info(FormattableString.Invariant(
            $"steady frames of {Scene} at rest: {EngineFrames.Length} frames, the host allocated {HostBytes} bytes, the engine {EngineBytes} bytes (median {median} a frame)"));
    }
}
