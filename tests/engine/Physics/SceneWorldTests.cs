using System.Collections.Generic;
using Xunit;

namespace Pello.Engine.Tests;

public sealed class SceneWorldTests
{
    [Fact]
    public void EachSceneSimulatesApartInItsOwnUnitsAndAMovedObjectJoinsItsNewScene()
    {
        using var f = new EngineFixture();
        SceneObject pixelBall = null!;
        var pixels = f.LoadScene("Pixels", scene =>
        {
            scene.Add(PhysicsScene.Box("Ledge", new Vec3(0, -1, 0), new Vec2(10, 1)));
            pixelBall = scene.Add(PhysicsScene.Ball("PixelBall", new Vec3(500, 0, 0), 10));
        });
        var metres = Scene.CreateEmpty("Metres");
        PhysicsSettings.Of(metres).UnitsPerMetre = 1;
        var metreBall = metres.Add(PhysicsScene.Ball("MetreBall", Vec3.Zero, 0.1));
        var stray = metres.Add(PhysicsScene.Box("Stray", new Vec3(3, 0, 0), new Vec2(1, 1), trigger: true));

        // Half a second: each ball falls by standard gravity in its scene's units, and the ledge of the pixel
        // scene does not hold the ball of the metre scene.
        f.Step(31);
        Assert.Equal(25, f.Runtime.PhysicsSteps);
        Assert.Equal(-PhysicsSettings.StandardGravity * 100 * 0.5, pixelBall.Get<Rigidbody>().Velocity.Y, 0.5);
        var velocity = metreBall.Get<Rigidbody>().Velocity;
        Assert.Equal(-PhysicsSettings.StandardGravity * 0.5, velocity.Y, 0.01);
        Assert.True(metreBall.Transform.Position.Y < -1.2);

        // Moved to the pixel scene, the ball is found there at once, keeps its speed in world units and falls by that
        // scene's gravity from the next step on.
        metreBall.MoveToScene(pixels);
        var under = new List<Collider>();
        Physics.OverlapPointAll(metreBall.Transform.Position.XY, under);
        Assert.Contains(metreBall.Get<Collider>(), under);
        f.Step(2);
        var steps = f.Runtime.PhysicsSteps - 25;
        Assert.Equal(velocity.Y - (PhysicsSettings.StandardGravity * 100 * 0.02 * steps), metreBall.Get<Rigidbody>().Velocity.Y, 0.01);

        // An unloaded scene takes its colliders with it.
        Scene.Unload(metres);
        f.Step(2);
        Assert.False(stray.IsAlive());
        Assert.Null(Physics.OverlapPoint(new Vec2(3, 0)));
    }

    [Fact]
    public void AStillColliderThatJoinedBeforeItsSceneUnitsAppliedStandsWhereItsTransformIs()
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("Metres", static _ => { });
        PhysicsSettings.Of(scene).UnitsPerMetre = 1;
        // The first collider of the scene makes its world, in the standard units until the world next steps.
        var zone = scene.Add(PhysicsScene.Box("Zone", new Vec3(0, -13, 0), new Vec2(80, 2), trigger: true));
        var ball = scene.Add(PhysicsScene.Ball("Ball", new Vec3(0, -3, 0), 1, trigger: true));
        ball.Get<Rigidbody>().GravityScale = 0;
        f.Step(10);

        Assert.Same(zone.Get<Collider>(), Physics.OverlapPoint(new Vec2(30, -13)));
        Assert.Same(ball.Get<Collider>(), Physics.OverlapPoint(new Vec2(0, -3)));
        Assert.Null(Physics.OverlapPoint(new Vec2(30, 0)));
    }
}
