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
            var shown = runner.GetPowerValue();
            if (shown != _shown)
            {
                _shown = shown;
                candyLabel.Content = shown.ToString(CultureInfo.InvariantCulture);
            }
        }
    }
}
