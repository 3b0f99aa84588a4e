using Pello.Engine;
using Project;

namespace Zarn.Dorvik.Hockey;

/// <summary>The hockey game's tuning asset: one record per difficulty mode.</summary>
public sealed class HockeyDifficultySettings : GameDifficultySettingsBase
{
    [JsonField]
    public HockeyGameParameters easy = new();

    [JsonField]
    public HockeyGameParameters normal = new();

    [JsonField]
    public HockeyGameParameters hard = new();

    /// <summary>Normal's record for Normal, Easy's for Easy, Hard's for any other mode.</summary>
    public override GameParametersBase GetCurrentSettings(DifficultyMode currentDifficultyMode) => currentDifficultyMode switch
    {
        DifficultyMode.Normal => normal,
        DifficultyMode.Easy => easy,
        _ => hard,
    };
}
