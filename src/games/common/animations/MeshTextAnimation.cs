using System.Collections;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Minigames.Forms.Scripts.Animations;

/// <summary>
/// A text in the world, a number or a word, drawn over its neighbours once shown, that stays for
/// <see cref="_duration"/> seconds, fades out white over the last one and then removes its object.
/// </summary>
public sealed class MeshTextAnimation : Component
{
    /// <summary>The drawing order a shown text takes.</summary>
    public const int ShownOrder = 5;

    public TextRenderer? _text;

    public double _duration;

    private TextRenderer? _meshRenderer;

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

    public IEnumerator Play(double duration)
    {
        _duration = duration;
        return Fade();
    }

    /// <summary>Brings the text forward and shows <paramref name="text"/>.</summary>
    public void ShowText(string text)
    {
        _meshRenderer?.Order = ShownOrder;
        SetText(text);
    }

    public void SetText(string text)
    {
        if (_text is not null)
        {
            _text.Content = text;
        }
    }

    protected override void OnCreated()
    {
        _meshRenderer = GetComponent<TextRenderer>();
        _text ??= _meshRenderer;
    }

    private IEnumerator Fade()
    {
        while (_duration > 0)
        {
            _duration -= Time.DeltaTime;
            _text?.Color = Color.White.WithAlpha(TextFade.Alpha(_duration));
            yield return null;
        }
        Object.Destroy();
    }
}
