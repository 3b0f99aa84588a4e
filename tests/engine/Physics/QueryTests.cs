/*
 * Checks the point, circle and ray queries against small scenes whose geometry can be worked out
 * by hand. Two of the tests query without stepping the engine first, so a query has to bring moved
 * transforms up to date itself. The mirrored box test does step, because it also waits for a
 * trigger event.
 */
using System.Collections.Generic;
using Xunit;

namespace Pello.Engine.Tests;

public sealed class QueryTests
{
    [Fact]
    public void PointQueriesAnswerNearestByZAndSeeTransformsMovedThisFrame()
    {
        using var f = new EngineFixture();
        SceneObject front = null!;
        SceneObject turned = null!;
        f.LoadScene("S", scene =>
        {
            scene.Add(PhysicsScene.Box("Back", new Vec3(0, 0, 0), new Vec2(100, 100)));
            // The lowest z is nearest, so -2 comes before -1.5 and 0. Being a trigger, it also
            // shows that point queries report triggers.
            front = scene.Add(PhysicsScene.Box("Front", new Vec3(10, 0, -2), new Vec2(100, 100), trigger: true));
            scene.Add(PhysicsScene.Box("Middle", new Vec3(-10, 0, -1.5), new Vec2(100, 100))).Layer = 3;
            turned = scene.Add(PhysicsScene.Box("Turned", new Vec3(500, 0, 0), new Vec2(100, 100)));
            turned.Transform.LocalRotation = 45;
        });
        var all = new List<Collider>();

        Assert.Same(front, Physics.OverlapPoint(Vec2.Zero)!.Object);
        Assert.Equal(3, Physics.OverlapPointAll(Vec2.Zero, all));
        Assert.Equal(["Front", "Middle", "Back"], all.ConvertAll(c => c.Name));
        // The mask 1 << 3 admits layer 3 alone, so the middle box is the answer although the front
        // one is nearer.
        Assert.Equal("Middle", Physics.OverlapPoint(Vec2.Zero, 1 << 3)!.Name);
        Assert.Null(Physics.OverlapPoint(new Vec2(0, 300)));

        // A square turned by 45 degrees reaches 70.7 along the axes but not into its bounding box's corner.
        Assert.Same(turned, Physics.OverlapPoint(new Vec2(569, 0))!.Object);
        // The offsets from the centre are 45 and 45. They add up to 90, past the slanted edge
        // where the sum is 70.7, though each alone is inside the bounding box.
        Assert.Null(Physics.OverlapPoint(new Vec2(545, 45)));

        // No step runs between this move and the query, so the answer must come from the new
        // transform and not from the last simulated place.
        front.Transform.LocalPosition = new Vec3(0, 300, -2);
        Assert.Same(front, Physics.OverlapPoint(new Vec2(0, 300))!.Object);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void ABoxMirroredOrNotAnswersOnTheSideItsOffsetPutsItAndIsSimulated(double mirror)
    {
        using var f = new EngineFixture();
        PhysicsProbe probe = null!;
        f.LoadScene("S", scene =>
        {
            // The offset of 60 and the width of 100 put the shape at x 10 to 110, or at -110 to
            // -10 when mirrored. So 90 * mirror is inside it and -90 * mirror is outside.
            var box = scene.Add(new SceneObject("Box")
            {
                Components = { new BoxCollider { Size = new Vec2(100, 40), Offset = new Vec2(60, 0) } },
            }.At(new Vec3(0, -500, 0)));
            box.Transform.LocalScale = new Vec3(mirror, 1, 1);
            probe = box.Add(new PhysicsProbe());
            // The ball sits at the middle of the offset box and brings the body that the pair
            // needs before it raises events, since the box has none.
            scene.Add(PhysicsScene.Ball("Ball", new Vec3(60 * mirror, -500, 0), 5, RigidbodyType.Kinematic, trigger: true));
        });
        f.Step(3);

        Assert.Equal("Box", Physics.OverlapPoint(new Vec2(90 * mirror, -500))?.Name);
        Assert.Null(Physics.OverlapPoint(new Vec2(-90 * mirror, -500)));
        Assert.Equal(1, probe.Count("enter Ball"));
    }

    [Fact]
    public void CircleAndRayQueriesFindShapesTheyTouch()
    {
        using var f = new EngineFixture();
        SceneObject box = null!;
        SceneObject ball = null!;
        f.LoadScene("S", scene =>
        {
            box = scene.Add(PhysicsScene.Box("Box", new Vec3(200, 0, 0), new Vec2(40, 40)));
            ball = scene.Add(PhysicsScene.Ball("Ball", new Vec3(0, 200, 0), 20, RigidbodyType.Static));
        });

        // The centres are 50 apart: radii 35 + 20 = 55 reach that far, while 25 + 20 = 45 in the
        // next query do not.
        Assert.Same(ball, Physics.OverlapCircle(new Vec2(0, 150), 35)!.Object);
        Assert.Null(Physics.OverlapCircle(new Vec2(0, 150), 25));

        Assert.True(Physics.Raycast(Vec2.Zero, Vec2.Right, 1000, out var hit));
        Assert.Same(box, hit.Collider.Object);
        // The box is 40 wide around x = 200, so the ray meets its left face at 180, and the normal
        // points back along the ray.
        Assert.Equal(180, hit.Point.X, 1e-3);
        Assert.Equal(180, hit.Distance, 1e-3);
        Assert.True(Vec2.Approximately(new Vec2(-1, 0), hit.Normal, 1e-4));
        // A limit of 100 ends the ray before the face at 180.
        Assert.False(Physics.Raycast(Vec2.Zero, Vec2.Right, 100, out _));

        // A ray of no length is the point test under its origin.
        Assert.True(Physics.Raycast(new Vec2(0, 210), Vec2.Zero, 0, out var under));
        Assert.Same(ball, under.Collider.Object);
    }
}
