using System;
using System.Collections.Generic;
using Pello.Engine;

namespace Project;

/// <summary>
/// What the app needs of one game of its catalogue: the entry's id, the scene that plays it, and how a session's
/// entry gets the game's own tuning. Several entries may share one scene.
/// </summary>
public class GameDescriptor(string id, AppScene scene)
{
    /// <summary>The id of the game's line in the catalogue data.</summary>
    public string Id { get; } = id;

    /// <summary>The scene the app registers for the game.</summary>
    public AppScene Scene { get; } = scene;

    /// <summary>Gives <paramref name="entry"/> the game's tuning when it is this game's entry and has none; a game without tuning leaves it alone.</summary>
    public virtual void Attach(Game? entry)
    {
    }

    /// <summary>
    /// What is wrong with <paramref name="games"/> as the list of the installed games: an empty id, an id twice, an id
    /// that is not in the catalogue data (<paramref name="catalogued"/>); none when nothing is.
    /// </summary>
    public static string? Faults(IReadOnlyList<GameDescriptor> games, IReadOnlySet<string> catalogued)
    {
        var faults = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < games.Count; i++)
        {
            var id = games[i].Id;
            if (string.IsNullOrEmpty(id))
            {
                faults.Add($"game {i + 1} of the list has no id");
            }
            else if (!seen.Add(id))
            {
                faults.Add($"\"{id}\" is installed twice");
            }
            else if (!catalogued.Contains(id))
            {
                faults.Add($"\"{id}\" is not in the catalogue data");
            }
        }
        return faults.Count == 0 ? null : string.Join("; ", faults);
    }
}

/// <summary>
/// A game whose tuning is a record of <typeparamref name="TSettings"/>: read from the content folder at
/// <see cref="TuningPath"/> (the built-in defaults, with an error logged, when the file is missing or damaged), or
/// the defaults alone when the game has no tuning file.
/// </summary>
public sealed class GameCatalogue<TSettings>(string id, AppScene scene, string? tuningPath = null) : GameDescriptor(id, scene)
    where TSettings : GameDifficultySettingsBase, new()
{
    /// <summary>The content path of the game's tuning asset; none when the game has only its defaults.</summary>
    public string? TuningPath { get; } = tuningPath;

    /// <summary>The three records of the game's own tuning.</summary>
    public TSettings Tuning => TuningPath is null ? new TSettings() : Resources.Require<TSettings>(TuningPath) ?? new TSettings();

    public override void Attach(Game? entry)
    {
        if (entry is { specificSettings: null } && entry.id == Id)
        {
            entry.specificSettings = Tuning;
        }
    }
}
