using Pello.Engine;
using Project;

namespace Zarn.Rook;

/// <summary>The plane game's own tuning for one difficulty mode. Each pair "From"/"To" is a range of seconds, both ends included.</summary>
public sealed class PlaneGameParameters : GameParametersBase
{
    /// <summary>Seconds between two obstacles.</summary>
    [JsonField]
    public float obstacleTimerFrom = 3;

    [JsonField]
    public float obstacleTimerTo = 5;

    /// <summary>Factor on the cruising speed.</summary>
    [JsonField]
    public float speedMultiplier = 1;

    /// <summary>Factor on the rate at which the plane sinks once the finger is lifted.</summary>
    [JsonField]
    public float gravity = 1;

    /// <summary>Factor on the cruising speed while a speed apple lasts.</summary>
    [JsonField]
    public float boost = 1.5f;

    /// <summary>Seconds a speed apple lasts.</summary>
    [JsonField]
    public float boostTime = 4;

    /// <summary>Seconds between two speed apples.</summary>
    [JsonField]
    public float boostDelayFrom = 12;

    [JsonField]
    public float boostDelayTo = 18;

    /// <summary>Seconds between two clock apples.</summary>
    [JsonField]
    public float timeDelayFrom = 10;

    [JsonField]
    public float timeDelayTo = 14;

    /// <summary>Seconds between two gold apples.</summary>
    [JsonField]
    public float candyDelayFrom = 8;

    [JsonField]
    public float candyDelayTo = 12;
}
