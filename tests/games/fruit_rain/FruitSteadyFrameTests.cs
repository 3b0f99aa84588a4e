using Pello.AppTesting;
using Pello.Engine;
using Pello.Games;
using Project;
using Xunit;

namespace Games.FruitRain.Tests;

/// <summary>Frames in which the game waits for the child allocate nothing: the tutorial's fruit hanging while the hand sweeps.</summary>
public sealed class FruitSteadyFrameTests
{
    [Fact]
    public void TheTutorialWaitingForACutAllocatesNothing() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var game = FruitSession.Load(f, DifficultyMode.Normal, tutorials: true);
        f.StepUntil(() => game._allObjectTransform!.Children.Count > 0 && game._allObjectTransform.Children[0].GetComponent<TutorialCuttableObject>() is { _isStop: true }, "the tutorial fruit hanging", 600);
        f.Runtime.DrawsFrames = true;
        f.Step(120);
        ArtSystem.Of().CompletePending();
        Assert.Equal(0, SteadyAllocation.LeastPerWindow(() => f.Step(), 90, 4));
    });

    [Fact]
    public void FromTheMenuTheTutorialWaitingAllocatesNothing() => Isolated.Run(static () =>
    {
        using var app = MenuLaunch.Launch(FruitRainCatalogue.Id, FruitRainScene.Name, InstalledGames.All);
        app.Runtime.DrawsFrames = true;
        app.Step(60 * 4);
        ArtSystem.Of().CompletePending();
        Assert.Equal(0, SteadyAllocation.LeastPerWindow(() => app.Step(), 90, 4));
    });
}
