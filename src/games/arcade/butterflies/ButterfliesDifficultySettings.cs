using Pello.Engine;
using Project;

namespace Zarn.Rook;

/// <summary>The butterflies game's tuning asset: one record per difficulty mode.</summary>
public sealed class ButterfliesDifficultySettings : GameDifficultySettingsBase
{
    [JsonField]
    public ButterfliesGameParameters easy = new();

    [JsonField]
    public ButterfliesGameParameters normal = new();

    [JsonField]
    public ButterfliesGameParameters hard = new();

    /// <summary>Normal's record for Normal, Easy's for Easy, Hard's for any other mode.</summary>
    public override GameParametersBase GetCurrentSettings(DifficultyMode currentDifficultyMode) => currentDifficultyMode switch
    {
        DifficultyMode.Normal => normal,
        DifficultyMode.Easy => easy,
        _ => hard,
    };
}
