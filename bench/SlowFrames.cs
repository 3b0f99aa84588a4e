using System;
using System.Diagnostics;
using System.IO;
using System.Runtime;
using System.Threading;
using Pello.Engine;

namespace Pello.Bench;

/// <summary>
/// Tells what the slow frames were: for each measured frame whose update steps took longer than
/// <see cref="Goals.UpdateP99Milliseconds"/>, how many update steps it ran, the time of the host's work and of each
/// stage of the engine's frame, and what the runtime did meanwhile on the main thread (collections and their pause,
/// methods compiled, lock waits, bytes allocated) and the processor time the main thread had, which tells a slow
/// frame of the app's own from one in which the thread waited for a processor on a busy machine. Rows are kept in arrays sized at the start, so listening allocates
/// nothing; only runs that ask for it with `--slow-frames` listen.
/// </summary>
internal sealed partial class SlowFrames(int capacity) : IFrameStepWatch
{
    /// <summary>The system's clock of the processor time the calling thread has used.</summary>
    private const int ThreadCpuClock = 3;

    private static readonly int Stages = Enum.GetValues<FrameStep>().Length;
    private static readonly string[] StageNames = Enum.GetNames<FrameStep>();

    private readonly long[] _stageTicks = new long[Stages];
    private readonly long[,] _rows = new long[capacity, Stages];
    private readonly Counters[] _rowCounters = new Counters[capacity];
    private readonly int[] _rowFrames = new int[capacity];
    private readonly int[] _rowSteps = new int[capacity];
    private readonly long[] _rowUpdate = new long[capacity];
    private readonly long[] _rowHost = new long[capacity];
    private readonly long[] _rowCpu = new long[capacity];
    private readonly double[] _cpu = new double[capacity];
    private long _stepCpuStart;
    private long _cpuNanoseconds;
    private Counters _atStart;
    private long _stageStart;
    private long _engineTicks;
    private int _steps;
    private int _frames;
    private int _count;

    /// <summary>Whether the frames presented now are looked at.</summary>
    public bool On { get; set; }

    /// <summary>A frame's first update step begins.</summary>
    public void FrameStarted()
    {
        Array.Clear(_stageTicks);
        _engineTicks = 0;
        _steps = 0;
        _cpuNanoseconds = 0;
        _atStart = Counters.Now();
    }

    /// <summary>An update step begins, the frame's first or a later one.</summary>
    public void StepStarted() => _stepCpuStart = CpuNanoseconds();

    /// <summary>An update step ends; the processor time the main thread spent in it counts for its frame.</summary>
    public void StepEnded() => _cpuNanoseconds += CpuNanoseconds() - _stepCpuStart;

    /// <summary>The engine is about to run one frame of an update step.</summary>
    public void EngineStarted()
    {
        _steps++;
        _stageStart = Stopwatch.GetTimestamp();
    }

    public void StepEnded(FrameStep step)
    {
        var now = Stopwatch.GetTimestamp();
        _stageTicks[(int)step] += now - _stageStart;
        _engineTicks += now - _stageStart;
        _stageStart = now;
    }

    /// <summary>A frame is presented whose update steps took <paramref name="updateTicks"/> stopwatch ticks.</summary>
    public void Presented(long updateTicks)
    {
        if (!On)
        {
            return;
        }
        if (_frames < capacity)
        {
            _cpu[_frames] = _cpuNanoseconds / 1e6;
        }
        _frames++;
        if (updateTicks * 1000.0 / Stopwatch.Frequency <= Goals.UpdateP99Milliseconds || _count == capacity)
        {
            return;
        }
        var row = _count++;
        for (var i = 0; i < Stages; i++)
        {
            _rows[row, i] = _stageTicks[i];
        }
        _rowCounters[row] = Counters.Now().Minus(_atStart);
        _rowFrames[row] = _frames;
        _rowSteps[row] = _steps;
        _rowUpdate[row] = updateTicks;
        _rowHost[row] = updateTicks - _engineTicks;
        _rowCpu[row] = _cpuNanoseconds;
    }

    /// <summary>Writes a line for each slow frame to <paramref name="output"/>, its costliest stages first.</summary>
    public void Write(TextWriter output)
    {
        output.WriteLine(FormattableString.Invariant($"slow frames: {_count} of {_frames} took over {Goals.UpdateP99Milliseconds} ms in their update"));
        var measured = Math.Min(_frames, capacity);
        var cpu = _cpu.AsSpan(0, measured).ToArray();
        Array.Sort(cpu);
        var preempted = 0;
        for (var row = 0; row < _count; row++)
        {
            preempted += _rowCpu[row] / 1e6 <= Goals.UpdateP99Milliseconds ? 1 : 0;
        }
        if (measured > 0)
        {
            output.WriteLine(FormattableString.Invariant(
                $"update processor time of the main thread: median {cpu[measured / 2]:0.000} ms, p99 {cpu[Math.Clamp((int)Math.Ceiling(0.99 * measured) - 1, 0, measured - 1)]:0.000} ms; {preempted} slow frames used under {Goals.UpdateP99Milliseconds} ms of it (the thread waited for a processor)"));
        }
        var order = new int[Stages];
        for (var row = 0; row < _count; row++)
        {
            var c = _rowCounters[row];
            output.Write(FormattableString.Invariant(
                $"  frame {_rowFrames[row],4}: update {Ms(_rowUpdate[row]):0.000} ms (processor {_rowCpu[row] / 1e6:0.000}) in {_rowSteps[row]} step(s), host {Ms(_rowHost[row]):0.000}; gc {c.Gen0}/{c.Gen1}/{c.Gen2} pause {c.PauseTicks / (double)TimeSpan.TicksPerMillisecond:0.000} ms; jit {c.Methods} methods {c.JitTicks / (double)TimeSpan.TicksPerMillisecond:0.000} ms; lock waits {c.LockWaits}; {c.Bytes} B;"));
            for (var i = 0; i < Stages; i++)
            {
                order[i] = i;
            }
            var r = row;
            Array.Sort(order, (a, b) => _rows[r, b].CompareTo(_rows[r, a]));
            for (var k = 0; k < 4; k++)
            {
                output.Write(FormattableString.Invariant($" {StageNames[order[k]]} {Ms(_rows[row, order[k]]):0.000}"));
            }
            output.WriteLine();
        }
        output.Flush();
    }

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    private static long CpuNanoseconds()
    {
        if (!OperatingSystem.IsLinux() || ClockGetTime(ThreadCpuClock, out var time) != 0)
        {
            return 0;
        }
        return (time.Seconds * 1_000_000_000) + time.Nanoseconds;
    }

    [System.Runtime.InteropServices.LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    [System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    /// <summary>What the runtime has counted so far, on the main thread where it can tell threads apart.</summary>
    private readonly record struct Counters(int Gen0, int Gen1, int Gen2, long PauseTicks, long Methods, long JitTicks, long LockWaits, long Bytes)
    {
        public static Counters Now() => new(
            GC.CollectionCount(0),
            GC.CollectionCount(1),
            GC.CollectionCount(2),
            GC.GetTotalPauseDuration().Ticks,
            JitInfo.GetCompiledMethodCount(currentThread: true),
            JitInfo.GetCompilationTime(currentThread: true).Ticks,
            Monitor.LockContentionCount,
            GC.GetAllocatedBytesForCurrentThread());

        public Counters Minus(Counters start) => new(
            Gen0 - start.Gen0,
            Gen1 - start.Gen1,
            Gen2 - start.Gen2,
            PauseTicks - start.PauseTicks,
            Methods - start.Methods,
            JitTicks - start.JitTicks,
            LockWaits - start.LockWaits,
            Bytes - start.Bytes);
    }
}
