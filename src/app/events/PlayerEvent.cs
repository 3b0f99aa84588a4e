/*
 * Pairs a player, who may be null, with a kind that listeners compare by reference, so a new kind
 * with equal text would not match.
 */
namespace Project.Events;

/// <summary>Changes of the player's progress and rank.</summary>
public sealed class PlayerEvent(IPlayer? player, EventSpecial? special) : ExtendedEvent(special)
{
    public static readonly EventSpecial NEW_RANK_REACHED = new("Player reached new rank");
    public static readonly EventSpecial PROGRESS_UPDATED = new("Player progress updated");
    public static readonly EventSpecial PROGRESS_SYNCHRONIZED = new("Player progress synchronized");

    public IPlayer? Player { get; } = player;
}
