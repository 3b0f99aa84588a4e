using Pello.Engine;

namespace Minigames.Numerals.Scripts;

/// <summary>
/// The numbers scene's sorting layers, back to front. The kitchen walls keep to the engine's first layer, behind
/// Pello, who draws there too; the furniture, the things to tap and trace, the pan's front, the effects and the
/// cards follow.
/// </summary>
internal static class NumbersLayers
{
    public const string Kitchen = "Default";

    /// <summary>The walls' orders on their layer: the tracing wall at the back, the counting and boxes walls over it.</summary>
    public const int BackWallOrder = -1000;
    public const int FrontWallOrder = -900;
    public const int ShadowOrder = -100;

    public const string Furniture = "Numbers_Furniture";
    public const string Play = "Numbers_Play";
    public const string Front = "Numbers_Front";
    public const string Effects = "Numbers_Effects";
    public const string Popups = "Numbers_Popups";

    public static void Define() => SortingLayers.Define(Kitchen, Furniture, Play, Front, Effects, Popups);
}
