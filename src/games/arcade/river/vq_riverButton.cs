using Pello.Engine;
using Project;
using Tolvo.Audio;

namespace Zarn.Rook;

/// <summary>
/// One of the two lane buttons. A tap while the session is not paused clicks, shows the button pressed for
/// <see cref="maxReleaseTime"/> seconds of play, moves the bear a lane up (the up button) or down, and tells the
/// idle counter the child is playing. Both looks are drawn all the time, one of them clear, so that a press shows
/// at once.
/// </summary>
public sealed class vq_riverButton : vq_basicTapObject
{
    /// <summary>The button at rest.</summary>
    public Renderer? norm;

    /// <summary>The button pressed in.</summary>
    public Renderer? press;

    /// <summary>The up button; else the down button.</summary>
    public bool up;

    public float releaseTime;

    public float maxReleaseTime = 0.3f;

    public override void tapAction()
    {
        if (Gameplay.Paused)
        {
            return;
        }
        base.tapAction();
        AudioController.PlaySound(RiverSounds.ButtonClick, StreamGroup.FX);
        Pressed(true);
        releaseTime = maxReleaseTime;
        if (vq_basicGameRules.inst is vq_riverGameRules rules)
        {
            rules.SwitchLane(rules.lane + (up ? 1 : -1));
        }
        IdleCounter.Instance?.OnTap();
    }

    protected override void OnFirstFrame() => Pressed(false);

    protected override void OnFrame()
    {
        if (Gameplay.Paused || releaseTime <= 0)
        {
            return;
        }
        releaseTime -= Gameplay.Context?.Time.DeltaTime ?? 0;
        if (releaseTime <= 0)
        {
            Pressed(false);
        }
    }

    private void Pressed(bool pressed)
    {
        Clear(norm, pressed);
        Clear(press, !pressed);
    }

    private static void Clear(Renderer? look, bool clear)
    {
        if (look is not null)
        {
            look.Color = Color.White with { A = clear ? 0 : 1 };
        }
    }
}
