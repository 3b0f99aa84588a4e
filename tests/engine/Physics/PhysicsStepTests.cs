/*
 * Checks that the time scale changes how many physics steps run but not how long each one is. A
 * clock component notes the step length from inside the step hook, and a falling ball shows that
 * the motion follows game time.
 */
using System.Collections.Generic;
using Xunit;

namespace Pello.Engine.Tests;

public sealed class PhysicsStepTests
{
    /// <summary>Notes the step length that each physics-step hook sees.</summary>
    private sealed class StepClock : Component
    {
        public List<double> Steps { get; } = [];

        protected override void OnPhysicsStep() => Steps.Add(Time.DeltaTime);
    }

    [Fact]
    public void EveryStepIsTheFixedStepOfGameTimeWhateverTheTimeScale()
    {
        using var f = new EngineFixture();
        StepClock clock = null!;
        SceneObject ball = null!;
        f.LoadScene("S", scene =>
        {
            clock = scene.Add(new SceneObject("Clock")).Add(new StepClock());
            ball = scene.Add(PhysicsScene.Ball("Ball", Vec3.Zero, 10));
        });

        // Two game seconds in one of real time: twice the steps, each as long as ever.
        Time.TimeScale = 2;
        // Sixty frames are one real second, so two game seconds, and 2 / 0.02 = 100 steps.
        f.Step(60);
        Assert.Equal(100, f.Runtime.PhysicsSteps);
        Assert.All(clock.Steps, step => Assert.Equal(Time.FixedDeltaTime, step));
        var g = PhysicsSettings.StandardGravity * PhysicsSettings.DefaultUnitsPerMetre;
        Assert.Equal(-2 * g, ball.Get<Rigidbody>().Velocity.Y, 0.5);

        Time.TimeScale = 0;
        var stoppedAt = ball.Transform.Position;
        f.Step(30);
        // With the scale at zero no game time builds up, so the count stays at 100 and the ball
        // hangs where it was.
        Assert.Equal(100, f.Runtime.PhysicsSteps);
        Assert.Equal(stoppedAt, ball.Transform.Position);
    }
}
