/*
 * Steps three tweens through fixed numbers of frames and checks a looping turn, a single turn that
 * disables itself at its end, and a scale.
 */
using Pello.Engine.Ui;
using Xunit;

namespace Pello.Engine.Tests;

public sealed class TurnAndScaleTweenTests
{
    [Fact]
    public void AYoyoTurnSwingsBetweenItsAnglesAndAOnceTurnStopsAtItsEnd()
    {
        using var f = new EngineFixture();
        var swing = new RotationTween { From = 10, To = -10, Duration = 0.5, Loops = true };
        var once = new RotationTween { From = 0, To = 90, Duration = 0.5 };
        var grow = new ScaleTween { From = Vec3.One, To = new Vec3(2, 2, 1), Duration = 0.5 };
        f.LoadScene("S", s =>
        {
            s.Add(new SceneObject("Box") { Components = { swing } });
            s.Add(new SceneObject("Door") { Components = { once } });
            s.Add(new SceneObject("Label") { Components = { grow } });
        });
        grow.PlayForward();
        // Half a second is 30 frames at 60 a second, so frame 31 is just past the end: the swing
        // has barely turned back from -10.
        f.Step(31);
        Assert.InRange(swing.Transform.LocalRotation, -10, -9);
        Assert.Equal((90.0, false), (once.Transform.LocalRotation, once.Enabled));
        Assert.Equal(new Vec3(2, 2, 1), grow.Transform.LocalScale);
        // Frame 45 is half way through the swing back, hence an angle near 0.
        f.Step(14);
        Assert.InRange(swing.Transform.LocalRotation, -1, 1);
        swing.Enabled = false;
        var held = swing.Transform.LocalRotation;
        f.Step(10);
        Assert.Equal(held, swing.Transform.LocalRotation);
    }
}
