using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo;

/// <summary>Base of a button with its own behaviour: the button on its object calls <see cref="OnButtonClick"/>; its animation runs on real time.</summary>
public abstract class ButtonClickHandler : Component
{
    /// <summary>Whether the pivot moves to the centre when the component is created.</summary>
    public bool center_pivot { get; init; } = true;

    protected Button? button { get; private set; }

    protected RectTransform? rectTransform { get; private set; }

    protected abstract void OnButtonClick();

    protected override void OnCreated()
    {
        rectTransform = UiControls.Prepare(this, center_pivot);
        button = GetComponent<Button>();
        button?.Clicked.AddListener(OnButtonClick);
    }
}
