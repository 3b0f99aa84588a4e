using Pello.Engine;
using Project;

namespace Zarn.Rook;

/// <summary>The bees game's own tuning for one difficulty mode.</summary>
public sealed class BeesGameParameters : GameParametersBase
{
    /// <summary>Divides each bee's flight time: higher is faster.</summary>
    [JsonField]
    public float speedMultipler = 1;

    /// <summary>Spawns between two dynamite bees.</summary>
    [JsonField]
    public int dymaniteGap = 12;
}
