/*
 * Makes the facade usable without booting the app: the constructor fills AppSettings.current with
 * the games and star limits, then installs itself as App.Controller. Both are static, so a later
 * instance replaces an earlier one for all readers.
 */
using Project.Managers;

namespace Project.Tests;

/// <summary>A controller for the facade with a fresh player, the given games and the given stars to open each mode.</summary>
internal sealed class TestController : IAppController
{
    public TestController(Game[]? games = null, int normalStars = 15, int hardStars = 15)
    {
        GameManager = new GameManager(games ?? []);
        AppSettings.current = new AppSettings
        {
            games = games ?? [],
            difficulty = new DifficultyLevels { normal = new DifficultyItem { starsToOpen = normalStars }, hard = new DifficultyItem { starsToOpen = hardStars } },
        };
        App.Controller = this;
    }

    public Player Player { get; } = new();

    public GameManager GameManager { get; }

    public AchievementManager AchievementManager { get; } = new();

    /// <summary>
    /// Explicit implementations serve the facade's interfaces, while tests get the concrete types
    /// from the public properties of the same names.
    /// </summary>
    IPlayer IAppController.Player => Player;

    IGameManager IAppController.GameManager => GameManager;

    IAchievementManager IAppController.AchievementManager => AchievementManager;

    public PlayerProgress Progress => (PlayerProgress)Player.Progress;

    public bool IsFirstRun => false;

    public int GameLoopCount { get; private set; }

    public IAppInput? Input => null;

    public void IncrementGameLoop() => GameLoopCount++;
}
