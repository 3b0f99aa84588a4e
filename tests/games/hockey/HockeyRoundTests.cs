using Pello.Players;
using Project;
using Xunit;

namespace Games.PelloHockey.Tests;

/// <summary>A round as a child plays it: the tutorial away, the countdowns, shots tapped on the ice, to the finish.</summary>
public sealed class HockeyRoundTests
{
    [Fact]
    public void AScriptedPlayerPlaysARoundToItsFinish() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(seed: 3);
        HockeySession.Load(f, DifficultyMode.Easy);
        var bot = new HockeyBot(0.6);
        for (var i = 0; i < 60 * 150 && !Gameplay.Finished; i++)
        {
            bot.Frame(f);
        }
        var m = ObjectRiferences.gamaeManager!;
        Assert.True(Gameplay.Finished, $"{Gameplay.State} {m.stateGame} {Gameplay.Context!.Time.Value} {Gameplay.Context.Time.TimerValue} {Gameplay.Context.Score} {ConveyorController.instance!.conveyorState} {bot.Actions}");
        Assert.True(Gameplay.Context!.Score > 0);
    });
}
