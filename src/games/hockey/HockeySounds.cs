namespace Games.PelloHockey;

/// <summary>The hockey game's sound ids.</summary>
public static class HockeySounds
{
    /// <summary>A puck struck from the kick point.</summary>
    public const string PuckKick = "20017";

    /// <summary>A snowball or a gold puck struck, and a stroke that met no ice.</summary>
    public const string HeavyKick = "20016";

    /// <summary>A snowball hits the penguin.</summary>
    public const string SnowballHit = "20051";

    /// <summary>The penguin saves a shot.</summary>
    public const string Save = "20006";

    /// <summary>A bonus taken, and the penguin stunned.</summary>
    public const string BonusTaken = "20007";

    /// <summary>A snowball in the gate: no goal.</summary>
    public const string Wrong = "20002";

    /// <summary>A star appears in the gate.</summary>
    public const string StarAppears = "20050";

    /// <summary>A clock appears in the gate.</summary>
    public const string ClockAppears = "20014";

    /// <summary>A bonus melts away untaken.</summary>
    public const string BonusLost = "20036";

    /// <summary>"Goal!"</summary>
    public const string Goal = "372";

    /// <summary>The greeting as the rink opens.</summary>
    public const string Greeting = "363";

    /// <summary>Joy at a bonus taken.</summary>
    public static readonly string[] BonusJoy = ["3", "164", "285", "564", "714", "745", "766"];

    /// <summary>"Oh no" at a clock lost.</summary>
    public static readonly string[] OhNo = ["169", "596", "658", "659", "660", "700", "701", "703", "759", "891"];

    /// <summary>The music under the round.</summary>
    public const string Music = "game_frosty";
}
