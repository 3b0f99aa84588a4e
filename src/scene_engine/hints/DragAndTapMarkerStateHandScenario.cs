/*
 * Demonstrates two taps joined by a hand movement, with no ghost. Start shows the contour and the
 * marker and plays the first click; its end switches to Moving, UpdateStep brings the hand to End
 * and plays the second click, and the end of that one calls Finish.
 */
using Pello.Engine;
using Vyr.Gestures;

namespace Vyr.Hints;

/// <summary>A tap-tap hint for a drag-and-tap state: the hand clicks the object, goes to its marker and clicks there.</summary>
public sealed class DragAndTapMarkerStateHandScenario(DragAndTapStateController stateController) : HandScenario
{
    internal HandStates _currentState;

    /// <summary>
    /// Both clicks report the same clip name, so this count tells them apart: 1 sends the hand
    /// travelling, 2 ends the hint.
    /// </summary>
    internal int _clicksCount;

    private readonly DragAndTapStateController _stateController = stateController;

    private Vec3 End => new(_stateController.dragEndPosition.X, _stateController.dragEndPosition.Y, 0);

    public override void Start()
    {
        Hand.Transform.Position = _stateController.Transform.Position;
        Hand.StartAnimation(HandPointerController.Click);
        _stateController.Contour?.SetActive(true);
        Hand.ShowMarker(_stateController.dragEndPosition, _stateController);
        _clicksCount = 0;
        Hand.OnAnimationFinished += OnAnimationFinished;
    }

    public override void UpdateStep()
    {
        base.UpdateStep();
        if (_currentState != HandStates.Moving)
        {
            return;
        }
        // The speed is shared with the dragging hint of the same state, so changing it there
        // changes this one too; 6 units take about 2 seconds.
        Hand.Transform.Position = Vec3.MoveTowards(Hand.Transform.Position, End, DragAndTapStateHandScenario.HandSpeed * Time.DeltaTime);
        if (Hand.Transform.Position == End)
        {
            _currentState = HandStates.Clicking;
            Hand.StartAnimation(HandPointerController.Click);
        }
    }

    public override void Stop() => Finish();

    private void OnAnimationFinished(string animationName)
    {
        if (animationName != HandPointerController.Click)
        {
            return;
        }
        _clicksCount++;
        if (_clicksCount == 1)
        {
            _currentState = HandStates.Moving;
        }
        else
        {
            Finish();
        }
    }

    private void Finish()
    {
        // Undoes all that Start showed, so that Stop can cut in during any phase.
        Hand.Hide();
        Hand.HideMarker();
        Hand.OnAnimationFinished -= OnAnimationFinished;
        _stateController.Contour?.SetActive(false);
        IsFinished = true;
    }
}
