using System;
using System.IO;
using Pello.Engine;
using Project;
using Xunit;

namespace Games.Tests;

/// <summary>
/// Whole rounds of both games in each mode on a session made as the menu makes one, with a slow player (an action
/// every 1.5 s, one in five wrong) and a good one (every 0.6 s), their lines in round-scores.txt; and pictures of
/// their moments in GAME/*.png beside the test binaries, to look at after a change.
/// </summary>
public sealed class RoundsTests
{
    private const int RoundFrameLimit = 60 * 150;

    public static TheoryData<string, int, double, int, int> Rounds()
    {
        var rounds = new TheoryData<string, int, double, int, int>();
        foreach (var game in new[] { "berries", "dumplings" })
        {
            foreach (var mode in new[] { DifficultyMode.Easy, DifficultyMode.Normal, DifficultyMode.Hard })
            {
                rounds.Add(game, (int)mode, 1.5, 5, mode == DifficultyMode.Easy ? 3 : 0);
                rounds.Add(game, (int)mode, 0.6, 0, 5);
            }
        }
        return rounds;
    }

    private static (Games.RoundFrame.GameEngine Engine, Action<Hands> Bot, Func<int> Actions) Open(EngineFixture f, string game, DifficultyMode mode, double pace, int wrongEvery)
    {
        if (game == "berries")
        {
            var berryBot = new BerryBot(pace, wrongEvery);
            return (BerriesSession.Load(f, mode), berryBot.Frame, () => berryBot.Actions);
        }
        var dumplingBot = new DumplingBot(pace, wrongEvery);
        return (DumplingsSession.Load(f, mode), dumplingBot.Frame, () => dumplingBot.Actions);
    }

    [Theory]
    [MemberData(nameof(Rounds))]
    public void ARoundEarnsTheStarsItsPlayerShould(string game, int mode, double pace, int wrongEvery, int leastStars)
    {
        using var fixture = new RoundFixture(seed: 7);
        var f = fixture.F;
        var (_, bot, actions) = Open(f, game, (DifficultyMode)mode, pace, wrongEvery);
        f.Step(100);
        RoundPlayer.StartRound(f);
        var start = Time.GameTime;
        for (var i = 0; i < RoundFrameLimit && !Gameplay.Finished; i++)
        {
            bot(f);
        }
        var context = Gameplay.Context!;
        var stars = context.GetReachedStars();
        var line = string.Create(Device.Invariant, $"{game} {(DifficultyMode)mode} every {pace} s, wrong 1 in {wrongEvery}: score {context.Score} of {context.GetStarScore(5)}, stars {stars}, {actions()} actions, round {Time.GameTime - start:F1} s");
        File.AppendAllLines(Path.Combine(System.AppContext.BaseDirectory, "round-scores.txt"), [line]);
        Assert.True(Gameplay.Finished, line);
        Assert.True(stars >= leastStars, line);
    }

    /// <summary>The card takes a touch only once the wall clock's second has turned: a player whose frames outrun that clock touches it again.</summary>
    [Theory]
    [InlineData("berries")]
    [InlineData("dumplings")]
    public void TheScriptedPlayerStartsTheRoundWhenItsFramesOutrunTheWallClock(string game)
    {
        using var fixture = new RoundFixture(clock: RoundFixture.SlowClock);
        var f = fixture.F;
        Open(f, game, DifficultyMode.Normal, 0.8, 0);
        f.Step(100);
        RoundPlayer.StartRound(f);
        Assert.True(Games.RoundFrame.GameEngine.GetInstance()!.GetManager<Games.RoundFrame.GameManager>()!.IfGameStarted());
    }

    [Theory]
    [InlineData("berries")]
    [InlineData("dumplings")]
    public void TheTutorialThePlayAndTheEndAreDrawnWithoutAnError(string game)
    {
        using var fixture = new RoundFixture();
        var f = fixture.F;
        var (engine, _, _) = Open(f, game, DifficultyMode.Hard, 0.8, 0);
        f.Step(100);
        f.SavePicture(game, "tutorial");
        RoundPlayer.StartRound(f);
        Func<int> live = game == "berries" ? () => BerriesSession.Berries(engine).Live.Count : () => DumplingsSession.Dumplings(engine).Live.Count;
        f.StepUntil(() => live() >= 3, "three in play", 900);
        f.Step(20);
        f.SavePicture(game, "play");
        Gameplay.Context!.Time.SetLimit(Gameplay.Context.Time.Value + 0.05f);
        f.StepUntil(() => Gameplay.Finished, "the end of the round", 400);
        f.Step(60);
        f.SavePicture(game, "end");
    }
}
