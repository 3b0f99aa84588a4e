using Pello.Engine;
using Project;

namespace Zarn.Rook;

/// <summary>Sawdust falls from the cut only while Pello saws: while her rest, the sawing, plays and is not held.</summary>
public sealed class SawdustFall : Component
{
    public CutoutPlayer? sawyer;

    private ParticleSystem? _chips;

    protected override void OnFirstFrame() => _chips = GetComponent<ParticleSystem>();

    protected override void OnLateFrame()
    {
        if (_chips is not null && sawyer is not null)
        {
            _chips.EmissionEnabled = sawyer.TimeScale > 0 && sawyer.State.GetCurrent(0)?.Name == PelloAnimations.Rest;
        }
    }
}
