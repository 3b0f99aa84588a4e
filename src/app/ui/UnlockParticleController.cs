using System;
using Pello.Engine;

namespace Zarn;

/// <summary>
/// A spark that flies to a lock at a speed drawn when it starts and bursts on it: the frame after it reaches the
/// lock it hits it, says so through <see cref="OnDestroy"/>, plays its particle system and removes its object once
/// that has played.
/// </summary>
public sealed class UnlockParticleController : Component
{
    /// <summary>Slowest and fastest flight, world units a second.</summary>
    public float _speedMin = 3;

    public float _speedMax = 6;

    /// <summary>Squared distance below which the spark has reached the lock.</summary>
    private const double ArrivedSquared = 1e-10;

    private IUnlockable? _target;
    private float _speed;

    /// <summary>Raised with the spark when it has hit its lock.</summary>
    public event Action<UnlockParticleController>? OnDestroy;

    public void SetTarget(IUnlockable target) => _target = target;

    protected override void OnFirstFrame() => _speed = _speedMin + ((_speedMax - _speedMin) * (float)Runtime.Current.Device.Random.NextDouble());

    protected override void OnFrame()
    {
        if (_target is not { } target)
        {
            return;
        }
        var goal = target.GetLockerPosition();
        var position = Transform.Position.XY;
        if ((goal - position).LengthSquared < ArrivedSquared)
        {
            Burst(target);
            return;
        }
        Transform.Position = new Vec3(Vec2.MoveTowards(position, goal, _speed * Time.DeltaTime), Transform.Position.Z);
    }

    private void Burst(IUnlockable target)
    {
        _target = null;
        target.HitLocker();
        OnDestroy?.Invoke(this);
        var particles = GetComponent<ParticleSystem>();
        particles?.Play();
        Object.Destroy(particles?.Duration ?? 0);
    }
}
