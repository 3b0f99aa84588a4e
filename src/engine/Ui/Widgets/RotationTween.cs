namespace Pello.Engine.Ui;

/// <summary>
/// Turns its object between two local angles (degrees, counter-clockwise) while it is enabled: <see cref="Factor"/>
/// 0 is <see cref="From"/>, 1 is <see cref="To"/>, one way taking <see cref="Duration"/>. Played once it stops at
/// <see cref="To"/>; looping it starts again from <see cref="From"/>; as a yoyo it swings back and forth, as a
/// shake does. Switching it off stops it where it is.
/// </summary>
public sealed class RotationTween : Component
{
    private double _factor;
    private bool _backwards;

    public double From { get; set; }

    public double To { get; set; }

    /// <summary>Seconds of one way.</summary>
    public double Duration { get; set; } = 1;

    public Ease Ease { get; set; } = Ease.Linear;

    /// <summary>Keeps going at the end of a way, as <see cref="LoopMode"/> says.</summary>
    public bool Loops { get; set; }

    public LoopMode LoopMode { get; set; } = LoopMode.Yoyo;

    /// <summary>Where the turn is between the two angles; setting it turns the object there.</summary>
    public double Factor
    {
        get => _factor;
        set
        {
            _factor = Mathx.Clamp01(value);
            Transform.LocalRotation = Mathx.LerpUnclamped(From, To, Easing.Evaluate(Ease, _factor));
        }
    }

    /// <summary>Back to the start: <see cref="From"/>, heading for <see cref="To"/>.</summary>
    public void ResetToBeginning()
    {
        _backwards = false;
        Factor = 0;
    }

    protected override void OnFrame()
    {
        if (Duration <= 0)
        {
            Factor = 1;
            return;
        }
        var step = Time.DeltaTime / Duration;
        var next = _factor + (_backwards ? -step : step);
        if (next >= 1 || next <= 0)
        {
            next = Mathx.Clamp01(next);
            if (Loops && LoopMode == LoopMode.Yoyo)
            {
                _backwards = !_backwards;
            }
            else if (Loops)
            {
                next = 0;
            }
            else
            {
                Enabled = false;
            }
        }
        Factor = next;
    }
}
