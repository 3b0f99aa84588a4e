/*
 * Demonstrates a drag from the object to its collecting place. Start plays Hold on the object, the
 * clip's end makes the ghost and sets Moving, UpdateStep moves both until the place is reached and
 * plays Release, and that clip's end calls Finish.
 */
using Pello.Engine;
using Vyr.Gestures;

namespace Vyr.Hints;

/// <summary>The hand takes the object's picture into its collecting place and lets go.</summary>
public sealed class DragStateHandScenario(DragStateController stateController) : HandScenario
{
    /// <summary>World units a second the hand travels.</summary>
    public const float HandSpeed = 1.5f;

    internal HandStates _currentState;

    internal SceneObject? _ghost;

    private readonly DragStateController _stateController = stateController;

    public override void Start()
    {
        Hand.Transform.Position = _stateController.Transform.Position;
        Hand.StartAnimation(HandPointerController.Hold);
        Hand.OnAnimationFinished += OnAnimationFinished;
    }

    public override void UpdateStep()
    {
        base.UpdateStep();
        if (_currentState != HandStates.Moving)
        {
            return;
        }
        // The place is read again on every moving frame, so the hand follows it if it shifts.
        var place = _stateController.DragGhost.AgregatorPosition;
        Hand.Transform.Position = Vec3.MoveTowards(Hand.Transform.Position, place, HandSpeed * Time.DeltaTime);
        if (_ghost is not null)
        {
            _ghost.Transform.Position = Hand.Transform.Position;
        }
        // Only X and Y count, so a place at another depth does not delay the release.
        if (Hand.Transform.Position.XY == place.XY)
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
            // The ghost shows the picture the object would have while dragged, but Of still tints
            // it with the object's renderer colour.
            var sprite = _stateController.SwitchSpriteOnDrag ? _stateController.SelectedSprite : _stateController.spriteRenderer?.Sprite;
            _ghost = ObjectGhost.Of(_stateController, sprite);
        }
        else if (animationName == HandPointerController.Release)
        {
            Finish();
        }
    }

    private void Finish()
    {
        Hand.Hide();
        Hand.OnAnimationFinished -= OnAnimationFinished;
        ObjectGhost.Destroy(ref _ghost);
        // Set last, because the setter also asks the tip cloud to hide.
        IsFinished = true;
    }
}
