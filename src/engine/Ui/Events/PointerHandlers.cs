namespace Pello.Engine.Ui;

/// <summary>The finger came onto this object or one below it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData pointer);
}

/// <summary>The finger left this object, or lifted while on it.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData pointer);
}

/// <summary>The finger went down on this object's graphics or below; the nearest handler up the tree receives it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData pointer);
}

/// <summary>The finger that went down on this object lifted, wherever it is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData pointer);
}

/// <summary>The finger went down and lifted on this object (a drag between them still counts when this object was dragged).</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData pointer);
}

/// <summary>The finger went down on something this object may drag; it is told before any drag begins.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData pointer);
}

/// <summary>The finger moved past the drag threshold from where it went down on this object.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData pointer);
}

/// <summary>The finger moved during a drag of this object.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData pointer);
}

/// <summary>A drag of this object ended; any drop has been delivered before this.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData pointer);
}

/// <summary>Something dragged was released over this object; <see cref="PointerEventData.Dragged"/> tells what.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEventData pointer);
}

/// <summary>This object became the selected one.</summary>
public interface ISelectHandler
{
    void OnSelect();
}

/// <summary>This object stopped being the selected one.</summary>
public interface IDeselectHandler
{
    void OnDeselect();
}
