using Pello.Engine;

namespace Zarn.Rook;

/// <summary>
/// The sorting layers of the arcade scenes, back to front, declared once per run. The backdrop keeps to the
/// engine's first layer, under which nothing can fall; the shell's pieces that draw there (Pello) sort above it
/// by order.
/// </summary>
public static class ArcadeLayers
{
    public const string Background = "Default";

    /// <summary>The backdrop's order on its layer: below anything else drawn there.</summary>
    public const int BackgroundOrder = -1000;

    public const string Play = "Play";
    public const string ActiveObjects = "ActiveObjects";
    public const string Effects = "Effects";
    public const string Popups = "Popups";

    public static void Define() => SortingLayers.Define(Background, Play, ActiveObjects, Effects, Popups);
}
