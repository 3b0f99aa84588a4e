using System;
using System.Diagnostics;
using System.IO;

namespace Pello.Testing;

/// <summary>
/// Fresh temporary folders for tests, all inside one folder that belongs to the test process. The first folder a
/// process asks for clears away what earlier test processes left behind once they have ended, so a run's data
/// folders, copied content and pictures do not pile up on the machine.
/// </summary>
public static class TempFolder
{
    private const string ProcessPrefix = "pello-tests-";

    private static readonly Lazy<string> ProcessFolder = new(MakeProcessFolder);

    /// <summary>Creates a new empty folder whose name starts with <paramref name="name"/>, and gives its path.</summary>
    public static string New(string name = "folder")
    {
        // Each load context of an isolated run has its own statics, so a counter could repeat: the name is random.
        var path = Path.Combine(ProcessFolder.Value, name + "-" + Path.GetRandomFileName());
        Directory.CreateDirectory(path);
        return path;
    }

    private static string MakeProcessFolder()
    {
        var temp = Path.GetTempPath();
        RemoveLeftovers(temp);
        var folder = Path.Combine(temp, ProcessPrefix + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>Deletes the folders of test processes that are no longer running; a folder in use is left alone.</summary>
    private static void RemoveLeftovers(string temp)
    {
        foreach (var folder in Directory.EnumerateDirectories(temp, ProcessPrefix + "*"))
        {
            if (!int.TryParse(Path.GetFileName(folder).AsSpan(ProcessPrefix.Length), out var id) || id == Environment.ProcessId || IsRunning(id))
            {
                continue;
            }
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // Another test process is clearing it at the same moment.
            }
            catch (UnauthorizedAccessException)
            {
                // Left by another user; not ours to remove.
            }
        }
    }

    private static bool IsRunning(int id)
    {
        try
        {
            using var process = Process.GetProcessById(id);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
