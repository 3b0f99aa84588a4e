/*
 * Checks how velocity, forces, body type and layers act on an object's transform as the engine
 * steps. Each test builds its own fixture and scene, changes a body, advances some frames and
 * compares the result with a figure worked out by hand, an earlier position or a second object. A
 * frame is not a physics step: 60 frames hold 50 steps of 0.02 s, so a single frame may run none,
 * and two of the tests assert the step count as well.
 */
using Xunit;

namespace Pello.Engine.Tests;

public sealed class RigidbodyTests
{
    [Fact]
    public void ABodyFallsUnderGravityAndAnImpulseMovesIt()
    {
        using var f = new EngineFixture();
        SceneObject falling = null!;
        SceneObject floating = null!;
        f.LoadScene("S", scene =>
        {
            falling = scene.Add(PhysicsScene.Ball("Falling", new Vec3(0, 1000, 0), 10));
            floating = scene.Add(PhysicsScene.Ball("Floating", new Vec3(500, 0, 3), 10));
        });
        var body = floating.Get<Rigidbody>();
        body.GravityScale = 0;
        body.Mass = 3;
        body.AddImpulse(new Vec2(300, 0));
        // An impulse changes the velocity at once, before any step, by impulse over mass: 300 / 3
        // = 100.
        Assert.Equal(new Vec2(100, 0), body.Velocity);

        f.Step(60);

        // 50 steps of 0.02 s, velocity first: y = y0 - g dt^2 n (n + 1) / 2.
        Assert.Equal(50, f.Runtime.PhysicsSteps);
        var g = PhysicsSettings.StandardGravity * PhysicsSettings.DefaultUnitsPerMetre;
        Assert.Equal(-g, falling.Get<Rigidbody>().Velocity.Y, 0.5);
        // The sum comes to 0.51 g, where continuous motion would give 0.5 g. The gap of 0.01 g is
        // wider than the tolerance for any g above 50, so the order of velocity before position is
        // really tested.
        Assert.Equal(1000 - (g * 0.02 * 0.02 * 50 * 51 / 2), falling.Transform.Position.Y, 0.5);
        // One second at 100 units per second leads from 500 to 600, and z keeps its 3 because the
        // simulation moves only x and y.
        Assert.Equal(new Vec3(600, 0, 3), floating.Transform.Position, (a, b) => Vec3.Approximately(a, b, 1e-3));
    }

    [Fact]
    public void ForcesAddUpUntilTheNextStepAndThenStop()
    {
        using var f = new EngineFixture();
        SceneObject ball = null!;
        f.LoadScene("S", scene => ball = scene.Add(PhysicsScene.Ball("Ball", Vec3.Zero, 10)));
        var body = ball.Get<Rigidbody>();
        body.GravityScale = 0;
        body.Mass = 2;
        body.AddForce(new Vec2(100, 0));
        body.AddForce(new Vec2(100, 0));
        body.AddTorque(5);

        // The first frame is too short for a step, so both forces wait for the second.
        f.Step(2);

        Assert.Equal(1, f.Runtime.PhysicsSteps);
        // Both forces count for one step: (100 + 100) / 2 * 0.02 = 2. Ten more frames must leave
        // this value alone, as the forces are used up.
        Assert.Equal(2, body.Velocity.X, 1e-4);
        Assert.True(body.AngularVelocity > 0);
        f.Step(10);
        Assert.Equal(2, body.Velocity.X, 1e-4);
    }

    [Fact]
    public void KinematicFreezesAndClearsVelocityAndASwitchedOffParentKeepsIt()
    {
        using var f = new EngineFixture();
        SceneObject parent = null!;
        SceneObject log = null!;
        f.LoadScene("S", scene =>
        {
            log = PhysicsScene.Ball("Log", Vec3.Zero, 10);
            parent = scene.Add(new SceneObject("Box") { Children = { log } });
        });
        var body = log.Get<Rigidbody>();
        body.GravityScale = 0;
        body.Velocity = new Vec2(50, 0);

        // A pause of the logs' kind: save the velocity, freeze, then give it back as an impulse.
        var saved = body.Velocity;
        body.Type = RigidbodyType.Kinematic;
        Assert.Equal(Vec2.Zero, body.Velocity);
        var frozenAt = log.Transform.Position;
        f.Step(30);
        Assert.Equal(frozenAt, log.Transform.Position);
        body.Type = RigidbodyType.Dynamic;
        // Multiplying by the mass cancels the division inside the impulse, so the body gets back
        // exactly the saved 50.
        body.AddImpulse(saved * body.Mass);
        f.Step(30);
        // Thirty frames are half a second, so the body covers about 25 units at speed 50; the
        // bound of 20 leaves room for a step more or less.
        Assert.True(log.Transform.Position.X > frozenAt.X + 20);

        // Switching the parent off freezes the body and keeps its velocity.
        parent.SetActive(false);
        var pausedAt = log.Transform.Position;
        f.Step(30);
        Assert.Equal(pausedAt, log.Transform.Position);
        parent.SetActive(true);
        // Checked before any further step, so the velocity was kept while the parent was off and
        // not built up again afterwards.
        Assert.Equal(50, body.Velocity.X, 1e-3);
        f.Step(30);
        Assert.True(log.Transform.Position.X > pausedAt.X + 20);
    }

    [Fact]
    public void MovePositionLandsExactlyAndATransformMoveTeleports()
    {
        using var f = new EngineFixture();
        SceneObject blade = null!;
        f.LoadScene("S", scene => blade = scene.Add(PhysicsScene.Ball("Blade", Vec3.Zero, 5, RigidbodyType.Kinematic, trigger: true)));
        var body = blade.Get<Rigidbody>();
        f.Step(2);
        // The target is reached by the next step, and two frames (0.033 s) hold at least one step
        // of 0.02 s.
        body.MovePosition(new Vec2(120, -40));
        f.Step(2);
        Assert.True(Vec2.Approximately(new Vec2(120, -40), blade.Transform.Position.XY, 1e-3));
        // The move leaves no speed behind, so the body does not drift on past its target.
        Assert.Equal(Vec2.Zero, body.Velocity);

        // Written to the transform and not to the body. Five frames later the place must still
        // hold, which shows that the body took it over instead of writing its old position back.
        blade.Transform.LocalPosition = new Vec3(-300, 10, 0);
        f.Step(5);
        Assert.Equal(new Vec3(-300, 10, 0), blade.Transform.Position);
    }

    [Fact]
    public void ALayerThatMeetsNothingFallsThroughWhatTheOthersLandOn()
    {
        using var f = new EngineFixture();
        const int flyAway = 8;
        SceneObject lands = null!;
        SceneObject passes = null!;
        PhysicsProbe zone = null!;
        f.LoadScene("S", scene =>
        {
            // An empty mask on this one layer is enough to part it from layer 0, whose own mask is
            // left untouched.
            Physics.SetLayerCollisionMask(flyAway, 0);
            scene.Add(PhysicsScene.Box("Ground", new Vec3(0, -20, 0), new Vec2(1000, 40)));
            // Spans y 0 to 100 right under the passing ball, so the ball falls through it, and an
            // empty event list proves that the layer rule covers triggers too.
            var zoneObject = scene.Add(PhysicsScene.Box("Zone", new Vec3(200, 50, 0), new Vec2(100, 100), trigger: true));
            zone = zoneObject.Add(new PhysicsProbe());
            lands = scene.Add(PhysicsScene.Ball("Lands", new Vec3(-200, 100, 0), 10));
            passes = scene.Add(PhysicsScene.Ball("Passes", new Vec3(200, 100, 0), 10));
            passes.Layer = flyAway;
        });

        f.Step(120);

        // The ground's top is at -20 + 20 = 0, so a ball of radius 10 comes to rest with its
        // centre at 10.
        Assert.Equal(10, lands.Transform.Position.Y, 1.5);
        Assert.True(passes.Transform.Position.Y < -500);
        Assert.Empty(zone.Events);
        Assert.False(Physics.LayersCollide(flyAway, 0));
        Assert.True(Physics.LayersCollide(0, 0));
    }

    [Fact]
    public void BodiesUnderAFallingBodyMoveInWorldSpace()
    {
        using var f = new EngineFixture();
        const int pieces = 9;
        SceneObject fruit = null!;
        SceneObject resting = null!;
        SceneObject flying = null!;
        SceneObject twin = null!;
        f.LoadScene("S", scene =>
        {
            // Keeps the halves and the twin from meeting each other or the fruit, so contacts
            // cannot disturb the positions compared at the end.
            Physics.SetLayerCollisionMask(pieces, 0);
            resting = PhysicsScene.Ball("Resting", new Vec3(-30, 0, 0), 10);
            flying = PhysicsScene.Ball("Flying", new Vec3(30, 0, 0), 10);
            resting.Get<Rigidbody>().GravityScale = 0;
            fruit = scene.Add(PhysicsScene.Ball("Fruit", Vec3.Zero, 40, trigger: true));
            fruit.Get<Rigidbody>().Velocity = new Vec2(0, 300);
            foreach (var half in new[] { resting, flying })
            {
                half.Layer = pieces;
                // Switched off before joining the fruit, so that they are carried along as plain
                // children until the cut.
                half.SetActive(false);
                fruit.Add(half);
            }
            // The twin is the control: the same kind of ball as the flying half but with no
            // parent. It stays off until the cut so that it does not fall early.
            twin = scene.Add(PhysicsScene.Ball("Twin", Vec3.Zero, 10));
            twin.Layer = pieces;
            twin.SetActive(false);
        });
        f.Step(20);

        // The cut: the halves come on where the fruit has taken them; the fruit falls on.
        resting.SetActive(true);
        flying.SetActive(true);
        // Takes the world position, so both start from the same point and, with the same impulse,
        // must follow the same path.
        twin.Transform.Position = flying.Transform.Position;
        twin.SetActive(true);
        var restingAt = resting.Transform.Position;
        flying.Get<Rigidbody>().AddImpulse(new Vec2(80, 50));
        twin.Get<Rigidbody>().AddImpulse(new Vec2(80, 50));
        // Switched off and on, the fruit's body is stepped after the halves' bodies from now on.
        fruit.Get<Rigidbody>().Enabled = false;
        fruit.Get<Rigidbody>().Enabled = true;
        f.Step(60);

        Assert.True(fruit.Transform.Position.Y < restingAt.Y - 200, "the fruit fell on");
        // Without gravity this half must stay still in the world, although the parent above it in
        // the hierarchy falls by more than 200 units.
        Assert.True(Vec3.Approximately(restingAt, resting.Transform.Position, 1e-3));
        Assert.True(Vec3.Approximately(twin.Transform.Position, flying.Transform.Position, 1e-3));
    }
}
