using System;
using System.Collections.Generic;
using Pello.Engine;

namespace Project;

/// <summary>
/// The player's progress. Changes are bracketed: when the outermost bracket closes, the stars are recounted over
/// every stored game and the change time stamped. Loading never replaces the live record: the stored text is read
/// into a fresh record that is merged in (<see cref="Sync"/>), which takes the larger totals and the better games.
/// </summary>
public sealed class PlayerProgress : IPlayerProgress, ISyncData
{
    private int _updateCounter;

    [JsonField("stars")]
    private int _stars;

    [JsonField("totalStars")]
    private int _totalStars;

    [JsonField("totalScore")]
    private int _totalScore;

    [JsonField("playedTime")]
    private float _playedTime;

    [JsonField("changedAt")]
    private DateTime _changedAt;

    [JsonField("games")]
    private readonly Dictionary<string, GameResult> _games = [];

    [JsonField("achievements")]
    private readonly Dictionary<string, bool> _achievements = [];

    public int Stars => _stars;

    public int TotalScore => _totalScore;

    public int TotalStars => _totalStars;

    public float PlayedTime => _playedTime;

    public DateTime ChangedAt => _changedAt;

    private static DateTime UtcNow => Runtime.Current.Device.UtcNow;

    public void BeginUpdate() => _updateCounter++;

    public void EndUpdate()
    {
        if (_updateCounter <= 0)
        {
            return;
        }
        _updateCounter--;
        if (_updateCounter == 0)
        {
            _stars = CountStars();
            _changedAt = UtcNow;
        }
    }

    public bool IsUpdating() => _updateCounter > 0;

    /// <summary>Clears totals, play time, games and achievements, and stamps the change time at once.</summary>
    public void Reset()
    {
        BeginUpdate();
        _stars = 0;
        _totalStars = 0;
        _totalScore = 0;
        _playedTime = 0;
        _changedAt = UtcNow;
        _games.Clear();
        _achievements.Clear();
        EndUpdate();
    }

    public string[] GetGameNames() => [.. _games.Keys];

    public GameResult? GetGameResult(string? id)
    {
        if (string.IsNullOrEmpty(id))
        {
            return null;
        }
        if (!_games.TryGetValue(id, out var result))
        {
            result = new GameResult();
            _games[id] = result;
        }
        return result;
    }

    public LevelResult? GetGameLevelResult(string? id, DifficultyMode mode) => GetGameResult(id)?.DifficultyLevels[mode];

    public int GetDifficultyLevelStarsCount(DifficultyMode mode)
    {
        var stars = 0;
        foreach (var result in _games.Values)
        {
            stars += result.DifficultyLevels[mode].stars;
        }
        return stars;
    }

    /// <summary>
    /// Easy always; another mode when the first stored game has it opened, or when the stars of the mode below
    /// reach the mode's stars-to-open. With no game stored the opened flag reads false and the star rule decides.
    /// </summary>
    public bool DifficultyLevelIsOpened(DifficultyMode mode)
    {
        if (mode == DifficultyMode.Easy)
        {
            return true;
        }
        if (FirstGameLevel(mode) is { opened: true })
        {
            return true;
        }
        return AppSettings.current?.difficulty is { } table
            && GetDifficultyLevelStarsCount(ModeBelow(mode)) >= table.GetItem(mode).starsToOpen;
    }

    /// <summary>The just-opened flag of the first stored game's record of <paramref name="mode"/>; false with no game stored.</summary>
    public bool DifficultyLevelIsJustOpened(DifficultyMode mode) => FirstGameLevel(mode) is { justOpened: true };

    public DifficultyMode GetMaxOpenedDifficultyLevel()
    {
        var highest = DifficultyMode.Easy;
        foreach (var mode in App.GetDifficultiesTypes())
        {
            if (DifficultyLevelIsOpened(mode))
            {
                highest = mode;
            }
        }
        return highest;
    }

    public bool UpdateGameJustOpenedState(string id, DifficultyMode mode, bool state) =>
        UpdateFlag(id, mode, state, static level => level.justOpened, static (level, value) => level.justOpened = value);

    public bool UpdateGameOpenedState(string id, DifficultyMode mode, bool state) =>
        UpdateFlag(id, mode, state, static level => level.opened, static (level, value) => level.opened = value);

    public bool GameIsOpened(string id, DifficultyMode mode) => Level(id, mode).opened;

    public bool GameIsJustOpened(string id, DifficultyMode mode) => Level(id, mode).justOpened;

    /// <summary>
    /// Adds the <paramref name="mode"/> entry's score, stars and duration to the totals and replaces the stored
    /// result of the game, every mode, by <paramref name="result"/>, even when it is worse. False, with nothing
    /// changed, for no result or no id.
    /// </summary>
    public bool UpdateGameResult(string id, GameResult? result, DifficultyMode mode)
    {
        if (result is null || string.IsNullOrEmpty(id))
        {
            return false;
        }
        var played = result.DifficultyLevels[mode];
        _totalScore += played.score;
        _totalStars += played.stars;
        _playedTime += played.duration;
        var stored = GetGameResult(id)!;
        BeginUpdate();
        stored.LoadFromJson(result.ToJson());
        EndUpdate();
        return true;
    }

    public string[] GetCompletedAchievements()
    {
        var completed = new List<string>();
        foreach (var (id, done) in _achievements)
        {
            if (done)
            {
                completed.Add(id);
            }
        }
        return [.. completed];
    }

    public bool AchievementIsCompleted(string? id) => !string.IsNullOrEmpty(id) && _achievements.TryGetValue(id, out var done) && done;

    public void CompleteAchievement(string? id)
    {
        if (!string.IsNullOrEmpty(id))
        {
            _achievements[id] = true;
        }
    }

    /// <summary>
    /// Merges <paramref name="other"/> in: the larger of each total and of the play time, every game of the other
    /// record that scored more in some mode or differs in an opened flag, and its completed achievements.
    /// </summary>
    public void Sync(IPlayerProgress other)
    {
        BeginUpdate();
        try
        {
            _totalScore = Math.Max(_totalScore, other.TotalScore);
            _totalStars = Math.Max(_totalStars, other.TotalStars);
            // The stored play time is a total like the others: leaving it out would lose it at the next save.
            _playedTime = Math.Max(_playedTime, other.PlayedTime);
            foreach (var id in other.GetGameNames())
            {
                SyncGameResult(id, other.GetGameResult(id));
            }
            foreach (var id in other.GetCompletedAchievements())
            {
                CompleteAchievement(id);
            }
        }
        finally
        {
            EndUpdate();
        }
    }

    /// <summary>Takes <paramref name="result"/>, all three modes, when in some mode it scored more or differs in being opened; the game's entry is created in any case.</summary>
    public void SyncGameResult(string id, GameResult? result)
    {
        if (result is null || GetGameResult(id) is not { } stored)
        {
            return;
        }
        if (!Differs(stored, result))
        {
            return;
        }
        BeginUpdate();
        stored.LoadFromJson(result.ToJson());
        EndUpdate();
    }

    /// <summary>Reads <paramref name="text"/> into a fresh record and merges it in; an empty text changes nothing, a failure is logged.</summary>
    public void SetSyncData(IObjectSerializer serializer, string text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }
        var fresh = new PlayerProgress();
        BeginUpdate();
        try
        {
            serializer.PopulateObject(fresh, text);
            Sync(fresh);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        finally
        {
            EndUpdate();
        }
    }

    public string GetSyncData(IObjectSerializer serializer) => serializer.SerializeObject(this);

    private static bool Differs(GameResult stored, GameResult result)
    {
        foreach (var mode in App.GetDifficultiesTypes())
        {
            var mine = stored.DifficultyLevels[mode];
            var theirs = result.DifficultyLevels[mode];
            if (theirs.score > mine.score || theirs.opened != mine.opened)
            {
                return true;
            }
        }
        return false;
    }

    private static DifficultyMode ModeBelow(DifficultyMode mode) => mode == DifficultyMode.Hard ? DifficultyMode.Normal : DifficultyMode.Easy;

    private LevelResult? FirstGameLevel(DifficultyMode mode)
    {
        foreach (var result in _games.Values)
        {
            return result.DifficultyLevels[mode];
        }
        return null;
    }

    private LevelResult Level(string id, DifficultyMode mode) => GetGameLevelResult(id, mode)
        ?? throw new ArgumentException("A game id is needed.", nameof(id));

    private bool UpdateFlag(string id, DifficultyMode mode, bool state, Func<LevelResult, bool> read, Action<LevelResult, bool> write)
    {
        var stored = GetGameResult(id) ?? throw new ArgumentException("A game id is needed.", nameof(id));
        var copy = stored.MakeClone();
        var level = copy.DifficultyLevels[mode];
        if (read(level) == state)
        {
            return false;
        }
        BeginUpdate();
        level.changedAt = UtcNow;
        write(level, state);
        stored.LoadFromJson(copy.ToJson());
        EndUpdate();
        return true;
    }

    private int CountStars()
    {
        var stars = 0;
        foreach (var result in _games.Values)
        {
            foreach (var level in result.DifficultyLevels.Values)
            {
                stars += level.stars;
            }
        }
        return stars;
    }
}
