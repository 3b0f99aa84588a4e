using System;
using Xunit;
using Xunit.Abstractions;

namespace Pello.Engine.Tests;

public sealed class FrameCostTests(ITestOutputHelper output)
{
    [Fact]
    public void ASteadyInterfaceFrameAllocatesNothingWithOrWithoutTheFinger()
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("Screen", _ => { });
        scene.Add(new SceneObject("Camera") { Components = { new Camera() } });
        scene.Add(ScreenTests.Build(ScreenTests.Rounded(96, 96, 28), ScreenTests.Rounded(128, 128, 64)));
        f.Step(10);

        var idle = Allocated(f, 60, null);

        // A finger held on the list, moving a little each frame, scrolls it: layout, hits and drag events run every frame.
        f.Press(new Vec2(1180, 400));
        f.Step();
        var at = 400.0;
        f.Step(5);
        var moving = Allocated(f, 60, () =>
        {
            at = at > 420 ? 380 : at + 1;
            f.MoveTo(new Vec2(1180, at));
        });
        output.WriteLine($"bytes over 60 frames: idle {idle}, finger moving {moving}");
        Assert.Equal(0, idle);
        Assert.Equal(0, moving);
    }

    private static long Allocated(EngineFixture f, int frames, Action? beforeEach)
    {
        // One frame of each kind first, so lazily made buffers exist.
        beforeEach?.Invoke();
        f.Step();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            beforeEach?.Invoke();
            f.Step();
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
