using System.Collections;
using Kovren;
using Pello.Engine;
using Pello.Engine.Ui;
using Project.Core;
using Tolvo;
using Tolvo.Audio;

namespace Project;

/// <summary>
/// A tile of the game menu: the game's title, cover and stars (from the star-saves file), and its play button, or
/// a download locker while content it needs is missing offline. A tap clicks, Pello says a line, and when the line
/// is over, or stopped, the game's session is made and its scene is switched to. One launch at a time, across all
/// tiles, and none while a scene transition runs.
/// </summary>
public sealed class GameView : Component
{
    /// <summary>Seconds of real time between two looks at the network.</summary>
    public const float CONNECTION_CHECK_TIMEOUT_SEC = 1;

    public const string LastPlayedKey = LastPlayedGame.Key;

    public const string ClickSound = "20007";

    /// <summary>The title the main letters tile has; the other letters tile is the English alphabet.</summary>
    public const string LettersTitle = "Letters";

    public const string EnglishLettersEntry = "game_letters_en";

    /// <summary>Pello's lines when a game is chosen; kept short, as the launch waits for the line.</summary>
    public static readonly string[] ChosenVoices = ["71", "89", "120", "165", "166", "383", "395", "452", "491", "539", "540", "541"];

    private static bool _isLocked;

    public Game? game;
    public Text? titleHolder;
    public StarsView? starsHolder;
    public ArtPicture? gameCover;
    public SceneObject? _playButton;
    public SceneObject? _downloadLocker;

    private bool _needDownload;
    private bool _isOffline;
    private bool _subscribed;
    private Button? _button;

    public Game? Game
    {
        get => game;
        set => game = value;
    }

    public StarsView? StarsHolder => starsHolder;

    /// <summary>A launch is under way: taps on any tile wait for it.</summary>
    public static bool IsLocked => _isLocked;

    public Transform? GetTransform() => _playButton?.Transform;

    /// <summary>Shows the game as it stands now: title, cover, stars and the play button or the locker.</summary>
    public void UpdateView()
    {
        if (game is null)
        {
            titleHolder?.Content = "?";
            starsHolder?.SetStars(0);
            Button?.Clicked.RemoveAllListeners();
            return;
        }
        ShowTitle(game);
        gameCover?.Art = CoverOf(game);
        ShowStars(game);
        if (_needDownload)
        {
            Button?.Clicked.RemoveAllListeners();
            SetNeedDownload();
            return;
        }
        SetFreeView();
    }

    /// <summary>The download poll: once a second of real time, while the tile is on.</summary>
    public IEnumerator UpdateDownloadState()
    {
        var wait = new WaitRealSeconds(CONNECTION_CHECK_TIMEOUT_SEC);
        while (true)
        {
            _needDownload = false;
            var reachable = Platform.Reachability != NetworkReachability.NotReachable;
            if (!_isOffline && !reachable)
            {
                _isOffline = true;
                CheckBundles();
            }
            else if (_isOffline && reachable)
            {
                _isOffline = false;
                UpdateView();
            }
            yield return wait;
        }
    }

    public void SetNeedDownload()
    {
        _playButton?.SetActive(false);
        _downloadLocker?.SetActive(true);
    }

    /// <summary>Shows the play button and makes the launch the tile's only listener.</summary>
    public void SetFreeView()
    {
        _playButton?.SetActive(true);
        if (Button is { } button)
        {
            button.Clicked.RemoveAllListeners();
            button.Clicked.AddListener(Play);
        }
        _downloadLocker?.SetActive(false);
    }

    /// <summary>The enable step: also run by the list once the game is set, as the engine's ran before it.</summary>
    public void Enable()
    {
        if (game is null || !Object.ActiveInHierarchy)
        {
            return;
        }
        _isOffline = Platform.Reachability != NetworkReachability.NotReachable;
        UpdateView();
        StartRoutine(UpdateDownloadState());
        if (!_subscribed)
        {
            LocalizationManager.OnLanguageLoaded += OnLanguageLoaded;
            _subscribed = true;
        }
    }

    /// <summary>The tile's stars out of five: each level's stars scaled to five, averaged; none when the star-saves file has no entry for it.</summary>
    public static float? StarsOf(Game game)
    {
        if (new SavesController().Get_Saves().Get_Game(StarEntryOf(game)) is not { levels.Count: > 0 } entry)
        {
            return null;
        }
        var sum = 0f;
        foreach (var level in entry.levels)
        {
            var max = level.maxStars;
            if (max <= 0)
            {
                continue;
            }
            // In floats: three of three stars are five of five, not three.
            sum += System.Math.Clamp(level.stars, 0, max) * (DifficultyParameters.MaxStars / (float)max);
        }
        return sum / entry.levels.Count;
    }

    /// <summary>
    /// The star-saves entry of a tile: its scene's name, but the English alphabet's entry for the letters tile whose
    /// title is not <see cref="LettersTitle"/>, and for the main one outside Russian, as the letters game then
    /// plays and saves the English alphabet.
    /// </summary>
    public static string StarEntryOf(Game game)
    {
        var entry = SceneLoader.NameOf(game.scene);
        if (game.scene == Scenes.game_letters && (game.title != LettersTitle || LocalizationManager.GetLanguage() != Languages.Language.Russian))
        {
            return EnglishLettersEntry;
        }
        return entry;
    }

    protected override void OnEnabled() => Enable();

    protected override void OnDisabled()
    {
        if (game is null)
        {
            return;
        }
        StopAllRoutines();
        Unsubscribe();
    }

    protected override void OnDestroyed() => Unsubscribe();

    private Button? Button => _button ??= GetComponent<Button>();

    private void ShowTitle(Game shown)
    {
        if (titleHolder is null)
        {
            return;
        }
        var text = LocalizationManager.GetString(shown.title);
        titleHolder.Content = text == LocalizationText.empty ? shown.title : text;
    }

    private void ShowStars(Game shown)
    {
        if (starsHolder is null)
        {
            return;
        }
        var stars = StarsOf(shown);
        starsHolder.Object.SetActive(stars is not null);
        if (stars is { } value)
        {
            starsHolder.SetStars(value);
        }
    }

    /// <summary>The cover drawing, "art/covers/ID.svg" for the picture "art/covers/ID"; none without one.</summary>
    private static ArtPart? CoverOf(Game shown) =>
        shown.picture.Length == 0 ? null : VectorArt.Load(shown.picture + ".svg")?.Whole;

    /// <summary>Offline, a tile whose content is neither cached nor shipped waits for the network.</summary>
    private void CheckBundles()
    {
        if (game is null)
        {
            return;
        }
        foreach (var name in game.requiredBundles)
        {
            if (!ContentBundles.IsAvailableOffline(name))
            {
                _needDownload = true;
                UpdateView();
                return;
            }
        }
    }

    /// <summary>The tile's tap: launches its game.</summary>
    public void Play()
    {
        if (game is not null)
        {
            Launch(game);
        }
    }

    /// <summary>
    /// A tile's launch of <paramref name="chosen"/>: a click and one of Pello's lines, then, when the line is over or
    /// stopped, the game is stored as the last played, its session is made and its scene is switched to. Nothing
    /// while another launch or a scene transition is under way.
    /// </summary>
    public static void Launch(Game chosen)
    {
        if (_isLocked || SceneLoaderBase.IsLoadingLevel())
        {
            return;
        }
        _isLocked = true;
        AudioController.PlaySound(ClickSound, StreamGroup.FX);
        var launched = false;
        void Go()
        {
            if (launched)
            {
                return;
            }
            launched = true;
            Start(chosen);
        }
        // A line stopped early (a switch, a touch on Pello) still lets the launch go on.
        AudioControllerBase.PlayRandom(ChosenVoices).Group((int)StreamGroup.VOICE).OnComplete(Go).OnStop(Go).Start();
    }

    private static void Start(Game chosen)
    {
        StoredSettings.SetString(LastPlayedKey, chosen.id);
        Gameplay.ClearElement();
        Gameplay.Init(new GameplayContext(chosen));
        _isLocked = false;
        SceneLoader.SwitchToScene(chosen.scene, -1);
    }

    private void OnLanguageLoaded(Languages.Language language) => UpdateView();

    private void Unsubscribe()
    {
        if (_subscribed)
        {
            LocalizationManager.OnLanguageLoaded -= OnLanguageLoaded;
            _subscribed = false;
        }
    }
}
