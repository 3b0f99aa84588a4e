/*
 * Runs a state with two phases, a cross-fade and then a flight. PrepareToStateStart stores the
 * marker's pose and sets _isMoving; from then on OnFrame trades alpha between the two pictures
 * and, once the fade is over, calls ZoomMotion.Step until it reports arrival. The arrival frame
 * finishes and disables the state and hides the marker. OnFirstFrame has to gather the renderers
 * first, because MoveToInteractableLayer relayers that array.
 */
using Pello.Engine;
using Vyr.Objects;

namespace Vyr.Gestures;

/// <summary>Needs no touch: when its step starts, the object's idle picture cross-fades in a second into its finished one, then the object flies to its marker.</summary>
public sealed class ZoomOutStateController : BaseStateController
{
    internal bool _isMoving;

    internal Vec3 _moveTargetPosition;

    internal double _moveTargetRotation;

    /// <summary>
    /// Alpha of the idle picture; the finished one gets the complement, so 0.25 here shows it at
    /// 0.75.
    /// </summary>
    internal float _currentAlpha = 1;

    internal SpriteRenderer[] _spriteRenderers = [];

    public bool MoveSpriteToActiveZone = true;

    public TapGhostController TapGhost = null!;

    public float moveSpeed = 15;

    public Vec3 TargetScale = Vec3.One;

    public bool ZoomToTarget;

    public InnerItemController idleStateController = null!;

    public InnerItemController finishedStateController = null!;

    public override SpriteRenderer? GetActiveSpriteRenderer() => idleStateController.GetComponent<SpriteRenderer>();

    protected override void OnFirstFrame()
    {
        _spriteRenderers = Motion.Renderers(Object);
        TapGhost.ParentTapStateController = this;
        _collider = GetComponent<Collider>();
        spriteRenderer = GetComponent<SpriteRenderer>();
    }

    protected override void OnFrame()
    {
        if (!_isMoving)
        {
            return;
        }
        // The early return holds the flight back until the frame after alpha lands on 0, so the
        // two phases never overlap.
        if (_currentAlpha > 0)
        {
            _currentAlpha = (float)Mathx.MoveTowards(_currentAlpha, 0, Time.DeltaTime);
            idleStateController.SetAlpha(_currentAlpha);
            finishedStateController.SetAlpha(1 - _currentAlpha);
            return;
        }
        if (!ZoomMotion.Step(Transform, idleStateController.Transform, _moveTargetPosition, _moveTargetRotation, moveSpeed, ZoomToTarget, TargetScale))
        {
            return;
        }
        _isMoving = false;
        IsFinished = true;
        Enabled = false;
        MoveToInteractableLayer();
        TapGhost.Object.SetActive(false);
    }

    protected override void PrepareToFinish() => MoveToInteractableLayer();

    protected override void PrepareToStateStart()
    {
        // The pose is read once, so the flight keeps this target even if the marker moves later.
        _moveTargetPosition = TapGhost.Transform.Position;
        _moveTargetRotation = TapGhost.Transform.Rotation;
        _isMoving = true;
    }

    protected override void PrepareToAwake()
    {
    }

    private void MoveToInteractableLayer()
    {
        if (MoveSpriteToActiveZone)
        {
            Motion.SetLayer(_spriteRenderers, CareLayers.Interactable);
        }
    }
}
