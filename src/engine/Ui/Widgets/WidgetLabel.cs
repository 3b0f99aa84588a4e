namespace Pello.Engine.Ui;

/// <summary>A text widget: canvas text with a depth in its panel.</summary>
public class WidgetLabel : Text, IWidget
{
    public WidgetPanel? Panel => GetComponentInParent<WidgetPanel>();
}
