using System.Collections;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Minigames.Forms.Scripts.Animations;

/// <summary>
/// An interface text, a number or a word, that shows for <see cref="_duration"/> seconds, fades out pale blue over
/// the last one and then removes its object. The routines are the caller's to run.
/// </summary>
public sealed class UITextAnimation : Component
{
    /// <summary>The colour the text takes while it fades.</summary>
    public static readonly Color FadeColor = new(0.74f, 0.87f, 0.9f);

    public Text? _text;

    /// <summary>Seconds the text stays.</summary>
    public double _duration;

    public IEnumerator Play(string text)
    {
        SetText(text);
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

    public void ShowText(string text) => SetText(text);

    public void SetText(string text)
    {
        if (_text is not null)
        {
            _text.Content = text;
        }
    }

    protected override void OnCreated() => _text ??= GetComponent<Text>();

    private IEnumerator Fade()
    {
        while (_duration > 0)
        {
            _duration -= Time.DeltaTime;
            _text?.Color = FadeColor.WithAlpha(TextFade.Alpha(_duration));
            yield return null;
        }
        Object.Destroy();
    }
}
