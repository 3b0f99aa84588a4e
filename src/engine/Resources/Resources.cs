using System;
using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>
/// Assets by path without extension ("Sounds/NonLanguage/swipe1"), from registrations made in code and from the
/// content folder. What an asset is follows from the type asked for: a <see cref="Template"/> is registered in
/// code; a <see cref="TextAsset"/> is any text file; a type with a registered <see cref="IResourceLoader{T}"/>
/// (sprites, sound clips) is read by that loader, and an <see cref="AudioClip"/> is an Ogg or WAV file unless
/// another loader is added; any other type is a data asset, a JSON file read into it. An asset is loaded once
/// and then shared: data assets are mutable objects that every user sees alike. A missing resource gives none;
/// the <c>Require</c> forms also log an error that names it. Main thread only.
/// </summary>
public static class Resources
{
    private static ResourceStore Store => RuntimeState.Of<ResourceStore>();

    /// <summary>The asset at <paramref name="path"/>, or none when there is none of that type.</summary>
    public static T? Load<T>(string path) where T : class => Normalized(path) is { } p ? Store.Find<T>(p) : null;

    /// <summary>As <see cref="Load{T}"/>, logging an error that names the resource when it is missing.</summary>
    public static T? Require<T>(string path) where T : class
    {
        if (Normalized(path) is not { } p)
        {
            return null;
        }
        var asset = Store.Find<T>(p);
        if (asset is null)
        {
            Log.Error($"Missing resource: {typeof(T).Name} \"{p}\".");
        }
        return asset;
    }

    /// <summary>Every asset of type <typeparamref name="T"/> in <paramref name="folder"/> and its subfolders, in path order; "" is the whole content folder.</summary>
    public static List<T> LoadAll<T>(string folder) where T : class
    {
        var assets = new List<T>();
        foreach (var path in ListPaths<T>(folder))
        {
            if (Store.Find<T>(path) is { } asset)
            {
                assets.Add(asset);
            }
        }
        return assets;
    }

    /// <summary>The paths of the assets of type <typeparamref name="T"/> under <paramref name="folder"/>, in path order, without loading them; an asset's name is its path's last part.</summary>
    public static List<string> ListPaths<T>(string folder) where T : class =>
        ResourcePath.Normalize(folder, allowEmpty: true) is { } f ? Store.PathsUnder<T>(f) : Invalid<List<string>>(folder, []);

    /// <summary>Makes <paramref name="asset"/> the resource at <paramref name="path"/> for its type and the types it derives from; it stands before any file.</summary>
    public static void Register<T>(string path, T asset) where T : class
    {
        if (Normalized(path) is { } p)
        {
            Store.Register(p, asset);
        }
    }

    /// <summary>
    /// As <see cref="Register{T}(string, T)"/>, for an asset that costs to make (a drawing to rasterise, a sound to
    /// read): <paramref name="make"/> runs when the asset is first loaded, not now, and once.
    /// </summary>
    public static void Register<T>(string path, Func<T?> make) where T : class
    {
        if (Normalized(path) is { } p)
        {
            Store.RegisterMade(p, make);
        }
    }

    /// <summary>
    /// Shows the files of the content folder <paramref name="source"/> also under the resource folder
    /// <paramref name="folder"/>, so content laid out by its makers ("sounds/effects") answers to the paths the
    /// app asks for ("Sounds/NonLanguage"). A file at the path itself comes first; several folders may be mounted
    /// at one path and are searched in mounting order. False, with an error, for a path that is not plain.
    /// </summary>
    public static bool Mount(string folder, string source)
    {
        if (Normalized(folder) is not { } f || Normalized(source) is not { } s)
        {
            return false;
        }
        Store.Mount(f, s);
        return true;
    }

    /// <summary>Reads files of the content folder as assets of type <typeparamref name="T"/>; a later loader for the same type replaces the earlier.</summary>
    public static void AddLoader<T>(IResourceLoader<T> loader) where T : class => Store.AddLoader(loader);

    /// <summary>Lets go of a loaded asset, so the next load reads its file again; holders of the old one keep it.</summary>
    public static void Unload<T>(string path) where T : class
    {
        if (Normalized(path) is { } p)
        {
            Store.Forget(typeof(T), p);
        }
    }

    private static string? Normalized(string path) => ResourcePath.Normalize(path) ?? Invalid<string?>(path, null);

    private static TResult Invalid<TResult>(string path, TResult fallback)
    {
        Log.Error($"Resource path \"{path}\" is not a plain path inside the content folder.");
        return fallback;
    }
}
