namespace Zarn.Rook;

/// <summary>The bees game's sound ids.</summary>
public static class BeeSounds
{
    /// <summary>The garden's hum, 5.7 s long, played over and over.</summary>
    public const string Hum = "20025";

    public const double HumSeconds = 5.7;

    /// <summary>A hit that does not yet send a bee away, and the dynamite blast.</summary>
    public const string Hit = "20010";

    /// <summary>A bee gone.</summary>
    public const string Gone = "20027";

    /// <summary>A bee drinking at the barrel.</summary>
    public const string Drinking = "20028";

    public const string DynamiteVoice = "241";

    public static readonly string[] DynamiteVoices = [DynamiteVoice];

    public static readonly string[] ArmourVoices = ["242", "240", "234"];

    public static readonly string[] GoneVoices = ["335", "336"];
}
