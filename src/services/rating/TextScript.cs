using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo.Rating;

/// <summary>Shows the rating request's text in the current language whenever it appears.</summary>
public sealed class TextScript : Component
{
    private Text? rateMeText;

    protected override void OnCreated() => rateMeText = GetComponent<Text>();

    protected override void OnEnabled()
    {
        if (rateMeText is not null)
        {
            rateMeText.Content = RateMeModule.GetLocalisedText();
        }
    }
}
