using System.Collections;
using Pello.Engine;

namespace Games.FruitRain;

/// <summary>
/// When a special kind may join the round: at most <see cref="_maxCountObjects"/> appearances, the first within one
/// interval of the start and each next one between one and two intervals later. An appearance not taken before the
/// next falls due merges with it.
/// </summary>
public sealed class SpecialObjectTimeStateAvaliable : Component
{
    public float _maxSecondInterval;
    public int _maxCountObjects;
    public int _currentCountObject;

    /// <summary>An appearance waits to be taken.</summary>
    public bool _objectAvaliable;

    public bool _isStarted;

    private Routine? _routine;

    public void Initialization(int maxCountObject, float maxSecondInterval)
    {
        _maxCountObjects = maxCountObject;
        _maxSecondInterval = maxSecondInterval;
        _currentCountObject = maxCountObject;
        _routine = StartRoutine(StartUpdateState());
    }

    /// <summary>Takes a waiting appearance: true once, then false until the next.</summary>
    public bool GetAvaliableState()
    {
        if (!_objectAvaliable)
        {
            return false;
        }
        _objectAvaliable = false;
        return true;
    }

    public void Stop()
    {
        _objectAvaliable = false;
        _isStarted = false;
        _currentCountObject = _maxCountObjects;
        StopRoutine(_routine);
        _routine = null;
    }

    private IEnumerator StartUpdateState()
    {
        _objectAvaliable = false;
        _isStarted = true;
        while (_isStarted && _currentCountObject > 0)
        {
            yield return Wait.Seconds(FruitRandom.Range(0, _maxSecondInterval));
            _currentCountObject--;
            _objectAvaliable = true;
            yield return Wait.Seconds(_maxSecondInterval);
        }
    }
}
