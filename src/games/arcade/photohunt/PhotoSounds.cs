namespace Zarn.Rook;

/// <summary>
/// The photo hunt's own sound ids: effects in the FX group, lines in the VOICE group. Its praise, "oh no" and
/// wrong-answer lines and its bonus sound are the ones every arcade game shares (<see cref="ArcadeSounds"/>).
/// </summary>
public static class PhotoSounds
{
    /// <summary>A photo of the wanted animal.</summary>
    public const string GoodPhoto = "20039";

    /// <summary>A photo of another animal.</summary>
    public const string BadPhoto = "20040";

    /// <summary>An animal ducks back into hiding.</summary>
    public const string AnimalHides = "20006";

    /// <summary>The wanted animal has stood on the card for a while unphotographed.</summary>
    public const string Reminder = "20002";

    /// <summary>A squirrel with candy turns up.</summary>
    public const string CandyAppears = "20050";

    /// <summary>A clock squirrel got away untapped.</summary>
    public const string BonusLost = "20036";

    /// <summary>Joy at the candy squirrel, said without the shared voice lock.</summary>
    public const string CandyVoice = "714";
}
