using System;
using System.Collections;
using System.Collections.Generic;
using Minigames.Common;
using Pello.Engine;

namespace Minigames.Numerals.Scripts.DrawingNumber;

/// <summary>
/// A digit to trace: its tracing slots in the order it is written, a hint hand that runs along them once, and a
/// drop of syrup thrown from the ladle onto every slot the finger passes. When all but
/// <see cref="_countPointFault"/> slots are painted and the last drop has landed, the outline fades out, the syrup
/// digit fades in and the digit reports that it is done, once.
/// </summary>
public sealed class DrawingNumber : Component
{
    /// <summary>How high above the middle of its way a drop's arc rises, world units.</summary>
    private const double ArcHeight = 5;

    /// <summary>The slots in tracing order; each slot's index is its place here.</summary>
    public List<DrawingSlot> PointsList = [];

    public Template? _brush;

    public int _number;

    public Template? _tutorialAnimation;

    /// <summary>The syrup digit, faded in at the end; the drops' parent.</summary>
    public ImageFade? _fullimage;

    /// <summary>The band and its guide, shown while tracing.</summary>
    public ImageFade[] _formImages = [];

    public Transform? _stickPosition;

    /// <summary>Made at the digit when it is done.</summary>
    public Template? _animation;

    /// <summary>How many slots may stay unpainted.</summary>
    public int _countPointFault = 2;

    private readonly List<SceneObject> _drawingsDots = [];
    private readonly Action<int> _drawing;
    private Transform? _ladleTransform;
    private int _countFlyingBrushes;
    private WaypointMovements? _currentTutorialAnimation;
    private Action? _finishDrawing;
    private bool _isFinish;

    public DrawingNumber() => _drawing = Drawing;

    public int Number => _number;

    public Transform? StickPosition => _stickPosition;

    public bool IsFinish => _isFinish;

    /// <summary>The hint hand while it runs.</summary>
    public WaypointMovements? Hint => _currentTutorialAnimation.IsAlive() ? _currentTutorialAnimation : null;

    /// <summary>Drops in flight.</summary>
    public int FlyingDrops => _countFlyingBrushes;

    /// <summary>Arms the slots, keeps the ladle and the callback, and sends the hint hand along the slots once.</summary>
    public void Initialize(Action finishCallback, Transform ladleTransform)
    {
        _ladleTransform = ladleTransform;
        _finishDrawing = finishCallback;
        var waypoints = new List<Transform>(PointsList.Count);
        foreach (var slot in PointsList)
        {
            slot.Initialization(_drawing);
            waypoints.Add(slot.Transform);
        }
        waypoints.Reverse();
        if (waypoints.Count == 0 || _tutorialAnimation is null)
        {
            return;
        }
        _currentTutorialAnimation = _tutorialAnimation.Instantiate(waypoints[0].Object).GetComponent<WaypointMovements>();
        if (_currentTutorialAnimation is not null)
        {
            StartRoutine(_currentTutorialAnimation.Play(waypoints, isCycle: false));
        }
    }

    /// <summary>The slot at <paramref name="index"/> was touched: the hint goes, the slot is painted and a drop flies to it.</summary>
    public void Drawing(int index)
    {
        Reactions.Acted();
        if (_currentTutorialAnimation.IsAlive())
        {
            _currentTutorialAnimation!.StopAllRoutines();
            _currentTutorialAnimation.Object.Destroy();
        }
        _currentTutorialAnimation = null;
        var slot = PointsList[index];
        slot.Painted();
        Draw(slot.Position);
        CheckFinish();
    }

    /// <summary>N different slots, drawn at random, in the order drawn: where the decorations go.</summary>
    public List<Transform> GetRandomPointsForDecor()
    {
        var left = new List<Transform>(PointsList.Count);
        foreach (var slot in PointsList)
        {
            left.Add(slot.Transform);
        }
        var random = Runtime.Current.Device.Random;
        var drawn = new List<Transform>(_number);
        for (var i = 0; i < _number && left.Count > 0; i++)
        {
            var k = random.Next(left.Count);
            drawn.Add(left[k]);
            left.RemoveAt(k);
        }
        return drawn;
    }

    private void Draw(Vec2 position)
    {
        if (_isFinish || _brush is null || _ladleTransform is null)
        {
            return;
        }
        var drop = _brush.Instantiate(_ladleTransform.Position, 0, _fullimage?.Object ?? Object);
        _countFlyingBrushes++;
        StartRoutine(ParableMovement(drop.Transform, position));
        _drawingsDots.Add(drop);
    }

    /// <summary>A drop's arc from the ladle onto its slot, about a second; it taps down at the end.</summary>
    private IEnumerator ParableMovement(Transform movementTransform, Vec2 target)
    {
        var start = movementTransform.Position.XY;
        var middle = start + ((target - start) / 2) + new Vec2(0, ArcHeight);
        var t = 0.0;
        var first = true;
        while (true)
        {
            if (!first && t >= 1)
            {
                _countFlyingBrushes--;
                SoundController.PlaySound(NumbersSoundTable.SiropTap);
                yield break;
            }
            first = false;
            t = Math.Min(1, t + Time.DeltaTime);
            if (movementTransform.Object.IsAlive())
            {
                movementTransform.Position = new Vec3(Vec2.Lerp(Vec2.Lerp(start, middle, t), Vec2.Lerp(middle, target, t), t), 0);
            }
            yield return null;
        }
    }

    private void CheckFinish()
    {
        var unpainted = 0;
        foreach (var slot in PointsList)
        {
            unpainted += slot.IsPainted ? 0 : 1;
        }
        if (unpainted <= _countPointFault)
        {
            StartRoutine(Finish());
        }
    }

    private IEnumerator Finish()
    {
        if (_isFinish)
        {
            yield break;
        }
        while (_countFlyingBrushes > 0)
        {
            yield return null;
        }
        _animation?.Instantiate(Transform.Position, 0);
        SoundController.PlaySound(NumbersSoundTable.Sirop);
        foreach (var dot in _drawingsDots)
        {
            dot.Destroy();
        }
        _drawingsDots.Clear();
        foreach (var image in _formImages)
        {
            image.StartRoutine(image.FadeImage(fadeAway: true));
        }
        if (_fullimage is not null)
        {
            yield return _fullimage.FadeImage(fadeAway: false);
        }
        if (_finishDrawing is { } finished)
        {
            _finishDrawing = null;
            _isFinish = true;
            finished();
        }
    }
}
