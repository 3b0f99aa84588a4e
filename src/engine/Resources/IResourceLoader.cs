using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>
/// Turns files of the content folder into assets of one kind (sprites from drawings and pictures, sound clips
/// from recordings). <see cref="Resources"/> finds the file and keeps the asset; the loader only reads it.
/// </summary>
public interface IResourceLoader<out T> where T : class
{
    /// <summary>File endings this loader reads, with the dot, most preferred first (".svg", ".png").</summary>
    IReadOnlyList<string> Extensions { get; }

    /// <summary>Reads the file; none when it cannot, after logging why. May throw: the caller logs it as a failure of that file.</summary>
    T? Load(ResourceFile file);
}

/// <summary>A file found for a resource path: the path without extension, the asset's name and the file on disk.</summary>
public readonly record struct ResourceFile(string Path, string Name, string FullPath);
