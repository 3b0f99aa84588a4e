using Pello.Engine;
using Vyr.Hints;
using Vyr.Objects;

namespace Vyr.Gestures;

/// <summary>
/// An item offered in the tip cloud: holding the cloud puts it under the finger, and the child drags it onto its
/// marker. A drop elsewhere, or a lift without moving, sends it back into the cloud, as often as it takes.
/// </summary>
public sealed class AvatarDragStateController : CarriedStateController
{
    public Sprite? finishSprite;

    /// <summary>The item's collider while it waits in the cloud.</summary>
    public Collider clickCollider = null!;

    /// <summary>The item's collider while it is held and dragged.</summary>
    public Collider objectCollider = null!;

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

    /// <summary>A lift without a drag sends the item back into the cloud.</summary>
    protected override void LiftedWithoutDrag()
    {
        isPressed = false;
        GlideTo(_startPosition, Transform.Rotation);
    }

    protected override void OnFrame()
    {
        if (!StepGlide())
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

    protected override void PrepareToStateStart()
    {
        isPrioritized = true;
        base.PrepareToStateStart();
    }

    protected override void PrepareToAwake()
    {
        Motion.SetAlpha(GetComponent<SpriteRenderer>(), 0);
        DragGhost.Object.SetActive(false);
    }
}
