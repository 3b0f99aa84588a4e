namespace Tolvo.Audio;

/// <summary>The app's questions about groups.</summary>
public static class Common
{
    public static bool IsMusicLikeGroup(StreamGroup group) => AudioController.GetGroup(group).IsMusicLike();

    /// <summary>The switch that governs the group in the settings: music's mute for a music-like group, else the effects' mute.</summary>
    public static bool IsGroupSettingsMuted(StreamGroup group) =>
        AudioController.GetGroup(IsMusicLikeGroup(group) ? StreamGroup.MUSIC : StreamGroup.FX).IsMuted();

    public static float GetGroupVolume(StreamGroup group) => AudioController.GetGroup(group).Volume;

    public static bool IsSoloGroup(StreamGroup group) => AudioController.GetGroup(group).Solo;
}
