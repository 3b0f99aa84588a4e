using Pello.Engine;
using Project;

namespace Minigames.Numerals.Scripts;

/// <summary>The numbers game's three tuning records.</summary>
public sealed class NumeralsDiffucultySettings : GameDifficultySettingsBase
{
    [JsonField]
    public NumeralsGameParameters easy = new();

    [JsonField]
    public NumeralsGameParameters normal = new();

    [JsonField]
    public NumeralsGameParameters hard = new();

    /// <summary>Normal's record for Normal, Easy's for Easy, and Hard's for any other mode.</summary>
    public override GameParametersBase GetCurrentSettings(DifficultyMode currentDifficultyMode) => currentDifficultyMode switch
    {
        DifficultyMode.Normal => normal,
        DifficultyMode.Easy => easy,
        _ => hard,
    };
}
