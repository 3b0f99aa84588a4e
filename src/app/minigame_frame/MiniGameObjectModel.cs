using Pello.Engine;

namespace Minigames.Numerals.Scripts;

/// <summary>
/// One object a menu game offers: its tile's picture, its playable content, its score, capped by
/// <see cref="MaxScoreCount"/>, and its analytics events. Its place in the game's object list is its identity in
/// the score file and, through the tile order, in the star-saves file.
/// </summary>
public class MiniGameObjectModel
{
    /// <summary>The highest score the object holds, and its weight in the visit's stars.</summary>
    public int MaxScoreCount;

    /// <summary>The picture of the object's tile; none keeps the tile's authored picture.</summary>
    public ArtPart? PreviewSprite;

    /// <summary>The object's playable content, which the game's gameplay half copies.</summary>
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
