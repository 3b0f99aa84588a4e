using System.Globalization;
using Pello.Engine;
using Pello.Engine.Ui;
using Vyr.Scenario;

namespace Vyr.Hints;

/// <summary>A second bar of the time left, whose label shows the runner's power value.</summary>
public sealed class PowerBarController : Component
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
            candyLabel.Content = runner.GetPowerValue().ToString(CultureInfo.InvariantCulture);
        }
    }
}
