using Pello.Engine;

namespace Project;

/// <summary>
/// One achievement, kept as a data asset in the resource folder "Achievements/" (its id is the asset's name),
/// with its picture beside it under the same name. It belongs to one game, named by id, or to none (global).
/// Its goal is more than <see cref="itemAmount"/> of its item, or a score above <see cref="scoreAmount"/>.
/// </summary>
public sealed class Achievement
{
    public const string DEFAULT_PATH = "Achievements/";

    [JsonField]
    public string title = string.Empty;

    [JsonField]
    public string description = string.Empty;

    /// <summary>Id of the game it belongs to; empty for a global achievement.</summary>
    [JsonField("game")]
    public string gameId = string.Empty;

    /// <summary>Seconds of session time at which it is judged; 0 judges it at the finish.</summary>
    [JsonField]
    public float actualTime;

    [JsonField]
    public Item? item;

    [JsonField]
    public int itemAmount;

    [JsonField]
    public int scoreAmount;

    public string id { get; set; } = string.Empty;

    /// <summary>The catalogue entry it belongs to, or none for a global one or a game the catalogue lacks.</summary>
    public Game? game => gameId.Length == 0 ? null : App.GameManager?.GetGame(gameId);

    /// <summary>Its picture, or none when there is none.</summary>
    public Sprite? GetPicture() => Resources.Load<Sprite>(DEFAULT_PATH + id);

    /// <summary><paramref name="text"/> with "{desc}", "{title}" and, for an achievement of a game, "{game.title}" filled in.</summary>
    public string FormatText(string text)
    {
        var formatted = text.Replace("{desc}", description, System.StringComparison.Ordinal).Replace("{title}", title, System.StringComparison.Ordinal);
        return game is { } owner ? formatted.Replace("{game.title}", owner.title, System.StringComparison.Ordinal) : formatted;
    }
}
