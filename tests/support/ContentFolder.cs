using System;
using System.IO;

namespace Pello.Testing;

/// <summary>The repository's content folder, found upwards from the test's output folder: the drawings, mood packs and sounds as the app ships them.</summary>
public static class ContentFolder
{
    private static readonly Lazy<string> Root = new(Find);

    public static string Path => Root.Value;

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = System.IO.Path.Combine(dir.FullName, "content");
            if (File.Exists(System.IO.Path.Combine(candidate, "art", "pello.svg")))
            {
                return candidate;
            }
        }
        throw new DirectoryNotFoundException("No content/art folder above " + AppContext.BaseDirectory);
    }
}
