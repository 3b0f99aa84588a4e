using System;
using System.Diagnostics;
using System.IO;

namespace Pello.Bench;

/// <summary>
/// What the whole process costs the machine over a stretch of time: the processor time of all its threads (the
/// graphics driver's and the vector library's among them) as a share of one core, and the frames it presented a
/// second.
/// </summary>
internal sealed class ProcessLoad
{
    private TimeSpan _cpuAtStart;
    private long _startedAt;
    private int _presentedAtStart;

    /// <summary>Frames presented since the process started.</summary>
    public int Presented { get; private set; }

    /// <summary>A frame was presented.</summary>
    public void Count() => Presented++;

    /// <summary>Starts a stretch.</summary>
    public void Start()
    {
        using var self = Process.GetCurrentProcess();
        _cpuAtStart = self.TotalProcessorTime;
        _startedAt = Stopwatch.GetTimestamp();
        _presentedAtStart = Presented;
    }

    /// <summary>The stretch since <see cref="Start"/>: processor time as % of one core, and frames presented a second.</summary>
    public LoadFigures Figures()
    {
        using var self = Process.GetCurrentProcess();
        var seconds = Stopwatch.GetElapsedTime(_startedAt).TotalSeconds;
        var cpu = (self.TotalProcessorTime - _cpuAtStart).TotalSeconds;
        return new LoadFigures(100 * cpu / seconds, (Presented - _presentedAtStart) / seconds, seconds);
    }

    /// <summary>The private dirty memory of this process in mebibytes: what it alone has written, as the kernel counts it; none where that is not told.</summary>
    public static double? PrivateDirtyMegabytes()
    {
        const string Rollup = "/proc/self/smaps_rollup";
        if (!File.Exists(Rollup))
        {
            return null;
        }
        double kib = 0;
        foreach (var line in File.ReadLines(Rollup))
        {
            if (line.StartsWith("Private_Dirty:", StringComparison.Ordinal))
            {
                kib += double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], System.Globalization.CultureInfo.InvariantCulture);
            }
        }
        return kib / 1024;
    }
}

/// <summary>A stretch's load: the process's processor time as % of one core, frames presented a second, over so many seconds.</summary>
internal sealed record LoadFigures(double CpuPercent, double PresentedPerSecond, double Seconds);
