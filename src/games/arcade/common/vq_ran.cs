using Pello.Engine;

namespace Zarn.Rook;

/// <summary>
/// A weighted random picker over named ranges. A draw may be limited to the leading part of the total weight,
/// which callers use to open the later (harder) ranges gradually.
/// </summary>
public sealed class vq_ran : Component
{
    /// <summary>The answer when no range holds the draw.</summary>
    public const int NoRange = -2;

    /// <summary>The picker enabled last.</summary>
    public static vq_ran? inst;

    public TRange[]? ranges;

    public int totalValue;

    /// <summary>
    /// The index of the range that a draw below the bound falls in: the bound is the total weight for a negative
    /// or too large <paramref name="limit"/>, else the limit. <see cref="NoRange"/>, logged, when no range holds it.
    /// </summary>
    public int getRandomRange(int limit)
    {
        var bound = limit < 0 || limit > totalValue ? totalValue : limit;
        var draw = bound == 0 ? 0 : Runtime.Current.Device.Random.Next(bound);
        var start = 0;
        for (var i = 0; ranges is not null && i < ranges.Length; i++)
        {
            if (start <= draw && draw < start + ranges[i].value)
            {
                return i;
            }
            start += ranges[i].value;
        }
        Log.Info("ran error");
        return NoRange;
    }

    protected override void OnEnabled() => inst = this;

    protected override void OnFirstFrame()
    {
        if (ranges is null)
        {
            return;
        }
        totalValue = 0;
        foreach (var range in ranges)
        {
            totalValue += range.value;
        }
    }

    /// <summary>A named range and its weight.</summary>
    public struct TRange
    {
        public string name;

        public int value;

        public TRange(string name, int value)
        {
            this.name = name;
            this.value = value;
        }
    }
}
