using System.Linq;
using Pello.AppTesting;
using Pello.Engine;
using Project;

namespace Zarn.Rook.Tests;

/// <summary>The real app booted with the arcade games, the river's tile tapped in its menu, and the river's scene up.</summary>
internal static class RiverApp
{
    /// <summary>Frames the menu's first glide in takes to settle.</summary>
    private const int GlideFrames = 400;

    public static AppHarness Launch()
    {
        var app = AppHarness.Boot(games: ArcadeGames.Scenes);
        app.WaitForScene("Splash", AppHarness.BootFrameLimit);
        app.WaitForScene("SelectGame");
        app.Step(GlideFrames);
        TapTile(app);
        app.WaitForScene(RiverScene.Name);
        return app;
    }

    /// <summary>Brings the river's tile to the middle of the carousel, swiping it along, and taps it.</summary>
    public static void TapTile(AppHarness app)
    {
        var tile = SceneObject.FindAll<GameView>().First(v => v.Game?.id == RiverCatalogue.Id).Object;
        app.Tap(tile);
    }

    /// <summary>Touches the tutorial and waits through the countdown until the round plays.</summary>
    public static void Play(AppHarness app)
    {
        app.Tap(new Vec2(Screen.Width / 2, Screen.Height / 2));
        app.StepUntil(() => Gameplay.IsPlaying, "play after the countdown");
    }
}
