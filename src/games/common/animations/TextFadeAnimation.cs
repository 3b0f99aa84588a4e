using System.Collections;
using Pello.Engine;

namespace Minigames.Forms.Scripts.Animations;

/// <summary>
/// A text, a number or a word, that shows for <see cref="_duration"/> seconds, fades out over the last one (a
/// smoothstep of the time left) and then removes its object. The routines are the caller's to run; the kinds of text
/// differ in how they show a text and in the colour they fade in.
/// </summary>
public abstract class TextFadeAnimation : Component
{
    /// <summary>Seconds the text stays.</summary>
    public double _duration;

    /// <summary>Shows <paramref name="text"/>, then fades it over the duration and removes the object.</summary>
    public IEnumerator Play(string text)
    {
        ShowText(text);
        return Fade();
    }

    public IEnumerator Play(string text, double duration)
    {
        _duration = duration;
        return Play(text);
    }

    /// <summary>Fades the text already shown over <paramref name="duration"/>.</summary>
    public IEnumerator Play(double duration)
    {
        _duration = duration;
        return Fade();
    }

    /// <summary>Shows <paramref name="text"/> at once, with no fade.</summary>
    public virtual void ShowText(string text) => SetText(text);

    /// <summary>Replaces the text, nothing else.</summary>
    public abstract void SetText(string text);

    /// <summary>Gives the text its fading colour at <paramref name="alpha"/>.</summary>
    protected abstract void Tint(float alpha);

    private IEnumerator Fade()
    {
        while (_duration > 0)
        {
            _duration -= Time.DeltaTime;
            var t = Mathx.Clamp01(_duration);
            Tint((float)((3 * t * t) - (2 * t * t * t)));
            yield return null;
        }
        Object.Destroy();
    }
}
