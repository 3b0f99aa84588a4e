using System;
using System.Collections;
using Minigames.Common;
using Pello.Engine;

namespace Minigames.Numerals.Scripts.DrawingNumber;

/// <summary>
/// Brings the digit of a round onto the stage and takes it through its phases: the carrier slides it to the
/// tracing point; once traced it goes to the middle, a stick rises under it (a lollipop), the pan and the ladle go
/// away and the lollipop waits at the side for the boxes; at the round's end it comes back to the middle. Every move
/// is straight, at <see cref="_speed"/>.
/// </summary>
public sealed class NumberSpawner : Component
{
    private const double StickPause = 1;

    /// <summary>The carrier: the digit's parent, which moves between the points.</summary>
    public Transform? _startSpawnTransform;

    public Transform? _finishSpawnTransform;

    public Transform? _centerTransform;

    public Transform? _leftTransform;

    public SceneObject? _stick;

    public Transform? _panTransform;

    public Transform? _panFinishPosition;

    public Transform? _ladlerTransform;

    public Transform? _ladleFinishTransform;

    /// <summary>World units a second of every move.</summary>
    public double _speed = 7;

    private DrawingNumber? _currentNumber;
    private Action? _finishAction;

    public DrawingNumber? CurrentNumber => _currentNumber;

    /// <summary>Puts a copy of the digit <paramref name="currentNumber"/> on the carrier and brings it to the tracing point; <paramref name="finishAction"/> hears when the lollipop waits at the side.</summary>
    public void Initialization(Action finishAction, Template currentNumber)
    {
        _finishAction = finishAction;
        _currentNumber = currentNumber.Instantiate(_startSpawnTransform?.Object ?? Object).GetComponent<DrawingNumber>();
        StartRoutine(BringIn());
    }

    /// <summary>The carrier's way back to the middle, for the caller to wait on.</summary>
    public IEnumerator MovementToCenter() => Movement(_startSpawnTransform, _centerTransform);

    /// <summary>The digit is traced: to the middle, the stick under it, the pan and ladle away, then to the side.</summary>
    public void FinishDrawing() => StartRoutine(MakeLollipop());

    private IEnumerator BringIn()
    {
        yield return Movement(_startSpawnTransform, _finishSpawnTransform);
        if (_ladlerTransform is not null)
        {
            _currentNumber?.Initialize(FinishDrawing, _ladlerTransform);
        }
    }

    private IEnumerator MakeLollipop()
    {
        yield return Movement(_startSpawnTransform, _centerTransform);
        if (_stick is not null && _currentNumber?.StickPosition is { } stickPoint)
        {
            yield return Movement(_stick.Transform, stickPoint);
            _stick.SetParent(_currentNumber.Object);
            _stick.SiblingIndex = 0;
            Reactions.Cheer();
            yield return Wait.Seconds(StickPause);
        }
        StartRoutine(Movement(_panTransform, _panFinishPosition));
        StartRoutine(Movement(_ladlerTransform, _ladleFinishTransform));
        yield return Movement(_startSpawnTransform, _leftTransform);
        _finishAction?.Invoke();
    }

    /// <summary>Moves <paramref name="moving"/> straight to <paramref name="target"/> at the speed, keeping z at 0.</summary>
    private IEnumerator Movement(Transform? moving, Transform? target)
    {
        if (moving is null || target is null)
        {
            yield break;
        }
        while (moving.Object.IsAlive() && moving.Position.XY != target.Position.XY)
        {
            moving.Position = new Vec3(Vec2.MoveTowards(moving.Position.XY, target.Position.XY, _speed * Time.DeltaTime), 0);
            yield return null;
        }
    }
}
