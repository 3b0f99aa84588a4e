using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo;

/// <summary>The drawings of the service overlays: loading, warning panel, service message and no connection.</summary>
internal static class ServiceArt
{
    public const string LoadingFile = "art/panels/loading.svg";
    public const string WarningFile = "art/panels/warning.svg";
    public const string MessageFile = "art/panels/service_message.svg";
    public const string NoInternetFile = "art/panels/nointernet.svg";

    /// <summary>Text on the cream panels: the eyes' dark tone.</summary>
    public static readonly Color Ink = Color.Hex("#38202B");

    /// <summary>The lifted piece <paramref name="id"/> of <paramref name="file"/>; none, after an error line, when either is missing.</summary>
    public static ArtPart? Part(string file, string id) => VectorArt.Load(file)?.Part(id);

    /// <summary>An object showing the piece at its own size, one file unit to a unit.</summary>
    public static SceneObject Picture(string name, string file, string id, bool hitsPointer = false) =>
        UiTree.Picture(name, Part(file, id), hitsPointer);

    /// <summary>A centred text in the ink colour that the pointer passes through.</summary>
    public static Text Label(double size, bool bold = false) =>
        new() { FontSize = size, Bold = bold, Color = Ink, Alignment = TextAnchor.MiddleCenter, RaycastTarget = false, BestFit = true, MinSize = size * 0.6, MaxSize = size };
}
