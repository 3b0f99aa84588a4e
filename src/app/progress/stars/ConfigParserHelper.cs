using System;
using System.IO;
using Pello.Engine;

namespace Kovren;

/// <summary>
/// Whole records kept as indented JSON files. A write replaces the file whole (a temporary file renamed over it),
/// so an interruption leaves the old record; a file whose text is no such record, or holds a null where the record
/// has an object, a list or a text, is set aside and logged; a file that cannot be read, and anything at the path
/// that is not a plain file within the size any record has, is logged and never replaced.
/// </summary>
public static class ConfigParserHelper
{
    /// <summary>The file's record; none when the file is missing, holds no text, or does not read (it is then set aside).</summary>
    public static T? Read<T>(string path) where T : class
    {
        string? text;
        try
        {
            text = AtomicFile.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{Path.GetFileName(path)} could not be read: {e.Message}");
            return null;
        }
        if (Json.TryRead<T>(text, out var record, out var error))
        {
            if (record is null || Json.FindMissing(record) is not { } missing)
            {
                return record;
            }
            error = missing;
        }
        AtomicFile.SetAside(path, error);
        return null;
    }

    /// <summary>Replaces the file with the record's indented JSON and one line end; a failure, or an old file that cannot be read, is logged and the old file stays.</summary>
    public static void Write<T>(string path, T container) where T : class => WriteText(path, Json.Write(container, indented: true) + "\n");

    /// <summary>Empties a file that has content; a missing or empty file is left as it is.</summary>
    public static void Clear(string path)
    {
        if (File.Exists(path) && new FileInfo(path).Length > 0)
        {
            WriteText(path, string.Empty);
        }
    }

    // A file that is there but cannot be read now (held by another program, no right to it) may hold the only copy
    // of its record: a write, of defaults or of a record built on them, would lose it.
    private static void WriteText(string path, string text)
    {
        if (!Readable(path, out var reason))
        {
            Log.Error($"{Path.GetFileName(path)} is not replaced: the file there could not be read ({reason}).");
            return;
        }
        try
        {
            AtomicFile.WriteAllText(path, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(AtomicFile.FailedSaveLine(path, e));
        }
    }

    /// <summary>Whether the file at <paramref name="path"/> is missing or can be opened for reading; the reason when not.</summary>
    private static bool Readable(string path, out string reason)
    {
        reason = AtomicFile.Unreadable(path) ?? string.Empty;
        if (!File.Exists(path) || reason.Length > 0)
        {
            return reason.Length == 0;
        }
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
            return false;
        }
    }
}
