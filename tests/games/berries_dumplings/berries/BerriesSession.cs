using Games.PelloBerries;
using Games.RoundFrame;
using Pello.AppTesting;
using Pello.Engine;
using Project;

namespace Games.Tests;

/// <summary>The berry scene on a session made as the menu makes one.</summary>
internal static class BerriesSession
{
    /// <summary>Starts the scene on a fresh session of <paramref name="mode"/>; the tutorial shows.</summary>
    public static GameEngine Load(EngineFixture f, DifficultyMode mode)
    {
        SceneSession.Start(f, GameKit.FolderName);
        SceneSession.Open(f, BerriesCatalogue.Id, BerriesScene.Name, BerriesScene.Build, mode);
        return GameEngine.GetInstance()!;
    }

    /// <summary>Waits out the tutorial's display time, touches it, and steps through both countdowns until the round runs.</summary>
    public static void StartRound(EngineFixture f, GameEngine engine)
    {
        f.Step(100);
        f.Tap(new Vec2(Screen.Width / 2, Screen.Height / 2));
        f.StepUntil(() => engine.GetManager<GameManager>()!.IfGameStarted(), "the round's start", 600);
    }

    public static BerriesManager Berries(GameEngine engine) => engine.GetManager<BerriesManager>()!;

    public static JarManager Jars(GameEngine engine) => engine.GetManager<JarManager>()!;
}
