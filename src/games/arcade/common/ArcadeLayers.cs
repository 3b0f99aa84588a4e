using Pello.Engine;

namespace Zarn.Rook;

/// <summary>The sorting layers of the arcade scenes, back to front, declared once per run.</summary>
public static class ArcadeLayers
{
    public const string Background = "Background";
    public const string Play = "Default";
    public const string ActiveObjects = "ActiveObjects";
    public const string Effects = "Effects";
    public const string Popups = "Popups";

    public static void Define() => SortingLayers.Define(Background, Play, ActiveObjects, Effects, Popups);
}
