using Pello.Engine;

namespace Vyr.Hints;

/// <summary>
/// A hint for one state: made with the tip cloud showing, it waits a second, then <see cref="Start"/> drives the
/// scene's hand through the gesture. It ends by hiding what it showed and setting <see cref="IsFinished"/>, which
/// hides the tip cloud; <see cref="Stop"/> ends it at once.
/// </summary>
public abstract class HandScenario
{
    /// <summary>Seconds between the hint being made and its hand showing.</summary>
    public const float WaitSeconds = 1;

    internal float _waitTime;

    protected readonly HandPointerController Hand;

    private bool _isFinished;

    protected HandScenario()
    {
        _waitTime = WaitSeconds;
        Hand = HandPointerController.GetInstance()!;
    }

    public bool IsStarted { get; protected set; }

    public bool IsPaused { get; protected set; }

    public bool IsFinished
    {
        get => _isFinished;
        set
        {
            _isFinished = value;
            if (value)
            {
                UIController.HideTip();
            }
        }
    }

    public abstract void Start();

    /// <summary>The wait, then the start; a subclass moves the hand for its phase after calling this.</summary>
    public virtual void UpdateStep()
    {
        if (IsStarted)
        {
            return;
        }
        if (_waitTime <= 0)
        {
            IsStarted = true;
            Start();
        }
        else
        {
            _waitTime -= (float)Time.DeltaTime;
        }
    }

    public abstract void Stop();

    public void Update() => UpdateStep();
}
