using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo;

/// <summary>
/// Marks an element that leads out of the app (a promotional badge and the like): while enabled it is an ordered
/// view, so it hides whenever another overlay covers it. A static one stays at the bottom of the order.
/// </summary>
public sealed class ExternalLinkComponent : Component, IOrderedView, IExternalLink
{
    /// <summary>The order of a static element: below every overlay.</summary>
    public const int StaticOrder = -100;

    /// <summary>Stays in the background order.</summary>
    public bool is_static { get; set; }

    /// <summary>Called when the element must hide.</summary>
    public UiEvent OnExternalLinkHide { get; private set; } = new();

    /// <summary>Called when the element may show.</summary>
    public UiEvent OnExternalLinkShow { get; private set; } = new();

    public bool IsStatic => is_static;

    public void Show(bool visible) => OnVisibilityChanged(visible);

    public void OnVisibilityChanged(bool visible)
    {
        if (visible)
        {
            OnExternalLinkShow.Invoke();
        }
        else
        {
            OnExternalLinkHide.Invoke();
        }
    }

    protected override void OnEnabled() => OrderedViewsManager.AddView(this, is_static ? StaticOrder : 0);

    protected override void OnDisabled() => OrderedViewsManager.RemoveView(this);
}
