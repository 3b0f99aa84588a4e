using Pello.Engine;
using Pello.Engine.Ui;

namespace Minigames.Forms.Scripts.Animations;

/// <summary>An interface text that fades out pale blue; see <see cref="TextFadeAnimation"/>.</summary>
public sealed class UITextAnimation : TextFadeAnimation
{
    /// <summary>The colour the text takes while it fades.</summary>
    public static readonly Color FadeColor = new(0.74f, 0.87f, 0.9f);

    public Text? _text;

    public override void SetText(string text)
    {
        if (_text is not null)
        {
            _text.Content = text;
        }
    }

    protected override void Tint(float alpha) => _text?.Color = FadeColor.WithAlpha(alpha);

    protected override void OnCreated() => _text ??= GetComponent<Text>();
}
