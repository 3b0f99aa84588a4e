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
        using var app = MenuLaunch.Launch(BerriesCatalogue.Id, BerriesScene.Name, InstalledGames.All, clock: RoundFixture.Clock);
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
        app.TapPause();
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
        using var app = MenuLaunch.Launch(BerriesCatalogue.Id, BerriesScene.Name, InstalledGames.All, clock: RoundFixture.Clock);
        RoundFrameMoments.Run(app, BerriesCatalogue.Id, BerriesScene.Name, static () => new BerryBot(0.8).Frame, 60 * 40, static moment =>
            Assert.True(GameEngine.GetInstance()!.GetPanel<PanelTutorial>()!.Object.ActiveInHierarchy, moment.ToString()));
    });

    /// <summary>The shell's pause is the round's only one: in play and in the pause every control that answers a finger is one a child can see.</summary>
    [Fact]
    public void EveryControlThatAnswersInPlayAndInThePauseIsOnTheScreen() => Isolated.Run(static () =>
    {
        using var app = MenuLaunch.Launch(BerriesCatalogue.Id, BerriesScene.Name, InstalledGames.All, clock: RoundFixture.Clock);
        app.Step(100);
        RoundPlayer.StartRound(app);
        AssertControlsOnScreen("in play");
        app.OpenPauseDialog();
        AssertControlsOnScreen("in the pause");
        Assert.Null(Pello.Engine.SceneObject.FindFirst<PanelPause>());
    });

    /// <summary>During the shell's countdown the session stands: the tutorial button opens no card, which would take no touch, and the round starts.</summary>
    [Fact]
    public void TheTutorialButtonDoesNothingDuringTheSharedCountdown() => Isolated.Run(static () =>
    {
        using var app = MenuLaunch.Launch(BerriesCatalogue.Id, BerriesScene.Name, InstalledGames.All, clock: RoundFixture.Clock);
        app.Step(100);
        app.Tap(new Pello.Engine.Vec2(Pello.Engine.Screen.Width / 2, Pello.Engine.Screen.Height / 2));
        app.StepUntil(static () => Gameplay.Paused, "the shared countdown");
        app.Tap("Tutorial Button");
        var engine = GameEngine.GetInstance()!;
        Assert.False(engine.GetManager<TutorialManager>()!.IfActivate());
        app.StepUntil(() => engine.GetManager<GameManager>()!.IfGameStarted(), "the round's start", SceneFrameLimit);
    });

    private static void AssertControlsOnScreen(string when)
    {
        foreach (var control in Pello.Engine.SceneObject.FindAll<Pello.Engine.Ui.Selectable>())
        {
            if (control.IsInteractable)
            {
                var at = Pello.Testing.Hands.ScreenPoint(control.Object);
                Assert.True(at.X >= 0 && at.Y >= 0 && at.X <= Pello.Engine.Screen.Width && at.Y <= Pello.Engine.Screen.Height, $"{control.Object.Name} answers {when} at {at}");
            }
        }
    }
}
