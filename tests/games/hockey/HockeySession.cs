using Pello.AppTesting;
using Pello.Engine;
using Project;

namespace Games.PelloHockey.Tests;

/// <summary>The hockey scene on a session made as the menu makes one, in a mode, without the rest of the app.</summary>
internal static class HockeySession
{
    /// <summary>A fresh data folder and the shipped content, and a stand-in menu to go back to.</summary>
    public static void Start(EngineFixture f)
    {
        SceneSession.Start(f, "hockey");
    }

    /// <summary>Loads the scene on a fresh session of <paramref name="mode"/> and gives its round.</summary>
    public static GamaeManager Load(EngineFixture f, DifficultyMode mode = DifficultyMode.Normal)
    {
        Start(f);
        SceneSession.Open(f, HockeyCatalogue.Id, HockeyScene.Name, HockeyScene.Build, mode);
        return SceneObject.FindFirst<GamaeManager>()!;
    }

    /// <summary>Taps the tutorial away and steps until the first object waits at the kick point, ready to be shot.</summary>
    public static PuckController ToFirstShot(EngineFixture f, GamaeManager manager)
    {
        f.StepUntil(() => manager.tutorialShowed, "the tutorial", 120);
        f.Tap(Camera.Main!.WorldToScreen(new Vec2(0, -1)));
        f.StepUntil(() => Ready() is not null, "a puck at the kick point", 60 * 12);
        return Ready()!;
    }

    /// <summary>The object at the kick point once it can be shot.</summary>
    public static PuckController? Ready() =>
        ConveyorController.instance?.GetPuckClone()?.GetComponent<PuckController>() is { ifActivate: true, ifTap: false } puck ? puck : null;

    /// <summary>Taps the world point <paramref name="world"/>.</summary>
    public static void TapWorld(EngineFixture f, Vec2 world) => f.Tap(Camera.Main!.WorldToScreen(world));
}
