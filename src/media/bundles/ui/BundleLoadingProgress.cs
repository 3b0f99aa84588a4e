using System.Globalization;
using Pello.Engine.Ui;

namespace Tolvo.Bundles;

/// <summary>Shows one bundle's load: an image filled by its progress and a percentage, a blank once it is whole.</summary>
public class BundleLoadingProgress : BundleBehaviour
{
    private double lastValue;

    /// <summary>The bundle's index in the settings' list.</summary>
    public int bundle { get; init; }

    public Image? progress { get; set; }

    public Text? percent { get; set; }

    protected ManagedBundle? managedBundle { get; private set; }

    public override void Init() => managedBundle = BundlesManager.GetBundle(bundle);

    /// <summary>Called on the frame after the progress reached 1.</summary>
    public virtual void OnDone()
    {
    }

    protected override void OnFrame()
    {
        if (managedBundle is null)
        {
            return;
        }
        var value = managedBundle.progress;
        if (value == lastValue)
        {
            return;
        }
        if (progress is not null)
        {
            progress.FillAmount = value;
        }
        if (percent is not null)
        {
            percent.Content = value == 1 ? " " : ((int)(value * 100)).ToString(CultureInfo.InvariantCulture) + "%";
        }
        if (value == 1)
        {
            NextFrameCall.Add(OnDone);
        }
        lastValue = value;
    }
}
