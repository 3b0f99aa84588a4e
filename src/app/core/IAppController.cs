namespace Project;

/// <summary>The app controller as the facade sees it: the services it built at start-up.</summary>
public interface IAppController
{
    IAchievementManager? AchievementManager { get; }

    IGameManager? GameManager { get; }

    IPlayer? Player { get; }
}
