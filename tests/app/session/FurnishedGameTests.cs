/*
 * Plays one game through the booted app, from the menu through countdown, scoring, pause and
 * time-out and back. Each stage waits for an object or a session state before the next one acts,
 * since a tap needs its target to exist. The saved stars and the finish count are read last, which
 * shows that the result outlived the session.
 */
using Kovren;
using Pello.AppTesting;
using Pello.Engine;
using Xunit;

namespace Project.Tests.Session;

/// <summary>The real app, booted headless, with one furnished game played from its menu tile by the finger.</summary>
public sealed class FurnishedGameTests
{
    [Fact]
    public void FromTheTileThroughCountdownStarsPauseAndTimeOutBackToTheMenu() => Isolated.Run(static () =>
    {
        // The limit is static and is read in the game's first frame, so it must be set before the
        // scene loads; 8 seconds then replaces the mode's own limit.
        FurnitureScene.TestGame.OwnLimit = 8;
        using var app = AppHarness.Boot(games: [new AppScene(FurnitureScene.BeesScene, FurnitureScene.Build)]);
        app.WaitForScene("SelectGame", AppHarness.BootFrameLimit);
        app.StepUntil(static () => SceneObject.FindFirst<GameView>() is not null, "the game's tile");
        app.Step(60);
        app.Tap(SceneObject.FindFirst<GameView>()!.Object);
        app.WaitForScene(FurnitureScene.BeesScene, 900);

        var start = AppHarness.Frame;
        app.StepUntil(static () => Gameplay.IsPlaying && SceneObject.Find("PlayingUI") is not null, "play after the countdown", 6 * 60);
        Assert.True(app.Played("countdown_tick", start) && app.Played("countdown_go", start));
        for (var star = 0; star < 5; star++)
        {
            // A fifth of the goal earns one star, and the steps in between give the HUD frames to
            // react to each star separately.
            Gameplay.Context!.AddScore(Gameplay.Context.Game.GetCurrentDiffucultyParameters().scoreToComplete / 5);
            app.Step(3);
        }
        Assert.True(app.Played("20007", start) && app.Played("20003", start));

        app.Tap(HudTemplate.PauseButtonName);
        app.StepUntil(static () => SceneObject.Find("Resume") is not null, "the pause dialog", 30);
        app.Step(20);
        app.Tap("Resume");
        app.StepUntil(static () => Gameplay.IsPlaying, "play again", 5);

        app.StepUntil(static () => Gameplay.Finished, "the time-out", 9 * 60);
        app.StepUntil(static () => SceneObject.Find("Congratulations(Clone)") is not null, "the congratulation", 90);
        app.WaitForScene("SelectGame", 8 * 60);
        Assert.Equal(5, new SavesController().Get_Saves().Get_Game(FurnitureScene.BeesScene)!.levels[0].stars);
        Assert.Equal(1, StoredSettings.GetInt(Controllers.GameplayUIController.FinishCountKey));
    });
}
