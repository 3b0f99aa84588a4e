using Pello.Engine;
using Vyr.Objects;

namespace Vyr.Gestures;

/// <summary>The marker an object is put on; a tap on it finishes its owner when the owner is selected.</summary>
public sealed class DragGhostController : Component, IObjectPressHandler
{
    public BaseStateController? ParentDragAndTapStateController;

    /// <summary>Where the marker goes, locally, when its animation calls <see cref="Move"/>.</summary>
    public Vec3 UpperPosition;

    internal bool _needToMove = true;

    public void OnObjectPress(ObjectPointerEvent e)
    {
        if (ParentDragAndTapStateController is { IsSelected: true } owner)
        {
            owner.IsFinished = true;
        }
    }

    /// <summary>Lifts the marker once; a two-state owner's finished picture then draws one above.</summary>
    public void Move()
    {
        if (!_needToMove)
        {
            return;
        }
        Transform.LocalPosition = UpperPosition;
        if (ParentDragAndTapStateController is TwoStatesDragAndTapStateController { finishedStateController: { } finished } two)
        {
            if (finished.GetComponent<SpriteRenderer>() is { } r)
            {
                r.Order += 1;
            }
            two.DragGhost._needToMove = false;
        }
    }

    public void DisableMove() => _needToMove = false;
}
