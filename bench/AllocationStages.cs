using System;
using System.IO;
using Pello.Engine;

namespace Pello.Bench;

/// <summary>
/// Counts the bytes the main thread allocates in each part of a measured frame: the host's work before the
/// engine, each stage of the engine's frame, the host's work after it in the update step, and the draw and present
/// that follow. Where a scene's steady allocation comes from, to the byte and stage, in the run's log; the ticks of
/// <see cref="AllocationSampler"/> say which types. Counting allocates nothing; only runs that ask for it with
/// `--allocations` count.
/// </summary>
internal sealed class AllocationStages(int capacity) : IFrameStepWatch
{
    private static readonly string[] EngineStageNames = Enum.GetNames<FrameStep>();
    private static readonly int Parts = EngineStageNames.Length + 3;
    private static readonly int BeforeEngine = EngineStageNames.Length;
    private static readonly int AfterEngine = BeforeEngine + 1;
    private static readonly int DrawAndPresent = BeforeEngine + 2;

    private readonly long[] _frame = new long[Parts];
    private readonly long[,] _rows = new long[capacity, Parts];
    private long _mark;
    private int _count;
    private bool _frameDone = true;

    /// <summary>Whether the frames presented now are counted.</summary>
    public bool On { get; set; }

    /// <summary>An update step begins; the first after a present begins a frame.</summary>
    public void UpdateStarted()
    {
        if (_frameDone)
        {
            Array.Clear(_frame);
            _frameDone = false;
        }
        _mark = GC.GetAllocatedBytesForCurrentThread();
    }

    public void EngineStarted() => Add(BeforeEngine);

    public void StepEnded(FrameStep step) => Add((int)step);

    public void UpdateEnded() => Add(AfterEngine);

    public void Presented()
    {
        Add(DrawAndPresent);
        _frameDone = true;
        if (!On || _count == capacity)
        {
            return;
        }
        for (var i = 0; i < Parts; i++)
        {
            _rows[_count, i] = _frame[i];
        }
        _count++;
    }

    /// <summary>Writes, for each part that allocated, its bytes a frame (median, mean, most) and in how many frames.</summary>
    public void Write(TextWriter output)
    {
        output.WriteLine(FormattableString.Invariant($"allocation by stage over {_count} frames (bytes a frame: median, mean, most; frames that allocated):"));
        var column = new long[_count];
        for (var part = 0; part < Parts; part++)
        {
            long total = 0;
            var frames = 0;
            for (var row = 0; row < _count; row++)
            {
                column[row] = _rows[row, part];
                total += column[row];
                frames += column[row] > 0 ? 1 : 0;
            }
            if (total == 0)
            {
                continue;
            }
            Array.Sort(column);
            output.WriteLine(FormattableString.Invariant(
                $"  {Name(part),-14} {column[_count / 2],7} {total / (double)_count,9:0.0} {column[_count - 1],8}  {frames,4}"));
        }
        output.Flush();
    }

    private void Add(int part)
    {
        var now = GC.GetAllocatedBytesForCurrentThread();
        _frame[part] += now - _mark;
        _mark = now;
    }

    private static string Name(int part) => part switch
    {
        _ when part == BeforeEngine => "host, before",
        _ when part == AfterEngine => "host, after",
        _ when part == DrawAndPresent => "draw, present",
        _ => EngineStageNames[part],
    };
}
