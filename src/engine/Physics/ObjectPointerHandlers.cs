namespace Pello.Engine;

/// <summary>A component told when the finger comes down on its object's collider; see <see cref="ObjectPointer"/>.</summary>
public interface IObjectPressHandler
{
    void OnObjectPress(ObjectPointerEvent e);
}

/// <summary>A component told on every frame the finger stays down after pressing its object, wherever the finger is.</summary>
public interface IObjectDragHandler
{
    void OnObjectDrag(ObjectPointerEvent e);
}

/// <summary>A component told when the finger that pressed its object lifts, wherever it is.</summary>
public interface IObjectReleaseHandler
{
    void OnObjectRelease(ObjectPointerEvent e);
}

/// <summary>A component told when the finger lifts over the same topmost collider it pressed: a tap.</summary>
public interface IObjectTapHandler
{
    void OnObjectTap(ObjectPointerEvent e);
}

/// <summary>A component told when its object's collider becomes the topmost one under the finger.</summary>
public interface IObjectPointerEnterHandler
{
    void OnObjectPointerEnter(ObjectPointerEvent e);
}

/// <summary>A component told when its object's collider stops being the topmost one under the finger, or the finger lifts.</summary>
public interface IObjectPointerExitHandler
{
    void OnObjectPointerExit(ObjectPointerEvent e);
}
