using Pello.Engine;
using Project;

namespace Letters;

/// <summary>The letters game's tuning: one record for every mode.</summary>
public sealed class LettersDiffucultySettings : GameDifficultySettingsBase
{
    [JsonField]
    public LettersGameParameters DiffucultySettings = new();

    public override GameParametersBase GetCurrentSettings(DifficultyMode currentDifficultyMode) => DiffucultySettings;
}
