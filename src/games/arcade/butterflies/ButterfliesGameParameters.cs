using Pello.Engine;
using Project;

namespace Zarn.Rook;

/// <summary>The butterflies game's own tuning for one difficulty mode.</summary>
public sealed class ButterfliesGameParameters : GameParametersBase
{
    /// <summary>Seconds the child has to answer once a squad has flown in.</summary>
    [JsonField]
    public float showTime = 6;

    /// <summary>Degrees a second the ring of butterflies turns.</summary>
    [JsonField]
    public float rotationSpeed = 60;

    /// <summary>The smallest squad.</summary>
    [JsonField]
    public int tutorialNumberFrom = 1;

    /// <summary>The largest squad, and the largest number a flower shows; at least 3, so that two wrong answers exist.</summary>
    [JsonField]
    public int tutorialNumberTo = 3;
}
