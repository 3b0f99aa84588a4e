using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using Kovren;
using Project;

namespace Pello.AppTesting;

/// <summary>
/// The stars a child has earned as last seen: every level's stars in the star-saves file and the progress
/// record's total. <see cref="Check"/> compares them with what the app holds now and names the first that went
/// down; then it keeps the new values.
/// </summary>
public sealed class StarLedger
{
    private readonly Dictionary<string, int> _levels = new(StringComparer.Ordinal);
    private int _totalStars;

    /// <summary>The stars of each level of the star-saves file in <paramref name="dataFolder"/>, by "game/level"; none for no file or one that does not read.</summary>
    public static Dictionary<string, int> ReadLevels(string dataFolder)
    {
        var levels = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var (level, entry) in ReadEntries(dataFolder))
        {
            levels[level] = entry.Stars;
        }
        return levels;
    }

    /// <summary>Each level of the star-saves file in <paramref name="dataFolder"/>, by "game/level", with its stars and the most it keeps; none for no file or one that does not read.</summary>
    public static Dictionary<string, (int Stars, int MaxStars)> ReadEntries(string dataFolder)
    {
        var levels = new Dictionary<string, (int Stars, int MaxStars)>(StringComparer.Ordinal);
        var path = Path.Combine(dataFolder, SavesController.FileName);
        if (!File.Exists(path))
        {
            return levels;
        }
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            foreach (var game in document.RootElement.GetProperty("games").EnumerateArray())
            {
                var id = game.GetProperty("id").GetString();
                foreach (var level in game.GetProperty("levels").EnumerateArray())
                {
                    levels[$"{id}/{level.GetProperty("id").GetInt32()}"] = (level.GetProperty("stars").GetInt32(), level.GetProperty("maxStars").GetInt32());
                }
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or IOException)
        {
            // Being rewritten or damaged: the app sets such a file aside itself; nothing is known of it here.
        }
        return levels;
    }

    /// <summary>What went down since the last check, or none; the values seen now become the ones to keep.</summary>
    public string? Check(string dataFolder)
    {
        string? fault = null;
        foreach (var (level, stars) in ReadLevels(dataFolder))
        {
            if (_levels.TryGetValue(level, out var before) && stars < before)
            {
                fault ??= $"the stars of {level} went down from {before} to {stars}";
            }
            _levels[level] = Math.Max(stars, before);
        }
        if (App.Player?.Progress is { } progress)
        {
            if (progress.TotalStars < _totalStars)
            {
                fault ??= $"the progress record's total stars went down from {_totalStars} to {progress.TotalStars}";
            }
            _totalStars = Math.Max(_totalStars, progress.TotalStars);
        }
        return fault;
    }
}
