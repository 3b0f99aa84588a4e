/*
 * Demonstrates a drag followed by a straightening turn. The Hold clip's end makes the ghost and
 * starts Moving, UpdateStep takes hand and ghost to End, and the Release clip's end enters
 * WaitForRotation, where UpdateStep turns the ghost to 0 and calls Finish after a second. Unlike
 * the plain drag hints, a timer and not a clip ends it.
 */
using Pello.Engine;
using Vyr.Gestures;

namespace Vyr.Hints;

/// <summary>The hand takes the object's picture to its marker, lets go, and the picture straightens up over a second.</summary>
public sealed class DragAndTapStateHandScenario(DragAndTapStateController stateController) : HandScenario
{
    /// <summary>World units a second the hand travels.</summary>
    public const float HandSpeed = 3;

    internal HandStates _currentState;

    internal SceneObject? _ghost;

    internal float _rotationTimer;

    private readonly DragAndTapStateController _stateController = stateController;

    private Vec3 End => new(_stateController.dragEndPosition.X, _stateController.dragEndPosition.Y, 0);

    public override void Start()
    {
        // The offset shifts only the hand's starting point; End does not include it.
        Hand.Transform.Position = _stateController.Transform.Position + new Vec3(_stateController.tutorialHandDeltaX, _stateController.tutorialHandDeltaY, 0);
        _rotationTimer = 0;
        _stateController.Contour?.SetActive(true);
        Hand.StartAnimation(HandPointerController.Hold);
        Hand.OnAnimationFinished += OnAnimationFinished;
    }

    public override void UpdateStep()
    {
        base.UpdateStep();
        if (_currentState == HandStates.Moving)
        {
            Hand.Transform.Position = Vec3.MoveTowards(Hand.Transform.Position, End, HandSpeed * Time.DeltaTime);
            if (_ghost is not null)
            {
                _ghost.Transform.Position = Hand.Transform.Position;
            }
            if (Hand.Transform.Position == End)
            {
                _currentState = HandStates.Releasing;
                Hand.StartAnimation(HandPointerController.Release);
            }
        }
        else if (_currentState == HandStates.WaitForRotation)
        {
            _rotationTimer += (float)Time.DeltaTime;
            if (_ghost is not null)
            {
                // Each step blends from the current angle with a growing fraction, so the turn is
                // faster than linear: with steps of 0.25 s, 60 degrees goes to 45, 22.5, 5.625 and
                // 0.
                _ghost.Transform.Rotation = Mathx.Lerp(_ghost.Transform.Rotation, 0, _rotationTimer);
            }
            // Time alone decides the end, so the hint finishes even with no ghost to turn.
            if (_rotationTimer >= 1)
            {
                Finish();
            }
        }
    }

    public override void Stop() => Finish();

    private void OnAnimationFinished(string animationName)
    {
        if (animationName == HandPointerController.Hold)
        {
            _currentState = HandStates.Moving;
            // The fallback is between renderers, not sprites: a tip renderer that has no sprite
            // gives a ghost without a picture.
            var sprite = (_stateController.tipSpriteRenederer ?? _stateController.spriteRenderer)?.Sprite;
            _ghost = ObjectGhost.Of(_stateController, sprite);
        }
        else if (animationName == HandPointerController.Release)
        {
            // The hand stays visible during the turn, as only Finish hides it.
            _currentState = HandStates.WaitForRotation;
        }
    }

    private void Finish()
    {
        Hand.Hide();
        Hand.OnAnimationFinished -= OnAnimationFinished;
        _stateController.Contour?.SetActive(false);
        ObjectGhost.Destroy(ref _ghost);
        IsFinished = true;
    }
}
