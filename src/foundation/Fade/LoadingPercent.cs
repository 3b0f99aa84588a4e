using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo;

/// <summary>A text that shows the loading progress as a percentage with one decimal.</summary>
public class LoadingPercent : LoadingWidget
{
    public Text? percent_field { get; private set; }

    protected override void OnCreated() => percent_field = GetComponent<Text>();

    protected override void Show(double progress)
    {
        if (percent_field is not null)
        {
            percent_field.Content = progress.ToString("P1", Device.Invariant);
        }
    }

    protected override void Clear()
    {
        if (percent_field is not null)
        {
            percent_field.Content = string.Empty;
        }
    }
}
