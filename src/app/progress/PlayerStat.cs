/*
 * Accumulates play time, score and item counts in one record, into which another can be merged and
 * from which it can be taken out again.
 */
using Pello.Engine;

namespace Project;

/// <summary>The player's global statistics: play time, score and collected-item counts.</summary>
public sealed class PlayerStat
{
    [JsonField("duration")]
    private float _duration;

    [JsonField("score")]
    private int _score;

    [JsonField("items")]
    private readonly ItemsData _items = new();

    public float Duration => _duration;

    public int Score => _score;

    public ItemsData Items => _items;

    public void Reset()
    {
        _duration = 0;
        _score = 0;
        _items.Clear();
    }

    public void Include(PlayerStat other)
    {
        _score += other._score;
        _duration += other._duration;
        _items.AddOther(other._items);
    }

    /// <summary>
    /// Reverses an Include of the same record. Nothing stops at 0: excluding 5 of an item from a
    /// count of 3 leaves −2, still listed.
    /// </summary>
    public void Exclude(PlayerStat other)
    {
        _score -= other._score;
        _duration -= other._duration;
        _items.RemoveOther(other._items);
    }
}
