using System;
using System.Collections;
using Pello.Engine;

namespace Minigames.Numerals.Scripts.FruitMechanic;

/// <summary>
/// One thrown berry: a body under gravity with a touch circle. It is thrown once towards the middle line of the
/// world; a tap counts it once (its callback hears it and is dropped) and shows the tap burst; falling into the
/// "Finish" trigger below the view, it counts as missed when it was not tapped, and is gone either way. Its flights
/// into a slot and into the pan are routines its owner runs, so a berry that goes leaves no one waiting.
/// </summary>
public class FruitBehaviour : Component, IObjectPressHandler, ITriggerEnterHandler
{
    public const string FinishTag = "Finish";

    /// <summary>Degrees a second a berry that was not chosen turns at the count's end, once round.</summary>
    private const double SpinSpeed = 500;
    private const double FullTurn = 360;

    /// <summary>How high above the middle of its way a berry's arc into the pan rises, world units.</summary>
    private const double ArcHeight = 11;

    /// <summary>Per-axis bounds of the throw's impulse.</summary>
    public Vec2 _minImpulseForce;
    public Vec2 _maxImpulseForce;

    public double _torqueCoefficient = 180;

    /// <summary>World units a second of the flight into a slot.</summary>
    public double _speed;

    public double _rotateSpeed = 10;

    /// <summary>Shown on the berry when it is tapped.</summary>
    public Template? _clickEffect;

    private Rigidbody? _rigidbody;
    private ImageFade? _fadeAnimation;
    private Action<FruitBehaviour?>? _clickCallback;
    private bool _isChoosen;

    public bool IsChoosen => _isChoosen;

    /// <summary>Throws the berry towards <paramref name="target"/>; <paramref name="destroyCallback"/> hears it leave play.</summary>
    public virtual void Initialization(Vec2 target, Action<FruitBehaviour?> destroyCallback)
    {
        ThrowObject(target);
        _clickCallback += destroyCallback;
    }

    /// <summary>
    /// One impulse towards the target, each axis held to its bounds and the sideways part always towards x = 0,
    /// and a random turn.
    /// </summary>
    public virtual void ThrowObject(Vec2 target)
    {
        if (_rigidbody is null)
        {
            return;
        }
        var position = Transform.Position.XY;
        var d = target - position;
        var x = Math.Abs(Mathx.Clamp(d.X, _minImpulseForce.X, _maxImpulseForce.X));
        var y = Mathx.Clamp(d.Y, _minImpulseForce.Y, _maxImpulseForce.Y);
        _rigidbody.AddImpulse(new Vec2(position.X <= 0 ? x : -x, y));
        var random = Runtime.Current.Device.Random;
        _rigidbody.AddTorque(((random.NextDouble() * 2) - 1) * _torqueCoefficient);
    }

    void IObjectPressHandler.OnObjectPress(ObjectPointerEvent e)
    {
        _isChoosen = true;
        if (_clickCallback is not { } callback)
        {
            return;
        }
        callback(this);
        _clickEffect?.Instantiate(Object);
        _clickCallback = null;
    }

    void ITriggerEnterHandler.OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag != FinishTag)
        {
            return;
        }
        if (_clickCallback is { } missed)
        {
            StopAllRoutines();
            _clickCallback = null;
            missed(null);
        }
        Object.Destroy();
    }

    /// <summary>The flight into <paramref name="target"/>, for the owner to run: the berry stops, turns upright and goes straight there, tapping into place.</summary>
    public IEnumerator MovementTo(Transform target)
    {
        Stop();
        while (this.IsAlive() && Transform.Position.XY != target.Position.XY)
        {
            Transform.Position = new Vec3(Vec2.MoveTowards(Transform.Position.XY, target.Position.XY, _speed * Time.DeltaTime), Transform.Position.Z);
            yield return null;
        }
        if (this.IsAlive())
        {
            SoundController.PlaySound(NumbersSoundTable.SlotTap);
        }
    }

    /// <summary>The count is complete: a chosen berry takes its place in the drawing order and stays; any other spins, fades and goes.</summary>
    public void FinishAnimation(int siblingIndex)
    {
        if (_isChoosen)
        {
            Object.SiblingIndex = siblingIndex;
            if (GetComponent<Renderer>() is { } picture)
            {
                picture.Order = siblingIndex;
            }
        }
        StartRoutine(Vanish());
    }

    /// <summary>The arc into the pan at <paramref name="target"/>, for the owner to run: about a second, rising high over the middle of the way.</summary>
    public IEnumerator ParableMovement(Vec2 target)
    {
        var start = Transform.Position.XY;
        var middle = start + ((target - start) / 2) + new Vec2(0, ArcHeight);
        var t = 0.0;
        SoundController.PlaySound(NumbersSoundTable.Fly);
        while (this.IsAlive())
        {
            if (t >= 1)
            {
                SoundController.PlaySound(NumbersSoundTable.PanTap);
                yield break;
            }
            t += Time.DeltaTime;
            Transform.Position = new Vec3(Vec2.Lerp(Vec2.Lerp(start, middle, t), Vec2.Lerp(middle, target, t), t), 0);
            yield return null;
        }
    }

    protected override void OnCreated()
    {
        _rigidbody = GetComponent<Rigidbody>();
        _fadeAnimation = GetComponent<ImageFade>() ?? GetComponentInChildren<ImageFade>();
    }

    /// <summary>Holds the body where it is, without gravity or spin, and turns it upright.</summary>
    private void Stop()
    {
        if (_rigidbody is not null)
        {
            _rigidbody.Velocity = Vec2.Zero;
            _rigidbody.GravityScale = 0;
            _rigidbody.AngularVelocity = 0;
        }
        StartRoutine(TurnUpright());
    }

    private IEnumerator TurnUpright()
    {
        while (Math.Abs(Mathx.DeltaAngle(Transform.Rotation, 0)) > float.Epsilon)
        {
            Transform.Rotation += Mathx.DeltaAngle(Transform.Rotation, 0) * Mathx.Clamp01(_rotateSpeed * Time.DeltaTime);
            yield return null;
        }
    }

    private IEnumerator Vanish()
    {
        if (_isChoosen)
        {
            yield break;
        }
        Stop();
        _rotateSpeed = SpinSpeed;
        StartRoutine(Spin());
        if (_fadeAnimation is not null)
        {
            yield return _fadeAnimation.FadeImage(fadeAway: true);
        }
        Object.Destroy();
    }

    /// <summary>One full turn about its upright axis at the spin speed, as a coin turns; then still until the berry is gone.</summary>
    private IEnumerator Spin()
    {
        var scale = Transform.LocalScale;
        var turned = 0.0;
        while (turned < FullTurn)
        {
            turned = Math.Min(turned + (_rotateSpeed * Time.DeltaTime), FullTurn);
            Transform.LocalScale = scale with { X = scale.X * Math.Cos(turned * Mathx.Deg2Rad) };
            yield return null;
        }
    }
}
