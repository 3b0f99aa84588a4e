using Pello.Engine;
using Project;

namespace Zarn.Rook;

/// <summary>The logs game's tuning asset: one record per difficulty mode.</summary>
public sealed class LogsDifficultySettings : GameDifficultySettingsBase
{
    [JsonField]
    public LogsGameParameters easy = new();

    [JsonField]
    public LogsGameParameters normal = new();

    [JsonField]
    public LogsGameParameters hard = new();

    /// <summary>Normal's record for Normal, Easy's for Easy, Hard's for any other mode.</summary>
    public override GameParametersBase GetCurrentSettings(DifficultyMode currentDifficultyMode) => currentDifficultyMode switch
    {
        DifficultyMode.Normal => normal,
        DifficultyMode.Easy => easy,
        _ => hard,
    };
}
