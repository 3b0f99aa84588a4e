namespace Zarn.Rook;

/// <summary>
/// The logs game's own sound ids and voice lines. Its lists of praise, comfort, "oh no" and gold joy each differ from
/// the arcade games' shared ones (<see cref="ArcadeSounds"/>) by a line or two, so they are its own.
/// </summary>
public static class LogSounds
{
    /// <summary>The campfire's crackle, 22.5 s long, played over and over.</summary>
    public const string Ambience = "20029";

    public const double AmbienceSeconds = 22.5;

    /// <summary>Seconds of quiet before the crackle first plays.</summary>
    public const double AmbienceDelay = 1;

    /// <summary>A log drops into the box.</summary>
    public const string LogLands = "20033";

    public const string Right = "20015";

    public const string Wrong = "20002";

    public static readonly string[] PraiseVoices = ["71", "89", "120", "165", "166", "383", "395", "452", "491", "539", "540", "541"];

    /// <summary>A good log burnt.</summary>
    public static readonly string[] WrongAnswerVoices = ["731", "910", "1049"];

    /// <summary>A bad log given to the bear.</summary>
    public static readonly string[] OhNoVoices = ["169", "596", "658", "659", "660", "700", "701", "703", "891"];

    public static readonly string[] GoldVoices = ["164", "285", "564", "745", "766", "991"];
}
