using Pello.Engine;
using Project;

namespace Games.PelloHockey;

/// <summary>The hockey scene's character voice packs; the game's own sounds go through the sound table by id.</summary>
public sealed class SoundController : Component
{
    public const string VoicePath = "Hockey";

    public const string IdleEvent = "Idle";
    public const string FunnyEvent = "Funny";
    public const string SadEvent = "Sad";

    public PelloVoice _pelloVoice = new(VoicePath);

    /// <summary>A clip of the mood named by <paramref name="eventName"/>; none for any other name or an empty pack.</summary>
    public AudioClip? RandomGetAudioClip(string eventName) => eventName switch
    {
        IdleEvent => _pelloVoice.GetIdleSound(),
        FunnyEvent => _pelloVoice.GetFunnySound(),
        SadEvent => _pelloVoice.GetSadSound(),
        _ => null,
    };

    protected override void OnCreated()
    {
        ObjectRiferences.soundController = this;
        _pelloVoice.Load();
    }

    protected override void OnFirstFrame() => _pelloVoice.Load();
}
