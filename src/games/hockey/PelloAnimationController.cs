using Pello.Engine;

namespace Games.PelloHockey;

/// <summary>
/// Pello's reactions at the kick point: joy and sadness (one of the two at most every 3 s), the stroke of the stick,
/// and her idle prompt. Each plays once over her breathing and gives way to it when done.
/// </summary>
public sealed class PelloAnimationController : Component
{
    public const string Joy = "pello_lol";
    public const string Sad = "pello_sad";
    public const string Kick = "pello_stryke";
    public const string Idle = "pello_idle";

    /// <summary>Seconds of engine time that must pass between two joy or sad reactions.</summary>
    public const float ReactionGap = 3;

    /// <summary>The stroke plays this many times faster than drawn.</summary>
    public const double KickSpeed = 3;

    /// <summary>Reactions play on this track, over her rest on track 0.</summary>
    public const int ReactionTrack = 1;

    public int hashJoy;
    public int hashSad;
    public int hashKick;
    public int hashIdle;
    public CutoutPlayer? animator;
    public PelloSoundController? pelloSoundController;

    /// <summary>Engine time of the last joy or sad reaction; long ago at first.</summary>
    public float animationTime = float.NegativeInfinity;

    public void PlayJoy() => PlayMood(Joy);

    public void PlaySad() => PlayMood(Sad);

    public void PlayKick() => Play(Kick, KickSpeed, reset: true);

    public void PlayIdle() => Play(Idle, 1, reset: false);

    protected override void OnCreated()
    {
        ObjectRiferences.pelloAnimationController = this;
        animator = GetComponentInChildren<CutoutPlayer>(includeInactive: true);
        pelloSoundController = GetComponent<PelloSoundController>();
        if (animator is not null)
        {
            animator.State.Ended += ReactionEnded;
        }
    }

    private void PlayMood(string name)
    {
        if (Time.GameTime - animationTime < ReactionGap)
        {
            return;
        }
        animationTime = (float)Time.GameTime;
        Play(name, 1, reset: true);
    }

    private void Play(string name, double timeScale, bool reset)
    {
        if (animator is null)
        {
            return;
        }
        if (reset)
        {
            animator.State.ClearTrack(ReactionTrack);
        }
        if (animator.State.SetAnimation(ReactionTrack, name, loop: false) is { } track)
        {
            track.TimeScale = timeScale;
        }
    }

    /// <summary>A reaction done hands her back to her breathing.</summary>
    private void ReactionEnded(CutoutTrack track)
    {
        if (track.TrackIndex == ReactionTrack && animator is not null && ReferenceEquals(animator.State.GetCurrent(ReactionTrack), track))
        {
            animator.State.ClearTrack(ReactionTrack);
        }
    }
}
