namespace Project;

/// <summary>The app controller as the facade sees it: the services it built at start-up and its counters.</summary>
public interface IAppController
{
    /// <summary>This is the app's first run on the device.</summary>
    bool IsFirstRun { get; }

    int GameLoopCount { get; }

    IAppInput? Input { get; }

    IAchievementManager? AchievementManager { get; }

    IGameManager? GameManager { get; }

    IPlayer? Player { get; }

    void IncrementGameLoop();
}
