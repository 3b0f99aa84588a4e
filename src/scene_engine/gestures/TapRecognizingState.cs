using Pello.Engine;
using Vyr.Objects;
using Vyr.Scenario;

namespace Vyr.Gestures;

/// <summary>
/// A state finished by a tap on its object: the finger goes down on the object's collider and lifts without having
/// left it. Every touch while the state is ready stops a running hint; the tap itself is the subclass's to carry
/// out.
/// </summary>
public abstract class TapRecognizingState : BaseStateController, IObjectPressHandler, IObjectPointerExitHandler, IObjectReleaseHandler
{
    internal bool _isPressed;

    /// <summary>Whether the state takes touches now.</summary>
    protected abstract bool Ready { get; }

    public void OnObjectPress(ObjectPointerEvent e)
    {
        if (!Ready)
        {
            return;
        }
        ScenarioController.StopTutorial();
        _isPressed = true;
    }

    public void OnObjectPointerExit(ObjectPointerEvent e)
    {
        if (Ready)
        {
            _isPressed = false;
        }
    }

    public void OnObjectRelease(ObjectPointerEvent e)
    {
        if (!Ready)
        {
            return;
        }
        ScenarioController.StopTutorial();
        if (_isPressed)
        {
            Tapped();
        }
    }

    /// <summary>A press and a release on the object while ready.</summary>
    protected abstract void Tapped();
}
