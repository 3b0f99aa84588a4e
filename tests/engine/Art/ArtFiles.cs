using System.IO;

namespace Pello.Engine.Tests;

/// <summary>Finds the app's drawings in the repository's content folder.</summary>
internal static class ArtFiles
{
    /// <summary>The repository's content folder.</summary>
    public static string Content => ContentFolder.Path;

    /// <summary>The full path of a drawing in content/art.</summary>
    public static string Art(string file) => Path.Combine(Content, "art", file);
}
