using Pello.Engine;
using Vyr.Objects;
using Vyr.Scenario;

namespace Vyr.Gestures;

/// <summary>
/// A state whose object the child carries onto its own marker: it follows the finger once the finger has moved
/// <see cref="treshold"/> from where it took it, knows whether it lies over its marker, and on the lift either
/// glides onto the marker and finishes there or glides back. What a lift without a drag and a miss do is the
/// subclass's.
/// </summary>
public abstract class CarriedStateController : BaseStateController, IObjectDragHandler, IObjectReleaseHandler, ITriggerEnterHandler, ITriggerExitHandler
{
    public bool reparentOnFinish;

    public bool hideOnAwake;

    internal bool isPressed;

    internal bool _isDragging;

    internal bool _onPosition;

    internal bool isMoving;

    internal Vec3 _deltaPosition;

    internal Vec3 _startPosition;

    internal Vec3 moveTargetPosition;

    internal double moveTargetRotation;

    internal Vec3 normalScale;

    internal SpriteRenderer[] _spriteRenderers = [];

    public DragGhostController DragGhost = null!;

    public float scaleSpeed = 1;

    public float dragSpeed = 300;

    public float treshold = 0.01f;

    public float moveSpeed = 15;

    /// <summary>Setting it true sends the object gliding onto its marker; the glide's end schedules the finish.</summary>
    public override bool IsFinished
    {
        get => _isFinished;
        set
        {
            _isFinished = value;
            if (value)
            {
                GlideTo(DragGhost.Transform.Position, DragGhost.Transform.Rotation);
            }
        }
    }

    public override bool IsSelected
    {
        get => _isSelected;
        set
        {
            _isSelected = value;
            var layer = value ? CareLayers.Active : CareLayers.Interactable;
            if (spriteRenderer is not null)
            {
                spriteRenderer.SortingLayer = layer;
            }
            Motion.SetLayer(_spriteRenderers, layer);
        }
    }

    protected bool Ready => Enabled && !IsFinished;

    /// <summary>The scale the object grows or shrinks to while it is not gliding.</summary>
    protected virtual Vec3 RestingScale => normalScale;

    public void OnObjectDrag(ObjectPointerEvent e)
    {
        if (!Ready)
        {
            return;
        }
        ScenarioController.StopTutorial();
        if (Motion.FollowFinger(Transform, e.WorldPosition, _deltaPosition, ref _isDragging, isPressed, dragSpeed, treshold))
        {
            DragBegan();
        }
    }

    public void OnObjectRelease(ObjectPointerEvent e)
    {
        if (!Ready)
        {
            return;
        }
        ScenarioController.StopTutorial();
        if (isPressed && !_isDragging)
        {
            LiftedWithoutDrag();
            return;
        }
        if (isPressed && _isDragging && _onPosition)
        {
            _isFinished = true;
            if (reparentOnFinish && DragGhost.Object.Parent is { } parent)
            {
                Motion.Reparent(Object, parent);
                normalScale = Vec3.One;
            }
            GlideTo(DragGhost.Transform.Position, DragGhost.Transform.Rotation);
        }
        else
        {
            GlideTo(_startPosition, Transform.Rotation);
            Missed();
        }
        isPressed = _isDragging = false;
        Released();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (_isDragging && other.Object == DragGhost.Object)
        {
            _onPosition = true;
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (_isDragging && other.Object == DragGhost.Object)
        {
            _onPosition = false;
        }
    }

    /// <summary>The finger has moved far enough for the object to follow it.</summary>
    protected virtual void DragBegan()
    {
    }

    /// <summary>The finger lifted where it went down.</summary>
    protected abstract void LiftedWithoutDrag();

    /// <summary>The object was let go away from its marker and glides back.</summary>
    protected virtual void Missed()
    {
    }

    /// <summary>A drag has ended, on the marker or not.</summary>
    protected virtual void Released()
    {
    }

    /// <summary>The scale step and the glide; true in the frame the glide arrives.</summary>
    protected bool StepGlide()
    {
        var dt = Time.DeltaTime;
        Transform.LocalScale = Vec3.MoveTowards(Transform.LocalScale, RestingScale, scaleSpeed * dt);
        if (!isMoving)
        {
            return false;
        }
        Transform.Position = Vec3.MoveTowards(Transform.Position, moveTargetPosition, moveSpeed * dt);
        Transform.Rotation = Mathx.MoveTowardsAngle(Transform.Rotation, moveTargetRotation, Motion.TurnSpeed * dt);
        Transform.LocalScale = Vec3.MoveTowards(Transform.LocalScale, normalScale, 120 * dt);
        return Motion.Same(Transform.Position, moveTargetPosition) && Motion.SameRotation(Transform.Rotation, moveTargetRotation)
            && Motion.Same(Transform.LocalScale, normalScale);
    }

    protected void GlideTo(Vec3 position, double rotation)
    {
        moveTargetPosition = position;
        moveTargetRotation = rotation;
        isMoving = true;
    }

    protected override void PrepareToFinish() => isPressed = false;

    /// <summary>The marker shows while the state runs; an object hidden until then shows too.</summary>
    protected override void PrepareToStateStart()
    {
        if (hideOnAwake && GetComponent<SpriteRenderer>() is { } own)
        {
            own.Enabled = true;
        }
        DragGhost.Object.SetActive(true);
    }
}
