using Pello.Engine;
using Project;

namespace Minigames.Puzzles.Scripts.PuzzleBehaviour;

/// <summary>The jigsaw's tuning asset: one record per difficulty mode.</summary>
public sealed class PuzzlesDiffucultySettings : GameDifficultySettingsBase
{
    [JsonField]
    public PuzzlesGameParameters easy = new();

    [JsonField]
    public PuzzlesGameParameters normal = new();

    [JsonField]
    public PuzzlesGameParameters hard = new();

    /// <summary>Normal's record for Normal, Easy's for Easy, Hard's for any other mode.</summary>
    public override GameParametersBase GetCurrentSettings(DifficultyMode currentDifficultyMode) => currentDifficultyMode switch
    {
        DifficultyMode.Normal => normal,
        DifficultyMode.Easy => easy,
        _ => hard,
    };
}
