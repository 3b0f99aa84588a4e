using Pello.Engine;

namespace Games.PelloHockey;

/// <summary>A sound-table record: an event's name and its clip.</summary>
public sealed class EventsWithSounds
{
    public string eventName = string.Empty;

    public AudioClip? audioClip;
}
