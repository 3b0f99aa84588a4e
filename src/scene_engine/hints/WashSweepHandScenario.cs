using Pello.Engine;
using Vyr.Objects;
using Vyr.Washing;

namespace Vyr.Hints;

/// <summary>
/// The hint of a thing washed in front: a click on it while it waits in its place, then, once it is ready, the
/// hand takes the washer's ghost and sweeps it across the thing from left to right. The surface is snapshotted
/// when the ghost is made and restored afterwards, only by the hint that took the snapshot.
/// </summary>
public abstract class WashSweepHandScenario(BaseStateController stateController) : HandScenario
{
    /// <summary>How far left and right of the thing's middle the sweep goes, in world units.</summary>
    public const float SweepReach = 1.25f;

    /// <summary>World units a second the hand sweeps.</summary>
    public const float HandSpeed = 3;

    internal HandStates _currentState;

    internal GhostWasherController? _ghostWasher;

    internal Vec3 _firstPosition;

    internal Vec3 _tutorialEndPosition;

    internal Vec3 _targetPosition;

    private BaseDustController? _snapshotOf;

    protected BaseStateController State { get; } = stateController;

    /// <summary>Whether the thing stands in front with a washer out.</summary>
    protected abstract bool IsReady { get; }

    /// <summary>The washer the ghost is made from and the surface it strokes.</summary>
    protected abstract (WasherController Washer, BaseDustController Surface) Tool { get; }

    /// <summary>Where the hand clicks while the thing is not ready.</summary>
    protected virtual Vec3 ClickPosition => State.Transform.Position;

    public override void Start()
    {
        if (IsReady)
        {
            _currentState = HandStates.Waiting;
            Hand.Transform.Position = State.Transform.Position;
        }
        else
        {
            _currentState = HandStates.Clicking;
            Hand.Transform.Position = ClickPosition;
            Hand.StartAnimation(HandPointerController.Click);
        }
        Hand.OnAnimationFinished += OnAnimationFinished;
    }

    public override void UpdateStep()
    {
        base.UpdateStep();
        if (!IsStarted)
        {
            return;
        }
        if (_currentState == HandStates.Waiting && IsReady)
        {
            Log.Info("Start tutorial");
            UIController.HideTip();
            _currentState = HandStates.Holding;
            IsPaused = false;
            Hand.Transform.Position = Tool.Washer.Transform.Position;
            Hand.StartAnimation(HandPointerController.Hold);
            var at = State.Transform.Position;
            _firstPosition = at - new Vec3(SweepReach, 0, 0);
            _tutorialEndPosition = at + new Vec3(SweepReach, 0, 0);
            _targetPosition = _firstPosition;
        }
        else if (_currentState == HandStates.Moving)
        {
            Hand.Transform.Position = Vec3.MoveTowards(Hand.Transform.Position, _targetPosition, HandSpeed * Time.DeltaTime);
            if (_ghostWasher.IsAlive())
            {
                _ghostWasher!.Transform.Position = Hand.Transform.Position;
            }
            if (Hand.Transform.Position != _targetPosition)
            {
                return;
            }
            if (_targetPosition == _tutorialEndPosition)
            {
                _currentState = HandStates.Releasing;
                Hand.StartAnimation(HandPointerController.Release);
            }
            else
            {
                _targetPosition = _tutorialEndPosition;
            }
        }
    }

    public override void Stop()
    {
        Hand.Hide();
        Finish();
    }

    private void OnAnimationFinished(string animationName)
    {
        switch (animationName)
        {
            case HandPointerController.Click when _currentState == HandStates.Clicking:
                Hand.Hide();
                Finish();
                break;
            case HandPointerController.Hold when _currentState == HandStates.Holding:
                Log.Info("Hold");
                _currentState = HandStates.Moving;
                var (washer, surface) = Tool;
                surface.FixProgress();
                _snapshotOf = surface;
                _ghostWasher = GhostWasherController.Make(washer, surface);
                break;
            case HandPointerController.Release when _currentState == HandStates.Releasing:
                Hand.Hide();
                Finish();
                break;
        }
    }

    private void Finish()
    {
        _snapshotOf?.Reset();
        _snapshotOf = null;
        Hand.OnAnimationFinished -= OnAnimationFinished;
        if (_ghostWasher.IsAlive())
        {
            _ghostWasher!.Object.Destroy();
        }
        _ghostWasher = null;
        IsFinished = true;
    }
}
