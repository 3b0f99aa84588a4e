namespace Project;

/// <summary>The base of a game's own tuning asset: one <see cref="GameParametersBase"/> per difficulty mode.</summary>
public class GameDifficultySettingsBase
{
    /// <summary>The tuning for <paramref name="currentDifficultyMode"/>; the base has none.</summary>
    public virtual GameParametersBase? GetCurrentSettings(DifficultyMode currentDifficultyMode) => null;
}
