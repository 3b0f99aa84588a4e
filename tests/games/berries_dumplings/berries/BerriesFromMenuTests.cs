using System.Linq;
using Games.PelloBerries;
using Games.RoundFrame;
using Pello.AppTesting;
using Pello.Games;
using Project;
using Xunit;

namespace Games.Tests;

/// <summary>The berry game played from the menu through the real app and the pointer alone.</summary>
public sealed class BerriesFromMenuTests
{
    private const int RoundFrameLimit = 60 * 150;

    private const int SceneFrameLimit = 600;

    /// <summary>A second of pause, in which nothing may move.</summary>
    private const int PauseFrames = 60;

    [Fact]
    public void AScriptedPlayerPlaysARoundFromItsTileBackToTheMenuWithItsStarsKept() => Isolated.Run(static () =>
    {
        using var app = MenuLaunch.Launch(BerriesCatalogue.Id, BerriesScene.Name, [.. InstalledGames.All, BerriesCatalogue.Game], clock: RoundFixture.Clock);
        app.Step(100);
        var engine = GameEngine.GetInstance()!;
        Assert.True(engine.GetPanel<PanelTutorial>()!.Object.ActiveInHierarchy);
        Assert.True(app.Played(BerrySounds.Greeting));
        RoundPlayer.StartRound(app);
        var bot = new BerryBot(0.8);
        app.StepUntil(() =>
        {
            bot.Frame(app);
            return engine.GetManager<BerriesManager>()!.Live.Count >= 1;
        }, "a pickup in play", 900);

        // The shell's pause holds the round: no pickup moves or goes, the clock stands.
        app.Tap("button.Game_Pause");
        app.StepUntil(static () => Gameplay.Paused, "the pause");
        var live = engine.GetManager<BerriesManager>()!.Live.ToList();
        var left = Gameplay.Context!.Time.TimerValue;
        app.Step(PauseFrames * 8);
        Assert.Equal(live, engine.GetManager<BerriesManager>()!.Live);
        Assert.Equal(left, Gameplay.Context.Time.TimerValue);
        app.Tap("Resume");
        app.StepUntil(static () => Gameplay.IsPlaying, "play again");

        app.StepUntil(() =>
        {
            bot.Frame(app);
            return Gameplay.Finished;
        }, "the end of the round", RoundFrameLimit);
        Assert.True(Gameplay.Context.Score > 0);
        app.WaitForScene("SelectGame", SceneFrameLimit);
        Assert.Contains(BerriesCatalogue.Id, app.StoredFile("StarSaves.json"));
    });

    [Fact]
    public void RestartAndHomeFromThePauseDialogLeaveTheGameSound() => Isolated.Run(static () =>
    {
        using var app = MenuLaunch.Launch(BerriesCatalogue.Id, BerriesScene.Name, [.. InstalledGames.All, BerriesCatalogue.Game], clock: RoundFixture.Clock);
        foreach (var button in new[] { "Restart", "Home" })
        {
            app.Step(100);
            RoundPlayer.StartRound(app);
            var bot = new BerryBot(0.8);
            app.StepUntil(() =>
            {
                bot.Frame(app);
                return Gameplay.Context!.Score > 0;
            }, "a score before " + button, 60 * 40);
            app.Tap("button.Game_Pause");
            app.StepUntil(static () => Gameplay.Paused, "the pause");
            app.Step(30);
            var old = GameEngine.GetInstance();
            app.Tap(button);
            if (button == "Home")
            {
                app.WaitForScene("SelectGame", SceneFrameLimit);
                app.OpenFromMenu(BerriesCatalogue.Id, BerriesScene.Name);
            }
            else
            {
                app.StepUntil(() => GameEngine.GetInstance() != old && Gameplay.Context is not null, "the scene again", SceneFrameLimit);
            }
            app.Step(2);
            Assert.Equal(0, Gameplay.Context!.Score);
            Assert.True(GameEngine.GetInstance()!.GetPanel<PanelTutorial>()!.Object.ActiveInHierarchy, button);
        }
    });
}
