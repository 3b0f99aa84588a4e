using Pello.Engine;
using Project;

namespace Zarn.Rook;

/// <summary>The river game's tuning asset: one record per difficulty mode.</summary>
public sealed class RiverDifficultySettings : GameDifficultySettingsBase
{
    [JsonField]
    public RiverGameParameters easy = new();

    [JsonField]
    public RiverGameParameters normal = new();

    [JsonField]
    public RiverGameParameters hard = new();

    /// <summary>Normal's record for Normal, Easy's for Easy, Hard's for any other mode.</summary>
    public override GameParametersBase GetCurrentSettings(DifficultyMode currentDifficultyMode) => currentDifficultyMode switch
    {
        DifficultyMode.Normal => normal,
        DifficultyMode.Easy => easy,
        _ => hard,
    };
}
