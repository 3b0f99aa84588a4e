/*
 * Tells listeners on the bus which session change occurred; they match Special against these
 * shared instances by reference, as InputManager does.
 */
namespace Project.Events;

/// <summary>A session's changes, about its game.</summary>
public sealed class GameEvent(Game? game, EventSpecial? special) : ExtendedEvent(special)
{
    public static readonly EventSpecial STARTED = new("Game Started");
    public static readonly EventSpecial PAUSED = new("Game Paused");
    public static readonly EventSpecial WAITING = new("Game Waiting");
    public static readonly EventSpecial RESUME = new("Game Resumed");
    public static readonly EventSpecial FINISHED = new("Game Finished");
    public static readonly EventSpecial BECAME_AVAILABLE = new("Game became available to play");
    public static readonly EventSpecial RESULT_CHANGED = new("Game result is changed");
    /// <summary>
    /// GameController.Restart posts this before it dispatches its restart signal, and InputManager
    /// ends its pause on it just as on RESUME.
    /// </summary>
    public static readonly EventSpecial RESTART = new("Game is restarting");

    public Game? Game { get; } = game;
}
