using Pello.Engine;

namespace Minigames.Puzzles.Scripts;

/// <summary>Draws the rig that stands on this object (Pello, placed here by her animator) on <see cref="Layer"/>, so she stands in front of the boards.</summary>
public sealed class RigLayer : Component
{
    public string Layer = "Default";

    protected override void OnLateFrame()
    {
        if (GetComponentInChildren<CutoutRig>() is { } rig && rig.SortingLayer != Layer)
        {
            rig.SortingLayer = Layer;
        }
    }
}
