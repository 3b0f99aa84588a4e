namespace Project;

/// <summary>
/// The app-wide way to the controller and its services. Until a controller has registered itself every getter
/// answers none (false and 0 for the counters), so a scene started on its own still runs.
/// </summary>
public static class App
{
    private static IAppController? _controller;
    private static Area? _inputBlock;

    public static IAppController? Controller
    {
        get => _controller;
        set => _controller = value;
    }

    /// <summary>The app-wide input block: app buttons act on a tap only while it is not entered.</summary>
    public static Area InputBlock => _inputBlock ??= new Area();

    public static bool IsFirstRun => _controller?.IsFirstRun ?? false;

    public static int GameLoopCount => _controller?.GameLoopCount ?? 0;

    public static IAppInput? Input => _controller?.Input;

    public static IPlayer? Player => _controller?.Player;

    public static IGameManager? GameManager => _controller?.GameManager;

    public static IAchievementManager? AchievementManager => _controller?.AchievementManager;

    public static void IncrementGameLoop() => _controller?.IncrementGameLoop();

    /// <summary>Kept for screens that offer help; the app has none to show.</summary>
    public static void ShowHelp(object sender, int helpId)
    {
        _ = sender;
        _ = helpId;
    }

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
