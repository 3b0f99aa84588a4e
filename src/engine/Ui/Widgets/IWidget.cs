namespace Pello.Engine.Ui;

/// <summary>
/// A picture or text of the sprite-widget toolkit: a canvas graphic with a depth that orders it within its
/// panel and a tint, inside a <see cref="WidgetPanel"/>.
/// </summary>
public interface IWidget
{
    /// <summary>Higher depths are drawn above and hit first within the panel.</summary>
    int Depth { get; set; }

    Color Color { get; set; }

    /// <summary>The rectangle the widget covers: its size, pivot and placement.</summary>
    RectTransform? RectTransform { get; }

    /// <summary>The nearest panel above the widget, or none.</summary>
    WidgetPanel? Panel { get; }
}
