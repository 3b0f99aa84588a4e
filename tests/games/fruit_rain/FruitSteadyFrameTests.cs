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

    /// <summary>The blade follows a finger that sweeps beside the hanging fruit, its trail and collider switching, and allocates nothing.</summary>
    [Fact]
    public void AFingerSweepingDuringTheTutorialAllocatesNothing() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var game = FruitSession.Load(f, DifficultyMode.Normal, tutorials: true);
        f.StepUntil(() => game._allObjectTransform!.Children.Count > 0 && game._allObjectTransform.Children[0].GetComponent<TutorialCuttableObject>() is { _isStop: true }, "the tutorial fruit hanging", 600);
        f.Runtime.DrawsFrames = true;
        var frame = 0;
        // Along the bottom edge, far from the fruit, fast for a while, then still, and down and up again now and then.
        void Sweep()
        {
            var step = frame++ % 40;
            var at = new Vec2(120 + (step < 20 ? step : 40 - step) * 20, 90);
            if (step == 0)
            {
                f.Press(at);
            }
            else if (step == 36)
            {
                f.Release(at);
            }
            else if (step < 30)
            {
                f.MoveTo(at);
            }
            f.Step();
        }
        for (var i = 0; i < 240; i++)
        {
            Sweep();
        }
        ArtSystem.Of().CompletePending();
        Assert.Equal(0, SteadyAllocation.LeastPerWindow(Sweep, 120, 4));
        Assert.IsType<TutorialCuttableObject>(game._allObjectTransform!.Children[0].GetComponent<TutorialCuttableObject>());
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
