namespace Zarn.Rook;

/// <summary>The bonuses every arcade game pays alike.</summary>
public static class ArcadeRewards
{
    /// <summary>Seconds a clock adds: the time popup reads "+5", so every clock gives five.</summary>
    public const int ClockSeconds = 5;

    /// <summary>Points a gold bonus (gold log, bee, butterfly or apple, honey, candy) gives.</summary>
    public const int GoldPoints = 50;
}
