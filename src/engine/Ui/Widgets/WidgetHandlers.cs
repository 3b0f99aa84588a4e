namespace Pello.Engine.Ui;

/// <summary>The widget toolkit's click message: every component of a clicked widget object that implements this hears it.</summary>
public interface IWidgetClickHandler
{
    void OnClick();
}

/// <summary>The widget toolkit's press message: true when the finger goes down on the object, false when it lifts.</summary>
public interface IWidgetPressHandler
{
    void OnPress(bool pressed);
}
