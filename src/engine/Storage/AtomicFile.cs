using System;
using System.IO;
using System.Text;

namespace Pello.Engine;

/// <summary>
/// Files that are whole, old or new, whatever moment the process dies: a write goes to a temporary file that is
/// flushed to disk and then renamed over the old one. A file that cannot be read is set aside, never overwritten.
/// </summary>
public static class AtomicFile
{
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temp = Path.Combine(folder, $".{Path.GetFileName(path)}.{Environment.ProcessId}.tmp");
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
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
