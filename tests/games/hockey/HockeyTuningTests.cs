using Pello.Players;
using Project;
using Xunit;

namespace Games.PelloHockey.Tests;

/// <summary>
/// The scripted player plays a whole round in each mode through the pointer: a slow one (a tap every 1.5 s, one in
/// five on the wrong half of the ice, the others at the gate wherever the penguin is) and a good one (a tap every
/// 0.6 s, aimed past the penguin). On Easy the slow player earns three stars
/// or more; the good one earns five in every mode. Each round's line goes to hockey-scores.txt. No frame is drawn.
/// </summary>
public sealed class HockeyTuningTests
{
    [Theory]
    [InlineData((int)DifficultyMode.Easy, 1.5, 5, 3)]
    [InlineData((int)DifficultyMode.Normal, 1.5, 5, 0)]
    [InlineData((int)DifficultyMode.Hard, 1.5, 5, 0)]
    [InlineData((int)DifficultyMode.Easy, 0.6, 0, 5)]
    [InlineData((int)DifficultyMode.Normal, 0.6, 0, 5)]
    [InlineData((int)DifficultyMode.Hard, 0.6, 0, 5)]
    public void ARoundEarnsTheStarsItsPlayerShould(int mode, double pace, int wrongEvery, int leastStars) => Isolated.Run(static round =>
    {
        using var f = new EngineFixture(seed: 7);
        HockeySession.Load(f, (DifficultyMode)round.mode);
        var bot = new HockeyBot(round.pace, round.wrongEvery, watchesPenguin: round.wrongEvery == 0);
        var played = TuningRound.Play(f, bot.Pace, bot.Frame, (DifficultyMode)round.mode, "hockey-scores.txt");
        Assert.True(played.Finished, played.Line);
        Assert.True(played.Stars >= round.leastStars, played.Line);
    }, (mode, pace, wrongEvery, leastStars));
}
