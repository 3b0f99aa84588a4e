/*
 * Plays a tapped object's change as stages of one frame step: flight to the marker with an
 * optional zoom, turn of the idle picture, cross-fade, finish. The tap only stores the target and
 * raises _isMoving, which stays up through all the stages and keeps further touches out. Each
 * stage returns until its goal is met, and the goals stay met afterwards, so later frames fall
 * through to the next stage. The marker is shown when the state starts and hidden again at the
 * end.
 */
using Pello.Engine;
using Vyr.Objects;

namespace Vyr.Gestures;

/// <summary>
/// A tapped object flies to its marker, then its idle picture turns to a set rotation and cross-fades in a second
/// into its finished picture (a closed box that opens). Touches during all that are ignored.
/// </summary>
public sealed class TwoStatesTapStateController : TapRecognizingState
{
    internal bool _isMoving;

    internal Vec3 _moveTargetPosition;

    /// <summary>
    /// Opacity of the idle picture; the finished one gets the rest, so 0.75 here means 0.25 there.
    /// </summary>
    internal float _currentAlpha = 1;

    internal SpriteRenderer[] _spriteRenderers = [];

    /// <summary>
    /// Only the z part of the configured rotation is used, as an angle in degrees.
    /// </summary>
    internal double _destinationQuaternion;

    public bool MoveSpriteToActiveZone = true;

    public TapGhostController TapGhost = null!;

    public float moveSpeed = 15;

    public Vec3 TargetScale = Vec3.One;

    public bool ZoomToTarget;

    public InnerItemController idleStateController = null!;

    public InnerItemController? finishedStateController;

    /// <summary>The idle picture's world rotation before the cross-fade, in degrees about z.</summary>
    public Vec3 destinationTargetRotation;

    protected override bool Ready => Enabled && !IsFinished && !_isMoving;

    public override SpriteRenderer? GetActiveSpriteRenderer() => idleStateController.GetComponent<SpriteRenderer>();

    protected override void OnFirstFrame()
    {
        _destinationQuaternion = destinationTargetRotation.Z;
        _spriteRenderers = Motion.Renderers(Object);
        TapGhost.ParentTapStateController = this;
        _collider = GetComponent<Collider>();
        spriteRenderer = GetComponent<SpriteRenderer>();
    }

    protected override void Tapped()
    {
        _moveTargetPosition = TapGhost.Transform.Position;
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
        if (ZoomToTarget)
        {
            Transform.LocalScale = Vec3.MoveTowards(Transform.LocalScale, TargetScale, 2 * dt);
        }
        // Without ZoomToTarget the scale is neither changed nor waited for; with it, the turn
        // cannot begin until both flight and zoom are complete.
        if (!Motion.Same(Transform.Position, _moveTargetPosition) || (ZoomToTarget && !Motion.Same(Transform.LocalScale, TargetScale)))
        {
            return;
        }
        var idle = idleStateController.Transform;
        if (!Motion.SameRotation(idle.Rotation, _destinationQuaternion))
        {
            idle.Rotation = Mathx.MoveTowardsAngle(idle.Rotation, _destinationQuaternion, Motion.TurnSpeed * dt);
            // Returning even on the frame that completes the turn leaves the cross-fade to start
            // on a later frame.
            return;
        }
        if (_currentAlpha > 0)
        {
            // Alpha falls by the elapsed seconds: frames of 0.25 s give 0.75, 0.5, 0.25 and 0, and
            // the frame that reaches 0 goes on to finish.
            _currentAlpha = (float)Mathx.MoveTowards(_currentAlpha, 0, dt);
            idleStateController.SetAlpha(_currentAlpha);
            // The finished picture is optional; without one the idle picture simply fades out over
            // the same second.
            finishedStateController?.SetAlpha(1 - _currentAlpha);
            if (_currentAlpha > 0)
            {
                return;
            }
        }
        _isMoving = false;
        IsFinished = true;
        Enabled = false;
        MoveToInteractableLayer();
        // Hiding the marker waits until the very end, so it stays active during the turn and the
        // cross-fade.
        TapGhost.Object.SetActive(false);
    }

    protected override void PrepareToFinish()
    {
        _isPressed = false;
        MoveToInteractableLayer();
    }

    protected override void PrepareToStateStart() => TapGhost.Object.SetActive(true);

    protected override void PrepareToAwake() => TapGhost.Object.SetActive(false);

    private void MoveToInteractableLayer()
    {
        if (MoveSpriteToActiveZone)
        {
            Motion.SetLayer(_spriteRenderers, CareLayers.Interactable);
        }
    }
}
