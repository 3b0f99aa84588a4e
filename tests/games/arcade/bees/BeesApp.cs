using System.Linq;
using Pello.AppTesting;
using Pello.Engine;
using Project;

namespace Zarn.Rook.Tests;

/// <summary>The real app booted with the arcade games, the bees' tile tapped in its menu, and the bees' scene up.</summary>
internal static class BeesApp
{
    /// <summary>Frames the menu's first glide in takes to settle.</summary>
    private const int GlideFrames = 400;

    public static AppHarness Launch()
    {
        var app = AppHarness.Boot(games: ArcadeGames.Scenes);
        app.WaitForScene("Splash", AppHarness.BootFrameLimit);
        app.WaitForScene("SelectGame");
        app.Step(GlideFrames);
        app.Tap(SceneObject.FindAll<GameView>().First(v => v.Game?.id == BeesCatalogue.Id).Object);
        app.WaitForScene(BeesScene.Name);
        return app;
    }

    /// <summary>Touches the tutorial and waits through the countdown until the round plays.</summary>
    public static void Play(AppHarness app)
    {
        app.Tap(new Vec2(Screen.Width / 2, Screen.Height / 2));
        app.StepUntil(() => Gameplay.IsPlaying, "play after the countdown");
    }
}
