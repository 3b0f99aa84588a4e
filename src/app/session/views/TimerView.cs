using System;
using System.Collections;
using Pello.Engine;
using Pello.Engine.Ui;

namespace _Project.Scripts.Views;

/// <summary>Counts a time span down on a label, second by second, then calls back; only its first start counts.</summary>
public sealed class TimerView : Component
{
    private const string Format = "{0:00}:{1:00}:{2:00}";

    public Text? _timerLabel;

    public bool _autoDisable;

    public Action? _finishTimerCallback;

    private bool _isInitialization;

    /// <summary>Starts the countdown from <paramref name="startTime"/>; later calls do nothing.</summary>
    public void Initialization(TimeSpan startTime, Action? finishCallback, bool autoDisable)
    {
        if (_isInitialization)
        {
            return;
        }
        _isInitialization = true;
        _finishTimerCallback += finishCallback;
        _autoDisable = autoDisable;
        StartRoutine(CountDown(startTime));
    }

    private IEnumerator CountDown(TimeSpan startTime)
    {
        yield return Wait.EndOfFrame;
        var left = startTime;
        var second = new WaitSeconds(1);
        for (var k = (int)startTime.TotalSeconds; k >= 0; k--)
        {
            if (_timerLabel is not null)
            {
                _timerLabel.Content = string.Format(Device.Invariant, Format, (int)left.TotalHours, left.Minutes, left.Seconds);
            }
            yield return second;
            left -= TimeSpan.FromSeconds(1);
        }
        _finishTimerCallback?.Invoke();
        if (_autoDisable)
        {
            Object.SetActive(false);
        }
    }
}
