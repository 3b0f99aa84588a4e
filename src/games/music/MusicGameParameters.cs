using Pello.Engine;
using Project;

namespace Zarn.Rook.Music;

/// <summary>The rhythm game's own tuning for one difficulty mode.</summary>
public sealed class MusicGameParameters : GameParametersBase
{
    /// <summary>Multiplies every note's speed and growth as it is made.</summary>
    [JsonField]
    public float speedMultiplier = 1;

    /// <summary>Kept with the mode's record; the charts decide how many notes fall.</summary>
    [JsonField]
    public int notesFrom;

    [JsonField]
    public int notesTo;

    [JsonField]
    public int singleRowNotesFrom;

    [JsonField]
    public int singleRowNotesTo;
}
