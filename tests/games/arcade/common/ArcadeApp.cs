using Pello.AppTesting;
using Pello.Engine;
using Project;

namespace Zarn.Rook.Tests;

/// <summary>The real app booted with the arcade games, an arcade game's tile tapped in its menu, and its scene up; any arcade game's tests may use it.</summary>
internal static class ArcadeApp
{
    /// <summary>Boots the app in <paramref name="language"/> and launches the catalogue entry <paramref name="id"/> from its tile, waiting for the scene <paramref name="scene"/>.</summary>
    public static AppHarness Launch(string id, string scene, string language = "English") =>
        MenuLaunch.Launch(id, scene, ArcadeGames.Scenes, language: language);

    /// <summary>Touches the tutorial and waits through the countdown until the round plays.</summary>
    public static void Play(AppHarness app)
    {
        app.Tap(new Vec2(Screen.Width / 2, Screen.Height / 2));
        app.StepUntil(() => Gameplay.IsPlaying, "play after the countdown");
    }
}
