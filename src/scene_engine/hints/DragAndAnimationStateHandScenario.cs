/*
 * Chooses one gesture from the object's condition when Start runs, and plays it. Click and Tiling
 * are single clips whose end finishes the hint, while a drag goes through Hold, Moving and
 * Release, with UpdateStep moving the hand and a ghost in between. Clip ends arrive through the
 * hand's event, which Start subscribes to and Finish releases.
 */
using Pello.Engine;
using Vyr.Gestures;

namespace Vyr.Hints;

/// <summary>
/// Shows whichever action the object waits for: a click to open it, a drag to its place, or, once on its place, a
/// tap or (at hint index 0) a tilt of the device.
/// </summary>
public sealed class DragAndAnimationStateHandScenario(DragAndAnimationStateController stateController, int index) : HandScenario
{
    /// <summary>World units a second the hand travels.</summary>
    public const float HandSpeed = 1.5f;

    internal HandStates _currentState;

    internal SceneObject? _ghost;

    /// <summary>
    /// Matters only while the object waits for tilting: 0 shows the tilt, any other value a click.
    /// </summary>
    internal readonly int index = index;

    private readonly DragAndAnimationStateController _stateController = stateController;

    /// <summary>
    /// Z is fixed at 0, and since arrival compares all three coordinates, the hand's Z must reach 0
    /// as well.
    /// </summary>
    private Vec3 End => new(_stateController.dragEndPosition.X, _stateController.dragEndPosition.Y, 0);

    public override void Start()
    {
        Hand.Transform.Position = _stateController.Transform.Position;
        // The order of the tests sets priority: a closed object gets the opening click even if it
        // could also be dragged.
        if (_stateController.isClosed)
        {
            Hand.StartAnimation(HandPointerController.Click);
        }
        else if (_stateController.IsWaitingForTiling)
        {
            if (index != 0)
            {
                Hand.StartAnimation(HandPointerController.Click);
            }
            else
            {
                // Without an anchor the tilt plays at the object's position set above.
                if (Hand.tiltAnchor is { } anchor)
                {
                    Hand.Transform.Position = anchor.Position;
                }
                Hand.StartAnimation(HandPointerController.Tiling);
            }
        }
        else if (_stateController.IsDragEnabled)
        {
            Hand.StartAnimation(HandPointerController.Hold);
        }
        Hand.OnAnimationFinished += OnAnimationFinished;
    }

    public override void UpdateStep()
    {
        base.UpdateStep();
        if (_currentState != HandStates.Moving)
        {
            return;
        }
        Hand.Transform.Position = Vec3.MoveTowards(Hand.Transform.Position, End, HandSpeed * Time.DeltaTime);
        if (_ghost is not null)
        {
            _ghost.Transform.Position = Hand.Transform.Position;
        }
        // Exact equality is reachable because MoveTowards stops on the target instead of passing
        // it; a path of 3 units takes about 2 seconds at HandSpeed.
        if (Hand.Transform.Position == End)
        {
            _currentState = HandStates.Releasing;
            Hand.StartAnimation(HandPointerController.Release);
        }
    }

    public override void Stop() => Finish();

    private void OnAnimationFinished(string animationName)
    {
        switch (animationName)
        {
            case HandPointerController.Hold:
                _currentState = HandStates.Moving;
                _ghost = ObjectGhost.Of(_stateController, _stateController.spriteRenderer?.Sprite);
                break;
            // After a click or tilt no ghost was made, which Finish tolerates because
            // ObjectGhost.Destroy accepts null.
            case HandPointerController.Release or HandPointerController.Click or HandPointerController.Tiling:
                Finish();
                break;
        }
    }

    private void Finish()
    {
        Hand.Hide();
        Hand.OnAnimationFinished -= OnAnimationFinished;
        ObjectGhost.Destroy(ref _ghost);
        IsFinished = true;
    }
}
