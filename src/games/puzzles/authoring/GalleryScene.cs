using Minigames.Common;
using Minigames.Numerals.Scripts;
using Pello.Engine;
using Pello.Engine.Ui;
using Project;

namespace Minigames.Puzzles.Scripts;

/// <summary>
/// The gallery on the scene "game_puzzles2": the menu half shows at the start, the eight picture tiles in the room
/// with Pello and the home button; the gameplay half, hidden until a tile is tapped, holds the boards' canvas with
/// the loading sign, the side panel with its places, and the board's star strip. The context publishes the list.
/// </summary>
internal static class GalleryScene
{
    /// <summary>Seconds a board takes to slide in, and the slide's shape over its progress.</summary>
    public const double SlideSeconds = 0.5;

    public static readonly Curve SlideCurve = Curve.Smooth((0, 0), (1, 1));

    public static void Build(Scene scene)
    {
        scene.Add(RoomParts.Camera(out var camera));
        scene.Add(RoomParts.Room());
        var list = Pictures();
        var gameplay = new PuzzleView
        {
            _boardSwitchAnimation = SlideCurve,
            _boardSwitchTime = SlideSeconds,
            _boardTemplates = BoardTemplates.FromBundle,
            ProgressBar = GalleryTemplates.Strip(),
        };
        var menu = new SelectMenuController();
        scene.Add(new SceneObject("Gallery")
        {
            Components = { new PuzzleContextView { _puzzleList = list } },
            Children = { MenuHalf(camera, menu), GameplayHalf(camera, gameplay) },
        });
        scene.Add(RoomParts.Pello());
        scene.Add(new SceneObject("Game Controller")
        {
            Tag = Tags.gameController,
            Components =
            {
                new GameUISettings { showScore = false, showTimer = false },
                new PuzzleGameController { _objects = list, _menuController = menu, _gameplyController = gameplay, _container = PuzzlesSoundTable.Table() },
                new SessionPauseHold(),
            },
        });
        scene.Add(RoomParts.Music());
        GameFurniture.AddTo(scene);
    }

    /// <summary>The eight pictures: each a board in its own bundle, worth a point a piece.</summary>
    public static PuzzleListModel Pictures()
    {
        var list = new PuzzleListModel { GameName = PuzzlesScene.Name };
        foreach (var (name, columns, rows) in PuzzlePictures.Gallery)
        {
            list.Objects.Add(new PuzzleModel
            {
                MaxScoreCount = columns * rows,
                PreviewSprite = VectorArt.Load(PuzzlesArt.PictureFile(name))?.Whole,
                _assetBundle = PuzzlePictures.Bundle(name),
                _assetName = PuzzlePictures.Board(name),
            });
        }
        return list;
    }

    private static SceneObject MenuHalf(Camera camera, SelectMenuController menu) => new("Menu")
    {
        Components = { menu },
        Children = { GalleryTemplates.Tiles(camera, menu), GalleryTemplates.Home() },
    };

    private static SceneObject GameplayHalf(Camera camera, PuzzleView gameplay)
    {
        var boards = RoomParts.Canvas("Boards", camera, PuzzlesLayers.Boards);
        var middle = PuzzlesArt.OnCanvas(PuzzlesArt.BoardMiddle);
        var loading = RoomParts.Picture("Loading", PuzzlesArt.Props, "snap_sparkle", 1).At(middle.X, middle.Y).Attach(new LoadingSpin()).Hidden();
        var holder = UiTree.Node("Board Place").Stretch();
        var panel = RoomParts.Panel(camera, out var places);
        boards.With(holder, loading);
        gameplay._puzzleCanvas = holder;
        gameplay._panelCanvas = panel;
        gameplay._loadingAnimation = loading;
        gameplay._slotPlaces = places;
        return new SceneObject("Gameplay")
        {
            Components = { gameplay, new PuzzleViewLink() },
            Children = { boards, panel },
        }.Hidden();
    }
}
