using Games.PelloDumplings;
using Games.RoundFrame;
using Pello.AppTesting;
using Project;

namespace Games.Tests;

/// <summary>The dumpling scene on a session made as the menu makes one.</summary>
internal static class DumplingsSession
{
    public static GameEngine Load(EngineFixture f, DifficultyMode mode)
    {
        SceneSession.Start(f, GameKit.FolderName);
        SceneSession.Open(f, DumplingsCatalogue.Id, DumplingsScene.Name, DumplingsScene.Build, mode);
        return GameEngine.GetInstance()!;
    }

    public static DumplingsManager Dumplings(GameEngine engine) => engine.GetManager<DumplingsManager>()!;
}
