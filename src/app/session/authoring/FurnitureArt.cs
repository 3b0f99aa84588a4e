using Pello.Engine;
using Pello.Engine.Ui;

namespace Project;

/// <summary>The drawings of the in-game furniture and the ways it shows them.</summary>
internal static class FurnitureArt
{
    public const string HudFile = "art/ui/hud.svg";
    public const string DialogFile = "art/ui/dialog.svg";
    public const string UiFile = "art/ui.svg";
    public const string MeadowFile = "art/meadow.svg";

    /// <summary>Text on the cream pieces: the eyes' dark tone, never black.</summary>
    public static readonly Color Ink = Color.Hex("#38202B");

    public static ArtPart? Part(string file, string id) => VectorArt.Load(file)?.Part(id);

    /// <summary>An interface object showing the piece at its own size, one file unit to a unit.</summary>
    public static SceneObject Picture(string name, string file, string id, bool hitsPointer = false) =>
        UiTree.Picture(name, Part(file, id), hitsPointer);

    /// <summary>A bold label that fits its box, in <paramref name="color"/>, that the pointer passes through.</summary>
    public static Text Label(double size, Color color) =>
        new() { FontSize = size, Bold = true, Color = color, Alignment = TextAnchor.MiddleCenter, RaycastTarget = false, BestFit = true, MinSize = size * 0.4, MaxSize = size, Wrap = false };

    /// <summary>A round picture button that clicks when tapped and runs <paramref name="action"/>.</summary>
    public static SceneObject Button(string name, string file, string id, double size, Component action) =>
        Picture(name, file, id, hitsPointer: true).Attach(new Button(), new Tolvo.Audio.ButtonClickSound(), action).Size(size, size);
}
