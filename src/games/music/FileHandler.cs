using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;
using Pello.Engine;

namespace Games.PelloMusic;

/// <summary>
/// The rhythm game's note charts, one entry a line ("l 2 t 12.5": lane, then the second the note is due in the hit
/// zone): written as the chart file "timing.txt" in the chart folder of the data folder by the record mode, and read
/// from that file or from a built-in chart text into two lists of equal length. Times are written with a point
/// and read with a point or a comma, whatever the device's number format. A line that is not one whole entry (a
/// field that is no number, a time that is not finite, a lane outside 1 to 4, half an entry, two on one line) is
/// skipped whole; a chart with no entry is not written, and a file with none counts as missing.
/// </summary>
public static class FileHandler
{
    public const string ChartFile = "timing.txt";

    public const int FirstLane = 1;
    public const int LastLane = 4;

    /// <summary>The chart folder inside the data folder.</summary>
    public static readonly string directory = "/ZARN_MUSIC/";

    /// <summary>The data folder followed by the chart folder.</summary>
    public static string GetPath() => Path.TrimEndingDirectorySeparator(Runtime.Current.Folders?.Persistent ?? string.Empty) + directory;

    /// <summary>
    /// Replaces the chart file <paramref name="path"/> by one line an entry, lane and time at the same index; its
    /// last-write time is today's midnight. Nothing is written when there is no entry, so a recording without a tap
    /// leaves the chart there was. A failure to write is logged, and the file is left as it was.
    /// </summary>
    public static void WriteDataToFile(string path, List<int> lineList, List<float> timeList)
    {
        var count = Math.Min(lineList.Count, timeList.Count);
        if (count == 0)
        {
            Log.Warning($"Chart {path} not written: no entry");
            return;
        }
        var text = new StringBuilder();
        for (var i = 0; i < count; i++)
        {
            text.Append(CultureInfo.InvariantCulture, $"l {lineList[i]} t {timeList[i].ToString("G7", CultureInfo.InvariantCulture)}").Append('\n');
        }
        var file = GetPath() + path;
        try
        {
            Directory.CreateDirectory(GetPath());
            var temporary = file + ".tmp";
            File.WriteAllText(temporary, text.ToString());
            File.Move(temporary, file, overwrite: true);
            File.SetLastWriteTime(file, Runtime.Current.Device.Now.Date);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Chart {path} could not be written: {e.Message}");
        }
    }

    /// <summary>
    /// Appends the entries of the chart file <paramref name="path"/> to the lists; true when the file gave at least
    /// one. A missing file is warned of ("File {0} don't exist"), a file that cannot be read is logged; both give false
    /// and leave the lists as they were.
    /// </summary>
    public static bool CoppyDataToList(string path, List<int> linesList, List<float> timeList)
    {
        var file = GetPath() + path;
        if (!File.Exists(file))
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "File {0} don't exist", path));
            return false;
        }
        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Chart {path} could not be read: {e.Message}");
            return false;
        }
        return Read(text, linesList, timeList, path) > 0;
    }

    /// <summary>Appends the entries of a built-in chart text to the lists.</summary>
    public static void CoppyDataFromStringToList(string dataStr, List<int> linesList, List<float> timeList) =>
        Read(dataStr, linesList, timeList, "the built-in chart");

    /// <summary>One line's entry, or none when the line is not one whole entry.</summary>
    public static (int Lane, float Time)? ParseLine(string line)
    {
        var l = line.IndexOf('l', StringComparison.Ordinal);
        var t = line.IndexOf('t', StringComparison.Ordinal);
        if (l < 0 || t < l || line.IndexOf('l', l + 1) >= 0 || line.IndexOf('t', t + 1) >= 0 || line[..l].Trim().Length > 0)
        {
            return null;
        }
        var lane = line[(l + 1)..t].Replace(" ", string.Empty, StringComparison.Ordinal);
        var time = line[(t + 1)..].Replace(" ", string.Empty, StringComparison.Ordinal).Replace(',', '.');
        if (!int.TryParse(lane, NumberStyles.Integer, CultureInfo.InvariantCulture, out var laneNumber) || laneNumber is < FirstLane or > LastLane)
        {
            return null;
        }
        if (!float.TryParse(time, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || !float.IsFinite(seconds))
        {
            return null;
        }
        return (laneNumber, seconds);
    }

    /// <summary>Appends every whole entry of <paramref name="text"/>; the lines skipped are warned of once. Gives the count appended.</summary>
    private static int Read(string text, List<int> linesList, List<float> timeList, string what)
    {
        var read = 0;
        var skipped = 0;
        foreach (var line in text.Split('\n'))
        {
            if (line.IndexOf('l', StringComparison.Ordinal) < 0 && line.IndexOf('t', StringComparison.Ordinal) < 0)
            {
                continue;
            }
            if (ParseLine(line) is { } entry)
            {
                linesList.Add(entry.Lane);
                timeList.Add(entry.Time);
                read++;
            }
            else
            {
                skipped++;
            }
        }
        if (skipped > 0)
        {
            Log.Warning($"{what}: {skipped} lines that are no whole entry skipped");
        }
        return read;
    }
}
