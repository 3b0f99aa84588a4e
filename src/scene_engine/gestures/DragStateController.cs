using Pello.Engine;
using Vyr.Objects;
using Vyr.Scenario;

namespace Vyr.Gestures;

/// <summary>
/// An object the child carries into a collecting place: dragged onto it, or tapped to select it and then the
/// place tapped. It then glides into the place and vanishes there or rests at the place's anchor. A drop beside
/// the place sends it back to its start, silently.
/// </summary>
public sealed class DragStateController : BaseStateController, IObjectPressHandler, IObjectDragHandler, IObjectReleaseHandler, ITriggerEnterHandler, ITriggerExitHandler
{
    /// <summary>Alpha a second at which an object fades inside its place.</summary>
    public const float HideSpeed = 3;

    public static DragStateController? ActiveObject;

    internal bool _isPressed;

    internal bool _isDragging;

    internal bool _onPosition;

    internal bool _isMoving;

    internal Vec3 _normalScale;

    internal Vec3 _deltaPosition;

    internal Vec3 _startPosition;

    internal Vec3 _moveTargetPosition;

    internal Sprite? _normalSprite;

    public DragAgregatorController DragGhost = null!;

    /// <summary>The local scale while held or selected.</summary>
    public Vec3 activeScale = new(1.1, 1.1, 1);

    public float scaleSpeed = 1;

    public float dragSpeed = 300;

    public float treshold = 0.01f;

    public float moveSpeed = 15;

    public bool SwitchSpriteOnDrag;

    public Sprite? SelectedSprite;

    public bool hideInAgregator = true;

    public int targetOrderInLayer;

    public Transform? innerAgregatorAnchor;

    public override bool IsSelected
    {
        get => _isSelected;
        set
        {
            _isSelected = value;
            if (spriteRenderer is null)
            {
                return;
            }
            spriteRenderer.SortingLayer = value ? CareLayers.Active : CareLayers.Interactable;
            if (SwitchSpriteOnDrag && (value || !IsFinished))
            {
                spriteRenderer.Sprite = value ? SelectedSprite : _normalSprite;
            }
        }
    }

    private bool Ready => Enabled && !IsFinished;

    protected override void OnFirstFrame()
    {
        _normalScale = Transform.LocalScale;
        DragGhost.AddActiveObject(this);
        _startPosition = Transform.Position;
        _collider = GetComponent<Collider>();
        spriteRenderer = GetComponent<SpriteRenderer>();
        _normalSprite = spriteRenderer?.Sprite;
    }

    public void OnObjectPress(ObjectPointerEvent e)
    {
        if (!Ready || _onPosition || _isMoving)
        {
            return;
        }
        ScenarioController.StopTutorial();
        _isPressed = true;
        if (spriteRenderer is not null)
        {
            spriteRenderer.SortingLayer = CareLayers.Active;
            if (SwitchSpriteOnDrag)
            {
                spriteRenderer.Sprite = SelectedSprite;
            }
        }
        _deltaPosition = new Vec3(e.WorldPosition, 0) - Transform.Position;
    }

    public void OnObjectDrag(ObjectPointerEvent e)
    {
        if (!Ready)
        {
            return;
        }
        ScenarioController.StopTutorial();
        if (Motion.FollowFinger(Transform, e.WorldPosition, _deltaPosition, ref _isDragging, _isPressed, dragSpeed, treshold))
        {
            DeselectOther();
        }
    }

    public void OnObjectRelease(ObjectPointerEvent e)
    {
        if (!Ready)
        {
            return;
        }
        ScenarioController.StopTutorial();
        if (_isPressed && !_isDragging)
        {
            DeselectOther();
            IsSelected = !IsSelected;
            _isPressed = false;
            ActiveObject = IsSelected ? this : null;
            return;
        }
        if (_isPressed && _isDragging && _onPosition)
        {
            IsFinished = true;
        }
        else
        {
            _moveTargetPosition = _startPosition;
            _isMoving = true;
        }
        _isPressed = _isDragging = false;
        ActiveObject = null;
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
        Transform.LocalScale = Vec3.MoveTowards(Transform.LocalScale, IsSelected || _isPressed ? activeScale : _normalScale, scaleSpeed * dt);
        if (!_isMoving)
        {
            return;
        }
        Transform.Position = Vec3.MoveTowards(Transform.Position, _moveTargetPosition, moveSpeed * dt);
        if (!Motion.Same(Transform.Position, _moveTargetPosition))
        {
            return;
        }
        if (animator is not null)
        {
            animator.Enabled = false;
        }
        if (!IsFinished)
        {
            _isMoving = false;
            IsSelected = false;
            if (SwitchSpriteOnDrag && spriteRenderer is not null)
            {
                spriteRenderer.Sprite = _normalSprite;
            }
            return;
        }
        if (hideInAgregator)
        {
            if (!HideInnerRenderers(HideSpeed * (float)dt))
            {
                return;
            }
            Rest();
            Object.SetActive(false);
            return;
        }
        if (spriteRenderer is not null)
        {
            spriteRenderer.Order = targetOrderInLayer;
        }
        Rest();
    }

    /// <summary>The object has come to rest in its place: stars, and it is done.</summary>
    private void Rest()
    {
        FxManager.GetInstance().Emit(StarsEffect, Transform.Position, StarsCount);
        _isMoving = false;
        IsSelected = false;
        Enabled = false;
    }

    private void DeselectOther()
    {
        if (ActiveObject is not null && ActiveObject != this)
        {
            ActiveObject.IsSelected = false;
        }
    }

    public override void FinishState()
    {
        ScenarioController.TipDelta = 0;
        DisableCollider();
        PrepareToFinish();
        FinishStateEvent();
    }

    protected override void PrepareToFinish()
    {
        DragGhost.RemoveActiveObject(this);
        IsSelected = false;
        _isPressed = false;
        _moveTargetPosition = hideInAgregator ? DragGhost.AgregatorPosition : innerAgregatorAnchor!.Position;
        _isMoving = true;
    }

    protected override void PrepareToStateStart()
    {
    }

    protected override void PrepareToAwake()
    {
    }

    public override Sprite? GetSprite() => SwitchSpriteOnDrag ? SelectedSprite : base.GetSprite();
}
