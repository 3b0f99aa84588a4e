using System;
using System.Collections.Generic;
using System.Diagnostics.Tracing;
using System.IO;
using System.Linq;

namespace Pello.Bench;

/// <summary>
/// Hears the runtime's allocation ticks (one about every 100 KB allocated, naming the type that crossed the mark)
/// while it is on, and writes the types that took the most ticks, by thread: where a scene's steady allocation
/// comes from, in the run's log. Only runs that ask for it with `--allocations` pay for listening.
/// </summary>
internal sealed class AllocationSampler : RuntimeListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private const string AllocationTick = "GCAllocationTick_V4";
    private const int Shown = 12;

    private readonly Dictionary<(long Thread, string Type), (int Ticks, long Bytes)> _ticks = [];
    private readonly object _gate = new();

    protected override EventKeywords Keywords => GcKeyword;

    protected override void OnEventWritten(EventWrittenEventArgs data)
    {
        if (!On || data.EventName != AllocationTick || data.Payload is not { } payload || data.PayloadNames is not { } names)
        {
            return;
        }
        var type = payload[names.IndexOf("TypeName")] as string ?? "?";
        var bytes = payload[names.IndexOf("AllocationAmount64")] is ulong amount ? (long)amount : 0;
        lock (_gate)
        {
            var key = (data.OSThreadId, type);
            var (ticks, total) = _ticks.GetValueOrDefault(key);
            _ticks[key] = (ticks + 1, total + bytes);
        }
    }

    /// <summary>Writes the commonest types of each thread to <paramref name="output"/>.</summary>
    public void Write(TextWriter output)
    {
        lock (_gate)
        {
            foreach (var thread in _ticks.GroupBy(static t => t.Key.Thread).OrderByDescending(static g => g.Sum(static t => t.Value.Ticks)))
            {
                var main = thread.Key == MainThread ? " (main)" : string.Empty;
                output.WriteLine(FormattableString.Invariant($"allocation ticks of thread {thread.Key}{main}: {thread.Sum(static t => t.Value.Ticks)}"));
                foreach (var (key, (ticks, bytes)) in thread.OrderByDescending(static t => t.Value.Ticks).Take(Shown))
                {
                    output.WriteLine(FormattableString.Invariant($"  {ticks,5} ticks {bytes / 1024.0,9:0} KB  {key.Type}"));
                }
            }
        }
        output.Flush();
    }
}
