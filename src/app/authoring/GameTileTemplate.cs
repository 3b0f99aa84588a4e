using Pello.Engine;
using Pello.Engine.Ui;

namespace Project.Authoring;

/// <summary>
/// A game tile of the menu: a slot as wide as the carousel's tiles that answers the tap, and its visual, the first
/// child, which the carousel scales: the framed cover, the title tag across the frame's top edge, five stars on
/// the frame's strip and the round play button on the cover's lower right corner (the download locker takes its
/// place while the game's content is missing offline). The tile of the game launched last grows and shrinks
/// once, a second after it appears.
/// </summary>
internal static class GameTileTemplate
{
    public const string Name = "GameTile";

    /// <summary>The drawing's frame is 360 x 400; the tile shows it at this share of its size.</summary>
    private const double FrameScale = 0.8;

    /// <summary>The frame's strip below the cover holds the stars, centred 331 from its top; the cover's window is 316 x 256 at 22, 22.</summary>
    private const double FrameHeight = 400;
    private const double StripCentre = 331;
    private static readonly Rect CoverWindow = new(22, 22, 316, 256);

    private const double StarSize = 48;
    private const double StarSpacing = 4;

    /// <summary>The stars sit left of the strip's middle, leaving its right end to the play button.</summary>
    private const double StarsShift = -32;
    private const double TitleTagWidth = 270;
    private const double TitleFont = 30;
    private const double PlaySize = 124;
    private const double LockHeight = 86;

    /// <summary>The glow behind the centred tile is 384 x 414, drawn to lie 12 up and 12 left of the frame: its middle is 5 above the frame's.</summary>
    private const double GlowLift = 5;

    /// <summary>
    /// The tag's height at its width above, and how far it rises over the frame's top edge, in drawing units: its
    /// lower edge lies on the frame's border just above the cover, so the title never hides the top of the cover.
    /// </summary>
    private const double TagHeight = TitleTagWidth * 76 / 300;
    private const double TagRise = TagHeight - CoverTop + TagGap;

    /// <summary>The cover window's top in drawing units, and the gap the tag leaves above it.</summary>
    private const double CoverTop = 22;
    private const double TagGap = 4;

    /// <summary>The title sits a little above the tag's middle, over its lighter face.</summary>
    private const double TitleLift = 3;

    /// <summary>The play button's centre in the frame's drawing units from its top left: on the frame's lower right corner, clear of the cover and the stars.</summary>
    private static readonly Vec2 PlayCentre = new(348, 356);

    public static Template Create() => new(Name, Build);

    /// <summary>The slot's height: the frame with the tag above it and the button below it.</summary>
    public static double Height => (FrameHeight + TagRise) * FrameScale;

    private static SceneObject Build()
    {
        var visual = Visual(out var parts);
        var view = new GameView
        {
            titleHolder = parts.Title,
            gameCover = parts.Cover,
            starsHolder = parts.Stars,
            _playButton = parts.Play,
            _downloadLocker = parts.Locker,
        };
        return UiTree.Node(Name)
            .Attach(new Image { Color = Color.Clear }, new Button { Transition = Transition.None }, view, new LastGameFlashingController { startOnAwake = true })
            .Size(SelectGameSlider._itemSize, Height)
            .With(visual);
    }

    private static SceneObject Visual(out TileParts parts)
    {
        var frame = MenuArt.Picture("Frame", MenuArt.UiFile, "tile_frame").Anchor(0.5, 0.5).At(0, -TagRise * FrameScale / 2);
        var cover = new ArtPicture { RaycastTarget = false };
        frame.Add(UiTree.Node("Cover").Attach(cover).Anchor(0, 1).Pivot(0, 1).At(CoverWindow.X, -CoverWindow.Y).Size(CoverWindow.Width, CoverWindow.Height));
        var stars = Stars();
        frame.Add(stars.Anchor(0.5, 1).At(StarsShift, -StripCentre));
        var title = MenuArt.Label(TitleFont);
        var tag = MenuArt.Picture("TitleTag", MenuArt.MenuFile, "title_tag", TitleTagWidth).Anchor(0.5, 1).At(0, TagRise - (TagHeight / 2)).With(
            UiTree.Node("Title").Attach(title).Stretch(16).At(0, TitleLift));
        frame.Add(tag);
        var play = MenuArt.Picture("PlayButton", MenuArt.UiFile, "button_play", PlaySize).Anchor(0, 1).Pivot(0.5, 0.5).At(PlayCentre.X, -PlayCentre.Y);
        var locker = MenuArt.Picture("DownloadLocker", MenuArt.DialogFile, "lock", LockHeight).Anchor(0, 1).Pivot(0.5, 0.5).At(PlayCentre.X, -PlayCentre.Y).Hidden();
        frame.Add(play);
        frame.Add(locker);
        frame.Transform.LocalScale = new Vec3(FrameScale, FrameScale, 1);
        var glow = MenuArt.Picture(SelectGameSlider.GlowName, MenuArt.UiFile, "tile_selected").Anchor(0.5, 0.5)
            .At(0, (-TagRise * FrameScale / 2) + (GlowLift * FrameScale)).Hidden();
        glow.Transform.LocalScale = new Vec3(FrameScale, FrameScale, 1);
        parts = new TileParts(title, cover, stars.GetComponent<StarsView>()!, play, locker);
        return UiTree.Node("Visual").Stretch().With(glow, frame);
    }

    /// <summary>Five stars in a row, each an empty star with a full one over it whose fill shows the share earned.</summary>
    private static SceneObject Stars()
    {
        var images = new Image[DifficultyParameters.MaxStars];
        var row = UiTree.Node("Stars").Size((StarSize * images.Length) + (StarSpacing * (images.Length - 1)), StarSize);
        for (var i = 0; i < images.Length; i++)
        {
            var full = MenuArt.Picture("Full", MenuArt.UiFile, "star_full", StarSize).Stretch();
            var image = full.GetComponent<ArtPicture>()!;
            image.Fill = ImageFill.Horizontal;
            image.FillOrigin = FillOrigin.Left;
            image.FillAmount = 0;
            images[i] = image;
            row.Add(MenuArt.Picture("Star" + (i + 1).ToString(Device.Invariant), MenuArt.UiFile, "star_empty", StarSize)
                .Anchor(0, 0.5).Pivot(0, 0.5).At(i * (StarSize + StarSpacing), 0).With(full));
        }
        return row.Attach(new StarsView { stars = images });
    }

    private readonly record struct TileParts(Text Title, ArtPicture Cover, StarsView Stars, SceneObject Play, SceneObject Locker);
}
