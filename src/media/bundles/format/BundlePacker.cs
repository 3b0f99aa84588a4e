using System;
using System.Collections.Generic;
using System.IO;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Pello.Engine;

namespace Tolvo.Bundles;

/// <summary>
/// Writes bundle files: the same files always give the same bytes (entries in name order, one fixed time stamp),
/// so a build repacks only what changed. Each file becomes one entry named after the file without its extension,
/// of the kind its extension gives.
/// </summary>
public static class BundlePacker
{
    /// <summary>The name of the main manifest's one entry.</summary>
    public const string ManifestAsset = "AssetBundleManifest";

    private static readonly DateTimeOffset Stamp = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>The kind a file's extension gives, or none for files that are not content.</summary>
    public static BundleEntryKind? KindOfFile(string file) => Path.GetExtension(file).ToLowerInvariant() switch
    {
        ".ogg" or ".wav" => BundleEntryKind.Clip,
        ".json" => BundleEntryKind.Data,
        ".txt" or ".csv" or ".xml" or ".svg" => BundleEntryKind.Text,
        ".png" or ".jpg" or ".jpeg" => BundleEntryKind.Image,
        _ => null,
    };

    /// <summary>A bundle of <paramref name="files"/> (name, kind, bytes); names must be plain and unique.</summary>
    public static byte[] Pack(string name, IEnumerable<(string File, BundleEntryKind Kind, byte[] Bytes)> files)
    {
        if (!AppFolders.IsPlainFileName(name))
        {
            throw new ArgumentException("A bundle's name must be a plain file name, not \"" + name + "\".", nameof(name));
        }
        var sorted = new List<(string File, BundleEntryKind Kind, byte[] Bytes)>(files);
        sorted.Sort(static (a, b) => string.CompareOrdinal(a.File, b.File));
        var index = new BundleIndex { format = BundleIndex.CurrentFormat, name = name };
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (file, kind, bytes) in sorted)
        {
            var entry = Path.GetFileNameWithoutExtension(file);
            if (!AppFolders.IsPlainFileName(file) || !names.Add(entry))
            {
                throw new ArgumentException("Bundle " + name + ": the file \"" + file + "\" is not a plain file name or its name is taken.", nameof(files));
            }
            index.entries.Add(new BundleIndex.Entry { name = entry, kind = BundleAssets.KindName(kind), file = file, size = bytes.Length, sha256 = Convert.ToHexStringLower(SHA256.HashData(bytes)) });
        }
        using var output = new MemoryStream();
        using (var zip = new ZipArchive(output, ZipArchiveMode.Create, leaveOpen: true))
        {
            Add(zip, BundleIndex.FileName, Encoding.UTF8.GetBytes(Json.Write(index, indented: true)), CompressionLevel.Optimal);
            foreach (var (file, kind, bytes) in sorted)
            {
                // Sounds and pictures are compressed already.
                Add(zip, file, bytes, kind is BundleEntryKind.Clip or BundleEntryKind.Image ? CompressionLevel.NoCompression : CompressionLevel.Optimal);
            }
        }
        return output.ToArray();
    }

    /// <summary>The main manifest: a bundle named after the platform folder whose one entry lists every bundle with its hash.</summary>
    public static byte[] PackManifest(string platformFolder, IEnumerable<(string Name, BundleHash Hash)> bundles)
    {
        var data = new BundleManifestData();
        foreach (var (name, hash) in bundles)
        {
            data.bundles.Add(new BundleManifestData.Item { name = name, hash = hash.ToString() });
        }
        return Pack(platformFolder, [(ManifestAsset + ".json", BundleEntryKind.Manifest, Encoding.UTF8.GetBytes(Json.Write(data, indented: true)))]);
    }

    /// <summary>
    /// Packs every bundle the layout in <paramref name="contentRoot"/> lists, and the manifest, into
    /// <paramref name="outFolder"/>; a file whose bytes are unchanged is left alone. Gives the bundles written.
    /// </summary>
    public static List<string> PackLayout(string contentRoot, string outFolder, string platformFolder)
    {
        var layoutText = File.ReadAllText(Path.Combine(contentRoot, BundleLayout.FileName));
        if (!Json.TryRead<BundleLayout>(layoutText, out var layout, out var error) || layout is null)
        {
            throw new InvalidDataException(BundleLayout.FileName + " cannot be read: " + error);
        }
        Directory.CreateDirectory(outFolder);
        var hashes = new List<(string, BundleHash)>();
        var written = new List<string>();
        foreach (var bundle in layout.bundles)
        {
            var bytes = Pack(bundle.name, Collect(contentRoot, bundle));
            hashes.Add((bundle.name, BundleHash.OfContent(bytes)));
            if (WriteIfChanged(Path.Combine(outFolder, bundle.name), bytes))
            {
                written.Add(bundle.name);
            }
        }
        WriteIfChanged(Path.Combine(outFolder, platformFolder), PackManifest(platformFolder, hashes));
        return written;
    }

    private static List<(string, BundleEntryKind, byte[])> Collect(string contentRoot, BundleLayout.Bundle bundle)
    {
        var files = new List<(string, BundleEntryKind, byte[])>();
        foreach (var source in bundle.sources)
        {
            var folder = Path.GetFullPath(Path.Combine(contentRoot, source.folder));
            if (!folder.StartsWith(Path.GetFullPath(contentRoot), StringComparison.Ordinal))
            {
                throw new InvalidDataException("Bundle " + bundle.name + ": the folder \"" + source.folder + "\" lies outside the content folder.");
            }
            foreach (var path in Directory.GetFiles(folder))
            {
                var listed = source.files.Count == 0 || source.files.Contains(Path.GetFileName(path));
                if (listed && KindOfFile(path) is { } kind && source.kinds.Contains(BundleAssets.KindName(kind)))
                {
                    files.Add((Path.GetFileName(path), kind, File.ReadAllBytes(path)));
                }
            }
        }
        return files;
    }

    private static void Add(ZipArchive zip, string name, byte[] bytes, CompressionLevel level)
    {
        var entry = zip.CreateEntry(name, level);
        entry.LastWriteTime = Stamp;
        using var stream = entry.Open();
        stream.Write(bytes);
    }

    private static bool WriteIfChanged(string path, byte[] bytes)
    {
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
        {
            return false;
        }
        AtomicFile.WriteAllBytes(path, bytes);
        return true;
    }
}
