namespace Pello.Engine.Ui;

/// <summary>Tells the layout above how large this element would like to be, or to leave it alone.</summary>
public sealed class LayoutElement : Component
{
    /// <summary>Preferred width; negative leaves it to the element's content or current size.</summary>
    public double PreferredWidth { get; set; } = -1;

    /// <summary>Preferred height; negative leaves it to the element's content or current size.</summary>
    public double PreferredHeight { get; set; } = -1;

    /// <summary>The layout above neither places nor sizes this element.</summary>
    public bool IgnoreLayout { get; set; }
}
