using Pello.Engine;
using Pello.Engine.Ui;
using Project;

namespace Letters;

/// <summary>
/// The grid of the letters scene on its canvas, laid out in screen units: the alphabet's tiles in rows under the
/// top edge, each a frame with the letter, its picture when it has one, three stars and the ring that fills while
/// it is held; and the home button in the top left corner.
/// </summary>
internal static class GridTemplates
{
    public const string Ui = "art/ui.svg";

    /// <summary>A tile: the frame's proportions (360 x 400) at this size, so 33 fit in four rows of nine.</summary>
    public static readonly Vec2 TileSize = new(126, 140);
    private const double TileGap = 12;
    private const int TilesInARow = 9;
    private const double FirstRowTop = 150;

    private const double LetterSize = 84;
    private const double StarSize = 30;
    private const double ButtonSize = 128;
    private const double ButtonMargin = 24;

    /// <summary>The grid's screen: the tiles and the view that fills them, hidden until the alphabet has loaded.</summary>
    public static SceneObject Grid()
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
        var view = new LetterSelectView { _letterButtonPrefab = Tile, _buttonsScrollView = content };
        return UiTree.Canvas("Letter Grid", sortingOrder: 2).With(content).Attach(view).Hidden();
    }

    /// <summary>The home button, back to the game menu.</summary>
    public static SceneObject Home() => UiTree.Canvas("Home", sortingOrder: 5).With(
        Picture(EscapeController.HomeButton, "button_home", ButtonSize, hits: true)
            .Attach(new Button(), new Tolvo.Audio.ButtonClickSound(), new SwitchToSceneScript { scene = Tolvo.Scenes.SelectGame })
            .Anchor(0, 1).At(ButtonMargin, -ButtonMargin));

    private static Template Tile { get; } = new("Letter Tile", static () =>
    {
        var ring = Picture("Ring", "tile_selected").Stretch();
        var select = ring.GetComponent<ArtPicture>()!;
        select.Fill = ImageFill.Radial;
        select.FillOrigin = FillOrigin.Top;
        select.FillAmount = 0;
        var letter = UiTree.Node("Letter").Attach(new ArtPicture { RaycastTarget = false, PreserveAspect = true }).Anchor(0.5, 0.5).At(0, 12).Size(LetterSize, LetterSize);
        var picture = UiTree.Node("Picture").Attach(new ArtPicture { RaycastTarget = false, PreserveAspect = true }).Anchor(1, 1).Pivot(1, 1).At(-8, -8).Size(44, 44);
        var stars = UiTree.Node("Stars").Anchor(0.5, 0).Pivot(0.5, 0).At(0, 10).Size(3 * StarSize, StarSize);
        var starPictures = new ArtPicture[3];
        for (var i = 0; i < 3; i++)
        {
            var star = Picture("Star " + (i + 1).ToString(Device.Invariant), "star_empty", StarSize).Anchor(0, 0.5).Pivot(0, 0.5).At(i * StarSize, 0);
            starPictures[i] = star.GetComponent<ArtPicture>()!;
            stars.Add(star);
        }
        var tile = UiTree.Node("Letter Tile").Size(TileSize.X, TileSize.Y)
            .Attach(new Image { Color = Color.Clear }, new Button { Transition = Transition.None }, new Tolvo.Audio.ButtonClickSound())
            .With(Picture("Frame", "tile_frame").Stretch(), ring, letter, picture, stars);
        return tile.Attach(new LetterSelectButtonView
        {
            _letterImage = letter.GetComponent<ArtPicture>(),
            _pictureImage = picture.GetComponent<ArtPicture>(),
            _stars = starPictures,
            _starsContainer = stars,
            _emptyStar = LettersArt.Part(Ui, "star_empty"),
            _fullStar = LettersArt.Part(Ui, "star_full"),
            _select = select,
            _button = tile.GetComponent<Button>(),
        });
    });

    private static SceneObject Picture(string name, string id, double? size = null, bool hits = false)
    {
        var obj = UiTree.Picture(name, LettersArt.Part(Ui, id), hits, preserveAspect: true);
        if (size is { } side && obj.Rect().SizeDelta is var box && box.X > 0 && box.Y > 0)
        {
            var k = side / System.Math.Max(box.X, box.Y);
            obj.Size(box.X * k, box.Y * k);
        }
        return obj;
    }
}
