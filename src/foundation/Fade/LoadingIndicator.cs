/*
 * Copies the progress LoadingWidget forwards while enabled into the fill of the Image looked up at
 * creation.
 */
using Pello.Engine.Ui;

namespace Tolvo;

/// <summary>An image that fills with the loading progress.</summary>
public class LoadingIndicator : LoadingWidget
{
    public Image? indicator { get; private set; }

    protected override void OnCreated() => indicator = GetComponent<Image>();

    protected override void Show(double progress)
    {
        // Without an Image, both Show and Clear do nothing.
        if (indicator is not null)
        {
            indicator.FillAmount = progress;
        }
    }

    protected override void Clear() => Show(0);
}
