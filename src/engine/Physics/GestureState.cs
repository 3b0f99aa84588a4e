namespace Pello.Engine;

/// <summary>Where a gesture is: waiting, under a finger, or done (recognised) or failed as the finger lifts.</summary>
public enum GestureState
{
    Idle,
    Began,
    Ended,
    Failed,
}
