using System;

namespace Pello.Engine;

/// <summary>
/// Recognises a tap on its object's collider: the finger comes down on it (<see cref="GestureState.Began"/>) and
/// lifts over it (<see cref="GestureState.Ended"/>), or elsewhere (<see cref="GestureState.Failed"/>); either way
/// it waits again (<see cref="GestureState.Idle"/>). Every change is told to <see cref="StateChanged"/>. A
/// disabled gesture ignores the finger.
/// </summary>
public sealed class TapGesture : Component, IObjectPressHandler, IObjectReleaseHandler, IObjectTapHandler
{
    public GestureState State { get; private set; }

    /// <summary>Raised on every change, with the gesture and the change.</summary>
    public event Action<TapGesture, GestureStateChange>? StateChanged;

    void IObjectPressHandler.OnObjectPress(ObjectPointerEvent e)
    {
        if (IsActiveAndEnabled)
        {
            Change(GestureState.Began);
        }
    }

    void IObjectTapHandler.OnObjectTap(ObjectPointerEvent e)
    {
        if (IsActiveAndEnabled && State == GestureState.Began)
        {
            Change(GestureState.Ended);
            Change(GestureState.Idle);
        }
    }

    /// <summary>A release comes just before its tap: a finger that lifts off the collider fails.</summary>
    void IObjectReleaseHandler.OnObjectRelease(ObjectPointerEvent e)
    {
        if (State == GestureState.Began && !e.Collider.OverlapPoint(e.WorldPosition))
        {
            Change(GestureState.Failed);
            Change(GestureState.Idle);
        }
    }

    protected override void OnDisabled() => State = GestureState.Idle;

    private void Change(GestureState next)
    {
        var previous = State;
        State = next;
        StateChanged?.Invoke(this, new GestureStateChange(previous, next));
    }
}
