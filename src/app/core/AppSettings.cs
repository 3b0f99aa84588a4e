using System.Collections.Generic;
using Pello.Engine;
using Tolvo;

namespace Project;

/// <summary>
/// The app's settings asset: the game catalogue in catalogue order, the difficulty table and the services that
/// run beside every scene (templates, named in the data by their resource paths).
/// </summary>
public sealed class AppSettings
{
    /// <summary>Most characters a game id may have: analytics names, made of the id and a suffix such as "_start", end at 40.</summary>
    public const int MaxGameIdLength = 34;

    /// <summary>The settings read at start-up; none before.</summary>
    public static AppSettings? current { get; set; }

    [JsonField]
    public Game[] games = [];

    [JsonField]
    public DifficultyLevels difficulty = new();

    [JsonField("runServices")]
    private readonly List<string> _runServicePaths = [];

    /// <summary>The run-service templates, in data order; a path without a template is logged and left out.</summary>
    public Template[] runServices
    {
        get
        {
            var templates = new List<Template>(_runServicePaths.Count);
            foreach (var path in _runServicePaths)
            {
                if (Resources.Require<Template>(path) is { } template)
                {
                    templates.Add(template);
                }
            }
            return [.. templates];
        }
    }

    /// <summary>The first game whose id is <paramref name="id"/>, or none.</summary>
    public Game? GetGameById(string id)
    {
        foreach (var game in games)
        {
            if (game.id == id)
            {
                return game;
            }
        }
        return null;
    }

    /// <summary>
    /// Checks the catalogue and keeps the games that can be played: an entry with a missing or repeated id, an id
    /// longer than <see cref="MaxGameIdLength"/>, a scene outside the scene list or a mode without a positive score
    /// to complete is logged as an error and dropped; one whose scene is not built (<paramref name="isBuilt"/>) is
    /// left out quietly, as games join the catalogue as they are made. Gives this asset.
    /// </summary>
    public AppSettings KeepPlayableGames(System.Func<string, bool> isBuilt)
    {
        var kept = new List<Game>();
        var ids = new HashSet<string>();
        foreach (var game in games)
        {
            if (CatalogueFault(game, ids) is { } fault)
            {
                Log.Error($"Catalogue entry \"{game.id}\" is left out: {fault}.");
            }
            else if (isBuilt(game.scene.ToString()))
            {
                kept.Add(game);
            }
        }
        games = [.. kept];
        return this;
    }

    private static string? CatalogueFault(Game game, HashSet<string> ids)
    {
        if (string.IsNullOrEmpty(game.id))
        {
            return "it has no id";
        }
        if (!ids.Add(game.id))
        {
            return "another entry has the same id";
        }
        if (game.id.Length > MaxGameIdLength)
        {
            return $"its id is longer than {MaxGameIdLength} characters";
        }
        if ((int)game.scene < (int)Scenes.InitScene)
        {
            return "it names no scene of the app";
        }
        foreach (var record in game.difficulty.GetParametersList())
        {
            if (record.scoreToComplete <= 0)
            {
                return "a mode's score to complete is not positive";
            }
        }
        return null;
    }
}
