/*
 * Sends a tapped object to its marker's pose and finishes the state on arrival. The tap stores the
 * target position and rotation and raises _isMoving; each frame then steps position, rotation and
 * scale, and once they match, the state is finished, switched off and its marker hidden. The
 * first-frame hook has to run before a tap, since it collects the renderers and the resting scale.
 */
using Pello.Engine;
using Vyr.Objects;

namespace Vyr.Gestures;

/// <summary>A tapped object flies to the pose of its marker (a toy jumping onto its shelf), optionally growing or joining the marker's parent.</summary>
public sealed class TapStateController : TapRecognizingState
{
    internal bool _isMoving;

    internal Vec3 _moveTargetPosition;

    internal double _moveTargetRotation;

    internal SpriteRenderer[] _spriteRenderers = [];

    public Vec3 normalScale;

    public bool MoveSpriteToActiveZone = true;

    public TapGhostController TapGhost = null!;

    public float moveSpeed = 15;

    public Vec3 TargetScale = Vec3.One;

    public bool ZoomToTarget;

    public bool reparentOnFinish;

    /// <summary>
    /// Stays true during the flight: another tap then reads the marker's pose again and the flight
    /// goes on towards it.
    /// </summary>
    protected override bool Ready => Enabled && !IsFinished;

    protected override void OnFirstFrame()
    {
        _spriteRenderers = Motion.Renderers(Object);
        TapGhost.ParentTapStateController = this;
        _collider = GetComponent<Collider>();
        spriteRenderer = GetComponent<SpriteRenderer>();
        normalScale = Transform.LocalScale;
    }

    protected override void Tapped()
    {
        // Reparenting comes before the flight, and the resting scale becomes one because the local
        // scale is now measured against the new parent.
        if (reparentOnFinish && TapGhost.Object.Parent is { } parent)
        {
            Motion.Reparent(Object, parent);
            normalScale = Vec3.One;
        }
        _moveTargetPosition = TapGhost.Transform.Position;
        _moveTargetRotation = TapGhost.Transform.Rotation;
        _isMoving = true;
    }

    protected override void OnFrame()
    {
        if (!_isMoving)
        {
            return;
        }
        var dt = Time.DeltaTime;
        Transform.Position = Vec3.MoveTowards(Transform.Position, _moveTargetPosition, moveSpeed * dt);
        Transform.Rotation = Mathx.MoveTowardsAngle(Transform.Rotation, _moveTargetRotation, Motion.TurnSpeed * dt);
        // Zooming takes 2 scale units a second, so x alone going from 1 to 1.5 needs a quarter of
        // a second; the other branch is near instant.
        Transform.LocalScale = ZoomToTarget
            ? Vec3.MoveTowards(Transform.LocalScale, TargetScale, 2 * dt)
            : Vec3.MoveTowards(Transform.LocalScale, normalScale, 120 * dt);
        // Position and rotation must both match, but scale counts only with ZoomToTarget, so a
        // return to normalScale does not hold up the finish.
        if (!Motion.Same(Transform.Position, _moveTargetPosition) || !Motion.SameRotation(Transform.Rotation, _moveTargetRotation)
            || (ZoomToTarget && !Motion.Same(Transform.LocalScale, TargetScale)))
        {
            return;
        }
        _isMoving = false;
        IsFinished = true;
        Enabled = false;
        MoveToInteractableLayer();
        TapGhost.Object.SetActive(false);
    }

    protected override void PrepareToFinish()
    {
        _isPressed = false;
        MoveToInteractableLayer();
    }

    protected override void PrepareToStateStart()
    {
    }

    protected override void PrepareToAwake()
    {
    }

    private void MoveToInteractableLayer()
    {
        if (!MoveSpriteToActiveZone)
        {
            return;
        }
        if (spriteRenderer is not null)
        {
            spriteRenderer.SortingLayer = CareLayers.Interactable;
        }
        Motion.SetLayer(_spriteRenderers, CareLayers.Interactable);
    }
}
