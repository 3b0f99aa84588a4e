using Pello.Engine;

namespace Project.Tests.UI;

/// <summary>The repository's content folder, which the app reads its drawings and mood packs from.</summary>
internal static class AppContent
{
    /// <summary>Gives the fixture's runtime a fresh data folder and the repository's content.</summary>
    public static void Use(EngineFixture f) => f.Runtime.UseFolders(new AppFolders(TempFolder.New(), ContentFolder.Path));
}
