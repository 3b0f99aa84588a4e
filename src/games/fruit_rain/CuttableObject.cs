using System;
using Pello.Engine;

namespace Games.FruitRain;

/// <summary>
/// A thrown object: it throws itself towards a target with a clamped impulse and a random spin, is cut when the
/// blade (tagged "Player") touches it, and is lost when it falls into the trigger tagged "Finish" below the view.
/// Either way it reports one value to its receivers: its score when cut, 0 when lost.
/// </summary>
public class CuttableObject : Component, ITriggerEnterHandler
{
    public const string PlayerTag = "Player";
    public const string FinishTag = "Finish";

    /// <summary>Seconds the score popup takes to fly to <see cref="SCORE_DESTINATION"/>.</summary>
    private const double PopupFlightSeconds = 1;

    public static readonly Vec2 SCORE_DESTINATION = new(0, 5);

    public Rigidbody? _rigidbody;
    public Renderer? _renderer;
    public Vec2 _minImpulseForce = new(-1.5, 6.6);
    public Vec2 _maxImpulseForce = new(1.5, 7.5);
    public Template? _scoreTextAnimation;
    public Template? _splatAnimation;
    public Color _splatColor = Color.White;
    public float _smallCoefficient = 0.7f;
    public Rigidbody? _leftPiece;
    public Rigidbody? _rightPiece;

    /// <summary>Reported when cut: points, or seconds for a clock; never 0, which means lost.</summary>
    public int _score = 1;

    public float _torqueCoefficient = 180;
    public Action<int>? _destroyCallback;
    public bool _isPlayerDestroyed;
    public Vec2 _forceCoefForSlice = new(0.1, 0.3);

    public virtual void Initialization(Vec2 target, Action<int> destroyCallback, bool isSmall)
    {
        if (isSmall && _rigidbody is not null)
        {
            _rigidbody.Transform.LocalScale = new Vec3(_smallCoefficient, _smallCoefficient, 0);
        }
        ThrowObject(target);
        _destroyCallback += destroyCallback;
    }

    /// <summary>An impulse towards <paramref name="target"/>, clamped per axis and always towards the centre line x = 0, and a random spin.</summary>
    public virtual void ThrowObject(Vec2 target)
    {
        if (_rigidbody is null)
        {
            return;
        }
        var from = _rigidbody.Transform.Position.XY;
        var d = target - from;
        var x = Math.Clamp(d.X, _minImpulseForce.X, _maxImpulseForce.X);
        var y = Math.Clamp(d.Y, _minImpulseForce.Y, _maxImpulseForce.Y);
        x = from.X <= 0 ? Math.Abs(x) : -Math.Abs(x);
        _rigidbody.AddImpulse(new Vec2(x, y));
        _rigidbody.AddTorque(FruitRandom.Range(-_torqueCoefficient, _torqueCoefficient));
    }

    /// <summary>The cut: hidden, reported, a popup to the score, a splat and the two halves.</summary>
    public virtual void DestroyBehaviour()
    {
        if (_renderer is not null)
        {
            _renderer.Enabled = false;
        }
        _isPlayerDestroyed = true;
        _destroyCallback?.Invoke(_score);
        var at = (_rigidbody?.Transform ?? Transform).Position;
        var place = new Vec3(at.X, at.Y, 0);
        if (_scoreTextAnimation is not null)
        {
            var popup = _scoreTextAnimation.Instantiate(place, 0);
            popup.GetComponent<ScoreTextAnimation>()?.Initialization(_score);
            popup.Transform.MoveTo(SCORE_DESTINATION, PopupFlightSeconds).SetEase(Ease.InCubic);
        }
        if (_splatAnimation is not null)
        {
            _splatAnimation.Instantiate(place, 0).GetComponent<SplatAnimation>()?.Initialization(_splatColor);
        }
        if (_leftPiece is not null && _rightPiece is not null)
        {
            SetActiveSlicedPiece();
        }
    }

    public void SetImpulseValue(float scaleCoeff)
    {
        _minImpulseForce *= scaleCoeff;
        _maxImpulseForce *= scaleCoeff;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag == PlayerTag)
        {
            if (_isPlayerDestroyed)
            {
                return;
            }
            var here = Transform.Position.XY;
            var dir = (here - other.Transform.Position.XY).Normalized;
            var angle = Math.Acos(Math.Clamp(dir.X, -1, 1)) * 180 / Math.PI;
            Transform.Rotation = angle - 90;
            DestroyBehaviour();
        }
        else if (other.Object.Tag == FinishTag)
        {
            if (!_isPlayerDestroyed)
            {
                _destroyCallback?.Invoke(0);
            }
            Object.Destroy();
        }
    }

    protected override void OnCreated()
    {
        _rigidbody = GetComponent<Rigidbody>();
        _renderer = GetComponent<Renderer>();
    }

    /// <summary>Both halves shown and pushed apart by one random factor.</summary>
    private void SetActiveSlicedPiece()
    {
        _leftPiece!.Object.SetActive(true);
        _rightPiece!.Object.SetActive(true);
        var f = FruitRandom.Range(_forceCoefForSlice.X, _forceCoefForSlice.Y);
        var apart = (_leftPiece.Transform.Position.XY - _rightPiece.Transform.Position.XY).Normalized;
        _leftPiece.AddImpulse(apart * f);
        _rightPiece.AddImpulse(apart * -f);
    }
}
