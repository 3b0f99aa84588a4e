using Pello.Engine;
using Xunit;

namespace Minigames.Numerals.Scripts.Tests;

/// <summary>Frames in which the game waits for the child allocate nothing: the menu at rest, a digit waiting to be traced.</summary>
public sealed class NumbersSteadyFrameTests
{
    [Fact]
    public void TheMenuAtRestAndADigitWaitingForTheFingerAllocateNothing() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var table = NumbersTable.Start(f);
        table.Step(120);
        ArtSystem.Of().CompletePending();
        Assert.Equal(0, SteadyAllocation.LeastPerWindow(() => f.Step(), framesPerWindow: 120));
        table.Play(4);
        new NumbersBot(table.Fixture).Count();
        // The hint has run its course and the kitchen is still: the child may take all the time they like.
        table.Step(8 * NumbersTable.Second);
        ArtSystem.Of().CompletePending();
        Assert.Equal(0, SteadyAllocation.LeastPerWindow(() => f.Step(), framesPerWindow: 120));
    });
}
