namespace Project;

/// <summary>The states of a session. PausedNoMenu is only ever a request: the state it leads to is Paused.</summary>
public enum GameplayState
{
    /// <summary>No session yet; as a request, none pending.</summary>
    None = 0,
    Initialized = 1,
    Playing = 2,
    Paused = 3,
    Finished = 4,
    PausedNoMenu = 5,
}
