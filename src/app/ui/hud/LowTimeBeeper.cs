using System.Collections;
using Pello.Engine;
using Tolvo.Audio;

namespace Project;

/// <summary>
/// Warns when the session clock runs low: a tick and a spoken line when the last seconds begin, then a beat each
/// second until time is no longer low, closing with the time-over bell when the clock ran out.
/// </summary>
public sealed class LowTimeBeeper : Component
{
    /// <summary>Below this many seconds left, time is low.</summary>
    public float lowTimeValue = 5;

    /// <summary>How much the source's pitch rises as the last second nears; 0 keeps it at 1.</summary>
    public float pitchRange;

    private bool _active;
    private AudioSource? _audioSrc;
    private readonly WaitSeconds _beat = new(1);

    protected override void OnFirstFrame()
    {
        _audioSrc = GetComponent<AudioSource>() ?? Object.Add(new AudioSource { PlayOnEnable = false });
    }

    protected override void OnFrame()
    {
        if (_audioSrc is null || _active || !IsTimeLow())
        {
            return;
        }
        AudioController.PlaySound(SoundIds.TimeLow, StreamGroup.FX);
        AudioControllerBase.PlayRandom(SoundIds.TimeLowVoices).Group((int)StreamGroup.VOICE).Play();
        StartRoutine(Beep());
    }

    private IEnumerator Beep()
    {
        _active = true;
        while (IsTimeLow())
        {
            var left = Gameplay.Context!.Time.TimerValue;
            _audioSrc!.Pitch = pitchRange > 0 ? 1 + (pitchRange * (1 - (left / lowTimeValue))) : 1;
            yield return _beat;
        }
        if (Gameplay.Context?.Time.IsOver == true)
        {
            AudioController.PlaySound(SoundIds.TimeOver, StreamGroup.FX);
        }
        _active = false;
    }

    private bool IsTimeLow() =>
        Gameplay.IsPlaying && Gameplay.Context is { Time.TimerValue: var left } && left > 0 && left < lowTimeValue;
}
