using System;

namespace Pello.Engine.Ui;

/// <summary>
/// Turns the pointer events of a widget object into the widget toolkit's messages, sent to every component of
/// the object: <see cref="IWidgetClickHandler.OnClick"/> and <see cref="IWidgetPressHandler.OnPress"/>. It also
/// keeps listeners of its own, added from code, for objects with no handler component. One per object; the
/// object needs a graphic the pointer can hit.
/// </summary>
public sealed class WidgetEvents : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    private static readonly Action<IWidgetClickHandler> ClickMessage = static h => h.OnClick();
    private static readonly Action<IWidgetPressHandler> PressMessage = static h => h.OnPress(true);
    private static readonly Action<IWidgetPressHandler> ReleaseMessage = static h => h.OnPress(false);

    /// <summary>Listeners of a click on the object, heard before its handler components.</summary>
    public UiEvent Clicked { get; private set; } = new();

    /// <summary>Listeners of a press (true) and a release (false).</summary>
    public UiEvent<bool> Pressed { get; private set; } = new();

    /// <summary>The relay of <paramref name="obj"/>, added when it has none.</summary>
    public static WidgetEvents Of(SceneObject obj) => obj.GetComponent<WidgetEvents>() ?? obj.Add(new WidgetEvents());

    /// <summary>Sends the click message to <paramref name="obj"/> as a tap would, for clicks that come from elsewhere (a touched collider).</summary>
    public static void SendClick(SceneObject obj)
    {
        if (obj.GetComponent<WidgetEvents>() is { } relay)
        {
            relay.Clicked.Invoke();
        }
        obj.Send(ClickMessage);
    }

    public void OnPointerClick(PointerEventData pointer) => SendClick(Object);

    public void OnPointerDown(PointerEventData pointer)
    {
        Pressed.Invoke(true);
        Object.Send(PressMessage);
    }

    public void OnPointerUp(PointerEventData pointer)
    {
        Pressed.Invoke(false);
        Object.Send(ReleaseMessage);
    }
}
