using Pello.Engine;
using Tolvo;

namespace Project;

/// <summary>
/// One achievement, kept as a data asset in the resource folder "Achievements/" (its id is the asset's name),
/// with its picture beside it under the same name. It belongs to one game, named by id, or to none (global).
/// Its goal is more than <see cref="itemAmount"/> of its item, or a score above <see cref="scoreAmount"/>.
/// Its title and description are text keys of the language tables; a key the tables lack is shown as it stands.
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

    /// <summary>Its title in the current language.</summary>
    public string LocalizedTitle => Localized(title);

    /// <summary>Its description in the current language, filled in as by <see cref="FormatText"/>.</summary>
    public string LocalizedDescription => FormatText(Localized(description));

    /// <summary>Its picture, or none when there is none.</summary>
    public Sprite? GetPicture() => Resources.Load<Sprite>(DEFAULT_PATH + id);

    /// <summary><paramref name="text"/> with "{desc}", "{title}" and, for an achievement of a game, "{game.title}" filled in, each in the current language.</summary>
    public string FormatText(string text)
    {
        var formatted = text.Replace("{desc}", Localized(description), System.StringComparison.Ordinal).Replace("{title}", LocalizedTitle, System.StringComparison.Ordinal);
        return game is { } owner ? formatted.Replace("{game.title}", Localized(owner.title), System.StringComparison.Ordinal) : formatted;
    }

    /// <summary>A key the table lacks, or any key before a table has loaded, stands as it is.</summary>
    private static string Localized(string key) => key.Length == 0 || LocalizationManager.localization_text is not { } table ? key : table[key, key];
}
