using System.Collections.Generic;

namespace Tolvo;

/// <summary>
/// A list that deals its items in a shuffled order: each pass gives every item once, pass after pass in the same
/// order, until <see cref="ForceShuffle"/> or until its count has changed by two or more since the last shuffle.
/// After a shuffle the items are dealt from position 1 onward, position 0 last.
/// </summary>
public class RandomList<T> : List<T>
{
    /// <summary>The count that forces a shuffle at the next deal.</summary>
    private const int Unshuffled = -3;

    public RandomList(int capacity)
        : base(capacity)
    {
    }

    public RandomList(IEnumerable<T> items)
        : base(items)
    {
    }

    /// <summary>The item count at the last shuffle.</summary>
    public int last_shuffled { get; private set; } = Unshuffled;

    /// <summary>The position last dealt.</summary>
    public int index { get; private set; }

    /// <summary>The next item; the default of <typeparamref name="T"/> for an empty list.</summary>
    public T? Get()
    {
        if (Count == 0)
        {
            return default;
        }
        if (System.Math.Abs(last_shuffled - Count) >= 2)
        {
            Utils.ShuffleThis(this);
            last_shuffled = Count;
            index = 0;
        }
        index = (index + 1) % Count;
        return this[index];
    }

    /// <summary>Makes the next <see cref="Get"/> shuffle.</summary>
    public void ForceShuffle() => last_shuffled = Unshuffled;
}
