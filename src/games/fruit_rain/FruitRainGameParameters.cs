using Pello.Engine;
using Project;

namespace Games.FruitRain;

/// <summary>The fruit slicing game's own tuning for one difficulty mode.</summary>
public sealed class FruitRainGameParameters : GameParametersBase
{
    /// <summary>The highest combo level, and the number of spawn slots along the bottom edge; at least 1.</summary>
    [JsonField]
    public int MaxComboLenght = 4;

    /// <summary>The range, in seconds, of the random pause after each thrown object.</summary>
    [JsonField]
    public Vec2 DelayBetweenSpawnObjects = new(0.15, 0.35);

    /// <summary>The combo level that must be exceeded before cones join groups; 0 or less switches them off.</summary>
    [JsonField]
    public int CountComboForObstacleObject = 2;
}
