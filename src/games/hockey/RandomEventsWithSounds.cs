using Pello.Engine;

namespace Games.PelloHockey;

/// <summary>A sound-table record: an event's name and the clips it picks from.</summary>
public sealed class RandomEventsWithSounds
{
    public string eventName = string.Empty;

    public AudioClip?[] audioClip = [];
}
