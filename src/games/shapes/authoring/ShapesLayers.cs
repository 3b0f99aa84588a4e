using Pello.Engine;

namespace Minigames.Forms.Scripts;

/// <summary>
/// The shapes scene's drawing order. The rooms are on "Default" far back, so Pello, who draws on "Default", stands
/// in front of them; the cloth and the tray's room above; what is lifted, the hint hands and the star strip on top.
/// </summary>
internal static class ShapesLayers
{
    public const string Play = "Shapes Play";
    public const string Sewing = "Shapes Sewing";
    public const string Hints = "Shapes Hints";

    /// <summary>The rooms' order on "Default", behind Pello.</summary>
    public const int RoomOrder = -100;
    public const int RoomPropsOrder = -90;
    public const int ShadowOrder = -50;

    public static void Define() => SortingLayers.Define(Play, Sewing, Hints);
}
