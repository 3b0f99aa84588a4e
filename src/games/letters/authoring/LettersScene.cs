using Pello.Engine;
using Project;
using Tolvo;

namespace Letters;

/// <summary>
/// The scene "game_letters": the letter grid of the game's alphabet over a warm wall, the home button, and the
/// root that loads the alphabet and opens a letter's session in place of the grid; the touch input, the music and
/// the shell's game furniture.
/// </summary>
public static class LettersScene
{
    public const string Name = "game_letters";

    public const string Music = "game_numbers";

    /// <summary>The pen colours: opaque, bright, and far from the guide's cream.</summary>
    public static readonly Color[] PenColours = [Color.Hex("#F04357"), Color.Hex("#FF9130"), Color.Hex("#FFCB35"), Color.Hex("#52B152"), Color.Hex("#47A6F0"), Color.Hex("#9B73E0"), Color.Hex("#1FAAA7")];

    public static void Build(Scene scene)
    {
        LettersCatalogue.Game.Attach(Gameplay.Context?.Game);
        LettersCatalogue.English.Attach(Gameplay.Context?.Game);
        LettersLayers.Define();
        var camera = new Camera { OrthographicSize = LettersArt.CameraHalfHeight, BackgroundColor = LettersArt.Wall };
        scene.Add(new SceneObject("Main Camera") { Tag = Camera.MainTag, Components = { camera } });
        scene.Add(new SceneObject("Input") { Components = { new InputManager() } });
        var grid = GridTemplates.Grid();
        var home = GridTemplates.Home();
        scene.Add(home);
        // The grid's views belong to the grid's context, so they lie under its root: a view outside any context
        // view would go to the app's main context, which knows none of the grid's mediators.
        scene.Add(new SceneObject("Letters")
        {
            Children = { grid },
            Tag = Tags.gameController,
            Components =
            {
                new GameUISettings { showScore = false, showTimer = false },
                new LetterSelectUIContextView
                {
                    _firstView = grid,
                    _homeButton = home,
                    _letterGameplayPrefab = SessionTemplate.Create(),
                    _lettersConfig = Config(),
                    _loadAlphabet = static (reference, loaded) => loaded(LetterAlphabets.FromContent(reference)),
                },
            },
        });
        scene.Add(new SceneObject("Music") { Components = { new PlayMusic { m_MusicID = Music } } });
        GameFurniture.AddTo(scene);
    }

    /// <summary>The pen colours and the alphabet of each language; English for any other.</summary>
    public static LettersConfig Config() => new()
    {
        _colors = [.. PenColours],
        _defaultAlpabetIndex = 0,
        _alphabets =
        [
            new AlphabetReference { LanguageCode = Languages.Language.English, AssetBundle = "letters", AssetName = "alphabet_english" },
            new AlphabetReference { LanguageCode = Languages.Language.Russian, AssetBundle = "letters", AssetName = "alphabet_russian" },
        ],
    };
}
