/*
 * Runs one letter through its three modes: SetMode switches the collider, sprite and drawing
 * surface together, and the touch methods act only in Drag mode. While drawing, the surface's
 * touch signals feed RestartHint, which keeps a single countdown routine going until it raises
 * OnShowTutorial. The surface's finish event leads to Complete, which raises the letter's own
 * events; a drop near the target leads to DropEnd and OnLetterPositioned. Subscribe to the hint
 * signals before StartDrawing, because with a hint path that call already raises OnHideTutorial.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Minigames;
using Pello.Engine;
using Pello.Engine.Injection;

namespace Letters;

/// <summary>
/// A letter on a page: traced with the finger (<see cref="LetterViewMode.Draw"/>, through its drawing surface),
/// dragged onto its place (<see cref="LetterViewMode.Drag"/>, through its collider), or standing still
/// (<see cref="LetterViewMode.Idle"/>). While it is traced, three seconds without a touch show the hint path.
/// </summary>
public sealed class DrawingLetter : PlaceableItem, IInteractable
{
    public const float TUTORIAL_TIMEOUT_SEC = 3;

    /// <summary>A letter let go this close to its place, world units, goes into it.</summary>
    public const float SnapDistance = 1.0f;

    public readonly Signal<Vec3[]> OnShowTutorial = new();
    public readonly Signal OnHideTutorial = new();

    public Transform? _tutorialWaypoints;
    public Template? _goldenGlowEffect;

    private readonly Action _restartHint;
    private readonly Action<DrawingController> _complete;
    /// <summary>
    /// Set by a touch down in Drag mode and cleared on release, so a drag that did not begin on the
    /// letter leaves it where it is.
    /// </summary>
    private bool _isTouched;
    private bool _hideOnComplete;
    private SpriteRenderer? _spriteRenderer;
    private DrawingController? _drawingController;
    private Routine? _waitForTutorial;
    /// <summary>
    /// Seconds left before the hint. RestartHint refills it while WaitForTutorial counts it down,
    /// which is how a touch reaches a wait already running.
    /// </summary>
    private double _hintLeft;
    private Vec3[]? _waypointsForTutorial;

    public DrawingLetter()
    {
        _restartHint = RestartHint;
        _complete = Complete;
    }

    public event Action<DrawingLetter>? OnLetterPositioned;

    public event Action? OnLetterHidden;

    public event Action<DrawingLetter>? OnLetterFinished;

    public bool HideOnComplete
    {
        get => _hideOnComplete;
        set
        {
            // Kept here as well as on the surface, because Complete reads this field to choose
            // whether the letter is destroyed.
            _hideOnComplete = value;
            _drawingController?.HideOnComplete = value;
        }
    }

    public float OverrideCompletionRatio
    {
        set => _drawingController?.OverrideCompleteRation = value;
    }

    public LetterViewMode Mode => _mode;

    public DrawingController? Surface => _drawingController;

    /// <summary>The hint path in world positions, or none.</summary>
    public IReadOnlyList<Vec3>? HintPath => _waypointsForTutorial;

    /// <summary>
    /// SetMode(Draw) starts the surface only; this call also starts the hint countdown.
    /// </summary>
    public void StartDrawing()
    {
        _drawingController?.StartDrawing();
        RestartHint();
    }

    public void SetMode(LetterViewMode mode)
    {
        _mode = mode;
        _collider ??= GetComponent<Collider>();
        switch (mode)
        {
            case LetterViewMode.Draw:
                _collider?.Enabled = false;
                _spriteRenderer?.Enabled = false;
                _drawingController?.StartDrawing();
                break;
            case LetterViewMode.Idle:
                _collider?.Enabled = false;
                _spriteRenderer?.Enabled = true;
                break;
            case LetterViewMode.Drag:
                _collider?.Enabled = true;
                _spriteRenderer?.Enabled = true;
                break;
        }
        _drawingController?.SetMode(mode);
    }

    public void SetColor(Color color) => _drawingController?.Color = color;

    public void SetScale(Vec3 scale) => Transform.LocalScale = scale;

    /// <summary>Keeps the place it stands on as its target, goes to <paramref name="writeLetterPosition"/>, shows itself and starts drawing.</summary>
    public void Show(Vec3 writeLetterPosition)
    {
        ShowAt(writeLetterPosition);
        StartDrawing();
    }

    public void OnTouchDown(Vec2 position)
    {
        if (_mode != LetterViewMode.Drag)
        {
            return;
        }
        _isTouched = true;
        Transform.Position = new Vec3(position, 0);
    }

    public void OnDrag(Vec2 previousPosition, Vec2 position)
    {
        if (_mode == LetterViewMode.Drag && _isTouched)
        {
            Transform.Position = new Vec3(position, 0);
        }
    }

    public void OnStay(Vec2 previousPosition, Vec2 position)
    {
    }

    public void OnTouchUp()
    {
        if (_mode != LetterViewMode.Drag)
        {
            return;
        }
        _isTouched = false;
        // The limit itself counts: a letter dropped 0.8 or exactly 1.0 units away goes to its
        // target, one dropped 1.2 away returns to its start position.
        if ((_targetPosition - Transform.Position).Length <= SnapDistance)
        {
            StartRoutine(Move(_targetPosition, DropEnd));
        }
        else
        {
            StartRoutine(Move(_startPosition, null));
        }
    }

    protected override void OnCreated()
    {
        IsPositioned = false;
        _spriteRenderer = GetComponent<SpriteRenderer>();
        _drawingController = GetComponent<DrawingController>();
        _collider = GetComponent<Collider>();
        // The sprite stays hidden until SetMode picks Idle or Drag; in Draw mode the surface takes
        // its place.
        _spriteRenderer?.Enabled = false;
        if (_drawingController is not null)
        {
            _drawingController.ProgressMode = PicProgressMode.Points;
            _drawingController.OnLetterFinished += _complete;
            _drawingController.AnimateDisappear = true;
            _drawingController.OnTouchDownSignal.AddListener(_restartHint);
            _drawingController.OnTouchUpSignal.AddListener(_restartHint);
            _drawingController.OnDragSignal.AddListener(_restartHint);
        }
        if (_tutorialWaypoints is not null)
        {
            var children = _tutorialWaypoints.Object.Children;
            // The path is read once, in child order. Without waypoints the array stays null, and
            // that turns off both the countdown and the hint signals.
            _waypointsForTutorial = new Vec3[children.Count];
            for (var i = 0; i < children.Count; i++)
            {
                _waypointsForTutorial[i] = children[i].Transform.Position;
            }
        }
    }

    /// <summary>
    /// Handed to Move for a drop within SnapDistance. IsPositioned is set before the event because
    /// TilesLetterView checks it in its handler, and leaving Drag mode makes the letter ignore
    /// further touches.
    /// </summary>
    private void DropEnd()
    {
        IsPositioned = true;
        _mode = LetterViewMode.Idle;
        OnLetterPositioned?.Invoke(this);
    }

    /// <summary>The hint waits its whole time again; a wait already running is pushed back, not begun anew, so a finger moving every frame makes nothing.</summary>
    private void RestartHint()
    {
        _hintLeft = TUTORIAL_TIMEOUT_SEC;
        if (_waypointsForTutorial is not { } path)
        {
            StopRoutine(_waitForTutorial);
            _waitForTutorial = null;
            return;
        }
        // Raised on every restart, even when no hint is showing, so listeners must accept repeated
        // calls.
        OnHideTutorial.Dispatch();
        if (_waitForTutorial is not { IsRunning: true })
        {
            _waitForTutorial = StartRoutine(WaitForTutorial(path));
        }
    }

    /// <summary>
    /// Counts frame time down to zero, then raises the hint. If a touch comes after 2.5 seconds,
    /// the remaining 0.5 goes back to 3, so the hint appears three seconds after the last touch.
    /// </summary>
    private IEnumerator WaitForTutorial(Vec3[] path)
    {
        while (_hintLeft > 0)
        {
            yield return null;
            _hintLeft -= Time.DeltaTime;
        }
        // Cleared before the signal, so that a restart from a listener or a later touch begins a
        // new wait.
        _waitForTutorial = null;
        OnShowTutorial.Dispatch(path);
    }

    /// <summary>
    /// Ends the tracing: puts the glow on each slot, stops the countdown so no hint follows, and
    /// marks the letter completed before any listener hears of it. OnLetterHidden comes before
    /// OnLetterFinished.
    /// </summary>
    private void Complete(DrawingController surface)
    {
        if (_goldenGlowEffect is not null && _drawingController is not null)
        {
            foreach (var slot in _drawingController.Slots)
            {
                _goldenGlowEffect.Instantiate(slot.Object);
            }
        }
        StopRoutine(_waitForTutorial);
        _waitForTutorial = null;
        IsCompleted = true;
        if (_hideOnComplete)
        {
            OnLetterHidden?.Invoke();
        }
        OnLetterFinished?.Invoke(this);
        if (_waypointsForTutorial is not null)
        {
            OnHideTutorial.Dispatch();
        }
        // Destroyed last, so the listeners above still receive a living letter.
        if (_hideOnComplete)
        {
            Object.Destroy();
        }
    }
}
