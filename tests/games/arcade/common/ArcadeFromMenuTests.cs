using Pello.AppTesting;
using Pello.Engine;
using Pello.Games;
using Project;
using Xunit;

namespace Zarn.Rook.Tests;

/// <summary>Each arcade game played from the menu through the real app and the pointer alone: its tile, its tutorial, a whole round with a pause, and the way back with its stars kept.</summary>
public sealed class ArcadeFromMenuTests
{
    /// <summary>Frames the tutorial is watched for, to see it hold without a touch.</summary>
    private const int TutorialFrames = 30;

    private const int RoundFrameLimit = 60 * 120;

    private const int WayBackFrameLimit = 600;

    /// <summary>A second of pause, in which nothing may move.</summary>
    private const int PauseFrames = 60;

    [Theory]
    [MemberData(nameof(ArcadeTestGames.All), MemberType = typeof(ArcadeTestGames))]
    public void AScriptedPlayerPlaysARoundFromItsTileBackToTheMenu(string id) => Isolated.Run(static id =>
    {
        var game = ArcadeTestGames.Of(id);
        using var app = MenuLaunch.Launch(game.Id, game.Scene, InstalledGames.All);
        var tutorial = AppHands.Find(game.Tutorial);
        app.Step(TutorialFrames);
        Assert.True(tutorial.ActiveInHierarchy);
        Assert.False(Gameplay.IsPlaying);

        ArcadeSession.StartPlaying(app.Fixture);
        Assert.False(tutorial.ActiveInHierarchy);
        Assert.All(game.StartSounds, clip => Assert.True(app.Played(clip), clip));

        var end = new ScoreAtTheEnd();
        Gameplay.AddElement(end);
        var bot = game.Bot(game.MenuPace, 0);
        bot.PlayUntil(app, game.UnderWay, game.UnderWayWhat, game.UnderWayFrameLimit);
        Assert.All(game.UnderWaySounds, clip => Assert.True(app.Played(clip), clip));
        PauseHoldsTheRound(app, game, bot);

        bot.PlayUntil(app, static () => Gameplay.Finished, "the end of the round", RoundFrameLimit);
        bot.Lift(app.Fixture);
        Assert.True(end.Score > 0);
        Assert.True(bot.Actions > 0);
        app.WaitForScene("SelectGame", WayBackFrameLimit);
        Assert.Equal(end.Score, StoredSettings.GetInt("bestScore"));
        Assert.Contains(game.Id, app.StoredFile("StarSaves.json"));
        Assert.True(game.Cleared());
    }, id);

    /// <summary>The pause button holds the round where it is; the dialog's resume lets it go on.</summary>
    private static void PauseHoldsTheRound(AppHarness app, ArcadeTestGame game, ArcadeBot bot)
    {
        bot.Lift(app.Fixture);
        app.TapPause();
        var reading = game.Held();
        var held = reading();
        app.Step(PauseFrames);
        Assert.Equal(held, reading());
        app.Tap("Resume");
        app.StepUntil(static () => Gameplay.IsPlaying, "play again");
    }

    /// <summary>
    /// The session's score as the round ends, which is what the best score keeps: a swipe or a flight under way then
    /// may still score afterwards, as the games allow.
    /// </summary>
    private sealed class ScoreAtTheEnd : IGameplayElement
    {
        public int Score { get; private set; }

        public void GameStart(IGameplayContext context)
        {
        }

        public void GameUpdate(IGameplayContext context)
        {
        }

        public void GameFinish(IGameplayContext context) => Score = context.Score;
    }
}
