using System;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Pello.Desktop.Host;

/// <summary>
/// Seconds of processor time the calling thread has used, so that a measure of its own work is not lengthened by
/// other programs taking turns on the processors. Where the system has no such clock (or the call is missing) it
/// counts wall time instead.
/// </summary>
internal static partial class ThreadClock
{
    /// <summary>The system's clock of the calling thread's processor time.</summary>
    private const int ThreadCpuTimeClock = 3;

    private static bool _missing = !OperatingSystem.IsLinux();

    /// <summary>The thread's processor time now, in seconds from a start of its own; only differences mean anything.</summary>
    public static double Now()
    {
        if (!_missing)
        {
            try
            {
                if (ClockGetTime(ThreadCpuTimeClock, out var time) == 0)
                {
                    return time.Seconds + (time.Nanoseconds / 1e9);
                }
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
            }
            _missing = true;
        }
        return Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
