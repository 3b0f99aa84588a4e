using System;
using System.Collections.Generic;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;
using Pello.Engine;
using Pello.Engine.Injection;

namespace Letters;

/// <summary>
/// The letters' levels, kept under the stored key "LetterMinigameProgression" as a compact JSON object of
/// one-character names and levels ({"A":3,"B":1}) in the order the letters first rose. A level only rises.
/// </summary>
public sealed class JsonLetterProgressionStorage : ILetterProgressStorage, IInitializable
{
    public const string Key = "LetterMinigameProgression";

    /// <summary>Letters of any script are written as they are, not as escapes.</summary>
    private static readonly JsonSerializerOptions Written = new() { Encoder = JavaScriptEncoder.Create(UnicodeRanges.All) };

    private Dictionary<char, int> _progressionPerLetter = [];

    public int MaxLevel => 3;

    /// <summary>Reads the stored levels; a value that is no such object is logged and the levels start empty.</summary>
    public void Init()
    {
        var text = StoredSettings.GetString(Key);
        if (string.IsNullOrEmpty(text))
        {
            return;
        }
        try
        {
            _progressionPerLetter = Parse(text);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            Log.Warning(string.Format(Device.Invariant, "Failed to deserialize JSON: {0}", e));
            _progressionPerLetter = [];
        }
    }

    public int GetMaxLevelForLetter(char letter) => _progressionPerLetter.GetValueOrDefault(letter);

    public void SetMaxLevelForLetter(char letter, int maxLevel)
    {
        var level = Math.Clamp(maxLevel, 0, 3);
        if (level > GetMaxLevelForLetter(letter))
        {
            _progressionPerLetter[letter] = level;
            SaveProgression();
        }
    }

    /// <summary>Writes every level under the key and the settings to disk at once.</summary>
    public void SaveProgression()
    {
        var map = new Dictionary<string, int>(_progressionPerLetter.Count);
        foreach (var (letter, level) in _progressionPerLetter)
        {
            map[letter.ToString()] = level;
        }
        StoredSettings.SetString(Key, JsonSerializer.Serialize(map, Written));
        StoredSettings.Save();
    }

    private static Dictionary<char, int> Parse(string text)
    {
        var parsed = JsonSerializer.Deserialize<Dictionary<string, int>>(text) ?? throw new FormatException("The stored letter levels are null.");
        var levels = new Dictionary<char, int>(parsed.Count);
        foreach (var (name, level) in parsed)
        {
            if (name.Length != 1)
            {
                throw new FormatException("\"" + name + "\" is not one letter.");
            }
            levels[name[0]] = level;
        }
        return levels;
    }
}
