namespace Project;

/// <summary>A part of a game scene that takes part in the session: told when it starts, each frame it runs, and when it ends.</summary>
public interface IGameplayElement
{
    void GameStart(IGameplayContext context);

    void GameUpdate(IGameplayContext context);

    /// <summary>The session has ended; called before the results are fixed.</summary>
    void GameFinish(IGameplayContext context);
}
