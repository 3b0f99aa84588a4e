/*
 * Keeps a signed running sum that negative amounts lower and Reset returns to zero.
 */
namespace Project;

/// <summary>A plain running count.</summary>
public sealed class SimpleCounter : ICounter
{
    private int _value;

    public int Value => _value;

    public void Update(int amount) => _value += amount;

    public void Reset() => _value = 0;
}
