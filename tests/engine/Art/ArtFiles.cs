using System;
using System.IO;

namespace Pello.Engine.Tests;

/// <summary>Finds the app's content folder from the test's output folder.</summary>
internal static class ArtFiles
{
    private static readonly Lazy<string> Root = new(FindContent);

    /// <summary>The repository's content folder.</summary>
    public static string Content => Root.Value;

    /// <summary>The full path of a drawing in content/art.</summary>
    public static string Art(string file) => Path.Combine(Content, "art", file);

    private static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "art", "pello.svg")))
            {
                return candidate;
            }
        }
        throw new DirectoryNotFoundException("No content/art folder above " + AppContext.BaseDirectory);
    }
}
