using System;
using System.Globalization;
using System.IO;
using System.Runtime.InteropServices;

namespace Tolvo.DevMenu;

/// <summary>What the developer menu says of the machine: processors, their clock where the system tells it, memory and the system's name.</summary>
internal static class DeviceFacts
{
    private const string CpuInfo = "/proc/cpuinfo";
    private const string ClockKey = "cpu MHz";
    private const long Mega = 1024 * 1024;

    public static int ProcessorCount => Environment.ProcessorCount;

    /// <summary>The first processor's clock in hertz as the system reports it; 0 where it does not.</summary>
    public static long ProcessorFrequency()
    {
        try
        {
            if (!File.Exists(CpuInfo))
            {
                return 0;
            }
            foreach (var line in File.ReadLines(CpuInfo))
            {
                if (line.StartsWith(ClockKey, StringComparison.Ordinal) && line.IndexOf(':') is > 0 and var colon
                    && double.TryParse(line[(colon + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out var mhz))
                {
                    return (long)(mhz * 1_000_000);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The clock is only a line of the menu.
        }
        return 0;
    }

    /// <summary>The memory the program may use, in megabytes.</summary>
    public static long MemoryMegabytes => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / Mega;

    public static string OperatingSystem => RuntimeInformation.OSDescription;
}
