using Minigames.Numerals.Scripts;
using Pello.Engine;
using Pello.Engine.Ui;
using Project;
using Tolvo;
using Tolvo.Audio;

namespace Minigames.Forms.Scripts;

/// <summary>
/// The shapes menu on the cutting table: ten framed tiles in two rows of five, each with its shape and one star,
/// right of Pello, and the home button in the top left corner.
/// </summary>
internal static class MenuTemplates
{
    public const string HomeButtonName = "HomeButton";

    /// <summary>The frame's drawing is 360 x 400; its window of 316 x 256 at 22, 22 shows the tile; its strip holds the star, 331 from its top.</summary>
    private static readonly Vec2 FrameBox = new(360, 400);
    private static readonly Rect CoverWindow = new(22, 22, 316, 256);
    private const double StarCentre = 331;
    private const double StarSize = 64;

    /// <summary>A tile is this wide on the screen, the frame scaled to it.</summary>
    private const double TileWidth = 190;
    private const double TileGap = 18;
    private const int TilesInARow = 5;

    /// <summary>The tiles' middle, right of Pello and below the top strip.</summary>
    private static readonly Vec2 TilesCentre = new(150, 60);

    private const double ButtonSize = 128;
    private const double ButtonMargin = 24;

    private static double Scale => TileWidth / FrameBox.X;

    public static SceneObject Tiles(Camera camera, out SelectMenuController menu)
    {
        var height = FrameBox.Y * Scale;
        var grid = new GridLayout
        {
            CellSize = new Vec2(TileWidth, height),
            Spacing = new Vec2(TileGap, TileGap),
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = TilesInARow,
            ChildAlignment = TextAnchor.MiddleCenter,
        };
        var width = (TilesInARow * TileWidth) + ((TilesInARow - 1) * TileGap);
        var content = UiTree.Node("Tiles").At(TilesCentre.X, TilesCentre.Y).Size(width, (2 * height) + TileGap).Attach(grid);
        menu = new SelectMenuController { _buttonPrefab = Tile(), _content = content };
        return UiTree.CameraCanvas("Menu Tiles", camera, sortingLayer: ShapesLayers.Play).With(content);
    }

    public static SceneObject Home() => UiTree.Canvas("Menu Buttons", sortingOrder: 5).With(
        SewingTemplates.Picture(HomeButtonName, ShapesArt.Part(ShapesArt.Ui, "button_home"), hits: true).Size(ButtonSize, ButtonSize)
            .Attach(new Button { Transition = Transition.None }, new ButtonClickSound(), new SwitchToSceneScript { scene = Scenes.SelectGame })
            .Anchor(0, 1).At(ButtonMargin + (ButtonSize / 2), -ButtonMargin - (ButtonSize / 2)));

    private static Template Tile() => new("Shape Tile", static () =>
    {
        var k = Scale;
        var frame = SewingTemplates.Picture("Frame", ShapesArt.Part(ShapesArt.Ui, "tile_frame"), hits: false).Stretch();
        var cover = new ArtPicture { RaycastTarget = false, PreserveAspect = true };
        frame.Add(UiTree.Node("Cover").Attach(cover).Anchor(0, 1).Pivot(0, 1).At(CoverWindow.X * k, -CoverWindow.Y * k).Size(CoverWindow.Width * k, CoverWindow.Height * k));
        var star = Star(out var fill).Anchor(0.5, 1).Pivot(0.5, 0.5).At(0, -StarCentre * k);
        frame.Add(star);
        var stars = new StarsView { stars = [fill] };
        star.Add(stars);
        return UiTree.Node("Shape Tile").Size(TileWidth, FrameBox.Y * k)
            .Attach(new Image { Color = Color.Clear }, new Button { Transition = Transition.None }, new ButtonClickSound(), new MiniGamesFormView
            {
                _previewImage = cover,
                _starsView = stars,
                _unlockStateFree = star,
            })
            .With(frame);
    });

    private static SceneObject Star(out ArtPicture fill)
    {
        var full = SewingTemplates.Picture("Full", ShapesArt.Part(ShapesArt.Ui, "star_full"), hits: false).Stretch();
        fill = full.GetComponent<ArtPicture>()!;
        fill.Fill = ImageFill.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0;
        return SewingTemplates.Picture("Star", ShapesArt.Part(ShapesArt.Ui, "star_empty"), hits: false).Size(StarSize, StarSize).With(full);
    }
}
