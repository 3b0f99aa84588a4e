using System;
using Pello.Engine;
using Tolvo;

namespace Project;

/// <summary>
/// An avatar model over the cut-out character below it: one animation at a time on the avatar's track, over the
/// character's rest, repeated to last about as long as its voice line. It animates from the animation's start to
/// its end (after its last repeat); it does not play the line itself.
/// </summary>
public sealed class SkeletalAvatarModel : Component, IAvatarModel
{
    private readonly Action<CutoutTrack> _onStart;
    private readonly Action<CutoutTrack> _onComplete;
    private readonly Action<CutoutTrack> _onEnd;
    private bool _animating;
    private CutoutPlayer? _skeletonAnim;
    private CutoutState? _state;
    private int _playLoopCount;

    public SkeletalAvatarModel()
    {
        _onStart = OnStart;
        _onComplete = OnComplete;
        _onEnd = OnEnd;
    }

    /// <summary>Whether an animation plays; true also before the model is ready.</summary>
    public bool IsAnimating() => _animating || _state is null;

    public void AnimateModel(string animationName, string? soundClip)
    {
        if (_skeletonAnim is null || _state is null || _animating)
        {
            return;
        }
        _playLoopCount = 0;
        var duration = _skeletonAnim.DurationOf(animationName);
        if (soundClip is { Length: > 0 } && duration > 0 && FindClip(soundClip) is { } clip)
        {
            _playLoopCount = (int)Math.Round(clip.Length / duration);
        }
        _state.SetAnimation(PelloRig.AvatarTrack, animationName, loop: _playLoopCount > 0);
    }

    protected override void OnCreated()
    {
        _skeletonAnim = GetComponentInChildren<CutoutPlayer>(includeInactive: true);
        _skeletonAnim?.Restart();
    }

    protected override void OnFirstFrame()
    {
        if (_skeletonAnim is null)
        {
            return;
        }
        _state = _skeletonAnim.State;
        _state.Started += _onStart;
        _state.Completed += _onComplete;
        _state.Ended += _onEnd;
    }

    protected override void OnDestroyed()
    {
        if (_state is { } state)
        {
            state.Started -= _onStart;
            state.Completed -= _onComplete;
            state.Ended -= _onEnd;
        }
        _state = null;
    }

    /// <summary>The line's clip in the current language, else among the sounds of no language; none when neither has it.</summary>
    private static AudioClip? FindClip(string soundId)
    {
        if (LocalizationManager.storage is not { } storage)
        {
            return null;
        }
        if (storage.TryGetSoundLang(soundId, out var clip) && clip is not null)
        {
            return clip;
        }
        // An empty table of sounds of no language answers yes without a clip: that is no clip either.
        return storage.TryGetSoundNonLang(soundId, out clip) ? clip : null;
    }

    private static bool Mine(CutoutTrack entry) => entry.TrackIndex == PelloRig.AvatarTrack;

    private void OnStart(CutoutTrack entry) => _animating |= Mine(entry);

    /// <summary>After enough passes the loop stops and the track clears, which ends the animation.</summary>
    private void OnComplete(CutoutTrack entry)
    {
        if (!Mine(entry) || entry.LoopCount < _playLoopCount)
        {
            return;
        }
        entry.Loop = false;
        _state?.ClearTrack(PelloRig.AvatarTrack);
    }

    private void OnEnd(CutoutTrack entry) => _animating &= !Mine(entry);
}
