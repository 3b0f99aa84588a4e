using Minigames.Common;
using Pello.Engine;
using Pello.Engine.Ui;
using Project;

namespace Minigames.Numerals.Scripts;

/// <summary>
/// The scene "game_numerals": a warm kitchen. The menu half shows at the start, the nine number tiles with Pello
/// waving and the home button; the gameplay half, hidden until a tile is tapped, holds the tracing wall, Pello's
/// stand and the round, whose counting, carrier and boxes come and go as the round goes. Then the game's
/// controller with its nine numbers, the music and the shell's game furniture.
/// </summary>
public static class NumbersScene
{
    public const string Name = NumeralsGameController.GameId;

    public const string Music = "game_numbers";

    /// <summary>A number's score: a point for each of its three phases.</summary>
    public const int PointsOfANumber = 3;

    /// <summary>A number's star strip: a star a phase, over the kitchen's plain wall.</summary>
    private const int StripStars = PointsOfANumber;
    private const double StripStarSize = 96, StripStarGap = 14, StripTop = 20;

    /// <summary>The kitchen's wall colour, behind everything while the drawings land.</summary>
    private static readonly Color Wall = Color.Hex("#F8D9BC");

    /// <summary>Builds the scene's objects into <paramref name="scene"/>; the session's catalogue entry gets the game's tuning when it has none.</summary>
    public static void Build(Scene scene)
    {
        NumbersCatalogue.Game.Attach(Gameplay.Context?.Game);
        NumbersLayers.Define();
        ArtSystem.Of().Preload(NumbersArt.RoundFiles);
        // The bodies are laid out in world units of 38.4 screen pixels, about a metre each to the simulation.
        PhysicsSettings.Of(scene).UnitsPerMetre = 1;
        var camera = new Camera { OrthographicSize = NumbersArt.CameraHalfHeight, BackgroundColor = Wall };
        scene.Add(new SceneObject("Main Camera") { Tag = Camera.MainTag, Components = { camera } });
        scene.Add(MenuHalf(camera, out var menu));
        var gameplay = Round();
        scene.Add(GameplayHalf(gameplay));
        scene.Add(new SceneObject("Game Controller")
        {
            Tag = Tags.gameController,
            Components =
            {
                new GameUISettings { showScore = false, showTimer = false },
                new NumeralsGameController { _objects = Numbers(), _menuController = menu, _gameplyController = gameplay },
                new SessionPauseHold(),
            },
        });
        scene.Add(new SceneObject("Music") { Components = { new PlayMusic { m_MusicID = Music } } });
        GameFurniture.AddTo(scene);
    }

    /// <summary>The nine numbers: each a digit to play and its tile's picture, worth three points.</summary>
    public static MiniGameObjects Numbers()
    {
        var objects = new MiniGameObjects { GameName = Name };
        for (var n = 1; n <= DigitTemplates.Digits; n++)
        {
            objects.Objects.Add(new MiniGameObjectModel
            {
                MaxScoreCount = PointsOfANumber,
                PreviewSprite = NumbersArt.Part(NumbersArt.Digits, DigitPaths.Full(n)),
                ObjectPrefab = DigitTemplates.Digit(n),
            });
        }
        return objects;
    }

    private static SceneObject MenuHalf(Camera camera, out SelectMenuController menu)
    {
        var tiles = MenuTemplates.Tiles(camera, out menu);
        return new SceneObject("Menu")
        {
            Components = { menu },
            Children =
            {
                Pictures.Wall("Kitchen", NumbersArt.MenuBackground, NumbersLayers.BackWallOrder),
                tiles,
                Stands.Menu(MenuPello.Rig()),
                MenuTemplates.Home(),
            },
        };
    }

    private static DrawingController Round() => new()
    {
        _candlePanelController = BoxTemplates.Panel(),
        _container = NumbersSoundTable.Table(),
        _fruitCountMechanic = CountingTemplates.Counting(),
        _congratulationsAnimations = CongratulationTemplate.Create(),
        _number = DigitTemplates.Carrier(),
        ProgressBar = StarStrip.Create(StripStars, StripStarSize, StripStarGap, StripTop, NumbersArt.Screen, NumbersLayers.Popups),
    };

    private static SceneObject GameplayHalf(DrawingController round)
    {
        var stand = Stands.Home(out var place);
        return new SceneObject("Gameplay")
        {
            Components = { round },
            Children =
            {
                Pictures.Wall("Kitchen", NumbersArt.TracingBackground, NumbersLayers.BackWallOrder),
                stand,
                PelloRig.Animator(place),
            },
        }.Hidden();
    }
}
