/*
 * Checks when trigger pairs raise enter, stay and exit, and when they end without a word. Probes
 * record the events while the tests move, enable, switch off or destroy the colliders. Events
 * arise in physics steps and not in frames, so several expectations depend on how many steps a run
 * of frames contains. A pair needs a body on at least one side before it raises anything.
 */
using System.Collections.Generic;
using Xunit;

namespace Pello.Engine.Tests;

public sealed class TriggerTests
{
    /// <summary>The zone below the screen: whatever enters it is removed, at once or at the end of the frame.</summary>
    private sealed class Finish : Component, ITriggerEnterHandler
    {
        public bool AtOnce { get; init; }

        public void OnTriggerEnter(Collider other)
        {
            if (AtOnce)
            {
                // Removes the object in the middle of event delivery, whereas the other branch
                // leaves it in place until the frame ends.
                other.Object.DestroyImmediate();
            }
            else
            {
                other.Object.Destroy();
            }
        }
    }

    [Fact]
    public void ATransformMovedBodyEntersStaysAndExitsOncePerPairOnBothSides()
    {
        using var f = new EngineFixture();
        SceneObject mover = null!;
        PhysicsProbe zone = null!;
        PhysicsProbe idleZoneProbe = null!;
        PhysicsProbe body = null!;
        f.LoadScene("S", scene =>
        {
            var zoneObject = scene.Add(PhysicsScene.Box("Zone", Vec3.Zero, new Vec2(100, 100), trigger: true));
            zone = zoneObject.Add(new PhysicsProbe());
            // A disabled probe on the same object; the comparison below shows that it hears the
            // same events as the enabled one.
            idleZoneProbe = zoneObject.Add(new PhysicsProbe { Enabled = false });
            // The body's shape sits on a child, which reports to the body's object.
            body = new PhysicsProbe();
            mover = scene.Add(new SceneObject("Mover")
            {
                Components = { new Rigidbody { Type = RigidbodyType.Kinematic }, body },
                Children = { new SceneObject("Shape") { Components = { new CircleCollider { Radius = 10 } } } },
            }.At(new Vec3(-200, 0, 0)));
        });

        var overlappingSteps = 0;
        // One position per frame, from one side of the zone to the other. The values end in 5, so
        // none falls exactly on the touching distance of 60.
        for (var x = -205; x <= 205; x += 10)
        {
            mover.Transform.LocalPosition = new Vec3(x, 0, 0);
            var before = f.Runtime.PhysicsSteps;
            f.Step();
            // Half the zone (50) plus the radius (10) makes 60. Frames without a step are left
            // out, because a frame is shorter than a step and may raise no events.
            if (System.Math.Abs(x) < 60 && f.Runtime.PhysicsSteps > before)
            {
                overlappingSteps++;
            }
        }

        // The line carries the name of the child that holds the collider, not of the object that
        // holds the body.
        Assert.Equal(1, zone.Count("enter Shape"));
        Assert.Equal(1, zone.Count("exit Shape"));
        // The first overlapping step raises the enter, and each later one a stay, hence one less
        // than the steps.
        Assert.Equal(overlappingSteps - 1, zone.Count("stay Shape"));
        Assert.Equal("enter Shape", zone.Events[0]);
        Assert.Equal("exit Shape", zone.Events[^1]);
        Assert.Equal(zone.Events, idleZoneProbe.Events);
        Assert.Equal(1, body.Count("enter Zone"));
        Assert.Equal(1, body.Count("exit Zone"));
        Assert.Equal(overlappingSteps - 1, body.Count("stay Zone"));
    }

    [Fact]
    public void MorePairsThanTheWorldExpectsEnterAndExitOnceEachTimeTheyMeetAgain()
    {
        const int Balls = 100;
        const int Visits = 3;
        using var f = new EngineFixture();
        PhysicsProbe zone = null!;
        var balls = new SceneObject[Balls];
        f.LoadScene("S", scene =>
        {
            zone = scene.Add(PhysicsScene.Box("Zone", Vec3.Zero, new Vec2(100, 100), trigger: true)).Add(new PhysicsProbe());
            for (var i = 0; i < Balls; i++)
            {
                balls[i] = scene.Add(PhysicsScene.Ball($"Ball{i}", new Vec3(500, i, 0), 5, RigidbodyType.Kinematic));
            }
        });

        for (var visit = 0; visit < Visits; visit++)
        {
            foreach (var x in new[] { 0, 500 })
            {
                foreach (var ball in balls)
                {
                    // The remainder folds y into 0 to 39, for example 99 to 19, so that every ball
                    // fits inside the zone, which ends at y = 50.
                    ball.Transform.LocalPosition = new Vec3(x, ball.Transform.LocalPosition.Y % 40, 0);
                }
                var steps = f.Runtime.PhysicsSteps;
                // Stops at the first frame that ran a step, so each position is simulated once. A
                // second step inside the zone would raise the stay events ruled out at the end.
                f.StepUntil(() => f.Runtime.PhysicsSteps > steps, 10);
            }
        }

        for (var i = 0; i < Balls; i++)
        {
            Assert.Equal(Visits, zone.Count($"enter Ball{i}"));
            Assert.Equal(Visits, zone.Count($"exit Ball{i}"));
        }
        Assert.DoesNotContain(zone.Events, e => e.StartsWith("stay", System.StringComparison.Ordinal));
    }

    [Fact]
    public void EnablingInsideIsAnEntryWhileSwitchingOffOrDestroyingEndsSilently()
    {
        using var f = new EngineFixture();
        SceneObject blade = null!;
        PhysicsProbe fruit = null!;
        f.LoadScene("S", scene =>
        {
            var fruitObject = scene.Add(PhysicsScene.Ball("Fruit", Vec3.Zero, 30, trigger: true));
            fruitObject.Get<Rigidbody>().GravityScale = 0;
            fruit = fruitObject.Add(new PhysicsProbe());
            blade = scene.Add(PhysicsScene.Ball("Blade", new Vec3(10, 0, 0), 5, RigidbodyType.Kinematic, trigger: true));
            // The blade lies 10 from the fruit's centre, well inside its radius of 30, so enabling
            // the collider is what makes the entry; nothing has to move.
            blade.Get<Collider>().Enabled = false;
        });
        var edge = blade.Get<Collider>();

        f.Step(5);
        Assert.Empty(fruit.Events);

        edge.Enabled = true;
        f.Step(2);
        // The whole list matches because only one step ran since the collider came on: 5 frames
        // hold 4 steps and 7 hold 5. Another step would add a stay line.
        Assert.Equal(["enter Blade"], fruit.Events);

        edge.Enabled = false;
        f.Step(5);
        edge.Enabled = true;
        f.Step(2);
        Assert.Equal(2, fruit.Count("enter Blade"));

        blade.Destroy();
        f.Step(5);
        // Counted over the whole test, so it covers the switch-off as well as the destruction.
        Assert.Equal(0, fruit.Count("exit Blade"));
    }

    [Fact]
    public void TwoBodilessCollidersRaiseNothingUntilOneGetsABody()
    {
        using var f = new EngineFixture();
        SceneObject bonus = null!;
        PhysicsProbe gate = null!;
        f.LoadScene("S", scene =>
        {
            gate = scene.Add(PhysicsScene.Box("Gate", Vec3.Zero, new Vec2(200, 100), trigger: true)).Add(new PhysicsProbe());
            bonus = scene.Add(PhysicsScene.Box("Bonus", Vec3.Zero, new Vec2(20, 20), trigger: true));
        });

        f.Step(10);
        Assert.Empty(gate.Events);

        // Neither object moves; gaining a body is enough to turn the existing overlap into an
        // entry.
        bonus.Add(new Rigidbody { Type = RigidbodyType.Kinematic });
        f.Step(2);
        Assert.Equal(1, gate.Count("enter Bonus"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AColliderDestroyedByAHandlerLeavesWithoutAnExitAndTestsAsAbsent(bool atOnce)
    {
        using var f = new EngineFixture();
        SceneObject fruit = null!;
        PhysicsProbe glow = null!;
        f.LoadScene("S", scene =>
        {
            scene.Add(PhysicsScene.Box("Finish", new Vec3(0, -100, 0), new Vec2(400, 60), trigger: true)).Add(new Finish { AtOnce = atOnce });
            // Covers the same area as the finish zone, so it witnesses what a second trigger is
            // told when the first one removes the fruit.
            glow = scene.Add(PhysicsScene.Box("Glow", new Vec3(0, -100, 0), new Vec2(400, 60), trigger: true)).Add(new PhysicsProbe());
            fruit = scene.Add(PhysicsScene.Ball("Fruit", Vec3.Zero, 10));
        });
        var collider = fruit.Get<Collider>();
        var body = fruit.Get<Rigidbody>();

        // The fruit falls 60 units, from its lower edge at -10 to the zones' top at -70. The limit
        // of 120 frames ends the loop if it is not removed.
        for (var frame = 0; frame < 120 && fruit.IsAlive(); frame++)
        {
            f.Step();
        }
        // Taken once the fruit is gone, so the later comparison shows that ten more frames add no
        // stay or exit for it.
        var seen = glow.Events.Count;
        f.Step(10);

        Assert.False(fruit.IsAlive());
        Assert.False(collider.IsAlive());
        Assert.False(body.IsAlive());
        // Read through a reference to the destroyed collider, which must answer null and not hand
        // out the dead body.
        Assert.Null(collider.AttachedBody);
        var under = new List<Collider>();
        Physics.OverlapPointAll(new Vec2(0, -100), under);
        Assert.DoesNotContain(collider, under);
        Assert.Equal(seen, glow.Events.Count);
        Assert.Equal(0, glow.Count("exit Fruit"));
    }
}
