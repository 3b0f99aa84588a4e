using Pello.Engine;
using Tolvo.Audio;

namespace Vyr.Triggers;

/// <summary>
/// What both sound triggers do on a touch: a voice line, cutting off any voice that plays, and an effect over
/// whatever plays, each picked at random from its list; then touches are ignored for a timeout of real time.
/// </summary>
public sealed class SoundTriggerSounds
{
    public const float DefaultTimeout = 2.5f;

    public string[] _voice = [];

    public string[] _fx = [];

    public float _timeout = DefaultTimeout;

    public bool _isBlocked;

    public void PlaySound()
    {
        if (_isBlocked)
        {
            return;
        }
        if (_voice.Length > 0)
        {
            AudioController.Release(StreamGroup.VOICE);
            AudioControllerBase.PlayRandom(_voice).SetGroup(StreamGroup.VOICE).Play();
        }
        if (_fx.Length > 0)
        {
            AudioControllerBase.PlayRandom(_fx).SetGroup(StreamGroup.FX).Play();
        }
        _isBlocked = true;
        Tweens.DelayedCall(_timeout, () => _isBlocked = false, unscaled: true);
    }
}
