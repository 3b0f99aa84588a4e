using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo;

/// <summary>
/// Makes its object an ordered view: enabled, it registers one above the top; the manager then switches the
/// object on and off. Once the manager has done so, enabling and disabling no longer register it; only its
/// destruction removes it from the list.
/// </summary>
public class OrderedGameObject : Component, IOrderedView
{
    /// <summary>Set once the manager has shown or hidden the object; never reset.</summary>
    public bool ignoreNext { get; private set; }

    /// <summary>Run when the manager shows the object.</summary>
    public UiEvent OnShown { get; private set; } = new();

    /// <summary>Run when the manager hides the object.</summary>
    public UiEvent OnHide { get; private set; } = new();

    public void OnVisibilityChanged(bool visible)
    {
        ignoreNext = true;
        Object.SetActive(visible);
        if (visible)
        {
            OnShown.Invoke();
        }
        else
        {
            OnHide.Invoke();
        }
    }

    protected override void OnEnabled()
    {
        if (!ignoreNext)
        {
            OrderedViewsManager.AddView(this, 0);
        }
    }

    protected override void OnDisabled()
    {
        if (!ignoreNext)
        {
            OrderedViewsManager.RemoveView(this);
        }
    }

    protected override void OnDestroyed() => OrderedViewsManager.RemoveView(this);
}
