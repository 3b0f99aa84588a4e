/*
 * Reports an item id and an amount to bus listeners, with the kind in Special telling how to read
 * them.
 */
using System.Globalization;

namespace Project.Events;

/// <summary>Changes of a good's balance.</summary>
public sealed class GoodEvent(string itemId, EventSpecial? special, int amount) : ExtendedEvent(special)
{
    public static readonly EventSpecial BALANCE_CHANGED = new("Good balance changed");
    public static readonly EventSpecial GIVEN = new("Good given");
    public static readonly EventSpecial USED = new("Good used");

    public string ItemId { get; } = itemId;

    public int Amount { get; } = amount;

    /// <summary>
    /// Replaces the base text, so the kind is absent here; the invariant culture keeps a negative
    /// amount's sign the same on every device.
    /// </summary>
    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "[GoodEvent: ItemId={0}, Amount={1}]", ItemId, Amount);
}
