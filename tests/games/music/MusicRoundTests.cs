using Project;
using Xunit;

namespace Games.PelloMusic.Tests;

/// <summary>A round as a child plays it: the tutorial, both countdowns, notes down the lanes and taps on the drums.</summary>
public sealed class MusicRoundTests
{
    [Fact]
    public void ANoteTappedOnItsDrumScoresAndTheMelodySounds() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(seed: 3);
        var game = MusicSession.Load(f, DifficultyMode.Easy);
        MusicSession.Play(f, game);
        Assert.True(ObjectRefernces.soundsController!.GetAudioSource()!.IsPlaying);
        var lane = game.linesList[0];
        f.StepUntil(() => game.colliders[lane - 1]!.GetInZone(), "the first note on its drum", 60 * 6);
        f.Press(Hands.ScreenPoint(MusicSession.Drum(game, lane)));
        f.Step();
        Assert.Equal(10, Gameplay.Context!.Score);
        Assert.Equal(1, game.GetSuccessfully());
        Assert.Equal("10", game.scoreText!.Content);
    });
}
