namespace Pello.Engine.Ui;

/// <summary>The mouse wheel turned over this object or one below it; <see cref="PointerEventData.ScrollDelta"/> tells how far.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData pointer);
}
