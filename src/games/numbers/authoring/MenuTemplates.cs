using Pello.Engine;
using Pello.Engine.Ui;
using Project;

namespace Minigames.Numerals.Scripts;

/// <summary>
/// The numbers menu: the kitchen wall with its garland, nine number tiles in a row of five over a row of four,
/// Pello waving at the lower left and the home button in the top left corner.
/// </summary>
internal static class MenuTemplates
{
    public const string HomeButtonName = "HomeButton";

    private static readonly Vec2 TileSize = new(250, 300);
    private const double TileGap = 24;
    private const int TilesInARow = 5;
    private const double FirstRowTop = 200;

    /// <summary>The tile's number: the syrup digit at 0.36 with its box's middle on the tile's 125 116.</summary>
    private const double DigitShare = 0.36;
    private static readonly Vec2 DigitMiddle = new(125, 116);
    private static readonly Vec2 DigitBox = new(400, 520);

    /// <summary>The tile's nine star places, 30 across: five on y 246, four on y 278.</summary>
    private const double StarSize = 30;
    private static readonly double[] TopStars = [45, 85, 125, 165, 205];
    private static readonly double[] LowStars = [65, 105, 145, 185];
    private const double TopStarsY = 246;
    private const double LowStarsY = 278;

    /// <summary>The home button: as large as the pause button of the games, in the same corner.</summary>
    private const double ButtonSize = 128;
    private const double ButtonMargin = 24;

    private const int TileBackgrounds = 4;

    /// <summary>The menu's tiles on their canvas, and the menu controller that fills it.</summary>
    public static SceneObject Tiles(Camera camera, out SelectMenuController menu)
    {
        var grid = new GridLayout
        {
            CellSize = TileSize,
            Spacing = new Vec2(TileGap, TileGap),
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = TilesInARow,
            ChildAlignment = TextAnchor.UpperCenter,
            Padding = new Padding(0, 0, FirstRowTop, 0),
            CentrePartialLine = true,
        };
        var content = UiTree.Node("Tiles").Stretch().Attach(grid);
        menu = new SelectMenuController { _buttonPrefab = Tile(), _content = content };
        return UiTree.CameraCanvas("Menu Tiles", camera, sortingLayer: NumbersLayers.Play, referenceSize: NumbersArt.Screen).With(content);
    }

    /// <summary>The home button, back to the game menu, in the top left corner.</summary>
    public static SceneObject Home() => UiTree.Canvas("Menu Buttons", sortingOrder: 5).With(
        UiPictures.Picture(HomeButtonName, NumbersArt.Ui, "button_home", ButtonSize, hits: true)
            .Attach(new Button(), new Tolvo.Audio.ButtonClickSound(), new SwitchToSceneScript { scene = Tolvo.Scenes.SelectGame })
            .Anchor(0, 1).At(ButtonMargin, -ButtonMargin));

    private static Template Tile() => new("Number Tile", static () =>
    {
        var backgrounds = new SceneObject[TileBackgrounds];
        var tile = UiTree.Node("Number Tile").Size(TileSize.X, TileSize.Y).Attach(new Image { Color = Color.Clear }, new Button { Transition = Transition.None }, new Tolvo.Audio.ButtonClickSound());
        for (var i = 0; i < backgrounds.Length; i++)
        {
            backgrounds[i] = UiPictures.Picture("Background " + (i + 1).ToString(Device.Invariant), NumbersArt.Menu, "tile_" + (i + 1).ToString(Device.Invariant)).Stretch();
            tile.Add(backgrounds[i].Hidden());
        }
        var digit = UiTree.Node("Number").Attach(new ArtPicture { RaycastTarget = false, PreserveAspect = true })
            .Anchor(0, 1).Pivot(0.5, 0.5).At(DigitMiddle.X, -DigitMiddle.Y).Size(DigitBox.X * DigitShare, DigitBox.Y * DigitShare);
        var stars = Stars(out var starsView);
        tile.With(digit, stars);
        return tile.Attach(new MiniGamesNumberView
        {
            _backgrounds = backgrounds,
            _previewImage = digit.GetComponent<ArtPicture>(),
            _starsView = starsView,
            _unlockStateFree = stars,
        });
    });

    /// <summary>The nine stars of a tile, three for each star of its level.</summary>
    private static SceneObject Stars(out StarsView view)
    {
        var images = new Image[TopStars.Length + LowStars.Length];
        var row = UiTree.Node("Stars").Stretch();
        for (var i = 0; i < images.Length; i++)
        {
            var (x, y) = i < TopStars.Length ? (TopStars[i], TopStarsY) : (LowStars[i - TopStars.Length], LowStarsY);
            row.Add(UiPictures.Star("Star " + (i + 1).ToString(Device.Invariant), StarSize, out var fill).Anchor(0, 1).Pivot(0.5, 0.5).At(x, -y));
            images[i] = fill;
        }
        view = row.Attach(new StarsView { stars = images }).GetComponent<StarsView>()!;
        return row;
    }
}
