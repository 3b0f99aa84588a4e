namespace Project;

/// <summary>What a game session knows: its game and mode, score, stars and items, its clock and its results.</summary>
public interface IGameplayContext
{
    /// <summary>Advances the session by one frame; called with 0 while it is not playing, so derived values stay current.</summary>
    void Update(float baseDeltaTime);

    /// <summary>Prepares a fresh run: a stopped clock at 0 with the mode's limit and an empty entry.</summary>
    void Reset();

    DifficultyMode Difficulty { get; }

    Game Game { get; }

    /// <summary>The session's working copy of the game's results.</summary>
    GameResult Result { get; }

    /// <summary>The game's results as stored when the session was made.</summary>
    GameResult PrevResult { get; }

    int Score { get; }

    int Stars { get; set; }

    void AddScore(int value);

    void CollectItem(string itemId, int amount);

    int GetItemCount(string itemId);

    MGTime Time { get; }

    bool NewRecordReached();

    /// <summary>Records the session: the finish analytics event, the player's progress, the events on the bus, the mode advance and the stored "current_mode".</summary>
    void FixResults();

    float GetCompletion();

    int GetStarScore(int starNum);

    int GetReachedStars();
}
