using System.Globalization;

namespace Tolvo;

/// <summary>How one sound group behaves; the settings hold one entry a group, the index being the group's id.</summary>
public struct AudioGroupSettings
{
    public const int FX = 0;
    public const int VOICE = 1;
    public const int MUSIC = 2;

    /// <summary>The group behaves as music.</summary>
    public bool isMusicLike;

    /// <summary>The group starts in solo playback: one sound at a time.</summary>
    public bool isSoloGroup;

    /// <summary>The group's share of the main volume, 0 to 1.</summary>
    public double volume_multiplier;

    public AudioGroupSettings(bool isMusicLike, bool isSoloGroup, double volume_multiplier)
    {
        this.isMusicLike = isMusicLike;
        this.isSoloGroup = isSoloGroup;
        this.volume_multiplier = volume_multiplier;
    }

    /// <summary>"FX", "VOICE" and "MUSIC" for the named groups; "Id " and the index for any other.</summary>
    public static string GetDefaultNameGroup(int index) => index switch
    {
        FX => "FX",
        VOICE => "VOICE",
        MUSIC => "MUSIC",
        _ => "Id " + index.ToString(CultureInfo.InvariantCulture),
    };
}
