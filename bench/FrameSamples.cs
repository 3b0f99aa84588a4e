using System;
using System.Diagnostics;

namespace Pello.Bench;

/// <summary>
/// The figures of a run of frames, kept in arrays sized at the start so that recording a frame allocates nothing:
/// for each presented frame, its time with drawing, the time of its update steps alone and the bytes its steps
/// allocated on the main thread.
/// </summary>
internal sealed class FrameSamples(int capacity)
{
    private readonly double[] _drawn = new double[capacity];
    private readonly double[] _updated = new double[capacity];
    private readonly long[] _allocated = new long[capacity];

    public int Count { get; private set; }

    public bool Full => Count == capacity;

    /// <summary>Adds a frame; <paramref name="drawnTicks"/> and <paramref name="updateTicks"/> are stopwatch ticks.</summary>
    public void Add(long drawnTicks, long updateTicks, long bytes)
    {
        if (Full)
        {
            return;
        }
        _drawn[Count] = Milliseconds(drawnTicks);
        _updated[Count] = Milliseconds(updateTicks);
        _allocated[Count] = bytes;
        Count++;
    }

    public void Clear() => Count = 0;

    /// <summary>The figures of the frames added; none when no frame was.</summary>
    public FrameFigures? Figures()
    {
        if (Count == 0)
        {
            return null;
        }
        var drawn = _drawn.AsSpan(0, Count).ToArray();
        var updated = _updated.AsSpan(0, Count).ToArray();
        var allocated = _allocated.AsSpan(0, Count).ToArray();
        Array.Sort(drawn);
        Array.Sort(updated);
        Array.Sort(allocated);
        double total = 0;
        foreach (var bytes in allocated)
        {
            total += bytes;
        }
        return new FrameFigures(
            Count,
            Percentile(drawn, 0.5),
            Percentile(drawn, 0.99),
            Percentile(updated, 0.99),
            allocated[Count / 2],
            total / Count);
    }

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    /// <summary>The nearest-rank percentile of sorted values.</summary>
    private static double Percentile(double[] sorted, double share) =>
        sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
}
