using Pello.Engine;

namespace Games.PelloHockey;

/// <summary>The hockey scene's sorting layers, back to front: the pond, what moves on the ice, the effects, the scoreboard and tutorial.</summary>
public static class HockeyLayers
{
    public const string Background = "Default";
    public const string Play = "Play";
    public const string Effects = "Effects";
    public const string UI = "UI";

    /// <summary>The object layer of the ice's hit area, which meets nothing: only the tap's ray test finds it.</summary>
    public const int Ice = 8;

    public static void Define()
    {
        SortingLayers.Define(Background, Play, Effects, UI);
        Physics.SetLayerCollisionMask(Ice, 0);
    }
}
