using Pello.Engine;
using Project;

namespace Zarn.Rook;

/// <summary>The river game's own tuning for one difficulty mode. Speeds are in distance units a second; one unit is 1024 world units.</summary>
public sealed class RiverGameParameters : GameParametersBase
{
    /// <summary>The river's base speed, which an obstacle brings it back to.</summary>
    [JsonField]
    public float speed = 0.4f;

    /// <summary>How fast the wanted speed grows, each second, as a share of <see cref="speed"/>.</summary>
    [JsonField]
    public float accelaratioRate = 0.01f;

    /// <summary>The weight of laundry against <see cref="obstaclesRatio"/> in an ordinary spawn.</summary>
    [JsonField]
    public float animalsRatio = 3;

    [JsonField]
    public float obstaclesRatio = 1;

    /// <summary>A speed bonus sets the speed to the wanted speed times this.</summary>
    [JsonField]
    public float boostMultipler = 2;

    /// <summary>Seconds the speed takes to ease back to the wanted speed after a bonus or an obstacle.</summary>
    [JsonField]
    public float boostTime = 1.5f;

    /// <summary>Seconds between two speed bonuses, drawn anew each time from this range.</summary>
    [JsonField]
    public float boostDelayFrom = 12;

    [JsonField]
    public float boostDelayTo = 18;

    /// <summary>Seconds between two clocks.</summary>
    [JsonField]
    public float timeDelayFrom = 14;

    [JsonField]
    public float timeDelayTo = 20;

    /// <summary>Seconds between two honey pots.</summary>
    [JsonField]
    public float candyDelayFrom = 10;

    [JsonField]
    public float candyDelayTo = 16;
}
