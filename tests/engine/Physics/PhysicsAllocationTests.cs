/*
 * Guards against garbage from the physics and pointer code once a scene has warmed up. Each test
 * builds a scene, runs it past its start-up, measures the bytes allocated over windows of frames
 * and then checks that events really came, since an idle scene would pass too. Counter is the
 * listener in both, because a probe that keeps its events would allocate by itself.
 */
using Xunit;

namespace Pello.Engine.Tests;

public sealed class PhysicsAllocationTests
{
    /// <summary>Counts events without keeping anything, so the count itself allocates nothing.</summary>
    private sealed class Counter : Component, ITriggerStayHandler, ICollisionStayHandler, IObjectDragHandler
    {
        public int Count { get; private set; }

        public void OnTriggerStay(Collider other) => Count++;

        public void OnCollisionStay(Contact contact) => Count++;

        public void OnObjectDrag(ObjectPointerEvent e) => Count++;
    }

    [Fact]
    public void ASteadyFrameOfPiledBodiesTriggersAndADragAllocatesNothing()
    {
        using var f = new EngineFixture();
        var counter = new Counter();
        f.LoadScene("S", scene => BuildLogBox(scene, counter));
        // Lets the logs fall and settle, so that allocations made while contacts first form aren't
        // measured.
        f.Step(300);
        // There is no release, so the button stays down through the whole measurement.
        f.Press(new Vec2(683, 120));
        f.Step(30);
        var countBefore = counter.Count;

        var allocated = SteadyAllocation.LeastPerWindow(() => f.Step(), framesPerWindow: 120);

        // Proves that the handlers were busy during the measured frames.
        Assert.True(counter.Count > countBefore + 100, "events kept coming");
        Assert.Equal(0, allocated);
    }

    /// <summary>A kinematic trigger circle that grows as it moves builds no new shape, and still meets the zone it grows into.</summary>
    [Fact]
    public void ATriggerCircleGrowingAsItMovesAllocatesNothingAndStillMeetsTheZone()
    {
        using var f = new EngineFixture();
        var counter = new Counter();
        SceneObject? ball = null;
        f.LoadScene("S", scene =>
        {
            PhysicsScene.AddScreenCamera(scene);
            scene.Add(PhysicsScene.Box("Zone", new Vec3(683, 150, 0), new Vec2(200, 40), trigger: true)).Add(counter);
            ball = scene.Add(PhysicsScene.Ball("Note", new Vec3(683, 600, 0), 5, RigidbodyType.Kinematic, trigger: true));
        });
        f.Step(2);
        var grow = () =>
        {
            // Grows by 0.4% and sinks by 1 each call, so both the shape's size and its position
            // change on every measured frame.
            ball!.Transform.LocalScale *= 1.004;
            ball.Transform.LocalPosition += new Vec3(0, -1, 0);
            f.Step();
        };

        var allocated = SteadyAllocation.LeastPerWindow(grow, framesPerWindow: 60);
        f.StepUntil(() =>
        {
            // The check moves the ball itself. The zone's top is at 170, and from y = 600 the
            // growing circle reaches it after about 405 calls.
            grow();
            return counter.Count > 0;
        }, "the grown circle in the zone", 600);

        Assert.Equal(0, allocated);
        // The radius passes 7.5 after about 102 calls, so a circle still at its starting size of 5
        // would fail here.
        Assert.True(ball!.GetComponent<CircleCollider>()!.WorldRadius > 5 * 1.5);
    }

    /// <summary>Fifteen logs (circles) piled in a box, a trigger over the pile and a camera.</summary>
    internal static void BuildLogBox(Scene scene, Component listener)
    {
        PhysicsScene.AddScreenCamera(scene);
        scene.Add(PhysicsScene.Box("Floor", new Vec3(683, 40, 0), new Vec2(600, 80)));
        scene.Add(PhysicsScene.Box("Left", new Vec3(393, 300, 0), new Vec2(20, 500)));
        scene.Add(PhysicsScene.Box("Right", new Vec3(973, 300, 0), new Vec2(20, 500)));
        scene.Add(PhysicsScene.Box("Zone", new Vec3(683, 150, 0), new Vec2(560, 140), trigger: true)).Add(listener);
        for (var i = 0; i < 15; i++)
        {
            // Rows of five, 110 apart and each 90 higher and 20 further right: log 7 starts at
            // (690, 240). Logs are 80 wide, so none overlap each other at the start.
            scene.Add(PhysicsScene.Ball("Log" + i, new Vec3(450 + (i % 5 * 110) + (i / 5 * 20), 150 + (i / 5 * 90), 0), 40));
        }
    }
}
