using System;

namespace Project;

/// <summary>
/// The session clock: elapsed seconds under a scale, a limit that games may extend, and start and stop
/// notifications. A clock stops by itself when it reaches its limit; extending the limit does not restart it.
/// An infinite clock never advances.
/// </summary>
public sealed class MGTime(bool isInfinite)
{
    private float _scale = 1;
    private float _deltaTime;
    private float _valueTime;
    private bool _stopped = true;
    private float _limitTime;
    private bool _overLimit;
    private readonly bool _isInfinite = isInfinite;
    private ITimeScaler? _timeScaler;

    public event Action<MGTime>? OnStart;

    public event Action<MGTime>? OnStop;

    public bool Stopped => _stopped;

    /// <summary>The scaled step of the last advance; 0 once stopped.</summary>
    public float DeltaTime => _deltaTime;

    /// <summary>Elapsed seconds of session time.</summary>
    public float Value => _valueTime;

    public bool IsOver => _overLimit;

    public bool IsInfinite => _isInfinite;

    /// <summary>Seconds left before the limit; 0 once it is reached, whatever the elapsed time.</summary>
    public float TimerValue => _valueTime < _limitTime ? _limitTime - _valueTime : 0;

    public static MGTime CreateTime() => new(false);

    public MGTime Start()
    {
        if (_stopped)
        {
            _stopped = false;
            OnStart?.Invoke(this);
        }
        return this;
    }

    public MGTime Stop()
    {
        if (!_stopped)
        {
            _stopped = true;
            _deltaTime = 0;
            OnStop?.Invoke(this);
        }
        return this;
    }

    /// <summary>Advances a running finite clock by <paramref name="baseDeltaTime"/> under its scale, stopping it at its limit.</summary>
    public void Update(float baseDeltaTime)
    {
        if (_isInfinite || _stopped)
        {
            return;
        }
        _deltaTime = CurrentScale() * baseDeltaTime;
        _valueTime += _deltaTime;
        if (checkIsOver())
        {
            Stop();
        }
    }

    /// <summary>The limit becomes <paramref name="limit"/> seconds from now.</summary>
    public MGTime SetLimit(float limit)
    {
        _limitTime = _valueTime + limit;
        checkIsOver();
        return this;
    }

    /// <summary>Bonus time; a negative value shortens.</summary>
    public MGTime AddLimit(float limit)
    {
        _limitTime += limit;
        checkIsOver();
        return this;
    }

    public MGTime ResetLimit()
    {
        _limitTime = 0;
        checkIsOver();
        return this;
    }

    /// <summary>Stopped at 0, with no limit (so over it), scale 1 and no time scaler; raises nothing.</summary>
    public MGTime Reset()
    {
        _stopped = true;
        _limitTime = 0;
        _overLimit = true;
        _timeScaler = null;
        _scale = 1;
        _deltaTime = 0;
        _valueTime = 0;
        return this;
    }

    public MGTime SetScale(float scale)
    {
        _scale = scale;
        return this;
    }

    public MGTime ResetScale()
    {
        _scale = 1;
        _timeScaler = null;
        return this;
    }

    /// <summary>Installs a temporary scale; none removes it. The clock never advances it.</summary>
    public void SetTimeScaler(ITimeScaler? timeScaler) => _timeScaler = timeScaler;

    public bool checkIsOver() => _overLimit = _valueTime >= _limitTime;

    private float CurrentScale()
    {
        if (_timeScaler is null)
        {
            return _scale;
        }
        if (_timeScaler.IsDone())
        {
            _timeScaler = null;
            return _scale;
        }
        return _timeScaler.GetScale();
    }
}
