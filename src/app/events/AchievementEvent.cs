/*
 * Pairs an achievement, which may be null, with a special such as the shared COMPLETED instance.
 */
namespace Project.Events;

/// <summary>An achievement's change.</summary>
public sealed class AchievementEvent(Achievement? achievement, EventSpecial? special) : ExtendedEvent(special)
{
    public static readonly EventSpecial COMPLETED = new("Achievement is completed");

    public Achievement? Achievement { get; } = achievement;
}
