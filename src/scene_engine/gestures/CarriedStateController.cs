using Pello.Engine;
using Vyr.Objects;

namespace Vyr.Gestures;

/// <summary>
/// A state whose object the child carries onto its own marker: on the lift after a drag it either glides onto the
/// marker and finishes there or glides back. What a lift without a drag and a miss do is the subclass's.
/// </summary>
public abstract class CarriedStateController : DraggedStateController
{
    public bool reparentOnFinish;

    public bool hideOnAwake;

    internal bool isPressed;

    internal bool isMoving;

    internal Vec3 moveTargetPosition;

    internal double moveTargetRotation;

    internal Vec3 normalScale;

    internal SpriteRenderer[] _spriteRenderers = [];

    public DragGhostController DragGhost = null!;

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

    protected override SceneObject Target => DragGhost.Object;

    protected override bool Pressed => isPressed;

    /// <summary>The scale the object grows or shrinks to while it is not gliding.</summary>
    protected virtual Vec3 RestingScale => normalScale;

    /// <summary>A lift without a drag is the subclass's.</summary>
    protected abstract override void LiftedWithoutDrag();

    /// <summary>On the marker the object glides onto it, finished (under the marker's parent when it is to be re-parented); elsewhere it glides back.</summary>
    protected override void Dropped(bool onTarget)
    {
        if (onTarget)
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
