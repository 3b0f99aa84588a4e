using System.Collections.Generic;
using System.Text.Json.Serialization;
using Pello.Engine;

namespace Project;

/// <summary>
/// A game's results, one entry per difficulty mode, always all three (Easy, Normal, Hard). Its JSON form names
/// the modes: {"levels":{"Easy":{…},"Normal":{…},"Hard":{…}}}; copies go through it.
/// </summary>
public sealed class GameResult : IJsonResult
{
    [JsonField("levels")]
    [JsonObjectCreationHandling(JsonObjectCreationHandling.Populate)]
    private Dictionary<DifficultyMode, LevelResult> _levels = new()
    {
        [DifficultyMode.Easy] = new LevelResult(),
        [DifficultyMode.Normal] = new LevelResult(),
        [DifficultyMode.Hard] = new LevelResult(),
    };

    public Dictionary<DifficultyMode, LevelResult> DifficultyLevels
    {
        get => _levels;
        set => _levels = value;
    }

    /// <summary>A new result read from <paramref name="text"/>; none for an empty text.</summary>
    public static GameResult? CreateFromJson(string? text) => ResultJson.Create<GameResult>(text);

    public void Reset()
    {
        foreach (var level in _levels.Values)
        {
            level.Reset();
        }
    }

    public void ResetForDifficultyLevel(DifficultyMode mode)
    {
        if (_levels.TryGetValue(mode, out var level))
        {
            level.Reset();
        }
    }

    public string ToJson() => Json.Write(this);

    /// <summary><see cref="Reset"/>, then every mode in a non-empty <paramref name="text"/> takes a new entry from it; the other modes keep their reset entries.</summary>
    public void LoadFromJson(string? text)
    {
        Reset();
        ResultJson.Fill(text, this);
    }

    /// <summary>A copy through the JSON form: equal entries, no collected items, nothing shared.</summary>
    public GameResult MakeClone() => ResultJson.Clone(this);
}
