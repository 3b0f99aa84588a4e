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
/// a process killed while saving is told from a save under way.
/// </summary>
public static class AtomicFile
{
    private const string TempEnding = ".tmp";

    // Temporary files start with a dot, which the default enumeration passes over as hidden.
    private static readonly EnumerationOptions EveryLeftover = new()
    {
        RecurseSubdirectories = true,
        IgnoreInaccessible = true,
        AttributesToSkip = FileAttributes.None,
    };

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temp = Path.Combine(folder, TempName(Path.GetFileName(path), Environment.ProcessId));
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>The name of the temporary file that the process <paramref name="processId"/> writes a new <paramref name="fileName"/> to.</summary>
    public static string TempName(string fileName, int processId) => $".{fileName}.{processId.ToString(CultureInfo.InvariantCulture)}{TempEnding}";

    /// <summary>
    /// Deletes, in <paramref name="folder"/> and below, the temporary files of processes that no longer run: what a
    /// kill during a save left. Those of a live process (this one too) may be saves under way and stay, and so does
    /// a leftover that cannot be deleted now; the next start tries again.
    /// </summary>
    public static void RemoveLeftovers(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return;
        }
        foreach (var file in Directory.EnumerateFiles(folder, ".*" + TempEnding, EveryLeftover))
        {
            if (WriterOf(Path.GetFileName(file)) is { } writer && !IsRunning(writer))
            {
                TryDelete(file);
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

    /// <summary>The file's text, or none when it does not exist.</summary>
    public static string? ReadAllText(string path) => File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : null;

    /// <summary>Renames a damaged file beside itself with a ".damaged" ending (numbered when taken) and logs it; gives the new path.</summary>
    public static string SetAside(string path, string reason)
    {
        var target = path + ".damaged";
        for (var n = 1; File.Exists(target); n++)
        {
            target = $"{path}.damaged{n}";
        }
        File.Move(path, target);
        Log.Error($"{Path.GetFileName(path)} could not be read ({reason}); it was kept as {Path.GetFileName(target)} and defaults are used.");
        return target;
    }
}
