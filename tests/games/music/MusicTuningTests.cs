using Pello.Players;
using Project;
using Xunit;

namespace Games.PelloMusic.Tests;

/// <summary>
/// The scripted player plays a whole round in each mode through the pointer: a slow one (a tap at most every 1.5 s,
/// one in five on a drum with no note) and a good one (a tap on every note that lands, 0.3 s apart at the closest).
/// On Easy the slow player earns three stars or more; the good one earns five in every mode. Each round's line goes
/// to music-scores.txt. No frame is drawn.
/// </summary>
public sealed class MusicTuningTests
{
    [Theory]
    [InlineData((int)DifficultyMode.Easy, 1.5, 5, 3)]
    [InlineData((int)DifficultyMode.Normal, 1.5, 5, 0)]
    [InlineData((int)DifficultyMode.Hard, 1.5, 5, 0)]
    [InlineData((int)DifficultyMode.Easy, 0.3, 0, 5)]
    [InlineData((int)DifficultyMode.Normal, 0.3, 0, 5)]
    [InlineData((int)DifficultyMode.Hard, 0.3, 0, 5)]
    public void ARoundEarnsTheStarsItsPlayerShould(int mode, double pace, int wrongEvery, int leastStars) => Isolated.Run(static round =>
    {
        using var f = new EngineFixture(seed: 7);
        var game = MusicSession.Load(f, (DifficultyMode)round.mode);
        var bot = new MusicBot(round.pace, round.wrongEvery);
        var played = TuningRound.Play(f, bot.Pace, bot.Frame, (DifficultyMode)round.mode, "music-scores.txt", () => $"{game.GetSuccessfully()} hits of {bot.Actions} taps");
        Assert.True(played.Finished, played.Line);
        Assert.True(played.Stars >= round.leastStars, played.Line);
    }, (mode, pace, wrongEvery, leastStars));
}
