using System;
using System.IO;
using System.Security.Cryptography;
using System.Text;
using System.Threading;
using Pello.Testing;
using Tolvo;
using Tolvo.Bundles;

namespace Pello.AppTesting;

/// <summary>
/// The content folder the harness boots on, laid out as the build ships it beside the program: the repository's
/// content, brought up to date beside the test's output, with the content bundles and their manifest packed into
/// the platform's folder. Test processes and isolated runs share it; a lock makes one of them bring it up to date.
/// </summary>
internal static class AppContent
{
    private const string FolderName = "app-content";

    /// <summary>Brings the folder up to date with the repository's content and gives its path.</summary>
    public static string Prepare()
    {
        var target = Path.Combine(AppContext.BaseDirectory, FolderName);
        using var mutex = new Mutex(false, MutexName(target));
        mutex.WaitOne();
        try
        {
            Sync(ContentFolder.Path, target);
            var platform = PathInfo.GetPlatformFolderName();
            BundlePacker.PackLayout(ContentFolder.Path, Path.Combine(target, platform), platform);
        }
        finally
        {
            mutex.ReleaseMutex();
        }
        return target;
    }

    /// <summary>
    /// The lock's name, the same in every process for one folder (a string's own hash code is seeded anew in each
    /// process, so it cannot name a lock that processes share).
    /// </summary>
    private static string MutexName(string folder) =>
        "pello-app-content-" + Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(folder)), 0, 8);

    /// <summary>Copies every file of <paramref name="source"/> whose copy is missing or differs in size or time.</summary>
    private static void Sync(string source, string target)
    {
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(target, Path.GetRelativePath(source, file));
            var from = new FileInfo(file);
            var to = new FileInfo(copy);
            if (to.Exists && to.Length == from.Length && to.LastWriteTimeUtc == from.LastWriteTimeUtc)
            {
                continue;
            }
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            from.CopyTo(copy, overwrite: true);
        }
    }
}
