namespace Games.PelloBerries;

/// <summary>The berry game's sound ids and Pello's lines in it.</summary>
public static class BerrySounds
{
    /// <summary>Pello's greeting as the berry game opens.</summary>
    public const string Greeting = "251";

    public const string BerryAppears = "20050";

    /// <summary>A clock or a candy turns up; the candy's plays as a voice.</summary>
    public const string BonusAppears = "20014";

    public const string IntoJar = "20015";

    public const string JarFull = "20003";

    /// <summary>Pello's cheer at a full jar, at half volume.</summary>
    public const string JarFullVoice = "46";

    public const string JarShakes = "20002";

    public const string JarArrives = "20012";

    public const string JarLeaves = "20006";

    public const string ClockLost = "20036";

    public const string CandyLost = "20040";

    /// <summary>Pello's line for a strawberry in its jar.</summary>
    public const string StrawberryLine = "465";

    public static readonly string[] Praise = ["71", "95", "120", "165", "166", "577", "714", "745", "395", "452", "491", "954"];

    public static readonly string[] Regret = ["169", "596", "658", "659", "660", "700", "701", "703", "759", "891"];
}
