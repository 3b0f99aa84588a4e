using System;

namespace Pello.Engine.Ui;

/// <summary>
/// The base of the tweens that move a placement between two values: <see cref="Factor"/> 0 is <see cref="From"/>,
/// 1 is <see cref="To"/>, shaped by <see cref="Curve"/> (or <see cref="Ease"/>). Playing forward runs the factor to 1,
/// playing in reverse back to 0, each at the speed that takes <see cref="Duration"/> for the whole way; switching
/// the component off stops it where it is.
/// </summary>
public abstract class Vec3Tween : Component
{
    private readonly Func<double> _readFactor;
    private readonly Action<double> _writeFactor;
    private readonly Action _finished;
    private double _factor;
    private Tween _run;

    protected Vec3Tween()
    {
        _readFactor = () => _factor;
        _writeFactor = v => Factor = v;
        _finished = () => Finished.Invoke();
    }

    public Vec3 From { get; set; }

    public Vec3 To { get; set; }

    /// <summary>Seconds from one end to the other.</summary>
    public double Duration { get; set; } = 1;

    /// <summary>The shape of the way, over 0 to 1; none uses <see cref="Ease"/>.</summary>
    public Curve? Curve { get; set; }

    public Ease Ease { get; set; } = Ease.Linear;

    /// <summary>Runs on real time, so it goes on while the game is paused.</summary>
    public bool Unscaled { get; set; }

    /// <summary>Listeners of arriving at either end.</summary>
    public UiEvent Finished { get; private set; } = new();

    /// <summary>Where the placement is between the two values; setting it puts it there.</summary>
    public double Factor
    {
        get => _factor;
        set
        {
            _factor = Mathx.Clamp01(value);
            var k = Curve?.Evaluate(_factor) ?? Easing.Evaluate(Ease, _factor);
            Apply(Vec3.Lerp(From, To, k));
        }
    }

    public bool IsPlaying => _run.IsPlaying;

    /// <summary>Runs from where it is to <see cref="To"/>.</summary>
    public void PlayForward() => Play(forward: true);

    /// <summary>Runs from where it is back to <see cref="From"/>.</summary>
    public void PlayReverse() => Play(forward: false);

    public void Play(bool forward)
    {
        Enabled = true;
        _run.Kill();
        var target = forward ? 1.0 : 0.0;
        var seconds = Duration * Math.Abs(target - _factor);
        _run = Tweens.To(_readFactor, _writeFactor, target, seconds, this).SetEase(Ease.Linear).SetUnscaled(Unscaled).OnComplete(_finished);
    }

    /// <summary>Puts the placement at <paramref name="value"/>.</summary>
    protected abstract void Apply(Vec3 value);

    protected override void OnDisabled() => _run.Kill();

    protected override void OnCloned() => _run = default;
}
