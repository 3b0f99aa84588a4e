using System.Diagnostics;
using System.Globalization;

namespace Pello.Engine;

/// <summary>
/// The start-up's milestones, timed from the launch, for finding where the start spends its time. Off unless the
/// host turns it on; then each <see cref="Mark"/> is one log line with the milliseconds since the launch. Marks sit
/// only on paths that run once or a few times, so the trace costs nothing in a steady frame.
/// </summary>
public static class StartTrace
{
    private static long _launched;

    /// <summary>Whether marks are logged.</summary>
    public static bool Enabled { get; private set; }

    /// <summary>Logs marks from now on, timed from <paramref name="launchTimestamp"/> (a <see cref="Stopwatch"/> timestamp).</summary>
    public static void Start(long launchTimestamp)
    {
        _launched = launchTimestamp;
        Enabled = true;
    }

    /// <summary>Logs that the start has reached <paramref name="milestone"/>, when the trace is on.</summary>
    public static void Mark(string milestone)
    {
        if (!Enabled)
        {
            return;
        }
        var elapsed = Stopwatch.GetElapsedTime(_launched).TotalMilliseconds;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"start ► {elapsed,7:0.0} ms {milestone} (frame {Runtime.CurrentFrame})"));
    }
}
