using Pello.Engine;

namespace Minigames.Numerals.Scripts;

/// <summary>
/// The numbers game's drawings and where their pieces go. Every file is drawn at the backgrounds' scale, 1600 x
/// 900 file units to the screen; the world is 20 units high (a camera of half-height 10), so 45 file units make a
/// world unit. Places are given as in the drawings' guide: file units from the top left of the background, y down.
/// </summary>
internal static class NumbersArt
{
    public const string Folder = "art/games/numbers/";
    public const string MenuBackground = Folder + "background_menu.svg";
    public const string CountingBackground = Folder + "background_counting.svg";
    public const string TracingBackground = Folder + "background_tracing.svg";
    public const string BoxesBackground = Folder + "background_boxes.svg";
    public const string Menu = Folder + "menu.svg";
    public const string Counting = Folder + "counting.svg";
    public const string Digits = Folder + "digits.svg";
    public const string Tracing = Folder + "tracing.svg";
    public const string Boxes = Folder + "boxes.svg";
    public const string Tutorial = Folder + "tutorial.svg";
    public const string Congratulation = Folder + "congratulation.svg";
    public const string Props = "art/props.svg";
    public const string Ui = "art/ui.svg";

    /// <summary>The drawings only a round shows, built at the tap that starts it: read ahead while the menu shows.</summary>
    public static readonly string[] RoundFiles = [CountingBackground, BoxesBackground, Counting, Tracing, Boxes, Tutorial, Congratulation];

    /// <summary>File units to one world unit at the backgrounds' scale.</summary>
    public const double UnitsPerWorld = 45;

    /// <summary>Half the camera's view, world units.</summary>
    public const double CameraHalfHeight = 10;

    /// <summary>The background's size, file units.</summary>
    public static readonly Vec2 Screen = new(1600, 900);

    /// <summary>A place of the background (file units, y down) in the world (y up, origin in the middle).</summary>
    public static Vec3 World(double x, double y) => new((x - (Screen.X / 2)) / UnitsPerWorld, ((Screen.Y / 2) - y) / UnitsPerWorld, 0);

    /// <summary>A distance of file units in world units.</summary>
    public static double Units(double fileUnits) => fileUnits / UnitsPerWorld;

    /// <summary>The renderers' file units to a world unit for a piece drawn at <paramref name="scale"/> of the background's scale.</summary>
    public static double PixelsPerUnit(double scale = 1) => UnitsPerWorld / scale;

    public static ArtPart? Part(string file, string id) => VectorArt.Load(file)?.Part(id);

    public static ArtPart? Whole(string file) => VectorArt.Load(file)?.Whole;
}
