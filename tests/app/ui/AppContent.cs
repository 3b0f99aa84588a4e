using System;
using System.IO;
using Pello.Engine;

namespace Project.Tests.UI;

/// <summary>The repository's content folder, which the app reads its drawings and mood packs from.</summary>
internal static class AppContent
{
    private static readonly Lazy<string> Root = new(Find);

    public static string Folder => Root.Value;

    /// <summary>Gives the fixture's runtime a fresh data folder and the repository's content.</summary>
    public static void Use(EngineFixture f) => f.Runtime.UseFolders(new AppFolders(Directory.CreateTempSubdirectory("pello-").FullName, Folder));

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "art", "pello.svg")))
            {
                return candidate;
            }
        }
        throw new DirectoryNotFoundException("No content folder above " + AppContext.BaseDirectory);
    }
}
