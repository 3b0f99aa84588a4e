using System.Linq;
using Pello.AppTesting;
using Pello.Engine;
using Project;

namespace Zarn.Rook.Tests;

/// <summary>The real app booted with the arcade games, an arcade game's tile tapped in its menu, and its scene up; any arcade game's tests may use it.</summary>
internal static class ArcadeApp
{
    /// <summary>Frames the menu's first glide in takes to settle.</summary>
    private const int GlideFrames = 400;

    /// <summary>Boots the app in <paramref name="language"/> and launches the catalogue entry <paramref name="id"/> from its tile, waiting for the scene <paramref name="scene"/>.</summary>
    public static AppHarness Launch(string id, string scene, string language = "English")
    {
        var app = AppHarness.Boot(language: language, games: ArcadeGames.Scenes);
        app.WaitForScene("Splash", AppHarness.BootFrameLimit);
        app.WaitForScene("SelectGame");
        app.Step(GlideFrames);
        app.Tap(SceneObject.FindAll<GameView>().First(v => v.Game?.id == id).Object);
        app.WaitForScene(scene);
        return app;
    }

    /// <summary>Touches the tutorial and waits through the countdown until the round plays.</summary>
    public static void Play(AppHarness app)
    {
        app.Tap(new Vec2(Screen.Width / 2, Screen.Height / 2));
        app.StepUntil(() => Gameplay.IsPlaying, "play after the countdown");
    }
}
