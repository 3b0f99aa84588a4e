using Pello.Engine;
using Project;

namespace Zarn.Rook;

/// <summary>The plane game's tuning asset: one record per difficulty mode.</summary>
public sealed class PlaneDifficultySettings : GameDifficultySettingsBase
{
    [JsonField]
    public PlaneGameParameters easy = new();

    [JsonField]
    public PlaneGameParameters normal = new();

    [JsonField]
    public PlaneGameParameters hard = new();

    /// <summary>Normal's record for Normal, Easy's for Easy, Hard's for any other mode.</summary>
    public override GameParametersBase GetCurrentSettings(DifficultyMode currentDifficultyMode) => currentDifficultyMode switch
    {
        DifficultyMode.Normal => normal,
        DifficultyMode.Easy => easy,
        _ => hard,
    };
}
