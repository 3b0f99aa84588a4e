using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using Pello.Engine;

namespace Tolvo.Local;

/// <summary>
/// The phone's record of analytics: every event the stand-ins are given becomes one JSON line, appended to
/// <see cref="FileName"/> in the data folder on the next frame, all of a frame's lines in one write. A write that
/// fails is logged once, and nothing is recorded from then on.
/// </summary>
public static class LocalAnalyticsFile
{
    public const string FileName = "analytics.jsonl";

    /// <summary>UTF-8 without a byte-order mark, which would otherwise open the file and spoil its first line for line readers.</summary>
    private static readonly UTF8Encoding PlainUtf8 = new(encoderShouldEmitUTF8Identifier: false);

    private static readonly List<string> pending = [];
    private static bool flushQueued;
    private static bool failed;

    /// <summary>Where the lines go; none without a data folder.</summary>
    public static string? Path => Runtime.Current.Folders is { } folders ? System.IO.Path.Join(folders.Persistent, FileName) : null;

    /// <summary>Records one event of <paramref name="service"/> with its fields, in their order.</summary>
    public static void Append(string service, string name, IEnumerable<KeyValuePair<string, object>>? fields)
    {
        if (failed)
        {
            return;
        }
        var line = Json.Write(new LocalAnalyticsLine
        {
            time = Runtime.Current.Device.UtcNow,
            service = service,
            name = name,
            fields = fields is null ? null : new Dictionary<string, object>(fields),
        });
        pending.Add(line);
        if (!flushQueued)
        {
            flushQueued = true;
            Runtime.Current.Post(Flush);
        }
    }

    private static void Flush()
    {
        flushQueued = false;
        if (pending.Count == 0)
        {
            return;
        }
        var text = new StringBuilder();
        foreach (var line in pending)
        {
            text.Append(line).Append('\n');
        }
        pending.Clear();
        if (failed || Path is not { } path)
        {
            return;
        }
        try
        {
            File.AppendAllText(path, text.ToString(), PlainUtf8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failed = true;
            Log.Warning("Local analytics: " + FileName + " cannot be written (" + e.Message + "); no more events are recorded.");
        }
    }

    /// <summary>One line of the record.</summary>
    private sealed class LocalAnalyticsLine
    {
        public DateTime time;
        public string service = string.Empty;
        public string name = string.Empty;
        public Dictionary<string, object>? fields;
    }
}
