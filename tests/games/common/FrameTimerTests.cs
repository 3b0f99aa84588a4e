/*
 * Checks Jvk_Timer's waits on the game clock and on the device's clock, and Jvk_Helper's clock
 * readings, searches by name and instantiation. Tests build their own EngineFixture, and those on
 * the game clock move it with StepTo, which only goes forward, so the times within a test must
 * rise. The shared xUnit collection keeps this class from running in parallel with others that use
 * the same statics.
 */
using System;
using System.Collections.Generic;
using Games.PelloBerries.Core;
using Pello.Engine;
using Xunit;

namespace Minigames.Tests;

[Collection(SharedStatics.Name)]
public sealed class FrameTimerTests
{
    /// <summary>Steps the fixture until the game clock reads <paramref name="seconds"/>, to the frame.</summary>
    private static void StepTo(EngineFixture f, double seconds)
    {
        // The small tolerance keeps rounding in the summed frame times from costing one frame too
        // many.
        while (Time.GameTime < seconds - 1e-9)
        {
            f.Step();
        }
    }

    [Fact]
    public void AWaitCountsDownOnTheGameClockInTruncatedSecondsAndIsReadyAtItsEnd()
    {
        using var f = new EngineFixture();
        Assert.True(new Jvk_Timer().IfReady());
        Assert.True(new Jvk_Timer().Wait(0).IfReady());
        // Elapsed time over length, not capped at 1: three seconds into a wait of two gives 1.5.
        var share = new Jvk_Timer().Wait(2);
        StepTo(f, 3);
        Assert.Equal(1.5, share.GetPercentInDouble(), 2);
        StepTo(f, 10);
        var timer = new Jvk_Timer().Wait(3);
        var seen = new List<(int, bool)>();
        // The wait runs from 10 to 13. At 12.9 the 0.1 seconds left truncate to 0 although the
        // timer is not ready, so zero whole seconds left does not mean finished.
        foreach (var at in new[] { 10.0, 10.5, 12.9, 13.0, 13.5 })
        {
            StepTo(f, at);
            seen.Add((timer.GetLeftTimeInS(), timer.IfReady()));
        }
        Assert.Equal([(3, false), (2, false), (0, false), (0, true), (0, true)], seen);
    }

    [Fact]
    public void APauseFreezesTheAnswerOnTheTimeLeftAndAResumeRearmsForIt()
    {
        using var f = new EngineFixture();
        var timer = new Jvk_Timer().Wait(2.0);
        StepTo(f, 0.5);
        Assert.Equal(0.25, timer.GetPercentInDouble(), 2);
        timer.Pause();
        StepTo(f, 1.5);
        // Neither a second pause nor a new wait may touch a paused timer. It keeps the 1.5 seconds
        // left at 0.5, so a resume at 10.5 makes it ready at 12, between the two checks below.
        timer.Pause();
        timer.Wait(100.0);
        StepTo(f, 10.5);
        Assert.False(timer.IfReady());
        timer.Resume();
        StepTo(f, 11.9);
        Assert.False(timer.IfReady());
        StepTo(f, 12.1);
        Assert.True(timer.IfReady());
        // A resume without a pause has no time left to rearm for, so the five seconds are dropped.
        Assert.True(new Jvk_Timer().Wait(5).Resume().IfReady());

        var gone = new Jvk_Timer().Wait(1);
        StepTo(f, 15.5);
        Assert.True(gone.GetLeftTimeInMs() < 0);
        Assert.True(gone.Pause().IfReady());
        Assert.True(gone.Resume().IfReady());
    }

    [Fact]
    public void AWallClockWaitReadsTheDevicesClockInWholeSecondsUntilItIsResumed()
    {
        // The 400 milliseconds matter: 59.5 seconds later the clock shows 59.9, which counts as
        // 59, and 0.2 more makes 60.1, which counts as 60. The timer is ready after 59.7 real
        // seconds.
        var now = new DateTime(2026, 6, 1, 12, 0, 0, 400, DateTimeKind.Utc);
        // The lambda captures the variable, so assigning to it moves the device's clock without a
        // step.
        using var f = new EngineFixture(clock: () => now);
        Assert.Equal(1780315200, Jvk_Helper.GetCurrentTimeInS());
        var timer = new Jvk_Timer().Wait(60, true);
        now = now.AddSeconds(59.5);
        Assert.False(timer.IfReady());
        now = now.AddSeconds(0.2);
        Assert.True(timer.IfReady());
        Assert.Equal(now.ToLocalTime().DayOfYear, Jvk_Helper.GetDayOfYear());
    }

    [Fact]
    public void SearchesByNameFindTheSubtreesMatchesInDepthFirstOrderWithinTheirDepth()
    {
        using var f = new EngineFixture();
        var root = new SceneObject("Glow")
        {
            Children =
            {
                new SceneObject("MainModel") { Children = { new SceneObject("Glow") } },
                new SceneObject("Glow"),
            },
        };
        Assert.Same(root.Children[1], Jvk_Helper.FindChildByName(root, "Glow", 1));
        // Depth first: the match nested under the first child comes before the shallower second
        // child.
        Assert.Same(root.Children[0].Children[0], Jvk_Helper.FindChildByName(root, "Glow"));
        Assert.Null(Jvk_Helper.FindChildByName(root, "Glow", 0));
        // The unlimited list includes the root itself, which FindChildByName passes over; with
        // depth 1 both the root and the grandchild drop out.
        Assert.Equal([root, root.Children[0].Children[0], root.Children[1]], Jvk_Helper.FindChildrenByName(root, "Glow"));
        Assert.Equal([root.Children[1]], Jvk_Helper.FindChildrenByName(root, "Glow", 1));
        Assert.Empty(Jvk_Helper.FindChildrenByName(root, "Nothing"));
    }

    [Fact]
    public void ACopyUnderAParentKeepsItsOwnScaleAndNoTemplateIsAWarning()
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("S", static _ => { });
        var parent = scene.Add(new SceneObject("Parent"));
        parent.Transform.LocalScale = new Vec3(2, 2, 1);
        var template = new Template("Piece", static () => new SceneObject("Piece"));
        var copy = Jvk_Helper.Instantiate(template, parent, new Vec3(5, 6, 0))!;
        // The parent's scale of 2 is not compensated for, and the position given is taken as
        // local.
        Assert.Equal((Vec3.One, new Vec3(5, 6, 0)), (copy.Transform.LocalScale, copy.Transform.LocalPosition));
        Assert.Null(Jvk_Helper.Instantiate(null, parent, Vec3.Zero));
        Assert.Contains(f.Logged, e => e.Message == "target Не должен быть равен null.");
    }
}
