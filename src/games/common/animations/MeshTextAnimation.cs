using Pello.Engine;
using Pello.Engine.Ui;

namespace Minigames.Forms.Scripts.Animations;

/// <summary>A text in the world, drawn over its neighbours once shown, that fades out white; see <see cref="TextFadeAnimation"/>.</summary>
public sealed class MeshTextAnimation : TextFadeAnimation
{
    /// <summary>The drawing order a shown text takes.</summary>
    public const int ShownOrder = 5;

    public TextRenderer? _text;

    private TextRenderer? _meshRenderer;

    /// <summary>Brings the text forward and shows <paramref name="text"/>.</summary>
    public override void ShowText(string text)
    {
        _meshRenderer?.Order = ShownOrder;
        SetText(text);
    }

    public override void SetText(string text)
    {
        if (_text is not null)
        {
            _text.Content = text;
        }
    }

    protected override void Tint(float alpha) => _text?.Color = Color.White.WithAlpha(alpha);

    protected override void OnCreated()
    {
        _meshRenderer = GetComponent<TextRenderer>();
        _text ??= _meshRenderer;
    }
}
