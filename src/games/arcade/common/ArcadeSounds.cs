namespace Zarn.Rook;

/// <summary>
/// The sounds every arcade game shares: the effects of a bonus, and Pello's lists of lines, worded for any game. A
/// game whose lines differ from a list keeps its own in its own sound ids.
/// </summary>
public static class ArcadeSounds
{
    /// <summary>A bonus taken: a clock, gold or speed object collected.</summary>
    public const string Bonus = "20007";

    /// <summary>A clock object turns up.</summary>
    public const string ClockAppears = "20014";

    /// <summary>Praise for a right answer.</summary>
    public static readonly string[] Praise = ["71", "89", "120", "165", "166", "383", "452", "491", "539", "540", "541"];

    /// <summary>Comfort after a wrong answer.</summary>
    public static readonly string[] WrongAnswer = ["731", "836", "910", "1049"];

    /// <summary>"Oh no": something got away or went wrong.</summary>
    public static readonly string[] OhNo = ["169", "596", "658", "659", "660", "700", "701", "703", "759", "891"];

    /// <summary>Joy at a bonus.</summary>
    public static readonly string[] BonusJoy = ["3", "164", "285", "564", "714", "745", "766"];

    /// <summary>Joy at a gold bonus: the bonus lines and one more.</summary>
    public static readonly string[] GoldJoy = ["3", "164", "285", "564", "714", "745", "766", "991"];
}
