using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo;

/// <summary>The drawings the services show: their own sheet, the dialog sheet's panel and buttons, and the interface sheet's stars.</summary>
internal static class ServicesArt
{
    public const string ServicesFile = "art/ui/services.svg";
    public const string DialogFile = "art/ui/dialog.svg";
    public const string UiFile = "art/ui.svg";
    public const string MeadowFile = "art/meadow.svg";

    /// <summary>Text on the cream panels: the eyes' dark tone.</summary>
    public static readonly Color Ink = Color.Hex("#38202B");

    /// <summary>The sky of the scenery.</summary>
    public static readonly Color Sky = Color.Hex("#7FCDF2");

    /// <summary>The lifted piece <paramref name="id"/> of <paramref name="file"/>; none, after an error line, when either is missing.</summary>
    public static ArtPart? Part(string file, string id) => VectorArt.Load(file)?.Part(id);

    /// <summary>An object showing the piece, <paramref name="scale"/> units to a file unit.</summary>
    public static SceneObject Picture(string name, string file, string id, double scale = 1, bool hitsPointer = false)
    {
        var picture = new ArtPicture { Art = Part(file, id), RaycastTarget = hitsPointer };
        var obj = UiTree.Node(name).Attach(picture);
        if (picture.Art?.Box is { } box)
        {
            obj.Size(box.Width * scale, box.Height * scale);
        }
        return obj;
    }

    /// <summary>A text in <paramref name="color"/> (the ink when none), centred and shrunk to fit, that the pointer passes through.</summary>
    public static Text Label(double size, bool bold = false, Color? color = null) =>
        new() { FontSize = size, Bold = bold, Color = color ?? Ink, Alignment = TextAnchor.MiddleCenter, RaycastTarget = false, BestFit = true, MinSize = size * 0.6, MaxSize = size };

    /// <summary>Places <paramref name="obj"/> with its centre at (<paramref name="x"/>, <paramref name="y"/>) of its parent's drawing, counted from the top left as in the file, <paramref name="scale"/> units to a file unit.</summary>
    public static SceneObject AtFilePoint(this SceneObject obj, double x, double y, double scale) =>
        obj.Anchor(0, 1).Pivot(0.5, 0.5).At(x * scale, -y * scale);
}
