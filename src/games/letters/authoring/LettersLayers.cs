using Pello.Engine;

namespace Letters;

/// <summary>The letters scene's sorting layers, back to front: the room, the things to trace and tap, the effects and the hand.</summary>
internal static class LettersLayers
{
    public const string Room = "Default";
    public const string Play = "Letters_Play";
    public const string Effects = "Letters_Effects";
    public const string Hints = "Letters_Hints";

    /// <summary>A traced shape's orders on its layer: the guide, the paint over it, the plain letter over both.</summary>
    public const int GuideOrder = 0;
    public const int PaintOrder = 1;
    public const int PlainOrder = 2;

    public static void Define() => SortingLayers.Define(Room, Play, Effects, Hints);
}
