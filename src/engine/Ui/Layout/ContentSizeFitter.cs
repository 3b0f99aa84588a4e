namespace Pello.Engine.Ui;

/// <summary>Whether a fitter sets a side of its rectangle.</summary>
public enum FitMode
{
    Unconstrained,

    /// <summary>The size its layout or text prefers.</summary>
    Preferred,
}

/// <summary>Sizes its own rectangle to what its layout group or its text needs, before the layout above places it.</summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    protected override void OnEnabled() => UiSystem.Of().AddLayout(this);

    protected override void OnDisabled() => UiSystem.Of().RemoveLayout(this);

    internal void Fit(LayoutGroup? group)
    {
        if (Transform is not RectTransform rect)
        {
            return;
        }
        if (HorizontalFit == FitMode.Preferred)
        {
            rect.SetSize(0, UiLayout.PreferredSize(rect, 0, group));
        }
        if (VerticalFit == FitMode.Preferred)
        {
            rect.SetSize(1, UiLayout.PreferredSize(rect, 1, group));
        }
    }
}
