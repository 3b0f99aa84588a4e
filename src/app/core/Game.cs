using System.Collections.Generic;
using System.Text.Json.Serialization;
using Pello.Engine;
using Tolvo;

namespace Project;

/// <summary>
/// One game of the catalogue: its scene, menu cover and title, the shared session features it uses, its three
/// difficulty records and its own tuning, and the mode it is played at now. The mode changes at run time only
/// and is never stored: each run starts from the authored mode.
/// </summary>
public sealed class Game
{
    [JsonField("id")]
    private readonly string _id = string.Empty;

    /// <summary>The scene that plays the game, named in the data.</summary>
    [JsonField]
    [JsonConverter(typeof(JsonStringEnumConverter<Scenes>))]
    public Scenes scene;

    /// <summary>Resource path of the menu tile's cover picture.</summary>
    [JsonField]
    public string picture = string.Empty;

    /// <summary>The tile's title: a text key when the text tables know it, else shown as written.</summary>
    [JsonField]
    public string title = string.Empty;

    /// <summary>The session starts with the HUD's 3-2-1 countdown.</summary>
    [JsonField]
    public bool UseCountDown;

    /// <summary>The game has its own choice menu; automatic difficulty advances are ignored.</summary>
    [JsonField]
    public bool UseChooseMenu;

    [JsonField]
    public string description = string.Empty;

    [JsonField]
    public DifficultySettings difficulty = new();

    [JsonField("currentDifficultyMode")]
    private DifficultyMode _currentDifficultyMode;

    [JsonField("keepLoadingScreen")]
    private bool _keepLoadingScreen;

    /// <summary>The game's own tuning per mode, given by the game; none for an entry made at run time.</summary>
    public GameDifficultySettingsBase? specificSettings;

    /// <summary>Content bundles the game needs before it can start.</summary>
    [JsonField]
    public List<string> requiredBundles = [];

    public Game()
    {
    }

    public Game(string id) => _id = id;

    /// <summary>The game's key in the player's progress, in analytics and in "last_played_game".</summary>
    public string id => _id;

    public string leaderBoardName => string.Empty;

    /// <summary>The mode the game is played at; setting it is ignored for a game with its own choice menu.</summary>
    public DifficultyMode CurrentDifficultyMode
    {
        get => _currentDifficultyMode;
        set
        {
            if (!UseChooseMenu)
            {
                _currentDifficultyMode = value;
            }
        }
    }

    /// <summary>Kept for the loading screen; nothing in the app reads it.</summary>
    public bool KeepLoadingScreen
    {
        get => _keepLoadingScreen;
        init => _keepLoadingScreen = value;
    }

    /// <summary>The game's own tuning for the current mode, which the game casts to its record; none without a tuning asset.</summary>
    public GameParametersBase? GetSpecificParams() => specificSettings?.GetCurrentSettings(_currentDifficultyMode);

    public float GetCurrentTimeLimit() => GetCurrentDiffucultyParameters().timeLimit;

    public DifficultyParameters GetCurrentDiffucultyParameters() => difficulty.GetParameters(_currentDifficultyMode);

    /// <summary>The cover, or none when the picture is missing.</summary>
    public Sprite? GetPicture() => picture.Length == 0 ? null : Resources.Load<Sprite>(picture);

    public override string ToString() => _id;
}
