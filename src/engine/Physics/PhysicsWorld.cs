using System.Collections.Generic;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Pello.Engine;

/// <summary>
/// The simulation of one scene: its colliders and bodies, brought in line with their transforms before every step
/// and query, stepped, and examined for touching pairs. Outside it speaks world units; inside, metres.
/// </summary>
internal sealed class PhysicsWorld
{
    /// <summary>Half the side of the box a point query starts from, in metres.</summary>
    private const float PointProbe = 1e-4f;

    private readonly PhysicsSystem _system;
    private readonly List<Collider> _colliders = [];
    private readonly List<Rigidbody> _bodies = [];
    private readonly List<Collider> _strayColliders = [];
    private readonly List<Rigidbody> _strayBodies = [];
    private readonly List<Fixture> _found = [];
    private readonly ContactTracker _contacts = new();
    private readonly CircleShape _circleProbe = new(1, 0);
    private readonly QueryReportFixtureDelegate _collect;
    private readonly RayCastReportFixtureDelegate _reportRay;
    private int _rayMask;
    private Fixture? _rayFixture;
    private Vector2 _rayPoint;
    private Vector2 _rayNormal;
    private float _rayFraction;

    public PhysicsWorld(Scene scene, PhysicsSystem system)
    {
        Scene = scene;
        _system = system;
        UnitsPerMetre = Settings.UnitsPerMetre;
        _collect = fixture =>
        {
            _found.Add(fixture);
            return true;
        };
        _reportRay = ReportRay;
    }

    public Scene Scene { get; }

    public PhysicsSettings Settings { get; } = new();

    /// <summary>The library's world; its gravity stays 0, since each body's own gravity scale applies it.</summary>
    public World Simulation { get; } = new(Vector2.Zero);

    public LayerMatrix Layers => _system.Layers;

    /// <summary>The scale the simulation is built for; it follows the settings at the next step or query.</summary>
    public double UnitsPerMetre { get; private set; }

    public Vector2 ToMetres(Vec2 units) => new((float)(units.X / UnitsPerMetre), (float)(units.Y / UnitsPerMetre));

    public Vec2 ToUnits(Vector2 metres) => new(metres.X * UnitsPerMetre, metres.Y * UnitsPerMetre);

    public void Add(Collider collider)
    {
        if (collider.Id == 0)
        {
            collider.Id = _system.NextId();
        }
        collider.EnableStamp = _system.NextId();
        _colliders.Add(collider);
        collider.JoinWorld(this);
    }

    public void Remove(Collider collider)
    {
        if (!_colliders.Remove(collider))
        {
            return;
        }
        _contacts.Forget(collider);
        collider.LeaveWorld();
    }

    public void Add(Rigidbody body)
    {
        _bodies.Add(body);
        body.JoinWorld(this);
        // The colliders below it move onto it at once, so its shape and mass are right on the caller's next line.
        var owner = body.Object;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.Object == owner || c.Object.IsDescendantOf(owner))
            {
                c.Sync();
            }
        }
    }

    public void Remove(Rigidbody body)
    {
        if (!_bodies.Remove(body))
        {
            return;
        }
        for (var i = 0; i < _colliders.Count; i++)
        {
            if (_colliders[i].Host == body)
            {
                _contacts.Forget(_colliders[i]);
            }
        }
        body.LeaveWorld();
    }

    /// <summary>A destroyed body's colliders that stay behind become bodiless (or join a body further up).</summary>
    public void Destroy(Rigidbody body)
    {
        Remove(body);
        for (var i = 0; i < _colliders.Count; i++)
        {
            if (_colliders[i].Host == body)
            {
                _colliders[i].Rehost(null);
            }
        }
        body.DropSimulation();
        for (var i = 0; i < _colliders.Count; i++)
        {
            _colliders[i].Sync();
        }
    }

    /// <summary>
    /// Colliders and bodies whose objects went to another scene follow them to its world. Every world does this
    /// before any steps or answers a query, so a moved object is neither missed nor left a step behind.
    /// </summary>
    public void MoveStrays()
    {
        for (var i = 0; i < _colliders.Count; i++)
        {
            if (_colliders[i].Object.Scene is { } s && s != Scene)
            {
                _strayColliders.Add(_colliders[i]);
            }
        }
        for (var i = 0; i < _bodies.Count; i++)
        {
            if (_bodies[i].Object.Scene is { } s && s != Scene)
            {
                _strayBodies.Add(_bodies[i]);
            }
        }
        if (_strayColliders.Count == 0 && _strayBodies.Count == 0)
        {
            return;
        }
        // Shapes leave their bodies before the bodies leave; bodies arrive before their shapes.
        foreach (var c in _strayColliders)
        {
            Remove(c);
            c.DropSimulation();
        }
        foreach (var b in _strayBodies)
        {
            Remove(b);
            b.DropSimulation();
        }
        foreach (var b in _strayBodies)
        {
            _system.WorldOf(b.Object.Scene!).Add(b);
        }
        foreach (var c in _strayColliders)
        {
            _system.WorldOf(c.Object.Scene!).Add(c);
        }
        _strayColliders.Clear();
        _strayBodies.Clear();
    }

    /// <summary>
    /// Brings the simulation in line with the transforms, shapes, layers and flags as they are now. Objects that
    /// went to another scene have left already (<see cref="MoveStrays"/>).
    /// </summary>
    public void Sync()
    {
        ApplyScale();
        for (var i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].Place();
        }
        for (var i = 0; i < _colliders.Count; i++)
        {
            _colliders[i].Sync();
        }
    }

    /// <summary>One fixed step: forces, the simulation, transforms following bodies, then the pairs' events.</summary>
    public void Step(double dt)
    {
        Sync();
        for (var i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].BeginStep(dt);
        }
        Simulation.Step((float)dt);
        for (var i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].EndStep();
        }
        SettleNestedBodies();
        FindPairs();
        _contacts.Deliver();
    }

    /// <summary>Adds the colliders under <paramref name="point"/> as the simulation stands; the caller brings it in line first (<see cref="Sync"/>).</summary>
    public void CollectAtPoint(Vec2 point, int layerMask, bool pickableOnly, List<Collider> results)
    {
        var p = ToMetres(point);
        var probe = new Vector2(PointProbe, PointProbe);
        Query(new AABB(p - probe, p + probe));
        for (var i = 0; i < _found.Count; i++)
        {
            if (_found[i].Tag is Collider c && Matches(c, layerMask) && (!pickableOnly || c.Pickable) && c.OverlapPoint(point))
            {
                results.Add(c);
            }
        }
    }

    public void CollectInCircle(Vec2 centre, double radius, int layerMask, List<Collider> results)
    {
        Sync();
        var c = ToMetres(centre);
        var r = System.Math.Max((float)(radius / UnitsPerMetre), PointProbe);
        _circleProbe.Radius = r;
        var probePlace = new AetherTransform(c, 0f);
        Query(new AABB(c - new Vector2(r, r), c + new Vector2(r, r)));
        for (var i = 0; i < _found.Count; i++)
        {
            var fixture = _found[i];
            if (fixture.Tag is Collider collider && Matches(collider, layerMask) &&
                ContactGeometry.Overlapping(_circleProbe, probePlace, fixture.Shape, fixture.Body.GetTransform()))
            {
                results.Add(collider);
            }
        }
    }

    /// <summary>The nearest collider along a ray of positive length; one the ray starts inside is not met.</summary>
    public bool Raycast(Vec2 origin, Vec2 direction, double distance, int layerMask, out RaycastHit hit)
    {
        Sync();
        _rayMask = layerMask;
        _rayFixture = null;
        _rayFraction = 1;
        Simulation.RayCast(_reportRay, ToMetres(origin), ToMetres(origin + (direction * distance)));
        if (_rayFixture?.Tag is not Collider collider)
        {
            hit = default;
            return false;
        }
        hit = new RaycastHit(collider, ToUnits(_rayPoint), new Vec2(_rayNormal.X, _rayNormal.Y), _rayFraction * distance);
        return true;
    }

    /// <summary>
    /// Puts back the bodies that a body above them carried along when it wrote its transform. Putting one back
    /// carries those below it again, so passes repeat until one moves nothing.
    /// </summary>
    private void SettleNestedBodies()
    {
        var moved = true;
        for (var pass = 0; moved && pass < _bodies.Count; pass++)
        {
            moved = false;
            for (var i = 0; i < _bodies.Count; i++)
            {
                moved |= _bodies[i].Settle();
            }
        }
    }

    private void Query(AABB box)
    {
        _found.Clear();
        Simulation.QueryAABB(_collect, ref box);
    }

    private static bool Matches(Collider c, int layerMask) => c.IsSimulated && (layerMask & (1 << c.Layer)) != 0;

    private float ReportRay(Fixture fixture, Vector2 point, Vector2 normal, float fraction)
    {
        if (fixture.Tag is not Collider c || !Matches(c, _rayMask))
        {
            // Leaves this fixture out and goes on.
            return -1;
        }
        if (fraction < _rayFraction || _rayFixture is null)
        {
            _rayFixture = fixture;
            _rayPoint = point;
            _rayNormal = normal;
            _rayFraction = fraction;
        }
        // Shortens the ray to this hit, so only nearer ones follow.
        return fraction;
    }

    private void FindPairs()
    {
        _contacts.BeginStep();
        for (var i = 0; i < _colliders.Count; i++)
        {
            var a = _colliders[i];
            if (!a.Scans)
            {
                continue;
            }
            var fixture = a.Fixture!;
            var place = fixture.Body.GetTransform();
            fixture.Shape.ComputeAABB(out var box, ref place, 0);
            Query(box);
            for (var j = 0; j < _found.Count; j++)
            {
                if (_found[j].Tag is Collider b)
                {
                    TestPair(a, b);
                }
            }
        }
        _contacts.EndStep();
    }

    private void TestPair(Collider a, Collider b)
    {
        var fa = a.Fixture!;
        var fb = b.Fixture;
        if (fb is null || ReferenceEquals(fa.Body, fb.Body) || !b.IsSimulated)
        {
            return;
        }
        // Two moving colliders meet in both scans; the one with the lower id speaks for the pair.
        if (b.Scans && b.Id < a.Id)
        {
            return;
        }
        if (!Layers.Meet(a.Layer, b.Layer))
        {
            return;
        }
        var placeA = fa.Body.GetTransform();
        var placeB = fb.Body.GetTransform();
        if (a.IsTrigger || b.IsTrigger)
        {
            if (ContactGeometry.Overlapping(fa.Shape, placeA, fb.Shape, placeB))
            {
                _contacts.Touch(a, b, trigger: true, default, default);
            }
        }
        else if (ContactGeometry.Touching(fa.Shape, placeA, fb.Shape, placeB, out var point, out var normal))
        {
            _contacts.Touch(a, b, trigger: false, ToUnits(point), new Vec2(normal.X, normal.Y));
        }
    }

    /// <summary>A new scale rebuilds every shape; velocities keep their speed in world units.</summary>
    private void ApplyScale()
    {
        var scale = Settings.UnitsPerMetre;
        if (scale == UnitsPerMetre)
        {
            return;
        }
        var velocities = new Vec2[_bodies.Count];
        for (var i = 0; i < _bodies.Count; i++)
        {
            velocities[i] = _bodies[i].Velocity;
        }
        UnitsPerMetre = scale;
        for (var i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].Velocity = velocities[i];
            _bodies[i].Unplace();
        }
        for (var i = 0; i < _colliders.Count; i++)
        {
            _colliders[i].Reshape();
        }
    }
}
