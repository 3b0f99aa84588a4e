using Pello.Engine;
using Pello.Engine.Ui;

namespace Project.Buttons;

/// <summary>The base of the app's buttons of the widget toolkit: a click runs <see cref="DoOnClick"/>, unless the app's input block is entered.</summary>
public abstract class CustomButton : Component, IWidgetClickHandler
{
    public void OnClick()
    {
        if (!App.InputBlock.InArea())
        {
            DoOnClick();
        }
    }

    protected virtual void DoOnClick()
    {
    }

    protected override void OnCreated() => WidgetEvents.Of(Object);
}
