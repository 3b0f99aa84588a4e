/*
 * Checks collision and trigger events between bodies, using PhysicsProbe components that record
 * what each object is told. The scene builder passed to LoadScene fills the captured variables, so
 * they can be used once it returns.
 */
using Xunit;

namespace Pello.Engine.Tests;

public sealed class ContactTests
{
    [Fact]
    public void ATransformMovedBoxMeetsAWallWithTheWallsNormalAndIsNotPushed()
    {
        using var f = new EngineFixture();
        SceneObject puck = null!;
        SceneObject wall = null!;
        PhysicsProbe puckProbe = null!;
        PhysicsProbe wallProbe = null!;
        f.LoadScene("S", scene =>
        {
            wall = scene.Add(PhysicsScene.Box("Wall", new Vec3(300, 0, 0), new Vec2(20, 400)));
            wallProbe = wall.Add(new PhysicsProbe());
            puck = scene.Add(new SceneObject("Puck")
            {
                Components = { new Rigidbody { Type = RigidbodyType.Kinematic, FreezeRotation = true }, new BoxCollider { Size = new Vec2(40, 40) } },
            });
            puckProbe = puck.Add(new PhysicsProbe());
        });

        // The wall's left face is at 300 - 10 = 290 and the puck reaches 20 to each side, so they
        // should meet near x = 270. The limit of 400 ends the loop if no contact comes.
        var x = 0.0;
        while (puckProbe.Contacts.Count == 0 && x < 400)
        {
            x += 10;
            puck.Transform.LocalPosition = new Vec3(x, 50, 0);
            f.Step();
        }

        var contact = Assert.Single(puckProbe.Contacts);
        Assert.Same(wall, contact.Other.Object);
        // Each side gets the normal that points from the other object towards itself, so the puck
        // sees (-1, 0) and the wall (1, 0).
        Assert.True(Vec2.Approximately(new Vec2(-1, 0), contact.Normal, 1e-4));
        Assert.Equal(290, contact.Point.X, 1.5);
        Assert.True(Vec2.Approximately(new Vec2(1, 0), Assert.Single(wallProbe.Contacts).Normal, 1e-4));
        // The body is kinematic, so it stays exactly where the transform put it, even when
        // overlapping the wall.
        Assert.Equal(new Vec3(x, 50, 0), puck.Transform.Position);

        // Made a trigger while touching, the wall's collision ends and a trigger overlap begins.
        wall.Get<Collider>().IsTrigger = true;
        f.Step(2);
        Assert.Equal(1, puckProbe.Count("end Wall"));
        Assert.Equal(1, puckProbe.Count("enter Wall"));
    }

    [Fact]
    public void ABallLandingOnTheGroundBeginsOnceAndTouchesEveryStep()
    {
        using var f = new EngineFixture();
        SceneObject ball = null!;
        PhysicsProbe probe = null!;
        f.LoadScene("S", scene =>
        {
            scene.Add(PhysicsScene.Box("Ground", new Vec3(0, -20, 0), new Vec2(1000, 40)));
            ball = scene.Add(PhysicsScene.Ball("Ball", new Vec3(0, 100, 0), 10));
            probe = ball.Add(new PhysicsProbe());
        });

        // Time for the ball to fall from y = 100 and settle before the steady part is counted.
        f.Step(120);
        var steps = f.Runtime.PhysicsSteps;
        f.Step(60);

        Assert.Equal(1, probe.Count("begin Ground"));
        Assert.Equal(0, probe.Count("end Ground"));
        // Compared with physics steps, not frames, since the two needn't match.
        Assert.True(probe.Count("touch Ground") >= f.Runtime.PhysicsSteps - steps);
        // The ground's top is at -20 + 20 = 0, so a ball of radius 10 rests with its centre at 10.
        Assert.Equal(10, ball.Transform.Position.Y, 1.5);
        Assert.True(Vec2.Approximately(Vec2.Up, probe.Contacts[0].Normal, 1e-3));
    }
}
