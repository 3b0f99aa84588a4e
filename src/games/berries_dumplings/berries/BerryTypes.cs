using Pello.Engine;
using Project;

namespace Games.PelloBerries;

/// <summary>The berry game's pickups: five berries that have jars, the clock and the candy.</summary>
public enum BerryTypes
{
    Cones = 0,
    Raspberry = 1,
    Cherry = 2,
    Strawberry = 3,
    Carrot = 4,
    Timer = 5,
    Candy = 6,
}

/// <summary>The state of the detector of a stray touch while a berry is selected.</summary>
public enum WrongTouchDetectorState
{
    Deactivated = 0,
    ActivationWaiting = 1,
    Activated = 2,
}

/// <summary>The berry game's tuning for one difficulty mode.</summary>
public sealed class BerriesGameParameters : GameParametersBase
{
    /// <summary>Jars on the shelf, 2 to 5.</summary>
    [JsonField]
    public int jarsCount = 4;

    /// <summary>The most pickups alive at once.</summary>
    [JsonField]
    public int objectsCount = 3;

    /// <summary>Seconds a pickup lives.</summary>
    [JsonField]
    public float showTime = 4.5f;

    /// <summary>Seconds between two appearances.</summary>
    [JsonField]
    public float delayBetweenShows = 1.1f;
}

/// <summary>The berry game's tuning asset: one record per difficulty mode.</summary>
public sealed class BerriesDiffucultySettings : GameDifficultySettingsBase
{
    [JsonField]
    public BerriesGameParameters easy = new();

    [JsonField]
    public BerriesGameParameters normal = new();

    [JsonField]
    public BerriesGameParameters hard = new();

    /// <summary>Normal's record for Normal, Easy's for Easy, Hard's for any other mode.</summary>
    public override GameParametersBase GetCurrentSettings(DifficultyMode currentDifficultyMode) => currentDifficultyMode switch
    {
        DifficultyMode.Normal => normal,
        DifficultyMode.Easy => easy,
        _ => hard,
    };
}

/// <summary>The berry kinds and their boxes, as the overlap tests use them.</summary>
public static class BerryKinds
{
    /// <summary>The berries that have jars, in the order the rotation and the shelf start with.</summary>
    public static readonly BerryTypes[] Jarred = [BerryTypes.Carrot, BerryTypes.Cherry, BerryTypes.Cones, BerryTypes.Raspberry, BerryTypes.Strawberry];

    /// <summary>How much higher a golden pickup's box is, each way.</summary>
    public const double GoldenExtra = 15;

    public static bool IsBerry(BerryTypes type) => type <= BerryTypes.Carrot;

    /// <summary>Half the width and half the height of a pickup's box.</summary>
    public static Vec2 HalfExtents(BerryTypes type, bool golden)
    {
        var half = type switch
        {
            BerryTypes.Cones => new Vec2(30, 45),
            BerryTypes.Raspberry or BerryTypes.Strawberry => new Vec2(25, 45),
            BerryTypes.Cherry => new Vec2(35, 45),
            BerryTypes.Carrot => new Vec2(20, 150),
            _ => new Vec2(80, 80),
        };
        return golden ? half with { Y = half.Y + GoldenExtra } : half;
    }

    /// <summary>
    /// Whether two boxes overlap: on both axes an end of one interval lies strictly inside the other. Intervals that
    /// only touch do not overlap, nor do two with the very same ends.
    /// </summary>
    public static bool Overlap(Vec2 a, Vec2 halfA, Vec2 b, Vec2 halfB) =>
        Overlap(a.X - halfA.X, a.X + halfA.X, b.X - halfB.X, b.X + halfB.X) && Overlap(a.Y - halfA.Y, a.Y + halfA.Y, b.Y - halfB.Y, b.Y + halfB.Y);

    private static bool Overlap(double a0, double a1, double b0, double b1) =>
        Inside(a0, b0, b1) || Inside(a1, b0, b1) || Inside(b0, a0, a1) || Inside(b1, a0, a1);

    private static bool Inside(double v, double lo, double hi) => v > lo && v < hi;
}
