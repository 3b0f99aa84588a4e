using System;
using Pello.Engine;

namespace Project.Views;

/// <summary>
/// The count-up of a score display: a raised target is reached over a set time from the target before it, a
/// lowered one at once. The value shown is rounded to the nearest whole number, halves to the even one.
/// </summary>
internal sealed class ScoreCountUp
{
    private int _score;
    private int _prevScore;
    private int _displayedScore = -1;
    private float _changingTime;

    public int Target => _score;

    public void SetScore(int value)
    {
        _prevScore = _score;
        _changingTime = 0;
        _score = value;
    }

    /// <summary>Advances the count by this frame; true, with the value to show, while the target is not shown yet.</summary>
    public bool Step(float seconds, out int shown)
    {
        shown = _score;
        if (_score == _displayedScore)
        {
            return false;
        }
        if (_score > _displayedScore)
        {
            _changingTime += (float)Time.DeltaTime;
            var share = seconds > 0 ? Math.Clamp(_changingTime / seconds, 0, 1) : 1;
            shown = (int)Math.Round(_prevScore + ((_score - _prevScore) * share), MidpointRounding.ToEven);
        }
        return true;
    }

    /// <summary>Records <paramref name="value"/> as shown; false when it was shown already.</summary>
    public bool Show(int value)
    {
        if (value == _displayedScore)
        {
            return false;
        }
        _displayedScore = value;
        return true;
    }
}
