using Pello.Engine;
using Pello.Engine.Ui;

namespace Vyr.Triggers;

/// <summary>An interface decoration that speaks or sounds when clicked, then rests for a while.</summary>
public sealed class SoundTrigger : Component, IPointerClickHandler
{
    public SoundTriggerSounds Sounds { get; init; } = new();

    public void PlaySound() => Sounds.PlaySound();

    /// <summary>For bindings made with the scene.</summary>
    public void MouseUp() => PlaySound();

    public void OnPointerClick(PointerEventData eventData) => PlaySound();
}
