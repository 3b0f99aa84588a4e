using Pello.Engine;
using Vyr.Objects;
using Vyr.Scenario;

namespace Vyr.Gestures;

/// <summary>
/// A state whose object the child drags onto a target: it follows the finger once the finger has moved
/// <see cref="treshold"/> from where it took it, knows whether it lies over its target during the drag, and on the
/// lift tells a lift where the finger went down from a drop. What each of those does is the subclass's.
/// </summary>
public abstract class DraggedStateController : BaseStateController, IObjectDragHandler, IObjectReleaseHandler, ITriggerEnterHandler, ITriggerExitHandler
{
    internal bool _isDragging;

    internal bool _onPosition;

    internal Vec3 _deltaPosition;

    internal Vec3 _startPosition;

    public float scaleSpeed = 1;

    public float dragSpeed = 300;

    public float treshold = 0.01f;

    public float moveSpeed = 15;

    protected bool Ready => Enabled && !IsFinished;

    /// <summary>The object of the place or marker the drag is meant for.</summary>
    protected abstract SceneObject Target { get; }

    /// <summary>Whether a press on the object is in progress.</summary>
    protected abstract bool Pressed { get; }

    /// <summary>Whether the object follows a held finger now.</summary>
    protected virtual bool CanDrag => Ready;

    public void OnObjectDrag(ObjectPointerEvent e)
    {
        if (!CanDrag)
        {
            return;
        }
        ScenarioController.StopTutorial();
        if (Motion.FollowFinger(Transform, e.WorldPosition, _deltaPosition, ref _isDragging, Pressed, dragSpeed, treshold))
        {
            DragBegan();
        }
    }

    public void OnObjectRelease(ObjectPointerEvent e)
    {
        if (!Ready)
        {
            return;
        }
        ScenarioController.StopTutorial();
        Release();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (_isDragging && other.Object == Target)
        {
            _onPosition = true;
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (_isDragging && other.Object == Target)
        {
            _onPosition = false;
        }
    }

    /// <summary>The finger lifted: where it went down, or at the end of a drag (a release of an ignored press counts as one), over the target or not.</summary>
    protected virtual void Release()
    {
        if (Pressed && !_isDragging)
        {
            LiftedWithoutDrag();
            return;
        }
        Dropped(Pressed && _isDragging && _onPosition);
    }

    /// <summary>The finger has moved far enough for the object to follow it.</summary>
    protected virtual void DragBegan()
    {
    }

    /// <summary>The finger lifted where it went down.</summary>
    protected virtual void LiftedWithoutDrag()
    {
    }

    /// <summary>A drag has ended, <paramref name="onTarget"/> or beside it.</summary>
    protected virtual void Dropped(bool onTarget)
    {
    }
}
