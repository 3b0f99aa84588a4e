namespace Zarn.Rook;

/// <summary>The butterflies game's sound ids: effects in the FX group, lines in the VOICE group.</summary>
public static class ButterflySoundIds
{
    /// <summary>A right answer.</summary>
    public const string Right = "20015";

    /// <summary>A wrong answer.</summary>
    public const string Wrong = "20002";

    /// <summary>The answer's time is up; also a clock butterfly collected.</summary>
    public const string Knock = "20006";

    /// <summary>A clock butterfly got away unanswered.</summary>
    public const string BonusLost = "20036";

    /// <summary>A bonus taken: the gold butterfly collected.</summary>
    public const string Bonus = "20007";

    /// <summary>A gold butterfly turns up.</summary>
    public const string GoldAppears = "20050";

    /// <summary>A clock butterfly turns up.</summary>
    public const string ClockAppears = "20014";

    public static readonly string[] PraiseVoices = ["71", "89", "120", "165", "166", "383", "452", "491", "539", "540", "541"];

    public static readonly string[] WrongAnswerVoices = ["731", "836", "910", "1049"];

    /// <summary>Something got away: the answer's time ran out.</summary>
    public static readonly string[] OhNoVoices = ["169", "596", "658", "659", "660", "700", "701", "703", "759", "891"];

    public static readonly string[] BonusJoyVoices = ["3", "164", "285", "564", "714", "745", "766"];

    /// <summary>Joy at the gold butterfly: the bonus lines and one more.</summary>
    public static readonly string[] GoldJoyVoices = ["3", "164", "285", "564", "714", "745", "766", "991"];
}
