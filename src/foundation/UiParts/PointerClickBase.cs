using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo;

/// <summary>A tappable component: a tap counts while the control on the same object, if any, is interactable.</summary>
public abstract class PointerClickBase : Component, IPointerClickHandler
{
    /// <summary>The control on the same object, found when the component is created, or none.</summary>
    protected Selectable? selectable { get; private set; }

    public virtual void OnPointerClick(PointerEventData pointer)
    {
        if (selectable is null || selectable.IsInteractable)
        {
            Click(pointer);
        }
    }

    protected abstract void Click(PointerEventData eventData);

    protected override void OnCreated() => selectable = GetComponent<Selectable>();
}
