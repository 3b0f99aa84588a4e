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
        f.Runtime.DrawsFrames = false;
        GameKit.Start(f);
        SceneSession.RegisterMenu();
        Gameplay.Init(new GameplayContext(SceneSession.Entry(DumplingsCatalogue.Id, mode)));
        f.LoadScene(DumplingsScene.Name, DumplingsScene.Build);
        f.Step();
        return GameEngine.GetInstance()!;
    }

    public static DumplingsManager Dumplings(GameEngine engine) => engine.GetManager<DumplingsManager>()!;
}
