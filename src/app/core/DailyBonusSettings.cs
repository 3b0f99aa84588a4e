namespace Project;

/// <summary>The good given on each day of a five-day run of daily bonuses.</summary>
public sealed class DailyBonusSettings
{
    public static readonly DailyBonusSettings current = new();

    public Good? day1Item;

    public Good? day2Item;

    public Good? day3Item;

    public Good? day4Item;

    public Good? day5Item;
}
