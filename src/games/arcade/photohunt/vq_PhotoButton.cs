using Pello.Engine;
using Project;

namespace Zarn.Rook;

/// <summary>
/// The shutter in the corner: a tap fires the flash and, when the viewfinder is on an animal, develops that photo at
/// once and sends the animal into hiding, with no reaction from Pello. The key shows pressed for an eighth of a
/// second of play. Taps count only while the round plays.
/// </summary>
public sealed class vq_PhotoButton : vq_basicTapObject
{
    /// <summary>Seconds of play the key shows pressed.</summary>
    public const float PressSeconds = 0.125f;

    public vq_photoFlash? flash;

    public ArtPart? but_norm;

    public ArtPart? but_press;

    /// <summary>Seconds of play the key still shows pressed.</summary>
    public float lastPress;

    private ArtRenderer? _renderer;

    public override void tapAction()
    {
        if (vq_viewFinder.inst is not { } finder || !Gameplay.IsPlaying)
        {
            return;
        }
        lastPress = PressSeconds;
        flash?.Flash();
        IdleCounter.Instance?.OnTap();
        if (finder.Aimed is { } aimed)
        {
            aimed.developPhoto();
            aimed.activeTimer = 0;
            finder.animal = null;
        }
    }

    protected override void onCreated()
    {
        base.onCreated();
        _renderer = GetComponentInChildren<ArtRenderer>(includeInactive: true);
    }

    protected override void OnFrame()
    {
        if (Gameplay.Paused)
        {
            return;
        }
        var pressed = lastPress > 0;
        if (pressed)
        {
            lastPress -= Gameplay.Context?.Time.DeltaTime ?? 0;
        }
        var look = pressed ? but_press : but_norm;
        if (_renderer is not null && look is not null)
        {
            _renderer.Art = look;
        }
    }
}
