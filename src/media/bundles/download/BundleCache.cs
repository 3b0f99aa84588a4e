using System;
using System.IO;
using Pello.Engine;

namespace Tolvo.Bundles;

/// <summary>
/// The versioned bundle cache in the app's cache folder: one folder a bundle, named by its address's file name,
/// and one file a version, named by its hash. Only a bundle that opened whole is stored, by temporary file and
/// rename, so a failed download never enters the cache or replaces a good copy. A name of other characters than
/// letters, digits, '.', '-' and '_' is never cached, so no name can leave the cache's folder.
/// </summary>
public static class BundleCache
{
    public const string FolderName = "bundles";
    private const string Extension = ".bundle";

    /// <summary>The cache name of an address: its last path segment, or none when that is not a safe name.</summary>
    public static string? NameOf(string address)
    {
        var name = Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https"
            ? Uri.UnescapeDataString(uri.Segments[^1])
            : Path.GetFileName(address);
        return IsSafe(name) ? name : null;
    }

    public static bool IsCached(string address, BundleHash hash) => FileOf(address, hash) is { } file && File.Exists(file);

    /// <summary>The cached version; a copy that no longer opens is removed and logged, and none is given.</summary>
    public static ContentBundle? TryRead(string address, BundleHash hash)
    {
        if (FileOf(address, hash) is not { } file || !File.Exists(file))
        {
            return null;
        }
        var bundle = ContentBundle.OpenFile(file, out var error);
        if (bundle is null)
        {
            Log.Error("Cached bundle " + file + " cannot be opened (" + error + "); it is removed.");
            TryDelete(file);
        }
        return bundle;
    }

    /// <summary>Stores a bundle file's bytes as the version <paramref name="hash"/> of the address; false when its name is not safe.</summary>
    public static bool Store(string address, BundleHash hash, byte[] bytes)
    {
        if (FileOf(address, hash) is not { } file)
        {
            return false;
        }
        AtomicFile.WriteAllBytes(file, bytes);
        return true;
    }

    /// <summary>Removes every cached version of the address but <paramref name="keep"/>, or all of them when none is kept.</summary>
    public static void ClearVersions(string address, BundleHash? keep = null)
    {
        if (FolderOf(address) is not { } folder || !Directory.Exists(folder))
        {
            return;
        }
        var kept = keep is { } hash ? hash + Extension : null;
        foreach (var file in Directory.GetFiles(folder, "*" + Extension))
        {
            if (Path.GetFileName(file) != kept)
            {
                TryDelete(file);
            }
        }
    }

    private static string? FileOf(string address, BundleHash hash) => FolderOf(address) is { } folder ? Path.Combine(folder, hash + Extension) : null;

    private static string? FolderOf(string address) =>
        NameOf(address) is { } name && Runtime.Current.Folders?.Cache is { } cache ? Path.Combine(cache, FolderName, name) : null;

    private static bool IsSafe(string? name)
    {
        if (string.IsNullOrEmpty(name) || name is "." or ".." || name.Length > 128)
        {
            return false;
        }
        foreach (var c in name)
        {
            if (!(char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_'))
            {
                return false;
            }
        }
        return true;
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Cached bundle " + file + " cannot be removed: " + e.Message);
        }
    }
}
