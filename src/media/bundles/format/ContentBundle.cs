using System;
using System.Collections.Generic;
using System.IO;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Threading.Tasks;
using Pello.Engine;

namespace Tolvo.Bundles;

/// <summary>
/// A loaded content bundle: a ZIP file whose index ("bundle.json") lists every entry with its kind, file, size and
/// SHA-256. Opening checks all of it, so a cut-off, oversized or garbled file never opens. Assets are made on
/// demand, only of the known kinds, and kept until the bundle is unloaded with its objects. A bundle opened from a
/// file holds no bytes of its sound clips, only the header of each Ogg clip, read from the bytes checked at
/// opening: a clip decodes when first played and reads its entry from the file again then, checked against the
/// index as at opening.
/// </summary>
public sealed class ContentBundle
{
    private readonly Dictionary<string, Held> entries;
    private readonly Dictionary<(string, Type), object> made = [];
    private readonly string? path;

    private ContentBundle(string name, BundleHash hash, Dictionary<string, Held> entries, string? path)
    {
        this.name = name;
        this.hash = hash;
        this.entries = entries;
        this.path = path;
    }

    /// <summary>The bundle's name, as its index gives it.</summary>
    public string name { get; }

    /// <summary>The hash of the whole file.</summary>
    public BundleHash hash { get; }

    public bool IsUnloaded { get; private set; }

    /// <summary>The names of the entries, in no set order.</summary>
    public IEnumerable<string> EntryNames => entries.Keys;

    /// <summary>Opens a bundle file's bytes; none, with the reason, when they are not a whole, valid bundle.</summary>
    public static ContentBundle? Open(byte[] bytes, out string error) => Open(bytes, path: null, out error);

    /// <summary>Opens a bundle's bytes; <paramref name="path"/>, when given, is the file they were read from, where clips are read again.</summary>
    private static ContentBundle? Open(byte[] bytes, string? path, out string error)
    {
        if (bytes.Length > BundleLimits.MaxBundleBytes)
        {
            error = "the bundle is larger than " + BundleLimits.MaxBundleBytes + " bytes";
            return null;
        }
        try
        {
            using var zip = new ZipArchive(new MemoryStream(bytes, writable: false), ZipArchiveMode.Read);
            return Read(zip, BundleHash.OfContent(bytes), path, out error);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or ArgumentException or NotSupportedException)
        {
            error = "not a bundle file (" + e.Message + ")";
            return null;
        }
    }

    /// <summary>Opens a bundle file on disk as <see cref="Open(byte[], out string)"/> does.</summary>
    public static ContentBundle? OpenFile(string path, out string error)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                error = "no file " + path;
                return null;
            }
            if (info.Length > BundleLimits.MaxBundleBytes)
            {
                error = "the bundle is larger than " + BundleLimits.MaxBundleBytes + " bytes";
                return null;
            }
            return Open(File.ReadAllBytes(path), path, out error);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return null;
        }
    }

    public bool Contains(string asset) => entries.ContainsKey(asset);

    /// <summary>The asset <paramref name="asset"/> as a <typeparamref name="T"/> when its kind can make one; none otherwise.</summary>
    public bool TryLoadAsset<T>(string asset, out T? value) where T : class
    {
        value = null;
        if (IsUnloaded || !entries.TryGetValue(asset, out var found))
        {
            return false;
        }
        if (made.TryGetValue((asset, typeof(T)), out var cached))
        {
            value = (T)cached;
            return true;
        }
        value = BundleAssets.Make<T>(found.Entry, BytesOf(found), found.Header);
        if (value is not null)
        {
            made[(asset, typeof(T))] = value;
        }
        return value is not null;
    }

    /// <summary>Every asset that can be a <typeparamref name="T"/>, in name order.</summary>
    public List<T> LoadAllAssets<T>() where T : class
    {
        var names = new List<string>(entries.Keys);
        names.Sort(StringComparer.Ordinal);
        var all = new List<T>();
        foreach (var asset in names)
        {
            if (BundleAssets.CanMake<T>(entries[asset].Entry) && TryLoadAsset<T>(asset, out var value))
            {
                all.Add(value!);
            }
        }
        return all;
    }

    /// <summary>
    /// Makes every asset that can be a <typeparamref name="T"/> on a worker thread, in name order, without keeping
    /// them in the bundle; the bundle's own state is not touched, so the main thread may go on using it.
    /// </summary>
    public Task<List<T>> ReadAllAsync<T>() where T : class
    {
        var snapshot = new List<(Held Held, Func<byte[]> Bytes)>(entries.Count);
        foreach (var held in entries.Values)
        {
            snapshot.Add((held, BytesOf(held)));
        }
        snapshot.Sort(static (a, b) => string.CompareOrdinal(a.Held.Entry.name, b.Held.Entry.name));
        return BackgroundWork.Run(() =>
        {
            var all = new List<T>();
            foreach (var (held, bytes) in snapshot)
            {
                if (BundleAssets.CanMake<T>(held.Entry) && BundleAssets.Make<T>(held.Entry, bytes, held.Header) is { } value)
                {
                    all.Add(value);
                }
            }
            return all;
        });
    }

    /// <summary>Lets go of the bundle's data; with <paramref name="unloadAllLoadedObjects"/> also of the assets made from it.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        IsUnloaded = true;
        if (unloadAllLoadedObjects)
        {
            made.Clear();
        }
    }

    public override string ToString() => name;

    /// <summary>The bytes of an entry: those held, or else its file read from the bundle file again.</summary>
    private Func<byte[]> BytesOf(Held held) => held.Bytes is { } bytes ? () => bytes : () => ReadAgain(held.Entry);

    /// <summary>
    /// Reads <paramref name="entry"/> from the bundle's file again; throws <see cref="InvalidDataException"/> when
    /// the file no longer holds it as the index lists it, and as file access does when the file is gone.
    /// </summary>
    private byte[] ReadAgain(BundleIndex.Entry entry)
    {
        using var zip = ZipFile.OpenRead(path!);
        var file = zip.GetEntry(entry.file);
        var bytes = file is not null && file.Length == entry.size ? ReadAll(file) : null;
        if (bytes is null || !IsIntact(bytes, entry))
        {
            throw new InvalidDataException("the bundle " + name + " no longer holds its entry " + entry.name + " as it did when opened");
        }
        return bytes;
    }

    /// <summary>An entry as the bundle keeps it: its bytes, unless read again when wanted, and a clip's header when one was read at opening.</summary>
    private readonly record struct Held(BundleIndex.Entry Entry, byte[]? Bytes, OggHeader? Header);

    private static ContentBundle? Read(ZipArchive zip, BundleHash hash, string? path, out string error)
    {
        if (zip.Entries.Count > BundleLimits.MaxEntries + 1)
        {
            error = "too many entries";
            return null;
        }
        if (zip.GetEntry(BundleIndex.FileName) is not { } indexEntry || indexEntry.Length > BundleLimits.MaxEntryBytes)
        {
            error = "no index " + BundleIndex.FileName;
            return null;
        }
        if (Json.TryRead<BundleIndex>(System.Text.Encoding.UTF8.GetString(ReadAll(indexEntry)), out var index, out error) && index is not null && Json.FindMissing(index) is { } missing)
        {
            (index, error) = (null, missing);
        }
        if (index is null)
        {
            error = "the index cannot be read: " + error;
            return null;
        }
        if (index.format != BundleIndex.CurrentFormat || !AppFolders.IsPlainFileName(index.name))
        {
            error = "the index has format " + index.format + " or a name that is not a plain file name";
            return null;
        }
        if (!ListsEveryFileOnce(zip, index, out error))
        {
            return null;
        }
        var found = new Dictionary<string, Held>(StringComparer.Ordinal);
        long total = 0;
        foreach (var entry in index.entries)
        {
            if (CheckEntry(zip, entry, ref total, out var bytes, out error) is false)
            {
                return null;
            }
            // A clip reads its bytes again when first played, from the file when there is one; its header is read
            // now, from the bytes in hand, so making the clip reads nothing.
            var held = path is not null && BundleAssets.KindOf(entry) == BundleEntryKind.Clip
                ? new Held(entry, null, BundleAssets.ClipHeader(entry, bytes!))
                : new Held(entry, bytes, null);
            if (!found.TryAdd(entry.name, held))
            {
                error = "the entry " + entry.name + " is listed twice";
                return null;
            }
        }
        error = string.Empty;
        return new ContentBundle(index.name, hash, found, path);
    }

    /// <summary>
    /// Whether the archive holds the index and exactly the files it lists, each once and listed once, and what they
    /// unpack to stays within the limit: all known from the archive's directory, before any entry is read.
    /// </summary>
    private static bool ListsEveryFileOnce(ZipArchive zip, BundleIndex index, out string error)
    {
        var listed = new HashSet<string>(StringComparer.Ordinal);
        long listedBytes = 0;
        foreach (var entry in index.entries)
        {
            if (!listed.Add(entry.file))
            {
                error = "the index lists the file " + entry.file + " twice";
                return false;
            }
            listedBytes += Math.Max(entry.size, 0);
        }
        var held = new HashSet<string>(StringComparer.Ordinal);
        long heldBytes = 0;
        foreach (var file in zip.Entries)
        {
            if (!held.Add(file.FullName) || (file.FullName != BundleIndex.FileName && !listed.Contains(file.FullName)))
            {
                error = "the file holds " + file.FullName + ", which the index does not list, or holds it twice";
                return false;
            }
            heldBytes += file.Length;
        }
        if (Math.Max(listedBytes, heldBytes) > BundleLimits.MaxTotalBytes)
        {
            error = "the entries unpack to more than " + BundleLimits.MaxTotalBytes + " bytes";
            return false;
        }
        error = string.Empty;
        return true;
    }

    private static bool CheckEntry(ZipArchive zip, BundleIndex.Entry entry, ref long total, out byte[]? bytes, out string error)
    {
        bytes = null;
        if (!AppFolders.IsPlainFileName(entry.name) || !AppFolders.IsPlainFileName(entry.file) || BundleAssets.KindOf(entry) is null)
        {
            error = "the entry \"" + entry.name + "\" has a name, file or kind that is not allowed";
            return false;
        }
        var file = zip.GetEntry(entry.file);
        if (file is null || file.Length != entry.size || entry.size > BundleLimits.MaxEntryBytes || (total += entry.size) > BundleLimits.MaxTotalBytes)
        {
            error = "the entry " + entry.name + " is missing, of another size than listed, or too large";
            return false;
        }
        bytes = ReadAll(file);
        if (!IsIntact(bytes, entry))
        {
            error = "the entry " + entry.name + " is damaged";
            return false;
        }
        error = string.Empty;
        return true;
    }

    private static bool IsIntact(byte[] bytes, BundleIndex.Entry entry) =>
        string.Equals(Convert.ToHexStringLower(SHA256.HashData(bytes)), entry.sha256, StringComparison.Ordinal);

    private static byte[] ReadAll(ZipArchiveEntry entry)
    {
        using var stream = entry.Open();
        var bytes = new byte[entry.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
