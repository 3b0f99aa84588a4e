using Pello.Engine;
using Project;

namespace Zarn.Dorvik.Hockey;

/// <summary>The hockey game's own tuning for one difficulty mode: how fast the penguin patrols and how quickly he speeds up.</summary>
public sealed class HockeyGameParameters : GameParametersBase
{
    /// <summary>The penguin's nominal speed, in the rink's local units a second.</summary>
    [JsonField]
    public float pinguinSpeed = 150;

    /// <summary>The share of the nominal speed he gains each second, up to twice it.</summary>
    [JsonField]
    public float pinguinSpeedIncrease = 0.01f;
}
