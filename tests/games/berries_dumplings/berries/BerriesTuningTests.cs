using System.IO;
using Pello.Engine;
using Project;
using Xunit;

namespace Games.Tests;

/// <summary>
/// Whole rounds of the berry game in each mode, on a session made as the menu makes one, with a slow player (an
/// action every 1.5 s, one in five wrong) and a good one (every 0.6 s); the lines go to berries-scores.txt.
/// </summary>
public sealed class BerriesTuningTests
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
        var engine = BerriesSession.Load(f, (DifficultyMode)mode);
        f.Step(100);
        BerriesPlayer.StartRound(f);
        var bot = new BerryBot(pace, wrongEvery);
        var start = Time.GameTime;
        for (var i = 0; i < RoundFrameLimit && !Gameplay.Finished; i++)
        {
            bot.Frame(f);
        }
        var context = Gameplay.Context!;
        var stars = context.GetReachedStars();
        var line = string.Create(Device.Invariant, $"berries {(DifficultyMode)mode} every {pace} s, wrong 1 in {wrongEvery}: score {context.Score} of {context.GetStarScore(5)}, stars {stars}, {bot.Actions} actions, {BerriesSession.Berries(engine).Delivered} berries in jars, round {Time.GameTime - start:F1} s");
        File.AppendAllLines(Path.Combine(System.AppContext.BaseDirectory, "berries-scores.txt"), [line]);
        Assert.True(Gameplay.Finished, line);
        Assert.True(stars >= leastStars, line);
    }
}
