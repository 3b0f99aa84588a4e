using Pello.Engine.Ui;

namespace Project.Views;

/// <summary>A widget label whose authored text is a key: it shows that key's text, now and after each language load.</summary>
public sealed class TextWidgetLocalization : KeyedTextLocalization<WidgetLabel>
{
}
