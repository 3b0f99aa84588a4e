using Pello.Engine;

namespace Vyr.Triggers;

/// <summary>A scene decoration that speaks or sounds when a touch that began on its collider ends, then rests for a while.</summary>
public sealed class SoundTriggerWithCollider : Component, IObjectReleaseHandler
{
    public SoundTriggerSounds Sounds { get; init; } = new();

    public void PlaySound() => Sounds.PlaySound();

    public void OnObjectRelease(ObjectPointerEvent e) => PlaySound();
}
