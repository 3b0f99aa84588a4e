using System;
using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>
/// An emitter of sprite particles, simulated in the frame's animation phase and drawn through the renderer's
/// sorting layer and order. A cycle lasts <see cref="Duration"/>: particles leave at <see cref="RateOverTime"/>
/// and in <see cref="Bursts"/>, and a looping emitter starts the next cycle. Each particle takes its start
/// values from the ranges, falls by <see cref="Gravity"/>, and changes size and colour over its life. Every
/// random choice comes from the device's seeded source. The particle store grows up to
/// <see cref="MaxParticles"/> and is reused, so a steady frame allocates nothing.
/// </summary>
public sealed class ParticleSystem : Renderer, IAnimated
{
    /// <summary>Particles the store holds before it first has to grow.</summary>
    private const int InitialCapacity = 32;

    /// <summary>Share of a particle the rate may be short of and still let it go.</summary>
    private const double DueTolerance = 1e-6;

    private Particle[] _particles = [];
    private int _count;
    private double _cycleTime;
    private double _emitCarry;
    private bool _playing;
    private bool _paused;
    private bool _cycleDone;
    private double _speed = 1;

    /// <summary>The picture of every particle; its larger side is drawn as long as the particle's size.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Seconds of one emission cycle.</summary>
    public double Duration { get; set; } = 5;

    public bool Loop { get; set; } = true;

    public bool PlayOnEnable { get; set; } = true;

    public int MaxParticles { get; set; } = 1000;

    public bool Unscaled { get; set; }

    /// <summary>Multiplies the emitter's time: emission, cycles and every particle's life and motion. 0 holds it still.</summary>
    public double Speed
    {
        get => _speed;
        set => _speed = Math.Max(0, value);
    }

    public ValueRange StartLifetime { get; set; } = 1;

    /// <summary>World units (local units when simulating locally) of a particle's larger side.</summary>
    public ValueRange StartSize { get; set; } = 1;

    public ValueRange StartSpeed { get; set; } = 1;

    /// <summary>Degrees, counter-clockwise.</summary>
    public ValueRange StartRotation { get; set; } = 0;

    /// <summary>Degrees a second.</summary>
    public ValueRange AngularSpeed { get; set; } = 0;

    public ColorRange StartColor { get; set; } = Color.White;

    /// <summary>Acceleration in world units a second squared, whatever the simulation space.</summary>
    public Vec2 Gravity { get; set; }

    /// <summary>Multiplies the size over a particle's life, from 0 (born) to 1 (gone).</summary>
    public Curve? SizeOverLifetime { get; set; }

    /// <summary>Multiplies the colour over a particle's life, from 0 (born) to 1 (gone).</summary>
    public ColorGradient? ColorOverLifetime { get; set; }

    public SimulationSpace Space { get; set; }

    /// <summary>Particles a second while emission is on.</summary>
    public double RateOverTime { get; set; } = 10;

    public List<ParticleBurst> Bursts { get; init; } = [];

    /// <summary>Switches the rate and bursts on or off without stopping the cycle.</summary>
    public bool EmissionEnabled { get; set; } = true;

    public ParticleShape Shape { get; set; }

    /// <summary>Radius of a circle, or half the base of a cone.</summary>
    public double ShapeRadius { get; set; }

    public Vec2 ShapeSize { get; set; } = Vec2.One;

    /// <summary>Degrees either side of up that a cone lets particles leave at.</summary>
    public double ConeAngle { get; set; } = 25;

    public int ParticleCount => _count;

    /// <summary>From <see cref="Play"/> until stopped, or until a one-cycle emitter ended and its particles are gone.</summary>
    public bool IsPlaying => _playing;

    public bool IsPaused => _paused;

    public bool IsEmitting => _playing && !_cycleDone && !_paused && EmissionEnabled;

    /// <summary>Seconds into the current cycle.</summary>
    public double Time => _cycleTime;

    int IAnimated.AnimatedSlot { get; set; } = -1;

    public override Rect Bounds
    {
        get
        {
            var origin = Transform.Position.XY;
            if (_count == 0)
            {
                return new Rect(origin.X, origin.Y, 0, 0);
            }
            var first = WorldPosition(0);
            var r = new Rect(first.X, first.Y, 0, 0);
            for (var i = 1; i < _count; i++)
            {
                r = r.Encapsulate(WorldPosition(i));
            }
            return r;
        }
    }

    /// <summary>Starts a cycle from its beginning, or resumes a paused emitter where it was.</summary>
    public void Play()
    {
        var wasPaused = _paused;
        _paused = false;
        if (_playing && (wasPaused || !_cycleDone))
        {
            return;
        }
        _playing = true;
        _cycleDone = false;
        _cycleTime = 0;
        _emitCarry = 0;
    }

    /// <summary>Freezes emission and every particle where it is.</summary>
    public void Pause() => _paused = true;

    /// <summary>Ends emission; living particles play out, or vanish at once with <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _playing = false;
        _paused = false;
        if (clear)
        {
            Clear();
        }
    }

    /// <summary>Removes every particle; emission goes on.</summary>
    public void Clear() => _count = 0;

    /// <summary>Lets <paramref name="count"/> particles go now, playing or not.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && Spawn(); i++)
        {
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        AnimationSystem.Of().Add(this);
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        AnimationSystem.Of().Remove(this);
    }

    protected override void OnCloned()
    {
        _particles = [];
        _count = 0;
        _playing = _paused = false;
        ((IAnimated)this).AnimatedSlot = -1;
    }

    protected override void Draw(DrawContext context)
    {
        if (Sprite is not { } sprite || _count == 0)
        {
            return;
        }
        var space = Space == SimulationSpace.Local ? context.WorldToScreen * Transform.LocalToWorld : context.WorldToScreen;
        var local = sprite.LocalBounds;
        var uv = sprite.Uv;
        var perUnit = 1 / Math.Max(1e-9, Math.Max(sprite.Size.X, sprite.Size.Y));
        var depth = Transform.Position.Z;
        for (var i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            var life = p.Age / p.Lifetime;
            var size = p.Size * (SizeOverLifetime?.Evaluate(life) ?? 1) * perUnit;
            var tint = Color * p.Color * (ColorOverLifetime?.Evaluate(life) ?? Color.White);
            var map = space * Affine.Trs(p.Position, p.Rotation, new Vec2(size, size));
            context.AddQuad(sprite.Texture, uv, local, map, tint, SortingLayerIndex, Order, depth);
        }
    }

    void IAnimated.Advance()
    {
        if (_paused)
        {
            return;
        }
        var dt = (Unscaled ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime) * _speed;
        if (_playing && !_cycleDone)
        {
            EmitOver(dt);
        }
        Simulate(dt);
        if (_playing && _cycleDone && _count == 0)
        {
            _playing = false;
        }
    }

    /// <summary>Emits for <paramref name="dt"/> seconds of the cycle, starting further cycles when looping.</summary>
    private void EmitOver(double dt)
    {
        var from = _cycleTime;
        var to = from + dt;
        while (true)
        {
            var end = Math.Min(to, Duration);
            if (EmissionEnabled)
            {
                EmitBetween(from, end);
            }
            if (to < Duration)
            {
                _cycleTime = to;
                return;
            }
            if (!Loop || Duration <= 0)
            {
                _cycleTime = Math.Max(0, Duration);
                _cycleDone = true;
                return;
            }
            to -= Duration;
            from = 0;
        }
    }

    private void EmitBetween(double from, double to)
    {
        _emitCarry += RateOverTime * (to - from);
        // Frame times add up with rounding; a particle due a hair later than now is due now.
        var n = (int)Math.Floor(_emitCarry + DueTolerance);
        _emitCarry -= n;
        Emit(n);
        foreach (var burst in Bursts)
        {
            if (burst.Time >= from && burst.Time < to)
            {
                Emit(burst.Count);
            }
        }
    }

    private void Simulate(double dt)
    {
        if (_count == 0 || dt <= 0)
        {
            return;
        }
        var gravity = Space == SimulationSpace.World ? Gravity : Transform.InverseTransformVector(Gravity);
        for (var i = _count - 1; i >= 0; i--)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // The last particle, already stepped, takes the place of the one that died.
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularSpeed * dt;
        }
    }

    private bool Spawn()
    {
        if (_count >= MaxParticles)
        {
            return false;
        }
        if (_count == _particles.Length)
        {
            Array.Resize(ref _particles, Math.Min(MaxParticles, Math.Max(InitialCapacity, _particles.Length * 2)));
        }
        var (position, direction) = ShapePoint();
        if (Space == SimulationSpace.World)
        {
            position = Transform.TransformPoint(position);
            direction = Transform.TransformVector(direction).Normalized;
        }
        _particles[_count++] = new Particle
        {
            Position = position,
            Velocity = direction * StartSpeed.Pick(),
            Rotation = StartRotation.Pick(),
            AngularSpeed = AngularSpeed.Pick(),
            Age = 0,
            Lifetime = Math.Max(1e-6, StartLifetime.Pick()),
            Size = StartSize.Pick(),
            Color = StartColor.Pick(),
        };
        return true;
    }

    /// <summary>A start point and direction in the emitter's own space.</summary>
    private (Vec2 Position, Vec2 Direction) ShapePoint()
    {
        var random = Runtime.Current.Device.Random;
        return Shape switch
        {
            ParticleShape.Circle => InCircle(random.NextDouble(), random.NextDouble()),
            ParticleShape.Box => (new Vec2((random.NextDouble() - 0.5) * ShapeSize.X, (random.NextDouble() - 0.5) * ShapeSize.Y), Vec2.Up),
            ParticleShape.Cone => InCone(random.NextDouble(), random.NextDouble()),
            _ => (Vec2.Zero, Direction(random.NextDouble() * 360)),
        };
    }

    /// <summary>Uniform over the disc: the square root keeps the outer rings as full as the inner ones.</summary>
    private (Vec2, Vec2) InCircle(double u, double v)
    {
        var direction = Direction(u * 360);
        return (direction * (ShapeRadius * Math.Sqrt(v)), direction);
    }

    private (Vec2, Vec2) InCone(double u, double v) =>
        (new Vec2(((u * 2) - 1) * ShapeRadius, 0), Direction(90 + (((v * 2) - 1) * ConeAngle)));

    private static Vec2 Direction(double degrees) => new(Math.Cos(degrees * Mathx.Deg2Rad), Math.Sin(degrees * Mathx.Deg2Rad));

    private Vec2 WorldPosition(int i) => Space == SimulationSpace.World ? _particles[i].Position : Transform.TransformPoint(_particles[i].Position);
}
