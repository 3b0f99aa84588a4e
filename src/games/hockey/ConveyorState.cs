namespace Games.PelloHockey;

/// <summary>What the conveyor does: waits, adds an object and lifts the column, brings the top one to the kick point, or holds it there.</summary>
public enum ConveyorState
{
    DEFAULT = 0,
    WAIT = 1,
    PRODUCES = 2,
    PUCK_TRANSITION_TO_THE_GAME = 3,
    PUCK_IN_GAME = 4,
}
