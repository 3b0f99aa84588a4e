using Pello.Engine;

namespace Zarn.Rook;

/// <summary>Pello's saw, held in her right hand: it is put away while that hand is open, as in her cheers and waves.</summary>
public sealed class SawInHand : Component
{
    public const string HandSet = "hand_r";
    public const string OpenHand = "hand_r_open";

    public CutoutRig? rig;

    private Renderer? _saw;

    protected override void OnFirstFrame() => _saw = GetComponentInChildren<Renderer>(includeInactive: true);

    protected override void OnLateFrame()
    {
        if (_saw is not null && rig is not null)
        {
            _saw.Enabled = rig.Shown(HandSet) != OpenHand;
        }
    }
}
