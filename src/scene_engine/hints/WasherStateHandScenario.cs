/*
 * Runs as a chain of animation callbacks: the hand's Hold ends and the ghost is made and starts
 * Moving, Moving ends and the hand plays Release, and Release ends the hint. Between the
 * callbacks, UpdateStep only makes the hand follow the ghost. Stop can cut in at any stage and
 * goes through the same Finish, so the cleanup there checks what has been set up so far.
 */
using Pello.Engine;
using Vyr.Washing;

namespace Vyr.Hints;

/// <summary>
/// The hand holds the washer and a ghost of it plays the washer's own "Moving" animation over the surface; the
/// surface is snapshotted when the ghost begins and restored afterwards, only by the hint that took the snapshot.
/// </summary>
public sealed class WasherStateHandScenario(WasherController stateController) : HandScenario
{
    internal HandStates _currentState;

    internal GhostWasherController? _ghostWasher;

    private readonly WasherController _stateController = stateController;

    private bool _tookSnapshot;

    public override void Start()
    {
        Hand.Transform.Position = _stateController.Transform.Position - _stateController.handDelta;
        Hand.StartAnimation(HandPointerController.Hold);
        Hand.OnAnimationFinished += OnHandFinished;
    }

    public override void UpdateStep()
    {
        base.UpdateStep();
        if (_currentState == HandStates.Moving && _ghostWasher.IsAlive())
        {
            Hand.Transform.Position = _ghostWasher!.Transform.Position - _stateController.handDelta;
        }
    }

    public override void Stop()
    {
        Hand.Hide();
        Finish();
    }

    private void OnHandFinished(string animationName)
    {
        // A washer without a surface gets no snapshot and no ghost.
        if (animationName == HandPointerController.Hold && _stateController.Dust is { } dust)
        {
            dust.FixProgress();
            _tookSnapshot = true;
            _ghostWasher = GhostWasherController.Make(_stateController, dust);
            _ghostWasher.OnAnimationFinished += OnGhostFinished;
            _ghostWasher.StartAnimation(HandPointerController.Moving);
            _currentState = HandStates.Moving;
        }
        else if (animationName == HandPointerController.Release)
        {
            Hand.Hide();
            Finish();
        }
    }

    private void OnGhostFinished(string animationName)
    {
        if (animationName != HandPointerController.Moving)
        {
            return;
        }
        if (_ghostWasher?.animator is { } animator)
        {
            // The animator is switched off so that it no longer drives the ghost while the hand
            // plays Release.
            animator.Enabled = false;
        }
        _currentState = HandStates.Releasing;
        Hand.StartAnimation(HandPointerController.Release);
    }

    private void Finish()
    {
        // A hint stopped during Hold has not called FixProgress yet, so the flag keeps it from
        // resetting the surface.
        if (_tookSnapshot)
        {
            _stateController.Dust?.Reset();
            _tookSnapshot = false;
        }
        if (_ghostWasher is not null)
        {
            // Unsubscribing needs only the reference, so it is done even when the ghost has
            // already been destroyed.
            _ghostWasher.OnAnimationFinished -= OnGhostFinished;
            if (_ghostWasher.IsAlive())
            {
                _ghostWasher.Object.Destroy();
            }
            _ghostWasher = null;
        }
        Hand.OnAnimationFinished -= OnHandFinished;
        IsFinished = true;
    }
}
