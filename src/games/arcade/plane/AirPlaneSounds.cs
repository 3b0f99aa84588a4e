using Pello.Engine;
using Tolvo.Audio;

namespace Zarn.Rook;

/// <summary>The plane's climbing sound: it plays once at the start of each climb, the sink in between arming it again.</summary>
public sealed class AirPlaneSounds : Component
{
    private static AirPlaneSounds? _instance;

    private bool _canPlayLoop = true;

    /// <summary>The scene's holder; none once it is destroyed.</summary>
    public static AirPlaneSounds? Instance => _instance.IsAlive() ? _instance : null;

    /// <summary>The plane climbs: the climbing sound, unless it has played since the plane last sank.</summary>
    public void PlayUpSound()
    {
        if (_canPlayLoop)
        {
            _canPlayLoop = false;
            AudioController.PlaySound(PlaneSoundIds.Climb, StreamGroup.FX);
        }
    }

    /// <summary>The plane sinks: the next climb may sound.</summary>
    public void PlayDownSound() => _canPlayLoop = true;

    /// <summary>Does nothing: a gold apple's sound is the rules' own.</summary>
    public void PlayGoldenSound()
    {
    }

    /// <summary>Does nothing: a clock apple's sound is the rules' own.</summary>
    public void PlayTimeSound()
    {
    }

    /// <summary>Does nothing: each obstacle sounds its own bump.</summary>
    public void PlayCollisionSound()
    {
    }

    protected override void OnCreated() => _instance = this;
}
