using Pello.Engine;
using Project;

namespace Minigames.Forms.Scripts;

/// <summary>The shapes game's tuning asset: one record per difficulty mode.</summary>
public sealed class FormsDiffucultySettings : GameDifficultySettingsBase
{
    [JsonField]
    public FormsGameParameters easy = new();

    [JsonField]
    public FormsGameParameters normal = new();

    [JsonField]
    public FormsGameParameters hard = new();

    /// <summary>Normal's record for Normal, Easy's for Easy, Hard's for any other mode.</summary>
    public override GameParametersBase GetCurrentSettings(DifficultyMode currentDifficultyMode) => currentDifficultyMode switch
    {
        DifficultyMode.Normal => normal,
        DifficultyMode.Easy => easy,
        _ => hard,
    };
}
