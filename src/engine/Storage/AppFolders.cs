using System;
using System.IO;

namespace Pello.Engine;

/// <summary>
/// Where the app keeps its files: the persistent data folder (progress, settings), the cache folder (downloads)
/// and the content folder shipped beside the program (art, sounds, texts).
/// </summary>
public sealed class AppFolders
{
    public AppFolders(string persistent, string content)
    {
        Persistent = Path.GetFullPath(persistent);
        Cache = Path.Combine(Persistent, "cache");
        Content = Path.GetFullPath(content);
    }

    public string Persistent { get; }

    public string Cache { get; }

    /// <summary>Read-only content shipped with the app.</summary>
    public string Content { get; }

    /// <summary>
    /// Makes the writable folders and proves they take a file, throwing <see cref="IOException"/> with a plain reason
    /// when not; then removes the temporary files that earlier runs killed while saving left there. A disk with no
    /// room left does not stop the start: the app plays on what it can read and saves nothing this run.
    /// </summary>
    public void Prepare()
    {
        var probe = Path.Combine(Persistent, ".write-test");
        try
        {
            Directory.CreateDirectory(Persistent);
            Directory.CreateDirectory(Cache);
            File.WriteAllText(probe, "ok");
            File.Delete(probe);
        }
        catch (IOException e) when (AtomicFile.IsNoSpace(e))
        {
            TryDelete(probe);
            AtomicFile.HoldSaves($"the disk of the data folder {Persistent} had no room left at the start ({e.Message})");
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"The data folder {Persistent} cannot be written: {e.Message}", e);
        }
        // The cache holds the app's own folders of downloads, two levels deep; the data folder may be shared.
        AtomicFile.RemoveLeftovers(Persistent);
        AtomicFile.RemoveLeftovers(Cache, depth: 2);
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The probe never got on the disk, or the folder is gone: nothing of it is left to remove.
        }
    }

    /// <summary>The user's own data folder for this app on this operating system.</summary>
    public static string DefaultPersistent()
    {
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(root))
        {
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        return Path.Combine(root, "Pello");
    }

    /// <summary>Whether <paramref name="name"/> is a plain file name that stays inside whatever folder it is joined to.</summary>
    public static bool IsPlainFileName(string? name) =>
        !string.IsNullOrWhiteSpace(name)
        && name is not "." and not ".."
        && name.IndexOfAny(['/', '\\', ':', '\0']) < 0
        && name == Path.GetFileName(name);
}
