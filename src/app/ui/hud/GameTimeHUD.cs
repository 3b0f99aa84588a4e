using System;
using System.Collections;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Project;

/// <summary>
/// The time left on the session clock, as minutes and seconds. Added time flashes it green; in the last
/// <see cref="overValue"/> seconds it pulses red once a second. One accent runs at a time.
/// </summary>
public sealed class GameTimeHUD : HUDBehaviour
{
    private const string Format = "  {0:0}:{1:00}";
    private const double AccentScale = 1.3;
    private const double AccentTweenSeconds = 1;
    private const double IncreaseSeconds = 1;
    private const double LowSeconds = 0.5;
    private const double AccentPeriod = 1;

    private static readonly Color IncreaseColor = new(0, 1, 0, 1);
    private static readonly Color LowColor = new(1, 0, 0, 1);

    /// <summary>At or below this many seconds left the clock turns red.</summary>
    public float overValue = 5;

    public Text? _timeLabel;

    private float _prevValue;
    private bool _accenting;

    /// <summary>The whole seconds the label shows, so the text is made anew only when they change.</summary>
    private int _shownWhole = int.MinValue;

    /// <summary>Shows <paramref name="seconds"/> left, starting the accent that fits.</summary>
    public void ShowTime(float seconds)
    {
        if (_prevValue > 0 && _prevValue < seconds)
        {
            StartAccent(IncreaseColor, IncreaseSeconds);
        }
        if (seconds > 0 && seconds <= overValue)
        {
            StartAccent(LowColor, LowSeconds);
        }
        var whole = (int)MathF.Floor(seconds);
        if (_timeLabel is not null && whole != _shownWhole)
        {
            _timeLabel.Content = Text(seconds);
            _shownWhole = whole;
        }
        _prevValue = seconds;
    }

    /// <summary>"  m:ss" of the whole seconds in <paramref name="seconds"/>.</summary>
    public static string Text(float seconds)
    {
        var whole = (int)MathF.Floor(seconds);
        return string.Format(Device.Invariant, Format, whole / 60, whole % 60);
    }

    protected override void OnFirstFrame()
    {
        _timeLabel ??= GetComponentInChildren<Text>();
        ShowTime(0);
        if (Gameplay.Context?.Time.IsInfinite == true)
        {
            Object.SetActive(false);
        }
    }

    protected override void OnFrame()
    {
        if (Gameplay.IsPlaying && Gameplay.Context is { } context)
        {
            ShowTime(context.Time.TimerValue);
        }
    }

    private void StartAccent(Color color, double seconds)
    {
        if (_accenting || _timeLabel is null)
        {
            return;
        }
        StartRoutine(Accent(_timeLabel, color, seconds));
    }

    private IEnumerator Accent(Text label, Color color, double seconds)
    {
        _accenting = true;
        var before = label.Color;
        label.Transform.LocalScale = new Vec3(AccentScale, AccentScale, AccentScale);
        label.Color = color;
        label.Transform.ScaleTo(Vec3.One, AccentTweenSeconds);
        yield return Wait.Seconds(seconds);
        label.Color = before;
        if (seconds < AccentPeriod)
        {
            yield return Wait.Seconds(AccentPeriod - seconds);
        }
        _accenting = false;
    }
}
