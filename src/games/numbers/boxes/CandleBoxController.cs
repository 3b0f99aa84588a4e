using System;
using System.Collections;
using System.Collections.Generic;
using Minigames.Common;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Minigames.Numerals.Scripts.ChooseCandles;

/// <summary>
/// One box of decorations: filled with a number of one kind, it tells the panel at a tap whether it is the right
/// one; a wrong box shakes, each swing narrower. The right box's decorations fly one by one onto the digit and stay
/// on it.
/// </summary>
public sealed class CandleBoxController : Component
{
    /// <summary>How high above the middle of its way a decoration's arc rises, world units.</summary>
    private const double ArcHeight = 9;

    private const double LaunchGap = 0.2;
    private const int ShakeSwings = 4;
    private const double SwingNarrowing = 5;

    /// <summary>Put on each decoration as it flies off.</summary>
    public Template? _decorAnimation;

    /// <summary>Where the decorations go; laid out when the box is filled.</summary>
    public WorldGrid? _layout;

    private readonly List<SceneObject> _candles = [];
    private TapGesture? _button;
    private RotationTween? _tweenRotation;
    private Action<bool>? _clickAction;
    private bool _isRightChoose;
    private Vec3 _startPosition;
    private int _countFlyingDecor;

    public bool IsRight => _isRightChoose;

    public IReadOnlyList<SceneObject> Candles => _candles;

    /// <summary>Whether a tap reaches the box.</summary>
    public bool Tappable
    {
        get => _button is { Enabled: true };
        set => _button?.Enabled = value;
    }

    public bool IsShaking => _tweenRotation is { Enabled: true };

    /// <summary>Fills the box with <paramref name="candleCount"/> copies of <paramref name="prefab"/> and arms it.</summary>
    public void Initialization(int candleCount, bool isTrueBox, Action<bool> clickAction, Template prefab)
    {
        _isRightChoose = isTrueBox;
        _clickAction = clickAction;
        var parent = _layout?.Object ?? Object;
        for (var i = 0; i < candleCount; i++)
        {
            _candles.Add(prefab.Instantiate(parent));
        }
        _layout?.Arrange();
        if (_button is not null)
        {
            _button.StateChanged -= OnTapped;
            _button.StateChanged += OnTapped;
        }
    }

    /// <summary>Tells the panel, and shakes when this is not the right box.</summary>
    public void OnClick()
    {
        _clickAction?.Invoke(_isRightChoose);
        if (!_isRightChoose)
        {
            PlayAnimation();
        }
    }

    /// <summary>Starts the shake.</summary>
    public void PlayAnimation()
    {
        StopAllRoutines();
        StartRoutine(Shake());
    }

    /// <summary>The decorations' flight to <paramref name="finishPoints"/>, a fifth of a second apart, each then riding with the digit.</summary>
    public IEnumerator MovementAnimation(List<Transform> finishPoints)
    {
        _countFlyingDecor = _candles.Count;
        for (var i = 0; i < _candles.Count; i++)
        {
            if (i >= finishPoints.Count)
            {
                _countFlyingDecor--;
                continue;
            }
            StartRoutine(ParableMovement(_candles[i].Transform, finishPoints[i]));
            yield return Wait.Seconds(LaunchGap);
            _decorAnimation?.Instantiate(_candles[i]);
            if (finishPoints[i].Object.Parent is { } digit)
            {
                _candles[i].SetParent(digit, keepWorldPlacement: true);
            }
        }
        while (_countFlyingDecor > 0)
        {
            yield return null;
        }
    }

    /// <summary>Stops a shake and empties the box.</summary>
    public void Clear()
    {
        StopAllRoutines();
        ResetShake();
        foreach (var child in Object.Children)
        {
            child.Destroy();
        }
    }

    protected override void OnCreated()
    {
        _button = GetComponent<TapGesture>();
        _tweenRotation = GetComponent<RotationTween>() ?? GetComponentInChildren<RotationTween>(includeInactive: true);
        if (_tweenRotation is not null)
        {
            _startPosition = new Vec3(0, 0, _tweenRotation.From);
            _tweenRotation.Enabled = false;
        }
    }

    private void OnTapped(TapGesture gesture, GestureStateChange change)
    {
        if (change.State == GestureState.Ended)
        {
            OnClick();
        }
    }

    private IEnumerator Shake()
    {
        if (_tweenRotation is not { } tween)
        {
            yield break;
        }
        var offset = tween.To / SwingNarrowing;
        tween.Enabled = true;
        for (var i = 0; i < ShakeSwings; i++)
        {
            yield return Wait.Seconds(tween.Duration);
            tween.From += offset;
            tween.To -= offset;
        }
        ResetShake();
    }

    private void ResetShake()
    {
        if (_tweenRotation is not { } tween)
        {
            return;
        }
        tween.Enabled = false;
        tween.ResetToBeginning();
        _startPosition = _startPosition with { Z = Math.Abs(_startPosition.Z) };
        tween.From = _startPosition.Z;
        tween.To = -_startPosition.Z;
        tween.Transform.LocalRotation = 0;
    }

    /// <summary>A decoration's arc onto its place on the digit, read anew every frame as the digit may move.</summary>
    private IEnumerator ParableMovement(Transform moving, Transform target)
    {
        var start = moving.Position.XY;
        var middle = start + ((target.Position.XY - start) / 2) + new Vec2(0, ArcHeight);
        var t = 0.0;
        var first = true;
        while (true)
        {
            if (!first && t >= 1)
            {
                _countFlyingDecor--;
                yield break;
            }
            first = false;
            t = Math.Min(1, t + Time.DeltaTime);
            var end = target.Position.XY;
            if (moving.Object.IsAlive())
            {
                moving.Position = new Vec3(Vec2.Lerp(Vec2.Lerp(start, middle, t), Vec2.Lerp(middle, end, t), t), 0);
            }
            yield return null;
        }
    }
}
