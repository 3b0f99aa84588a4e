/*
 * Plays a hold, carry and release from the tip cloud to the drag marker. Start begins the Hold
 * clip; its end makes the ghost and enters Moving, UpdateStep then carries hand and ghost
 * together, and arrival starts Release, whose end calls Finish.
 */
using Pello.Engine;
using Vyr.Gestures;

namespace Vyr.Hints;

/// <summary>The hand takes the item out of the tip cloud and carries its picture to the marker.</summary>
public sealed class AvatarDragStateHandScenario(AvatarDragStateController stateController) : HandScenario
{
    /// <summary>World units a second the hand travels.</summary>
    public const float HandSpeed = 5;

    internal HandStates _currentState;

    internal SceneObject? _ghost;

    private readonly AvatarDragStateController _stateController = stateController;

    private Vec3 Cloud => UIController.GetCloudPosition(_stateController.Transform.Position);

    public override void Start()
    {
        Hand.Transform.Position = Cloud;
        Hand.StartAnimation(HandPointerController.Hold);
        Hand.OnAnimationFinished += OnAnimationFinished;
    }

    public override void UpdateStep()
    {
        // The base call runs the wait and then Start, so the hand stays still until the Hold clip
        // has ended.
        base.UpdateStep();
        if (_currentState != HandStates.Moving)
        {
            return;
        }
        var marker = _stateController.DragGhost.Transform.Position;
        Hand.Transform.Position = Vec3.MoveTowards(Hand.Transform.Position, marker, HandSpeed * Time.DeltaTime);
        if (_ghost is not null)
        {
            _ghost.Transform.Position = Hand.Transform.Position;
        }
        // Depth is left out of the test: a hand level with the marker in X and Y has arrived
        // whatever its Z.
        if (Hand.Transform.Position.XY == marker.XY)
        {
            _currentState = HandStates.Releasing;
            Hand.StartAnimation(HandPointerController.Release);
        }
    }

    public override void Stop() => Finish();

    private void OnAnimationFinished(string animationName)
    {
        if (animationName == HandPointerController.Hold)
        {
            _currentState = HandStates.Moving;
            var s = _stateController;
            // Make is used rather than Of because the picture must start at the cloud, not at the
            // object's own position.
            _ghost = ObjectGhost.Make(Cloud, s.Transform.Rotation, s.Transform.LocalScale, s.spriteRenderer?.Sprite, s.spriteRenderer?.Color ?? Color.White);
        }
        else if (animationName == HandPointerController.Release)
        {
            Finish();
        }
    }

    private void Finish()
    {
        Hand.Hide();
        // The hand outlives this hint, so a handler left attached would react to the next hint's
        // clips.
        Hand.OnAnimationFinished -= OnAnimationFinished;
        ObjectGhost.Destroy(ref _ghost);
        IsFinished = true;
    }
}
