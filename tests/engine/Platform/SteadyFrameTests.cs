/*
 * Checks that calls a game repeats each frame cost no memory once they are running: resource
 * loads, reachability, request polling and signal dispatch. Both tests make the calls once to warm
 * up, then have SteadyAllocation run windows of frames. The result is the least a window
 * allocated, and it must be zero.
 */
using Pello.Engine.Injection;
using Xunit;

namespace Pello.Engine.Tests;

public sealed class SteadyFrameTests
{
    [Fact]
    public void QueriesMadeEveryFrameAllocateNothing()
    {
        using var f = new EngineFixture();
        Resources.Register("Texts/Hello", new TextAsset("Hello", "hi"));
        Platform.OverrideReachability(NetworkReachability.LocalNetwork);
        var request = HttpGet.Start("gopher://nowhere");
        var signal = new Signal<int>();
        var sum = 0;
        signal.AddListener(v => sum += v);

        void OneFrame()
        {
            _ = Resources.Load<TextAsset>("Texts/Hello");
            _ = Platform.Reachability;
            _ = request.IsDone && request.Progress >= 0;
            signal.Dispatch(1);
        }

        OneFrame();
        Assert.Equal(0, SteadyAllocation.LeastPerWindow(OneFrame, framesPerWindow: 1000));
        // The warm-up frame and 3000 measured frames add 1 each, 1 + 3000 = 3001, so the listener
        // did run in the measured frames.
        Assert.Equal(3001, sum);
    }

    [Fact]
    public void AskingForTheNetworkEveryFrameAllocatesNothingWhileItsAnswerIsRefreshed()
    {
        using var f = new EngineFixture();
        Platform.OverrideReachability(null);
        _ = Platform.Reachability;

        // Each window runs five seconds of frames, so the answer is looked at again in every one.
        var bytes = SteadyAllocation.LeastPerWindow(() =>
        {
            _ = Platform.Reachability;
            f.Step();
        });

        Assert.Equal(0, bytes);
    }
}
