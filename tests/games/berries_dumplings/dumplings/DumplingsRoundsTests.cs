using System.IO;
using Games.PelloDumplings;
using Pello.AppTesting;
using Pello.Engine;
using Pello.Games;
using Project;
using Xunit;

namespace Games.Tests;

/// <summary>Whole rounds of the dumpling game: tuning rounds in each mode (the lines go to dumplings-scores.txt), and one from the menu with a pause, a restart and home.</summary>
public sealed class DumplingsRoundsTests
{
    private const int RoundFrameLimit = 60 * 150;

    public static TheoryData<int, double, int, int> Rounds()
    {
        var rounds = new TheoryData<int, double, int, int>();
        foreach (var mode in new[] { DifficultyMode.Easy, DifficultyMode.Normal, DifficultyMode.Hard })
        {
            rounds.Add((int)mode, 1.5, 5, mode == DifficultyMode.Easy ? 3 : 0);
            rounds.Add((int)mode, 0.6, 0, 5);
        }
        return rounds;
    }

    [Theory]
    [MemberData(nameof(Rounds))]
    public void ARoundEarnsTheStarsItsPlayerShould(int mode, double pace, int wrongEvery, int leastStars)
    {
        using var fixture = new RoundFixture(seed: 7);
        var f = fixture.F;
        DumplingsSession.Load(f, (DifficultyMode)mode);
        f.Step(100);
        BerriesPlayer.StartRound(f);
        var bot = new DumplingBot(pace, wrongEvery);
        var start = Time.GameTime;
        for (var i = 0; i < RoundFrameLimit && !Gameplay.Finished; i++)
        {
            bot.Frame(f);
        }
        var context = Gameplay.Context!;
        var stars = context.GetReachedStars();
        var line = string.Create(Device.Invariant, $"dumplings {(DifficultyMode)mode} every {pace} s, wrong 1 in {wrongEvery}: score {context.Score} of {context.GetStarScore(5)}, stars {stars}, {bot.Actions} actions, round {Time.GameTime - start:F1} s");
        File.AppendAllLines(Path.Combine(System.AppContext.BaseDirectory, "dumplings-scores.txt"), [line]);
        Assert.True(Gameplay.Finished, line);
        Assert.True(stars >= leastStars, line);
    }

    [Fact]
    public void AScriptedPlayerPlaysFromTheTileWithARestartAndHomeAndARoundToTheMenu() => Isolated.Run(static () =>
    {
        using var app = MenuLaunch.Launch(DumplingsCatalogue.Id, DumplingsScene.Name, InstalledGames.All, clock: RoundFixture.Clock);
        foreach (var button in new[] { "Restart", "Home" })
        {
            app.Step(100);
            BerriesPlayer.StartRound(app);
            var bot = new DumplingBot(0.7);
            app.StepUntil(() =>
            {
                bot.Frame(app);
                return Gameplay.Context!.Score > 0;
            }, "a score before " + button, 60 * 30);
            app.Tap("button.Game_Pause");
            app.StepUntil(static () => Gameplay.Paused, "the pause");
            app.Step(30);
            var old = Games.RoundFrame.GameEngine.GetInstance();
            app.Tap(button);
            if (button == "Home")
            {
                app.WaitForScene("SelectGame", 600);
                app.OpenFromMenu(DumplingsCatalogue.Id, DumplingsScene.Name);
            }
            else
            {
                app.StepUntil(() => Games.RoundFrame.GameEngine.GetInstance() != old && Gameplay.Context is not null, "the scene again", 600);
            }
            app.Step(2);
            Assert.Equal(0, Gameplay.Context!.Score);
        }
        var player = new DumplingsPlayer();
        player.Tour(app, static _ => { });
        Assert.Contains(DumplingsCatalogue.Id, app.StoredFile("StarSaves.json"));
    });
}
