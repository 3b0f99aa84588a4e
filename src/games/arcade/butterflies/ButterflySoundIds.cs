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

    /// <summary>A gold butterfly turns up.</summary>
    public const string GoldAppears = "20050";
}
