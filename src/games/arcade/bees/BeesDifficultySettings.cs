using Pello.Engine;
using Project;

namespace Zarn.Rook;

/// <summary>The bees game's tuning asset: one record per difficulty mode.</summary>
public sealed class BeesDifficultySettings : GameDifficultySettingsBase
{
    [JsonField]
    public BeesGameParameters easy = new();

    [JsonField]
    public BeesGameParameters normal = new();

    [JsonField]
    public BeesGameParameters hard = new();

    /// <summary>Normal's record for Normal, Easy's for Easy, Hard's for any other mode.</summary>
    public override GameParametersBase GetCurrentSettings(DifficultyMode currentDifficultyMode) => currentDifficultyMode switch
    {
        DifficultyMode.Normal => normal,
        DifficultyMode.Easy => easy,
        _ => hard,
    };
}
