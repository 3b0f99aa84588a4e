/*
 * Checks which states a tap gesture reports when a finger lifts over its target, lifts elsewhere,
 * or touches while the gesture is disabled. The helper builds the target and collects the state
 * changes in a list; each test then drives the finger through the fixture and compares that list.
 */
using System.Collections.Generic;
using Xunit;

namespace Pello.Engine.Tests;

public sealed class TapGestureTests
{
    [Theory]
    [InlineData(700, 400, new[] { GestureState.Began, GestureState.Ended, GestureState.Idle })]
    [InlineData(200, 200, new[] { GestureState.Began, GestureState.Failed, GestureState.Idle })]
    public void APressAndALiftOverTheObjectIsATapAndALiftElsewhereFails(double liftX, double liftY, GestureState[] expected)
    {
        using var f = new EngineFixture();
        var (gesture, seen) = Target(f);
        f.Press(new Vec2(700, 400));
        // Gives the press a frame of its own, so that it is handled before the lift arrives.
        f.Step();
        f.Release(new Vec2(liftX, liftY));
        f.Step();
        Assert.Equal(expected, seen);
        Assert.Equal(GestureState.Idle, gesture.State);
    }

    [Fact]
    public void ADisabledGestureIgnoresTheFinger()
    {
        using var f = new EngineFixture();
        var (gesture, seen) = Target(f);
        gesture.Enabled = false;
        f.Tap(new Vec2(700, 400));
        Assert.Empty(seen);
    }

    private static (TapGesture Gesture, List<GestureState> Seen) Target(EngineFixture f)
    {
        TapGesture gesture = null!;
        f.LoadScene("S", scene =>
        {
            // Through this camera the target at world (700, 400) lies under the same screen point.
            // It covers 650 to 750 by 350 to 450, so a lift at (200, 200) misses it.
            PhysicsScene.AddScreenCamera(scene);
            gesture = scene.Add(PhysicsScene.Box("Target", new Vec3(700, 400, 0), new Vec2(100, 100))).Add(new TapGesture());
        });
        var seen = new List<GestureState>();
        // Subscribed before the finger moves, so the list begins with the first change the press
        // causes.
        gesture.StateChanged += (_, change) => seen.Add(change.State);
        return (gesture, seen);
    }
}
