using Pello.Engine.Ui;

namespace Project;

/// <summary>A widget button with three more events: a click, a press and a release, each heard before the button's own handling.</summary>
public class UIEventButton : WidgetButton
{
    public UiEvent OnClickEvent { get; private set; } = new();

    public UiEvent OnPressEvent { get; private set; } = new();

    public UiEvent OnUnPressEvent { get; private set; } = new();

    public override void OnClick()
    {
        OnClickEvent.Invoke();
        base.OnClick();
    }

    public override void OnPress(bool pressed)
    {
        (pressed ? OnPressEvent : OnUnPressEvent).Invoke();
        base.OnPress(pressed);
    }
}
