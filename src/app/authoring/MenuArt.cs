using Pello.Engine;
using Pello.Engine.Ui;

namespace Project.Authoring;

/// <summary>
/// The drawings of the start-up scenes and the game menu, shown the way the in-game furniture shows its own
/// (<see cref="FurnitureArt"/>), and the colours the menu shares with it.
/// </summary>
internal static class MenuArt
{
    public const string UiFile = FurnitureArt.UiFile;
    public const string MenuFile = "art/menu/menu.svg";
    public const string MeadowFile = FurnitureArt.MeadowFile;
    public const string SplashFile = "art/menu/splash.svg";
    public const string FlagsFile = "art/flags.svg";
    public const string DialogFile = FurnitureArt.DialogFile;

    /// <summary>The sky behind every scene, before its picture lands.</summary>
    public static readonly Color Sky = Color.Hex("#7FCDF2");

    public static ArtPart? Part(string file, string id) => FurnitureArt.Part(file, id);

    /// <summary>An object showing the piece, <paramref name="size"/> units across its box's larger side (its own size when none).</summary>
    public static SceneObject Picture(string name, string file, string id, double? size = null, bool hitsPointer = false)
    {
        var obj = FurnitureArt.Picture(name, file, id, hitsPointer);
        obj.GetComponent<ArtPicture>()!.PreserveAspect = true;
        if (size is { } side && obj.Rect().SizeDelta is var box && box.X > 0 && box.Y > 0)
        {
            var k = side / System.Math.Max(box.X, box.Y);
            obj.Size(box.X * k, box.Y * k);
        }
        return obj;
    }

    /// <summary>A bold centred text in the ink colour that shrinks to fit its box.</summary>
    public static Text Label(double size) => FurnitureArt.Label(size, FurnitureArt.Ink);
}
