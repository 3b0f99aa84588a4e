using Pello.Engine;

namespace Minigames.Numerals.Scripts;

/// <summary>One object a menu game offers: its score, capped by <see cref="MaxScoreCount"/>, and its analytics events.</summary>
public class MiniGameObjectModel
{
    /// <summary>The highest score the object holds, and its weight in the visit's stars.</summary>
    public int MaxScoreCount;

    public Sprite? PreviewSprite;

    public Template? ObjectPrefab;

    public int _currentScore;

    public string AnalyticsStartEvent = string.Empty;

    public string AnalyticsEndEvent = string.Empty;

    /// <summary>Writing keeps the smaller of the value and <see cref="MaxScoreCount"/>; there is no lower bound.</summary>
    public int CurrentScore
    {
        get => _currentScore;
        set => _currentScore = System.Math.Min(value, MaxScoreCount);
    }
}
