using System;
using Minigames;
using Pello.Engine;
using Project.Events;

namespace Project;

/// <summary>
/// The scene's single-finger input for the games: every frame it reads the finger, turns it into a world point
/// through the scene's camera, and routes touch-down, drag, stay and touch-up to the <see cref="IInteractable"/>
/// under the finger at touch-down, then raises the screen-wide events. A drag begins once the finger has moved
/// <see cref="DragThreshold"/> world units from where it came down. The canvas interface does not filter it.
/// A game pause ends the touch and holds input until the game resumes; a finger still down then is taken up again
/// only when a new touch begins.
/// </summary>
public sealed class InputManager : Component, IEventListener<GameEvent>
{
    private static InputManager? _instance;

    private bool _isTouched;
    private Camera? _camera;
    private bool _isDraging;
    private Vec2 _touchStartPosition;
    private Vec2 _previousTouchPosition;
    private IInteractable? _currentObject;
    private bool _isPaused;

    /// <summary>World units the finger moves before a drag begins.</summary>
    public float DragThreshold = 0.01f;

    /// <summary>The finger's world point in the current frame; its last one while no finger is down.</summary>
    public Vec2 TouchPosition { get; private set; }

    /// <summary>The live instance, or none.</summary>
    public static InputManager? Instance => _instance.IsAlive() ? _instance : null;

    public event Action? OnScreenTouchUp;

    public event Action<Vec2>? OnScreenTouchDown;

    public event Action<Vec2, Vec2>? OnScreenDrag;

    /// <summary>The camera that turns screen points into world points; the scene's main camera when none is set.</summary>
    public Camera? Camera
    {
        get => _camera;
        set => _camera = value;
    }

    /// <summary>The object under the finger at touch-down, or the last one.</summary>
    public IInteractable? CurrentObject => _currentObject;

    private bool IsTouched
    {
        get => _isTouched;
        set
        {
            if (_isTouched == value)
            {
                return;
            }
            _isTouched = value;
            if (value)
            {
                TouchDown();
            }
            else
            {
                TouchUp();
            }
        }
    }

    /// <summary>The finger's world point when one is down (stored as <see cref="TouchPosition"/>), else the stored one.</summary>
    public Vec2 GetTouchPosition()
    {
        if (Input.IsPointerDown && WorldCamera() is { } camera)
        {
            TouchPosition = camera.ScreenToWorld(Input.PointerPosition);
        }
        return TouchPosition;
    }

    /// <summary>Starts a touch at once, as if a finger came down where the last one was, already dragging.</summary>
    public void ForceTouch()
    {
        IsTouched = true;
        _isDraging = true;
        _touchStartPosition = TouchPosition;
        _previousTouchPosition = TouchPosition;
    }

    public void HandleEvent(GameEvent e)
    {
        if (e.Special == GameEvent.PAUSED)
        {
            _isPaused = true;
        }
        else if (e.Special == GameEvent.RESUME || e.Special == GameEvent.RESTART)
        {
            _isPaused = false;
        }
    }

    protected override void OnCreated() => _instance = this;

    protected override void OnEnabled() => Notification<GameEvent>.AddListener(this);

    protected override void OnDisabled() => Notification<GameEvent>.RemoveListener(this);

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
    }

    protected override void OnFrame()
    {
        if (_isPaused || Input.Phase == PointerPhase.None)
        {
            IsTouched = false;
            _isDraging = false;
            return;
        }
        TouchPosition = WorldCamera()?.ScreenToWorld(Input.PointerPosition) ?? TouchPosition;
        switch (Input.Phase)
        {
            case PointerPhase.Began:
                IsTouched = true;
                _touchStartPosition = TouchPosition;
                break;
            case PointerPhase.Moved when IsTouched:
                Move();
                break;
            case PointerPhase.Stationary when IsTouched:
                if (Usable(_currentObject) is { } held)
                {
                    held.OnStay(_previousTouchPosition, TouchPosition);
                }
                break;
            case PointerPhase.Ended or PointerPhase.Canceled:
                IsTouched = false;
                _isDraging = false;
                break;
        }
        _previousTouchPosition = TouchPosition;
    }

    private void Move()
    {
        if (!_isDraging && (TouchPosition - _touchStartPosition).Length <= DragThreshold)
        {
            return;
        }
        _isDraging = true;
        Usable(_currentObject)?.OnDrag(_previousTouchPosition, TouchPosition);
        OnScreenDrag?.Invoke(_previousTouchPosition, TouchPosition);
    }

    private void TouchDown()
    {
        var position = GetTouchPosition();
        if (Physics.OverlapPoint(position) is { } hit)
        {
            _currentObject = hit.GetComponent<IInteractable>();
            Usable(_currentObject)?.OnTouchDown(position);
        }
        OnScreenTouchDown?.Invoke(position);
    }

    private void TouchUp()
    {
        if (Usable(_currentObject) is { } released)
        {
            released.OnTouchUp();
            _currentObject = null;
        }
        OnScreenTouchUp?.Invoke();
    }

    private Camera? WorldCamera() => _camera.IsAlive() ? _camera : _camera = GlobalCamera.GetMainCamera();

    /// <summary>The object when it is there and not locked.</summary>
    private static IInteractable? Usable(IInteractable? target) => target is { IsLocked: false } ? target : null;
}
