using Pello.Engine;
using Pello.Engine.Ui;

namespace Project;

/// <summary>One day of the daily bonus, with its name.</summary>
public sealed class DailyBonusItemView : Component
{
    public WidgetLabel? dayNameLabel;

    public void SetDayName(string text)
    {
        if (dayNameLabel is not null)
        {
            dayNameLabel.Content = text;
        }
    }
}
