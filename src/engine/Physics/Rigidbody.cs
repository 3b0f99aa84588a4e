using System;
using nkast.Aether.Physics2D.Dynamics;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using Vector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Pello.Engine;

/// <summary>
/// Makes its object a 2D body that the physics step moves. The colliders on its object and below it (down to
/// another body) are its shape. Moving its transform places it anew; a dynamic body's transform then follows the
/// simulation after every step. Switching it or its object off freezes it where it is and keeps its velocity.
/// Figures are in world units: velocity in units per second, turns in degrees, mass in its own unit (1 by default).
/// </summary>
public sealed class Rigidbody : Component
{
    private RigidbodyType _type = RigidbodyType.Dynamic;
    private double _mass = 1;
    private bool _freezeRotation;
    private double _linearDamping;
    private double _angularDamping;

    // Velocity while no simulated body exists yet; the body holds it afterwards.
    private Vec2 _velocity;
    private double _angularVelocity;

    private Vec2 _force;
    private double _torque;
    private Vec2? _moveTarget;
    private double? _turnTarget;
    private Vector2 _velocityBeforeMove;
    private float _angularVelocityBeforeTurn;

    private AetherBody? _body;
    private BodyPlacement _placement;
    private Vector2 _bodyPosition;
    private double _joinedScale;
    private float _bodyAngle;

    /// <summary>Becoming kinematic or static stops the body: its velocities are cleared.</summary>
    public RigidbodyType Type
    {
        get => _type;
        set
        {
            if (_type == value)
            {
                return;
            }
            _type = value;
            if (value != RigidbodyType.Dynamic)
            {
                Velocity = Vec2.Zero;
                AngularVelocity = 0;
                _force = Vec2.Zero;
                _torque = 0;
            }
            if (_body is not null)
            {
                _body.BodyType = ToSimulation(value);
                UpdateMass();
            }
        }
    }

    /// <summary>Multiplies the scene's gravity for this body; 0 lets it float.</summary>
    public double GravityScale { get; set; } = 1;

    /// <summary>Above 0; spread over its colliders' areas.</summary>
    public double Mass
    {
        get => _mass;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _mass = value;
            UpdateMass();
        }
    }

    /// <summary>Keeps the body from turning in the simulation; its transform can still turn it.</summary>
    public bool FreezeRotation
    {
        get => _freezeRotation;
        set
        {
            _freezeRotation = value;
            UpdateMass();
        }
    }

    /// <summary>How fast the body's speed decays by itself, per second.</summary>
    public double LinearDamping
    {
        get => _linearDamping;
        set
        {
            _linearDamping = value;
            _body?.LinearDamping = (float)value;
        }
    }

    public double AngularDamping
    {
        get => _angularDamping;
        set
        {
            _angularDamping = value;
            _body?.AngularDamping = (float)value;
        }
    }

    /// <summary>World units per second.</summary>
    public Vec2 Velocity
    {
        get => _body is not null ? World!.ToUnits(_body.LinearVelocity) : _velocity;
        set
        {
            if (_body is not null)
            {
                _body.LinearVelocity = World!.ToMetres(value);
            }
            else
            {
                _velocity = value;
            }
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public double AngularVelocity
    {
        get => _body is not null ? _body.AngularVelocity * Mathx.Rad2Deg : _angularVelocity;
        set
        {
            if (_body is not null)
            {
                _body.AngularVelocity = (float)(value * Mathx.Deg2Rad);
            }
            else
            {
                _angularVelocity = value;
            }
        }
    }

    internal PhysicsWorld? World { get; private set; }

    /// <summary>Switched on and stepped by its world.</summary>
    internal bool InWorld { get; private set; }

    internal AetherBody? SimulatedBody => _body;

    /// <summary>Pushes a dynamic body during the next physics step; forces add up until then. World units times mass per second squared.</summary>
    public void AddForce(Vec2 force)
    {
        if (_type == RigidbodyType.Dynamic)
        {
            _force += force;
        }
    }

    /// <summary>Turns a dynamic body during the next physics step, counter-clockwise; torques add up until then.</summary>
    public void AddTorque(double torque)
    {
        if (_type == RigidbodyType.Dynamic)
        {
            _torque += torque;
        }
    }

    /// <summary>Changes a dynamic body's velocity at once by <paramref name="impulse"/> divided by its mass.</summary>
    public void AddImpulse(Vec2 impulse)
    {
        if (_type == RigidbodyType.Dynamic)
        {
            Velocity += impulse / _mass;
        }
    }

    /// <summary>Takes the body to <paramref name="position"/> (world units) over the next physics step, pushing what it meets.</summary>
    public void MovePosition(Vec2 position) => _moveTarget = position;

    /// <summary>Turns the body to <paramref name="degrees"/> over the next physics step.</summary>
    public void MoveRotation(double degrees) => _turnTarget = degrees;

    protected override void OnEnabled() => PhysicsSystem.Of().WorldOf(Object.Scene!).Add(this);

    protected override void OnDisabled() => World?.Remove(this);

    protected override void OnDestroyed() => World?.Destroy(this);

    protected override void OnCloned()
    {
        if (_body is not null && World is not null)
        {
            _velocity = World.ToUnits(_body.LinearVelocity);
            _angularVelocity = _body.AngularVelocity * Mathx.Rad2Deg;
        }
        _body = null;
        World = null;
        InWorld = false;
        _placement.Forget();
        _force = Vec2.Zero;
        _torque = 0;
        _moveTarget = null;
        _turnTarget = null;
    }

    internal void JoinWorld(PhysicsWorld world)
    {
        if (World is not null && World != world)
        {
            DropSimulation();
        }
        World = world;
        _body ??= CreateBody(world);
        _body.Enabled = true;
        InWorld = true;
        // A change of scale while this body was out of the world placed again every body but this one.
        if (_joinedScale != world.UnitsPerMetre)
        {
            _joinedScale = world.UnitsPerMetre;
            _placement.Forget();
        }
        Place();
    }

    /// <summary>Freezes the body; its velocity stays for its return.</summary>
    internal void LeaveWorld()
    {
        InWorld = false;
        _body?.Enabled = false;
    }

    /// <summary>Takes the body out of the simulation for good, keeping its velocity for a later one.</summary>
    internal void DropSimulation()
    {
        if (_body is not null)
        {
            _velocity = World!.ToUnits(_body.LinearVelocity);
            _angularVelocity = _body.AngularVelocity * Mathx.Rad2Deg;
            _body.World?.Remove(_body);
        }
        _body = null;
        InWorld = false;
        _placement.Forget();
    }

    /// <summary>Places the simulated body where the transform is, when the transform moved since the last look.</summary>
    internal void Place()
    {
        if (_placement.Follow(Transform, _body!, World!))
        {
            RecordBodyPose();
        }
    }

    /// <summary>Forgets the last placement, so the next look places the body again (after a change of scale).</summary>
    internal void Unplace() => _placement.Forget();

    /// <summary>Before a step: gravity and the forces gathered since the last one, and the velocity for a pending move.</summary>
    internal void BeginStep(double dt)
    {
        var body = _body!;
        if (_type == RigidbodyType.Dynamic)
        {
            var force = World!.ToMetres(_force + (World.Settings.Gravity * (GravityScale * _mass)));
            body.ApplyForce(ref force);
            if (_torque != 0)
            {
                var scale = World.UnitsPerMetre;
                body.ApplyTorque((float)(_torque / (scale * scale)));
            }
        }
        _force = Vec2.Zero;
        _torque = 0;
        if (_type == RigidbodyType.Static)
        {
            return;
        }
        var toSeconds = (float)(1 / dt);
        if (_moveTarget is { } target)
        {
            _velocityBeforeMove = body.LinearVelocity;
            body.LinearVelocity = (World!.ToMetres(target) - body.Position) * toSeconds;
        }
        if (_turnTarget is { } turn)
        {
            _angularVelocityBeforeTurn = body.AngularVelocity;
            body.AngularVelocity = (float)((turn * Mathx.Deg2Rad) - body.Rotation) * toSeconds;
        }
    }

    /// <summary>After a step: lands a pending move exactly and lets the transform follow the body.</summary>
    internal void EndStep()
    {
        if (_moveTarget.HasValue || _turnTarget.HasValue)
        {
            FinishMove();
        }
        var body = _body!;
        if (body.Position != _bodyPosition || body.Rotation != _bodyAngle)
        {
            WritePose(turned: body.Rotation != _bodyAngle);
        }
    }

    /// <summary>
    /// After every body's <see cref="EndStep"/>: a body whose transform was carried along by a body above it is put
    /// back where its own simulation left it, so a body under another one moves in world space, whatever the order.
    /// A static body follows its transform, and so stays carried. True when it put the transform back.
    /// </summary>
    internal bool Settle()
    {
        if (_type == RigidbodyType.Static || _placement.Holds(Transform))
        {
            return false;
        }
        WritePose(turned: !_placement.HoldsRotation(Transform));
        return true;
    }

    /// <summary>Spreads the mass over the colliders' areas, so a body weighs <see cref="Mass"/> whatever its shape.</summary>
    internal void UpdateMass()
    {
        if (_body is null)
        {
            return;
        }
        _body.FixedRotation = _freezeRotation;
        if (_type != RigidbodyType.Dynamic)
        {
            return;
        }
        var fixtures = _body.FixtureList;
        var area = 0.0;
        for (var i = 0; i < fixtures.Count; i++)
        {
            area += ShapeBuilder.Area(fixtures[i].Shape);
        }
        if (area > 0)
        {
            var density = (float)(_mass / area);
            for (var i = 0; i < fixtures.Count; i++)
            {
                fixtures[i].Shape.Density = density;
            }
        }
        _body.ResetMassData();
        if (area <= 0)
        {
            _body.Mass = (float)_mass;
        }
    }

    private AetherBody CreateBody(PhysicsWorld world)
    {
        var body = world.Simulation.CreateBody(default, 0, ToSimulation(_type));
        body.Tag = this;
        // A resting body must still report its triggers and contacts on every step.
        body.SleepingAllowed = false;
        body.LinearDamping = (float)_linearDamping;
        body.AngularDamping = (float)_angularDamping;
        body.LinearVelocity = world.ToMetres(_velocity);
        body.AngularVelocity = (float)(_angularVelocity * Mathx.Deg2Rad);
        _body = body;
        UpdateMass();
        return body;
    }

    private void FinishMove()
    {
        var body = _body!;
        var position = _moveTarget is { } target ? World!.ToMetres(target) : body.Position;
        var angle = _turnTarget is { } turn ? (float)(turn * Mathx.Deg2Rad) : body.Rotation;
        body.SetTransform(position, angle);
        if (_type != RigidbodyType.Static)
        {
            if (_moveTarget.HasValue)
            {
                body.LinearVelocity = _velocityBeforeMove;
            }
            if (_turnTarget.HasValue)
            {
                body.AngularVelocity = _angularVelocityBeforeTurn;
            }
        }
        _moveTarget = null;
        _turnTarget = null;
    }

    /// <summary>Puts the transform where the body is; its turn too when <paramref name="turned"/>, so an unturned body leaves the transform's angle exact.</summary>
    private void WritePose(bool turned)
    {
        var body = _body!;
        var t = Transform;
        t.Position = new Vec3(World!.ToUnits(body.Position), t.Position.Z);
        if (turned)
        {
            t.Rotation = body.Rotation * Mathx.Rad2Deg;
        }
        _placement.Record(t.Position.XY, t.Rotation);
        RecordBodyPose();
    }

    /// <summary>Notes the body's pose, so a step that left it alone writes nothing back to the transform.</summary>
    private void RecordBodyPose()
    {
        _bodyPosition = _body!.Position;
        _bodyAngle = _body.Rotation;
    }

    private static BodyType ToSimulation(RigidbodyType type) => type switch
    {
        RigidbodyType.Kinematic => BodyType.Kinematic,
        RigidbodyType.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };
}
