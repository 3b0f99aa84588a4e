using System;

namespace Pello.Testing;

/// <summary>
/// Measures what a steady frame allocates on the calling thread. A real per-frame allocation shows in every window
/// of frames; a one-off of the runtime's own (a type set up late, a stub patched under load) shows in one at most,
/// so the least of a few windows is the frame's own figure.
/// </summary>
public static class SteadyAllocation
{
    public static long LeastPerWindow(Action frame, int framesPerWindow = 300, int windows = 3)
    {
        var least = long.MaxValue;
        for (var w = 0; w < windows; w++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < framesPerWindow; i++)
            {
                frame();
            }
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
