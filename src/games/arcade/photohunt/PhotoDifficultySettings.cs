using Pello.Engine;
using Project;

namespace Zarn.Rook;

/// <summary>The photo hunt's tuning asset: one record per difficulty mode.</summary>
public sealed class PhotoDifficultySettings : GameDifficultySettingsBase
{
    [JsonField]
    public PhotohuntGameParameters easy = new();

    [JsonField]
    public PhotohuntGameParameters normal = new();

    [JsonField]
    public PhotohuntGameParameters hard = new();

    /// <summary>Normal's record for Normal, Easy's for Easy, Hard's for any other mode.</summary>
    public override GameParametersBase GetCurrentSettings(DifficultyMode currentDifficultyMode) => currentDifficultyMode switch
    {
        DifficultyMode.Normal => normal,
        DifficultyMode.Easy => easy,
        _ => hard,
    };
}
