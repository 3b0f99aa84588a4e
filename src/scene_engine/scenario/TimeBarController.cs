using System.Globalization;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Vyr.Scenario;

/// <summary>The time bar: its fill shows the share of time left, its label the candies it is worth now.</summary>
public sealed class TimeBarController : Component
{
    public Image? progressBarImage;

    public Text? candyLabel;

    protected override void OnFrame()
    {
        var runner = ScenarioController.Instance();
        if (progressBarImage is not null)
        {
            progressBarImage.FillAmount = Mathx.Clamp01(runner.timeProgress);
        }
        if (candyLabel is not null)
        {
            candyLabel.Content = (runner.GetCandyMultiplier() * runner.candyMinCount).ToString(CultureInfo.InvariantCulture);
        }
    }
}
