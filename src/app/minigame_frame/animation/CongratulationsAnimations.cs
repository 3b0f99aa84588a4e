using System.Collections;
using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo.Audio;

namespace Minigames.Numerals.Scripts.Animation;

/// <summary>
/// One piece of a congratulation: it slides in on its position tween, plays its sound and shows its particles
/// for <see cref="_coefMainDuration"/> times the duration, slides out and removes itself.
/// </summary>
public sealed class CongratulationsAnimations : Component
{
    public ParticleSystem[] _particalSystems = [];

    public AudioClip? congratulationSound;

    public float _coefMainDuration = 2.5f;

    public IEnumerator PlayAnimations(float duration)
    {
        var slide = GetComponent<PositionTween>();
        if (slide is not null)
        {
            slide.PlayForward();
            yield return Wait.Seconds(slide.Duration);
        }
        if (congratulationSound is not null)
        {
            AudioController.PlaySound(congratulationSound, StreamGroup.FX);
        }
        foreach (var particles in _particalSystems)
        {
            particles.Duration = duration;
            particles.Object.SetActive(true);
            particles.Play();
        }
        yield return Wait.Seconds(_coefMainDuration * duration);
        if (slide is not null)
        {
            slide.PlayReverse();
            yield return Wait.Seconds(slide.Duration);
        }
        Object.Destroy();
    }
}
