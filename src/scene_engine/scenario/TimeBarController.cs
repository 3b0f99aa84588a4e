using System.Globalization;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Vyr.Scenario;

/// <summary>The time bar: its fill shows the share of time left, its label the candies it is worth now.</summary>
public sealed class TimeBarController : Component
{
    public Image? progressBarImage;

    public Text? candyLabel;

    /// <summary>The number the label shows, written again only when it changes.</summary>
    private int _shown = -1;

    protected override void OnFrame()
    {
        var runner = ScenarioController.Instance();
        if (progressBarImage is not null)
        {
            progressBarImage.FillAmount = Mathx.Clamp01(runner.timeProgress);
        }
        if (candyLabel is not null)
        {
            var shown = runner.GetCandyMultiplier() * runner.candyMinCount;
            if (shown != _shown)
            {
                _shown = shown;
                candyLabel.Content = shown.ToString(CultureInfo.InvariantCulture);
            }
        }
    }
}
