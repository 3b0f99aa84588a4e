using Pello.AppTesting;
using Pello.Engine;
using Pello.Games;
using Project;
using Tolvo;
using Xunit;

namespace Zarn.Rook.Tests;

/// <summary>A timed round while the window is minimised and restored: its clock, its things in flight and its sound wait.</summary>
public sealed class MinimisedRoundTests
{
    /// <summary>Long enough for a round's clock to show it ran: two seconds.</summary>
    private const int MinimisedFrames = 120;

    [Fact]
    public void MinimisingHoldsTheRoundAndRestoringLetsItGoOn() => Isolated.Run(static () =>
    {
        var game = ArcadeTestGames.Of("game_bees");
        using var app = MenuLaunch.Launch(game.Id, game.Scene, InstalledGames.All);
        ArcadeSession.StartPlaying(app.Fixture);
        app.Step(30);
        var clock = Gameplay.Context!.Time;
        var reading = game.Held();
        var (time, held) = (clock.Value, reading());

        app.Runtime.SetPaused(true);
        app.Step(MinimisedFrames);
        Assert.Equal(time, clock.Value);
        Assert.Equal(held, reading());
        Assert.True(AudioListener.Pause);
        Assert.False(PauseManager.game_paused);

        app.Runtime.SetPaused(false);
        app.Step(30);
        Assert.True(clock.Value > time);
        Assert.False(AudioListener.Pause);
        Assert.Equal(1, Time.TimeScale);
    });
}
