using Pello.Engine;

namespace Games.FruitRain;

/// <summary>The fruit slicing scene's sorting layers, back to front: the kitchen, the thrown objects, the cuts' splats and bursts, the popups.</summary>
public static class FruitLayers
{
    public const string Background = "Default";
    public const string Play = "Play";
    public const string ActiveObjects = "ActiveObjects";
    public const string Effects = "Effects";
    public const string UI = "UI";

    public static void Define() => SortingLayers.Define(Background, Play, ActiveObjects, Effects, UI);
}
