using System;
using System.Linq;
using Pello.AppTesting;
using Pello.Engine;
using Project;

namespace Zarn.Rook.Tests;

/// <summary>The real app booted with the arcade games, an arcade game's tile tapped in its menu, and its scene up; any arcade game's tests may use it.</summary>
internal static class ArcadeApp
{
    /// <summary>Frames the menu's glide in takes at most to settle.</summary>
    private const int GlideFrames = 400;

    /// <summary>How near a snap point the carousel stands when it has come to rest there.</summary>
    private const double RestTolerance = 0.002;

    /// <summary>How little the carousel may move in a frame and still count as standing.</summary>
    private const double StillTolerance = 1e-6;

    /// <summary>Boots the app in <paramref name="language"/> and launches the catalogue entry <paramref name="id"/> from its tile, waiting for the scene <paramref name="scene"/>.</summary>
    public static AppHarness Launch(string id, string scene, string language = "English")
    {
        var app = AppHarness.Boot(language: language, games: ArcadeGames.Scenes);
        app.WaitForScene("Splash", AppHarness.BootFrameLimit);
        Open(app, id, scene);
        return app;
    }

    /// <summary>Waits for the menu to come in and settle, taps the tile of <paramref name="id"/> and waits for the scene <paramref name="scene"/>.</summary>
    public static void Open(AppHarness app, string id, string scene)
    {
        app.WaitForScene("SelectGame");
        var slider = SceneObject.FindFirst<SelectGameSlider>()!;
        var last = double.NaN;
        app.StepUntil(() => Settled(slider, ref last), "the menu at rest", GlideFrames);
        app.Tap(SceneObject.FindAll<GameView>().First(v => v.Game?.id == id).Object);
        app.WaitForScene(scene);
    }

    /// <summary>Whether the carousel stands on a snap point (the last one lies a little past the end it stops at) where it stood the frame before.</summary>
    private static bool Settled(SelectGameSlider slider, ref double last)
    {
        var position = slider.HorizontalNormalizedPosition;
        var still = Math.Abs(position - last) < StillTolerance;
        last = position;
        return still && slider.SnapPoints.Any(p => Math.Abs(p - position) < RestTolerance);
    }

    /// <summary>Touches the tutorial and waits through the countdown until the round plays.</summary>
    public static void Play(AppHarness app)
    {
        app.Tap(new Vec2(Screen.Width / 2, Screen.Height / 2));
        app.StepUntil(() => Gameplay.IsPlaying, "play after the countdown");
    }

    /// <summary>
    /// Lets <paramref name="bot"/> play until <paramref name="condition"/> holds, at most <paramref name="frameLimit"/>
    /// frames; throws naming <paramref name="what"/> when it never did. Play hands nothing to other threads that
    /// it waits for, so its frames follow each other unpaced; and the player acts on the game's objects, not on the
    /// screen, so they are not drawn. Drawing is back on for what the test taps next.
    /// </summary>
    public static void PlayUntil(AppHarness app, ArcadeBot bot, Func<bool> condition, string what, int frameLimit)
    {
        var end = AppHarness.Frame + frameLimit;
        app.Runtime.DrawsFrames = false;
        while (!condition() && AppHarness.Frame < end)
        {
            bot.Frame(app.Fixture);
        }
        app.Runtime.DrawsFrames = true;
        if (!condition())
        {
            throw new TimeoutException($"Not reached within {frameLimit} frames: {what}.");
        }
    }
}
