using Pello.Engine;
using Vyr.Objects;
using Vyr.Scenario;

namespace Vyr.Gestures;

/// <summary>
/// An object the child carries into a collecting place: dragged onto it, or tapped to select it and then the
/// place tapped. It then glides into the place and vanishes there or rests at the place's anchor. A drop beside
/// the place sends it back to its start, silently.
/// </summary>
public sealed class DragStateController : DraggedStateController, IObjectPressHandler
{
    /// <summary>Alpha a second at which an object fades inside its place.</summary>
    public const float HideSpeed = 3;

    public static DragStateController? ActiveObject;

    internal bool _isPressed;

    internal bool _isMoving;

    internal Vec3 _normalScale;

    internal Vec3 _moveTargetPosition;

    internal Sprite? _normalSprite;

    public DragAgregatorController DragGhost = null!;

    /// <summary>The local scale while held or selected.</summary>
    public Vec3 activeScale = new(1.1, 1.1, 1);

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

    protected override SceneObject Target => DragGhost.Object;

    protected override bool Pressed => _isPressed;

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

    protected override void DragBegan() => DeselectOther();

    /// <summary>A tap selects the object, or lets it go when it was selected; another selected object is let go.</summary>
    protected override void LiftedWithoutDrag()
    {
        DeselectOther();
        IsSelected = !IsSelected;
        _isPressed = false;
        ActiveObject = IsSelected ? this : null;
    }

    /// <summary>On the place the object is finished, and glides in after its delay; elsewhere it glides back, silently.</summary>
    protected override void Dropped(bool onTarget)
    {
        if (onTarget)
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
