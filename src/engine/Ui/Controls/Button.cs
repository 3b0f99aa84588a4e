namespace Pello.Engine.Ui;

/// <summary>
/// A control that runs its <see cref="Clicked"/> listeners when the finger goes down and lifts on it, while it
/// is interactable. <see cref="Click"/> presses it from code, as the finger would.
/// </summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>Authored listeners (<c>Clicked = { ... }</c>) and code listeners (<c>AddListener</c>), removable apart.</summary>
    public UiEvent Clicked { get; private set; } = new();

    /// <summary>Presses the button from code: the listeners run when it is active and interactable.</summary>
    public void Click()
    {
        if (IsInteractable)
        {
            Clicked.Invoke();
        }
    }

    public virtual void OnPointerClick(PointerEventData pointer) => Click();
}
