namespace Project;

/// <summary>The app's table of the three difficulty modes.</summary>
public sealed class DifficultyLevels
{
    public DifficultyItem easy = new();

    public DifficultyItem normal = new();

    public DifficultyItem hard = new();

    /// <summary>The item of <paramref name="mode"/>: Easy and Hard their own, any other value the normal one.</summary>
    public DifficultyItem GetItem(DifficultyMode mode) => mode switch
    {
        DifficultyMode.Easy => easy,
        DifficultyMode.Hard => hard,
        _ => normal,
    };
}
