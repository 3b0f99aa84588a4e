using Pello.Engine;

namespace Minigames.Puzzles.Scripts;

/// <summary>Draws the rig that stands on this object (Pello, placed here by her animator) on <see cref="Layer"/>, so she stands in front of the boards.</summary>
public sealed class RigLayer : Component
{
    public string Layer = "Default";

    private CutoutRig? _rig;

    protected override void OnFrame()
    {
        if (!_rig.IsAlive())
        {
            _rig = GetComponentInChildren<CutoutRig>();
        }
        if (_rig is not null && !ReferenceEquals(_rig.SortingLayer, Layer) && _rig.SortingLayer != Layer)
        {
            _rig.SortingLayer = Layer;
        }
    }
}
