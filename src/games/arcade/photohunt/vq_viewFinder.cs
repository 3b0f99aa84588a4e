using System;
using Pello.Engine;
using Project;

namespace Zarn.Rook;

/// <summary>
/// The camera's viewfinder. Aimed at an animal it jumps onto the animal's face; aimed at none it wanders, picking
/// a new random point of <see cref="wanderArea"/> (the whole screen unless the scene gives it less) every half
/// second of play and drifting towards it. A photo shows the good or
/// bad frame and swells it a little; it shrinks back at once and the plain frame returns a second later. A paused
/// session holds it; a finished one hides it, so that the end's congratulation stands alone.
/// </summary>
public sealed class vq_viewFinder : Component
{
    /// <summary>Seconds of play between two wandering points.</summary>
    private const float WanderSeconds = 0.5f;

    /// <summary>The wandering point's depth.</summary>
    private const double WanderZ = 50;

    /// <summary>Aimed, the viewfinder moves this many times faster than its speed; wandering, this share of it.</summary>
    private const double AimedPace = 4;
    private const double WanderPace = 0.25;

    private static vq_viewFinder? _inst;

    public ArtPart? frame_norm;

    public ArtPart? frame_good;

    public ArtPart? frame_bad;

    /// <summary>How much a photo swells the frame.</summary>
    public float scaler = 1.1f;

    public float scaleSpeed = 50;

    public float moveSpeed = 50;

    /// <summary>Seconds the good or bad frame shows after a photo.</summary>
    public float timeToReturnNorm = 1;

    /// <summary>The animal aimed at; none (or a destroyed one) to wander.</summary>
    public vq_photoAnimal? animal;

    /// <summary>
    /// World points the wandering frame's middle is drawn from: a scene keeps the frame off its score, clock and
    /// corner buttons and off the card that shows which animal is wanted.
    /// </summary>
    public Rect wanderArea = Rect.FromCenter(Vec2.Zero, Screen.Size);

    private Vec3 _initialScale = Vec3.One;
    private Vec3 _targetPos;
    private float _randomMovingTimer;
    private bool _randomMoving = true;
    private double _normTimer;
    private ArtRenderer? _renderer;

    /// <summary>The scene's viewfinder; none once it is destroyed.</summary>
    public static vq_viewFinder? inst => _inst.IsAlive() ? _inst : null;

    /// <summary>The animal aimed at while it lives.</summary>
    public vq_photoAnimal? Aimed => animal.IsAlive() ? animal : null;

    /// <summary>Whether it wanders rather than aims.</summary>
    public bool Wandering => _randomMoving;

    /// <summary>The point it moves towards.</summary>
    public Vec3 TargetPosition => _targetPos;

    /// <summary>A photo was taken: the good or bad frame, swollen for a moment, for <see cref="timeToReturnNorm"/> seconds.</summary>
    public void TakePicture(bool good)
    {
        Show(good ? frame_good : frame_bad);
        Transform.LocalScale = _initialScale * scaler;
        _normTimer = timeToReturnNorm;
    }

    protected override void OnCreated()
    {
        _inst = this;
        _renderer = GetComponentInChildren<ArtRenderer>(includeInactive: true);
    }

    protected override void OnFirstFrame() => _initialScale = Transform.LocalScale;

    protected override void OnFrame()
    {
        if (Gameplay.Finished && _renderer is { Enabled: true })
        {
            _renderer.Enabled = false;
        }
        if (Gameplay.Paused)
        {
            return;
        }
        var delta = Gameplay.Context?.Time.DeltaTime ?? 0;
        var aimed = Aimed;
        _randomMoving = aimed is null;
        if (aimed is not null)
        {
            _targetPos = aimed.Transform.Position;
        }
        ReturnToPlainFrame();
        if (_randomMoving)
        {
            Wander(delta);
        }
        Transform.LocalScale = Vec3.Lerp(Transform.LocalScale, _initialScale, Math.Min(1, delta * scaleSpeed));
        var position = Transform.Position;
        var pace = delta * moveSpeed * (_randomMoving ? WanderPace : AimedPace);
        Transform.Position = Vec3.Lerp(position, new Vec3(_targetPos.X, _targetPos.Y, position.Z), Math.Min(1, pace));
    }

    private void ReturnToPlainFrame()
    {
        if (_normTimer <= 0)
        {
            return;
        }
        _normTimer -= Time.DeltaTime;
        if (_normTimer <= 0)
        {
            Show(frame_norm);
        }
    }

    /// <summary>Every half second of play a new point: a whole point of the 1366 x 768 screen, laid onto <see cref="wanderArea"/>.</summary>
    private void Wander(float delta)
    {
        _randomMovingTimer -= delta;
        if (_randomMovingTimer > 0)
        {
            return;
        }
        var random = Runtime.Current.Device.Random;
        var halfWidth = (int)Screen.Width / 2;
        var halfHeight = (int)Screen.Height / 2;
        var x = (random.Next(-halfWidth, halfWidth) + halfWidth) / (2.0 * halfWidth);
        var y = (random.Next(-halfHeight, halfHeight) + halfHeight) / (2.0 * halfHeight);
        _targetPos = new Vec3(wanderArea.XMin + (x * wanderArea.Width), wanderArea.YMin + (y * wanderArea.Height), WanderZ);
        _randomMovingTimer = WanderSeconds;
    }

    private void Show(ArtPart? frame)
    {
        if (_renderer is not null && frame is not null)
        {
            _renderer.Art = frame;
        }
    }
}
