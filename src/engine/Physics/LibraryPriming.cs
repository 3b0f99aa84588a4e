using System.Threading;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;

namespace Pello.Engine;

/// <summary>
/// Takes the physics library once through touching pairs of every shape kind and through the queries the engine
/// makes, in a world of its own, while the first scene that needs physics loads. The first touching pairs of a run
/// otherwise compile the library's pair sort (generic code over its own types, which cannot be compiled ahead of
/// time), run its static set-up and bind its calls in the middle of play: a few milliseconds in one frame here, and
/// many more on a slow device.
/// </summary>
internal static class LibraryPriming
{
    private const float StepSeconds = 1f / 60f;
    private const float Half = 0.5f;
    private const float Offset = 0.4f;

    private static int _done;

    /// <summary>Primes the library the first time it is called in this process; later calls do nothing.</summary>
    public static void EnsureDone()
    {
        if (Interlocked.Exchange(ref _done, 1) == 0)
        {
            Run();
        }
    }

    private static void Run()
    {
        var world = new World(Vector2.Zero);
        var square = new PolygonShape(PolygonTools.CreateRectangle(Half, Half), 1);
        var round = new CircleShape(Half, 1);
        // Three bodies that overlap each other: the broad phase then has several pairs to sort.
        var first = Add(world, square, Vector2.Zero);
        var second = Add(world, square, new Vector2(Offset, 0));
        var third = Add(world, round, new Vector2(0, Offset));
        world.Step(StepSeconds);
        // The queries that pointer hit tests and ray casts make.
        var box = new AABB(new Vector2(-Half, -Half), new Vector2(Half, Half));
        world.QueryAABB(static _ => true, ref box);
        world.RayCast(static (_, _, _, fraction) => fraction, new Vector2(-1, 0), new Vector2(1, 0));
        var a = first.GetTransform();
        var b = second.GetTransform();
        var c = third.GetTransform();
        _ = ContactGeometry.Touching(square, a, square, b, out _, out _);
        _ = ContactGeometry.Touching(square, a, round, c, out _, out _);
        _ = ContactGeometry.Touching(round, c, square, a, out _, out _);
        _ = ContactGeometry.Touching(round, c, round, c, out _, out _);
        world.Clear();
    }

    private static Body Add(World world, Shape shape, Vector2 at)
    {
        var body = world.CreateBody(at, 0, BodyType.Dynamic);
        _ = body.CreateFixture(shape);
        return body;
    }
}
