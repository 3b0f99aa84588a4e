namespace Project;

/// <summary>
/// The app-wide way to the controller and its services. Each getter answers none until a controller has
/// registered itself.
/// </summary>
public static class App
{
    private static IAppController? _controller;

    public static IAppController? Controller
    {
        get => _controller;
        set => _controller = value;
    }

    public static IPlayer? Player => _controller?.Player;

    public static IGameManager? GameManager => _controller?.GameManager;

    public static IAchievementManager? AchievementManager => _controller?.AchievementManager;

    /// <summary>A new array of the three modes, in the order Easy, Normal, Hard.</summary>
    public static DifficultyMode[] GetDifficultiesTypes() => [DifficultyMode.Easy, DifficultyMode.Normal, DifficultyMode.Hard];

    /// <summary>The mode after <paramref name="currentDifficulty"/>; Hard, and any value not found before the last, give Hard.</summary>
    public static DifficultyMode NextDifficultyMode(DifficultyMode currentDifficulty)
    {
        var modes = GetDifficultiesTypes();
        for (var i = 0; i < modes.Length - 1; i++)
        {
            if (modes[i] == currentDifficulty)
            {
                return modes[i + 1];
            }
        }
        return modes[^1];
    }
}
