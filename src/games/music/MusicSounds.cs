namespace Games.PelloMusic;

/// <summary>The rhythm game's sound ids.</summary>
public static class MusicSounds
{
    /// <summary>A tap on a lane with no note in its zone.</summary>
    public const string Wrong = "20002";

    /// <summary>A plain note hit.</summary>
    public const string Right = "20015";

    /// <summary>The bank's bonus sounds: a gold note and an alarm note hit.</summary>
    public const string GoldNote = GameManager.GoldSound;

    public const string AlarmNote = GameManager.AlarmSound;

    /// <summary>The two tracks of each mode: the accompaniment, then the melody.</summary>
    public static readonly string[] Tracks =
    [
        "BackgroundMusicMinusEasy", "BackgroundMusicPlusEasy",
        "BackgroundMusicMinusNormal", "BackgroundMusicPlusNormal",
        "BackgroundMusicMinusHard", "BackgroundMusicPlusHard",
    ];
}
