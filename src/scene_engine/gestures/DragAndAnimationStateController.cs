using System.Collections.Generic;
using Pello.Engine;
using Vyr.Objects;
using Vyr.Scenario;

namespace Vyr.Gestures;

/// <summary>
/// An object the child opens (when it starts closed), drags onto a place, and sets going with a tilt of the
/// device or a tap, after which its main animation plays and finishes the state through its events.
/// </summary>
public sealed class DragAndAnimationStateController : DraggedStateController, IObjectPressHandler
{
    public const string OpenTrigger = "Open";

    public const string MainAnimationTrigger = "MainAnimation";

    /// <summary>Degrees from straight down beyond which a tilt to the left counts.</summary>
    public const double TiltAngle = 45;

    internal bool _isPressed;

    internal bool _isMoving;

    internal bool _isWaitingForTiling;

    internal bool _isDragEnabled;

    internal Vec3 _normalScale;

    internal List<SpriteRenderer>? _spriteRenderers;

    internal Vec3 _moveTargetPosition;

    public ParticleSystem? particleSystem;

    /// <summary>Where a drop on the place puts the object, in the world.</summary>
    public Vec3 animationPosition;

    public bool tilingActivation;

    public bool isClosed;

    /// <summary>Where the hint carries the hand.</summary>
    public Vec2 dragEndPosition;

    public DragAgregatorController DragGhost = null!;

    public override bool IsSelected
    {
        get => _isSelected;
        set
        {
            _isSelected = value;
            SetRenderersLayer(value ? CareLayers.Active : CareLayers.Interactable);
        }
    }

    protected override SceneObject Target => DragGhost.Object;

    protected override bool Pressed => _isPressed;

    protected override bool CanDrag => Ready && _isDragEnabled;

    public override Sprite? GetSprite() => _spriteRenderers is { Count: > 0 } r ? r[0].Sprite : null;

    protected override void OnFirstFrame()
    {
        _normalScale = Transform.LocalScale;
        (DragGhost.AvailableObjects ??= []).Add(this);
        _startPosition = Transform.Position;
        _collider = GetComponent<Collider>();
        spriteRenderer = GetComponent<SpriteRenderer>();
        _isDragEnabled = !isClosed;
    }

    public void OnObjectPress(ObjectPointerEvent e)
    {
        if (!Ready || _onPosition || _isMoving)
        {
            return;
        }
        ScenarioController.StopTutorial();
        _isPressed = true;
        SetRenderersLayer(CareLayers.Active);
        _deltaPosition = new Vec3(e.WorldPosition, 0) - Transform.Position;
    }

    /// <summary>A tap on the object waiting on its place sets it going; a drop glides it to its place or back; a tap on it shut opens it.</summary>
    protected override void Release()
    {
        Log.Info("Click");
        if (_isWaitingForTiling)
        {
            Log.Info("Launch");
            _isWaitingForTiling = false;
            ActivateAnimation();
            return;
        }
        if (!_isPressed || _isDragging)
        {
            // The release of a press refused during a glide would send the object home while it still counts as
            // on its place, where no press could ever take it again.
            if (isClosed || (!_isPressed && _isMoving))
            {
                return;
            }
            _moveTargetPosition = _isPressed && _isDragging && _onPosition ? animationPosition : _startPosition;
            _isMoving = true;
            _isPressed = _isDragging = false;
            return;
        }
        if (isClosed)
        {
            Log.Info("OPened");
            animator?.SetTrigger(OpenTrigger);
            _isDragEnabled = true;
            isClosed = false;
        }
    }

    /// <summary>Whether an acceleration reading is a tilt to the left far enough from straight down.</summary>
    public static bool IsTilt(Vec3 a)
    {
        if (a.X >= 0)
        {
            return false;
        }
        var v = new Vec2(a.X, a.Y).Normalized;
        var cos = Mathx.Clamp(-v.Y, -1, 1);
        return System.Math.Acos(cos) * Mathx.Rad2Deg > TiltAngle;
    }

    protected override void OnFrame()
    {
        var dt = Time.DeltaTime;
        Transform.LocalScale = Vec3.MoveTowards(Transform.LocalScale, _normalScale, scaleSpeed * dt);
        if (tilingActivation && _isWaitingForTiling && IsTilt(Acceleration.Current))
        {
            _isWaitingForTiling = false;
            ActivateAnimation();
        }
        if (!_isMoving)
        {
            return;
        }
        Transform.Position = Vec3.MoveTowards(Transform.Position, _moveTargetPosition, moveSpeed * dt);
        if (!Motion.Same(Transform.Position, _moveTargetPosition))
        {
            return;
        }
        if (IsFinished)
        {
            var own = spriteRenderer;
            var alpha = own is null ? 0 : (float)Mathx.MoveTowards(own.Color.A, 0, 3 * dt);
            Motion.SetAlpha(own, alpha);
            if (alpha > 0)
            {
                return;
            }
            _isMoving = false;
            Object.SetActive(false);
            Enabled = false;
            return;
        }
        _isMoving = false;
        if (Motion.Same(Transform.Position, animationPosition))
        {
            _isWaitingForTiling = true;
            _isDragEnabled = false;
        }
    }

    /// <summary>Starts the main animation; further touches are ignored.</summary>
    public void ActivateAnimation()
    {
        _isFinished = true;
        animator?.SetTrigger(MainAnimationTrigger);
    }

    public void SetRenderersLayer(string layerName)
    {
        if (spriteRenderer is not null)
        {
            spriteRenderer.SortingLayer = layerName;
        }
        if (_spriteRenderers is not null)
        {
            foreach (var r in _spriteRenderers)
            {
                r.SortingLayer = layerName;
            }
        }
    }

    /// <summary>Called by the main animation's event: the state finishes after its delay.</summary>
    public void ContinueFromAnimator() => IsFinished = true;

    public void EmmitParticles(int count) => particleSystem?.Emit(count);

    public void SetAgregatorTrigger(string triggerName) => DragGhost.SetAnimationTrigger(triggerName);

    /// <summary>Whether the object waits on its place for a tilt or a tap.</summary>
    public bool IsWaitingForTiling => _isWaitingForTiling;

    public bool IsDragEnabled => _isDragEnabled;

    /// <summary>Whether the object glides to its place or back to its start.</summary>
    public bool IsMoving => _isMoving;

    protected override void PrepareToFinish()
    {
        Enabled = false;
        _isPressed = false;
    }

    protected override void PrepareToStateStart()
    {
        if (!Object.ActiveSelf)
        {
            Object.SetActive(true);
        }
    }

    protected override void PrepareToAwake()
    {
        _spriteRenderers = Object.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        Object.SetActive(false);
    }
}
