using System;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Pello.Engine;

/// <summary>
/// A 2D shape on an object, solid or a trigger (a trigger only reports overlaps). It belongs to the nearest
/// <see cref="Rigidbody"/> on its object or above it and moves with that body; with none it stays where its
/// transform puts it. Its layer is its object's, and its transform's scale scales it. Changes to its shape,
/// trigger flag or placement take effect at the next physics step or query.
/// <para>
/// A pair reports only when at least one side belongs to a dynamic or kinematic body: two bodiless colliders never
/// do. A pair with a trigger in it raises trigger events, two solids raise collision events; once per pair and step,
/// to both sides. A side's events go to every component of the collider's object that implements the handler,
/// disabled ones too, and to its body's object as well when that is another one.
/// </para>
/// </summary>
public abstract class Collider : Component
{
    /// <summary>How far two placements may differ and still share a built shape, in world units.</summary>
    private const double PlacementTolerance = 1e-9;

    private Vec2 _offset;
    private Fixture? _fixture;
    private AetherBody? _fixtureBody;
    private AetherBody? _ownBody;
    private bool _ownBodyAdded;
    private BodyPlacement _ownPlacement;
    private Affine _builtFor;
    private bool _shapeChanged = true;
    private int _filterLayer = -1;
    private int _filterVersion = -1;
    private bool _filterTrigger;
    private double _joinedScale;

    /// <summary>A trigger reports overlaps and stops nothing; switchable at any time.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The shape's centre in the object's local units.</summary>
    public Vec2 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            MarkShapeChanged();
        }
    }

    /// <summary>Whether the finger can pick this collider; clear it on a surface that must not block what lies behind.</summary>
    public bool Pickable { get; set; } = true;

    public int Layer => Object.Layer;

    /// <summary>The body this collider moves with, or none.</summary>
    public Rigidbody? AttachedBody => InWorld ? Host : GetComponentInParent<Rigidbody>();

    /// <summary>The world rectangle the shape covers, from its transform as it is now.</summary>
    public abstract Rect Bounds { get; }

    /// <summary>Whether the shape, as its transform places it now, covers <paramref name="point"/> (world units).</summary>
    public abstract bool OverlapPoint(Vec2 point);

    internal int Id { get; set; }

    /// <summary>Grows each time a collider is switched on, so the one switched on last can win a tie.</summary>
    internal int EnableStamp { get; set; }

    internal PhysicsWorld? World { get; private set; }

    internal bool InWorld { get; private set; }

    /// <summary>The body this collider's shape belongs to in the simulation; none when bodiless.</summary>
    internal Rigidbody? Host { get; private set; }

    internal Fixture? Fixture => _fixture;

    /// <summary>In the simulation: placed, with a shape, on a body that runs.</summary>
    internal bool IsSimulated => InWorld && _fixture is not null && _fixtureBody is not null && (Host is null ? _ownBodyAdded : Host.InWorld);

    /// <summary>Looks for its own pairs: it moves with a dynamic or kinematic body.</summary>
    internal bool Scans => IsSimulated && Host is { Type: not RigidbodyType.Static };

    /// <summary>The shape in the body's frame, in metres; none when it has no area.</summary>
    internal abstract Shape? CreateShape(Affine toBody, double metresPerUnit);

    /// <summary>
    /// Fits the built <paramref name="shape"/> to a new placement in place, where the kind of shape allows it, so
    /// that a collider whose object grows or shrinks as it plays builds nothing anew; false when it must be rebuilt.
    /// </summary>
    internal virtual bool Reshape(Shape shape, Affine toBody, double metresPerUnit) => false;

    /// <summary>
    /// Builds the simulated shape again at the next look, as after a change of scale; a body of its own is placed
    /// again too, since the metres of its place changed even where its transform did not.
    /// </summary>
    internal void Reshape()
    {
        _shapeChanged = true;
        _ownPlacement.Forget();
    }

    private protected void MarkShapeChanged() => _shapeChanged = true;

    protected override void OnEnabled() => PhysicsSystem.Of().WorldOf(Object.Scene!).Add(this);

    protected override void OnDisabled() => World?.Remove(this);

    protected override void OnDestroyed() => DropSimulation();

    protected override void OnCloned()
    {
        _fixture = null;
        _fixtureBody = null;
        _ownBody = null;
        _ownBodyAdded = false;
        _ownPlacement.Forget();
        _shapeChanged = true;
        _filterLayer = -1;
        World = null;
        InWorld = false;
        Host = null;
        Id = 0;
    }

    internal void JoinWorld(PhysicsWorld world)
    {
        if (World is not null && World != world)
        {
            DropSimulation();
        }
        World = world;
        InWorld = true;
        // A change of scale while this collider was out of the world rebuilt every shape but its own.
        if (_joinedScale != world.UnitsPerMetre)
        {
            _joinedScale = world.UnitsPerMetre;
            Reshape();
        }
        Sync();
    }

    /// <summary>Leaves the simulation but keeps the built shape for a later return.</summary>
    internal void LeaveWorld()
    {
        InWorld = false;
        if (Host is null)
        {
            RemoveOwnBody();
        }
        else
        {
            DetachFixture();
        }
    }

    /// <summary>Brings the simulated shape up to date with the collider's body, transform, shape, layer and trigger flag.</summary>
    internal void Sync()
    {
        var host = GetComponentInParent<Rigidbody>();
        if (!ReferenceEquals(host, Host))
        {
            Rehost(host);
        }
        var body = host is null ? OwnBody() : host.SimulatedBody;
        if (body is null)
        {
            return;
        }
        var toBody = Unplaced((host?.Object ?? Object).Transform) * Transform.LocalToWorld;
        if (_shapeChanged || !SamePlacement(toBody, _builtFor))
        {
            if (!_shapeChanged && _fixture is not null && ReferenceEquals(_fixtureBody, body) && body.BodyType != BodyType.Static
                && Reshape(_fixture.Shape, toBody, 1 / World!.UnitsPerMetre))
            {
                _builtFor = toBody;
                // The broad phase learns the new bounds as the body is placed again where it is.
                body.SetTransform(body.Position, body.Rotation);
                Host?.UpdateMass();
            }
            else
            {
                Rebuild(body, toBody);
            }
        }
        else if (_fixture is not null && !ReferenceEquals(_fixtureBody, body))
        {
            AttachFixture(body);
        }
        if (_fixture is null)
        {
            return;
        }
        if (host is null)
        {
            _ownPlacement.Follow(Transform, _ownBody!, World!);
        }
        RefreshFilter();
    }

    /// <summary>Moves the shape to another body (or to a body of its own): it is built again there.</summary>
    internal void Rehost(Rigidbody? host)
    {
        DetachFixture();
        _fixture = null;
        RemoveOwnBody();
        _ownBody = null;
        Host = host;
        _shapeChanged = true;
    }

    /// <summary>Forgets everything simulated, as on destruction or a move to another scene.</summary>
    internal void DropSimulation()
    {
        Rehost(null);
        World = null;
        InWorld = false;
    }

    private AetherBody OwnBody()
    {
        var world = World!.Simulation;
        if (_ownBody is null)
        {
            _ownBody = world.CreateBody(default, 0, BodyType.Static);
            _ownBodyAdded = true;
            _ownPlacement.Forget();
        }
        else if (!_ownBodyAdded)
        {
            world.Add(_ownBody);
            _ownBodyAdded = true;
        }
        return _ownBody;
    }

    private void RemoveOwnBody()
    {
        if (_ownBody is not null && _ownBodyAdded)
        {
            _ownBody.World?.Remove(_ownBody);
        }
        _ownBodyAdded = false;
    }

    private void Rebuild(AetherBody body, Affine toBody)
    {
        DetachFixture();
        _builtFor = toBody;
        _shapeChanged = false;
        var shape = CreateShape(toBody, 1 / World!.UnitsPerMetre);
        _fixture = shape is null ? null : new Fixture(shape) { Tag = this };
        if (_fixture is null)
        {
            return;
        }
        AttachFixture(body);
        // The library refilters through the fixture's body, so the filter follows the attachment.
        _filterLayer = -1;
        RefreshFilter();
    }

    private void AttachFixture(AetherBody body)
    {
        body.Add(_fixture!);
        _fixtureBody = body;
        Host?.UpdateMass();
    }

    private void DetachFixture()
    {
        if (_fixture is not null && _fixtureBody is not null && _fixtureBody.World is not null)
        {
            _fixtureBody.Remove(_fixture);
            Host?.UpdateMass();
        }
        _fixtureBody = null;
    }

    /// <summary>
    /// Tells the solver which shapes this one pushes against: those of the layers it meets, or none for a trigger.
    /// Trigger overlaps are found by the world itself, so the solver keeps no contacts for them.
    /// </summary>
    private void RefreshFilter()
    {
        var layers = World!.Layers;
        var layer = Object.Layer;
        if (layer == _filterLayer && layers.Version == _filterVersion && IsTrigger == _filterTrigger)
        {
            return;
        }
        _fixture!.CollisionCategories = (Category)(1 << layer);
        _fixture.CollidesWith = IsTrigger ? Category.None : (Category)layers.MaskOf(layer);
        _filterLayer = layer;
        _filterVersion = layers.Version;
        _filterTrigger = IsTrigger;
    }

    /// <summary>The map that undoes a transform's world position and turn, leaving its scale.</summary>
    private static Affine Unplaced(Transform transform) =>
        Affine.Trs(Vec2.Zero, -transform.Rotation, Vec2.One) * Affine.Translation(-transform.Position.XY);

    private static bool SamePlacement(Affine a, Affine b) =>
        Math.Abs(a.A - b.A) < PlacementTolerance && Math.Abs(a.B - b.B) < PlacementTolerance &&
        Math.Abs(a.C - b.C) < PlacementTolerance && Math.Abs(a.D - b.D) < PlacementTolerance &&
        Math.Abs(a.Tx - b.Tx) < PlacementTolerance && Math.Abs(a.Ty - b.Ty) < PlacementTolerance;
}
