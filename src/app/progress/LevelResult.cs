using System;
using Pello.Engine;

namespace Project;

/// <summary>A game's result in one difficulty mode. Its JSON form, which copies go through, leaves out the collected items.</summary>
public sealed class LevelResult : IJsonResult
{
    [JsonField]
    public int score;

    /// <summary>0 to 5.</summary>
    [JsonField]
    public int stars;

    /// <summary>Session clock time, in seconds.</summary>
    [JsonField]
    public float duration;

    /// <summary>Also the session clock time, in seconds.</summary>
    [JsonField]
    public float realDuration;

    /// <summary>0 to 1.</summary>
    [JsonField]
    public float completion;

    /// <summary>The mode is open to the player.</summary>
    [JsonField]
    public bool opened;

    /// <summary>The mode has just been opened.</summary>
    [JsonField]
    public bool justOpened;

    /// <summary>When the entry last changed, in UTC.</summary>
    [JsonField]
    public DateTime changedAt;

    private readonly ItemsData _collectedItems = new();

    /// <summary>Items collected in the session; never stored.</summary>
    public ItemsData CollectedItems => _collectedItems;

    /// <summary>A new entry read from <paramref name="text"/>; none for an empty text.</summary>
    public static LevelResult? CreateFromJson(string? text) => ResultJson.Create<LevelResult>(text);

    /// <summary>Score, stars, durations, both opened flags and the items back to nothing; completion and the change time stay.</summary>
    public void Reset()
    {
        score = 0;
        stars = 0;
        duration = 0;
        realDuration = 0;
        opened = false;
        justOpened = false;
        _collectedItems.Clear();
    }

    public void AddScore(int value) => score += value;

    public string ToJson() => Json.Write(this);

    /// <summary><see cref="Reset"/>, then the members of a non-empty <paramref name="text"/>.</summary>
    public void LoadFromJson(string? text)
    {
        Reset();
        ResultJson.Fill(text, this);
    }

    /// <summary>A copy through the JSON form: without the collected items.</summary>
    public LevelResult MakeClone() => ResultJson.Clone(this);
}
