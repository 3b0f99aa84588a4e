using System;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Text;

namespace Pello.Engine;

/// <summary>
/// Files that are whole, old or new, whatever moment the process dies: a write goes to a temporary file that is
/// flushed to disk and then renamed over the old one. A file that cannot be read is set aside, never overwritten.
/// The temporary file, ".name.pid.tmp" beside the file, is named for the process that writes it, so the leftover of
/// a process killed while saving is told from a save under way. Only plain files are read, and only up to
/// <see cref="MaxReadBytes"/>: anything else at a stored file's path is not the app's and is left where it is.
/// </summary>
public static class AtomicFile
{
    /// <summary>The most a stored file may hold; the app's own files stay far below it.</summary>
    public const int MaxReadBytes = 4 << 20;

    private const string TempEnding = ".tmp";

    /// <summary>Errors of a disk with no room left: no space, and no quota.</summary>
    private const int NoSpaceError = 28, NoQuotaError = 122;

    /// <summary>Why this run saves nothing, once the start found no room on the disk; none while saves are written.</summary>
    private static string? _heldReason;
    private static bool _heldReported;

    // Temporary files start with a dot, which the default enumeration passes over as hidden. Only the folder named
    // is looked into: its subfolders, and links, may be anyone's.
    private static readonly EnumerationOptions EveryLeftover = new()
    {
        RecurseSubdirectories = false,
        IgnoreInaccessible = true,
        AttributesToSkip = FileAttributes.ReparsePoint,
    };

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Replaces the file at <paramref name="path"/> whole. A failure throws and leaves the old file and no temporary
    /// one; while saves are held (<see cref="HoldSaves"/>) nothing is written, and the first write says why.
    /// </summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        if (_heldReason is { } held)
        {
            if (!_heldReported)
            {
                _heldReported = true;
                Log.Error($"Nothing is saved this run: {held}.");
            }
            return;
        }
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temp = Path.Combine(folder, TempName(Path.GetFileName(path), Environment.ProcessId));
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk leaves a partial temporary file that would take the space the next save needs.
            RemoveFailedTemp(temp);
            throw;
        }
    }

    /// <summary>
    /// The log line of a save of <paramref name="path"/> that failed with <paramref name="e"/>: what kept it from
    /// the disk, and that the file as it was last saved stands, with no temporary file beside it.
    /// </summary>
    public static string FailedSaveLine(string path, Exception e) =>
        $"{Path.GetFileName(path)} could not be saved ({e.Message}); the file as it was last saved stands and no temporary file is left.";

    /// <summary>Whether <paramref name="e"/> says the disk has no room left.</summary>
    public static bool IsNoSpace(Exception e) => e is IOException { HResult: NoSpaceError or NoQuotaError } || (e.InnerException is { } inner && IsNoSpace(inner));

    /// <summary>From now on this run writes no file, for <paramref name="reason"/>; the first write that is passed over logs it.</summary>
    public static void HoldSaves(string reason) => _heldReason = reason;

    /// <summary>The name of the temporary file that the process <paramref name="processId"/> writes a new <paramref name="fileName"/> to.</summary>
    public static string TempName(string fileName, int processId) => $".{fileName}.{processId.ToString(CultureInfo.InvariantCulture)}{TempEnding}";

    /// <summary>
    /// Deletes, in <paramref name="folder"/> and as many levels of its own subfolders as <paramref name="depth"/>
    /// allows, the temporary files of processes that no longer run: what a kill during a save left. Links are never
    /// followed, nor removed. Those of a live process (this one too) may be saves under way and stay, and so does a
    /// leftover that cannot be deleted now; the next start tries again.
    /// </summary>
    public static void RemoveLeftovers(string folder, int depth = 0)
    {
        if (!Directory.Exists(folder) || new DirectoryInfo(folder).LinkTarget is not null)
        {
            return;
        }
        foreach (var file in Directory.EnumerateFiles(folder, ".*" + TempEnding, EveryLeftover))
        {
            if (WriterOf(Path.GetFileName(file)) is { } writer && !IsRunning(writer) && StoredFileKind.IsRegular(file))
            {
                TryDelete(file);
            }
        }
        if (depth > 0)
        {
            foreach (var sub in Directory.EnumerateDirectories(folder, "*", EveryLeftover))
            {
                RemoveLeftovers(sub, depth - 1);
            }
        }
    }

    /// <summary>The process that writes the temporary file <paramref name="name"/>, or none when the name is not one of ours.</summary>
    private static int? WriterOf(string name)
    {
        if (name.Length <= 1 + TempEnding.Length)
        {
            return null;
        }
        var stem = name.AsSpan(1, name.Length - 1 - TempEnding.Length);
        var dot = stem.LastIndexOf('.');
        return dot > 0 && int.TryParse(stem[(dot + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : null;
    }

    private static bool IsRunning(int processId)
    {
        try
        {
            Process.GetProcessById(processId).Dispose();
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"A temporary file left by an earlier run could not be removed ({Path.GetFileName(file)}): {e.Message}");
        }
    }

    /// <summary>
    /// The file's text, or none when it does not exist. Anything but a plain file at the path (a named pipe, a device,
    /// a folder) and a file larger than <see cref="MaxReadBytes"/> throw <see cref="IOException"/> with the reason,
    /// before a byte is read.
    /// </summary>
    public static string? ReadAllText(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }
        if (Unreadable(path) is { } reason)
        {
            throw new IOException(reason);
        }
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        // Read as far as one byte past the cap, whatever the file grows to meanwhile.
        using var bytes = new MemoryStream((int)Math.Min(stream.Length, MaxReadBytes));
        var chunk = new byte[16 << 10];
        int read;
        while ((read = stream.Read(chunk)) > 0)
        {
            bytes.Write(chunk, 0, read);
            if (bytes.Length > MaxReadBytes)
            {
                throw new IOException(TooLarge);
            }
        }
        return Encoding.UTF8.GetString(TrimmedMark(bytes.GetBuffer().AsSpan(0, (int)bytes.Length)));
    }

    /// <summary>Why the thing at <paramref name="path"/> is not read as a stored file, or none when it is a plain file within the cap (or no file is there).</summary>
    public static string? Unreadable(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }
        if (!StoredFileKind.IsRegular(path))
        {
            return "it is not a plain file";
        }
        return new FileInfo(path).Length > MaxReadBytes ? TooLarge : null;
    }

    private static string TooLarge => $"it holds more than {MaxReadBytes / (1 << 20)} MiB, more than any file of the app's";

    private static ReadOnlySpan<byte> TrimmedMark(ReadOnlySpan<byte> bytes) => bytes.StartsWith("\uFEFF"u8) ? bytes[3..] : bytes;

    private static void RemoveFailedTemp(string temp)
    {
        try
        {
            File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The temporary file of a failed save could not be removed ({Path.GetFileName(temp)}): {e.Message}");
        }
    }

    /// <summary>
    /// Renames a damaged file beside itself with a ".damaged" ending (numbered when taken) and logs it; gives the new
    /// path, or the old one when the rename fails (logged too): the file then stays as it is.
    /// </summary>
    public static string SetAside(string path, string reason)
    {
        var target = path + ".damaged";
        for (var n = 1; File.Exists(target); n++)
        {
            target = $"{path}.damaged{n}";
        }
        try
        {
            File.Move(path, target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{Path.GetFileName(path)} could not be read ({reason}) nor set aside ({e.Message}); defaults are used.");
            return path;
        }
        Log.Error($"{Path.GetFileName(path)} could not be read ({reason}); it was kept as {Path.GetFileName(target)} and defaults are used.");
        return target;
    }
}
