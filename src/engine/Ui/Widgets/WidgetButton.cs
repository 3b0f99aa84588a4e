namespace Pello.Engine.Ui;

/// <summary>
/// The widget toolkit's button: a control whose look follows its state (normal, pressed, disabled) as any
/// canvas control's does, and whose <see cref="OnClick"/> runs its listeners while it is interactable.
/// Subclasses override <see cref="OnClick"/> and <see cref="OnPress"/> and call the base ones.
/// </summary>
public class WidgetButton : Selectable, IWidgetClickHandler, IWidgetPressHandler
{
    /// <summary>Authored and code listeners of a click.</summary>
    public UiEvent Clicked { get; private set; } = new();

    public virtual void OnClick()
    {
        if (IsInteractable)
        {
            Clicked.Invoke();
        }
    }

    public virtual void OnPress(bool pressed)
    {
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        WidgetEvents.Of(Object);
    }
}
