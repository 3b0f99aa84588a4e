using Minigames.Numerals.Scripts;
using Pello.Engine;
using Pello.Engine.Ui;
using Project;

namespace Minigames.Puzzles.Scripts;

/// <summary>The gallery's menu of picture tiles, its home button, and a board's star strip.</summary>
internal static class GalleryTemplates
{
    public const string HomeButtonName = "HomeButton";

    /// <summary>A tile is the drawing's picture tile at 0.8: the picture in its window, no stars.</summary>
    private const double TileScale = 0.8;
    private static readonly Vec2 TileBox = new(420, 320);
    private static readonly Vec2 WindowBox = new(368, 207);
    private static readonly Vec2 WindowCorner = new(26, 26);
    private const double TileGap = 26;
    private const int TilesInARow = 4;

    /// <summary>The tiles' grid: its left edge clear of Pello, its top below the corner buttons (canvas units).</summary>
    private const double GridLeft = 440, GridTop = 250, GridRight = 60;

    /// <summary>The home button in screen units, as large as the games' pause button, in the same corner.</summary>
    private const double ButtonSize = 128, ButtonMargin = 24;

    /// <summary>The strip's five stars across the top middle, canvas units.</summary>
    private const int Stars = 5;
    private const double StarSize = 110, StarGap = 16, StripTop = 24;

    /// <summary>The menu's tiles on their canvas; the menu fills it.</summary>
    public static SceneObject Tiles(Camera camera, SelectMenuController menu)
    {
        var tile = TileBox * TileScale;
        var content = UiTree.Node("Tiles").Stretch().Attach(new GridLayout
        {
            CellSize = tile,
            Spacing = new Vec2(TileGap, TileGap),
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = TilesInARow,
            ChildAlignment = TextAnchor.UpperCenter,
            Padding = new Padding(GridLeft, GridRight, GridTop, 0),
        });
        menu._buttonPrefab = Tile();
        menu._content = content;
        return RoomParts.Canvas("Menu Tiles", camera, PuzzlesLayers.Boards).With(content);
    }

    /// <summary>The home button, back to the game menu, in the top left corner.</summary>
    public static SceneObject Home()
    {
        var picture = new ArtPicture { Art = PuzzlesArt.Part(PuzzlesArt.Ui, "button_home"), PreserveAspect = true };
        return UiTree.Canvas("Menu Buttons", sortingOrder: 5).With(
            UiTree.Node(HomeButtonName).Attach(picture, new Button(), new Tolvo.Audio.ButtonClickSound(), new SwitchToSceneScript { scene = Tolvo.Scenes.SelectGame })
                .Anchor(0, 1).Pivot(0, 1).At(ButtonMargin, -ButtonMargin).Size(ButtonSize, ButtonSize));
    }

    /// <summary>A picture's tile: the picture in the tile's window; a tap plays it.</summary>
    private static Template Tile() => new("Picture Tile", static () =>
    {
        var size = TileBox * TileScale;
        var window = WindowBox * TileScale;
        var preview = new ArtPicture { RaycastTarget = false };
        var tile = UiTree.Node("Picture Tile").Size(size.X, size.Y).Attach(
            new ArtPicture { Art = PuzzlesArt.Part(PuzzlesArt.Props, "picture_tile") },
            new Button(),
            new Tolvo.Audio.ButtonClickSound());
        tile.Add(UiTree.Node("Picture").Attach(preview).Anchor(0, 1).Pivot(0, 1)
            .At(WindowCorner.X * TileScale, -WindowCorner.Y * TileScale).Size(window.X, window.Y));
        return tile.Attach(new MiniGamesObjectView { _previewImage = preview });
    });

    /// <summary>A board's star strip at the top middle: five stars that fill as its pieces go in.</summary>
    public static Template Strip() => StarStrip.Create(Stars, StarSize, StarGap, StripTop, PuzzlesArt.Canvas, PuzzlesLayers.Effects);
}
