using System.Collections.Generic;
using Pello.Engine;
using Project.Events;
using Tolvo;

namespace Project;

/// <summary>
/// The context of a session launched from the menu. It works on a copy of the game's stored result in which the
/// session's mode is cleared; a second copy keeps the stored result as it was. The mode, its parameters and its
/// entry are chosen when the context is made.
/// </summary>
public sealed class GameplayContext : IGameplayContext
{
    public const string CurrentModeKey = "current_mode";
    public const string WinField = "finish_game_win";
    public const string LoseField = "finish_game_lose";

    private readonly Game _game;
    private readonly GameResult _result;
    private readonly LevelResult _resultOfDifficultyLevel;
    private readonly GameResult _prevResult;
    private readonly MGTime _time;
    private readonly DifficultyMode _difficulty;
    private readonly DifficultyParameters _difficultyParameters;

    public GameplayContext(Game game)
    {
        _game = game;
        _difficulty = game.CurrentDifficultyMode;
        var stored = App.Player?.Progress.GetGameResult(game.id) ?? new GameResult();
        _result = stored.MakeClone();
        _result.ResetForDifficultyLevel(_difficulty);
        _resultOfDifficultyLevel = _result.DifficultyLevels[_difficulty];
        _prevResult = stored.MakeClone();
        _difficultyParameters = game.difficulty.GetParameters(_difficulty);
        _time = new MGTime(_difficultyParameters.isInfinite);
    }

    public DifficultyMode Difficulty => _difficulty;

    public Game Game => _game;

    public GameResult Result => _result;

    public GameResult PrevResult => _prevResult;

    public MGTime Time => _time;

    public int Score => _resultOfDifficultyLevel.score;

    /// <summary>The entry's stars; a value set here holds until the next <see cref="Update"/> recounts them from the score.</summary>
    public int Stars
    {
        get => _resultOfDifficultyLevel.stars;
        set => _resultOfDifficultyLevel.stars = value;
    }

    /// <summary>Resets the clock with the limit of the game's current mode and clears that mode's entry.</summary>
    public void Reset()
    {
        _time.Reset();
        _time.SetLimit(_game.GetCurrentTimeLimit());
        _result.ResetForDifficultyLevel(_game.CurrentDifficultyMode);
    }

    /// <summary>Advances the clock, then brings the entry's completion, stars, durations and change time up to date.</summary>
    public void Update(float baseDeltaTime)
    {
        _time.Update(baseDeltaTime);
        var level = _resultOfDifficultyLevel;
        level.completion = _difficultyParameters.GetCompletion(level.score);
        level.stars = _difficultyParameters.GetReachedStars(level.score);
        level.duration = _time.Value;
        level.realDuration = _time.Value;
        level.changedAt = Runtime.Current.Device.UtcNow;
    }

    public void AddScore(int value) => _resultOfDifficultyLevel.AddScore(value);

    public void CollectItem(string itemId, int amount) => _resultOfDifficultyLevel.CollectedItems.AddValue(itemId, amount);

    public int GetItemCount(string itemId) => _resultOfDifficultyLevel.CollectedItems.GetValue(itemId);

    /// <summary>Whether the score beats the one stored for the game's current mode.</summary>
    public bool NewRecordReached() => Score > _prevResult.DifficultyLevels[_game.CurrentDifficultyMode].score;

    public float GetCompletion() => _difficultyParameters.GetCompletion(Score);

    public int GetStarScore(int starNum) => _difficultyParameters.GetStarScore(starNum);

    public int GetReachedStars() => _difficultyParameters.GetReachedStars(Score);

    /// <summary>
    /// In this order: the finish analytics event, the result handed to the player's progress, RESULT_CHANGED and,
    /// at five stars, the next mode; PROGRESS_UPDATED; the highest opened mode stored as "current_mode".
    /// </summary>
    public void FixResults()
    {
        var stars = GetReachedStars();
        var won = stars >= DifficultyParameters.MaxStars;
        var mode = _game.CurrentDifficultyMode;
        AnalyticsManager.Log(_game.id, new Dictionary<string, object> { [won ? WinField : LoseField] = mode.ToString() });
        var player = App.Player;
        if (player is not null && player.Progress.UpdateGameResult(_game.id, _result, mode))
        {
            Notification<GameEvent>.Notify(new GameEvent(_game, GameEvent.RESULT_CHANGED));
            if (won)
            {
                // A game with its own choice menu ignores this.
                _game.CurrentDifficultyMode = App.NextDifficultyMode(mode);
            }
        }
        Notification<PlayerEvent>.Notify(new PlayerEvent(player, PlayerEvent.PROGRESS_UPDATED));
        if (player is not null)
        {
            StoredSettings.SetInt(CurrentModeKey, (int)player.Progress.GetMaxOpenedDifficultyLevel());
        }
    }
}
