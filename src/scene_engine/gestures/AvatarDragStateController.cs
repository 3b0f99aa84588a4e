using Pello.Engine;
using Vyr.Hints;
using Vyr.Objects;
using Vyr.Scenario;

namespace Vyr.Gestures;

/// <summary>
/// An item offered in the tip cloud: holding the cloud puts it under the finger, and the child drags it onto its
/// marker. A drop elsewhere, or a lift without moving, sends it back into the cloud, as often as it takes.
/// </summary>
public sealed class AvatarDragStateController : BaseStateController, IObjectDragHandler, IObjectReleaseHandler, ITriggerEnterHandler, ITriggerExitHandler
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

    public Sprite? finishSprite;

    /// <summary>The item's collider while it waits in the cloud.</summary>
    public Collider clickCollider = null!;

    /// <summary>The item's collider while it is held and dragged.</summary>
    public Collider objectCollider = null!;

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

    private bool Ready => Enabled && !IsFinished;

    protected override void OnFirstFrame()
    {
        _spriteRenderers = Motion.Renderers(Object);
        DragGhost.ParentDragAndTapStateController = this;
        _startPosition = Transform.Position;
        _collider = GetComponent<Collider>();
        spriteRenderer = GetComponent<SpriteRenderer>();
        Motion.SetAlpha(spriteRenderer, 0);
        normalScale = Transform.LocalScale;
        Transform.Position = UIController.GetCloudPosition(Transform.Position);
        clickCollider.Enabled = true;
        objectCollider.Enabled = false;
        UIController.InteractableTip(this);
    }

    /// <summary>The child holds the cloud: the item shows under the finger, selected.</summary>
    public void Activate()
    {
        isPressed = true;
        IsSelected = true;
        Motion.SetAlpha(spriteRenderer, 1);
        var finger = Motion.FingerWorldPoint();
        Transform.Position = new Vec3(finger.X, finger.Y, Transform.Position.Z);
        _startPosition = Transform.Position;
        clickCollider.Enabled = false;
        objectCollider.Enabled = true;
    }

    public void OnObjectDrag(ObjectPointerEvent e)
    {
        if (!Ready)
        {
            return;
        }
        ScenarioController.StopTutorial();
        var goal = new Vec3(e.WorldPosition, 0) - _deltaPosition;
        if (_isDragging)
        {
            var at = Transform.Position;
            Transform.Position = Vec3.MoveTowards(at, new Vec3(goal.X, goal.Y, at.Z), dragSpeed * Time.DeltaTime);
        }
        else if (isPressed && Motion.Distance2D(goal, Transform.Position) >= treshold)
        {
            _isDragging = true;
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
            isPressed = false;
            GlideTo(_startPosition, Transform.Rotation);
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
        }
        isPressed = _isDragging = false;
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

    protected override void OnFrame()
    {
        var dt = Time.DeltaTime;
        Transform.LocalScale = Vec3.MoveTowards(Transform.LocalScale, normalScale, scaleSpeed * dt);
        if (!isMoving)
        {
            return;
        }
        Transform.Position = Vec3.MoveTowards(Transform.Position, moveTargetPosition, moveSpeed * dt);
        Transform.Rotation = Mathx.MoveTowardsAngle(Transform.Rotation, moveTargetRotation, Motion.TurnSpeed * dt);
        Transform.LocalScale = Vec3.MoveTowards(Transform.LocalScale, normalScale, 120 * dt);
        if (!Motion.Same(Transform.Position, moveTargetPosition) || !Motion.SameRotation(Transform.Rotation, moveTargetRotation)
            || !Motion.Same(Transform.LocalScale, normalScale))
        {
            return;
        }
        isMoving = false;
        IsSelected = false;
        if (IsFinished)
        {
            UIController.ClearInteractableTip();
            if (finishSprite is not null && spriteRenderer is not null)
            {
                spriteRenderer.Sprite = finishSprite;
            }
            Invoke(FinishState, FinishDelay);
            Enabled = false;
            DragGhost.Object.SetActive(false);
        }
        else
        {
            Motion.SetAlpha(spriteRenderer, 0);
            UIController.ResetInteractableTip();
            clickCollider.Enabled = true;
            objectCollider.Enabled = false;
        }
    }

    private void GlideTo(Vec3 position, double rotation)
    {
        moveTargetPosition = position;
        moveTargetRotation = rotation;
        isMoving = true;
    }

    protected override void PrepareToFinish() => isPressed = false;

    protected override void PrepareToStateStart()
    {
        isPrioritized = true;
        if (hideOnAwake && GetComponent<SpriteRenderer>() is { } own)
        {
            own.Enabled = true;
        }
        DragGhost.Object.SetActive(true);
    }

    protected override void PrepareToAwake()
    {
        Motion.SetAlpha(GetComponent<SpriteRenderer>(), 0);
        DragGhost.Object.SetActive(false);
    }
}
