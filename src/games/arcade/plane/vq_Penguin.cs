using System;
using Pello.Engine;
using Project;

namespace Zarn.Rook;

/// <summary>
/// The penguin's plane. While a finger is on the screen its throttle opens and it climbs, nose up; once the finger
/// is lifted the throttle falls (by the mode's gravity) and it sinks, nose down. It flies between
/// <see cref="minAltitude"/> and <see cref="maxAltitude"/>, and touching either zeroes the throttle. It stays at
/// its own x. Every new touch in a playing session counts as the child playing. A paused session holds it and its
/// animation.
/// </summary>
public sealed class vq_Penguin : Component
{
    /// <summary>Altitude units a frame at 60 frames a second: a throttle of 1 moves the plane 60 units a second.</summary>
    private const double FramesPerSecond = 60;

    /// <summary>Degrees a second the nose turns.</summary>
    private const double PitchRate = 60;

    /// <summary>The heights of the plane's middle between which it flies, in world units.</summary>
    public float maxAltitude = 250;

    public float minAltitude = -265;

    /// <summary>The throttle's limit either way.</summary>
    public float maxThrottle = 5;

    /// <summary>How fast the throttle opens a second; it closes by this times the mode's gravity.</summary>
    public float throttleAccel = 12;

    /// <summary>The nose turns at most this many degrees up or down.</summary>
    public float maxAbsPitch = 15;

    private float _altitude;

    private float _pitch;

    private float _throttle;

    private Vec3 _pos;

    private Animator? _animator;

    private Transform? _thisTransform;

    private PlaneGameParameters _gameSettings = new();

    public float Altitude => _altitude;

    public float Throttle => _throttle;

    public float Pitch => _pitch;

    /// <summary>The throttle fully open at once, as when a bomb goes off.</summary>
    public void ForceThrottle() => _throttle = maxThrottle;

    protected override void OnCreated() => _thisTransform = Transform;

    protected override void OnFirstFrame()
    {
        _animator = GetComponentInChildren<Animator>();
        _pos = _thisTransform!.Position;
        _pitch = 0;
        _altitude = (float)_pos.Y;
        _gameSettings = Gameplay.Context?.Game.GetSpecificParams() as PlaneGameParameters ?? _gameSettings;
    }

    protected override void OnFrame()
    {
        if (Input.PointerWentDown && Gameplay.IsPlaying)
        {
            IdleCounter.Instance?.OnTap();
        }
        if (Gameplay.Paused)
        {
            _animator?.Speed = 0;
            return;
        }
        var frame = (float)Time.DeltaTime;
        var held = Input.TouchCount > 0;
        MoveThrottle(held, frame);
        var before = _altitude;
        _altitude += (float)(_throttle * frame * FramesPerSecond);
        if (_altitude >= maxAltitude || _altitude <= minAltitude)
        {
            _altitude = Math.Clamp(_altitude, minAltitude, maxAltitude);
            _throttle = 0;
        }
        PitchStep(before, Input.IsPointerDown, frame);
        _thisTransform!.Position = new Vec3(_pos.X, _altitude, _pos.Z);
        _thisTransform.LocalRotation = _pitch;
        _animator?.Speed = 1;
    }

    /// <summary>Opens the throttle while <paramref name="held"/> (the climb's sound at its start), else closes it by the mode's gravity.</summary>
    private void MoveThrottle(bool held, float frame)
    {
        if (held)
        {
            _throttle += throttleAccel * frame;
            AirPlaneSounds.Instance?.PlayUpSound();
        }
        else
        {
            _throttle -= throttleAccel * frame * _gameSettings.gravity;
            AirPlaneSounds.Instance?.PlayDownSound();
        }
        _throttle = Math.Clamp(_throttle, -maxThrottle, maxThrottle);
    }

    /// <summary>Between the altitudes the nose follows the finger; at the bottom a dipped nose comes up, at the top a raised one comes down.</summary>
    private void PitchStep(float altitude, bool held, float frame)
    {
        var step = (float)(PitchRate * frame);
        if (altitude > minAltitude && altitude < maxAltitude)
        {
            _pitch = Math.Clamp(_pitch + (held ? step : -step), -maxAbsPitch, maxAbsPitch);
        }
        else if (altitude <= minAltitude && _pitch < 0)
        {
            _pitch += step;
        }
        else if (altitude >= maxAltitude && _pitch > 0)
        {
            _pitch -= step;
        }
    }
}
