namespace Tolvo.Audio;

/// <summary>The app's sound groups, by their index in the settings.</summary>
public enum StreamGroup
{
    FX = 0,
    VOICE = 1,
    MUSIC = 2,
}
