using Pello.Engine;

namespace Minigames.Puzzles.Scripts;

/// <summary>
/// The puzzle games' drawings and where they go. The scenes are laid out on a 1920 x 1080 canvas over a camera of
/// half-height 54, so a world unit is ten canvas units; the drawings' guide gives places in background units, drawn
/// at 1600 x 900 to the screen, which are 1.2 canvas units each.
/// </summary>
internal static class PuzzlesArt
{
    public const string Folder = "art/games/puzzles/";
    public const string Background = Folder + "background.svg";
    public const string Props = Folder + "props.svg";
    public const string SharedProps = "art/props.svg";
    public const string Ui = "art/ui.svg";

    /// <summary>The canvas every part of the scenes is laid out on.</summary>
    public static readonly Vec2 Canvas = new(1920, 1080);

    /// <summary>Half the camera's view: a tenth of the screen's height is 10.8 world units, the snapping distance.</summary>
    public const double CameraHalfHeight = 54;

    /// <summary>Canvas units a world unit.</summary>
    public const double CanvasPerWorld = 10;

    /// <summary>Canvas units a background unit.</summary>
    public const double CanvasPerBackground = 1.2;

    /// <summary>A picture's file units to canvas units on the board: the picture at 0.55 of the background's scale.</summary>
    public const double BoardScale = 0.55 * CanvasPerBackground;

    /// <summary>A picture's size in its file.</summary>
    public static readonly Vec2 PictureSize = new(1600, 900);

    /// <summary>The middle of the board's picture, background units.</summary>
    public static readonly Vec2 BoardMiddle = new(763, 461);

    /// <summary>
    /// The side panel's middle and the three places on it, background units; the panel and places at 0.88. The
    /// places split the panel's light inside (file units 26 to 764 of its 820) into three equal cells, each of which
    /// holds a thumbnail of <see cref="ThumbnailSide"/> with room round it.
    /// </summary>
    public static readonly Vec2 PanelMiddle = new(1422.5, 520.8);
    public static readonly Vec2[] Places = [new(1422.5, 291.1), new(1422.5, 507.6), new(1422.5, 724.1)];
    public const double PanelScale = 0.88;

    /// <summary>
    /// Canvas units of a waiting piece's larger side, its knobs included: a cell of the panel is some 260 each way,
    /// and a piece twice as wide as it is tall still measures a finger's target across its narrow side.
    /// </summary>
    public const double ThumbnailSide = 256;

    /// <summary>Where Pello's feet go on the rug, background units, and her size against her drawing's.</summary>
    public static readonly Vec2 PelloFeet = new(160, 868);
    public const double PelloScale = 0.45;

    /// <summary>Her shadow's size against its drawing's, background units.</summary>
    public const double ShadowScale = 0.6 / 0.85375;

    /// <summary>The hint hand's size against its drawing's, and its fingertip in its box.</summary>
    public const double HandScale = 0.7;
    public static readonly Vec2 Fingertip = new(83, 13);

    /// <summary>A background place as a canvas place: from the middle of the screen, y up.</summary>
    public static Vec2 OnCanvas(Vec2 background) => new((background.X * CanvasPerBackground) - (Canvas.X / 2), (Canvas.Y / 2) - (background.Y * CanvasPerBackground));

    /// <summary>A background place in the world.</summary>
    public static Vec3 InWorld(Vec2 background) => new(OnCanvas(background) / CanvasPerWorld, 0);

    /// <summary>A world renderer's file units to a world unit for a drawing shown at <paramref name="scale"/> of the background's scale.</summary>
    public static double PixelsPerUnit(double scale) => CanvasPerWorld / (scale * CanvasPerBackground);

    public static ArtPart? Part(string file, string id) => VectorArt.Load(file)?.Part(id);

    /// <summary>The file of a picture by its name ("penguin").</summary>
    public static string PictureFile(string picture) => Folder + picture + ".svg";
}
