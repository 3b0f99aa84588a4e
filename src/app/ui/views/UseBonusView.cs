using System;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Project;

/// <summary>A bonus offer: its text, how many the child has, and a button that asks to use one.</summary>
public sealed class UseBonusView : Component, IWidgetClickHandler
{
    public Action? OnUseBonus;

    public SceneObject? textLabel;

    public SceneObject? amountLabel;

    public string Text
    {
        set => DialogLabels.SetText(textLabel, value);
    }

    /// <summary>Writes the amount; the amount label shows only above 0.</summary>
    public int Amount
    {
        set
        {
            amountLabel?.SetActive(value > 0);
            DialogLabels.SetText(amountLabel, value.ToString(Device.Invariant));
        }
    }

    public void OnClick() => OnUseBonus?.Invoke();

    protected override void OnCreated() => WidgetEvents.Of(Object);
}
