using Pello.Engine;
using Pello.Engine.Ui;

namespace Project;

/// <summary>Turns a press on its object's collider into the widget toolkit's click, for the components of its own object.</summary>
public sealed class WidgetEventCompatibilityObject : Component, IObjectPressHandler
{
    public void OnObjectPress(ObjectPointerEvent e) => WidgetEvents.SendClick(Object);
}
