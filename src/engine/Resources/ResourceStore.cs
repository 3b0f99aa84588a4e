/*
 * Finds assets by type and path and keeps what it finds, so that later requests share one object.
 * A request goes through what is already loaded, then registrations made in code, then files in
 * the content folder and the folders mounted over it; the first asset found is cached. Listing
 * paths walks the same registrations and folders but loads nothing. Paths are compared as they
 * come, so callers must pass the form that ResourcePath.Normalize gives. The collections are plain
 * and unlocked, so calls must not overlap on different threads.
 */
using System;
using System.Collections.Generic;
using System.IO;

namespace Pello.Engine;

/// <summary>The resources of one runtime: what code registered, the loaders by asset type, and every asset loaded so far.</summary>
internal sealed class ResourceStore : StateOnlySystem
{
    /// <summary>Endings of the files that load as <see cref="TextAsset"/>, most preferred first.</summary>
    public static readonly string[] TextExtensions = [".txt", ".json", ".xml", ".csv"];

    private static readonly string[] DataExtensions = [".json"];

    private static readonly string[] NoExtensions = [];

    private static readonly EnumerationOptions Everything = new()
    {
        RecurseSubdirectories = true,
        IgnoreInaccessible = true,
        AttributesToSkip = FileAttributes.Hidden | FileAttributes.System,
    };

    /// <summary>
    /// Keyed by the type asked for, not the asset's own type, so one registered object may sit here
    /// under both its class and a base class.
    /// </summary>
    private readonly Dictionary<(Type Type, string Path), object> _loaded = [];
    /// <summary>
    /// Each list holds at most one asset per exact runtime type, in registration order, which is
    /// also the order searched.
    /// </summary>
    private readonly Dictionary<string, List<object>> _registered = new(StringComparer.Ordinal);
    /// <summary>
    /// Each value is an IResourceLoader of its key type, stored as object because the type varies;
    /// AddLoader's signature keeps the later casts valid.
    /// </summary>
    private readonly Dictionary<Type, object> _loaders = new() { [typeof(AudioClip)] = new AudioClipLoader() };
    private readonly List<(string Folder, string Source)> _mounts = [];

    /// <summary>The content folder, or none when the app has no folders (then only registrations exist).</summary>
    public static string? ContentRoot => Runtime.Current.Folders?.Content is { } content ? Path.TrimEndingDirectorySeparator(content) : null;

    public void Register(string path, object asset)
    {
        if (!_registered.TryGetValue(path, out var list))
        {
            list = [];
            _registered[path] = list;
        }
        // Only the same exact type is replaced, so assets of different types can share a path.
        list.RemoveAll(a => a.GetType() == asset.GetType());
        list.Add(asset);
        // A registration stands in for whatever was loaded at that path before.
        foreach (var key in new List<(Type Type, string Path)>(_loaded.Keys))
        {
            // Entries of every type at this path go, since the new asset may also answer for its
            // base types. The loop runs over a copy of the keys because it removes from the
            // dictionary.
            if (key.Path == path)
            {
                _loaded.Remove(key);
            }
        }
    }

    /// <summary>Registers the asset that <paramref name="make"/> makes, made when it is first loaded; none made stands for no registration.</summary>
    public void RegisterMade<T>(string path, Func<T?> make) where T : class => Register(path, new Made<T>(make));

    /// <summary>
    /// Assets already loaded stay cached; a new loader affects only later reads.
    /// </summary>
    public void AddLoader<T>(IResourceLoader<T> loader) where T : class => _loaders[typeof(T)] = loader;

    /// <summary>
    /// Mounting the same pair again changes nothing, so it keeps its first place in the search
    /// order.
    /// </summary>
    public void Mount(string folder, string source)
    {
        if (!_mounts.Contains((folder, source)))
        {
            _mounts.Add((folder, source));
        }
    }

    /// <summary>
    /// Drops the cache entry for this exact type only. A registration remains and will answer the
    /// next load again.
    /// </summary>
    public void Forget(Type type, string path) => _loaded.Remove((type, path));

    public T? Find<T>(string path) where T : class
    {
        if (_loaded.TryGetValue((typeof(T), path), out var cached))
        {
            return (T)cached;
        }
        // The disk is searched only when no registration gives an asset.
        var asset = Registered<T>(path) ?? LoadFile<T>(path, FindFile(path, ExtensionsFor<T>()));
        // A miss is not remembered, so a file that appears later can still be found, and each
        // repeated miss searches again.
        if (asset is not null)
        {
            _loaded[(typeof(T), path)] = asset;
        }
        return asset;
    }

    /// <summary>The paths of every asset of type <typeparamref name="T"/> under <paramref name="folder"/>, registered or on disk, in ordinal order.</summary>
    public List<string> PathsUnder<T>(string folder) where T : class
    {
        // The set merges a path that is both registered and on disk, or that has files with
        // several matching extensions.
        var paths = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (path, assets) in _registered)
        {
            // A deferred registration is recognised by its type without running its maker, so a
            // listed path may still load as none.
            if (ResourcePath.IsUnder(path, folder) && assets.Exists(static a => a is T or Made<T>))
            {
                paths.Add(path);
            }
        }
        var extensions = ExtensionsFor<T>();
        AddFilesUnder(folder, folder, extensions, paths);
        foreach (var (mounted, source) in _mounts)
        {
            // With "sounds/effects" mounted at "Sounds/NonLanguage", listing "Sounds" takes in the
            // whole source, named under the mount folder.
            if (folder.Length == 0 || mounted == folder || ResourcePath.IsUnder(mounted, folder))
            {
                AddFilesUnder(source, mounted, extensions, paths);
            }
            else if (ResourcePath.IsUnder(folder, mounted))
            {
                // Listing "Sounds/NonLanguage/ui" instead carries the remainder "/ui" over and
                // walks "sounds/effects/ui".
                AddFilesUnder(source + folder[mounted.Length..], folder, extensions, paths);
            }
        }
        return [.. paths];
    }

    private T? Registered<T>(string path) where T : class
    {
        if (_registered.TryGetValue(path, out var assets))
        {
            foreach (var asset in assets)
            {
                if (asset is T typed)
                {
                    return typed;
                }
                if (asset is Made<T> made)
                {
                    // A maker that gave none ends the search here, and Find then goes on to files.
                    return made.Asset;
                }
            }
        }
        return null;
    }

    private IReadOnlyList<string> ExtensionsFor<T>() where T : class
    {
        // An added loader comes before the built-in kinds, in the same order as LoadFile, so the
        // extensions searched match the reader used.
        if (_loaders.TryGetValue(typeof(T), out var loader))
        {
            return ((IResourceLoader<T>)loader).Extensions;
        }
        if (typeof(T) == typeof(TextAsset))
        {
            return TextExtensions;
        }
        // Templates are recipes in code: there is no file to read one from.
        return typeof(T) == typeof(Template) ? NoExtensions : DataExtensions;
    }

    private T? LoadFile<T>(string path, string? fullPath) where T : class
    {
        if (fullPath is null)
        {
            return null;
        }
        var file = new ResourceFile(path, ResourcePath.NameOf(path), fullPath);
        // Any exception from reading or from a loader is logged and becomes none, so one bad file
        // does not stop a LoadAll.
        try
        {
            if (_loaders.TryGetValue(typeof(T), out var loader))
            {
                return ((IResourceLoader<T>)loader).Load(file);
            }
            if (typeof(T) == typeof(TextAsset))
            {
                return new TextAsset(file.Name, File.ReadAllBytes(fullPath)) as T;
            }
            return ReadData<T>(file);
        }
        catch (Exception e)
        {
            Log.Error($"Resource \"{path}\" ({Path.GetFileName(fullPath)}) could not be loaded as {typeof(T).Name}: {e.Message}");
            return null;
        }
    }

    private static T? ReadData<T>(ResourceFile file) where T : class
    {
        if (Json.TryRead<T>(File.ReadAllText(file.FullPath), out var data, out var error))
        {
            return data;
        }
        Log.Error($"Resource \"{file.Path}\" ({Path.GetFileName(file.FullPath)}) is not a valid {typeof(T).Name}: {error}");
        return null;
    }

    /// <summary>The file for <paramref name="path"/>: in the content folder at that path first, then in the folders mounted over it, in mounting order.</summary>
    private string? FindFile(string path, IReadOnlyList<string> extensions)
    {
        if (ContentRoot is not { } root)
        {
            return null;
        }
        if (FindFileAt(root, path, extensions) is { } direct)
        {
            return direct;
        }
        foreach (var (mounted, source) in _mounts)
        {
            // The remainder keeps its leading slash: "Sounds/NonLanguage/swipe1" becomes
            // "sounds/effects" + "/swipe1".
            if (ResourcePath.IsUnder(path, mounted) && FindFileAt(root, source + path[mounted.Length..], extensions) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    private static string? FindFileAt(string root, string path, IReadOnlyList<string> extensions)
    {
        // Extension order decides between files of the same name in one place; a mount is tried
        // only after all extensions fail at the direct path.
        foreach (var extension in extensions)
        {
            var full = Path.GetFullPath(Path.Combine(root, path + extension));
            // The check needs the full path, where ".." segments are already resolved.
            if (IsInside(root, full) && File.Exists(full))
            {
                return full;
            }
        }
        return null;
    }

    /// <summary>Adds the files under the content folder <paramref name="source"/> as resource paths under <paramref name="prefix"/>.</summary>
    private static void AddFilesUnder(string source, string prefix, IReadOnlyList<string> extensions, SortedSet<string> paths)
    {
        // A type with no extensions, such as Template, skips the directory walk.
        if (extensions.Count == 0 || ContentRoot is not { } root)
        {
            return;
        }
        var directory = Path.GetFullPath(Path.Combine(root, source));
        // An empty source gives the root itself, which IsInside does not accept, hence the
        // separate comparison.
        if (!(directory == root || IsInside(root, directory)) || !Directory.Exists(directory))
        {
            return;
        }
        foreach (var file in Directory.EnumerateFiles(directory, "*", Everything))
        {
            if (!Contains(extensions, Path.GetExtension(file)))
            {
                continue;
            }
            var relative = Path.GetRelativePath(directory, file).Replace(Path.DirectorySeparatorChar, '/');
            var named = relative[..^Path.GetExtension(file).Length];
            // Normalize drops file names that could not be asked for as a path, such as those
            // containing a colon.
            if (ResourcePath.Normalize(prefix.Length == 0 ? named : prefix + "/" + named) is { } path && !ResourcePath.NameOf(path).StartsWith('.'))
            {
                paths.Add(path);
            }
        }
    }

    private static bool Contains(IReadOnlyList<string> extensions, string extension)
    {
        foreach (var e in extensions)
        {
            if (string.Equals(e, extension, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The separator test keeps out siblings: for root "/app/content", "/app/content2/a" shares the
    /// prefix but has '2' at index 12. The root must therefore have no trailing separator, which
    /// ContentRoot trims.
    /// </summary>
    private static bool IsInside(string root, string full) =>
        full.StartsWith(root, StringComparison.Ordinal) && full.Length > root.Length && full[root.Length] == Path.DirectorySeparatorChar;

    /// <summary>A registration whose asset is made on its first load, once.</summary>
    private sealed class Made<T>(Func<T?> make) where T : class
    {
        /// <summary>
        /// Lazy keeps the outcome even when it is null, and an exception from the maker is kept and
        /// thrown again on later loads.
        /// </summary>
        private readonly Lazy<T?> _asset = new(make);

        public T? Asset => _asset.Value;
    }
}
