using Pello.Engine;
using Project;

namespace Zarn.Rook;

/// <summary>The photo hunt's own tuning for one difficulty mode.</summary>
public sealed class PhotohuntGameParameters : GameParametersBase
{
    /// <summary>Animals out of hiding at once; the scene has five hiding spots.</summary>
    [JsonField]
    public int slotsCount = 3;

    /// <summary>Seconds an animal stays out before it hides again.</summary>
    [JsonField]
    public float showTime = 4;
}
