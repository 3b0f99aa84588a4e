using Project;

namespace Zarn.Rook.Music;

/// <summary>The rhythm game's tuning asset: one record per difficulty mode.</summary>
public sealed class MusicDifficultySettings : GameDifficultySettingsBase
{
    [Pello.Engine.JsonField]
    public MusicGameParameters easy = new();

    [Pello.Engine.JsonField]
    public MusicGameParameters normal = new();

    [Pello.Engine.JsonField]
    public MusicGameParameters hard = new();

    /// <summary>Normal's record for Normal, Easy's for Easy, Hard's for any other mode.</summary>
    public override GameParametersBase GetCurrentSettings(DifficultyMode currentDifficultyMode) => currentDifficultyMode switch
    {
        DifficultyMode.Normal => normal,
        DifficultyMode.Easy => easy,
        _ => hard,
    };
}
