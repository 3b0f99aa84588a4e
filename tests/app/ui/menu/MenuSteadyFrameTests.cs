using Pello.Engine;
using Tolvo;
using Xunit;

namespace Project.Tests.Ui.Menu;

public sealed class MenuSteadyFrameTests
{
    [Theory]
    [InlineData("none")]
    [InlineData("game_logs")]
    public void ARestingMenuFrameAllocatesNothingWithOrWithoutAPulse(string lastPlayed) => Isolated.Run(static lastPlayed =>
    {
        using var f = new EngineFixture();
        // The tiles ask for the network every second; the platform's probe behind that is its own cost, every two seconds.
        Platform.OverrideReachability(NetworkReachability.LocalNetwork);
        MenuKit.Open(f, lastPlayed, new Game("game_bees") { scene = Scenes.game_bees }, new Game("game_logs") { scene = Scenes.game_logs });
        f.Step(120);
        ArtSystem.Of().CompletePending();
        f.Step(120);
        Assert.Equal(0, SteadyAllocation.LeastPerWindow(() => f.Step(), framesPerWindow: 120));
    }, lastPlayed);
}
