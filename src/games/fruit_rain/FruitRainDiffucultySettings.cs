using Pello.Engine;
using Project;

namespace Games.FruitRain;

/// <summary>The fruit slicing game's tuning asset: one record per difficulty mode.</summary>
public sealed class FruitRainDiffucultySettings : GameDifficultySettingsBase
{
    [JsonField]
    public FruitRainGameParameters easy = new();

    [JsonField]
    public FruitRainGameParameters normal = new();

    [JsonField]
    public FruitRainGameParameters hard = new();

    /// <summary>Normal's record for Normal, Easy's for Easy, Hard's for any other mode.</summary>
    public override GameParametersBase GetCurrentSettings(DifficultyMode currentDifficultyMode) => currentDifficultyMode switch
    {
        DifficultyMode.Normal => normal,
        DifficultyMode.Easy => easy,
        _ => hard,
    };
}
