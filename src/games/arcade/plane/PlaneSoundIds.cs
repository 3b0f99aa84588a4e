namespace Zarn.Rook;

/// <summary>The plane game's own sound ids, effects in the FX group; its lines and bonus sound are the arcade games' shared ones (<see cref="ArcadeSounds"/>).</summary>
public static class PlaneSoundIds
{
    /// <summary>The plane starts to climb: once per press.</summary>
    public const string Climb = "20031";

    /// <summary>The plane runs into the wall.</summary>
    public const string Wall = "20032";

    /// <summary>The plane runs into the rain cloud (obstacle 0) and the thundercloud (obstacle 2).</summary>
    public const string Cloud = "20034";

    public const string Storm = "20033";

    /// <summary>A bomb apple goes off.</summary>
    public const string Blast = "20010";

    /// <summary>A speed apple turns up.</summary>
    public const string BoostAppears = "20050";

    /// <summary>A clock apple goes, taken or missed.</summary>
    public const string ClockGone = "20036";

    /// <summary>The bump sound of each obstacle variant, by its index.</summary>
    public static readonly string[] Obstacles = [Cloud, Wall, Storm];
}
