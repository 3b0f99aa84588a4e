using System;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Project;

/// <summary>A menu game object's star strip: the stars fill as its score grows towards the target.</summary>
public sealed class LocalProgressBar : Component
{
    public Image[] _stars = [];

    public SceneObject? _progressBar;

    private int _score;
    private int _completeScore;
    private int _displayedScore = -1;

    /// <summary>Stars the strip counts as kept full: a score that falls below them empties it first. Always none.</summary>
    private readonly int _currentFullStar = 0;

    public void Initialization(int maxScore)
    {
        ResetLabels();
        _completeScore = maxScore;
    }

    public void AddScore(int score)
    {
        _score += score;
        UpdateLabel(_score);
    }

    public void SetScore(int score)
    {
        _score = score;
        UpdateLabel(_score);
    }

    /// <summary>Takes a score away; nothing in the app calls it.</summary>
    public void RemoveScore(int score)
    {
        _score -= score;
        UpdateLabel(_score);
    }

    public void ShowProgressBar() => _progressBar?.SetActive(true);

    public void HideProgressBar() => _progressBar?.SetActive(false);

    protected override void OnCreated() => ResetLabels();

    private void UpdateLabel(int value)
    {
        if (value == _displayedScore)
        {
            return;
        }
        _displayedScore = value;
        if (_completeScore == 0)
        {
            return;
        }
        var filled = (float)value * _stars.Length / _completeScore;
        var whole = (int)MathF.Floor(filled);
        // The strip only empties when the score falls below zero; a lower score leaves filled stars as they are.
        if (whole < _currentFullStar)
        {
            ResetLabels();
        }
        for (var i = 0; i < Math.Min(whole, _stars.Length); i++)
        {
            _stars[i].FillAmount = 1;
        }
        if (filled - whole > 0 && whole >= 0 && whole < _stars.Length)
        {
            _stars[whole].FillAmount = filled - whole;
        }
    }

    private void ResetLabels()
    {
        foreach (var star in _stars)
        {
            star.FillAmount = 0;
        }
    }
}
