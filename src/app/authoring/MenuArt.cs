using Pello.Engine;
using Pello.Engine.Ui;

namespace Project.Authoring;

/// <summary>The drawings of the start-up scenes and the game menu, and the colours and words they share.</summary>
internal static class MenuArt
{
    public const string UiFile = "art/ui.svg";
    public const string MenuFile = "art/menu/menu.svg";
    public const string MeadowFile = "art/meadow.svg";
    public const string SplashFile = "art/menu/splash.svg";
    public const string FlagsFile = "art/flags.svg";

    /// <summary>Text on the cream panels: the eyes' dark tone.</summary>
    public static readonly Color Ink = Color.Hex("#38202B");

    /// <summary>The sky behind every scene, before its picture lands.</summary>
    public static readonly Color Sky = Color.Hex("#7FCDF2");

    /// <summary>The lifted piece <paramref name="id"/> of <paramref name="file"/>; none, after an error line, when either is missing.</summary>
    public static ArtPart? Part(string file, string id) => VectorArt.Load(file)?.Part(id);

    /// <summary>An object showing the piece, <paramref name="size"/> units across its box's larger side (its own size when none).</summary>
    public static SceneObject Picture(string name, string file, string id, double? size = null, bool hitsPointer = false)
    {
        var art = Part(file, id);
        var picture = new ArtPicture { Art = art, RaycastTarget = hitsPointer, PreserveAspect = true };
        var obj = UiTree.Node(name).Attach(picture);
        picture.SetBoxSize();
        if (size is { } side && art?.Box is { } box)
        {
            var k = side / System.Math.Max(box.Width, box.Height);
            obj.Size(box.Width * k, box.Height * k);
        }
        return obj;
    }

    /// <summary>A centred text in the ink colour that the pointer passes through, shrinking to fit its box.</summary>
    public static Text Label(double size, bool bold = true) =>
        new() { FontSize = size, Bold = bold, Color = Ink, Alignment = TextAnchor.MiddleCenter, RaycastTarget = false, BestFit = true, MinSize = size * 0.6, MaxSize = size, Wrap = false };
}
